namespace Quenmark.Platform;

/// <summary>Applies the stored settings when the game starts.</summary>
public sealed class SettingsInitializer : Component
{
    [Designer] public SettingsStore? Settings { get; set; }

    protected override void OnCreate() => Settings?.Load();
}
