/*
 * Resolves a component's property or field by name and makes a delegate that sets it from a
 * Vector4, so that animation can treat six value types alike. Find picks the member, Read gives
 * its current value through reflection, and WriterFor returns a setter already bound to one
 * component. Properties go through their own set method, while fields get a small compiled method
 * that is cached for later bindings.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Quenmark.Platform;

/// <summary>A number, flag, vector or colour of a component class, written without boxing.</summary>
internal sealed class AnimatedMember
{
    private const BindingFlags AnyCase = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;

    private static readonly ConcurrentDictionary<FieldInfo, DynamicMethod> s_fieldSetters = new();

    private readonly MemberInfo m_info;
    private readonly Type m_type;

    private AnimatedMember(Type owner, MemberInfo info, Type type) => (Class, m_info, m_type) = (owner, info, type);

    public Type Class { get; }

    public bool IsFlag => m_type == typeof(bool);

    public static AnimatedMember? Find(string className, string memberName)
    {
        if (TypeCatalog.Find(className, typeof(Component)) is not { } owner)
            return null;

        // A writable public property wins; a read-only one falls through to the designer member of
        // that name, and last to a public field.
        MemberInfo? info = owner.GetProperty(memberName, AnyCase) is { CanWrite: true } property
            ? property
            : DesignerMember.Find(owner, memberName)?.Info ?? owner.GetField(memberName, AnyCase);
        Type? type = (info as FieldInfo)?.FieldType ?? (info as PropertyInfo)?.PropertyType;
        Type[] keyable = [typeof(float), typeof(int), typeof(bool), typeof(Vector2), typeof(Vector3), typeof(Color)];
        return info != null && type != null && keyable.Contains(type) ? new AnimatedMember(owner, info, type) : null;
    }

    /// <summary>
    /// A single number or flag fills all four components, and the writers take it back from X.
    /// </summary>
    public Vector4 Read(Component component) =>
        (m_info is FieldInfo field ? field.GetValue(component) : ((PropertyInfo)m_info).GetValue(component)) switch
        {
            float number => new Vector4(number),
            int number => new Vector4(number),
            Vector2 vector => vector.AsVector4(),
            Vector3 vector => vector.AsVector4(),
            Color color => color.ToVector4(),
            var flag => new Vector4(flag is true ? 1f : 0f),
        };

    /// <summary>
    /// Writer returns null unless T is the member's exact type, and Find admits just these six
    /// types, so one call in the chain succeeds.
    /// </summary>
    public Action<Vector4> WriterFor(Component component) =>
        Writer(component, static value => value.X)
        ?? Writer(component, static value => Maths.RoundToInt(value.X))
        ?? Writer(component, static value => value.X >= 0.5f)
        ?? Writer(component, static value => value.AsVector2())
        ?? Writer(component, static value => value.AsVector3())
        ?? Writer(component, Unsafe.BitCast<Vector4, Color>)!;

    private static DynamicMethod CompileSetter(FieldInfo field)
    {
        // Naming the declaring class as owner lets the compiled code reach private fields.
        var setter = new DynamicMethod(field.Name, null, [field.DeclaringType!, field.FieldType], field.DeclaringType!);
        ILGenerator code = setter.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Stfld, field);
        code.Emit(OpCodes.Ret);
        return setter;
    }

    private Action<Vector4>? Writer<T>(Component component, Func<Vector4, T> convert)
    {
        if (m_type != typeof(T))
            return null;

        MethodInfo setter = m_info is FieldInfo field
            ? s_fieldSetters.GetOrAdd(field, CompileSetter)
            : ((PropertyInfo)m_info).SetMethod!;
        // Binding the component as the first argument leaves a delegate that takes the value
        // alone.
        Action<T> set = setter.CreateDelegate<Action<T>>(component);
        return value => set(convert(value));
    }
}
