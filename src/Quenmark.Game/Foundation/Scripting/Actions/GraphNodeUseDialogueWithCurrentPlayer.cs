/*
 * Hands the controlled character's transform to the dialogue trigger. The trigger is checked
 * first, so when both are missing only its error is logged; either gap ends the act without
 * starting a conversation.
 */
namespace Quenmark.Game;

/// <summary>Starts a conversation with the controlled character as its actor.</summary>
public sealed class GraphNodeUseDialogueWithCurrentPlayer : ActionUnit
{
    private readonly ValueInput<DialogueTrigger?> m_trigger;

    public GraphNodeUseDialogueWithCurrentPlayer()
        : base("Use", "On Used") => m_trigger = AddValueInput<DialogueTrigger?>("Dialogue Trigger");

    protected override void Act()
    {
        if (m_trigger.Value is not { } trigger)
            Log.Error("Use Dialogue With Current Player is missing a Dialogue Trigger.");
        else if (WorldModel.ControlledCharacter is not { } character)
            Log.Error("Use Dialogue With Current Player could not find the current player.");
        else
            trigger.Use(character.Transform);
    }
}
