/*
 * Joins the window, engine, renderer, sound and input into a running game. Run repeats two steps
 * until the engine has quit: Frame handles the waiting events and advances the game, and Present
 * draws and swaps. A caller can also use Frame and Capture by itself and get the picture as a
 * bitmap. The constructor builds the parts in order of need, and Dispose takes them down with the
 * window last.
 */
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quenmark.Desktop;

/// <summary>Runs the game in a native window, with the machine's devices.</summary>
public sealed unsafe class DesktopHost : IHost
{
    internal const string FirstFrameMessage = "[App] The first frame is on the screen.";

    private readonly SdlInput m_input;
    private readonly bool m_isOffScreen;
    private readonly SdlAudio? m_audio;
    private bool m_hasPresented;

    public DesktopHost(EngineOptions options, bool isOffScreen = false)
    {
        m_isOffScreen = isOffScreen;
        NativeHeap.KeepFreedMemory();
        // Parsing may go on in the background while the window opens; the engine gets the same
        // index through the options.
        options = options with { ContentIndex = WarmUp.ReadContent(options) };
        Window = new GameWindow(isOffScreen);
        // Describe and GlRenderer need a live OpenGL context, so the window comes first.
        Engine = new Engine(options with { Device = Machine.Describe(Window.Gl), OpenLink = OpenLink });
        Renderer = new GlRenderer(Window.Gl);
        m_audio = isOffScreen ? null : new SdlAudio();
        m_input = new SdlInput(Window);
        ReportSize();
    }

    public Engine Engine { get; }

    public GlRenderer Renderer { get; }

    internal GameWindow Window { get; }

    /// <summary>Plays in real time until the game quits.</summary>
    public void Run()
    {
        Window.SyncToDisplay();
        var pacer = new FramePacer();
        while (!Engine.HasQuit)
        {
            Frame(pacer.WaitForFrame(App.TargetFrameRate));
            if (!Window.IsMinimized)
                Present();
        }
    }

    /// <summary>Advances the game without drawing it.</summary>
    public void Frame(double seconds)
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Handle(happened);

        Engine.Frame(seconds);
        // Equal means they disagree: both true is a game that wants the screen awake while the
        // saver is allowed. SDL is told only then, not on each frame.
        if (Screen.Current.KeepAwake == SDL_ScreenSaverEnabled())
            _ = Screen.Current.KeepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>Draws the frame and shows it.</summary>
    public void Present()
    {
        Draw();
        Window.Swap();
        if (m_hasPresented)
            return;

        m_hasPresented = true;
        Log.Info(FirstFrameMessage);
        WarmUp.CompileCode(Engine.Options);
    }

    /// <summary>Draws the frame and answers its picture.</summary>
    public SKBitmap Capture()
    {
        Draw();
        var info = new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        using var bottomUp = new SKBitmap(info);
        // Framebuffer 0 is the window's own, read here before any swap.
        Window.Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        Window.Gl.ReadPixels(
            0, 0, (uint)info.Width, (uint)info.Height, PixelFormat.Rgba, PixelType.UnsignedByte,
            (void*)bottomUp.GetPixels());

        // OpenGL's first row is the lowest, so rows are copied in reverse: at height 720, row 0
        // comes from row 719. The caller owns the returned bitmap.
        var picture = new SKBitmap(info);
        for (int y = 0; y < info.Height; y++)
            bottomUp.GetPixelSpan(0, info.Height - 1 - y)[..info.RowBytes].CopyTo(picture.GetPixelSpan(0, y));

        return picture;
    }

    public void Resize(int width, int height)
    {
        Window.Resize(width, height);
        // Window.Resize waits for the change, so the size is reported at once instead of with the
        // next events.
        ReportSize();
    }

    public void Dispose()
    {
        // Sound stops first, as its device thread calls the mixer. The renderer goes while its
        // context still lives, and the window last, because its Dispose ends SDL.
        m_audio?.Dispose();
        Engine.Dispose();
        Renderer.Dispose();
        m_input.Dispose();
        Window.Dispose();
    }

    private void Draw() => Renderer.Draw(Screen.Width, Screen.Height);

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Engine.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                ReportSize();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when IsAltEnter(happened.key):
                // Repeats are swallowed too, or holding Alt+Enter would flip the window back and
                // forth.
                if (!happened.key.repeat)
                    Window.ToggleFullScreen();

                break;
            default:
                m_input.Handle(happened);
                break;
        }
    }

    private static bool IsAltEnter(in SDL_KeyboardEvent key) =>
        key.scancode is SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER
        && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0;

    private void ReportSize()
    {
        (int width, int height) = Window.PixelSize;
        Screen.Resize(width, height);
    }

    private void OpenLink(string address)
    {
        if (!m_isOffScreen && !SDL_OpenURL(address))
            Log.Warning($"[App] Could not open {address}: {SDL_GetError()}");
    }
}
