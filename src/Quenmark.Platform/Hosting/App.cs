namespace Quenmark.Platform;

/// <summary>The running application, as the game sees it.</summary>
public sealed class App : Service<App>
{
    private int m_targetFrameRate = 60;

    public static HostPlatform Platform => Options.Platform;
    public static bool IsMobile => Platform is HostPlatform.Android or HostPlatform.IPhone;
    public static bool IsDevelopmentBuild => Options.IsDevelopmentBuild;
    public static string Edition => Options.Edition;
    public static DeviceFacts Device => Options.Device;
    public static string DataFolder => Options.DataFolder;
    /// <summary>For files that matter only while the game runs.</summary>
    public static string TempFolder => Path.Combine(DataFolder, "Temp");

    public static string Version => typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>Updates a second that the host holds the game to; anything below 1 means 60.</summary>
    public static int TargetFrameRate
    {
        get => Current.m_targetFrameRate;
        set => Current.m_targetFrameRate = value > 0 ? value : 60;
    }

    private static EngineOptions Options => Engine.Current.Options;

    /// <summary>Asks to end the run after this frame.</summary>
    public static void Quit() => Engine.Current.RequestQuit();

    /// <summary>Adds a handler that is asked before the run ends, and may refuse by answering false.</summary>
    public static void AddQuitHandler(Func<bool> handler) => Engine.Current.QuitHandlers.Add(handler);

    /// <summary>Opens a web address in the user's browser.</summary>
    public static void OpenLink(string address)
    {
        Log.Info($"[App] Opening {address}");
        Options.OpenLink?.Invoke(address);
    }
}
