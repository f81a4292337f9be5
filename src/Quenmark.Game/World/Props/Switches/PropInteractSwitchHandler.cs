namespace Quenmark.Game;

/// <summary>The art of a switch: a toggle that stays where it is put, or a button that springs back.</summary>
public sealed class PropInteractSwitchHandler : BasePropInteractiveHandler
{
    private const float SpringBackTime = 0.5f;

    [Designer] private Animator? m_animCont;
    [Designer] private MeshRenderer? m_meshRend;

    /// <summary>The indicator's material when unpowered, then when powered.</summary>
    [Designer] private List<Material> flickerMaterials = [];

    [Designer] private bool isTwoStateSwitch;

    /// <summary>The second style of switch, which moves but has no light of its own.</summary>
    [Designer] private bool isJapanSwitch;

    [Designer] private PropInteractiveFlickerHandler? m_flickerHandler;

    private float SelfTurnoffTime = 3f;
    private IntProp.PropState propState;
    private Routine? m_coroutine;
    private Routine? m_coroutine2;

    public void SetSwitchSystem(IntProp.PropState state, float delayTime)
    {
        m_coroutine?.Stop();
        m_coroutine2?.Stop();
        m_coroutine = m_coroutine2 = null;
        propState = state;
        SelfTurnoffTime = delayTime;

        if (isTwoStateSwitch)
            ShowToggle(state);
        else
            ShowButton();
    }

    private void ShowButton()
    {
        if (isJapanSwitch)
            m_animCont?.SetTrigger(PropArt.NoBudgeTrigger);
        else
            ShowOnFor(SpringBackTime);
        m_flickerHandler?.RunFlickerSystem(isJapanSwitch ? IntProp.PropState.Broken : IntProp.PropState.Off, 0f);
    }

    private void ShowToggle(IntProp.PropState state)
    {
        if (state == IntProp.PropState.Timed)
        {
            ShowOnFor(SelfTurnoffTime);
            m_flickerHandler?.RunFlickerSystem(state, SelfTurnoffTime);
            return;
        }

        // A broken switch of the first style loses power where it stands; one of the second sticks at on.
        bool isBroken = state == IntProp.PropState.Broken;
        bool isOn = state == IntProp.PropState.On || (isBroken && isJapanSwitch);
        ShowPower(isOn);
        if (isOn || !isBroken)
            ShowPosition(isOn);
        m_flickerHandler?.RunFlickerSystem(isOn ? IntProp.PropState.On : IntProp.PropState.Off, 0f);
    }

    private void ShowOnFor(float seconds)
    {
        ShowPower(true);
        ShowPosition(true);
        if (!isJapanSwitch)
            m_coroutine = StartRoutine(SetOffAfter(seconds, ShowPower));
        m_coroutine2 = StartRoutine(SetOffAfter(seconds, ShowPosition));
    }

    private IEnumerator<Wait> SetOffAfter(float seconds, Action<bool> show)
    {
        yield return propState == IntProp.PropState.Timed ? PropArt.PlayerSeconds(seconds) : Wait.Seconds(seconds);
        show(false);
    }

    private void ShowPower(bool isPowered)
    {
        if (!isJapanSwitch)
            m_meshRend.ShowIndicator(flickerMaterials.ElementAtOrDefault(isPowered ? 1 : 0));
    }

    private void ShowPosition(bool isOn) => m_animCont?.SetInteger(PropArt.StateParameter, isOn ? 1 : 0);
}
