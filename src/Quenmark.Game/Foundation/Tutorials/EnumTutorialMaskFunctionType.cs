namespace Quenmark.Game;

/// <summary>What ends a mask step.</summary>
public enum EnumTutorialMaskFunctionType
{
    OnlyClick = 0,
    PlayerMove = 1,
}
