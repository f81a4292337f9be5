namespace Quenmark.Platform;

/// <summary>A connection that works on other settings too, and so is handed the store it belongs to.</summary>
public interface ISettingsAware
{
    void SetSettings(SettingsStore settings);

    SettingsStore? GetSettings();
}
