/*
 * Plays the splash pictures in turn, settles the demo save and then opens the title.
 * InitializeSplashImage starts the run, OnUpdate fades the current picture, and
 * ShowNextSplashImage uses up the list until ShowTimeLine takes over; the skip button jumps
 * straight there. PrepareDemoSaveMigrationAsync may open an import panel, and both its callback
 * and the path without a panel lead to ContinueToTitleTimeline.
 */
namespace Quenmark.Game;

// The way to an interactive title: splash pictures, the offer of a demo save, the opening timeline.
public sealed partial class UIStartPanel
{
    /// <summary>
    /// Static, so it outlives the panel: a title opened later goes past the pictures until
    /// ForgetSplash clears it.
    /// </summary>
    private static bool SplashImageIsShowed;

    [Designer] private TitleSceneSplashImageData? m_healthyTipsData;
    [Designer] private List<TitleSceneSplashImageData> m_splashImageData = [];
    [Designer] private Entity m_mask = null!;

    private TitleSceneSplashImageData? m_currentSplashImageData;
    private EnumShowSplashImageProgress m_state = EnumShowSplashImageProgress.End;
    private float m_fadeInTime = 2;
    private float m_waitingTime = 2;
    private float m_fadeOutTime = 2;
    private float m_time;

    // The skip, the last fade and a late answer from the publisher can race; each step still happens once.
    private bool m_splashInitialized;
    private bool m_startupSequenceStarted;
    private bool m_titleTimelineStarted;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_state == EnumShowSplashImageProgress.End || m_currentSplashImageData is not { } image)
            return;

        var (duration, from, to) = m_state switch
        {
            EnumShowSplashImageProgress.FadeIn => (m_fadeInTime, 0f, 1f),
            EnumShowSplashImageProgress.Waiting => (m_waitingTime, 1f, 1f),
            _ => (m_fadeOutTime, 1f, 0f),
        };
        // A duration of zero fails this test and never reaches the division; the stage jumps to
        // its end value. A fade-in of 2 seconds gives an alpha of 0.25 at 0.5 seconds.
        if (m_time < duration)
        {
            image.CanvasGroup.Alpha = Maths.Lerp(from, to, m_time / duration);
            m_time += Time.Delta;
            return;
        }

        // The last interpolated frame stops short of the target, so the exact value is set here.
        image.CanvasGroup.Alpha = to;
        m_time = 0;
        // Stepping the state relies on the enum declaring FadeIn, Waiting and FadeOut in that
        // order. After a fade-out, either the next picture sets FadeIn or ShowTimeLine sets End.
        if (m_state == EnumShowSplashImageProgress.FadeOut)
            ShowNextSplashImage();
        else
            m_state++;
    }

    [StaticReset]
    private static void ForgetSplash() => SplashImageIsShowed = false;

    private void InitializeSplashImage()
    {
        if (m_splashInitialized)
            return;

        m_splashInitialized = true;
        // Inserted before the hiding below so that it is hidden with the rest, and at the front so
        // that it is shown first.
        if (DefineHelper.IsChineseVersion && m_healthyTipsData is not null)
            m_splashImageData.Insert(0, m_healthyTipsData);
        HideSplashImages();

        if (SplashImageIsShowed)
        {
            ShowTimeLine();
            return;
        }

        SplashImageIsShowed = true;
        ShowNextSplashImage();
    }

    private void ShowNextSplashImage()
    {
        if (m_splashImageData.Count == 0)
        {
            ShowTimeLine();
            return;
        }

        // Reaches the finished picture through m_currentSplashImageData, since it has already left
        // the list.
        HideSplashImages();
        var image = m_currentSplashImageData = m_splashImageData[0];
        // Taken out as it is shown, so the call after the last picture finds an empty list and
        // moves on.
        m_splashImageData.RemoveAt(0);
        m_state = EnumShowSplashImageProgress.FadeIn;
        (m_fadeInTime, m_waitingTime, m_fadeOutTime) = (image.FadeInTime, image.ShowTime, image.FadeOutTime);
        image.CanvasGroup.Alpha = 0;
        image.CanvasGroup.Entity.SetActive(true);
    }

    private void HideSplashImages()
    {
        m_currentSplashImageData?.CanvasGroup.Entity.SetActive(false);
        foreach (var image in m_splashImageData)
            image.CanvasGroup.Entity.SetActive(false);
    }

    private void OnClickAudioTipSkip() => ShowTimeLine();

    private void ShowTimeLine()
    {
        SplashImageIsShowed = true;
        if (m_startupSequenceStarted)
            return;

        m_startupSequenceStarted = true;
        Panels.ClosePanel(UINameEnum.CutSceneSkip, false);
        HideSplashImages();
        // Stops OnUpdate from fading the hidden picture and going on to the next one after a skip.
        m_state = EnumShowSplashImageProgress.End;
        PrepareDemoSaveMigrationAsync().Forget();
    }

    /// <summary>
    /// Carries on to the timeline itself, apart from two early returns: the panel was destroyed
    /// during the wait, or the import panel is open and will answer through
    /// OnDemoSaveMigrationResolved.
    /// </summary>
    private async Task PrepareDemoSaveMigrationAsync()
    {
        if (GameManager.Instance.GetDemoSaveMigrationCoordinator() is { } coordinator)
        {
            var preparation = await coordinator.PrepareForTitleAsync(CancellationToken.None);
            if (!this.IsAlive())
                return;

            if (preparation.State != DemoSaveMigrationPreparationState.NoPrompt)
            {
                var parameters =
                    new DemoSaveImportPanelParameters(preparation, coordinator, OnDemoSaveMigrationResolved);
                Panels.CreatePanel(UINameEnum.DemoSaveImport, parameters);
                // A panel that did not open would never call back, so the offer is declined and
                // the title goes on instead of staying behind its mask.
                if (Panels.GetPanel(UINameEnum.DemoSaveImport).IsAlive())
                    return;

                Log.Error("[DemoSaveMigration] The import popup prefab could not be opened.");
                coordinator.Decline();
            }
        }

        ContinueToTitleTimeline();
    }

    private void OnDemoSaveMigrationResolved(bool imported)
    {
        // An import changes the save that the rooms and buttons were built from, so they are
        // refreshed before the timeline starts.
        if (imported)
        {
            SetUpRooms();
            RefreshSaveDependentUI();
        }

        ContinueToTitleTimeline();
    }

    private void ContinueToTitleTimeline()
    {
        if (m_titleTimelineStarted)
            return;

        // Set before the event is raised, so a call made from one of its listeners returns early.
        // Interaction is unlocked last, after the mask is gone and the timeline has been asked
        // for.
        m_titleTimelineStarted = true;
        m_mask.SetActive(false);
        Panels.EventCenter.m_onPlayTitleSceneBeginTimeline.Raise();
        UnlockTitleInteraction();
    }
}
