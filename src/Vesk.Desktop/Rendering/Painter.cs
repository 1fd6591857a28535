/*
 * Turns drawables and quad batches into draw calls. Begin only records the view and light of a
 * pass; the draw methods pick a shader variant, and Use compiles it when first needed, makes it
 * current and hands it the recorded values once per pass. The current program and the culling
 * switch are remembered from pass to pass, so code elsewhere that changed them would leave this
 * record wrong.
 */
using Silk.NET.OpenGL;

namespace Vesk.Desktop.Rendering;

/// <summary>Issues the draw calls of a pass, changing program and state only where two in a row differ.</summary>
internal sealed class Painter(GL gl, Quality quality)
{
    private readonly Dictionary<Shading, ShaderProgram> programs = [];
    private ShaderProgram? current;
    private long pass;
    private Matrix4x4 worldToClip;
    private (Lighting Lighting, Vector3 Eye, ShadowMap Shadows)? light;

    private bool Culls
    {
        set
        {
            // The remembered value starts as false, which matches OpenGL's own default of culling
            // switched off.
            if (field != value)
                gl.Switch(EnableCap.CullFace, field = value);
        }
    }

    /// <summary>Starts a pass in which everything shows its plain colours.</summary>
    public void Begin(in Matrix4x4 toClip) => (worldToClip, light, pass) = (toClip, null, pass + 1);

    public void Begin(in View view, Lighting lighting, ShadowMap shadows)
    {
        Begin(view.WorldToClip);
        // Must follow the plain Begin, which sets the light to null.
        light = (lighting, view.Eye, shadows);
    }

    public void Draw(Drawable drawable)
    {
        var material = drawable.Material;
        // Unlit wins over double-sided: without lighting there is no normal to turn, so TwoSided
        // would only add a variant.
        var lit = material.Unlit ? Shading.Unlit : material.DoubleSided ? Shading.Lit | Shading.TwoSided : Shading.Lit;
        drawable.Texture?.Bind();
        Use(lit | Skinning(drawable) | Texturing(drawable.Texture)).SetMaterial(material);
        DrawTriangles(drawable);
    }

    public void DrawDepth(Drawable drawable)
    {
        Use(Shading.DepthOnly | Skinning(drawable));
        DrawTriangles(drawable);
    }

    /// <summary>Draws quads that are already where they belong, from both sides.</summary>
    public void Draw(QuadBatch quads, GpuTexture? texture = null)
    {
        var program = Use(Texturing(texture));
        program.SetMaterial(Material.Plain);
        program.SetPose([Matrix4x4.Identity]);
        texture?.Bind();
        Culls = false;
        quads.Mesh.Draw();
    }

    private static Shading Skinning(Drawable drawable) => drawable.IsSkinned ? Shading.Skinned : default;

    private static Shading Texturing(GpuTexture? texture) => texture is null ? default : Shading.Textured;

    /// <summary>
    /// Use must have run before, as the pose goes to the current program. The first matrix alone
    /// decides the winding, so in a skinned drawable the first bone speaks for all.
    /// </summary>
    private void DrawTriangles(Drawable drawable)
    {
        // In a left-handed world the front of a triangle is clockwise, unless its object is mirrored.
        gl.FrontFace(drawable.Pose[0].GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        Culls = !drawable.Material.DoubleSided;
        current!.SetPose(drawable.Pose);
        drawable.Mesh.Draw();
    }

    private ShaderProgram Use(Shading shading)
    {
        if (!programs.TryGetValue(shading, out var program))
            programs[shading] = program = new ShaderProgram(gl, shading, quality);
        if (current != program)
            gl.UseProgram(program.Handle);

        // Uniforms stay with their program, so a variant used ten times in a pass gets its view
        // and light once. A new program holds pass -1, which no pass equals, as the count starts
        // at 0 and rises.
        if (program.Pass != pass)
        {
            program.Pass = pass;
            program.SetView(worldToClip);
            // The pattern matches only if there is a light, so plain and depth passes skip this.
            if (light is var (lighting, eye, shadows))
                program.SetLight(lighting, eye, shadows);
        }

        return current = program;
    }
}

internal static class GlSwitches
{
    public static void Switch(this GL gl, EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
