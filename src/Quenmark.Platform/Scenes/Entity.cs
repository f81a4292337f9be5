using System.Diagnostics.CodeAnalysis;

namespace Quenmark.Platform;

/// <summary>A named thing in the scene: a transform and a list of components.</summary>
public sealed class Entity : SceneObject
{
    private readonly List<Component> m_components = [];
    private bool m_isDestroyed;
    private bool m_isHeld;

    public Entity(string name, Transform? parent = null)
        : this(name, parent, isHeld: false)
    {
    }

    /// <summary>A held entity counts as inactive, so that it can be put together before any hook runs.</summary>
    internal Entity(string name, Transform? parent, bool isHeld)
    {
        Name = name;
        m_isHeld = isHeld;
        Transform = new Transform(this, parent);
        RefreshActivity();
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    public int Layer
    {
        get;
        set
        {
            field = value;
            foreach (Component component in m_components)
            {
                if (component is Collider { Proxy: { } proxy })
                    PhysicsWorld.Current.Refile(proxy);
            }
        }
    }

    public Transform Transform { get; }
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }
    public IReadOnlyList<Component> Components => m_components;
    public override bool IsDestroyed => m_isDestroyed;

    /// <summary>Where content describes this entity, as "file:line"; empty for one made by code.</summary>
    public string Source { get; internal set; } = "";

    internal bool IsKeptAcrossScenes { get; private set; }

    /// <summary>Runs the create, enable or disable hooks of everything affected before it returns.</summary>
    public void SetActive(bool isActive)
    {
        if (ActiveSelf == isActive || m_isDestroyed)
            return;

        ActiveSelf = isActive;
        OnHierarchyChanged();
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields have been set already; its hooks run inside the call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        m_components.Add(component);
        component.CreateIfActive();
        component.SyncEnabled();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (Component component in m_components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) != null;

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>()
        where T : class => [.. m_components.OfType<T>()];

    /// <summary>Searches this entity, then its descendants depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (TryGet(out T? own))
            return own;

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Entity child = Transform.Children[i].Entity;
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Like <see cref="GetAllInChildren"/>, into a list that the caller keeps.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (Component component in m_components)
        {
            if (component is T match)
                found.Add(match);
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Entity child = Transform.Children[i].Entity;
            if (includeInactive || child.ActiveSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Searches this entity, then its ancestors.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Transform.Parent?.Entity.GetInParent<T>();

    /// <summary>This entity and all below it, active or not, each before its children.</summary>
    public IEnumerable<Entity> SelfAndDescendants() =>
        Transform.Children.SelectMany(child => child.Entity.SelfAndDescendants()).Prepend(this);

    /// <summary>Copies the subtree with its designer fields; references within it lead into the copy.</summary>
    public Entity Clone(Transform? parent = null) => EntityCopier.Copy(this, parent);

    /// <summary>Disables and destroys the entity and its children at the end of the frame.</summary>
    public void Destroy() => Lifecycle.Current.Doom(this);

    /// <summary>Lets a root entity outlive scene loads.</summary>
    public void KeepAcrossScenes() => IsKeptAcrossScenes = true;

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.Entity}/{Name}" : Name;

    /// <summary>Ends the hold; the caller then lets <see cref="Lifecycle"/> run the hooks.</summary>
    internal void Release()
    {
        m_isHeld = false;
        RefreshActivity();
    }

    internal void OnHierarchyChanged()
    {
        bool wasActive = ActiveInHierarchy;
        RefreshActivity();
        if (wasActive != ActiveInHierarchy)
            Lifecycle.SyncActivity(this);
    }

    internal void MarkLeaving()
    {
        m_isHeld = true;
        RefreshActivity();
    }

    internal void MarkDestroyed()
    {
        Transform.Unlink();
        MarkSubtreeDestroyed();
    }

    private void MarkSubtreeDestroyed()
    {
        m_isDestroyed = true;
        foreach (Component component in m_components)
            component.MarkDestroyed();

        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].Entity.MarkSubtreeDestroyed();
    }

    private void RefreshActivity()
    {
        ActiveInHierarchy = ActiveSelf && !m_isHeld && (Transform.Parent?.Entity.ActiveInHierarchy ?? true);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].Entity.RefreshActivity();
    }
}
