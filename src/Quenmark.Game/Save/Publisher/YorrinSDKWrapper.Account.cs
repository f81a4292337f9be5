/*
 * Keeps the signed-in profile and carries it through sign-in, the compliance check and logout.
 * PreLogin and Login both go through SignIn, whose callbacks store the profile or report a
 * failure, so callers learn the outcome from the login event and not from a return value. While
 * m_logoutTask is set, PreLogin gives way, Login waits for it and further logout calls join it.
 * Service callbacks pass through OnMainThread before they touch this state.
 */
namespace Quenmark.Game;

// Signing in and out, and the age and play-time check.
public sealed partial class YorrinSDKWrapper
{
    private PublisherProfile? m_userAccountInfo;
    private Task? m_logoutTask;
    private bool m_isPreLogined;
    /// <summary>
    /// Rewritten by each compliance answer, so a later refusal takes back an earlier pass.
    /// </summary>
    private bool m_hasCheckedCompliance;

    public bool HasUserInfo() => m_userAccountInfo is not null;

    public string? GetUserID() => m_userAccountInfo?.UserId;

    public bool HasCheckedCompliance() => m_hasCheckedCompliance;

    /// <summary>Signs in silently with the cached account; tried only once in a run.</summary>
    public void PreLogin()
    {
        // Returns without a report: the running logout would clear whatever profile a sign-in
        // stored meanwhile.
        if (m_logoutTask is not null)
            return;

        if (HasUserInfo())
        {
            Report(LoginResultType.Success);
            return;
        }

        if (!IsInitialized() || m_isPreLogined)
            return;

        // Set before the attempt, so that a failed one is not repeated by a later call.
        m_isPreLogined = true;
        try
        {
            // The catch below sees only what is thrown at once; a later failure comes through the
            // error callback in SignIn.
            SignIn(PublisherService.CachedAccount, "预登录失败 :");
        }
        catch (Exception error)
        {
            Report(LoginResultType.Fail);
            Log.Info("获取用户信息失败 " + error.Message);
        }
    }

    public async void Login()
    {
        // The method is async void, so no caller could catch an exception that escaped; each one
        // becomes a report here.
        try
        {
            if (HasUserInfo() || m_logoutTask is not null)
                await LogoutAsync();
            SignIn(GetLoginType(), "登录失败 :");
        }
        catch (TaskCanceledException)
        {
            Report(LoginResultType.Cancel);
            Log.Info("用户取消登录");
        }
        catch (Exception error)
        {
            Report(LoginResultType.Fail);
            Log.Info($"登录失败，出现异常：{error}");
        }
    }

    public void Logout() => LogoutAsync().Forget();

    /// <summary>A call made while a logout is under way joins it.</summary>
    public async Task LogoutAsync()
    {
        if (m_logoutTask is not null)
        {
            await m_logoutTask;
            return;
        }

        try
        {
            await (m_logoutTask = LogoutCoreAsync());
        }
        finally
        {
            // Cleared even when the logout throws, or later calls would keep joining the failed
            // task.
            m_logoutTask = null;
        }
    }

    /// <summary>Called at quit. The account stays cached, so that the next run signs in silently.</summary>
    public void ClearUser()
    {
    }

    public void UserStatusChangeCallback(int code, string message) => OnMainThread(() =>
    {
        if (code != PublisherService.SignedOutStatus)
            return;

        // Not awaited, so listeners may hear Cancel while the profile is still set.
        Logout();
        Report(LoginResultType.Cancel);
    });

    public void StartupComplain() => Sdk.StartCompliance(GetUserID());

    public void ComplianceCallback(int code, string message) => OnMainThread(() =>
    {
        Log.Info("code:" + message);
        var result = code switch
        {
            500 => LoginResultType.Success,
            1000 or 1001 or 9002 => LoginResultType.Cancel,
            1030 => LoginResultType.PeriodRestrict,
            1050 => LoginResultType.DurationLimit,
            1100 => LoginResultType.AgeLimit,
            1200 => LoginResultType.NetworkError,
            _ => LoginResultType.Fail,
        };
        m_hasCheckedCompliance = result == LoginResultType.Success;
        // Code 1001 gives Cancel and signs the account out, while 1050 gives DurationLimit and
        // leaves it signed in, though unchecked.
        if (result is LoginResultType.Cancel or LoginResultType.Fail)
            Logout();
        Report(result);
    });

    private void SignIn(int loginType, string failurePrefix) => Sdk.SignIn(
        loginType,
        profile => OnMainThread(() =>
        {
            // Stored before the report, so that listeners already find HasUserInfo true.
            m_userAccountInfo = profile;
            Report(LoginResultType.Success);
        }),
        error => OnMainThread(() =>
        {
            Report(LoginResultType.Fail);
            Log.Info(failurePrefix + error.Message);
        }));

    private async Task LogoutCoreAsync()
    {
        if (!HasUserInfo())
            return;

        // Uploads still queued need the account they were made under.
        await GameManager.Instance.GetDataPersistenceManager().EndCloudSessionAsync();
        m_userAccountInfo = null;
        // A sign-out that throws is only logged, so the logout event is still raised, with the
        // profile already gone.
        LogFailureOf(Sdk.SignOut);
        m_eventCenter.m_onLogoutEvent.Raise();
    }
}
