using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quenmark.Desktop;

/// <summary>The native window with its OpenGL 3.3 context.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private readonly SDL_GLContextState* m_context;

    /// <summary>An off-screen window needs no display; it serves screenshots and measurements.</summary>
    public GameWindow(bool isOffScreen)
    {
        SDL_SetAppMetadata("Quenmark", App.Version, "org.example.quenmark");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Left to itself SDL would fall back on its off-screen driver, and the game would run unseen.
        if (isOffScreen)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        else if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException("Quenmark found no display to open its window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        // An off-screen surface never grows, so it starts at the largest size that a screenshot may ask for.
        (int width, int height) = isOffScreen ? (2560, 1440) : FirstSize();
        Handle = SDL_CreateWindow("Quenmark", width, height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        m_context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (m_context == null)
        {
            Dispose();
            throw new StartupException(
                "Quenmark needs OpenGL 3.3, which this machine's graphics driver does not offer.");
        }

        if (isOffScreen)
            Resize(1280, 720);

        SDL_SetWindowMinimumSize(Handle, 640, 360);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }
    public GL Gl { get; }
    public bool IsMinimized => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>More than the window's size on a high-density screen.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Makes a swap wait for the display, so that the picture does not tear.</summary>
    public void SyncToDisplay()
    {
        // A late frame is shown at once where the driver can, rather than halving the rate.
        if (!SDL_GL_SetSwapInterval(-1))
            SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Lets a swap return at once, so that a frame can be timed.</summary>
    public void IgnoreDisplay() => SDL_GL_SetSwapInterval(0);

    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(Handle, width, height);
        SDL_SyncWindow(Handle);
    }

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(Handle, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public void Swap() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        if (m_context != null)
            SDL_GL_DestroyContext(m_context);

        if (Handle != null)
            SDL_DestroyWindow(Handle);

        SDL_Quit();
    }

    /// <summary>1280 by 720, larger on a desktop that enlarges everything, but no more than the screen.</summary>
    private static (int Width, int Height) FirstSize()
    {
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        float scale = MathF.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = MathF.Min(scale, MathF.Min(room.w / 1280f, room.h / 720f));

        return ((int)MathF.Round(1280 * scale), (int)MathF.Round(720 * scale));
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;
}
