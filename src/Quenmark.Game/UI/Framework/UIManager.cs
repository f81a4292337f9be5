/*
 * Sets up the canvas layers, input and helpers, and answers what is open, showing or on top.
 * Initialization has to run before the first panel opens and before the first Update, which reads
 * Canvas. Showing and hiding pass through a flag on the panel's row and then the view's own Show
 * or Hide. The back key goes to the shared event first and then to the top view's OnReturn.
 */
using static Quenmark.Game.UIData;

namespace Quenmark.Game;

/// <summary>
/// Opens panels by name into the layers of the canvas, stacks them, and sends the back key to the top one.
/// </summary>
public sealed partial class UIManager : Component
{
    /// <summary>
    /// Layers are searched in this order, so a pop-up gets the back key before the full-screen
    /// panel under it. Layers not listed are not searched.
    /// </summary>
    private static readonly UIMode[] s_backKeyOrder = [UIMode.PopUp, UIMode.FullScreen, UIMode.Guide, UIMode.Normal];

    [Designer] public UICommonAudioConfig UIAudioConfig = new();

    private readonly Dictionary<UIMode, Transform> m_dictionaryLayerParentTransforms = [];
    /// <summary>
    /// The open panels by template path, in order of opening. A row enters before its view is built
    /// and leaves before a close animation starts.
    /// </summary>
    private readonly OrderedDictionary<string, UIData> m_existedUIDatas = [];
    private QuenmarkCharacterInputActions? m_uiInputActions;

    /// <summary>Short for the game manager's.</summary>
    public static UIManager Instance => GameManager.Instance.UIManager;

    /// <summary>
    /// This and the properties below are null until Initialization has run.
    /// </summary>
    public PopHelper PopHelper { get; private set; } = null!;
    public UIButtonHudHelper ButtonHudHelper { get; private set; } = null!;
    public UIEventCenter EventCenter { get; private set; } = null!;
    public Canvas Canvas { get; private set; } = null!;

    private static InputDeviceManager Devices => GameManager.Instance.GetInputDeviceManager();

    /// <summary>Scales by whichever side of the screen is tighter, so that the whole layout always fits.</summary>
    public static void SetScreenMatch(Canvas canvas) =>
        canvas.Match =
            canvas.ReferenceResolution.X / canvas.ReferenceResolution.Y > Screen.Size.X / Screen.Size.Y ? 0 : 1;

    public void Initialization()
    {
        PopHelper = new PopHelper();
        ButtonHudHelper = new UIButtonHudHelper(this);
        EventCenter = new UIEventCenter();

        Canvas = Entity.GetOrAdd<Canvas>();
        SetScreenMatch(Canvas);
        foreach (UIMode mode in Enum.GetValues<UIMode>())
        {
            // A layer without a node gets no entry, and GetModeParentTransform then returns null
            // for it.
            if (Transform.Find(mode.ToString()) is { } layer)
                m_dictionaryLayerParentTransforms[mode] = layer;
        }

        Devices.EventCenter.m_onDeviceChangedEvent.Add(OnDeviceChange);

        // This set stays live for the whole run, whatever the input phase does to the characters' own.
        m_uiInputActions = new QuenmarkCharacterInputActions();
        m_uiInputActions.UI.Pause.Performed.Add(OnPausePerformed);
        m_uiInputActions.UI.Cancel.Performed.Add(OnCancelPerformed);
        m_uiInputActions.UI.Submit.Started.Add(OnSubmitStart);
        m_uiInputActions.UI.Submit.Canceled.Add(OnSubmitCanceled);
        m_uiInputActions.UI.Enable();
        // Selection and prompts use this same set, so they follow the bindings the manager listens
        // to.
        Selection.UseActions(m_uiInputActions.UI.Navigate, m_uiInputActions.UI.Submit);
        InputPrompts.Actions = m_uiInputActions.asset;
    }

    /// <summary>
    /// Still returns a view that is playing its close animation, when IsPanelExist is already
    /// false.
    /// </summary>
    public View? GetPanel(UINameEnum uiName) => Record(uiName).m_view.OrNull();

    public bool IsPanelExist(UINameEnum uiName) => m_existedUIDatas.ContainsKey(Record(uiName).m_name);

    public Transform? GetModeParentTransform(UIMode mode) => m_dictionaryLayerParentTransforms.GetValueOrDefault(mode);

    public TopView? GetTopView()
    {
        foreach (UIMode mode in s_backKeyOrder)
        {
            // Only an empty or missing layer passes the search on. If the newest child has no
            // TopView, the result is null and lower layers are not tried.
            if (GetModeParentTransform(mode) is { Children: [.., var newest] })
                return newest.Entity.Get<TopView>();
        }

        return null;
    }

    public bool IsHide(UINameEnum uiName) => IsHide(Record(uiName));

    public bool IsHide(UIData data) => data.m_isHide;

    public bool HasOpenedPanel() => m_existedUIDatas.Values.Any(data => !data.m_isLobbyUI);

    public bool HasShowedPanel(UIMode excluded) =>
        m_existedUIDatas.Values.Any(data => !data.IsIn(excluded) && !data.m_isHide);

    /// <summary>
    /// Hidden panels count too, so a pop-up covered by another still blocks.
    /// </summary>
    public bool PopFree() => RegisteredIn(UIMode.PopUp | UIMode.Guide).Count == 0;

    public void ShowMode(UIMode mode, bool isShown)
    {
        // Switches only the layer's canvas; the panels' hidden flags stay, and no Show or Hide
        // runs.
        if (GetModeParentTransform(mode)?.Entity.Get<Canvas>() is { } layer)
            layer.Enabled = isShown;
    }

    /// <summary>Opens the panel if need be. <paramref name="onShown"/> does not wait for an open animation.</summary>
    public void ShowPanel(UINameEnum uiName, Action? onOpened = null, Action? onShown = null)
    {
        UIData data = Record(uiName);
        data.m_isHide = false;
        // The first callback is used only when the panel has to be created; a panel with a view
        // goes straight to Show.
        if (data.m_view == null)
            CreatePanel(uiName, onOpened);

        data.m_view?.Show();
        onShown?.Invoke();
    }

    public void HidePanel(UINameEnum uiName) => SetHidden(Record(uiName), true);

    public void ShowPanel(UIMode layers)
    {
        List<UIData> hidden = RegisteredIn(layers).FindAll(data => data.m_view != null && data.m_isHide);
        // All flags change before the first Show, so a handler that asks what is showing sees the
        // final state.
        hidden.ForEach(data => data.m_isHide = false);
        hidden.ForEach(data => data.m_view?.Show());
    }

    /// <summary>Returns the panels that this call hid, for the caller to show again.</summary>
    public List<UINameEnum> HidePanel(UIMode layers, UINameEnum except)
    {
        // Record throws for None, hence the test first. The spared panel is brought back if it was
        // hidden.
        if (except > UINameEnum.None && Record(except) is { m_isHide: true } spared)
            SetHidden(spared, false);

        List<UIData> others = RegisteredIn(layers).FindAll(data => data.m_uiNameEnum != except);
        // Collected before anything is hidden, and without panels that were hidden already, so the
        // caller will not reveal those. With A shown and B hidden, the result is A alone.
        List<UINameEnum> wereShown = [.. others.Where(data => !data.m_isHide).Select(data => data.m_uiNameEnum)];
        others.ForEach(data => SetHidden(data, true));
        return wereShown;
    }

    // A window, unlike a phone, changes its shape.
    protected override void Update() => SetScreenMatch(Canvas);

    protected override void OnDestroy()
    {
        // The device manager is not owned here, so its event must let go of this object.
        Devices.EventCenter.m_onDeviceChangedEvent.Remove(OnDeviceChange);
        m_uiInputActions?.Dispose();
        EventCenter?.OnDestory();
    }

    /// <summary>
    /// Turns the missing row of None into an exception, so callers need no null check.
    /// </summary>
    private static UIData Record(UINameEnum uiName) =>
        UIDataManager.GetUIData(uiName) ?? throw new ArgumentException("None is not a panel.", nameof(uiName));

    private static void SetHidden(UIData? data, bool isHidden)
    {
        // Children of a layer that match no row arrive here as null.
        if (data == null)
            return;

        // The flag changes before the view is told, because TopView.Hide asks whether any panel
        // still shows and must not count itself. Without a view, only the flag changes.
        data.m_isHide = isHidden;
        if (isHidden)
            data.m_view?.Hide();
        else
            data.m_view?.Show();
    }

    /// <summary>A snapshot, since showing or closing one panel may open or close others.</summary>
    private List<UIData> RegisteredIn(UIMode layers) => [.. m_existedUIDatas.Values.Where(data => data.IsIn(layers))];

    private void OnPausePerformed(InputContext context) => EventCenter.m_onPausePerformed.Raise();

    private void OnSubmitStart(InputContext context) => EventCenter.m_onSubmitStart.Raise();

    private void OnSubmitCanceled(InputContext context) => EventCenter.m_onSubmitCanceled.Raise();

    private void OnCancelPerformed(InputContext context)
    {
        EventCenter.m_onCancelPerformed.Raise();
        // The top view is looked up after the listeners have run, so a panel they opened or closed
        // is taken into account.
        GetTopView()?.OnReturn();
    }
}
