namespace Quenmark.Platform;

/// <summary>The callbacks of a component. Those that recur come first.</summary>
internal enum Hook
{
    PhysicsStep,
    Update,
    LateUpdate,
    DrawDebug,
    Start,
    OnCreate,
    OnEnable,
    OnDisable,
    OnDestroy,
    OnQuit,
}
