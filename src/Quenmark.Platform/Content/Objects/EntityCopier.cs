/*
 * Duplicates an entity with its children and components in two passes. CopyTree makes the new
 * objects and notes each pair of original and copy; only then does Copy fill the designer members,
 * passing each value through CopyValue, which looks references up among those pairs. Filling has
 * to wait, because a component may refer to an object that comes later in the tree. The new root
 * stays held until Wake, after the last member is set.
 */
using System.Collections;
using System.Reflection;

namespace Quenmark.Platform;

/// <summary>Copies a live subtree: its designer fields, with the references inside it leading into the copy.</summary>
internal sealed class EntityCopier
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly MethodInfo s_shallowCopy = typeof(object).GetMethod(nameof(MemberwiseClone), Declared)!;

    /// <summary>
    /// Compares by identity, so two equal records remain two, and one record met twice is copied
    /// once.
    /// </summary>
    private readonly Dictionary<object, object> m_copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> m_originals = [];

    public static Entity Copy(Entity original, Transform? parent)
    {
        var copier = new EntityCopier();
        Entity copy = copier.CopyTree(original, parent, isRoot: true);
        foreach (Component component in copier.m_originals)
        {
            foreach (DesignerMember member in DesignerMember.Of(component.GetType()))
                member.SetValue(copier.m_copies[component], copier.CopyValue(member.GetValue(component)));
        }

        ObjectBuilder.Wake(copy);
        return copy;
    }

    private Entity CopyTree(Entity original, Transform? parent, bool isRoot)
    {
        // Listed before the copy exists: if the parent is the original itself, the copy joins
        // these children and would otherwise be copied in turn.
        Transform[] children = [.. original.Transform.Children];
        var copy = new Entity(original.Name, parent, isHeld: isRoot)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Source = original.Source,
        };

        copy.SetActive(original.ActiveSelf);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        m_copies[original] = copy;
        m_copies[original.Transform] = copy.Transform;
        foreach (Component component in original.Components)
        {
            m_copies[component] = copy.Add((Component)TypeCatalog.Create(component.GetType()));
            m_originals.Add(component);
        }

        // A parent deeper in the tree makes the copy turn up further down. With A copied under its
        // child B, B's children include the new A, which is skipped here because it is already a
        // value in the table.
        foreach (Transform child in children.Where(child => !m_copies.ContainsValue(child)))
            CopyTree(child.Entity, copy.Transform, isRoot: false);

        return copy;
    }

    /// <summary>
    /// The order matters. Known pairs come before SceneObject, so a reference inside the subtree
    /// leads to the copy and one outside it stays as it was. Enums, assets and the like come first,
    /// or the namespace test could send them to CopyRecord. Delegates are dropped, and types that
    /// match nothing are shared.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string or Enum or Asset or Mesh or Curve or ContentNode => value,
        _ when m_copies.TryGetValue(value, out object? copy) => copy,
        SceneObject => value,
        Delegate => null,
        IList list when value is Array || value.GetType().Name == typeof(List<>).Name => CopyList(list),
        IDictionary table => CopyTable(table),
        _ when value.GetType().Namespace?.StartsWith(nameof(Quenmark), StringComparison.Ordinal) ?? false =>
            CopyRecord(value),
        _ => value,
    };

    private IList CopyList(IList list)
    {
        var copy = (IList)(list is Array array ? array.Clone() : Activator.CreateInstance(list.GetType(), list)!);
        for (int i = 0; i < copy.Count; i++)
            copy[i] = CopyValue(copy[i]);

        return copy;
    }

    private IDictionary CopyTable(IDictionary table)
    {
        var copy = (IDictionary)TypeCatalog.Create(table.GetType());
        // Keys are translated as well, so an entry filed under a component of the subtree ends up
        // under that component's copy.
        foreach (DictionaryEntry entry in table)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);

        return copy;
    }

    private object CopyRecord(object record)
    {
        // Noted before the fields are followed, so that a record that leads back to itself finds
        // this copy instead of recursing forever.
        object copy = m_copies[record] = s_shallowCopy.Invoke(record, null)!;
        // Private fields of a base class are not listed for the derived type, hence one round for
        // each level.
        for (Type? level = record.GetType(); level != null; level = level.BaseType)
        {
            foreach (FieldInfo field in level.GetFields(Declared))
                field.SetValue(copy, CopyValue(field.GetValue(record)));
        }

        return copy;
    }
}
