/*
 * Finds assets by folder and path, and hands out the same object once one is loaded. The private
 * Find looks in m_loaded, then for YAML, then for a binary file. Make builds the object with a
 * ContentReader, which comes back to Read for assets named in the fields. The public calls go
 * through FindGuarded, so a mistake in content gives them null, while Read lets it pass to whoever
 * is reading.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quenmark.Platform;

/// <summary>Loads assets by path and keeps them for the run.</summary>
public sealed class Assets : Service<Assets>
{
    private const string DataFolder = "data";

    private static readonly ConcurrentDictionary<Type, string> s_folders = new();

    // A null value marks an asset that is being read.
    private readonly Dictionary<(string Folder, string Path), Asset?> m_loaded = [];

    /// <summary>Null, with a warning, when there is no such asset.</summary>
    public static T? Load<T>(string path)
        where T : Asset
    {
        T? asset = Find<T>(path);
        if (asset == null)
            Log.WarningOnce($"[Content] There is no {typeof(T).Name} \"{path}\" in {FolderOf(typeof(T))}.");

        return asset;
    }

    /// <summary>Null, silently, when there is no such asset.</summary>
    public static T? Find<T>(string path)
        where T : Asset
    {
        if (Current.m_loaded.GetValueOrDefault((FolderOf(typeof(T)), path)) is { } known)
            return known as T;

        // An asset of another class under that path gives null, as if it were absent.
        return Current.FindGuarded(typeof(T), path) as T;
    }

    /// <summary>Every asset of the class that is written in YAML.</summary>
    public static List<T> LoadAll<T>()
        where T : Asset => [.. Current.LoadFolder(typeof(T)).OfType<T>()];

    /// <summary>
    /// Classes without a folder of their own share their owner's, so going by owner and folder
    /// reads no folder twice.
    /// </summary>
    internal static List<Asset> LoadEverything() =>
    [
        .. TypeCatalog.AllOf(typeof(Asset))
            .Select(FolderOwner)
            .DistinctBy(FolderOf)
            .SelectMany(Current.LoadFolder),
    ];

    /// <summary>Reads a reference to an asset, or an asset written in place.</summary>
    internal Asset Read(Type type, ContentNode node, ContentReader reader)
    {
        // The empty path keeps an asset written in place out of m_loaded, so no later lookup finds
        // it.
        if (node is not ContentScalar)
            return Make(type, node, reader, "");

        string path = ContentFiles.PathIn(node);
        Asset asset = Find(type, path)
            ?? throw new ContentException(node.Source, $"there is no {type.Name} \"{path}\" in {FolderOf(type)}.")
            {
                IsMinor = true,
            };
        // Classes can share a folder, so the path may lead to an asset of the wrong class.
        return type.IsInstanceOfType(asset)
            ? asset
            : throw node.Error($"expected a {type.Name}, but \"{path}\" is a {asset.GetType().Name}.");
    }

    private static string FolderOf(Type type) =>
        s_folders.GetOrAdd(
            type, static type => type.GetCustomAttribute<ContentFolderAttribute>()?.Folder ?? DataFolder);

    /// <summary>The class that claims the folder: every file there is one of it, unless it names a subclass.</summary>
    private static Type FolderOwner(Type type) =>
        type == typeof(Asset) || type.IsDefined(typeof(ContentFolderAttribute), false)
            ? type
            : FolderOwner(type.BaseType!);

    private List<Asset> LoadFolder(Type type) =>
        [.. AssetFiles.List(FolderOf(type)).Select(path => FindGuarded(type, path)).OfType<Asset>()];

    private Asset? FindGuarded(Type type, string path)
    {
        Asset? asset = null;
        ContentProblems.Guard(() => asset = Find(type, path));
        return asset;
    }

    private Asset? Find(Type type, string path)
    {
        (string Folder, string Path) key = (FolderOf(type), path);
        if (m_loaded.GetValueOrDefault(key) is { } known)
            return known;

        if (AssetFiles.Find(key.Folder, path) is not { } node)
            return FindBinary(type, key);

        // The null mark is still there when reading this asset leads back to it before Register
        // has run. After Register, the lookup above finds the unfinished object and the circle is
        // allowed.
        if (!m_loaded.TryAdd(key, null))
            throw node.Error($"\"{path}\" is made of itself.");

        try
        {
            // Made as the folder's owner, not as the type asked for, so the kept object does not
            // depend on who asked first. The new reader has no owner entity for the same reason.
            return m_loaded[key] = Make(FolderOwner(type), node, new ContentReader(), path);
        }
        catch (ContentException)
        {
            // Without this the next lookup would report a circle, or return the half-read asset.
            m_loaded.Remove(key);
            throw;
        }
    }

    private Asset Make(Type type, ContentNode node, ContentReader reader, string path)
    {
        // Taken before inheritance may replace the node.
        string source = node.Source;
        if (node is ContentMap map && type != typeof(Template))
            node = Inheritance.Resolve(map, FolderOf(type), "inherits");

        // Known before its fields are read, so that assets may name each other.
        var asset = (Asset)reader.ReadObject(type, node, Register);
        // A class with its own reader does not call back, so it is registered here; for the others
        // this repeats the same values.
        Register(asset);
        return asset;

        void Register(object made)
        {
            ((Asset)made).AssetPath = path;
            ((Asset)made).Source = source;
            if (path != "")
                m_loaded[(FolderOf(type), path)] = (Asset)made;
        }
    }

    /// <summary>
    /// Tried when there is no YAML. The first extension in the class's order that has a file wins,
    /// and the asset is kept once Open has returned.
    /// </summary>
    private Asset? FindBinary(Type type, (string Folder, string Path) key)
    {
        if (!type.IsAssignableTo(typeof(IBinaryAsset)))
            return null;

        var binary = (IBinaryAsset)TypeCatalog.Create(type);
        IEnumerable<string> candidates = binary.Extensions.Select(end => $"{key.Folder}/{key.Path}{end}");
        if (candidates.FirstOrDefault(ContentFiles.Exists) is not { } file)
            return null;

        var asset = (Asset)binary;
        asset.AssetPath = key.Path;
        asset.Source = $"{ContentFiles.DisplayName(file)}:1";
        binary.Open(file);
        return m_loaded[key] = asset;
    }
}
