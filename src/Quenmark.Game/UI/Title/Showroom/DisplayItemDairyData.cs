namespace Quenmark.Game;

/// <summary>One page of the diary: the collectible that reveals it and the term of its text.</summary>
public sealed class DisplayItemDairyData
{
    [Designer] public string ItemId = "";
    [Designer] public string Introduction = "";
}
