namespace Vesk.Desktop.Rendering;

/// <summary>Tells whether a stage still looks as it did, as a menu mostly does, so that it need not be drawn again.</summary>
internal sealed class StageWatch
{
    private int lastState;

    /// <summary>Since the last time this was asked.</summary>
    public bool HasChanged(Application app)
    {
        using var scope = app.Enter();
        var (stage, state) = (app.Stage, new HashCode());
        state.Add((stage.ScreenSize, stage.MainCamera, stage.MainCamera?.Object.PoseVersion ?? 0, stage.Lighting));
        for (var i = 0; i < stage.Renderers.Count; i++)
            Add(ref state, stage.Renderers[i]);

        var previous = lastState;
        lastState = state.ToHashCode();
        return lastState != previous;
    }

    private static void Add(ref HashCode state, Renderer renderer)
    {
        state.Add((renderer, renderer.Object.PoseVersion, renderer.Material, renderer.Material.Texture?.Version ?? 0));
        switch (renderer)
        {
            case MeshRenderer mesh:
                state.Add((mesh.Mesh, mesh.Mesh.Version));
                foreach (var bone in mesh.Skeleton?.Bones ?? [])
                    state.Add(bone.PoseVersion);
                break;
            case LineRenderer line:
                state.Add(line.Color);
                foreach (var point in line.Points)
                    state.Add(point);
                break;
            case PictureRenderer picture when picture.TryPaint() is { } texture:
                state.Add((texture, texture.Version));
                break;
        }
    }
}
