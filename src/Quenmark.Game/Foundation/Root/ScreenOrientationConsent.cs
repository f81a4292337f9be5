namespace Quenmark.Game;

/// <summary>Lets the screen turn with the device, but only once the player has given the privacy consent.</summary>
public static class ScreenOrientationConsent
{
    private static readonly SendOrPostCallback s_apply = _ => Apply();

    private static SynchronizationContext? s_mainThreadContext;
    private static int s_mainThreadId;
    private static bool s_enabled;

    [BeforeFirstScene]
    public static void CaptureMainThread()
    {
        s_mainThreadContext = SynchronizationContext.Current;
        s_mainThreadId = Environment.CurrentManagedThreadId;
        s_enabled = false;
    }

    /// <summary>May be called from any thread.</summary>
    public static void EnableAutoRotationAfterConsent()
    {
        if (Environment.CurrentManagedThreadId != s_mainThreadId && s_mainThreadContext != null)
            s_mainThreadContext.Post(s_apply, null);
        else
            Apply();
    }

    public static void Apply()
    {
        if (s_enabled)
            return;

        s_enabled = true;
        Screen.Current.AutoRotation = ScreenOrientations.LandscapeLeft | ScreenOrientations.LandscapeRight;
    }
}
