namespace Quenmark.Game;

/// <summary>For steps that follow a conversation which has just been asked for.</summary>
public static class AfterConversation
{
    /// <summary>Calls the listener when the running conversation ends, or now if the trigger started none.</summary>
    public static void Run(Action<Transform?> listener, Transform? actor)
    {
        Dialogue.ConversationEnded.Remove(listener);
        if (Dialogue.IsConversationActive)
            Dialogue.ConversationEnded.Add(listener);
        else
            listener(actor);
    }
}
