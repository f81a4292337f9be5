namespace Quenmark.Game;

/// <summary>Base of a plain object that exists once for the whole run and is made on first use.</summary>
public abstract class Singleton<T> where T : new()
{
    private static Lazy<T> m_instance = new(() => new T());

    public static T Instance => m_instance.Value;

    /// <summary>Forgets the instance, so that a fresh game can boot in a used process.</summary>
    protected static void ResetInstance() => m_instance = new(() => new T());
}
