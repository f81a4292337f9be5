namespace Quenmark.Game;

/// <summary>One animated change of the view, run by the <see cref="CameraCommandQueue"/>.</summary>
public abstract class CameraCommand
{
    public bool IsComplete { get; protected set; }

    public abstract CameraCommandPriority GetPriority();

    /// <summary>Whether it is dropped when any other command runs, whatever their priorities.</summary>
    public virtual bool IsIgnoreIfBusy() => false;

    public virtual bool SupersedesPendingCommand(CameraCommand pendingCommand) => false;

    /// <summary>Whether it waits for a running command of its own priority instead of replacing it.</summary>
    public virtual bool ShouldQueueBehind(CameraCommand activeCommand) => false;

    public abstract IEnumerator<Wait> Execute(ICameraCommandContext context);

    public virtual void OnInterrupted(ICameraCommandContext context)
    {
    }
}
