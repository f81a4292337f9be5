/*
 * Caches the value of one connection and reports when it changes. Writes go to the connection
 * first and are then read back through Pull, which also runs when the connection itself raises
 * Changed. Pull updates the cache before it calls the owner's callback and then the listeners, so
 * both see the new value.
 */
using System.Globalization;

namespace Quenmark.Platform;

/// <summary>A setting with a value: an option's index, a switch or an amount.</summary>
public sealed class Setting<T> : Setting
    where T : struct, IParsable<T>
{
    private readonly Connection<T> m_connection;
    private readonly Action m_valueChanged;
    private T? m_default;
    private T m_value;

    internal Setting(string id, Connection<T> connection, Action valueChanged)
        : base(id, connection)
    {
        m_connection = connection;
        m_valueChanged = valueChanged;
        m_value = connection.Get();
        connection.Changed.Add(_ => Pull());
    }

    public Event<T> Changed { get; } = new();

    public T Default
    {
        get => m_default ?? m_connection.GetDefault();
        set => m_default = value;
    }

    /// <summary>Setting it takes effect at once; it then reads what the connection made of the value.</summary>
    public T Value
    {
        get => m_value;
        set
        {
            m_connection.Set(value);
            Pull();
        }
    }

    internal override string Text => string.Create(CultureInfo.InvariantCulture, $"{m_value}");

    /// <summary>
    /// Float parsing accepts "NaN", so it is ruled out here and gives way to the default.
    /// </summary>
    internal override void Apply(string storedText) =>
        Value = T.TryParse(storedText, CultureInfo.InvariantCulture, out var stored) && stored is not float.NaN
            ? stored
            : Default;

    internal override void Pull()
    {
        var value = m_connection.Get();
        // A connection that raises Changed inside Set has already run Pull, so the setter's own
        // Pull stops here and listeners hear the change once.
        if (EqualityComparer<T>.Default.Equals(value, m_value))
            return;

        m_value = value;
        m_valueChanged();
        Changed.Raise(value);
    }
}
