namespace Quenmark.Platform;

/// <summary>A piece of an entity's data or behaviour. Override the hooks you need.</summary>
public abstract class Component : SceneObject
{
    private bool m_enabled = true;
    private bool m_isCreated;
    private bool m_isDestroyed;
    private bool m_hasRoutines;

    public Entity Entity { get; private set; } = null!;
    public Transform Transform => Entity.Transform;
    public string Name => Entity.Name;
    public override bool IsDestroyed => m_isDestroyed;

    /// <summary>True between the enable and the disable hook.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    [Designer]
    public bool Enabled
    {
        get => m_enabled;
        set
        {
            m_enabled = value;
            SyncEnabled();
        }
    }

    internal ComponentClass Class { get; private set; } = null!;

    /// <summary>The place in every round of hooks: by execution order, then by age.</summary>
    internal long Rank { get; private set; }

    internal bool HasStarted { get; set; }

    public T? Get<T>()
        where T : class => Entity.Get<T>();

    /// <summary>Runs the routine up to its first wait. It ends when the entity is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body)
    {
        m_hasRoutines = true;
        return RoutineRunner.Current.Start(this, body);
    }

    public void StopAllRoutines()
    {
        if (m_hasRoutines)
            RoutineRunner.Current.StopAll(this);
    }

    public override string ToString() => $"{GetType().Name} on {Entity}";

    internal void Attach(Entity entity)
    {
        Entity = entity;
        Class = ComponentClass.Of(GetType());
        Rank = ((long)Class.Order << 40) + Lifecycle.Current.NextSerial();
    }

    internal void CreateIfActive()
    {
        if (m_isCreated || m_isDestroyed || !Entity.ActiveInHierarchy)
            return;

        m_isCreated = true;
        Call(Hook.OnCreate);
    }

    /// <summary>Runs the enable or the disable hook if the component's state now calls for it.</summary>
    internal void SyncEnabled()
    {
        if (!m_isCreated)
            return;

        if (!Entity.ActiveInHierarchy)
            StopAllRoutines();

        bool shouldRun = m_enabled && !m_isDestroyed && Entity.ActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        Lifecycle.Current.SetScheduled(this, shouldRun);
        Call(shouldRun ? Hook.OnEnable : Hook.OnDisable);
    }

    internal void CallDestroyHook()
    {
        if (m_isCreated && !m_isDestroyed)
            Call(Hook.OnDestroy);
    }

    internal void MarkDestroyed()
    {
        m_isDestroyed = true;
        StopAllRoutines();
    }

    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void CallTriggerHook(TriggerPhase phase, Collider other)
    {
        try
        {
            if (phase == TriggerPhase.Enter)
                OnTriggerEnter(other);
            else if (phase == TriggerPhase.Stay)
                OnTriggerStay(other);
            else
                OnTriggerExit(other);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>Once, when the entity is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first step or update, when everything loaded with it has been created.</summary>
    protected virtual void Start() { }

    protected virtual void PhysicsStep() { }

    /// <summary>
    /// A character entered a trigger of this entity. The trigger hooks reach disabled components too.
    /// </summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>After every physics step that a character spends in the trigger, moving or not.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Not called when the trigger or the character was switched off instead.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    /// <summary>Every frame while a developer has debug lines switched on.</summary>
    protected virtual void DrawDebug() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>When the run ends, before anything is destroyed.</summary>
    protected virtual void OnQuit() { }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.PhysicsStep:
                PhysicsStep();
                break;
            case Hook.Update:
                Update();
                break;
            case Hook.LateUpdate:
                LateUpdate();
                break;
            case Hook.DrawDebug:
                DrawDebug();
                break;
            case Hook.Start:
                Start();
                break;
            case Hook.OnCreate:
                OnCreate();
                break;
            case Hook.OnEnable:
                OnEnable();
                break;
            case Hook.OnDisable:
                OnDisable();
                break;
            case Hook.OnDestroy:
                OnDestroy();
                break;
            case Hook.OnQuit when m_isCreated:
                OnQuit();
                break;
        }
    }
}
