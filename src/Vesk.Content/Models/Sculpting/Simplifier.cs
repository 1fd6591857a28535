namespace Vesk.Content.Models.Sculpting;

/// <summary>
/// Thins a closed mesh by sliding vertices onto their neighbours, the least missed first. Fingers and noses keep their
/// triangles while a forearm gives up most of its own, and whatever vertex is left has not moved.
/// </summary>
internal sealed class Simplifier
{
    /// <summary>What a long edge costs even on a flat face, so that paint and bones still find vertices there.</summary>
    private const float Evenness = 0.012f;

    private readonly Vector3[] points;
    private readonly Vector3[] normals;
    private readonly int[] indices;
    private readonly List<int>[] cornersAt;
    private readonly (int Onto, float Cost)?[] moves;
    private int triangles;

    private Simplifier(SurfaceNet net)
    {
        (points, normals, indices) = ([.. net.Points], [.. net.Normals], [.. net.Indices]);
        triangles = indices.Length / 3;
        moves = new (int, float)?[points.Length];
        cornersAt = Array.ConvertAll(points, _ => new List<int>(8));
        for (var corner = 0; corner < indices.Length; corner++)
            cornersAt[indices[corner]].Add(corner);
    }

    /// <summary>The indices of about that many triangles, into the net's own points.</summary>
    public static int[] Reduce(SurfaceNet net, int triangles)
    {
        var mesh = new Simplifier(net);
        while (mesh.triangles > triangles && mesh.Pass(triangles))
        {
        }
        return [.. mesh.indices.Where(index => index >= 0)];
    }

    private bool Pass(int wanted)
    {
        var order = Enumerable.Range(0, points.Length).Where(vertex => cornersAt[vertex].Count > 0).ToArray();
        Parallel.ForEach(order, vertex => moves[vertex] ??= CheapestMove(vertex));
        var costs = Array.ConvertAll(order, vertex => moves[vertex]!.Value.Cost);
        Array.Sort(costs, order);

        var before = triangles;
        for (var i = 0; i < order.Length / 3 && triangles > wanted; i++)
        {
            if (moves[order[i]] is { Onto: >= 0 } move)
                Slide(order[i], move.Onto);
        }
        return triangles < before;
    }

    private (int Onto, float Cost) CheapestMove(int vertex)
    {
        var best = (Onto: -1, Cost: float.MaxValue);
        foreach (var candidate in cornersAt[vertex])
        {
            var (onto, cost) = (Next(candidate, 1), 0f);
            foreach (var corner in cornersAt[vertex])
                cost = MathF.Max(cost, Error(onto, Next(corner, 1)));
            if (cost < best.Cost && KeepsShape(vertex, onto))
                best = (onto, cost);
        }
        return best;
    }

    /// <summary>Grows with how far an edge between two vertices would stray from the curved surface.</summary>
    private float Error(int from, int to)
    {
        var edge = points[to] - points[from];
        var (leaving, arriving) = (Vector3.Dot(edge, normals[from]), Vector3.Dot(edge, normals[to]));
        var twist = 1 - Vector3.Dot(normals[from], normals[to]);
        return leaving * leaving + arriving * arriving + edge.LengthSquared() * (Evenness + 0.3f * twist);
    }

    /// <summary>No triangle may turn over or become a sliver, and no thin part may pinch shut.</summary>
    private bool KeepsShape(int vertex, int onto)
    {
        var shared = 0;
        foreach (var corner in cornersAt[vertex])
        {
            var (b, c) = (Next(corner, 1), Next(corner, 2));
            foreach (var other in cornersAt[onto])
                shared += Next(other, 1) == b ? 1 : 0;
            if (b == onto || c == onto)
                continue;

            var (first, second) = (points[b] - points[onto], points[c] - points[onto]);
            var facing = Vector3.Dot(Vector3.Cross(first, second), normals[onto] + normals[b] + normals[c]);
            if (facing < 0.12f * (first.LengthSquared() + second.LengthSquared()))
                return false;
        }
        return shared == 2;
    }

    private void Slide(int vertex, int onto)
    {
        foreach (var corner in cornersAt[vertex])
        {
            var (b, c, first) = (Next(corner, 1), Next(corner, 2), corner - corner % 3);
            moves[b] = null;
            if (b != onto && c != onto)
            {
                indices[corner] = onto;
                cornersAt[onto].Add(corner);
                continue;
            }

            cornersAt[b].Remove(first + (corner + 1) % 3);
            cornersAt[c].Remove(first + (corner + 2) % 3);
            indices.AsSpan(first, 3).Fill(-1);
            triangles--;
        }
        cornersAt[vertex].Clear();
    }

    private int Next(int corner, int steps) => indices[corner - corner % 3 + (corner + steps) % 3];
}
