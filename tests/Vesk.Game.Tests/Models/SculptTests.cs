/*
 * Meshes a ball with a thin limb under a tight triangle budget and checks the count, the closure,
 * the fit to the solid and the reach.
 */
using Vesk.Content.Models.Sculpting;

namespace Vesk.Game.Tests.Models;

public sealed class SculptTests
{
    [Fact]
    public void A_thinned_sculpt_keeps_to_its_budget_stays_closed_and_keeps_a_thin_finger()
    {
        var fingertip = new Vector3(0.2f, 0, 0);
        var solid = Solids.Blend(0.01f, Solids.Ball(default, 0.1f), Solids.Limb(default, 0.012f, fingertip, 0.012f));

        var mesh = new Sculpt(solid, new(-0.11f), new(0.22f, 0.11f, 0.11f), Cell: 0.008f, Triangles: 400).Painted(Color.White);

        var triangles = mesh.Indices.Chunk(3).ToList();
        var edges = triangles.SelectMany(each => new[] { (each[0], each[1]), (each[1], each[2]), (each[2], each[0]) }).ToList();
        Assert.InRange(triangles.Count, 380, 400);
        // In a closed mesh each edge from a to b is matched by a neighbour's edge from b to a, so
        // reversing them all gives the same sorted list.
        Assert.Equal(edges.Order(), edges.Select(edge => (edge.Item2, edge.Item1)).Order());
        Assert.All(mesh.Vertices, vertex => Assert.Equal(0, solid(vertex.Position), 0.001f));
        // The limb's round end reaches to about 0.212, so a mesh that stops short of 0.2 has lost
        // its tip.
        Assert.True(mesh.Max.X > fingertip.X);
    }
}
