namespace Quenmark.Platform;

/// <summary>Starts a conversation when the game uses it.</summary>
public sealed class DialogueTrigger : Component
{
    [Designer(IsMain = true)] private Conversation? m_conversation;

    [Designer] public DialogueTriggerMode Mode { get; set; }

    /// <summary>When used during another conversation, plays after it.</summary>
    [Designer] public bool Queue { get; set; }

    /// <summary>When used during another conversation, ends that one.</summary>
    [Designer] public bool Replace { get; set; }

    /// <summary>The conversation's title; empty without one.</summary>
    public string Conversation => m_conversation?.Title ?? "";

    /// <summary>Unless it queues or replaces, this does nothing during a conversation.</summary>
    public void Use(Transform? actor)
    {
        if (Mode == DialogueTriggerMode.OnUse)
            Fire(actor);
    }

    protected override void Start()
    {
        if (Mode == DialogueTriggerMode.OnStart)
            Fire(null);
    }

    private void Fire(Transform? actor)
    {
        if (m_conversation == null || !Enabled || Dialogue.Manager is not { } manager)
            return;

        var run = new ConversationRun(m_conversation, actor, Entity);
        if (Replace)
            manager.StopAll();
        if (!manager.IsActive)
            manager.Begin(run);
        else if (Queue)
            manager.Enqueue(run);
    }
}
