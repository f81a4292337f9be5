namespace Quenmark.Game;

/// <summary>A widget inside a panel, with the same creation and destruction hooks as a <see cref="View"/>.</summary>
public class SubView : Component
{
    protected virtual void AwakeBeforeRegister() { }

    protected virtual void RegisterMessage() { }

    protected virtual void AwakeOther() { }

    protected virtual void RemoveMessage() { }

    protected virtual void OnDestroyOther() { }

    protected sealed override void OnCreate()
    {
        AwakeBeforeRegister();
        RegisterMessage();
        AwakeOther();
    }

    protected sealed override void OnDestroy()
    {
        RemoveMessage();
        OnDestroyOther();
    }
}
