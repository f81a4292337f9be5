namespace Quenmark.Game;

/// <summary>Stops a character who comes too early: a conversation, then a few steps back.</summary>
public sealed class TutorialObstacle : CheckReceiverConditionObject
{
    private const float StepBackSeconds = 0.3f;

    [Designer] public DialogueTrigger? m_obstacleDialogue;

    /// <summary>Where the character is walked to; without it, a step backwards.</summary>
    [Designer] public Transform? m_moveTarget;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.Layer != Layers.Player || other.Get<PlayerModel>() == null || CheckEnableCondition())
            return;

        if (m_obstacleDialogue == null)
        {
            Log.Error($"TutorialObstacle: {Name} has no dialogue trigger.");
            return;
        }

        // Entering twice during one conversation must still walk back only once.
        Dialogue.ConversationEnded.Remove(OnConversationEnded);
        Dialogue.ConversationEnded.Add(OnConversationEnded);
        m_obstacleDialogue.Use(other.Transform);
    }

    protected override void OnDestroy() => Dialogue.ConversationEnded.Remove(OnConversationEnded);

    private void OnConversationEnded(Transform? actor)
    {
        Dialogue.ConversationEnded.Remove(OnConversationEnded);
        if (WorldModel.ControlledCharacter is not { } character)
            return;

        CharacterControl control = character.GetCharacterController();
        if (m_moveTarget == null)
        {
            control.AutoMove(StepBackSeconds, -character.Transform.Forward.XZ().Normalized());
            return;
        }

        Vector2 way = (m_moveTarget.Position - character.Transform.Position).XZ();
        control.AutoMove(way.Length() / control.GetMovementSpeedPerSecond(), way.Normalized());
    }
}
