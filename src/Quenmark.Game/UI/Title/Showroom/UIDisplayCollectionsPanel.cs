/*
 * Asks for the shelves as soon as it wakes, then follows the showroom's state to decide what
 * closing means. ItemDisplayController sends each settled state with the object in focus, which is
 * described on the card. Closing from a focused object raises true and returns to the shelves;
 * otherwise it raises false, and the controller goes back to the room and closes this panel.
 */
namespace Quenmark.Game;

/// <summary>Lies over the showroom: the way back, and the words about the object in focus.</summary>
public sealed class UIDisplayCollectionsPanel : TopView
{
    [Designer] private MyButton? m_btnClose;
    [Designer] private UIDisplayCollectionsFocusItem? m_displayCollectionsFocusItem;

    private EnumCollectionItemDisplayState m_collectionItemDisplayState;
    private DisplayItem? m_focusItem;
    private MenuCameraController? m_cameraController;

    private static UIEventCenter Events => GameManager.Instance.UIManager.EventCenter;

    public override void OnReturn() => OnClickClose();

    public override void OnClickClose()
    {
        // The controller drops requests while the camera moves, so going on would clear the card
        // without changing the view.
        if (m_cameraController?.IsCameraMoving() == true)
            return;

        Events.m_onShowAllCollection.Raise(
            m_collectionItemDisplayState == EnumCollectionItemDisplayState.FocusCollection);
        Describe(null);
    }

    protected override void AwakeBeforeRegister()
    {
        base.AwakeBeforeRegister();
        m_cameraController = Scenes.Find<TitleSceneController>()?.GetMenuCameraController();
        Describe(null);
        Events.m_onShowAllCollection.Raise(true);
        m_btnClose?.Clicked.Add(OnClickClose);
    }

    protected override void RegisterMessage() => Events.m_onCollectionItemDisplayStateChange.Add(OnDisplayStateChange);

    protected override void RemoveMessage() => Events.m_onCollectionItemDisplayStateChange.Remove(OnDisplayStateChange);

    /// <summary>
    /// Comes when a move has ended, so the stored state is the settled one and not the goal.
    /// </summary>
    private void OnDisplayStateChange(EnumCollectionItemDisplayState state, DisplayItem? focused)
    {
        m_collectionItemDisplayState = state;
        Describe(focused);
    }

    private void Describe(DisplayItem? item)
    {
        m_focusItem = item;
        m_displayCollectionsFocusItem?.SetActive(m_focusItem != null);
        if (m_focusItem != null)
            m_displayCollectionsFocusItem?.SetFocusItem(m_focusItem);
    }
}
