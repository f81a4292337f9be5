/*
 * Looks on each update for the first active timeline in the list, and either ties the camera
 * constraint to it or, when all four are inactive, switches the constraint off.
 */
namespace Quenmark.Game;

/// <summary>Hangs the stairs' camera on the "CamPos" of whichever of their four timelines is playing.</summary>
public sealed class PropInteractiveStairHandler : Component
{
    private const int TimelineCount = 4;

    [Designer] private ParentConstraint? m_cutsceneCameraConstraint;
    [Designer] private List<Transform> m_TimelineList = [];

    private Transform? m_previouslyActiveTImeline;

    protected override void Update()
    {
        if (m_cutsceneCameraConstraint is not { } constraint)
            return;

        // Ends as the index of the first active entry: 2 if the third plays, 4 if none of four
        // does.
        int inactive = 0;
        while (inactive < m_TimelineList.Count && !m_TimelineList[inactive].Entity.ActiveSelf)
            inactive++;

        if (inactive >= TimelineCount)
        {
            // Forgotten, so that the same timeline sets its source again when it next plays.
            m_previouslyActiveTImeline = null;
            constraint.Enabled = false;
            constraint.Entity.SetActive(false);
        }
        else if (inactive < m_TimelineList.Count)
        {
            Follow(constraint, m_TimelineList[inactive]);
        }
    }

    private void Follow(ParentConstraint constraint, Transform timeline)
    {
        constraint.Entity.SetActive(true);
        constraint.Enabled = true;
        if (timeline != m_previouslyActiveTImeline)
            constraint.SetSource(0, timeline.Find("CamPos"), 1f);
        m_previouslyActiveTImeline = timeline;
    }
}
