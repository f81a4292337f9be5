namespace Quenmark.Platform;

/// <summary>One line of a settings screen: it shows a setting and changes it.</summary>
public abstract class SettingRow : Component, IContentChecked
{
    [Designer] public SettingsStore? Settings { get; set; }

    [Designer] public string Id { get; set; } = "";

    /// <summary>Heard after the change, so that a volume is heard at its new level.</summary>
    [Designer] public SoundEvent? ChangeSound { get; set; }

    /// <summary>The store is there but has no active setting of this id, so the row has nothing to show.</summary>
    public bool IsInactive => Settings is { IsLoaded: true } && Settings.Find(Id) is not { IsActive: true };

    /// <summary>A row whose id the store lacks would only vanish from the screen.</summary>
    void IContentChecked.Check(ContentNode node)
    {
        if (Settings is not null && !Settings.Defines(Id))
            throw node.Error($"the settings store has no setting \"{Id}\".");
    }
}
