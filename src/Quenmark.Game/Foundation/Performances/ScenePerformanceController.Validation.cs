/*
 * Collects configuration faults as messages for two users: Start logs them, and CanStart refuses
 * to start while there are any. FindFaults refills one shared list through ValidateConfiguration,
 * which subclasses extend with their own checks. The conflict test for performance objects also
 * decides which of them may be switched on and off.
 */
namespace Quenmark.Game;

// The designer's mistakes that keep a performance from starting.
public abstract partial class ScenePerformanceController
{
    // Kept between calls: an entry point asks on every physics step while a character stands at it.
    private readonly List<string> m_faults = [];
    private readonly List<IScenePerformanceEntryPoint> m_entryPoints = [];
    /// <summary>
    /// Filled by the first duplicate check and kept, since searching the scene on every physics
    /// step would be costly. Destroyed entries stay in it and are skipped by FindDuplicate.
    /// </summary>
    private List<ScenePerformanceController>? m_controllersInScene;

    /// <summary>Adds one message for each fault.</summary>
    public virtual void ValidateConfiguration(List<string>? errors, bool checkDuplicateIds)
    {
        if (errors == null)
            return;

        if (!HasId)
            errors.Add("Performance ID is required.");
        ValidateTimeline(errors);
        ValidatePrerequisite(errors);
        foreach (Entity? item in m_performanceObjects)
        {
            if (item.IsAlive() && GetPerformanceObjectConflict(item) is { } conflict)
                errors.Add($"Performance Object '{item.Name}' {conflict}"
                    + "; it cannot be shown only while the performance plays.");
        }

        if (checkDuplicateIds && HasId && FindDuplicate() is { } other)
            errors.Add($"Performance ID '{m_performanceId}' is duplicated by '{other.Name}'.");
    }

    private List<string> FindFaults()
    {
        // The returned list is the shared one, so its content holds only until the next call.
        m_faults.Clear();
        ValidateConfiguration(m_faults, checkDuplicateIds: true);
        return m_faults;
    }

    private void ValidateTimeline(List<string> errors)
    {
        if (m_playableDirector == null)
        {
            errors.Add("Timeline Player is required.");
            return;
        }

        if (m_playableDirector.Timeline == null)
            errors.Add("Timeline Player requires a Timeline.");
        if (m_playableDirector.PlayOnActivation)
            errors.Add("Timeline Player must have Play On Activation disabled.");
        if (m_playableDirector.Wrap == TimelineWrap.Loop)
            errors.Add(
                "Timeline Player's Wrap must be None (revert after the performance) or Hold (keep the last frame).");
    }

    private void ValidatePrerequisite(List<string> errors)
    {
        if (m_prerequisitePerformance is not { } prerequisite)
            return;

        if (prerequisite == this)
        {
            errors.Add("Prerequisite Performance must not reference itself.");
            return;
        }

        if (!prerequisite.HasId)
            errors.Add($"Prerequisite Performance '{prerequisite.Name}' requires a Performance ID.");
        if (HasPrerequisiteCycle())
            errors.Add("Prerequisite Performance chain contains a cycle.");
    }

    // A walker that takes two links a step catches up with one that takes one only on a ring.
    private bool HasPrerequisiteCycle()
    {
        // With A needing B and B needing A, the first step puts slow on B and fast on A, and the
        // second puts both on A: a cycle. If B needs nothing, fast becomes null in the first step
        // and there is none.
        ScenePerformanceController? slow = this;
        ScenePerformanceController? fast = this;
        do
        {
            slow = slow?.m_prerequisitePerformance;
            fast = fast.m_prerequisitePerformance?.m_prerequisitePerformance;
        }
        while (fast != null && fast != slow);
        return fast != null;
    }

    private ScenePerformanceController? FindDuplicate()
    {
        m_controllersInScene ??= Scenes.FindAll<ScenePerformanceController>(includeInactive: true);
        foreach (ScenePerformanceController other in m_controllersInScene)
        {
            // The IDs are compared exactly, so a difference in case or spacing makes them
            // distinct.
            if (other != this && other.IsAlive() && other.m_performanceId == m_performanceId)
                return other;
        }

        return null;
    }

    /// <summary>Why switching the object would break the performance; null when it would not.</summary>
    private string? GetPerformanceObjectConflict(Entity item)
    {
        // Hiding a parent would disable this controller as well, and OnDisable aborts a running
        // performance.
        if (Transform.IsWithin(item.Transform))
            return "contains this Scene Performance Controller";
        // Update aborts when the player is no longer active, so the player must not be hidden
        // along with an object.
        if (m_playableDirector?.Transform.IsWithin(item.Transform) == true)
            return $"contains Timeline Player '{m_playableDirector.Name}'";

        m_entryPoints.Clear();
        item.CollectInChildren(m_entryPoints, includeInactive: true);
        foreach (IScenePerformanceEntryPoint entry in m_entryPoints)
        {
            // Performance objects are hidden from OnCreate on, so an entry point inside one could
            // not be used to start the scene.
            if (entry.Controller == this)
                return $"contains entry point '{entry.Name}'";
        }

        // An Activation track switches the object itself and would compete with the controller for
        // it.
        return m_playableDirector?.FindActivationTrack(item) is { } track
            ? $"is bound to Activation track '{track}'"
            : null;
    }
}
