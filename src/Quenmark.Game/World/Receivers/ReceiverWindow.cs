namespace Quenmark.Game;

/// <summary>A window: open, it lets light through, but never people.</summary>
public sealed class ReceiverWindow : GenericReceiver
{
    protected override void InitialzeState()
    {
        m_isShowHighLight = true;
        SetState(Entity.Layer != Layers.Opaque, true);
    }

    protected override void SwitchToEnable()
    {
        Entity.Layer = Layers.Default;
        OpenPortals();
    }

    protected override void SwitchToDisable()
    {
        Entity.Layer = Layers.Opaque;
        ClosePortals();
    }
}
