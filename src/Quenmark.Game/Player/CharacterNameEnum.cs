namespace Quenmark.Game;

/// <summary>Who a character is. The value is also its slot in a level and its key in a save.</summary>
public enum CharacterNameEnum
{
    Undefined = -1,
    Ninka,
    Kovan,
    Tibald,
    Count,
}
