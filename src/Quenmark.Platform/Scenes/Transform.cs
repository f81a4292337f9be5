/*
 * Stores an entity's local pose and works out the world pose from it on demand. A setter of a
 * local value goes through Change, and Invalidate then marks this transform and its descendants
 * stale; the next read of a world value calls Refresh, which brings the ancestors up to date
 * first. Setters of world values convert to local ones through the parent. The hierarchy is held
 * twice, as Parent and as a place in the parent's child list or the scene's root list, and both
 * have to change together.
 */
namespace Quenmark.Platform;

/// <summary>An entity's place in the hierarchy and in the world.</summary>
public sealed class Transform : SceneObject
{
    private readonly List<Transform> m_children = [];
    private Vector3 m_localPosition;
    private Quaternion m_localRotation = Quaternion.Identity;
    private Vector3 m_localScale = Vector3.One;
    private Matrix4x4 m_world;
    private Quaternion m_rotation;
    private bool m_isStale = true;

    internal Transform(Entity entity, Transform? parent)
    {
        Entity = entity;
        Parent = parent;
        // Siblings is found through Parent, so Parent has to be set by now.
        Siblings.Add(this);
    }

    /// <summary>
    /// Raised when this transform or an ancestor has changed. For caches: listeners must only take note.
    /// </summary>
    public event Action? Moved;

    public Entity Entity { get; }
    public string Name => Entity.Name;
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => m_children;
    public int ChildCount => m_children.Count;
    public override bool IsDestroyed => Entity.IsDestroyed;

    /// <summary>Goes up whenever the world pose may have changed.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => m_localPosition;
        set => Change(ref m_localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => m_localRotation;
        set => Change(ref m_localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set => Change(ref m_localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // With a parent at (10, 0, 0) and scale 2, setting (14, 0, 0) stores (2, 0, 0) locally.
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return m_rotation;
        }
        set
        {
            // The conjugate stands for the inverse, which holds only while rotations have unit
            // length.
            LocalRotation = Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value;

            // Reads back exactly what was set, which the round trip through the parent would not.
            Refresh();
            // Refresh has cleared the stale mark; otherwise the next read would work the rotation
            // out again and overwrite this.
            m_rotation = value;
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>
    /// Multiplied axis by axis up the chain, leaving rotations out of account, and worked out anew
    /// on each read.
    /// </summary>
    public Vector3 WorldScale => (Parent?.WorldScale ?? Vector3.One) * m_localScale;
    public Vector3 Forward => Rotation.Rotate(Vectors.Forward);
    public Vector3 Right => Rotation.Rotate(Vectors.Right);
    public Vector3 Up => Rotation.Rotate(Vectors.Up);

    /// <summary>For row vectors, as everywhere in System.Numerics.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref m_world;
        }
    }

    /// <summary>The place among the parent's children; a value beyond the end means last.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            // The count is taken after the removal: among three siblings, 10 becomes 2, which is
            // the last place.
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Invalidate();
        }
    }

    private List<Transform> Siblings => Parent?.m_children ?? Scenes.Current.RootTransforms;

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;

        // Checked before anything changes, so a refused move leaves the hierarchy as it was. A
        // loop would make the walks up and down it endless.
        if (parent != null && parent.IsWithin(this))
            throw new ArgumentException($"{Entity} cannot become a child of its own {parent.Entity}.");

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        // The world pose is read above, while the old parent still determines it. Unlink needs the
        // old Parent too, to find the list this is in.
        Unlink();
        Parent = parent;
        Siblings.Add(this);
        Invalidate();
        if (keepWorldPose)
        {
            Vector3 parentScale = parent?.WorldScale ?? Vector3.One;
            // A parent flattened on any axis cannot be divided by, so the local scale then stays.
            // Otherwise a world scale of 6 under a parent of 2 becomes 3.
            if (parentScale.X * parentScale.Y * parentScale.Z != 0f)
                LocalScale = scale / parentScale;

            Position = position;
            Rotation = rotation;
        }

        Entity.OnHierarchyChanged();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The child, active or not, at a path of names such as "Body/Head".</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        foreach (Transform child in m_children)
        {
            // The first child with a matching name decides: if it lacks the rest of the path,
            // later children of the same name are not tried.
            if ((slash < 0 ? path : path[..slash]).SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }

        return null;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// A matrix that cannot be inverted, as with a scale of zero on an axis, gives the zero vector.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    public override string ToString() => Entity.ToString();

    internal void Unlink() => Siblings.Remove(this);

    private void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        Invalidate();
    }

    private void Invalidate()
    {
        m_isStale = true;
        Version++;
        // Children are not marked yet at this point, so a listener that read their pose could get
        // the old one.
        Moved?.Invoke();
        foreach (Transform child in m_children)
            child.Invalidate();
    }

    private void Refresh()
    {
        if (!m_isStale)
            return;

        Matrix4x4 local = Matrix4x4.CreateScale(m_localScale) * Matrix4x4.CreateFromQuaternion(m_localRotation);
        local.Translation = m_localPosition;
        // Row vectors meet the left matrix first, hence local before parent; quaternions apply the
        // right factor first, hence the reverse order below.
        m_world = Parent == null ? local : local * Parent.LocalToWorld;
        m_rotation = Parent == null ? m_localRotation : Parent.Rotation * m_localRotation;
        m_isStale = false;
    }
}
