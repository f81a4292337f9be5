using System.Text;
using System.Text.RegularExpressions;

namespace Quenmark.Desktop;

/// <summary>Finds shaders by name in content/shaders, and expands their includes.</summary>
internal sealed partial class ShaderFiles
{
    // Drivers disagree about the file number of #line, so the file rides in the line number.
    private const int LinesPerFile = 1000;

    private readonly Dictionary<string, (string File, string Keywords)> m_shaders = ShaderDeclarations.ReadAll();
    private readonly List<string> m_files = [.. ContentFiles.List("shaders", ".glsl")];

    /// <summary>The text of one variant, to follow the version and stage lines; null for an unknown name.</summary>
    public string? Compose(string name, string keywords, int pass)
    {
        if (!m_shaders.TryGetValue(name, out var shader))
            return null;

        var text = new StringBuilder($"#define PASS {pass}\n");
        foreach (var keyword in $"{keywords} {shader.Keywords}".Split(' ', StringSplitOptions.RemoveEmptyEntries))
            text.Append("#define ").Append(keyword).Append('\n');
        Expand(shader.File, text, []);
        return text.ToString();
    }

    /// <summary>Puts file names and lines into a driver's message.</summary>
    public string Explain(string message) => Place().Replace(message.Trim(), place =>
    {
        var number = int.Parse(place.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        var file = m_files.ElementAtOrDefault(number / LinesPerFile - 1);
        return file == null ? place.Value : $"{ContentFiles.DisplayName(file)}:{number % LinesPerFile}";
    });

    [GeneratedRegex("""^#include "([^"]+)"\s*$""")]
    private static partial Regex Include();

    [GeneratedRegex(@"\b0[:(](\d{4,6})\)?(\(\d+\))?")]
    private static partial Regex Place();

    private void Expand(string file, StringBuilder text, HashSet<string> included)
    {
        if (!included.Add(file))
            return;

        var first = (m_files.IndexOf(file) + 1) * LinesPerFile + 1;
        var lines = ContentFiles.ReadText(file)!.Split('\n');
        text.Append("#line ").Append(first).Append('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (Include().Match(lines[i]) is not { Success: true } include)
            {
                text.Append(ShaderDeclarations.Declares(lines[i]) ? "" : lines[i]).Append('\n');

                // A branch that is skipped takes the line marks of its includes with it.
                if (lines[i].AsSpan().TrimStart() is ['#', 'e', 'l' or 'n', ..])
                    text.Append("#line ").Append(first + i + 1).Append('\n');
                continue;
            }

            var other = "shaders/" + include.Groups[1].Value;
            if (m_files.Contains(other))
                Expand(other, text, included);
            else
                text.Append("#error There is no such file to include.\n");
            text.Append("#line ").Append(first + i + 1).Append('\n');
        }
    }
}
