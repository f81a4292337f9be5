/*
 * Turns a property name into a value read once and a delegate that writes it back, whatever kind
 * of thing lies behind the name. Rest is captured when the property is found and stays fixed. In
 * each frame a pose resets Value to Rest, tracks change it, a cross-fade may blend it with Marked,
 * and Write then sends the result to the scene.
 */
namespace Quenmark.Platform;

/// <summary>
/// Something that can be keyed, as up to four numbers, and the value it had before anything moved it.
/// </summary>
internal sealed class AnimatedProperty
{
    public const string MaterialPrefix = "material";

    private readonly SceneObject m_owner;
    private readonly Action<Vector4> m_write;
    /// <summary>
    /// The last value sent, not what the object holds now; a move made by other code goes unnoticed
    /// here.
    /// </summary>
    private Vector4 m_written;

    private AnimatedProperty(SceneObject owner, Vector4 rest, Action<Vector4> write, bool isFlag = false)
    {
        m_owner = owner;
        m_write = write;
        // All start equal, so Write does nothing until a track moves Value away from the rest.
        Rest = Value = Marked = m_written = rest;
        IsFlag = isFlag;
    }

    public Vector4 Rest { get; }

    public Vector4 Value { get; set; }

    public Vector4 Marked { get; set; }

    public bool IsFlag { get; }

    public static AnimatedProperty? Find(Entity entity, string name)
    {
        Transform transform = entity.Transform;
        switch (name.Split('.'))
        {
            case ["position"]:
                return new(
                    entity, transform.LocalPosition.AsVector4(), value => transform.LocalPosition = value.AsVector3());
            case ["rotation"]:
                return new(entity, SignedAngles(transform), value => transform.LocalEulerAngles = value.AsVector3());
            case ["scale"]:
                return new(entity, transform.LocalScale.AsVector4(), value => transform.LocalScale = value.AsVector3());
            case ["active"]:
                return new(
                    entity, new Vector4(entity.ActiveSelf ? 1f : 0f), value => entity.SetActive(value.X >= 0.5f), true);
            // This must precede the component case, which has the same two-part shape and would
            // take the prefix for a class name.
            case [MaterialPrefix, var uniform] when entity.Get<MeshRenderer>() is { } renderer:
                return new(renderer, renderer.GetMaterial(0).Values.GetVector(uniform),
                    value => Paint(renderer, uniform, value));
            // The first component of the class or of a class derived from it is taken.
            case [var className, var memberName] when AnimatedMember.Find(className, memberName) is { } member
                && entity.Components.FirstOrDefault(member.Class.IsInstanceOfType) is { } component:
                return new(component, member.Read(component), member.WriterFor(component), member.IsFlag);
            default:
                return null;
        }
    }

    /// <summary>Writes only a change, so that what is not keyed right now stays free for others to move.</summary>
    public void Write()
    {
        // The owner may be destroyed while a player still holds this property, so that is checked
        // before the delegate touches it.
        if (Value == m_written || m_owner.IsDestroyed)
            return;

        m_written = Value;
        m_write(Value);
    }

    // From -180 to 180, so that a fade from a rest of -10 does not come round from 350.
    private static Vector4 SignedAngles(Transform transform)
    {
        Vector3 angles = transform.LocalEulerAngles;
        return new Vector4(
            Maths.DeltaAngle(0f, angles.X), Maths.DeltaAngle(0f, angles.Y), Maths.DeltaAngle(0f, angles.Z), 0f);
    }

    private static void Paint(MeshRenderer renderer, string uniform, Vector4 value)
    {
        // Slot 0 is painted even when the renderer reports no materials.
        for (int slot = 0; slot < Math.Max(1, renderer.MaterialCount); slot++)
            renderer.GetBlock(slot).Set(uniform, value);
    }
}
