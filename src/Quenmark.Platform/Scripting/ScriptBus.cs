namespace Quenmark.Platform;

/// <summary>Carries named events from the game to the script graphs. They have run when a raise returns.</summary>
public sealed class ScriptBus : Service<ScriptBus>
{
    private readonly Event<ScriptMessage> m_raised = new();

    internal static Event<ScriptMessage> Raised => Current.m_raised;

    /// <summary>Reaches the global event units of every graph.</summary>
    public static void Raise(string name, object? argument) => Raised.Raise(new(name, null, argument));

    /// <summary>Reaches only the graphs on the target.</summary>
    public static void Raise(string name, Entity target, object? argument) => Raised.Raise(new(name, target, argument));
}
