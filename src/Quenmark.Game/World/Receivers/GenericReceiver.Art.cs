/*
 * Turns a receiver's state into a prop state and sends it to both the shared art and the
 * receiver's own list. Highlighting is counted, so the first switch to ask turns the outline on
 * and the last to leave turns it off; the same two moments add the receiver to the breaker
 * manager's pending list and remove it. Characters in the trigger volume light up the connected
 * switches in the other direction, and winning the level undoes that.
 */
namespace Quenmark.Game;

// What a receiver looks like: its prop art, and the highlight while one of its switches is the candidate.
public abstract partial class GenericReceiver
{
    /// <summary>
    /// Subclasses set this in InitialzeState. While it is false no outline is drawn, but the count
    /// and the pending list are still kept.
    /// </summary>
    protected bool m_isShowHighLight;

    [Designer] private List<PropInteractiveArtController> m_artControllerList = [];
    [Designer] private ModArtControllerConfig? m_artControllerConfig;

    private int m_showHighLihgtCount;
    private int m_charactersInside;

    private IReadOnlyList<PropInteractiveArtController>? SharedArt =>
        m_artControllerConfig.OrNull()?.GetArtController();

    /// <summary>
    /// Shared art wins over the own list, and null means there is neither.
    /// </summary>
    public IReadOnlyList<PropInteractiveArtController>? GetArtController() =>
        SharedArt ?? (m_artControllerList.Count > 0 ? m_artControllerList : null);

    /// <summary>What the countdown ring floats over.</summary>
    public Entity GetBoundCenter() =>
        m_artControllerConfig.OrNull()?.GetCustomCenterTransform().OrNull()?.Entity ?? Entity;

    public void TriggerArtController(bool aIsMuted)
    {
        if (GetArtControllerState(out IntProp.PropState state, out float turnOffTime))
            ShowArt(state, aIsMuted, turnOffTime);
    }

    public void LackOfRequiredItems() => ShowArt(IntProp.PropState.Broken, isMuted: false);

    /// <summary>Counted, since several switches may share the receiver.</summary>
    public void ShowHighLight()
    {
        if (!Entity.ActiveInHierarchy || ++m_showHighLihgtCount != 1)
            return;

        WorldModel.Existing?.GetCircuitBreakerManager().AddPrepareToInteractReceiver(this);
        Outline(true);
    }

    public void HideHighLight()
    {
        if (--m_showHighLihgtCount > 0)
            return;

        // Reset because an unmatched hide would leave -1, and the next show would then reach 0
        // instead of 1 and draw nothing.
        m_showHighLihgtCount = 0;
        WorldModel.Existing?.GetCircuitBreakerManager().RemovePrepareToInteractReceiver(this);
        Outline(false);
    }

    public void ShowReverseLookupHighLight()
    {
        if (m_receiverConfig is { m_enableReverseLookupHighlight: true })
            m_receiverConfig.m_connectedSwitches.ForEach(static each => each.OrNull()?.ShowReverseLookupHighLight());
    }

    public void HideReverseLookupHighLight()
    {
        if (m_receiverConfig is { m_enableReverseLookupHighlight: true })
            m_receiverConfig.m_connectedSwitches.ForEach(static each => each.OrNull()?.HideReverseLookupHighLight());
    }

    /// <summary>False when the art is to be left alone.</summary>
    protected virtual bool GetArtControllerState(out IntProp.PropState state, out float turnOffTime)
    {
        turnOffTime = 0f;
        // While starting or loading, a broken or timed receiver is shown as Off even if it is
        // enabled, so no sputter or timed effect plays then.
        if (m_isInitialing)
            state = m_isEnabledState && !IsBroken() && !IsTimed() ? IntProp.PropState.On : IntProp.PropState.Off;
        else if (IsBroken())
            state = IntProp.PropState.Broken;
        else if (!m_isEnabledState)
            state = IntProp.PropState.Off;
        else if (IsTimed())
            (state, turnOffTime) = (IntProp.PropState.Timed, GetAutoDisableDelay());
        else
            state = IntProp.PropState.On;

        // CountDown clears the start time before it switches off, so Off with a negative start
        // means the time ran out and the art finishes by itself. Switching off by hand leaves the
        // start time in place until the art is done, so that Off is shown.
        bool hasRunOut =
            !m_isInitialing && IsTimed() && state == IntProp.PropState.Off && m_startCountdownToCloseTime < 0f;
        return !hasRunOut;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (InteractiveObject.CharacterOf(other) == null)
            return;

        m_charactersInside++;
        ShowReverseLookupHighLight();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // After a win the count is already 0, so a late exit does not hide the highlight a second
        // time.
        if (InteractiveObject.CharacterOf(other) == null || m_charactersInside == 0)
            return;

        m_charactersInside--;
        HideReverseLookupHighLight();
    }

    /// <summary>A child who falls asleep beside the lamp never leaves it, and the close-up wants no outlines.</summary>
    private void OnLevelWon()
    {
        // Hides once for each character inside, to match the shows one for one.
        for (; m_charactersInside > 0; m_charactersInside--)
            HideReverseLookupHighLight();
    }

    private void ShowArt(IntProp.PropState state, bool isMuted, float turnOffTime = 0f)
    {
        SharedArt.ShowState(state, isMuted, turnOffTime);
        m_artControllerList.ShowState(state, isMuted, turnOffTime);
    }

    private void Outline(bool isShown)
    {
        if (!m_isShowHighLight)
            return;

        SharedArt.SetHighlight(isShown);
        m_artControllerList.SetHighlight(isShown);
    }
}
