/*
 * Each refresh first records in m_losCache which live switches the character can see, then boils
 * the group down to one status and two flags. Every frame these go to the inherited Present
 * together with one shared point and distance. SetTargetSwitches must come before the first
 * Update, since an empty list destroys the icon.
 */
namespace Quenmark.Game;

/// <summary>One icon for a group of switches, such as the two handles of a door.</summary>
public sealed class MultipleSwitchesFollowTarget : FollowTarget
{
    private readonly Dictionary<GenericSwitch, bool> m_losCache = [];
    private List<GenericSwitch> m_targetSwitches = [];
    private Transform? m_overrideTransform;
    private InteractableHintUIStatus m_cachedStatus = InteractableHintUIStatus.HideHintUI;
    private bool m_cachedCanShowHintUI;
    private bool m_cachedHasAnyLineOfSight;

    public void SetTargetSwitches(List<GenericSwitch> switches)
    {
        // Holds the caller's own list, so later changes to it show up here, and emptying it
        // destroys the icon.
        m_targetSwitches = switches;
        m_losCache.Clear();
        ScheduleFirstRefresh();
    }

    public void SetOverrideTransform(Transform? overrideTransform) => m_overrideTransform = overrideTransform;

    /// <summary>False while one of the switches shows its prompt.</summary>
    public bool CanShowHintUI()
    {
        // Dead and blocked switches are passed over, so a prompt on a switch behind a wall does
        // not hide the icon.
        foreach (GenericSwitch each in m_targetSwitches)
        {
            if (each.IsAlive()
                && !IsBlocked(each)
                && each.GetInteractableHintUIStatus() == InteractableHintUIStatus.HideHintUI)
                return false;
        }

        return true;
    }

    /// <summary>
    /// The cache stays empty when no line of sight is required, so Refresh asks this only when it
    /// is.
    /// </summary>
    public bool HasAnyLineOfSight() => m_losCache.ContainsValue(true);

    protected override void Update()
    {
        if (m_targetSwitches.Count == 0)
        {
            Entity.Destroy();
            return;
        }

        if (RefreshRuntimeReferences() is not { } player)
            return;

        if (IsRefreshDue())
            Refresh();

        // The first switch stands for the group. If it is gone, the distance becomes the largest
        // float, out of any normal range, even when an override still gives a position.
        GenericSwitch? first = m_targetSwitches[0].OrNull();
        Vector3? pinned = m_overrideTransform.OrNull()?.Position;
        // The sum binds tighter than ??, so zero is used, without the offset, only when there is
        // neither override nor first switch.
        Vector3 point = (pinned ?? first?.CheckPosition) + m_offset ?? Vector3.Zero;
        float distance =
            first == null ? float.MaxValue : Vector3.Distance(pinned ?? first.Transform.Position, player.Position);
        Present(m_cachedStatus, point, distance, m_cachedCanShowHintUI && m_cachedHasAnyLineOfSight);
    }

    /// <summary>
    /// A switch without an entry counts as seen, which covers groups that need no line of sight.
    /// </summary>
    private bool IsBlocked(GenericSwitch target) => !m_losCache.GetValueOrDefault(target, true);

    private void Refresh()
    {
        // The cache is rebuilt first because all three results below are read through it.
        m_losCache.Clear();
        foreach (GenericSwitch each in m_targetSwitches)
        {
            if (m_requireLineOfSight && each.IsAlive())
                m_losCache[each] = HasLineOfSight(each.Transform.Position);
        }

        m_cachedStatus = UpdateMultiSwitchIconState();
        m_cachedCanShowHintUI = CanShowHintUI();
        m_cachedHasAnyLineOfSight = !m_requireLineOfSight || HasAnyLineOfSight();
    }

    /// <summary>The first seen switch that is on or in use decides; else locked beats off beats dark.</summary>
    private InteractableHintUIStatus UpdateMultiSwitchIconState()
    {
        var result = InteractableHintUIStatus.ShowHintUI_CannotInteract;
        foreach (GenericSwitch each in m_targetSwitches)
        {
            if (!each.IsAlive())
                continue;

            InteractableHintUIStatus status = each.GetInteractableHintUIStatus();
            bool isLocked = status == InteractableHintUIStatus.ShowHintUI_Disabled_LockedDoor;
            // Tested before the sight check, as the overview shows locks wherever they are.
            if (isLocked && IsOverallViewActive())
                return status;

            if (IsBlocked(each))
                continue;

            if (status is InteractableHintUIStatus.ShowHintUI_Enabled or InteractableHintUIStatus.HideHintUI)
                return status;

            // Keeps a later off switch from replacing a lock: off, locked, off gives off, then
            // locked, and stays locked.
            bool isDarkSoFar = result == InteractableHintUIStatus.ShowHintUI_CannotInteract;
            if (isLocked || (isDarkSoFar && status == InteractableHintUIStatus.ShowHintUI_Disabled))
                result = status;
        }

        return result;
    }
}
