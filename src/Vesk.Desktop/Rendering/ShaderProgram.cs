/*
 * Builds one shader variant and uploads its uniforms. The constructor puts #define lines chosen by
 * the Shading flags before the embedded GLSL, compiles that text as vertex and as fragment shader,
 * links them and looks up the uniforms. The setters write to whichever program is in use, so
 * Painter makes this one current before it calls them.
 */
using Silk.NET.OpenGL;

namespace Vesk.Desktop.Rendering;

/// <summary>What a shader is compiled for. Without <see cref="Lit"/> or <see cref="DepthOnly"/> it shows plain colours.</summary>
[Flags]
internal enum Shading
{
    /// <summary>
    /// Has no bit of its own, so HasFlag would find it in every value. Source therefore reaches it
    /// only after Lit and DepthOnly have been ruled out.
    /// </summary>
    Unlit = 0,
    Lit = 1,
    DepthOnly = 2,
    Skinned = 4,
    Textured = 8,
    TwoSided = 16,
}

/// <summary>One compiled variant of the shaders. Its setters act on it only while it is in use.</summary>
internal sealed unsafe class ShaderProgram
{
    public const int MaxBones = 128;

    private readonly GL gl;
    private readonly int toClip, bones, tint, emissionAndGloss;
    private readonly int eye, sky, ground, key, toKey, fill, toShadowMap, shadowOffset;

    public ShaderProgram(GL gl, Shading shading, Quality quality)
    {
        this.gl = gl;
        Handle = Link(Source(shading, quality));
        // Uniform1 writes to the program in use, so this comes first. The sampler's unit stays the
        // same and is set just once.
        gl.UseProgram(Handle);
        gl.Uniform1(Find("shadowMap"), ShadowMap.TextureUnit);
        (toClip, bones, tint, emissionAndGloss) = (Find("toClip"), Find("bones"), Find("tint"), Find("emissionAndGloss"));
        (eye, sky, ground, key, toKey) = (Find("eye"), Find("sky"), Find("ground"), Find("key"), Find("toKey"));
        (fill, toShadowMap, shadowOffset) = (Find("fill"), Find("toShadowMap"), Find("shadowOffset"));
    }

    public uint Handle { get; }

    /// <summary>The pass whose view and light the program holds.</summary>
    public long Pass { get; set; } = -1;

    /// <summary>
    /// Numerics keeps the translation in the fourth row. OpenGL reads the same floats as columns,
    /// which gives the matrix that column vectors need, so no transpose is requested.
    /// </summary>
    public void SetView(Matrix4x4 worldToClip) => gl.UniformMatrix4(toClip, 1, false, (float*)&worldToClip);

    public void SetLight(Lighting lighting, Vector3 viewer, ShadowMap shadows)
    {
        // A local copy, because the address of a property's value cannot be taken.
        var worldToMap = shadows.WorldToMap;
        gl.Uniform3(eye, viewer);
        gl.Uniform3(sky, lighting.Sky);
        gl.Uniform3(ground, lighting.Ground);
        gl.Uniform3(key, lighting.Key);
        // Forward is the way the light shines; the shader gets the direction back towards it.
        gl.Uniform3(toKey, -lighting.Object.Forward);
        gl.Uniform1(fill, lighting.Fill);
        gl.Uniform1(shadowOffset, ShadowMap.NormalOffset);
        gl.UniformMatrix4(toShadowMap, 1, false, (float*)&worldToMap);
    }

    public void SetMaterial(Material material)
    {
        gl.Uniform4(tint, material.Color.Vector);
        // Gloss travels in the fourth component, in place of the emission's alpha.
        gl.Uniform4(emissionAndGloss, material.EmissionColor.Vector with { W = material.Gloss });
    }

    /// <summary>Takes one matrix for a rigid mesh, or one for each bone.</summary>
    public void SetPose(ReadOnlySpan<Matrix4x4> toWorld)
    {
        // Sends three vectors per matrix and leaves out the last column, which is (0, 0, 0, 1) for
        // an affine transform. A move by 5 along x makes the first vector (1, 0, 0, 5).
        Span<Vector4> columns = stackalloc Vector4[toWorld.Length * 3];
        for (var i = 0; i < toWorld.Length; i++)
        {
            var turned = Matrix4x4.Transpose(toWorld[i]);
            (columns[i * 3], columns[i * 3 + 1], columns[i * 3 + 2]) = (turned.X, turned.Y, turned.Z);
        }

        fixed (Vector4* first = columns)
            gl.UniformMatrix3x4(bones, (uint)toWorld.Length, false, (float*)first);
    }

    /// <summary>
    /// The defines stand before Common and the body so that both can test them. Lit | Skinned, for
    /// example, gives SKINNED, then Common, then Lit.
    /// </summary>
    private static string Source(Shading shading, Quality quality) => string.Join('\n',
        $"#define MAX_BONES {MaxBones}",
        quality == Quality.High ? "#define HIGH" : "",
        shading.HasFlag(Shading.Skinned) ? "#define SKINNED" : "",
        shading.HasFlag(Shading.Textured) ? "#define TEXTURED" : "",
        shading.HasFlag(Shading.TwoSided) ? "#define TWO_SIDED" : "",
        Read("Common"),
        Read(shading.HasFlag(Shading.Lit) ? "Lit" : shading.HasFlag(Shading.DepthOnly) ? "Depth" : "Unlit"));

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// A uniform that the variant does not use yields -1, and OpenGL ignores writes to -1. That
    /// lets the same setters serve all variants.
    /// </summary>
    private int Find(string uniform) => gl.GetUniformLocation(Handle, uniform);

    private uint Link(string source)
    {
        var program = gl.CreateProgram();
        var log = Attach(program, ShaderType.VertexShader, "#define VERTEX\n" + source)
            + Attach(program, ShaderType.FragmentShader, source);
        gl.LinkProgram(program);
        // A shader that failed to compile also fails the link, so this one check covers both
        // stages, and the message carries their logs.
        return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0
            ? program
            : throw new LaunchException($"The OpenGL driver refused a shader: {log}{gl.GetProgramInfoLog(program)}");
    }

    private string Attach(uint program, ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        // GLSL wants the version before everything else, so it is added here, in front of the
        // VERTEX define too.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
        // An attached shader is only marked for deletion, so its log can still be read, and it
        // goes when the program does.
        gl.DeleteShader(shader);
        return gl.GetShaderInfoLog(shader);
    }
}
