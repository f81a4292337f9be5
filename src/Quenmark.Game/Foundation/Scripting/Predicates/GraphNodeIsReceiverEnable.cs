namespace Quenmark.Game;

/// <summary>Whether a light is on, or a door or window open.</summary>
public sealed class GraphNodeIsReceiverEnable : PredicateUnit
{
    private readonly ValueInput<GenericReceiver?> m_receiver;

    public GraphNodeIsReceiverEnable() => m_receiver = AddValueInput<GenericReceiver?>("Self");

    protected override bool Evaluate() =>
        this.Require(m_receiver, out GenericReceiver? receiver) && receiver.IsEnabled();
}
