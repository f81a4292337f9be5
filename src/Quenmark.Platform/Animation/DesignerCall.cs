namespace Quenmark.Platform;

/// <summary>
/// A call that content wires up as a timeline's signals are: <c>{ call: Lamp.Switch, with: true }</c>.
/// </summary>
public sealed class DesignerCall : IContentValue<DesignerCall>
{
    private readonly ClipEvent m_event;

    private DesignerCall(ClipEvent clipEvent) => m_event = clipEvent;

    public static DesignerCall Read(ContentNode node, ContentReader reader) =>
        new(ClipEvent.Read(node.AsMap().With("at", node.NewScalar(0)), reader));

    /// <summary>Finds the named object, looking outward from the caller, and calls it.</summary>
    public void Invoke(Entity caller) => m_event.Bind(caller, searchOutward: true)?.Invoke();
}
