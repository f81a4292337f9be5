/*
 * Passes events to the flows of one entity. Bus messages arrive only between OnEnable and
 * OnDisable, while the trigger callbacks build a message for this entity and hand it straight to
 * Receive, which fires the matching event units.
 */
namespace Quenmark.Platform;

/// <summary>Runs a designer's flows of units, each when its event comes, for as long as it is enabled.</summary>
public sealed class ScriptGraph : Component
{
    [Designer(IsMain = true)] private ScriptFlows? m_flows;

    /// <summary>
    /// A flow stops at once in a unit whose Graph is not set, so this has to come before any event.
    /// </summary>
    protected override void OnCreate() => m_flows?.Units.ForEach(unit => unit.Graph = this);

    protected override void OnEnable() => ScriptBus.Raised.Add(Receive);

    protected override void OnDisable() => ScriptBus.Raised.Remove(Receive);

    protected override void OnTriggerEnter(Collider other) => Receive(new(nameof(OnTriggerEnter), Entity, other));

    protected override void OnTriggerStay(Collider other) => Receive(new(nameof(OnTriggerStay), Entity, other));

    protected override void OnTriggerExit(Collider other) => Receive(new(nameof(OnTriggerExit), Entity, other));

    private void Receive(ScriptMessage message)
    {
        if (m_flows == null || (message.Target != null && message.Target != Entity))
            return;

        foreach (EventUnit unit in m_flows.Events)
        {
            // A targeted message fires only units that are not global, and one without a target
            // only global ones.
            if (unit.EventName == message.Name && unit.IsGlobal == (message.Target == null))
                unit.Fire(message.Argument);
        }
    }
}
