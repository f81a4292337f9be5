/*
 * Wraps a field or property so that both are read and written through the same calls. Of and Find
 * share one cache, which Gather fills by reflection when a type is first asked for. Members stand
 * base class first, fields before properties within a class, and Find returns the first match in
 * that order or null.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quenmark.Platform;

/// <summary>A field or property that content may set.</summary>
public sealed class DesignerMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, DesignerMember[]> s_byType = new();

    private DesignerMember(MemberInfo info)
    {
        Info = info;
        Name = Plain(info.Name).ToString();
        Type = info is FieldInfo field ? field.FieldType : ((PropertyInfo)info).PropertyType;
        IsMain = info.GetCustomAttribute<DesignerAttribute>()?.IsMain ?? false;
    }

    public MemberInfo Info { get; }
    public string Name { get; }
    public Type Type { get; }
    public bool IsMain { get; }

    /// <summary>The marked members; for a record that marks none, all that are public and writable.</summary>
    public static IReadOnlyList<DesignerMember> Of(Type type) => s_byType.GetOrAdd(type, Gather);

    public static DesignerMember? Find(Type type, string key)
    {
        foreach (DesignerMember member in s_byType.GetOrAdd(type, Gather))
        {
            // The key loses its prefix too, so "speed", "Speed" and "m_speed" all find a field
            // m_speed.
            if (Plain(key).Equals(member.Name, StringComparison.OrdinalIgnoreCase))
                return member;
        }

        return null;
    }

    public object? GetValue(object target) =>
        Info is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)Info).GetValue(target);

    /// <summary>
    /// DoNotWrapExceptions lets a ContentException thrown by a property's setter arrive as that
    /// type, which ContentProblems.Guard catches.
    /// </summary>
    public void SetValue(object target, object? value)
    {
        if (Info is FieldInfo field)
            field.SetValue(target, value);
        else
            ((PropertyInfo)Info).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static ReadOnlySpan<char> Plain(ReadOnlySpan<char> name) => name is ['m', '_', ..] ? name[2..] : name;

    private static DesignerMember[] Gather(Type type)
    {
        var members = new List<MemberInfo>();
        // Asking level by level also brings in the private members of base classes, which a lookup
        // on the derived type alone leaves out.
        for (Type? level = type; level != null; level = level.BaseType)
            members.InsertRange(0, [.. level.GetFields(Declared), .. level.GetProperties(Declared)]);

        List<MemberInfo> marked = members.FindAll(member => member.IsDefined(typeof(DesignerAttribute)));
        // One mark anywhere in the class chain turns this fallback off, and unmarked public
        // members are then left out.
        if (marked.Count == 0)
            marked = members.FindAll(
                member => member is FieldInfo { IsPublic: true } or PropertyInfo { SetMethod.IsPublic: true });

        return [.. marked.Select(member => new DesignerMember(member))];
    }
}
