namespace Quenmark.Game;

/// <summary>Base of a component that exists once in the loaded scene.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    private static T? m_Instance;

    /// <summary>The scene's instance. Makes one when there is none, so ask <see cref="Existing"/> outside it.</summary>
    public static T Instance
    {
        get
        {
            if (m_Instance.IsAlive())
                return m_Instance;

            T instance = Scenes.Find<T>() ?? new Entity(typeof(T).FullName!).Add<T>();
            m_Instance = instance;
            instance.SingletonInit();
            return instance;
        }
    }

    /// <summary>The scene's instance, or null when it has none.</summary>
    public static T? Existing => HasSingletonAlreadyExist() ? Instance : null;

    public static bool HasSingletonAlreadyExist() =>
        (m_Instance.IsAlive() && m_Instance.Entity.ActiveInHierarchy) || Scenes.Find<T>() != null;

    public Entity AddGameObject(string name)
    {
        var child = new Entity(name);
        child.Transform.SetParent(Transform);
        return child;
    }

    public U AddGameObject<U>() where U : Component, new() => AddGameObject(typeof(U).FullName!).Add<U>();

    /// <summary>Runs when this object becomes the instance.</summary>
    protected abstract void SingletonInit();

    protected override void OnCreate()
    {
        if (m_Instance.IsAlive())
            return;

        m_Instance = (T)this;
        SingletonInit();
    }

    protected override void OnQuit() => m_Instance = null;
}
