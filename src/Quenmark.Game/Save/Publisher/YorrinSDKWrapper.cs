/*
 * Starts the publisher's service and passes its answers on to the game. InitializeEnableState
 * settles m_isEnable and so has to run before Initialization, which hands the service its options
 * and a callback. OnInitialized then ends the starting phase, reports the outcome and, on success,
 * goes on to the silent sign-in. Results go out through Report, and OnMainThread first brings
 * service callbacks to the thread the object was built on.
 */
namespace Quenmark.Game;

/// <summary>
/// The game's door to the publisher's service. This file: starting it, and what it is told about the device.
/// </summary>
public sealed partial class YorrinSDKWrapper
{
    public bool m_isEnable = true;

    private readonly YorrinSDKEventCenter m_eventCenter = new();
    /// <summary>
    /// Captured together with the thread id at construction, so the object must be created on the
    /// main thread for OnMainThread to lead back there.
    /// </summary>
    private readonly SynchronizationContext? m_mainThread = SynchronizationContext.Current;
    private readonly int m_mainThreadId = Environment.CurrentManagedThreadId;
    private bool m_isAchievementReady;

    /// <summary>True until the service has said whether it could start.</summary>
    public bool IsStarting { get; private set; } = true;

    private static PublisherService Sdk => PublisherService.Current;

    /// <summary>
    /// The Chinese version gives 5 on every platform; elsewhere Android gives 3 and iPhone 2.
    /// </summary>
    public static int GetLoginType() => DefineHelper.IsChineseVersion ? 5 : App.Platform switch
    {
        HostPlatform.Android => 3,
        HostPlatform.IPhone => 2,
        _ => 5,
    };

    /// <summary>
    /// The Chinese version on Android fails the guard and falls through to "Default"; on iPhone the
    /// version makes no difference.
    /// </summary>
    public static string GetPackageType() => App.Platform switch
    {
        HostPlatform.IPhone => "iOS-AppStore",
        HostPlatform.Android when !DefineHelper.IsChineseVersion => "Android-GooglePlay",
        HostPlatform.Windows => "PC-Yorrin",
        _ => "Default",
    };

    /// <summary>
    /// Matches the exact name: "Japanese" gives 6, while null or an unlisted name such as "French"
    /// gives 2.
    /// </summary>
    public static int GetLangeType(string? languageName)
    {
        Log.Info("YorrinSDKWrapper: GetLangeType name:" + languageName);
        return languageName switch
        {
            "Chinese (Simplified)" => 0,
            "Japanese" => 6,
            "English (United States)" or _ => 2,
        };
    }

    public void InitializeEnableState()
    {
        // The pattern "Android or Windows" binds tighter than &&, so both platforms need a
        // development build to count. A development build on iPhone can therefore stay enabled.
        var isDevelopersBuild = App.IsDevelopmentBuild && App.Platform is HostPlatform.Android or HostPlatform.Windows;
        m_isEnable = !isDevelopersBuild && !DefineHelper.IsPlayTest && DefineHelper.IsYorrinSDK;
    }

    public void Initialization()
    {
        if (!m_isEnable)
        {
            // OnInitialized never runs on this path, so rotation is dealt with here; IsStarting
            // stays true and no login result is raised.
            ScreenOrientationConsent.EnableAutoRotationAfterConsent();
            return;
        }

        var options = new PublisherOptions(
            "default", GetLangeType(Localization.Language), GetPackageType(), "release", new Dictionary<string,
                string>());
        if (App.IsDevelopmentBuild)
            Sdk.LogHook = LogFromSdk;

        Sdk.Initialize(options, (success, message) => OnMainThread(() => OnInitialized(success, message)));
        Sdk.UserStatusChanged.Add(UserStatusChangeCallback);
    }

    public bool IsInitialized() => Sdk.IsInitialized;

    public bool IsEable() => m_isEnable;

    public YorrinSDKEventCenter GetYorrinSDKEventCenter() => m_eventCenter;

    /// <summary>
    /// The platform pattern is one operand of the &amp;&amp; chain, so each listed platform still
    /// needs an enabled, started service, a signed-in user and the Chinese version.
    /// </summary>
    public bool IsCloudSaveAvailable() =>
        m_isEnable && IsInitialized() && HasUserInfo() && DefineHelper.IsChineseVersion
        && App.Platform is HostPlatform.Android or HostPlatform.IPhone or HostPlatform.Windows;

    public bool CanOpenAccountDeletion() => m_isEnable && IsInitialized();

    public void OpenAccountDeletion()
    {
        if (CanOpenAccountDeletion())
            LogFailureOf(Sdk.OpenAccountDeletion);
    }

    public void SetLanguage(string? languageName) => Sdk.Language = GetLangeType(languageName);

    public void UnlockAchievement(string achievementId)
    {
        if (m_isEnable && m_isAchievementReady)
            Sdk.Achievements.Unlock(achievementId);
    }

    /// <summary>
    /// A level other than 0, 1 or 2 is dropped without a line.
    /// </summary>
    private static void LogFromSdk(int level, string text)
    {
        var line = "ZuntSDK:" + text;
        if (level == 0)
            Log.Info(line);
        else if (level == 1)
            Log.Warning(line);
        else if (level == 2)
            Log.Error(line);
    }

    private static void LogFailureOf(Action call)
    {
        try
        {
            call();
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
    }

    private void OnInitialized(bool success, string message)
    {
        IsStarting = false;
        if (!success)
        {
            Log.Info("初始化失败，" + message);
            Report(LoginResultType.Fail);
            return;
        }

        ScreenOrientationConsent.EnableAutoRotationAfterConsent();
        InitializeAchievement();
        // Reported before PreLogin, so listeners hear Initialized ahead of any sign-in result.
        Report(LoginResultType.Initialized);
        PreLogin();
        Log.Info("初始化成功");
    }

    private void InitializeAchievement()
    {
        // Elsewhere m_isAchievementReady stays false, which turns UnlockAchievement into a no-op.
        if (!Sdk.IsMainlandChina)
            return;

        Sdk.Achievements.Listener = new AchievementCallback();
        Sdk.Achievements.ShowToasts = true;
        m_isAchievementReady = true;
    }

    private void Report(LoginResultType result) => m_eventCenter.m_onLoginResultEvent.Raise(result);

    /// <summary>
    /// A service may call back on a thread of its own, while the listeners open panels and load scenes.
    /// </summary>
    private void OnMainThread(Action handle)
    {
        // Runs at once when already on the main thread, or when no context was captured; otherwise
        // the handler is queued and runs after this method has returned.
        if (m_mainThread is null || Environment.CurrentManagedThreadId == m_mainThreadId)
            handle();
        else
            m_mainThread.Post(_ => handle(), null);
    }
}
