/*
 * Builds one mesh of small octahedra up front and animates it by rewriting its vertices. Play
 * starts the Burst routine, which shows the cloud, lets Pose place the droplets at an age running
 * from 0 to 1, and then hides it. The cloud's Enabled flag doubles as the playing state.
 */
namespace Vesk.Engine.Graphics;

/// <summary>A burst of droplets along the object's forward axis, which slow down, swell and vanish.</summary>
public sealed class Spray : Component
{
    private const int Droplets = 48;

    private static readonly Vector3[] Corners =
        [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ];

    /// <summary>
    /// Wound to face outwards: corners 0, 1, 2 give the cross product (1, 1, 1).
    /// </summary>
    private static readonly int[] Faces = [0, 1, 2, 1, 3, 2, 3, 4, 2, 4, 0, 2, 1, 0, 5, 3, 1, 5, 4, 3, 5, 0, 4, 5];

    /// <summary>
    /// Each spray needs a mesh of its own, because Pose overwrites the vertices; the indices stay
    /// as built here.
    /// </summary>
    private readonly MeshRenderer cloud = new(
        new Mesh(
            new Vertex[Droplets * Corners.Length],
            [.. Enumerable.Range(0, Droplets).SelectMany(droplet => Faces.Select(corner => droplet * Corners.Length + corner))]),
        new Material(new Color(1, 1, 1, 0.6f)) { Unlit = true })
    {
        CastsShadow = false,
        Enabled = false,
    };

    /// <summary>How far the fastest droplet gets, and how far from the axis the widest.</summary>
    public required float Reach { get; init; }

    public required float Spread { get; init; }

    public required float DropletSize { get; init; }

    public float Seconds { get; init; } = 1.2f;

    public bool IsPlaying => cloud.Enabled;

    public void Play()
    {
        // An earlier burst still running would write to the same mesh and hide the cloud when it
        // ended.
        StopRoutines();
        StartRoutine(Burst());
    }

    protected override void OnCreate() => Object.Add(cloud);

    protected override void OnDisable() => cloud.Enabled = false;

    private IEnumerable<Wait> Burst()
    {
        cloud.Enabled = true;
        for (var age = 0f; age < 1; age += App.Clock.FrameTime / Seconds)
        {
            Pose(age);
            yield return Wait.Frame;
        }
        cloud.Enabled = false;
    }

    private void Pose(float age)
    {
        // Size is zero at both ends and peaks at age 0.25, where the root is 0.5 and the droplets
        // have already covered 1 - 0.75^4, or 68%, of their way.
        var (travelled, size) = (1 - MathF.Pow(1 - age, 4), DropletSize * float.SinPi(MathF.Sqrt(age)));
        for (var droplet = 0; droplet < Droplets; droplet++)
        {
            // Irrational steps scatter the droplets evenly, and the same on every machine.
            var (speed, wide) = ((droplet + 1f) / Droplets, droplet * 0.7549f % 1);
            var (sin, cos) = MathF.SinCos(droplet * 2.4f);
            var centre = travelled * new Vector3(new Vector2(cos, sin) * Spread * MathF.Sqrt(wide * speed), Reach * speed);
            for (var corner = 0; corner < Corners.Length; corner++)
            {
                cloud.Mesh.Vertices[droplet * Corners.Length + corner] =
                    new Vertex(centre + Corners[corner] * size, Corners[corner], Color.White);
            }
        }
        cloud.Mesh.MarkChanged();
    }
}
