using System.Text.RegularExpressions;

namespace Quenmark.Platform;

/// <summary>
/// The shaders below content/shaders, each named by a line such as <c>#shader "Lit" KEYWORD</c> at the start of its
/// part of a file. The content check holds the materials to these names, since a window alone would find a typo.
/// </summary>
public sealed partial class ShaderDeclarations : IContentRule
{
    /// <summary>Every declared name, with its file and the keywords that it always has.</summary>
    public static Dictionary<string, (string File, string Keywords)> ReadAll()
    {
        var shaders = new Dictionary<string, (string File, string Keywords)>();
        foreach (var file in ContentFiles.List("shaders", ".glsl"))
        {
            foreach (Match declared in Declaration().Matches(ContentFiles.ReadText(file)!))
                shaders[declared.Groups[1].Value] = (file, declared.Groups[2].Value);
        }

        return shaders;
    }

    public static bool Declares(string line) => Declaration().IsMatch(line);

    public void CheckFiles()
    {
        var shaders = ReadAll();
        foreach (var file in ContentFiles.List("materials"))
        {
            ContentProblems.Guard(() =>
            {
                if (ContentFiles.ReadYaml(file)?.AsMap()["shader"] is { } name && !shaders.ContainsKey(name.AsText()))
                    throw name.Error($"there is no shader \"{name.AsText()}\" in shaders.");
            });
        }
    }

    [GeneratedRegex("""^#shader "([^"]+)"([\w ]*)""", RegexOptions.Multiline)]
    private static partial Regex Declaration();
}
