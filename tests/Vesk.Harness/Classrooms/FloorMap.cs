/*
 * Searches breadth first over a grid of floor cells centred on the start, probing the physics
 * scene as it goes. The chain of cells to the first acceptable one is then reduced to corners,
 * skipping cells wherever the straight line is clear. Colliders are read during the search, so a
 * way can go stale once furniture moves.
 */
using Vesk.Engine.Physics;

namespace Vesk.Harness;

/// <summary>Finds a way over the floor around the furniture, as it stands now.</summary>
internal sealed class FloorMap(Application app)
{
    private const float Cell = 0.15f;
    private const float Clearance = 0.27f;
    private const float Farthest = 8;

    private static readonly Vector3[] Steps =
        [new(1, 0, 0), new(-1, 0, 0), new(0, 0, 1), new(0, 0, -1), new(1, 0, 1), new(-1, 0, 1), new(1, 0, -1), new(-1, 0, -1)];

    /// <summary>
    /// With 0.27 of clearance the three probes overlap, covering 0.08 to 1.57, so a floor at height
    /// 0 does not block.
    /// </summary>
    private static readonly float[] Heights = [0.35f, 0.8f, 1.3f];

    private readonly List<Collider> near = [];

    /// <summary>The corners of a way to the nearest point that will do; null if none can be reached.</summary>
    public List<Vector3>? WayFrom(Vector3 start, Predicate<Vector3> willDo)
    {
        var cameFrom = new Dictionary<Vector3, Vector3> { [default] = default };
        for (Queue<Vector3> open = new([default]); open.TryDequeue(out var cell);)
        {
            // The start is accepted without a clearance probe, and then gives an empty list rather
            // than null.
            if (willDo(start + cell * Cell))
                return Straightened(start, [.. Trace(cell).Reverse()]);

            foreach (var next in Steps.Select(step => cell + step))
            {
                // TryAdd runs before the probe, so a blocked cell is marked too and never probed
                // again. The distance limit is what ends a hopeless search.
                if (next.Length() * Cell < Farthest && cameFrom.TryAdd(next, cell) && IsClear(start + next * Cell))
                    open.Enqueue(next);
            }
        }
        return null;

        IEnumerable<Vector3> Trace(Vector3 cell)
        {
            for (; cell != default; cell = cameFrom[cell])
                yield return start + cell * Cell;
        }
    }

    private List<Vector3> Straightened(Vector3 from, List<Vector3> cells)
    {
        List<Vector3> corners = [];
        while (cells.Count > 0)
        {
            // With no clear line the index is -1, raised to 0, so the next cell is taken and the
            // list still shrinks.
            var farthest = Math.Max(0, cells.FindLastIndex(cell => IsClear(from, cell)));
            corners.Add(from = cells[farthest]);
            cells = cells[(farthest + 1)..];
        }
        return corners;
    }

    private bool IsClear(Vector3 from, Vector3 to)
    {
        // A line of 0.5 gets 4 samples, 0.125 apart; the end is tested, the start is not.
        var samples = (int)(Vector3.Distance(from, to) / Cell) + 1;
        return Enumerable.Range(1, samples).All(sample => IsClear(Vector3.Lerp(from, to, (float)sample / samples)));
    }

    private bool IsClear(Vector3 point) => Heights.All(height =>
    {
        app.Physics.FindNear(point with { Y = height }, Clearance, near, Layers.SceneryMask & ~(1 << Layers.LooseItems));
        return near.TrueForAll(collider => collider.IsTrigger);
    });
}
