/*
 * Watches a trigger collider and asks its controller to start when the controlled character is
 * inside. Enter and stay run the same check, and leaving allows a new attempt. The controller's
 * StateChanged event switches the collider off once the performance is done for good or was
 * restored as completed from the save.
 */
namespace Quenmark.Game;

/// <summary>Starts a performance when the controlled character walks in; one attempt for each stay.</summary>
public sealed class ScenePerformanceAutoTrigger : Component, IScenePerformanceEntryPoint
{
    [Designer] private ScenePerformanceController? m_controller;

    private Collider? m_triggerCollider;
    private bool m_hasAttemptedCurrentEntry;

    public ScenePerformanceController? Controller => m_controller;

    protected override void OnCreate() => m_triggerCollider = Get<Collider>();

    protected override void OnEnable() => m_controller?.StateChanged.Add(SwitchOffWhenDone);

    protected override void OnDisable() => m_controller?.StateChanged.Remove(SwitchOffWhenDone);

    protected override void Start()
    {
        if (m_triggerCollider is not { IsTrigger: true })
            Refuse("Scene Performance Auto Trigger requires an enabled trigger Collider.");
        else if (m_controller == null)
            Refuse("Scene Performance Auto Trigger requires a Controller.");
        else
            SwitchOffWhenDone();
    }

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    protected override void OnTriggerStay(Collider other)
    {
        // An unmet prerequisite does not use up the attempt, so a character already inside starts
        // the scene once it is met.
        if (m_hasAttemptedCurrentEntry || m_controller is not { IsPrerequisiteSatisfied: true }
            || !WorldModel.IsControlledCharacter(other))
            return;

        // Set before the result is known: a refused start also counts, and the character must
        // leave and return to try again.
        m_hasAttemptedCurrentEntry = true;
        m_controller.TryStart(WorldModel.ControlledCharacter);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (WorldModel.IsControlledCharacter(other))
            m_hasAttemptedCurrentEntry = false;
    }

    private void Refuse(string error)
    {
        Log.Error(error);
        Enabled = false;
    }

    private void SwitchOffWhenDone()
    {
        if (m_controller is { IsPermanentlyCompleted: true } or { IsCompletionRestoredFromSave: true })
            m_triggerCollider?.Enabled = false;
    }
}
