namespace Quenmark.Game;

/// <summary>The kind of checkpoint that made a save.</summary>
public enum CheckPointType
{
    Default = 0,
    Scene = 1,
    LevelScript = 2,
}
