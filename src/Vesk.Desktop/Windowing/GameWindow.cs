using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Extent = (int Width, int Height);

namespace Vesk.Desktop.Windowing;

/// <summary>A resizable native window with an OpenGL 3.3 context, current on the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private static readonly Extent MinimumSize = (960, 540), NoLimit = (int.MaxValue, int.MaxValue);

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "basic render"];

    private readonly SDL_GLContextState* context;

    /// <param name="offscreen">Draws with no display, for <see cref="ReadPixels"/> alone.</param>
    /// <exception cref="LaunchException">There is no display, or no OpenGL.</exception>
    public GameWindow(int width = 1280, int height = 720, bool offscreen = false)
    {
        StartVideo(offscreen);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        var (start, minimum) = FitToScreen((width, height), offscreen ? NoLimit : UsableArea());
        Handle = SDL_CreateWindow("Vesk", start.Width, start.Height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
            throw new LaunchException($"OpenGL 3.3 is not available ({SDL_GetError()}). Install or update the graphics driver.");

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        RendererName = Gl.GetStringS(StringName.Renderer);
        IsSoftwareRendered = SoftwareRenderers.Any(name => RendererName.Contains(name, StringComparison.OrdinalIgnoreCase));
        if (!offscreen)
            SDL_SetWindowMinimumSize(Handle, minimum.Width, minimum.Height);
        SDL_GL_SetSwapInterval(IsSoftwareRendered ? 0 : 1);
    }

    public string RendererName { get; }

    public bool IsSoftwareRendered { get; }

    /// <summary>In pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return Vector2.Max(new Vector2(width, height), Vector2.One);
        }
    }

    internal GL Gl { get; }

    internal SDL_Window* Handle { get; }

    internal bool HasFocus => Has(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS);

    internal bool IsOutOfSight => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED);

    /// <summary>Frames a second of the display that the window is on.</summary>
    internal float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is null || mode->refresh_rate < 30 ? 60 : mode->refresh_rate;
        }
    }

    /// <summary>
    /// The size to open at and the smallest size to allow, neither larger than the usable area: a window larger than the
    /// screen would hide its own corners, where the menus keep buttons.
    /// </summary>
    internal static (Extent Start, Extent Minimum) FitToScreen(Extent wanted, Extent usable) =>
        (Within(wanted, usable), Within(MinimumSize, usable));

    private static Extent Within(Extent size, Extent usable) =>
        (Math.Min(size.Width, usable.Width), Math.Min(size.Height, usable.Height));

    /// <summary>The primary screen less its panels and taskbars, or no limit where the system cannot tell.</summary>
    private static Extent UsableArea()
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) ? (usable.w, usable.h) : NoLimit;
    }

    /// <summary>Shows what has been drawn.</summary>
    public void Present() => SDL_GL_SwapWindow(Handle);

    /// <summary>What has been drawn and not yet presented.</summary>
    public Texture ReadPixels()
    {
        var picture = new Texture((int)Size.X, (int)Size.Y);
        var stride = picture.Width * 4;
        for (var row = 0; row < picture.Height; row++)
        {
            Gl.ReadPixels(0, picture.Height - 1 - row, (uint)picture.Width, 1, PixelFormat.Rgba, PixelType.UnsignedByte,
                picture.Pixels.AsSpan(row * stride, stride));
        }

        return picture;
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo(bool offscreen)
    {
        if (offscreen)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);

        // With no display SDL falls back on a driver that shows nothing, and the game would run unseen.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
            || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null))
            throw new LaunchException("There is no display to open a window on. Start Vesk from a desktop session.");
    }

    private bool Has(SDL_WindowFlags flags) => (SDL_GetWindowFlags(Handle) & flags) != 0;
}
