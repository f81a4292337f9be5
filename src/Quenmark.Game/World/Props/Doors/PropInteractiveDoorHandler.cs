/*
 * Drives the door's animator, its state sounds and the dissolving of the tentacles mapped to its
 * dark spots. SetDoorAnimator takes the prop's state, and OnDoorIlluminationStateChange takes
 * reports on which spots are dark. Both end in SetTentacleState, which combines the open flag with
 * a spot's darkness. The last report is kept, so that shutting the door can replay it without
 * waiting for a new one.
 */
namespace Quenmark.Game;

/// <summary>The art of a door, and of the tentacles that creep out under it while it is shut and dark.</summary>
public sealed class PropInteractiveDoorHandler : BasePropInteractiveHandler
{
    private const string SwingForwardTrigger = "SwingForward";
    private const float SwingReach = 1.3f;

    private readonly List<IlluminationData> m_currentIlluminationDataList = [];

    [Designer] private Animator? m_animCont;
    [Designer] private List<IlluminationTransformMapping> m_illuminationDataRegistry = [];

    /// <summary>A hinged leaf opens backward, or forward when a child stands behind it.</summary>
    [Designer] private bool m_swingsBothWays;

    private bool m_isDoorOpen;

    public void SetDoorAnimator(IntProp.PropState state, bool aIsMuted)
    {
        switch (state)
        {
            case IntProp.PropState.On or IntProp.PropState.Off:
                // Must run before m_isDoorOpen is updated below, so that only a change from shut
                // to open can swing the leaf forward.
                if (m_swingsBothWays && state == IntProp.PropState.On && !m_isDoorOpen && IsNearestChildBehind())
                    m_animCont?.SetTrigger(SwingForwardTrigger);

                // Set before RefreshTentacles, which reads it to choose between clearing the
                // tentacles and replaying the last report.
                m_isDoorOpen = state == IntProp.PropState.On;
                m_animCont?.SetInteger(PropArt.StateParameter, m_isDoorOpen ? 1 : 0);
                RefreshTentacles();
                break;
            case IntProp.PropState.Broken:
                m_animCont?.SetTrigger(PropArt.NoBudgeTrigger);
                break;
            default:
                Log.Warning("Error Setting Door Animator!");
                break;
        }

        PlayRelatedStateAudio(state, aIsMuted);
    }

    public void OnDoorIlluminationStateChange(IlluminationData[] illuminationData)
    {
        // Entries are matched by index, so a report of another length, such as the first one with
        // any entries, is applied whole.
        bool isComparable = m_currentIlluminationDataList.Count == illuminationData.Length;
        for (int i = 0; i < illuminationData.Length; i++)
        {
            IlluminationData data = illuminationData[i];
            if (!isComparable || data.isUnderDark != m_currentIlluminationDataList[i].isUnderDark)
                SetTentacleState(data.hiderTransform, data.isUnderDark);
        }

        // Stored even while the door is open, because RefreshTentacles needs it on shutting.
        m_currentIlluminationDataList.Clear();
        m_currentIlluminationDataList.AddRange(illuminationData);
    }

    private bool IsNearestChildBehind()
    {
        Vector3 way = Scenes.FindAll<PlayerModel>()
            .Select(child => child.Transform.Position - Transform.Position)
            .DefaultIfEmpty()
            .MinBy(static each => each.Length());
        // A nearest child 1 unit straight behind passes; one at 1.5 is out of reach. With no
        // children the default zero vector has a dot product of 0, so the result is false.
        return way.Length() < SwingReach && Vector3.Dot(way, Transform.Forward) < 0f;
    }

    private void RefreshTentacles()
    {
        if (m_isDoorOpen)
        {
            foreach (IlluminationTransformMapping mapping in m_illuminationDataRegistry)
                SetTentacleState(mapping.designTransform, isUnderDark: false);
            return;
        }

        foreach (IlluminationData data in m_currentIlluminationDataList)
            SetTentacleState(data.hiderTransform, data.isUnderDark);
    }

    private void SetTentacleState(Transform? designTransform, bool isUnderDark)
    {
        Transform? art =
            m_illuminationDataRegistry.Find(mapping => mapping.designTransform == designTransform)?.ArtTransform;
        // Inactive or unmapped art is skipped. An open door passes true whatever the light; a shut
        // one passes true only for a lit spot.
        if (art is { Entity.ActiveInHierarchy: true })
            art.Entity.GetInChildren<PropInteractiveTentacleHandler>()?.SetDissolveState(m_isDoorOpen || !isUnderDark);
    }
}
