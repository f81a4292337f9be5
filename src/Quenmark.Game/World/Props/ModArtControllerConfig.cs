namespace Quenmark.Game;

/// <summary>The art of one gameplay object: its controllers, in the order in which they are driven.</summary>
public sealed class ModArtControllerConfig : Component, IContentChecked
{
    [Designer] private List<PropInteractiveArtController> m_artControllerList = [];
    [Designer] private Transform? m_customBoundCenter;
    [Designer] private IntProp.PropType m_propType;

    private bool m_isCheckNullArtController;

    public IReadOnlyList<PropInteractiveArtController> ArtControllers => m_artControllerList;

    /// <summary>The list itself, rid of missing entries on the first call after each change.</summary>
    public List<PropInteractiveArtController> GetArtController()
    {
        if (!m_isCheckNullArtController && m_artControllerList.Count > 0)
        {
            DropMissing();
            m_isCheckNullArtController = true;
        }

        return m_artControllerList;
    }

    public void SetArtController(PropInteractiveArtController controller)
    {
        m_artControllerList = [controller];
        m_isCheckNullArtController = false;
    }

    public void AddArtController(PropInteractiveArtController? controller)
    {
        DropMissing();
        if (controller.IsAlive() && !m_artControllerList.Contains(controller))
            m_artControllerList.Add(controller);
        m_isCheckNullArtController = false;
    }

    public IntProp.PropType GetPropType() => m_propType;

    public bool HasCustomCenter() => m_customBoundCenter.IsAlive();

    public Transform? GetCustomCenterTransform() => m_customBoundCenter.OrNull();

    public Vector3 GetCustomCenter() => (GetCustomCenterTransform() ?? Transform).Position;

    /// <summary>An empty list is a slip for the check: the object still works, but nothing shows or sounds it.</summary>
    void IContentChecked.Check(ContentNode node)
    {
        if (m_artControllerList.Count == 0)
        {
            const string Problem = "the art controller list is empty, so nothing shows or sounds what this object does.";
            ContentProblems.Report(new ContentException(node.Source, Problem) { IsMinor = true });
        }
    }

    protected override void OnCreate()
    {
        if (m_artControllerList.Count == 0)
            Log.Warning("Empty art controller list!Please check :" + Name);
    }

    private void DropMissing() => m_artControllerList.RemoveAll(controller => !controller.IsAlive());
}
