/*
 * Indexes the concrete types of the listed assemblies by simple name, without namespace or regard
 * to case, and creates instances of them. Types that share a name are all kept; the requested base
 * type decides between them, and the listed assemblies come before the platform's own.
 */
namespace Quenmark.Platform;

/// <summary>The classes that content can name: the platform's and the game's.</summary>
public sealed class TypeCatalog : Service<TypeCatalog>
{
    private readonly ILookup<string, Type> m_byName = Engine.Current.Options.Assemblies
        .Append(typeof(TypeCatalog).Assembly)
        .Distinct()
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.IsAbstract && !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
        .ToLookup(type => type.Name, StringComparer.OrdinalIgnoreCase);

    public static Type? Find(string name, Type baseType) =>
        Current.m_byName[name].FirstOrDefault(baseType.IsAssignableFrom);

    /// <summary>Every concrete class of the kind, by name.</summary>
    public static IEnumerable<Type> AllOf(Type baseType) => Current.m_byName
        .SelectMany(types => types)
        .Where(baseType.IsAssignableFrom)
        .OrderBy(type => type.Name, StringComparer.Ordinal);

    public static List<T> CreateAll<T>() => [.. AllOf(typeof(T)).Select(type => (T)Create(type))];

    /// <summary>
    /// Accepts a private parameterless constructor; a class with no parameterless one at all throws
    /// here.
    /// </summary>
    public static object Create(Type type) => Activator.CreateInstance(type, nonPublic: true)!;
}
