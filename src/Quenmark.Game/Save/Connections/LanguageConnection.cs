namespace Quenmark.Game;

/// <summary>The language, as an index into those that this edition has enabled.</summary>
public sealed class LanguageConnection(LocalizationProvider? provider) : OptionConnection
{
    private List<string> m_labels = [];

    public LocalizationProvider? Provider { get; } = provider;

    public override int Get() => Localization.EnabledLanguages.ToList().IndexOf(Localization.Language);

    public override void Set(int value)
    {
        if (DefineHelper.IsChineseVersion)
        {
            Provider?.SetLanguage("Chinese");
            return;
        }

        var index = ClampToOptions(value);
        if (Select(Provider, index) is { } language)
            GameManager.Instance.GetYorrinSDKWrapper().SetLanguage(language);
        NotifyIfChanged(index);
    }

    public override List<string> GetOptionLabels() => m_labels;

    public override void SetOptionLabels(List<string>? labels) => m_labels = [.. labels ?? []];

    /// <summary>Returns the language now in use, or null when the index names none.</summary>
    internal static string? Select(LocalizationProvider? provider, int index)
    {
        provider?.SetLanguageIndex(index);
        if (Localization.EnabledLanguages.ElementAtOrDefault(index) is not { } language)
            return null;

        Localization.Language = language;
        return language;
    }
}
