namespace Quenmark.Game;

/// <summary>The kinds of item.</summary>
public enum ItemType
{
    Text,
    Key,
    Effect,
    Collection,
}
