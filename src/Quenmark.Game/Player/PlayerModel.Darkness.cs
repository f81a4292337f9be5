/*
 * Keeps the time in the dark as a start time, where a negative value means that the timer is
 * stopped. Changes in visibility, pauses and getting out of bed set that value, and Update reads
 * it to choose between EnterDarkness and LeaveDarkness, which drive the hint, haptics, screen and
 * camera. When the ratio reaches 1, LoseLevel marks the world as finished and raises the lose
 * event. OnPlayerLose answers it on the character that died, with the timeline or directly with
 * the panel.
 */
namespace Quenmark.Game;

// The timer that runs while no light sees the character, and the end of the level when it runs out.
public sealed partial class PlayerModel
{
    private const float TimerStopped = -1;

    /// <summary>Seconds in the dark until the character is swallowed.</summary>
    [Designer] public float m_beingSwallowedByDarknessDuration = 5;

    /// <summary>A faint light of its own, so that the player can still find the character in the dark.</summary>
    [Designer] private Light? m_darknessLight;
    [Designer] private float m_normalLightIntensity = 0.5f;
    [Designer] private float m_darknessLightIntensity = 3;
    [Designer] private float m_darknessLightFadeSpeed = 3;

    /// <summary>Inactive until death; its end calls <see cref="OnLevelFail"/>.</summary>
    [Designer] private TimelinePlayer? m_levelFailTimeLine;
    [Designer] private SoundEvent? m_swallowingByDarknessAudioEvent;
    [Designer] private SoundEvent? m_exitingDarknessAudioEvent;
    [Designer] private SoundEvent? m_onDeathAudioEvent;
    [Designer] private SoundState? m_onDeathAduioState;

    /// <summary>The one pause flag that tutorials, conversations and stairs share: the last to write it wins.</summary>
    public bool m_isTimerOfSwallowingByDarknessPauseRequested;

    /// <summary>
    /// Compared by reference, so an owner counts once however often it acquires, and a single
    /// release undoes that.
    /// </summary>
    private readonly HashSet<object> m_swallowingByDarknessTimerPauseOwners = new(ReferenceEqualityComparer.Instance);
    private FogOfWarHider? m_fogOfWarHider;
    private float m_enterDarknessTime = TimerStopped;
    /// <summary>
    /// The timer as the last Update left it. A difference at the next Update means that the timer
    /// started or stopped in between, which is what plays the sounds once.
    /// </summary>
    private float m_lastFrameEnterDarknessTime = TimerStopped;
    private float m_currentDarknessLightIntensity;
    private RenderFeature? m_hidePlayerRendererFeature;

    public bool m_isDead { get; private set; }

    public bool m_isWaitingOnBed { get; private set; }

    public bool m_isPauseTimerOfSwallowingByDarkness { get; private set; }

    /// <summary>How much of its time in the dark the character has used up, from 0 to 1.</summary>
    public float DarknessRatio => IsUnderTheLights() || m_isWaitingOnBed
        ? 0
        : Maths.Clamp01((Time.Now - m_enterDarknessTime) / m_beingSwallowedByDarknessDuration);

    private static UIDangerousHintPanel? DangerHint =>
        GameManager.Instance.UIManager.GetPanel(UINameEnum.DangerousHint) as UIDangerousHintPanel;

    private bool HasTimerJustChanged => m_enterDarknessTime != m_lastFrameEnterDarknessTime;

    public bool GetIsOnBed() => m_isWaitingOnBed;

    /// <summary>True whenever the timer is not running, so also while it is paused.</summary>
    public bool IsUnderTheLights() => m_enterDarknessTime < 0;

    public bool IsPauseTimerOfSwallowingByDarkness() => m_isPauseTimerOfSwallowingByDarkness;

    public void PauseTimerOfSwallowingByDarkness(bool isPause)
    {
        m_isTimerOfSwallowingByDarknessPauseRequested = isPause;
        ApplyTimerPauseOfSwallowingByDarkness();
    }

    /// <summary>
    /// Either source is enough to pause, so clearing the shared flag doesn't resume the timer while
    /// an owner still holds it.
    /// </summary>
    public void ApplyTimerPauseOfSwallowingByDarkness() => InternalPauseTimerOfSwallowingByDarkness(
        m_isTimerOfSwallowingByDarknessPauseRequested || m_swallowingByDarknessTimerPauseOwners.Count > 0);

    public void AcquireSwallowingByDarknessTimerPause(object? owner)
    {
        if (owner is not null && m_swallowingByDarknessTimerPauseOwners.Add(owner))
            ApplyTimerPauseOfSwallowingByDarkness();
    }

    public void ReleaseSwallowingByDarknessTimerPause(object? owner)
    {
        if (owner is not null && m_swallowingByDarknessTimerPauseOwners.Remove(owner))
            ApplyTimerPauseOfSwallowingByDarkness();
    }

    /// <summary>
    /// Takes effect on a running timer at once: with 2 s used, going from 5 to 8 s lowers the ratio
    /// from 0.4 to 0.25.
    /// </summary>
    public void IncreaseBeingSwallowedByDarknessDuration(float increaseValue) =>
        m_beingSwallowedByDarknessDuration += increaseValue;

    /// <summary>Waits that many seconds, not counting those in which this character's timer is paused.</summary>
    public IEnumerator<Wait> WaitingForPlayerTime(float time)
    {
        while (time > 0)
        {
            if (!m_isPauseTimerOfSwallowingByDarkness)
                time -= Time.Delta;

            yield return Wait.NextFrame;
        }
    }

    public void SetWaitingOnBed(bool isWaitingOnBed)
    {
        if (m_isWaitingOnBed == isWaitingOnBed)
            return;

        m_isWaitingOnBed = isWaitingOnBed;
        // Time spent in bed is not charged: a running timer starts again from now, while a stopped
        // one stays stopped.
        if (!isWaitingOnBed && !IsUnderTheLights())
            m_enterDarknessTime = Time.Now;

        RefreshDarknessHaptics();
    }

    public void OnLevelFail() => GameManager.Instance.UIManager.CreatePanel(UINameEnum.PlayerLose);

    protected override void Update()
    {
        if (IsUnderTheLights())
            LeaveDarkness();
        else
            EnterDarkness();

        if (m_isWaitingOnBed && Actions.Move.ReadVector() != Vector2.Zero)
            SetWaitingOnBed(false);

        // Copied after the branches above have compared it. A restart by getting out of bed in
        // this same frame is copied too, so it plays no sound.
        m_lastFrameEnterDarknessTime = m_enterDarknessTime;
        float target = IsUnderTheLights() ? m_normalLightIntensity : m_darknessLightIntensity;
        SetOwnLight(Maths.Lerp(m_currentDarknessLightIntensity, target, m_darknessLightFadeSpeed * Time.Delta));
    }

    private void OnBeSeenStateChanged(bool isBeSeen)
    {
        // While paused, losing sight of the light starts nothing; the end of the pause looks at
        // the observers itself.
        m_enterDarknessTime = isBeSeen || m_isPauseTimerOfSwallowingByDarkness ? TimerStopped : Time.Now;
        RefreshDarknessHaptics();
    }

    private void InternalPauseTimerOfSwallowingByDarkness(bool isPause)
    {
        m_isPauseTimerOfSwallowingByDarkness = isPause;
        // A pause throws away the time used so far. With 4 of 5 seconds gone, the character has
        // the full 5 again afterwards, and the timer starts only if nothing observes it.
        if (isPause)
            m_enterDarknessTime = TimerStopped;
        else if (m_fogOfWarHider is { NumObservers: 0 })
            m_enterDarknessTime = Time.Now;

        RefreshDarknessHaptics();
    }

    private void EnterDarkness()
    {
        if (!m_isWaitingOnBed && HasTimerJustChanged)
            PlayDarknessSound(m_swallowingByDarknessAudioEvent);

        // Once LoseLevel has marked the world as finished, IsLevelOver sends later frames this
        // way, so the level isn't lost again while the timer runs on.
        if (m_isWaitingOnBed || IsLevelOver)
        {
            ClearDanger();

            // A child in bed is safe, so the screen must not stay as closed in as it was on the way there.
            if (m_isWaitingOnBed)
                FadeOutDanger();
            return;
        }

        // Entering at 10 s with a duration of 5 s gives 0.4 at 12 s and 1 at 15 s.
        float ratio = DarknessRatio;
        // A character that isn't controlled still uses up its time and can lose the level; it just
        // leaves the shared screen and camera alone.
        bool isControlled = IsControlledCharacter();
        DangerHint?.SetDangerousState(this, ratio);
        Haptics?.SetDarknessProgress(this, ratio);
        if (isControlled)
            m_globalPostProcessingController?.SetDangerEffectSize(ratio);

        if (ratio >= 1)
            LoseLevel();

        if (isControlled)
            ApplyDarknessCameraEffects(ratio);
    }

    private void LeaveDarkness()
    {
        ClearDanger();
        if (HasTimerJustChanged)
            PlayDarknessSound(m_exitingDarknessAudioEvent);

        FadeOutDanger();
    }

    private void FadeOutDanger()
    {
        if (!IsControlledCharacter())
            return;

        // Loses a fifth per frame: a size of 1 is at about 0.33 after five frames.
        if (m_globalPostProcessingController is { } effects && effects.GetDangerEffectSize() > 0)
            effects.SetDangerEffectSize(effects.GetDangerEffectSize() * 0.8f);

        FadeOutDarknessCameraEffects();
    }

    private void ClearDanger()
    {
        DangerHint?.ClearDangerousState(this);
        Haptics?.StopDarkness(this);
    }

    private void PlayDarknessSound(SoundEvent? sound)
    {
        if (!DefineHelper.IsCensoredChinese)
            Sound.Post(sound, Entity);
    }

    private void SetOwnLight(float intensity)
    {
        if (m_darknessLight is null)
            return;

        // Kept as the start of the next blend in Update, which moves a part of the remaining way
        // per frame.
        m_currentDarknessLightIntensity = intensity;
        m_darknessLight.Intensity = intensity;
        m_darknessLight.Enabled = true;
    }

    /// <summary>
    /// Called where the timer, the bed or the enabled state changes, so haptics follow at once and
    /// don't wait for the next Update.
    /// </summary>
    private void RefreshDarknessHaptics()
    {
        if (!IsActiveAndEnabled || IsUnderTheLights() || m_isWaitingOnBed || m_isDead || IsLevelOver)
            Haptics?.StopDarkness(this);
        else
            Haptics?.SetDarknessProgress(this, DarknessRatio);
    }

    private void LoseLevel()
    {
        var world = WorldModel.Instance;
        world.SetPlayerAccomplishedWorld();
        // The censorship test comes first, so the death audio isn't claimed when it would not be
        // played.
        if (!DefineHelper.IsCensoredChinese && world.TryClaimDeathAudio())
        {
            Sound.Post(m_onDeathAudioEvent, Entity);
            Sound.SetState(m_onDeathAduioState);
        }

        world.RequestPhase(InputPhase.PopUpUI);
        OnDealth();
        // EnterDarkness reported a full ratio to the hint earlier in this frame, so it has to be
        // withdrawn again.
        DangerHint?.ClearDangerousState(this);
    }

    private void OnDealth()
    {
        m_isDead = true;
        Haptics?.Play(HapticCue.Death);
        GameManager.Instance.GetAchievementManager().OnPlayerDied();

        // The silhouette that shows a character through furniture would outlast the character.
        m_hidePlayerRendererFeature = PipelineSettings.Current.GetRendererFeature("PlayerHiden");
        // The feature belongs to the shared pipeline settings and not to this character, so it is
        // kept in a field for OnDestroy to switch back on.
        m_hidePlayerRendererFeature?.IsActive = false;
        GameManager.Instance.GetDataPersistenceManager().PlayerDeath();
        // Raised last, since listeners may open the lose panel straight away and the death should
        // be recorded by then.
        WorldModel.Instance.GetEventCenter().m_onLoseEvent.Raise(m_characterName);
    }

    private void OnPlayerLose(CharacterNameEnum aLosedCharacterName)
    {
        // All characters listen to the same event, and the name picks out the one that died.
        if (aLosedCharacterName != m_characterName)
            return;

        GameManager.Instance.GetDataPersistenceManager().OnLevelFail();
        if (DefineHelper.IsCensoredChinese || m_levelFailTimeLine is null)
        {
            OnLevelFail();
            return;
        }

        m_levelFailTimeLine.Transform.Rotation = Rotations.Euler(0, 180, 0);
        m_levelFailTimeLine.Entity.SetActive(true);
    }

    /// <summary>
    /// The win event names nobody, so each listening character hides itself.
    /// </summary>
    private void OnPlayerWin()
    {
        SetCharacterVisiablity(false);
        m_globalPostProcessingController?.SetDangerEffectSize(0);
    }
}
