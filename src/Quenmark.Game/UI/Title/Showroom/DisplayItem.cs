/*
 * Shows or hides a shelf object according to the save, and passes highlight, focus and red-dot
 * changes to its prop handler and the title's events. OnCreate does the setup and then listens for
 * two things: a save being read, which checks visibility again, and the overview being reached,
 * which raises the dot for a new object. ItemDisplayController calls in from outside to select and
 * focus it. The virtual methods let a subclass answer from something other than m_itemId.
 */
namespace Quenmark.Game;

/// <summary>A collectible on the showroom's shelves, there only once it has been found.</summary>
public class DisplayItem : Component
{
    [Designer] private string m_itemId = "";
    [Designer] private string m_name = "";
    [Designer] private string m_introduction = "";
    [Designer] private Transform? m_tranfromCameraPositon;
    [Designer] private SoundEvent? m_audioOnItemFocus;
    [Designer] private SoundEvent? m_audioOnItemFocusLoss;

    private ItemDisplayController? m_itemDisplayController;
    private PropCollectionHandler? m_propCollectionHandler;

    protected static DataPersistenceManager Saves => GameManager.Instance.GetDataPersistenceManager();

    private static Event<EnumCollectionItemDisplayState, DisplayItem?> DisplayStateChanged =>
        GameManager.Instance.UIManager.EventCenter.m_onCollectionItemDisplayStateChange;

    public virtual void Initialized()
    {
        m_itemDisplayController = Entity.GetInParent<ItemDisplayController>();
        if (m_itemDisplayController == null)
            Log.Error($"DisplayItem: {Name} does not stand in a showroom.");
        CheckActive();
    }

    /// <summary>
    /// Hiding only deactivates the entity. The listeners are dropped in OnDestroy, so a later save
    /// read can bring the object back.
    /// </summary>
    public virtual void CheckActive() => Entity.SetActive(Saves.IsCollectionItemCollected(m_itemId, true));

    public virtual bool IsNewItem() => Saves.IsNewCollection(m_itemId);

    public virtual void RemoveNewItem()
    {
        Saves.RemoveNewCollection(m_itemId);
        ShowRedDot(false);
    }

    public virtual string GetIntroduction() => Localization.Translate(m_introduction);

    public string GetName() => Localization.Translate(m_name);

    public bool HasCameraPosition() => m_tranfromCameraPositon != null;

    /// <summary>
    /// Falls back to the object's own position without a camera pose, though ItemDisplayController
    /// tests HasCameraPosition and refuses to focus such an object.
    /// </summary>
    public Vector3 GetCameraPosition() => (m_tranfromCameraPositon ?? Transform).Position;

    public Quaternion GetCameraRotation() => (m_tranfromCameraPositon ?? Transform).Rotation;

    public void SetSelected(bool isSelected)
    {
        m_propCollectionHandler?.SetSelected(isSelected);
        if (isSelected)
            Sound.Post(GameManager.Instance.GetConfigManager().GetAudioConfig().HighLightCollectionAudio, Entity);
    }

    /// <summary>
    /// ToggleRaised flips the pose and ignores isFocus, so calls must alternate between true and
    /// false: a second true in a row would lower the object while playing the focus sound.
    /// </summary>
    public void FocusStatusChange(bool isFocus)
    {
        m_propCollectionHandler?.ToggleRaised();
        Sound.Post(isFocus ? m_audioOnItemFocus : m_audioOnItemFocusLoss, Entity);
    }

    protected void ShowRedDot(bool show) =>
        TitleSceneController.Events?.m_onShowCollectionRedDot.Raise(Transform, show);

    protected override void OnCreate()
    {
        m_propCollectionHandler = Get<PropCollectionHandler>();
        Initialized();
        DisplayStateChanged.Add(OnDisplayStateChange);
        Saves.EventCenter.m_onSavingRead.Add(CheckActive);
    }

    protected override void OnDestroy()
    {
        DisplayStateChanged.Remove(OnDisplayStateChange);
        Saves.EventCenter.m_onSavingRead.Remove(CheckActive);
    }

    private void OnDisplayStateChange(EnumCollectionItemDisplayState state, DisplayItem? focused)
    {
        // Every room has shelves of its own, and only those of the room on screen are being looked at.
        if (state == EnumCollectionItemDisplayState.AllCollections && Entity.ActiveInHierarchy && IsNewItem())
            ShowRedDot(true);
    }
}
