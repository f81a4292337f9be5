namespace Quenmark.Platform;

/// <summary>All settings by id, kept across runs in the preferences.</summary>
public sealed class SettingsStore : Asset
{
    private const string KeyPrefix = "Settings.";

    [Designer] private Dictionary<string, SettingDefinition> m_settings = [];

    private readonly List<Setting> m_loaded = [];

    public bool IsLoaded { get; private set; }

    /// <summary>Whether the settings data has a setting of that id, active or not, loaded or not.</summary>
    public bool Defines(string id) => m_settings.ContainsKey(id);

    public Setting? Find(string id) => m_loaded.Find(setting => setting.Id == id);

    /// <summary>The setting of that id, provided that it is active and holds this type.</summary>
    public Setting<T>? FindActive<T>(string id)
        where T : struct, IParsable<T> => Find(id) is Setting<T> { IsActive: true } setting ? setting : null;

    /// <summary>Connects the settings and applies what is stored, or their defaults. Does so only once.</summary>
    public void Load()
    {
        if (IsLoaded)
            return;

        foreach (var (id, definition) in m_settings)
        {
            if (Connect(id, definition.Connection?.GetConnection()) is not { } setting)
            {
                Log.Warning($"[Settings] \"{id}\" has no connection.");
                continue;
            }

            setting.IsActive = !InactiveSettings.Current.Ids.Contains(id);
            (setting.Connection as ISettingsAware)?.SetSettings(this);
            m_loaded.Add(setting);
        }

        foreach (var setting in m_loaded.Where(IsStored).OrderBy(setting => setting.Connection.GetOrder()))
            setting.Apply(Preferences.GetString(KeyPrefix + setting.Id));

        // Only now: a preset moves other settings while it is applied, and must not overwrite what they have stored.
        IsLoaded = true;
    }

    /// <summary>Refreshes every value from its connection, without writing any back.</summary>
    public void Pull()
    {
        foreach (var setting in m_loaded)
        {
            if (setting.IsActive)
                setting.Pull();
        }
    }

    private void Save()
    {
        if (!IsLoaded)
            return;

        foreach (var setting in m_loaded.Where(IsStored))
            Preferences.SetString(KeyPrefix + setting.Id, setting.Text);
    }

    private bool IsStored(Setting setting) => setting.IsActive && m_settings[setting.Id].Stored;

    private Setting? Connect(string id, Connection? connection) => connection switch
    {
        Connection<int> option => new Setting<int>(id, option, Save),
        Connection<bool> toggle => new Setting<bool>(id, toggle, Save),
        Connection<float> amount => new Setting<float>(id, amount, Save),
        _ => null,
    };
}
