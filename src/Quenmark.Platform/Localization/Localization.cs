namespace Quenmark.Platform;

/// <summary>The languages, which of them is current, and the terms through which all texts are looked up.</summary>
public sealed class Localization : Service<Localization>
{
    private const string PreferenceKey = "Language";

    private readonly Language[] m_languages;
    private readonly Event m_changed = new();

    public Localization()
    {
        var chinese = new Language("Chinese (Simplified)", "zh-CN", 1);
        m_languages =
        [
            new("English (United States)", "en-US", 0),
            chinese,
            new("Japanese", "ja", 2),
            new("Censored Chinese", "zh-CN", 3, chinese),
        ];
    }

    public static IReadOnlyList<Language> Languages => Current.m_languages;

    /// <summary>The names of the enabled languages, in order.</summary>
    public static List<string> EnabledLanguages => [.. Languages.Where(each => each.Enabled).Select(each => each.Name)];

    /// <summary>
    /// The current language's name. Setting it stores the choice for later runs. A name that is empty, unknown or
    /// disabled leaves a usable language and stores nothing.
    /// </summary>
    public static string Language
    {
        get => Current.Active.Name;
        set
        {
            UseLanguage(value);
            if (Language == value)
                Preferences.SetString(PreferenceKey, value);
        }
    }

    /// <summary>A tag such as "ja", for choosing fonts.</summary>
    public static string LanguageCode => Current.Active.Code;

    /// <summary>The name of the language of the user's system; empty when the game does not have it.</summary>
    public static string DeviceLanguage =>
        Languages.FirstOrDefault(each => Family(each.Code) == Family(App.Device.Language))?.Name ?? "";

    /// <summary>The name that was last chosen, in this run or an earlier one; empty when none was.</summary>
    public static string StoredLanguage => Preferences.GetString(PreferenceKey);

    public static Event Changed => Current.m_changed;

    internal Language Active
    {
        get => field ??= Usable(StoredLanguage);
        private set;
    }

    private Dictionary<string, Translations> Terms => field ??= TermFiles.ReadAll();

    /// <summary>Changes the language without storing the choice.</summary>
    public static void UseLanguage(string name)
    {
        Language previous = Current.Active;
        Current.Active = Usable(name);
        if (Current.Active != previous)
            Changed.Raise();
    }

    public static bool Has(string? term) => term != null && Current.Terms.ContainsKey(term);

    public static bool TryTranslate(string? term, out string text)
    {
        text = term == null ? "" : Current.Terms.GetValueOrDefault(term)?.Text ?? "";
        return text.Length > 0;
    }

    /// <summary>The term's text. A term that is missing shows as itself and warns once; no term is no text.</summary>
    public static string Translate(string? term)
    {
        if (TryTranslate(term, out string text) || string.IsNullOrEmpty(term))
            return text;

        Log.WarningOnce($"[Localization] There is no term \"{term}\".");
        return term;
    }

    /// <summary>The path of the sprite that a term names in the current language; null without such a term.</summary>
    public static string? Picture(string? term) => TryTranslate(term, out string path) ? path : null;

    /// <summary>Puts the value, as it is, in place of each <c>{name}</c>.</summary>
    public static string Fill(string text, string name, string value) =>
        text.Replace($"{{{name}}}", value, StringComparison.Ordinal);

    private static string Family(string tag) => tag.Split('-', '_')[0].ToLowerInvariant();

    private static Language Usable(string name) =>
        FindEnabled(name) ?? FindEnabled(DeviceLanguage)
        ?? Languages.FirstOrDefault(each => each.Enabled) ?? Languages[0];

    private static Language? FindEnabled(string name) =>
        Languages.FirstOrDefault(each => each.Enabled && each.Name == name);
}
