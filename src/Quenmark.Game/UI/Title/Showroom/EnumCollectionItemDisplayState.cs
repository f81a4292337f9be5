namespace Quenmark.Game;

/// <summary>What the title's camera is looking at.</summary>
public enum EnumCollectionItemDisplayState
{
    Room,
    AllCollections,
    FocusCollection,
}
