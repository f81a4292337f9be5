namespace Quenmark.Game;

/// <summary>A turnable handle and the way it has to face.</summary>
public sealed class CheckPointRequiredHandlerData
{
    [Designer] public GenericHandler? Handler;
    [Designer] public EnumHandlerDirection Direction;
}
