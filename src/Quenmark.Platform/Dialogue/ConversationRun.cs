namespace Quenmark.Platform;

/// <summary>One playing of a conversation: who takes part and how far it has come.</summary>
internal sealed class ConversationRun(Conversation conversation, Transform? actor, Entity source)
{
    private readonly List<SequencerCommand> m_commands = [];
    private readonly string m_actorName = actor?.Entity.Get<DialogueActor>()?.ActorName ?? "";
    private int m_index = -1;

    public string Title => conversation.Title;

    public Transform? Actor => actor;

    /// <summary>The line on show; null in a step without one.</summary>
    public Translations? Line => Step?.Line;

    public string Speaker => Step?.Speaker is { } name and not DialogueActor.Self ? name : m_actorName;

    /// <summary>Whether the player has asked to go on from the line.</summary>
    public bool IsDismissed { get; set; }

    public bool IsOver => m_index >= conversation.Steps.Count;

    private ConversationStep? Step => m_index >= 0 && !IsOver ? conversation.Steps[m_index] : null;

    private bool IsHeld => (Line != null && !IsDismissed) || m_commands.Exists(static command => command.IsPlaying);

    /// <summary>Runs the commands and moves on as far as nothing holds. True when it moved.</summary>
    public bool Advance()
    {
        m_commands.ForEach(static command => command.Tick());
        int before = m_index;
        while (!IsOver && !IsHeld)
        {
            m_index++;
            IsDismissed = false;
            m_commands.Clear();
            if (Step is not { } step)
                break;

            foreach ((string name, string value) in step.Variables)
                Dialogue.SetVariable(name, value);
            m_commands.AddRange(step.Sequence.Select(SequencerCommand.Begin));
        }

        return m_index != before;
    }

    /// <summary>The listeners on the actor and on the trigger's object, as far as those still exist.</summary>
    public List<IConversationListener> Listeners() =>
    [
        .. new[] { actor?.Entity, source }
            .Where(entity => entity.IsAlive())
            .Distinct()
            .SelectMany(entity => entity!.GetAll<IConversationListener>()),
    ];
}
