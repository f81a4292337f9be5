namespace Quenmark.Platform;

/// <summary>Lets a settings screen choose among the enabled languages.</summary>
public sealed class LocalizationProvider : Asset
{
    /// <summary>Takes a short name such as "Chinese"; one that fits no enabled language changes nothing.</summary>
    public void SetLanguage(string name) => SetLanguageIndex(
        Localization.EnabledLanguages.FindIndex(each => each.StartsWith(name, StringComparison.Ordinal)));

    public void SetLanguageIndex(int index)
    {
        if (Localization.EnabledLanguages.ElementAtOrDefault(index) is { } name)
            Localization.UseLanguage(name);
    }
}
