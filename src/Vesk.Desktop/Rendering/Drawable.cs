namespace Vesk.Desktop.Rendering;

/// <summary>A mesh or a picture of the scene as it stands in this frame, with all that drawing it takes.</summary>
internal sealed class Drawable
{
    private static readonly Material PictureMaterial = Material.Plain with { Unlit = true, DoubleSided = true };

    public GpuMesh Mesh { get; private set; } = null!;

    public GpuTexture? Texture { get; set; }

    public Material Material { get; private set; } = PictureMaterial;

    /// <summary>Into the world: one matrix for something rigid, otherwise one for each bone.</summary>
    public Matrix4x4[] Pose { get; private set; } = new Matrix4x4[1];

    public bool IsSkinned { get; private set; }

    public bool IsPicture { get; private set; }

    public Box Bounds { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>What it is sorted by.</summary>
    public float Distance { get; set; }

    /// <summary>Where its shadow was last known to be, and since which frame; null before it has cast one.</summary>
    public (Box Bounds, long Since)? Rest { get; set; }

    public void Follow(MeshRenderer renderer, GpuMesh mesh)
    {
        (Mesh, Material, Triangles) = (mesh, renderer.Material, renderer.Mesh.Indices.Length / 3);
        IsSkinned = renderer.Skeleton is not null && mesh.BoneBoxes.Length > 0;
        var matrices = IsSkinned ? Math.Min(mesh.BoneBoxes.Length, ShaderProgram.MaxBones) : 1;
        if (Pose.Length != matrices)
            Pose = new Matrix4x4[matrices];

        if (IsSkinned)
            Follow(renderer.Skeleton!);
        else
            Place(new Box(renderer.Mesh.Min, renderer.Mesh.Max), renderer.Object.LocalToWorld);
    }

    public void Follow(PictureRenderer renderer, GpuMesh unitSquare)
    {
        (Mesh, IsPicture) = (unitSquare, true);
        Place(new Box(Vector3.Zero, new Vector3(1, 1, 0)), renderer.PictureToWorld);
    }

    private void Place(Box localBounds, in Matrix4x4 toWorld) => (Pose[0], Bounds) = (toWorld, localBounds.Transformed(toWorld));

    private void Follow(Skeleton skeleton)
    {
        Bounds = Box.Empty;
        for (var i = 0; i < Pose.Length; i++)
        {
            Pose[i] = skeleton.MeshToBone[i] * skeleton.Bones[i].LocalToWorld;
            Bounds |= Mesh.BoneBoxes[i].Transformed(Pose[i]);
        }
    }
}
