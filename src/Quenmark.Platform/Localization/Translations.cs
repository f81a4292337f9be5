namespace Quenmark.Platform;

/// <summary>One text in every language, written as a list in the languages' order or as <c>{ all: text }</c>.</summary>
public sealed class Translations : IContentValue<Translations>
{
    private readonly string[] m_texts;

    private Translations(string[] texts) => m_texts = texts;

    /// <summary>The text in the current language.</summary>
    public string Text => In(Localization.Current.Active);

    /// <summary>A missing translation is reported, and the first language stands in for it.</summary>
    public static Translations Read(ContentNode node, ContentReader reader)
    {
        if (node is ContentMap map)
        {
            map.AllowOnly("all");
            return new([map.Require("all").AsText()]);
        }

        string[] texts = [.. node.AsList().Select(item => item.IsNull ? "" : item.AsText())];
        if (texts.Length == 0 || texts.Length > Localization.Languages.Count)
            throw node.Expected("one text for each language (quote a text that holds a comma)");

        foreach (Language language in Localization.Languages)
        {
            string? text = texts.ElementAtOrDefault(language.Column);
            if (language.Fallback == null && string.IsNullOrEmpty(text))
                ContentProblems.Report(node.Source, $"\"{texts[0]}\" is missing in {language.Name}.");
        }

        // An unquoted comma splits the English in two, which would pass for a full set with a censored variant.
        if (texts.Length == Localization.Languages.Count && texts[1].All(char.IsAscii) && !texts[3].All(char.IsAscii))
            throw node.Error($"\"{texts[0]}, {texts[1]}\" holds a comma, so it needs quotes.");
        return new(texts);
    }

    private string In(Language language) =>
        language.Column < m_texts.Length && m_texts[language.Column] is { Length: > 0 } text ? text
        : language.Fallback is { } fallback ? In(fallback)
        : m_texts[0];
}
