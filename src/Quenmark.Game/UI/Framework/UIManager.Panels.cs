/*
 * Opens, stacks and closes panels. CreatePanel registers the row, builds the view, restacks its
 * layer and then plays the open animation. ClosePanel unregisters the row at once, but the view
 * may live on until its close animation ends and RealeasePanel takes it down. Registration
 * therefore says what is open, while the children of a layer say what is stacked, in order of age.
 */
using static Quenmark.Game.UIData;

namespace Quenmark.Game;

// Opening, restacking and closing.
public sealed partial class UIManager
{
    /// <summary>
    /// Guide, Loading and Waiting are missing, so clearing the UI or a reset does not close panels
    /// there.
    /// </summary>
    private const UIMode InLevelLayers = UIMode.Normal | UIMode.FullScreen | UIMode.PopUp | UIMode.Tip | UIMode.World;

    private readonly Lock m_locker = new();
    private int m_creatingCount;

    /// <summary>Layers being emptied, whose remaining panels must not come to the front on the way.</summary>
    private UIMode m_layersBeingCleared;

    /// <summary>The view exists when this returns; the callback waits for its open animation.</summary>
    public void CreatePanel(UINameEnum uiName, Action? callback = null)
    {
        UIData data = Record(uiName);
        // A panel that is already open only gets the callback; it is neither raised nor shown. If
        // the template cannot be made, the callback is not run.
        if (!TryRegister(data))
            callback?.Invoke();
        else if (Instantiate(data) is { } view)
            FinishOpening(view, callback);
    }

    /// <summary>A panel that is open already takes the parameter too, and plays its open animation again.</summary>
    public void CreatePanel<T>(UINameEnum uiName, T parameter, Action? callback = null)
    {
        UIData data = Record(uiName);
        bool isNew = TryRegister(data);
        // Registered without a view means the panel is still being built further up the call
        // stack, so there is nothing yet to take the parameter.
        if (!isNew && data.m_view == null)
        {
            callback?.Invoke();
            return;
        }

        if ((isNew ? Instantiate(data) : data.m_view) is not { } view)
            return;

        // The parameter arrives after Init and, in the full-screen and pop-up layers, after the
        // first Show or Hide.
        view.Get<IUIParameters>()?.Initialization(parameter);
        if (data.m_isHide)
            view.Entity.GetOrAdd<PointerReceiver>().Enabled = false;
        FinishOpening(view, callback);
    }

    public void ClosePanel(UINameEnum uiName, bool force = false)
    {
        UIData data = Record(uiName);
        if (!m_existedUIDatas.Remove(data.m_name))
            return;

        // The row outlives the view, so the flag is reset for the next opening.
        data.m_isHide = false;
        if (!force && data.m_view is { } view && view.IsShowCloseAnimation())
            StartRoutine(ShowCloseAnimationDelay(data, view, view.ShowCloseAnimation()));
        else
            RealeasePanel(data);
    }

    /// <summary>Closes at once. The loading cover always stays.</summary>
    public void CloseAllPanel(UIMode layers)
    {
        layers &= ~UIMode.Loading;
        // A view already playing its close animation has left the registry, so it is not in this
        // list and goes when its own wait ends.
        List<UIData> closing = RegisteredIn(layers);
        UIMode outer = m_layersBeingCleared;
        // Adding to the outer value keeps nested calls right: an inner one cannot lift the mask of
        // the outer.
        m_layersBeingCleared |= layers;
        try
        {
            closing.ForEach(data => ClosePanel(data.m_uiNameEnum, force: true));
        }
        finally
        {
            m_layersBeingCleared = outer;
        }

        // With the mask restored, one pass per layer is enough to show what remains, such as
        // panels opened by close handlers.
        foreach (UIData data in closing.DistinctBy(data => data.m_mode))
            SetPanelsAction(data);
    }

    public void ClearAllUI()
    {
        // With the helper's panel forgotten, the closing panels' releases of the bar return early.
        ButtonHudHelper.Clear();
        CloseAllPanel(InLevelLayers);
    }

    public void OnReset()
    {
        m_creatingCount = 0;
        CloseAllPanel(InLevelLayers);
    }

    public void IncreaseCraetingCount() => m_creatingCount++;

    public void DecreaseCraetingCount() => m_creatingCount--;

    public void RealeasePanel(UIData data)
    {
        if (data.m_view is not { IsReleased: false } view)
            return;

        // Marked before OnClose, so a handler that closes or reopens this panel cannot release the
        // same view twice.
        view.IsReleased = true;
        (view as TopView)?.OnClose();
        // The restack below reads the layer's children, so the view has to leave the layer first.
        view.Transform.SetParent(null);

        // The close handler may have opened the panel anew.
        if (data.m_view == view)
            data.Release();
        else
            view.Entity.Destroy();
        SetPanelsAction(data);
    }

    private static IEnumerator<Wait> ShowOpenAnimationDelay(View view, float length, Action? callback)
    {
        yield return Wait.RealSeconds(MathF.Round(length));
        // The panel may have closed during the wait. Its end hook is then skipped, but the
        // callback still runs.
        if (view.IsAlive() && !view.IsReleased)
            view.OnOpenAnimationEnd();
        callback?.Invoke();
    }

    private IEnumerator<Wait> ShowCloseAnimationDelay(UIData data, View view, float length)
    {
        yield return Wait.RealSeconds(MathF.Round(length));
        // If the panel was reopened during the wait, the row holds a newer view, which this late
        // close must leave alone.
        if (data.m_view == view)
            RealeasePanel(data);
    }

    /// <summary>Comes before the template, so that a creation hook that opens the same panel finds it open.</summary>
    private bool TryRegister(UIData data)
    {
        // A view that is still playing its close animation makes way.
        if (!IsPanelExist(data.m_uiNameEnum))
            RealeasePanel(data);

        lock (m_locker)
        {
            if (!m_existedUIDatas.TryAdd(data.m_name, data))
                return false;

            data.m_view = null;
            return true;
        }
    }

    private View? Instantiate(UIData data)
    {
        Entity? panel = Assets.Find<Template>(data.m_name)?.Instantiate(GetModeParentTransform(data.m_mode));
        if (panel == null || InitPanelView(data, panel) is not { } view)
        {
            // Undoes the registration, so a later call can try again.
            m_existedUIDatas.Remove(data.m_name);
            return null;
        }

        // The last child counts as the top panel, even if Init opened another in the same layer.
        if (panel.Transform.Parent is { } layer)
            panel.Transform.SiblingIndex = layer.ChildCount - 1;
        SetPanelsAction(data);
        return view;
    }

    private static View? InitPanelView(UIData data, Entity panel)
    {
        data.m_view = panel.Get<TopView>() ?? panel.Get<View>();
        if (data.m_view is { } view)
        {
            view.Init(data.m_uiNameEnum);
            return view;
        }

        Log.Error("View Missing:" + panel.Name);
        panel.Transform.SetParent(null);
        panel.Destroy();
        return null;
    }

    private void FinishOpening(View view, Action? callback)
    {
        if (view.IsShowOpenAnimation())
            StartRoutine(ShowOpenAnimationDelay(view, view.ShowOpenAnimation(), callback));
        else
            callback?.Invoke();
    }

    /// <summary>
    /// Leaves only the newest full-screen or pop-up panel showing; a full-screen one also hides the HUD.
    /// </summary>
    private void SetPanelsAction(UIData data)
    {
        if (!data.IsIn((UIMode.PopUp | UIMode.FullScreen) & ~m_layersBeingCleared))
            return;

        List<UIData?> stack = PanelsOf(data.m_mode);
        // Of three panels, 0 and 1 are hidden and 2 is shown. A view that is still closing remains
        // a child, so the one beneath it waits for its release. Show may run again on a panel
        // already showing.
        for (int i = 0; i < stack.Count; i++)
            SetHidden(stack[i], i < stack.Count - 1);

        // An empty stack shows the whole Normal layer again, whoever hid it.
        if (data.m_mode == UIMode.FullScreen)
            PanelsOf(UIMode.Normal).ForEach(normal => SetHidden(normal, stack.Count > 0));
    }

    private List<UIData?> PanelsOf(UIMode mode) =>
        [.. (GetModeParentTransform(mode)?.Children ?? []).Select(child => UIDataManager.GetUIData(child.Name))];
}
