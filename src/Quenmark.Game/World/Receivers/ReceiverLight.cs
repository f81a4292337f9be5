/*
 * Drives the FogOfWarRevealer on its own entity and reports each change to the circuit breaker
 * that claimed it, if there is one. The starting state is read from the revealer. The breaker may
 * answer a report by calling Trip on its lights a frame later.
 */
namespace Quenmark.Game;

/// <summary>A lamp: while it is on, its revealer keeps the dark away.</summary>
public sealed class ReceiverLight : GenericReceiver
{
    [Designer] private ReceiverLightType m_lightType;
    [Designer] private bool m_isIncludedWhenGoToBed = true;

    private FogOfWarRevealer? m_revealer;
    private CircuitBreaker? m_circuitBreaker;

    public bool IsIncludedWhenGoToBed() => m_isIncludedWhenGoToBed;

    public void SetCircuitBreaker(CircuitBreaker circuitBreaker) => m_circuitBreaker = circuitBreaker;

    public CircuitBreaker? GetMyCircuitBreaker() => m_circuitBreaker.OrNull();

    /// <summary>Nobody should be left in the dark by a slip of the finger.</summary>
    public override bool IsPrimaryActionLongPressActivation() => IsEnabled();

    /// <summary>
    /// A timed lamp is saved as off even while lit, so loading does not bring it back on.
    /// </summary>
    public override bool GetEnabledStateForGameDataPersistence() => !IsTimed() && IsEnabled();

    /// <summary>Puts the light out with a sputter. It can be switched on again.</summary>
    public void Trip()
    {
        if (!IsEnabled())
            return;

        // SetState shows the Off art, so the Broken art has to be sent last or it would be
        // replaced.
        SetState(false, false);
        SwitchToDisable();
        GetArtController().ShowState(IntProp.PropState.Broken, isMuted: false);
    }

    protected override void InitialzeState()
    {
        m_revealer = Get<FogOfWarRevealer>();
        if (m_revealer == null)
            Log.Error($"[ReceiverLight] {Name} has no FogOfWarRevealer.");

        SetState(m_revealer is { Enabled: true }, true);
        m_isShowHighLight = true;
    }

    protected override void SwitchToEnable()
    {
        if (m_revealer.IsAlive() && IsBroken())
            GameManager.Instance.GetAchievementManager().OnBrokenLightTriggered();

        Shine(true);
    }

    protected override void SwitchToDisable() => Shine(false);

    protected override bool GetArtControllerState(out IntProp.PropState state, out float turnOffTime)
    {
        if (m_lightType != ReceiverLightType.TV)
            return base.GetArtControllerState(out state, out turnOffTime);

        // A TV shows the Timed art for as long as it is on, whatever its config says about a delay
        // or being broken.
        state = IsEnabled() ? IntProp.PropState.Timed : IntProp.PropState.Off;
        turnOffTime = 0f;
        return true;
    }

    private void Shine(bool isOn)
    {
        if (!m_revealer.IsAlive())
            return;

        m_revealer.Enabled = isOn;
        // Callers set the enabled state before they get here, so the breaker counts this lamp as
        // it now is. Without a live revealer nothing is reported.
        GetMyCircuitBreaker()?.LightStateChange(this);
    }
}
