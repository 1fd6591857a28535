using Silk.NET.OpenGL;

namespace Vesk.Desktop.Rendering;

internal enum Sampling
{
    /// <summary>One texel to a pixel, for pictures on the screen.</summary>
    Exact,

    /// <summary>Mipmaps leaning to the sharper level: a software renderer cannot afford anisotropy.</summary>
    Sharpened,

    Anisotropic,
}

/// <summary>The graphics card's copy of a texture.</summary>
internal sealed class GpuTexture : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly GL gl;
    private readonly Texture texture;
    private readonly Sampling sampling;
    private readonly uint handle;
    private int version = -1;

    public GpuTexture(GL gl, Texture texture, Sampling sampling)
    {
        (this.gl, this.texture, this.sampling, handle) = (gl, texture, sampling, gl.GenTexture());
        Bind();
        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        var exact = sampling == Sampling.Exact;
        gl.TexParameter(Target, GLEnum.TextureWrapS, (int)wrap);
        gl.TexParameter(Target, GLEnum.TextureWrapT, (int)wrap);
        gl.TexParameter(Target, GLEnum.TextureMagFilter, (int)(exact ? GLEnum.Nearest : GLEnum.Linear));
        gl.TexParameter(Target, GLEnum.TextureMinFilter, (int)(exact ? GLEnum.Nearest : GLEnum.LinearMipmapLinear));
        if (sampling == Sampling.Anisotropic)
            gl.TexParameter(Target, GLEnum.TextureMaxAnisotropy, 8f);
        if (!exact)
            gl.TexParameter(Target, GLEnum.TextureLodBias, sampling == Sampling.Sharpened ? -0.7f : -0.3f);
    }

    /// <summary>Catches up with the texture, and tells whether that had changed.</summary>
    /// <remarks>
    /// The smaller levels are made here rather than by the driver, whose software renderer spends a fifth of a second
    /// readying itself the first time that it makes some for a texture of each kind.
    /// </remarks>
    public bool Refresh()
    {
        if (version == texture.Version)
            return false;

        version = texture.Version;
        Bind();
        Upload(0, texture.Width, texture.Height, texture.Pixels);
        if (sampling != Sampling.Exact)
        {
            var level = 0;
            foreach (var (width, height, pixels) in Mipmaps.Below(texture.Width, texture.Height, texture.Pixels))
                Upload(++level, width, height, pixels);
        }
        return true;
    }

    public void Bind() => gl.BindTexture(Target, handle);

    private void Upload(int level, int width, int height, ReadOnlySpan<byte> pixels) => gl.TexImage2D(Target, level,
        InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);

    public void Dispose() => gl.DeleteTexture(handle);
}
