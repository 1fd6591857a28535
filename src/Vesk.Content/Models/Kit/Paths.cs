namespace Vesk.Content.Models.Kit;

/// <summary>Turns a few points into the many that a tube runs through.</summary>
public static class Paths
{
    /// <summary>A Catmull-Rom spline through the points.</summary>
    public static Vector3[] Smooth(Vector3[] through, int steps)
    {
        Vector3 Point(int index) => through[Math.Clamp(index, 0, through.Length - 1)];

        return [.. Enumerable.Range(0, (through.Length - 1) * steps + 1).Select(step =>
        {
            var (i, t) = (step / steps, (float)(step % steps) / steps);
            var (a, b, c, d) = (Point(i - 1), Point(i), Point(i + 1), Point(i + 2));
            return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        })];
    }

    /// <summary>Straight runs, each corner cut back by the bend and rounded.</summary>
    public static Vector3[] Rounded(Vector3[] corners, float bend, int steps)
    {
        List<Vector3> path = [corners[0]];
        for (var i = 1; i < corners.Length - 1; i++)
        {
            var corner = corners[i];
            Vector3 Towards(Vector3 other) =>
                corner + (other - corner).Normalized * MathF.Min(bend, Vector3.Distance(corner, other) * 0.49f);

            var (enter, leave) = (Towards(corners[i - 1]), Towards(corners[i + 1]));
            for (var step = 0; step <= steps; step++)
            {
                var t = (float)step / steps;
                path.Add(Vector3.Lerp(Vector3.Lerp(enter, corner, t), Vector3.Lerp(corner, leave, t), t));
            }
        }
        return [.. path, corners[^1]];
    }

    /// <summary>A closed ellipse with the two given half-axes.</summary>
    public static Vector3[] Loop(Vector3 centre, Vector3 first, Vector3 second, int steps = 16) =>
        [.. Enumerable.Range(0, steps + 1).Select(i =>
            centre + first * float.CosPi(2f * i / steps) + second * float.SinPi(2f * i / steps))];
}
