namespace Quenmark.Game;

/// <summary>A door: its collider stops people and light while it is shut.</summary>
public sealed class ReceiverDoor : GenericReceiver
{
    /// <summary>The space that the door sweeps.</summary>
    [Designer] private Collider? m_helperCollider;
    [Designer] private bool m_isSliding;

    private Collider? m_collider;

    public Collider? GetHelperCollider() => m_helperCollider.OrNull();

    public bool IsSliding() => m_isSliding;

    /// <summary>The door does not move while the character stands in its way.</summary>
    public override bool CanSwitch() =>
        WorldModel.ControlledCharacter?.Get<Collider>() is not { } body
        || !m_helperCollider.IsAlive()
        || !body.Bounds.Intersects(m_helperCollider.Bounds);

    public override EnumSwitchInteractStatus GetInteractStatus() =>
        m_isSliding ? EnumSwitchInteractStatus.Slide : base.GetInteractStatus();

    protected override void InitialzeState()
    {
        m_isShowHighLight = true;
        m_collider = Get<Collider>();
        if (m_collider == null || m_helperCollider == null)
            Log.Error($"[ReceiverDoor] {Name} needs a collider of its own and a helper collider.");

        SetState(m_collider is { Enabled: false }, true);
    }

    protected override void SwitchToEnable()
    {
        m_collider?.Enabled = false;
        OpenPortals();
    }

    protected override void SwitchToDisable()
    {
        m_collider?.Enabled = true;
        ClosePortals();
    }
}
