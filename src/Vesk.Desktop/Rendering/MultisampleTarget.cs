/*
 * Owns a framebuffer with four-sample colour and depth storage. Begin binds it and, when the size
 * differs from the last one, allocates the storage anew; the scene is then drawn into it, and
 * CopyToWindow merges the samples into framebuffer 0, which it leaves bound.
 */
using Silk.NET.OpenGL;

namespace Vesk.Desktop.Rendering;

/// <summary>Where high quality draws the scene, to be copied to the window with its edges smoothed.</summary>
internal sealed class MultisampleTarget(GL gl)
{
    private const uint Samples = 4;

    private readonly uint framebuffer = gl.GenFramebuffer(), color = gl.GenRenderbuffer(), depth = gl.GenRenderbuffer();
    private (int Width, int Height) size;

    public void Begin(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        // The size starts as (0, 0), so the first real window size allocates the storage.
        if (size == (width, height))
            return;

        size = (width, height);
        Attach(color, InternalFormat.Rgb8, FramebufferAttachment.ColorAttachment0);
        Attach(depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
    }

    public void CopyToWindow()
    {
        var (width, height) = size;
        // Only the draw side moves to the window. The read side is still what Begin bound, so no
        // other framebuffer may be bound in between.
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, (uint)size.Width, (uint)size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
