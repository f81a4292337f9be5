namespace Quenmark.Platform;

/// <summary>
/// Holds the labels of templates and scenes to the terms files: a term that no file gives would show as its own name.
/// </summary>
internal sealed class TermUse : IContentRule
{
    public void CheckBuilt(string source, Entity root)
    {
        foreach (LocalizedLabel label in root.GetAllInChildren<LocalizedLabel>(includeInactive: true))
        {
            if (!string.IsNullOrEmpty(label.Term) && !Localization.Has(label.Term))
                ContentProblems.Report(source, $"the term \"{label.Term}\" of {PathOf(label.Transform)} is in no terms file.");
        }
    }

    private static string PathOf(Transform transform) =>
        transform.Parent == null ? transform.Name : $"{PathOf(transform.Parent)}/{transform.Name}";
}
