namespace Quenmark.Game;

/// <summary>The cover has faded and the level begins, also after a retry.</summary>
public sealed class GameStartEvent() : EventUnit<int>("output");
