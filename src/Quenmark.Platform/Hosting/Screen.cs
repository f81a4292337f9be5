namespace Quenmark.Platform;

/// <summary>The surface drawn on, in pixels from its bottom left corner.</summary>
public sealed class Screen : Service<Screen>
{
    private int m_width = 1280;
    private int m_height = 720;
    private Rect? m_safeArea;

    public static int Width => Current.m_width;
    public static int Height => Current.m_height;
    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch or rounded corner hides.</summary>
    public static Rect SafeArea => Current.m_safeArea ?? new Rect(0f, 0f, Width, Height);

    /// <summary>Whether the host keeps the display from going to sleep.</summary>
    public bool KeepAwake { get; set; }

    /// <summary>
    /// Display refreshes to wait for each frame. A desktop has no such setting, and always waits for one.
    /// </summary>
    public int VSyncCount { get; set; }

    /// <summary>The ways up that a hand-held device may turn the picture to by itself.</summary>
    public ScreenOrientations AutoRotation { get; set; }

    /// <summary>For hosts: reports the surface's size.</summary>
    public static void Resize(int width, int height, Rect? safeArea = null)
    {
        Current.m_width = Math.Max(width, 1);
        Current.m_height = Math.Max(height, 1);
        Current.m_safeArea = safeArea;
    }
}
