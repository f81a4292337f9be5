/*
 * Lets one item kind act as a key or as a pushable block, with m_isBlock choosing the tip, the
 * press length, the hint and the list in ItemManager that receives the id. OnCreate registers the
 * id, which ItemManager needs before it treats a pickup as a key or an obstacle.
 */
namespace Quenmark.Game;

/// <summary>A key to pick up, or a block to push out of the way.</summary>
public sealed class ItemKey : ItemBase
{
    [Designer] private bool m_isBlock = true;

    public override string GetInteractTip() => m_isBlock ? "UI/ItemMoveBlockHint" : base.GetInteractTip();

    public override bool IsPrimaryActionLongPressActivation() => m_isBlock;

    public override InteractableHintUIStatus GetInteractableHintUIStatus()
    {
        if (m_isBlock)
            return base.GetInteractableHintUIStatus();

        // Unlike a block's hint, a key's ignores light and stays up beside the prompt until the
        // key is taken.
        return IsWaitingForStairsTransition() || IsInteracted
            ? InteractableHintUIStatus.HideHintUI
            : InteractableHintUIStatus.ShowHintUI_Key;
    }

    public override void TriggerEvent(PlayerModel? playerModel)
    {
        base.TriggerEvent(playerModel);
        // The base event has just set the art to On; art from the config component ends at Off,
        // while art in the item's own list is not reached.
        TriggerArtController(false);
    }

    public override void LoadData(GameData data)
    {
        base.LoadData(data);
        // Restores the art of a taken item muted, so loading does not replay its sound.
        if (IsInteracted)
            TriggerArtController(true);
    }

    public void TriggerArtController(bool aIsMuted) =>
        m_artControllerConfig.OrNull()?.GetArtController().ShowState(IntProp.PropState.Off, aIsMuted);

    protected override void Initialization() => m_itemType = ItemType.Key;

    protected override void OnCreate()
    {
        if (m_isBlock)
            Items.ActivateObstacle(m_itemId);
        else
            Items.ActivateKeyIndicator(m_itemId);
    }
}
