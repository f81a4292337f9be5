/*
 * Makes the language named in content current and stores that choice; the content check accepts a
 * disabled language, since it compares names only.
 */
namespace Quenmark.Platform;

/// <summary>Names the language that a button stands for.</summary>
public sealed class LanguageButton : Component, IContentChecked
{
    [Designer(IsMain = true)] public string Language { get; set; } = "";

    public void Apply() => Localization.Language = Language;

    void IContentChecked.Check(ContentNode node)
    {
        if (Localization.Languages.All(each => each.Name != Language))
            throw node.Error($"there is no language \"{Language}\".");
    }
}
