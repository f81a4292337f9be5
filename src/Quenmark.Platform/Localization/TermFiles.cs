/*
 * Merges the terms of all files into one dictionary, which serves the text lookups, while the
 * content check does the same read and drops the result.
 */
namespace Quenmark.Platform;

/// <summary>Reads the terms from every file below "terms".</summary>
internal sealed class TermFiles : IContentRule
{
    public static Dictionary<string, Translations> ReadAll()
    {
        var terms = new Dictionary<string, Translations>();
        var reader = new ContentReader();
        foreach (string file in ContentFiles.List("terms"))
        {
            ContentProblems.Guard(() =>
            {
                foreach ((ContentScalar key, ContentNode value) in ContentFiles.ReadYaml(file)!.AsMap().Entries)
                    ContentProblems.Guard(() => Add(key, value));
            });
        }

        return terms;

        void Add(ContentScalar key, ContentNode value)
        {
            // The translations are read before the key is tested, so a malformed entry throws
            // without taking the key; of two well-formed duplicates the first read stays.
            if (!terms.TryAdd(key.Text, Translations.Read(value, reader)))
                throw key.Error($"the term \"{key.Text}\" is already given in another file.");
        }
    }

    public void CheckFiles() => ReadAll();
}
