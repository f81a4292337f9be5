/*
 * Turns content nodes into typed objects, choosing the way by the type asked for. The private Read
 * is the hub: simple values come from a table, assets from Assets, scene objects from References,
 * and collections and records from methods that call Read again for their parts. ReadObject makes
 * an object, while ReadFields fills one that exists. Mistakes are thrown, and the guards around
 * map entries and list items keep them from stopping their neighbours.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quenmark.Platform;

/// <summary>Reads nodes into objects of any type. Names of entities are looked up from the owner outward.</summary>
public sealed class ContentReader(Entity? owner = null, IReadOnlyList<Entity>? roots = null)
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Type, Func<ContentNode, object>> s_simple = new()
    {
        [typeof(string)] = node => node.AsText(),
        [typeof(bool)] = node => node.AsBool(),
        [typeof(int)] = node => node.AsInt(),
        [typeof(long)] = node => (long)node.AsDouble(),
        [typeof(float)] = node => node.AsFloat(),
        [typeof(double)] = node => node.AsDouble(),
        [typeof(Vector2)] = node => node.AsVector2(),
        [typeof(Vector3)] = node => node.AsVector3(),
        [typeof(Vector4)] = node => node.AsVector4(),
        [typeof(Quaternion)] = node => node.AsRotation(),
        [typeof(Color)] = node => node.AsColor(),
        [typeof(Curve)] = node => node.AsCurve(),
        [typeof(LayerMask)] = node => node.AsLayerMask(),
        [typeof(Rect)] = node => node.AsVector4() is var v ? new Rect(v.X, v.Y, v.Z, v.W) : default,
        [typeof(ContentNode)] = node => node,
        [typeof(ContentMap)] = node => node.AsMap(),
    };

    private static readonly ConcurrentDictionary<Type, MethodInfo?> s_ownReaders = new();

    public T Read<T>(ContentNode node) => (T)Read(typeof(T), node);

    public object Read(Type type, ContentNode node) => Read(type, node, null);

    /// <summary>
    /// Sets the target's designer members from a map. Each mistake is reported and the rest still read.
    /// </summary>
    public T ReadFields<T>(T target, ContentNode node)
        where T : notnull
    {
        // Boxed once, so that the members of a struct are set on the copy that is returned.
        object boxed = target;
        // The run-time type, since ReadObject passes its target as a plain object.
        Type type = target.GetType();
        if (node is ContentMap map)
        {
            foreach ((ContentScalar key, ContentNode value) in map.Entries)
                ContentProblems.Guard(() => ReadMember(boxed, FindMember(type, key), value));
        }
        else if (!node.IsNull)
        {
            // A bare value stands for the main member: a text alone sets Term on a LocalizedLabel.
            // No guard surrounds this, so a mistake goes to the caller.
            DesignerMember? main = DesignerMember.Of(type).LastOrDefault(member => member.IsMain);
            ReadMember(boxed, main ?? throw node.Expected($"the fields of a {type.Name}"), node);
        }

        (boxed as IContentChecked)?.Check(node);
        return (T)boxed;
    }

    /// <summary>Makes a record or asset: by its own reader if it has one, else from its designer members.</summary>
    internal object ReadObject(Type type, ContentNode node, Action<object>? created = null, object? defaults = null)
    {
        if (node is ContentMap map && map["type"] is ContentScalar name && DesignerMember.Find(type, "type") == null)
        {
            // The key is removed once used, or ReadFields would report it as an unknown field.
            // When no subclass matches, the map stays whole for the type's own reader, if it has
            // one.
            if (TypeCatalog.Find(name.Text, type) is { } subclass)
                (type, node) = (subclass, map.Without("type"));
            else if (OwnReaderOf(type) == null)
                throw name.Error($"there is no kind of {type.Name} called \"{name.Text}\".");
        }

        // Errors come out unwrapped, so that the catch in Assets.Find sees the ContentException
        // itself. Neither created nor defaults is used on this path.
        if (OwnReaderOf(type) is { } ownReader)
            return ownReader.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node, this], null)!;

        if (type.IsAbstract)
            throw node.Error($"\"type\" must say which kind of {type.Name} this is.");

        if (type.IsClass && type.GetConstructor(AnyInstance, []) == null)
            throw node.Error($"a {type.Name} is made by code, and cannot be written here.");

        // A struct keeps the values that its field started with; a class may share its default, so is made anew.
        object target = type.IsValueType && defaults != null ? defaults : TypeCatalog.Create(type);
        // Comes before the fields are read, so that a field leading back to this object can find
        // it.
        created?.Invoke(target);
        return ReadFields(target, node);
    }

    private static DesignerMember FindMember(Type type, ContentScalar key) => DesignerMember.Find(type, key.Text)
        ?? throw key.Error($"{type.Name} has no field \"{key.Text}\"; it has "
            + $"{string.Join(", ", DesignerMember.Of(type).Select(member => member.Name))}.");

    /// <summary>
    /// Asks for IContentValue of the type itself: a subclass that inherits the interface has its
    /// base as the argument, and gets null. Null is cached as well.
    /// </summary>
    private static MethodInfo? OwnReaderOf(Type type) => s_ownReaders.GetOrAdd(type, static type =>
        type.GetInterfaces().Any(
            face => face.Name == typeof(IContentValue<>).Name && face.GenericTypeArguments[0] == type)
            ? typeof(ContentReader).GetMethod(nameof(ReadOwn), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(type)
            : null);

    /// <summary>
    /// A static interface method is called through a type parameter, which MakeGenericMethod fills
    /// in.
    /// </summary>
    private static T ReadOwn<T>(ContentNode node, ContentReader reader)
        where T : IContentValue<T> => T.Read(node, reader);

    /// <summary>
    /// A struct member hands on its current value: if it holds 1 and 2 and the map names just the
    /// first, the second stays 2.
    /// </summary>
    private void ReadMember(object target, DesignerMember member, ContentNode node)
    {
        // An empty value, such as a parameter that nobody gave, leaves the default.
        if (!node.IsNull)
            member.SetValue(target, Read(member.Type, node, member.Type.IsValueType ? member.GetValue(target) : null));
    }

    private object Read(Type type, ContentNode node, object? defaults)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Comes before the table, so that a leftover parameter is an error even where a string is
        // wanted.
        if (node is ContentScalar { IsPlain: true, Text: ['$', ..] } parameter)
            throw node.Error($"there is no parameter \"{parameter.Text}\".");

        if (s_simple.TryGetValue(type, out Func<ContentNode, object>? simple))
            return simple(node);

        if (type.IsEnum)
            return node.AsEnum(type);

        if (type.IsAssignableTo(typeof(Asset)))
            return Assets.Current.Read(type, node, this);

        // An interface given by name is a reference; written as a map it goes on to ReadObject,
        // where "type" picks the class. Generic ones such as IReadOnlyList go on to the
        // collections.
        if (type.IsAssignableTo(typeof(SceneObject))
            || (type.IsInterface && !type.IsGenericType && node is ContentScalar))
            return References.Find(type, node, owner, roots);

        // Two type arguments mean a dictionary; an array has none and is read as a list.
        if (type.IsArray || (type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable))))
            return type.GenericTypeArguments.Length == 2 ? ReadDictionary(type, node) : ReadList(type, node);

        return ReadObject(type, node, defaults: defaults);
    }

    /// <summary>
    /// Empty and mistaken items are left out, so the result can be shorter than what is written:
    /// three items with a mistake in the second give two.
    /// </summary>
    private object ReadList(Type type, ContentNode node)
    {
        Type itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var list = (IList)TypeCatalog.Create(typeof(List<>).MakeGenericType(itemType));
        foreach (ContentNode item in node.AsList())
        {
            // For scene objects an explicit none keeps its place as null, so this is asked before
            // empty items are skipped.
            if (item.IsNone && itemType.IsAssignableTo(typeof(SceneObject)))
                list.Add(null);
            else if (!item.IsNull)
                ContentProblems.Guard(() => list.Add(Read(itemType, item)));
        }

        if (!type.IsArray)
            return list;

        var array = Array.CreateInstance(itemType, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private object ReadDictionary(Type type, ContentNode node)
    {
        Type[] parts = type.GenericTypeArguments;
        var table = (IDictionary)TypeCatalog.Create(typeof(Dictionary<,>).MakeGenericType(parts));
        foreach ((ContentScalar key, ContentNode value) in node.AsMap().Entries)
        {
            // Key and value are both read before the entry is set, so a mistake in either drops
            // it. Of two keys that read as equal, the later wins.
            if (!value.IsNull)
                ContentProblems.Guard(() => table[Read(parts[0], key)] = Read(parts[1], value));
        }

        return table;
    }
}
