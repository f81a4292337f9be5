namespace Quenmark.Platform;

/// <summary>The build list, the scene that is loaded, and searches through it.</summary>
public sealed class Scenes : Service<Scenes>
{
    private readonly Event<string> m_loaded = new();
    private readonly List<string> m_buildList = SceneFiles.ReadBuildList();
    private string m_activeName = "";
    private SceneLoad? m_pending;
    private (string Name, Blueprint? Scene)? m_described;

    /// <summary>Scene names by build index.</summary>
    public static IReadOnlyList<string> BuildList => Current.m_buildList;

    public static string ActiveName => Current.m_activeName;
    public static int ActiveBuildIndex => Current.m_buildList.IndexOf(ActiveName);

    /// <summary>Raised with the scene's name when it has been created, before anything in it starts.</summary>
    public static Event<string> Loaded => Current.m_loaded;

    /// <summary>Every entity without a parent, those kept across scenes included.</summary>
    public static IEnumerable<Entity> Roots => Current.RootTransforms.Select(root => root.Entity);

    /// <summary>Every entity, active or not, in hierarchy order.</summary>
    public static IEnumerable<Entity> Entities => Roots.SelectMany(root => root.SelfAndDescendants());

    internal List<Transform> RootTransforms { get; } = [];

    /// <summary>
    /// Replaces the scene in the next frame. Null, with an error in the log, when there is no such scene.
    /// </summary>
    public static SceneLoad? Load(string name)
    {
        if (SceneFiles.Exists(name))
            return Current.m_pending = new SceneLoad(name);

        Log.Error($"[Scenes] There is no scene \"{name}\".");
        return null;
    }

    /// <summary>The first component of the type. Walks the scene, so keep the answer.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (Transform root in Current.RootTransforms)
        {
            if ((includeInactive || root.Entity.ActiveSelf)
                && root.Entity.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (Transform root in Current.RootTransforms)
        {
            if (includeInactive || root.Entity.ActiveSelf)
                root.Entity.CollectInChildren(found, includeInactive);
        }

        return found;
    }

    public static Entity? FindEntity(string name, bool includeInactive = false) =>
        Entities.FirstOrDefault(entity => entity.Name == name && (includeInactive || entity.ActiveInHierarchy));

    public static List<Entity> FindAllWithTag(string tag) =>
        [.. Entities.Where(entity => entity.Tag == tag && entity.ActiveInHierarchy)];

    internal void ChooseFirstScene(string? name)
    {
        m_activeName = name ?? m_buildList.FirstOrDefault() ?? "";
        if (name == null || m_buildList.Contains(name))
            return;

        if (!SceneFiles.Exists(name))
            throw new StartupException($"There is no scene \"{name}\". Scenes: {string.Join(", ", m_buildList)}.");

        // A level in the making can be tried before it is listed: it stands in for the first one.
        if (m_buildList.Count > 1)
            m_buildList[1] = name;
        else
            m_buildList.Add(name);
    }

    internal void CreateFirstScene()
    {
        if (m_activeName != "")
            Create(m_activeName);
    }

    internal void FinishPendingLoad()
    {
        if (m_pending is not { } load)
            return;

        m_pending = null;
        Lifecycle.DestroyNow([.. Roots.Where(root => !root.IsKeptAcrossScenes)]);
        Create(load.Name);
        load.Completed.Raise();

        // The last scene now lies dead among the oldest objects. Sweeping it in the background from here, behind the
        // fade, keeps the collector from choosing a moment in play for it.
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    internal void DestroyEverything() => Lifecycle.DestroyNow([.. Roots]);

    /// <summary>
    /// Works out a scene's description now, while there is time, so that loading it later only has to build it.
    /// </summary>
    public static void Prepare(string name) => Current.Describe(name);

    private void Create(string name)
    {
        m_activeName = name;
        ObjectBuilder.Wake(SceneFiles.Build(Describe(name)));
        m_loaded.Raise(name);
    }

    /// <summary>The last scene described is kept, for it is the one most likely loaded again.</summary>
    private Blueprint? Describe(string name)
    {
        if (m_described is not { } described || described.Name != name)
            m_described = described = (name, SceneFiles.Describe(name));

        return described.Scene;
    }
}
