namespace Quenmark.Game;

/// <summary>Moves a list of objects under one parent, leaving them where they stand.</summary>
public sealed class UtilParentingTool : Component
{
    [Designer] public bool RUN;
    [Designer] public bool CLEARALL;
    [Designer] private Transform? m_parent;
    [Designer] private List<Transform> m_children = [];

    protected override void Update()
    {
        if (RUN)
        {
            foreach (Transform child in m_children)
                child.OrNull()?.SetParent(m_parent);
        }

        if (CLEARALL)
        {
            m_children.Clear();
            m_parent = null;
        }

        RUN = CLEARALL = false;
    }
}
