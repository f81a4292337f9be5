/*
 * Moves the view between the room, the shelves and one object, and announces both the start and
 * the end of each move. ShowCollection, FocusCollection and ShowRoom start the camera and record
 * the goal through BeginChange; LateUpdate waits for the camera to stop, and ChangeDisplayState
 * then makes the goal current. Requests made during a move are dropped, not queued. Start must
 * have fetched the camera controller and listed the objects before these methods are used.
 */
namespace Quenmark.Game;

/// <summary>
/// Runs a showroom, whose objects are its children: from the room to the shelves, to one object, and back.
/// </summary>
public sealed partial class ItemDisplayController : Component
{
    [Designer] private Transform? m_collectionCameraPos;

    private readonly List<DisplayItem> m_itemList = [];
    private PostVolume? m_worldVolume;
    private DisplayItem? m_currentDisplayItem;
    /// <summary>
    /// Goal of the latest move; m_displayState keeps the old value until the camera has come to
    /// rest.
    /// </summary>
    private EnumCollectionItemDisplayState m_nextState = EnumCollectionItemDisplayState.AllCollections;
    private EnumCollectionItemDisplayState m_displayState = EnumCollectionItemDisplayState.Room;
    private QuenmarkCharacterInputActions m_inputActions = null!;
    private bool m_isCameraMoving;
    private MenuCameraController m_cameraController = null!;

    private static GameManager Game => GameManager.Instance;

    private static UIEventCenter Events => Game.UIManager.EventCenter;

    private bool IsInOverview => m_displayState == EnumCollectionItemDisplayState.AllCollections;

    /// <summary>
    /// The flag stays set until LateUpdate has applied the pending state, so no request slips in
    /// between the camera stopping and the state changing. The second test also covers moves that
    /// did not start here.
    /// </summary>
    private bool IsCameraBusy => m_isCameraMoving || m_cameraController.IsCameraMoving();

    public void ShowCollection()
    {
        if (IsCameraBusy)
            return;

        m_worldVolume?.DepthOfField?.IsActive = false;
        Transform pose = m_collectionCameraPos ?? Transform;
        if (m_displayState == EnumCollectionItemDisplayState.Room)
            m_cameraController.MenuCameraToAllCollectionsCamera(pose.Position, pose.Rotation);
        else
            m_cameraController.FocusCollectionToAllCollectionCamera();
        // Lowers the object that was raised on focus. The field is cleared before the move ends
        // because LateUpdate passes it to the listeners as the object in focus.
        m_currentDisplayItem?.FocusStatusChange(false);
        m_currentDisplayItem = null;
        BeginChange(EnumCollectionItemDisplayState.AllCollections);
    }

    public void FocusCollection(DisplayItem target)
    {
        // Objects are reached by way of the shelves, not straight from the room. Asking again for
        // the current object is ignored, which also keeps its raised pose from being toggled back.
        if (target == m_currentDisplayItem || m_displayState == EnumCollectionItemDisplayState.Room || IsCameraBusy)
            return;

        if (!target.HasCameraPosition())
        {
            Log.Warning($"ItemDisplayController: {target.Name} has no camera pose and cannot be focused.");
            return;
        }

        m_currentDisplayItem = target;
        m_cameraController.SetFocusCollectionCameraActive(target.GetCameraPosition(), target.GetCameraRotation());
        // The object stops being new as soon as the camera sets off, without waiting for it to
        // arrive.
        target.RemoveNewItem();
        target.FocusStatusChange(true);
        BeginChange(EnumCollectionItemDisplayState.FocusCollection);
    }

    public void ShowRoom()
    {
        if (IsCameraBusy)
            return;

        m_worldVolume?.DepthOfField?.IsActive = true;
        m_cameraController.BackToMenuCamera();
        TitleSceneController.Events?.m_onClearAllCollectionsRedDot.Raise();
        Game.UIManager.ClosePanel(UINameEnum.DisplayCollections, false);
        BeginChange(EnumCollectionItemDisplayState.Room);
    }

    protected override void OnCreate() => m_inputActions = new QuenmarkCharacterInputActions();

    protected override void OnEnable()
    {
        m_inputActions.UI.Enable();
        Events.m_onShowAllCollection.Add(OnShowAllCollection);
        Game.GetDataPersistenceManager().EventCenter.m_onSavingRead.Add(OnSavingRead);
        Game.GetInputDeviceManager().EventCenter.m_onDeviceChangedEvent.Add(OnDeviceChange);
    }

    protected override void OnDisable()
    {
        m_inputActions.UI.Disable();
        Events.m_onShowAllCollection.Remove(OnShowAllCollection);
        Game.GetDataPersistenceManager().EventCenter.m_onSavingRead.Remove(OnSavingRead);
        Game.GetInputDeviceManager().EventCenter.m_onDeviceChangedEvent.Remove(OnDeviceChange);
    }

    protected override void Start()
    {
        m_cameraController = TitleSceneController.Instance.GetMenuCameraController();
        m_worldVolume = Scenes.Find<PostVolume>();
        // Takes direct children only, and OfType drops those without a DisplayItem. Visibility is
        // not tested, because a later save read may show an object that is hidden now.
        m_itemList.AddRange(Transform.Children.Select(child => child.Entity.Get<DisplayItem>()).OfType<DisplayItem>());
        // Set without a highlight, as the showroom starts in the room view; RefreshHighlights
        // lights it once the shelves are reached.
        m_gamepadSelectedItem = FirstShownItem();
    }

    protected override void Update()
    {
        if (!IsInOverview || IsCameraBusy)
            return;

        HandlePointer();
        HandleGamepadNavigation();
        HandleGamepadSubmit();
    }

    protected override void LateUpdate()
    {
        if (!m_isCameraMoving || m_cameraController.IsCameraMoving())
            return;

        // Cleared before the state is announced, so a listener that answers with a new move is not
        // turned away as busy.
        m_isCameraMoving = false;
        ChangeDisplayState(m_nextState, m_currentDisplayItem);
    }

    private void OnShowAllCollection(bool show)
    {
        if (show)
            ShowCollection();
        else
            ShowRoom();
    }

    private void OnSavingRead()
    {
        // The objects listen for the same event themselves, but checking them here makes
        // FirstShownItem see current visibility whichever listener runs first.
        m_itemList.ForEach(item => item.CheckActive());

        // The shelves were all but empty when the first selection was made, before signing in.
        if (m_displayState == EnumCollectionItemDisplayState.Room)
            SetGamepadSelectedItem(FirstShownItem());
        RefreshHighlights();
    }

    /// <summary>
    /// Listeners get the state being left and the goal, as m_displayState has not changed yet.
    /// </summary>
    private void BeginChange(EnumCollectionItemDisplayState next)
    {
        m_nextState = next;
        m_isCameraMoving = true;
        Events.m_onCollectionItemDisplayStateBeginChange.Raise(m_displayState, next);
    }

    private void ChangeDisplayState(EnumCollectionItemDisplayState state, DisplayItem? focused)
    {
        // The state is set first because the highlights depend on IsInOverview; the change event
        // is raised last, when both agree.
        m_displayState = state;
        RefreshHighlights();
        if (state == EnumCollectionItemDisplayState.Room)
            Events.m_onHideStartPanel.Raise(false);
        Events.m_onCollectionItemDisplayStateChange.Raise(state, focused);
    }
}
