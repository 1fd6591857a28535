using Vesk.Content.Models.Room;
using Vesk.Engine.Animation;

namespace Vesk.Content.Models.People;

/// <summary>A walk across the floor, written step by step and read back as curves over its seconds.</summary>
internal sealed class Route(Spot start)
{
    private const float MetresPerSecond = 1.05f;
    private const float SecondsPerTurn = 0.5f;

    private readonly List<(float Time, Spot Spot)> keys = [(0, start)];

    public float Seconds => keys[^1].Time;

    private Spot Last => keys[^1].Spot;

    public Route Stay(float seconds) => Then(seconds, Last);

    /// <summary>Turns to the first point, walks on through the others, and ends up facing the way that the end does.</summary>
    public Route WalkTo(Spot end, params (float X, float Z)[] through)
    {
        (float X, float Z)[] points = [.. through, (end.X, end.Z)];
        Then(SecondsPerTurn, Last with { Heading = HeadingTo(points[0]) });
        for (var i = 0; i < points.Length; i++)
        {
            var (x, z) = points[i];
            var heading = HeadingTo(points[Math.Min(i + 1, points.Length - 1)]);
            Then(float.Hypot(x - Last.X, z - Last.Z) / MetresPerSecond, new Spot(x, z, heading));
        }
        return Then(SecondsPerTurn, end);
    }

    public Curve Of(Func<Spot, float> part) => Curve.Smooth([.. keys.Select(key => (key.Time, part(key.Spot)))]);

    /// <summary>Whatever the heading, it is reached by the shorter way round.</summary>
    private Route Then(float seconds, Spot spot)
    {
        var turn = MathF.IEEERemainder(spot.Heading - Last.Heading, 360);
        keys.Add((Seconds + seconds, spot with { Heading = Last.Heading + turn }));
        return this;
    }

    private float HeadingTo((float X, float Z) point) => float.RadiansToDegrees(MathF.Atan2(point.X - Last.X, point.Z - Last.Z));
}
