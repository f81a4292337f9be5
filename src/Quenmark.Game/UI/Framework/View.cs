namespace Quenmark.Game;

/// <summary>Anything that the panel manager can open.</summary>
public abstract class View : Component
{
    public UINameEnum UIName { get; protected set; }

    /// <summary>Set as the manager begins to take the view down, so that it does so once.</summary>
    internal bool IsReleased { get; set; }

    /// <summary>Called by the manager after the creation hooks.</summary>
    public virtual void Init(UINameEnum uiName) => UIName = uiName;

    public virtual void Show() { }

    public virtual void Hide() { }

    /// <summary>The back key, while this is the top view.</summary>
    public virtual void OnReturn() { }

    public virtual bool IsShowOpenAnimation() => false;

    public virtual bool IsShowCloseAnimation() => false;

    /// <summary>Returns its length in seconds.</summary>
    public virtual float ShowOpenAnimation() => 0;

    /// <summary>Returns its length in seconds.</summary>
    public virtual float ShowCloseAnimation() => 0;

    public virtual void OnOpenAnimationEnd() { }

    /// <summary>First on creation: bind controls here.</summary>
    protected virtual void AwakeBeforeRegister() { }

    /// <summary>Second on creation: subscribe to events here.</summary>
    protected abstract void RegisterMessage();

    protected virtual void AwakeOther() { }

    protected virtual void OnUpdate() { }

    /// <summary>First on destruction: unsubscribe here.</summary>
    protected abstract void RemoveMessage();

    protected virtual void OnDestroyOther() { }

    protected sealed override void OnCreate()
    {
        AwakeBeforeRegister();
        RegisterMessage();
        AwakeOther();
    }

    protected override void Update() => OnUpdate();

    protected sealed override void OnDestroy()
    {
        RemoveMessage();
        OnDestroyOther();
    }
}
