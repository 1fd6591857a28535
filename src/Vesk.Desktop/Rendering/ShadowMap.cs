/*
 * Keeps two depth maps: the shown one, which the lit shaders read, and a spare to draw the next
 * one into. Update, called for each frame of a scene, finds the casters at rest and starts a new
 * map if they or the light have changed. It draws the waiting casters within a triangle budget and
 * swaps the maps once none is left. An empty waiting set therefore means that no map is in
 * progress.
 */
using Silk.NET.OpenGL;

namespace Vesk.Desktop.Rendering;

/// <summary>
/// The key light's shadows, drawn again only when something that casts one has moved. On low quality only what has
/// come to rest casts one, and a new map is drawn a little each frame while the old one stays in use.
/// </summary>
internal sealed unsafe class ShadowMap
{
    public const int TextureUnit = 1;

    /// <summary>How far off a surface its shadow is looked up, so that it does not shade itself.</summary>
    public const float NormalOffset = 0.012f;

    private const uint Size = 2048;

    private readonly GL gl;
    private readonly float tolerance;
    /// <summary>
    /// High quality uses 0 frames and no limit, so a map is finished in the frame that starts it.
    /// Otherwise a caster that moved must hold still for 45 frames, and about 15,000 triangles are
    /// drawn per frame.
    /// </summary>
    private readonly int framesToRest, trianglesPerFrame;
    private readonly List<Drawable> resting = [];
    private readonly HashSet<Drawable> waiting = [];
    private (uint Texture, uint Framebuffer) shown, spare;
    private Matrix4x4 worldToClip;
    /// <summary>
    /// Null until the first Update, which therefore counts as a change of light and draws and binds
    /// a whole map.
    /// </summary>
    private Lighting? lastLighting;
    private int drawnState;
    private long frame;

    public ShadowMap(GL gl, Quality quality)
    {
        this.gl = gl;
        (tolerance, framesToRest, trianglesPerFrame) = quality == Quality.High ? (0.002f, 0, int.MaxValue) : (0.015f, 45, 15_000);
        (spare, shown) = (Create(), Create());
    }

    /// <summary>
    /// Turns clip coordinates from -1 to 1 into texture coordinates and depth from 0 to 1: -1 * 0.5
    /// + 0.5 = 0.
    /// </summary>
    public Matrix4x4 WorldToMap => worldToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    public void Update(Lighting lighting, List<Drawable> casters, Painter painter)
    {
        // With a radius of 10 the map reaches 10 to each side of the light's object and 20 before
        // and behind it, as depth is scaled by half as much.
        var toClip = View.WorldTo(lighting.Object) * Matrix4x4.CreateScale(new Vector3(1, 1, 0.5f) / lighting.ShadowRadius);
        var lightChanged = lighting != lastLighting || toClip != worldToClip;
        (lastLighting, worldToClip) = (lighting, toClip);

        var state = FindResting(casters);
        // A map in progress is finished before a newer state starts the next, or steady movement
        // could keep it from ever being shown. Only a change of light starts over at once.
        var starts = lightChanged || (waiting.Count == 0 && state != drawnState);
        if (!starts && waiting.Count == 0)
            return;

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, spare.Framebuffer);
        gl.Viewport(0, 0, Size, Size);
        if (starts)
            Start(state);
        // The shaders use the new matrix from this frame on, and the old map does not fit it, so a
        // change of light draws everything now.
        DrawWaiting(painter, lightChanged ? int.MaxValue : trianglesPerFrame);
        if (waiting.Count > 0)
            return;

        (shown, spare) = (spare, shown);
        Bind(shown.Texture);
    }

    /// <returns>A number that changes whenever the resting casters, or their places, do.</returns>
    private int FindResting(List<Drawable> casters)
    {
        var state = new HashCode();
        frame++;
        resting.Clear();
        foreach (var caster in casters)
        {
            // A caster seen for the first time counts as rested: at frame 100 with 45 to wait,
            // Since is 55, and it casts at once.
            caster.Rest ??= (caster.Bounds, frame - framesToRest);
            // Compares with the bounds where the rest began, not those of the last frame, so a
            // slow drift adds up and is noticed.
            if (!caster.Bounds.IsWithin(tolerance, caster.Rest.Value.Bounds))
                caster.Rest = (caster.Bounds, frame);
            if (frame - caster.Rest.Value.Since < framesToRest)
                continue;

            resting.Add(caster);
            state.Add(HashCode.Combine(caster.Mesh, caster.Rest.Value.Since));
        }

        return state.ToHashCode();
    }

    private void Start(int state)
    {
        drawnState = state;
        gl.Clear(ClearBufferMask.DepthBufferBit);
        waiting.Clear();
        foreach (var caster in resting)
            waiting.Add(caster);
    }

    private void DrawWaiting(Painter painter, int triangles)
    {
        painter.Begin(worldToClip);
        // Pushes the stored depths away from the light against self-shadowing. It is reset below
        // because the offset stays enabled for the scene.
        gl.PolygonOffset(2, 4);
        foreach (var caster in resting)
        {
            // The budget is checked before a caster, which is then drawn whole. Of three with
            // 10,000 triangles each, 15,000 admits two and leaves the third waiting; even one
            // larger than the budget gets its turn.
            if (triangles > 0 && waiting.Remove(caster))
            {
                painter.DrawDepth(caster);
                triangles -= caster.Triangles;
            }
        }

        // With time to spare, whatever still waits has moved or gone since the map was started.
        if (triangles > 0)
            waiting.Clear();
        gl.PolygonOffset(0, 0);
    }

    private void Bind(uint texture)
    {
        gl.ActiveTexture(GLEnum.Texture0 + TextureUnit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        // Back to unit 0, so that later texture binds do not replace the map.
        gl.ActiveTexture(GLEnum.Texture0);
    }

    private (uint Texture, uint Framebuffer) Create()
    {
        const GLEnum target = GLEnum.Texture2D;
        var (texture, framebuffer) = (gl.GenTexture(), gl.GenFramebuffer());
        gl.BindTexture(target, texture);
        gl.TexImage2D(target, 0, InternalFormat.DepthComponent32f, Size, Size, 0, GLEnum.DepthComponent, GLEnum.Float, null);
        gl.TexParameter(target, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(target, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        // Outside the map a lookup finds the border's depth of 1, the farthest there is, and so no
        // shadow.
        gl.TexParameter(target, GLEnum.TextureWrapS, (int)GLEnum.ClampToBorder);
        gl.TexParameter(target, GLEnum.TextureWrapT, (int)GLEnum.ClampToBorder);
        gl.TexParameter(target, GLEnum.TextureBorderColor, [1f, 1f, 1f, 1f]);
        gl.TexParameter(target, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.BindTexture(target, 0);
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, target, texture, 0);
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
        return (texture, framebuffer);
    }
}
