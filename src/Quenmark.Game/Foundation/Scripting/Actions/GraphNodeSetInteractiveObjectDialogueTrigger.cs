/*
 * Overwrites the prevent, before and after dialogues of one interactable in a single act. Only the
 * target is required: when it is unconnected or null, Require logs an error and the three
 * dialogues stay as they were.
 */
namespace Quenmark.Game;

/// <summary>Replaces all three dialogue triggers of an interactable; one that is not given is cleared.</summary>
public sealed class GraphNodeSetInteractiveObjectDialogueTrigger : ActionUnit
{
    private readonly ValueInput<InteractiveObject?> m_target;
    private readonly ValueInput<DialogueTrigger?> m_prevent;
    private readonly ValueInput<DialogueTrigger?> m_before;
    private readonly ValueInput<DialogueTrigger?> m_after;

    public GraphNodeSetInteractiveObjectDialogueTrigger()
        : base("Show", "OnShowed")
    {
        m_target = AddValueInput<InteractiveObject?>("Interactive Object");
        m_prevent = AddValueInput<DialogueTrigger?>("Prevent Action Dialogue Trigger");
        m_before = AddValueInput<DialogueTrigger?>("Before Action Dialogue Trigger");
        m_after = AddValueInput<DialogueTrigger?>("After Action Dialogue Trigger");
    }

    protected override void Act()
    {
        if (!this.Require(m_target, out InteractiveObject? target))
            return;

        // Read without Require because null is a legal value here; to keep a trigger, the graph
        // has to pass it in again.
        target.SetPreverntInteractionDialogue(m_prevent.Value);
        target.SetBeforeInteractionDialogue(m_before.Value);
        target.SetAfterInteractionDialogue(m_after.Value);
    }
}
