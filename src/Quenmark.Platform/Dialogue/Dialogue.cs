namespace Quenmark.Platform;

/// <summary>What the game sees of conversations: whether one runs, their events and their variables.</summary>
public sealed class Dialogue : Service<Dialogue>
{
    public const string LogPrefix = "Dialogue";

    private readonly Event<Transform?> m_started = new();
    private readonly Event<Transform?> m_ended = new();
    private readonly Dictionary<string, string> m_variables = [];
    private DialogueManager? m_manager;
    private string m_lastStarted = "";
    private string m_lastEnded = "";

    /// <summary>Null until one has been created; no conversation can start without it.</summary>
    public static DialogueManager? Manager
    {
        get => Current.m_manager.OrNull();
        internal set => Current.m_manager = value;
    }

    public static bool IsConversationActive => Manager is { IsActive: true };

    /// <summary>Raised with the actor, inside the call that starts the conversation.</summary>
    public static Event<Transform?> ConversationStarted => Current.m_started;

    /// <summary>Raised with the actor, never inside the call that started it, when no conversation is active.</summary>
    public static Event<Transform?> ConversationEnded => Current.m_ended;

    /// <summary>The title of the conversation that started last.</summary>
    public static string LastStarted => Current.m_lastStarted;

    public static string LastEnded => Current.m_lastEnded;

    /// <summary>The seconds by which lines and commands are timed; they stand still while the game is paused.</summary>
    public static float Clock => Time.Now;

    public static string ActorNameTerm(string actor) => $"Actor/{actor}";

    /// <summary>The empty text for a variable that was never set.</summary>
    public static string GetVariable(string name) => Current.m_variables.GetValueOrDefault(name, "");

    public static void SetVariable(string name, string value) => Current.m_variables[name] = value;

    /// <summary>Ends the running conversation, with its event, and drops those that wait.</summary>
    public static void StopAll() => Manager?.StopAll();

    internal static void AnnounceStart(string title, Transform? actor)
    {
        Current.m_lastStarted = title;
        ConversationStarted.Raise(actor);
    }

    internal static void AnnounceEnd(string title, Transform? actor)
    {
        Current.m_lastEnded = title;
        ConversationEnded.Raise(actor);
    }
}
