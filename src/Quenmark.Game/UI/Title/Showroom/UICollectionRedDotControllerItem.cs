/*
 * Ties each new object's transform to a dot and keeps the dot over it as the camera moves. A show
 * event takes a dot from the idle queue or clones the template, and hide and clear events give it
 * back through Retire. Between calls a dot is either in the dictionary or in the queue, so it
 * cannot serve two objects.
 */
namespace Quenmark.Game;

/// <summary>Keeps a red dot over each showroom object that has not been looked at yet.</summary>
public sealed class UICollectionRedDotControllerItem : Component
{
    [Designer] private UIItemRedDot? m_itemRedDot;

    private readonly Dictionary<Transform, UIItemRedDot> m_itemRedDotDict = [];
    private readonly Queue<UIItemRedDot> m_cacheItemRedDot = new();
    private UIRect m_rectTransform = null!;

    protected override void Start()
    {
        m_rectTransform = UIRect.Of(Entity);
        TitleSceneController.Events?.m_onShowCollectionRedDot.Add(OnShowRedDot);
        TitleSceneController.Events?.m_onClearAllCollectionsRedDot.Add(OnClearAllRedDots);
    }

    protected override void OnDestroy()
    {
        TitleSceneController.Events?.m_onShowCollectionRedDot.Remove(OnShowRedDot);
        TitleSceneController.Events?.m_onClearAllCollectionsRedDot.Remove(OnClearAllRedDots);
    }

    protected override void PhysicsStep()
    {
        foreach ((Transform item, UIItemRedDot dot) in m_itemRedDotDict)
            Place(dot, item);
    }

    /// <summary>
    /// Goes from world to screen to this rectangle's local space. If the object is gone or there is
    /// no main camera, the dot stays where it was.
    /// </summary>
    private void Place(UIItemRedDot dot, Transform item)
    {
        if (item.IsAlive() && Camera.Main is { } camera)
            dot.SetAnchorddPosition(m_rectTransform.ScreenToLocal(camera.WorldToScreen(item.Position).XY()));
    }

    /// <summary>
    /// Repeats change nothing: a tracked object gets no second dot, and hiding an untracked one is
    /// ignored.
    /// </summary>
    private void OnShowRedDot(Transform item, bool show)
    {
        if (!show && m_itemRedDotDict.Remove(item, out UIItemRedDot? removed))
        {
            Retire(removed);
        }
        else if (show && !m_itemRedDotDict.ContainsKey(item) && TakeDot() is { } dot)
        {
            m_itemRedDotDict[item] = dot;
            dot.Show();
            Place(dot, item);
        }
    }

    /// <summary>
    /// Without an idle dot or a template the result is null, and OnShowRedDot then records nothing.
    /// </summary>
    private UIItemRedDot? TakeDot() =>
        m_cacheItemRedDot.TryDequeue(out UIItemRedDot? idle)
            ? idle
            : m_itemRedDot?.Entity.Clone(Transform).Get<UIItemRedDot>();

    private void OnClearAllRedDots()
    {
        foreach (UIItemRedDot dot in m_itemRedDotDict.Values)
            Retire(dot);
        // Has to follow the loop, which would otherwise find no dots to return to the queue.
        m_itemRedDotDict.Clear();
    }

    private void Retire(UIItemRedDot dot)
    {
        dot.Hide();
        m_cacheItemRedDot.Enqueue(dot);
    }
}
