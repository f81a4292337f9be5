/*
 * Finds scene files, reads the build list and turns a scene into root entities. Describe makes the
 * blueprint through Blueprint.From, and Build passes its children to ObjectBuilder, which leaves
 * the roots held for the caller to wake.
 */
namespace Quenmark.Platform;

/// <summary>Scenes as files. A scene is described like an object; its children are its roots.</summary>
internal static class SceneFiles
{
    private const string BuildListPath = "build-list.yaml";

    /// <summary>
    /// Cuts the folder and the ending off, so "scenes/town/square.yaml" gives "town/square", the
    /// form that PathOf turns back into a path.
    /// </summary>
    public static IEnumerable<string> AllNames =>
        ContentFiles.List("scenes").Select(path => path["scenes/".Length..^".yaml".Length]);

    public static bool Exists(string name) => ContentFiles.Exists(PathOf(name));

    public static List<string> ReadBuildList() => BuildListEntries().ConvertAll(entry => entry.Text);

    public static void CheckBuildList()
    {
        foreach (ContentScalar entry in BuildListEntries().Where(entry => !Exists(entry.Text)))
            ContentProblems.Report(entry.Error($"there is no scene \"{entry.Text}\"."));
    }

    public static Entity[] Build(string name) => Build(Describe(name));

    /// <summary>
    /// A null scene builds nothing and gives an empty array.
    /// </summary>
    public static Entity[] Build(Blueprint? scene) => ObjectBuilder.Build(scene?.Children ?? [], null);

    /// <summary>The scene's description worked out, ready to build as often as it is loaded; null when it is missing.</summary>
    public static Blueprint? Describe(string name)
    {
        Blueprint? scene = null;
        if (Exists(name))
            ContentProblems.Guard(() => scene = Blueprint.From(ContentFiles.ReadYaml(PathOf(name))!.AsMap(), name));

        // Reports the first component alone. Build uses only the children, so the scene's own
        // components are never created.
        if (scene is { Components: [var stray, ..] })
            ContentProblems.Report(stray.Fields.Error("a scene has no components of its own; give them to a child."));

        return scene;
    }

    private static string PathOf(string name) => $"scenes/{name}.yaml";

    private static List<ContentScalar> BuildListEntries()
    {
        var entries = new List<ContentScalar>();
        // When ReadYaml gives null, the build list counts as empty. An entry that is not a scalar
        // is an error.
        ContentProblems.Guard(() => entries.AddRange((ContentFiles.ReadYaml(BuildListPath)?.AsList() ?? [])
            .Select(entry => entry as ContentScalar ?? throw entry.Expected("the name of a scene"))));
        return entries;
    }
}
