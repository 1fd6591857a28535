using Vesk.Content.Models.Kit;
using Vesk.Game.Interactions;

namespace Vesk.Content.Interactions;

/// <summary>How the room tells a student where to act next.</summary>
public static class Cues
{
    private static readonly Color Glow = Color.Hex(0xFFB020);

    private static readonly Shape Ring = new(m =>
    {
        using var upright = m.At(default, new Vector3(90, 0, 0));
        m.Lathe(Color.White, default, new(1.08f, 0), new(1, 0));
        m.Lathe(Glow, default, new(1, 0), new(0.74f, 0));
        m.Lathe(Color.White, default, new(0.74f, 0), new(0.68f, 0));
    }, Finish.Glowing with { DoubleSided = true });

    /// <summary>The look of an item that is not in its place yet.</summary>
    public static Material Ghost { get; } = new(Color.Hex(0x7FE6EA, alpha: 0.7f))
    {
        EmissionColor = Color.Hex(0x2FD0D8),
        DoubleSided = true,
    };

    /// <param name="clearance">How far the thing reaches out from the point that is marked.</param>
    public static SceneObject While(Func<bool> isUsable, float clearance) => new SceneObject("Cue")
        .With(Ring.Show("Ring", castsShadow: false).Inactive().As(out var ring))
        .With(new UsableCue { isUsable = isUsable, ring = ring, clearance = clearance });
}
