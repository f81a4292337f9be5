namespace Quenmark.Game;

/// <summary>What a turnable handle turns; achievements count the two apart.</summary>
public enum EnumTurnableLightHandlerType
{
    Light,
    Mirror,
}
