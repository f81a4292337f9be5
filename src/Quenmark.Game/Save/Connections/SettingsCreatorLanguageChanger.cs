/*
 * Subscribes on Start to the active "language" setting and passes each changed index to
 * LanguageConnection.Select; without a store or such a setting, nothing is subscribed.
 */
namespace Quenmark.Game;

/// <summary>Puts a language chosen in the settings menu into effect.</summary>
public sealed class SettingsCreatorLanguageChanger : Component
{
    public const string LanguageSettingId = "language";

    [Designer] public SettingsStore? SettingsProvider;
    [Designer] public LocalizationProvider? LocalizationProvider;

    protected override void Start() =>
        SettingsProvider?.FindActive<int>(LanguageSettingId)?.Changed.Add(OnLanguageChanged);

    private void OnLanguageChanged(int index) => LanguageConnection.Select(LocalizationProvider, index);
}
