using Vesk.Engine.Animation;

namespace Vesk.Content.Models.People;

/// <summary>Shuts a pair of eyes for an instant every few seconds, by flattening them.</summary>
public sealed class Blinking : Component
{
    private static readonly Curve Openness =
        Curve.Smooth((3.6f, 1), (3.68f, 0.1f), (3.8f, 1), (8.2f, 1), (8.28f, 0.1f), (8.4f, 1));

    protected override void OnFrame()
    {
        // Shifted by where the head is, so that a room full of people does not blink in step.
        var time = (App.Clock.Time + 10 + MathF.Round(Object.Position.X)) % 8.5;
        Object.LocalScale = new Vector3(1, Openness.Evaluate((float)time), 1);
    }
}
