namespace Quenmark.Platform;

/// <summary>One thing the player can choose, known by its id.</summary>
public abstract class Setting
{
    protected Setting(string id, Connection connection)
    {
        Id = id;
        Connection = connection;
    }

    public string Id { get; }

    public Connection Connection { get; }

    /// <summary>An inactive setting is neither applied, stored nor shown.</summary>
    public bool IsActive { get; internal set; } = true;

    /// <summary>The value as it is stored.</summary>
    internal abstract string Text { get; }

    /// <summary>Applies the stored value, or the default when there is none or it is unreadable.</summary>
    internal abstract void Apply(string storedText);

    internal abstract void Pull();
}
