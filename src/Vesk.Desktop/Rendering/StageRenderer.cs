/*
 * Draws a frame in a fixed order: overlay pictures are gathered, shadows updated, the target
 * cleared, then come opaque meshes, lines, transparent meshes and what is never hidden, and the
 * overlay goes on top. With high quality the scene goes through the multisample target and is
 * copied to the window before the overlay. The steps share OpenGL's state, so one that changes the
 * depth function, depth mask or polygon offset puts it back for those after it.
 */
using Silk.NET.OpenGL;
using Vesk.Desktop.Windowing;

namespace Vesk.Desktop.Rendering;

/// <summary>Draws an application's stage into a window. What it holds on the graphics card goes with the window.</summary>
public sealed class StageRenderer
{
    private readonly GL gl;
    private readonly Painter painter;
    private readonly DrawList list;
    private readonly ShadowMap shadows;
    private readonly LineBatch lines;
    private readonly Overlay overlay;
    private readonly MultisampleTarget? multisample;
    /// <summary>
    /// Kept as one instance, so that a stage without lighting does not look like a new light to the
    /// shadow map in each frame.
    /// </summary>
    private readonly Lighting defaultLighting = new SceneObject("Daylight").Turned(55, 25, 0).Add(new Lighting());

    public StageRenderer(GameWindow window, Quality quality)
    {
        gl = window.Gl;
        var anisotropic = !window.IsSoftwareRendered && gl.IsExtensionPresent("EXT_texture_filter_anisotropic");
        painter = new Painter(gl, quality);
        list = new DrawList(gl, anisotropic ? Sampling.Anisotropic : Sampling.Sharpened);
        (shadows, lines, overlay) = (new ShadowMap(gl, quality), new LineBatch(gl), new Overlay(gl));
        multisample = quality == Quality.High ? new MultisampleTarget(gl) : null;
        // Expects colours already multiplied by their alpha: half-transparent white is 0.5 in all
        // four components.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        // Stays on for good; an offset of (0, 0) has no effect, so users set one and reset it.
        gl.Enable(EnableCap.PolygonOffsetFill);
    }

    /// <summary>How many triangles of the scene's meshes the last frame drew.</summary>
    public int Triangles => list.Opaque.Concat(list.Transparent).Sum(drawable => drawable.Triangles);

    public void Draw(Application app)
    {
        using var scope = app.Enter();
        var stage = app.Stage;
        overlay.Gather(stage);
        if (stage.MainCamera is { } camera)
            DrawScene(stage, camera);
        else
            Clear(stage.ScreenSize, Color.Black, target: null);

        // The pictures have to cover the scene whatever the depth buffer holds. By now framebuffer
        // 0 is bound on either path.
        gl.Disable(EnableCap.DepthTest);
        gl.Enable(EnableCap.Blend);
        overlay.Draw(painter);
        gl.Disable(EnableCap.Blend);
    }

    private void DrawScene(Stage stage, Camera camera)
    {
        var (view, lighting) = (new View(camera, stage.ScreenSize), stage.Lighting ?? defaultLighting);
        list.Gather(stage, view);
        // The last frame's overlay left this off, and the shadow map needs it as well as the
        // scene.
        gl.Enable(EnableCap.DepthTest);
        shadows.Update(lighting, list.ShadowCasters, painter);

        // Comes after the shadows, which may leave their own framebuffer and viewport set. The
        // painter's pass begins later for the same reason.
        Clear(stage.ScreenSize, camera.Background, multisample);
        painter.Begin(view, lighting, shadows);
        foreach (var drawable in list.Opaque)
            painter.Draw(drawable);

        gl.Enable(EnableCap.Blend);
        lines.Draw(list.Lines, view, painter);
        DrawTransparent();
        if (list.NeverHidden.Count > 0)
            DrawNeverHidden(view);
        multisample?.CopyToWindow();
    }

    private void DrawTransparent()
    {
        // Transparent surfaces are still hidden by opaque ones but do not hide each other. Writing
        // must be back on afterwards, since clearing the depth buffer obeys this mask too.
        gl.DepthMask(false);
        foreach (var drawable in list.Transparent)
        {
            // A picture may lie flat on the surface that carries it.
            gl.PolygonOffset(0, drawable.IsPicture ? -8 : 0);
            painter.Draw(drawable);
        }

        gl.PolygonOffset(0, 0);
        gl.DepthMask(true);
    }

    // The lines come again, so that a pointer's beam still shows in front of what it points at.
    private void DrawNeverHidden(in View view)
    {
        // Draws over everything yet still writes depth, which the repeated lines are then tested
        // against.
        gl.DepthFunc(DepthFunction.Always);
        foreach (var drawable in list.NeverHidden)
            painter.Draw(drawable);
        gl.DepthFunc(DepthFunction.Lequal);
        lines.Draw(list.Lines, view, painter);
    }

    private void Clear(Vector2 size, Color color, MultisampleTarget? target)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        target?.Begin((int)size.X, (int)size.Y);
        gl.Viewport(0, 0, (uint)size.X, (uint)size.Y);
        gl.ClearColor(color.R, color.G, color.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }
}
