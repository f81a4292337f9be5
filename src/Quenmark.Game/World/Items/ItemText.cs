/*
 * Gives the key of the reading hint and marks the item as text.
 */
namespace Quenmark.Game;

/// <summary>A note to read.</summary>
public sealed class ItemText : ItemBase
{
    public override string GetInteractTip() => "UI/ItemReadHint";

    protected override void Initialization() => m_itemType = ItemType.Text;
}
