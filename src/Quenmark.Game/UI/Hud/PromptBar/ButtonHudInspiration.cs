/*
 * Keeps the hint icon's clip in step with the hint manager's flashing state. SetData makes the
 * icon and checks that state, and each passive unlock checks it again. A wanted flash is
 * remembered in m_isPlaying even while it cannot be played, so that OnEnable can start it later.
 * The manager's countdown begins with the clip and is stopped on disabling.
 */
namespace Quenmark.Game;

/// <summary>
/// Makes the hint button flash while a new hint waits. The flash runs out only while a player can see it.
/// </summary>
public sealed class ButtonHudInspiration : Component
{
    private const string FlashClip = "AnimationUIInspirationFlash";
    private const string IdleClip = "AnimationUIInspirationIdle";

    private ClipPlayer? m_animation;
    private bool m_isPlaying;

    private static InspirationManager Hints => GameManager.Instance.GetInspirationManager();

    public void SetData(Transform root)
    {
        // The icon is made once and reused on later calls; if that yields no player, the next call
        // tries again.
        m_animation ??= Template.Instantiate("UI/UIComponentInspirationIcon", root)?.Get<ClipPlayer>();
        if (m_animation == null)
            return;

        Entity.SetActive(true);
        RefreshInspirationButton();
    }

    public void SetEnable(bool isEnable) => Enabled = isEnable;

    public void RefreshInspirationButton()
    {
        if (Hints.IsInspirationFlashing())
            PlayInspirationButtonAnimation();
    }

    public void PlayInspirationButtonAnimation()
    {
        m_isPlaying = true;
        // The flag is set before this return, so a request made while the button is hidden is
        // played by OnEnable.
        if (m_animation == null || !IsActiveAndEnabled)
            return;

        Hints.BeginInspirationFlashingCountdown();
        m_animation.Play(FlashClip);
    }

    public void StopInspirationButtonAnimation()
    {
        m_isPlaying = false;
        m_animation?.Play(IdleClip);
    }

    protected override void OnEnable()
    {
        if (m_isPlaying)
            PlayInspirationButtonAnimation();
    }

    protected override void Start()
    {
        Hints.EventCenter.m_onInspirationUnlockedPassive.Add(OnUnlocked);
        Hints.EventCenter.m_onInspirationFlashStop.Add(StopInspirationButtonAnimation);

        // A button that stayed hidden until now may have missed the end of the flash.
        if (!Hints.IsInspirationFlashing())
            StopInspirationButtonAnimation();
    }

    protected override void OnDisable()
    {
        if (!m_isPlaying)
            return;

        // The flag stays set here, so enabling the button again restarts both the clip and the
        // countdown.
        m_animation?.Play(IdleClip);
        Hints.StopInspirationFlashingCountdown();
    }

    protected override void OnDestroy()
    {
        Hints.EventCenter.m_onInspirationUnlockedPassive.Remove(OnUnlocked);
        Hints.EventCenter.m_onInspirationFlashStop.Remove(StopInspirationButtonAnimation);
    }

    private void OnUnlocked(int checkpointIndex) => RefreshInspirationButton();
}
