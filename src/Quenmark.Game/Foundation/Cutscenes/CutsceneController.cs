/*
 * Runs one cut-scene from start to end. Start prefers a video player on its own entity and
 * otherwise takes a timeline found in the scene; with neither it ends at once. A video ends
 * through its Finished or Failed event, a timeline through a countdown in Update, and either
 * through Skip. All of these lead to CutsceneEnd, where m_isEnd lets the ending happen only once.
 * While a video plays, its separately posted sound is kept in step with the picture.
 */
namespace Quenmark.Game;

/// <summary>Plays a scene's video or timeline with subtitles and a skip button, then moves the game on.</summary>
public sealed partial class CutsceneController : Component
{
    // Ears forgive a sound that comes late more than one that comes early.
    private const double MaxAudioLagMs = 100d;
    private const double MaxAudioLeadMs = 40d;
    private const double DriftPatience = 0.2;
    private const double FirstSyncDelay = 0.5;
    private const double SyncInterval = 1d;
    private const double NoDrift = -1d;

    [Designer] private bool m_isCanSkip = true;
    [Designer] private EnumCutsceneEndAction m_cutsceneEndAction;
    [Designer] private SoundEvent? m_videoAudioEvent;

    private bool m_isEnd;
    private VideoPlayer? m_videoPlayer;
    private bool m_hasVideoStarted;
    private TimelinePlayer? m_timeLine;
    private float m_goNextLevelCountDown;
    /// <summary>
    /// Zero means that no sound is posted.
    /// </summary>
    private uint m_playingID;
    private double m_audioDriftStartTime = NoDrift;
    private double m_nextAudioSyncTime;

    public Event OnCutsceneEnd { get; } = new();

    private static GameManager Game => GameManager.Instance;

    public void Skip() => CutsceneEnd();

    public void CutsceneEnd()
    {
        if (m_isEnd)
            return;

        // Comes first because it sets m_isEnd: if stopping the player raises one of its events,
        // the handlers find the cut-scene already ended.
        Release();
        m_videoPlayer?.Stop();
        if (m_timeLine != null)
            StopTimelineInPlace(m_timeLine);
        // Listeners hear of the end before the level changes or a panel opens.
        OnCutsceneEnd.Raise();
        switch (m_cutsceneEndAction)
        {
            case EnumCutsceneEndAction.GoToNextLevel:
                GoNextLevel();
                break;
            case EnumCutsceneEndAction.ShowAddToWishlist:
                ShowAddToWishlist();
                break;
            case EnumCutsceneEndAction.BackToTitle:
                Game.GetLevelManager().GoTargetLevel(0);
                break;
        }
    }

    /// <summary>Whether the sound has been out of step with the picture for long enough to be moved.</summary>
    public bool ShouldResyncAudio(double videoPositionMs, double audioPositionMs, double time)
    {
        // A positive difference means that the sound is ahead. From 100 ms behind to 40 ms ahead
        // is tolerated, and any such moment, or one before the next allowed sync, restarts the
        // wait.
        if (time < m_nextAudioSyncTime || audioPositionMs - videoPositionMs is >= -MaxAudioLagMs and <= MaxAudioLeadMs)
        {
            m_audioDriftStartTime = NoDrift;
            return false;
        }

        if (m_audioDriftStartTime == NoDrift)
            m_audioDriftStartTime = time;
        // The drift must last without a break. Sound 60 ms ahead at 10.0 s and still so at 10.25 s
        // asks for a resync, and the next drift is not even timed before 11.25 s.
        if (time - m_audioDriftStartTime < DriftPatience)
            return false;

        m_audioDriftStartTime = NoDrift;
        m_nextAudioSyncTime = time + SyncInterval;
        return true;
    }

    protected override void Start()
    {
        // Skip or CutsceneEnd may have been called before Start; nothing must begin playing then.
        if (m_isEnd)
            return;

        InitSubtitles();
        if (Entity.TryGet(out m_videoPlayer))
        {
            // The handlers are attached before Prepare, so that no event it leads to is missed.
            m_videoPlayer.Prepared.Add(OnVideoPrepared);
            m_videoPlayer.Started.Add(OnVideoStarted);
            m_videoPlayer.Finished.Add(OnVideoFinished);
            m_videoPlayer.Failed.Add(OnVideoError);
            m_videoPlayer.Prepare();
        }
        else if (Scenes.Find<TimelinePlayer>() is { Timeline: not null } timeline)
        {
            m_timeLine = timeline;
            // The timeline's end is judged by this countdown of frame time, not by an event from
            // the player.
            m_goNextLevelCountDown = (float)timeline.Duration;
            timeline.Play();
        }
        else
        {
            Log.Error("CutsceneController: Can't find video player or timeline");
            CutsceneEnd();
            return;
        }

        OpenCutscenePanel();
    }

    protected override void Update()
    {
        if (m_isEnd)
            return;

        UpdateSubtitles();
        if (m_videoPlayer != null)
            SyncAudioWithVideo(m_videoPlayer);
        else if ((m_goNextLevelCountDown -= Time.Delta) <= 0f)
            CutsceneEnd();
    }

    protected override void OnDestroy()
    {
        // Destruction releases the sound and the subtitles but raises no OnCutsceneEnd and runs no
        // end action.
        m_videoPlayer?.Prepared.Remove(OnVideoPrepared);
        m_videoPlayer?.Started.Remove(OnVideoStarted);
        m_videoPlayer?.Finished.Remove(OnVideoFinished);
        m_videoPlayer?.Failed.Remove(OnVideoError);
        Release();
    }

    private static void GoNextLevel() => Game.GetLevelManager().GoNextLevel();

    private static void ShowAddToWishlist() => Game.UIManager.CreatePanel(UINameEnum.AddToWishlist);

    // Stopping reverts the set, which would show as a jump under the cover's slow fade.
    private static void StopTimelineInPlace(TimelinePlayer timeline)
    {
        // The time is read before Stop, then restored and evaluated, so that the set holds the
        // pose it had.
        double time = timeline.Time;
        timeline.Stop();
        timeline.Time = time;
        timeline.Evaluate();
    }

    private void Release()
    {
        m_isEnd = true;
        StopAudio();
        ReleaseSubtitles();
    }

    private void OnVideoPrepared(VideoPlayer source)
    {
        // Preparation may finish after a skip, and the video must then stay silent and still.
        if (!m_isEnd)
            source.Play();
    }

    private void OnVideoStarted(VideoPlayer source)
    {
        if (m_isEnd)
            return;

        m_hasVideoStarted = true;
        // A repeated start must not post the sound a second time.
        if (m_playingID != 0 || m_videoAudioEvent == null)
            return;

        m_playingID = Sound.Post(m_videoAudioEvent, Entity);
        // Leaves the sound half a second to settle before drift is measured. The clock is
        // unscaled, the same one that SyncAudioWithVideo passes on.
        m_nextAudioSyncTime = Time.UnscaledNow + FirstSyncDelay;
    }

    private void OnVideoFinished(VideoPlayer source) => CutsceneEnd();

    private void OnVideoError(VideoPlayer source, string message)
    {
        if (!m_isEnd)
            Log.Error("VideoPlayer error: " + message);
        CutsceneEnd();
    }

    private void SyncAudioWithVideo(VideoPlayer video)
    {
        double videoMs = video.Time * 1000d;
        // While the video is not playing or the sound has no position, there is nothing to
        // compare, so any drift being timed is forgotten.
        if (!video.IsPlaying || !Sound.TryGetPosition(m_playingID, out int audioMs))
            m_audioDriftStartTime = NoDrift;
        else if (ShouldResyncAudio(videoMs, audioMs, Time.UnscaledNow))
            Sound.Seek(m_playingID, (int)videoMs);
    }

    private void StopAudio()
    {
        if (m_playingID != 0)
            Sound.Stop(m_playingID);
        // Cleared so that the second Release, from OnDestroy after a normal end, does not stop the
        // same id again.
        m_playingID = 0;
    }
}
