namespace Quenmark.Game;

/// <summary>Marks an object for the level builders; it has no behaviour.</summary>
public sealed class PlayerPathRecorder : Component;
