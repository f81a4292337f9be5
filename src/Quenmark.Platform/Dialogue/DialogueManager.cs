namespace Quenmark.Platform;

/// <summary>Plays conversations, one at a time. Kept across scenes, so they outlive what started them.</summary>
public sealed class DialogueManager : Component
{
    private readonly Queue<ConversationRun> m_waiting = new();
    private ConversationRun? m_run;

    public bool IsActive => m_run != null;

    public DialogueInputMode InputMode { get; set; }

    /// <summary>The name of the actor whose line is on show.</summary>
    public string Speaker => m_run?.Speaker ?? "";

    /// <summary>The line on show; null when there is none.</summary>
    public Translations? Line => m_run?.Line;

    /// <summary>Raised when a line comes or the last one goes.</summary>
    public Event LineChanged { get; } = new();

    /// <summary>Goes on from the line as soon as its commands have ended.</summary>
    public void Continue() => m_run?.IsDismissed = true;

    internal void Begin(ConversationRun run)
    {
        m_run = run;
        Dialogue.AnnounceStart(run.Title, run.Actor);
        run.Listeners().ForEach(listener => listener.OnConversationStarted(run.Actor));
        if (m_run == run && run.Advance())
            LineChanged.Raise();
    }

    internal void Enqueue(ConversationRun run) => m_waiting.Enqueue(run);

    internal void StopAll()
    {
        m_waiting.Clear();
        End();
    }

    protected override void OnCreate() => Dialogue.Manager = this;

    protected override void Update()
    {
        bool hasMoved = m_run?.Advance() ?? false;
        if (m_run is { IsOver: true })
            End();
        else if (hasMoved)
            LineChanged.Raise();

        if (m_run == null && m_waiting.TryDequeue(out ConversationRun? next))
            Begin(next);
    }

    private void End()
    {
        if (m_run is not { } run)
            return;

        m_run = null;
        LineChanged.Raise();
        run.Listeners().ForEach(listener => listener.OnConversationEnded(run.Actor));
        Dialogue.AnnounceEnd(run.Title, run.Actor);
    }
}
