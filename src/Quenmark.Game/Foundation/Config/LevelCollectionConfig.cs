namespace Quenmark.Game;

/// <summary>The ids of one level's collectibles.</summary>
public sealed class LevelCollectionConfig
{
    [Designer(IsMain = true)] public List<string> CollectionItemData = [];

    /// <summary>Counted from 1; derived at start-up.</summary>
    public int LevelIndex;
}
