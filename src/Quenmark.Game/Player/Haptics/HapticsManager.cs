/*
 * Decides when and on which device vibrations play. Play handles one-off cues at once, while Tick,
 * run from Update, plays the heartbeat for the first registered darkness source whenever its next
 * time is due. Both share the transient priority and end time, so a cue delays the heartbeat and a
 * death cue holds back lesser ones. Initialize supplies the configuration and backends; before it,
 * null backends and a missing configuration keep everything silent. A scene load clears all of
 * this state.
 */
namespace Quenmark.Game;

/// <summary>Plays the vibration cues, and a heartbeat for as long as a character stands in the dark.</summary>
public sealed class HapticsManager : Component
{
    private const int NoPriority = 0;
    private const int TransientPriority = 1;
    private const int DeathPriority = 2;

    // The first of them drives the heartbeat.
    private readonly List<(object Source, float Progress)> m_darknessSources = [];
    private HapticsConfig? m_config;
    private IHapticsBackend m_controllerBackend = new NullHapticsBackend();
    private IHapticsBackend m_mobileBackend = new NullHapticsBackend();
    private Func<float> m_timeProvider = UnscaledTime;
    private Func<bool> m_isUsingGamepadProvider = () => false;
    private bool m_isEnabled = true;
    private bool m_isPaused;
    private bool m_isMobilePlatform;
    /// <summary>
    /// While set, further death cues and darkness reports are ignored, until a scene load or
    /// Initialize resets it.
    /// </summary>
    private bool m_darknessEndedByDeath;
    private float m_nextDarknessPulseTime;
    private int m_transientPriority;
    private float m_transientEndTime;

    /// <summary>The player's setting.</summary>
    public bool IsEnabled => m_isEnabled;

    public float DarknessProgress => m_darknessActive ? m_darknessSources[0].Progress : 0;

    private bool m_darknessActive => m_darknessSources.Count > 0;

    private bool CanPlay => IsActiveAndEnabled && IsEnabled && !m_isPaused && Input.HasFocus;

    public void Initialize(
        HapticsConfig? config,
        InputDeviceManager? inputDeviceManager,
        IHapticsBackend? controllerBackend = null,
        IHapticsBackend? mobileBackend = null,
        Func<float>? timeProvider = null,
        bool? isMobilePlatform = null,
        Func<bool>? isUsingGamepad = null)
    {
        // Runs before the backends are replaced, so the stop reaches the old ones.
        StartAfresh();
        m_config = config;
        m_controllerBackend = controllerBackend ?? new InputSystemControllerHapticsBackend();
        m_mobileBackend = mobileBackend ?? CreateMobileBackend();
        m_timeProvider = timeProvider ?? UnscaledTime;
        m_isMobilePlatform = isMobilePlatform ?? App.IsMobile;
        m_isUsingGamepadProvider = isUsingGamepad ?? (() => inputDeviceManager?.IsUsingGamePad() == true);
    }

    public void Play(HapticCue cue)
    {
        if (cue == HapticCue.Death)
        {
            if (m_darknessEndedByDeath)
                return;

            // Recorded before the CanPlay check, so a death ends the darkness even while haptics
            // are disabled or paused.
            m_darknessEndedByDeath = true;
            ClearDarkness();
        }

        if (!CanPlay || m_config is null)
            return;

        float now = m_timeProvider();
        int priority = cue == HapticCue.Death ? DeathPriority : TransientPriority;
        var pulse = m_config.Sanitize(m_config.GetCue(cue));
        // A death cue of 0.35 s played at time 10 blocks weaker cues until 10.35. A cue of equal
        // priority may replace the one playing. The state below changes only if a device accepted
        // the pulse.
        if ((m_transientPriority > priority && now < m_transientEndTime) || !TryPlay(pulse, now))
            return;

        m_transientPriority = priority;
        m_transientEndTime = now + pulse.DurationSeconds;
        // Pushes the heartbeat back until the cue has ended, but never brings it forward.
        m_nextDarknessPulseTime = MathF.Max(m_nextDarknessPulseTime, m_transientEndTime);
    }

    public void SetDarknessProgress(object? source, float progress)
    {
        if (source is null || m_darknessEndedByDeath)
            return;

        // Only the first source sets the start time. Later reports leave it alone, so calling this
        // every frame doesn't restart the rhythm.
        if (!m_darknessActive)
            m_nextDarknessPulseTime = MathF.Max(m_timeProvider(), m_transientEndTime);

        int index = IndexOf(source);
        if (index < 0)
            m_darknessSources.Add((source, Maths.Clamp01(progress)));
        else
            m_darknessSources[index] = (source, Maths.Clamp01(progress));
    }

    public void StopDarkness(object? source)
    {
        int index = IndexOf(source);
        if (index < 0)
            return;

        // When the leading source leaves, the one that came last takes over.
        if (index == 0)
        {
            // Removing A from [A, B, C] leaves [C, B]. A lone source is copied onto itself and
            // then removed.
            index = m_darknessSources.Count - 1;
            m_darknessSources[0] = m_darknessSources[index];
        }

        m_darknessSources.RemoveAt(index);
    }

    public void ClearDarkness() => m_darknessSources.Clear();

    /// <summary>Stops what is vibrating. A running heartbeat goes on in the first frame that may play.</summary>
    public void StopPlayback()
    {
        m_transientEndTime = 0;
        // Zero makes the heartbeat due at once, since the darkness sources are kept.
        m_nextDarknessPulseTime = 0;
        m_transientPriority = NoPriority;
        m_controllerBackend.Stop();
        m_mobileBackend.Stop();
    }

    public void StopAll()
    {
        ClearDarkness();
        StopPlayback();
    }

    public void SetPaused(bool isPaused)
    {
        // Only the change to paused stops playback; repeated calls do nothing more.
        if (isPaused && !m_isPaused)
            StopPlayback();

        m_isPaused = isPaused;
    }

    public void SetEnabled(bool isEnabled)
    {
        if (!isEnabled && IsEnabled)
            StopPlayback();

        m_isEnabled = isEnabled;
    }

    public void Tick()
    {
        float now = m_timeProvider();
        m_controllerBackend.Tick(now);
        m_mobileBackend.Tick(now);
        // Expiry is handled even when nothing may play, so an old cue's priority doesn't linger.
        if (now >= m_transientEndTime)
            (m_transientPriority, m_transientEndTime) = (NoPriority, 0);

        if (!CanPlay || !m_darknessActive || m_config is null || now < m_nextDarknessPulseTime)
            return;

        var pulse = m_config.GetDarknessPulse(DarknessProgress);
        TryPlay(pulse, now);
        // The time moves on even if no device played the pulse, so a refusal isn't retried every
        // frame. Taking the longer of pulse and interval keeps beats from overlapping: 0.09 s
        // against 0.32 s waits 0.32 s.
        m_nextDarknessPulseTime =
            now + MathF.Max(pulse.DurationSeconds, m_config.GetDarknessInterval(DarknessProgress));
    }

    protected override void OnCreate()
    {
        Scenes.Loaded.Add(OnSceneLoaded);
        Input.FocusLost.Add(StopPlayback);
    }

    protected override void Update() => Tick();

    protected override void OnDisable() => StopPlayback();

    protected override void OnDestroy()
    {
        StopAll();
        Scenes.Loaded.Remove(OnSceneLoaded);
        Input.FocusLost.Remove(StopPlayback);
    }

    private static float UnscaledTime() => (float)Time.UnscaledNow;

    private static IHapticsBackend CreateMobileBackend() =>
        App.Platform == HostPlatform.IPhone ? new IOSHapticsBackend() : new AndroidHapticsBackend();

    private void OnSceneLoaded(string scene) => StartAfresh();

    private void StartAfresh()
    {
        StopAll();
        m_darknessEndedByDeath = false;
    }

    /// <summary>
    /// The gamepad is tried first. The phone's vibrator gets the pulse only if the gamepad is not
    /// in use, is unsupported or refuses it.
    /// </summary>
    private bool TryPlay(HapticPulse pulse, float now) =>
        (m_isUsingGamepadProvider() && m_controllerBackend.IsSupported && m_controllerBackend.TryPlay(pulse, now))
        || (m_isMobilePlatform && m_mobileBackend.IsSupported && m_mobileBackend.TryPlay(pulse, now));

    private int IndexOf(object? source)
    {
        for (int i = 0; i < m_darknessSources.Count; i++)
        {
            // Compares references, so a source must pass the same object to report and to stop; a
            // boxed value would not match.
            if (m_darknessSources[i].Source == source)
                return i;
        }

        return -1;
    }
}
