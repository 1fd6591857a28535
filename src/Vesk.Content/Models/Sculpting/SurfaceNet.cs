/*
 * Turns a solid's distance function into a closed triangle mesh, all within the constructor.
 * Blocks near the surface are sampled in parallel, then searched one after another for lattice
 * edges that change sign; each such edge joins the vertices of the four cells round it, which
 * VertexIn makes on demand. A last parallel step moves the vertices onto the surface and finds
 * their normals. The solid is called from several threads at once, so it must not change shared
 * state.
 */
namespace Vesk.Content.Models.Sculpting;

/// <summary>
/// Meshes a solid on a lattice: one vertex in each cell that the surface passes through, one quad for each edge it cuts.
/// </summary>
internal sealed class SurfaceNet
{
    /// <summary>The lattice is searched in blocks this many cells wide, and those far from the surface are skipped.</summary>
    private const int Block = 4;

    private readonly Solid solid;
    private readonly Vector3 origin;
    private readonly float cell;
    private readonly int[] strides;
    private readonly float[] distances;
    /// <summary>
    /// A cell goes by the node at its lowest corner; -1 means it has no vertex yet.
    /// </summary>
    private readonly int[] vertexOfCell;
    private readonly List<Vector3> centres = [];

    public SurfaceNet(Solid solid, Vector3 min, Vector3 max, float cell)
    {
        (this.solid, origin, this.cell) = (solid, min - new Vector3(2 * cell), cell);
        // The cast rounds down, so the added one covers the remainder. With a cell of 0.01 and a
        // box from 0 to 0.11, the origin is -0.02 and 4.25 becomes 4 blocks, or 16 cells, reaching
        // 0.14.
        var blocks = (max - origin) / (cell * Block) + Vector3.One;
        var (across, up, deep) = ((int)blocks.X * Block, (int)blocks.Y * Block, (int)blocks.Z * Block);
        // Index steps along x, y and z. Blocks start at node 1, and the two extra nodes per axis
        // let a search look one step back and one ahead without leaving the arrays.
        strides = [1, across + 2, (across + 2) * (up + 2)];
        distances = new float[strides[2] * (deep + 2)];
        vertexOfCell = new int[distances.Length];
        Array.Fill(distances, float.NaN);
        Array.Fill(vertexOfCell, -1);

        List<int> firsts = [];
        for (var z = 1; z < deep; z += Block)
        {
            for (var y = 1; y < up; y += Block)
            {
                for (var x = 1; x < across; x += Block)
                    firsts.Add(x + y * strides[1] + z * strides[2]);
            }
        }

        // Asking the solid is most of the work, so every core takes a share; the mesh is then put together in order.
        var near = new bool[firsts.Count];
        // Blocks share no nodes, so the parallel writes cannot collide.
        Parallel.For(0, firsts.Count, i => near[i] = Sample(firsts[i]));
        for (var i = 0; i < firsts.Count; i++)
        {
            if (near[i])
                SearchBlock(firsts[i]);
        }

        (Points, Normals) = (new Vector3[centres.Count], new Vector3[centres.Count]);
        Parallel.For(0, centres.Count, i =>
        {
            // The average of the crossings lies only near the surface, so it is moved along the
            // normal by its own distance.
            var normal = solid.NormalAt(centres[i]);
            (Points[i], Normals[i]) = (centres[i] - normal * solid(centres[i]), normal);
        });
    }

    public Vector3[] Points { get; }

    public Vector3[] Normals { get; }

    public List<int> Indices { get; } = [];

    /// <summary>Whether the surface may pass through the block; if so, its distances are found.</summary>
    private bool Sample(int first)
    {
        // A block's corners lie 3.46 cells from its middle and the limit is 4.4. As a solid never
        // overstates its distance, a skipped block cannot hold any surface.
        if (MathF.Abs(solid(PointOf(first) + new Vector3(cell * Block / 2))) > cell * Block * 1.1f)
            return false;

        for (var i = 0; i < Block * Block * Block; i++)
            distances[NodeInBlock(first, i)] = solid(PointOf(NodeInBlock(first, i)));
        return true;
    }

    private void SearchBlock(int first)
    {
        for (var i = 0; i < Block * Block * Block; i++)
        {
            var node = NodeInBlock(first, i);
            for (var axis = 0; axis < 3; axis++)
            {
                var inside = DistanceAt(node) < 0;
                // The comparison with zero comes first, then the two signs are compared. A
                // distance of exactly zero counts as outside.
                if (inside == DistanceAt(node + strides[axis]) < 0)
                    continue;

                var (u, v) = (strides[(axis + 1) % 3], strides[(axis + 2) % 3]);
                var (a, b, c, d) = (VertexIn(node), VertexIn(node - u), VertexIn(node - u - v), VertexIn(node - v));
                // The order flips with the side that is inside, so the triangles face outwards, as
                // Simplifier's test for overturned ones expects.
                Indices.AddRange(a, inside ? b : d, c, a, c, inside ? d : b);
            }
        }
    }

    private int VertexIn(int node)
    {
        if (vertexOfCell[node] >= 0)
            return vertexOfCell[node];

        var (sum, crossings) = (Vector3.Zero, 0);
        for (var edge = 0; edge < 12; edge++)
        {
            var axis = edge / 4;
            // The four edges along an axis differ by a step on the other two: edge 6 runs along y,
            // one step over in x.
            var from = node + edge % 2 * strides[(axis + 1) % 3] + edge / 2 % 2 * strides[(axis + 2) % 3];
            var (near, far) = (DistanceAt(from), DistanceAt(from + strides[axis]));
            if (near < 0 == far < 0)
                continue;

            // With -0.2 and 0.6 the crossing lies a quarter of the way along. The signs differ, so
            // the divisor is not zero.
            sum += Vector3.Lerp(PointOf(from), PointOf(from + strides[axis]), near / (near - far));
            crossings++;
        }

        // Callers ask only for cells beside a cut edge, so there is at least one crossing.
        centres.Add(sum / crossings);
        return vertexOfCell[node] = centres.Count - 1;
    }

    /// <summary>
    /// Counts x fastest, then y, then z: 27 is 3 across, 2 up and 1 deep.
    /// </summary>
    private int NodeInBlock(int first, int i) => first + i % Block + i / Block % Block * strides[1] + i / (Block * Block) * strides[2];

    /// <summary>
    /// Fills in nodes of skipped blocks when a neighbour needs them. It writes to the shared array,
    /// so it belongs in the serial search.
    /// </summary>
    private float DistanceAt(int node) => float.IsNaN(distances[node]) ? distances[node] = solid(PointOf(node)) : distances[node];

    private Vector3 PointOf(int node) =>
        origin + new Vector3(node % strides[1], node % strides[2] / strides[1], node / strides[2]) * cell;
}
