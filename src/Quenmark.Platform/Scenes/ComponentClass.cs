using System.Collections.Concurrent;
using System.Reflection;

namespace Quenmark.Platform;

/// <summary>What a component's class asks of the loop, so that nobody pays for hooks they do not override.</summary>
internal sealed class ComponentClass
{
    private static readonly ConcurrentDictionary<Type, ComponentClass> s_known = new();

    private ComponentClass(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
        Hooks = [.. Enum.GetValues<Hook>().Where(hook => hook <= Hook.Start && Overrides(type, hook))];
    }

    public int Order { get; }

    /// <summary>Which of the recurring hooks and the start hook the class has.</summary>
    public Hook[] Hooks { get; }

    public static ComponentClass Of(Type type) => s_known.GetOrAdd(type, static type => new ComponentClass(type));

    private static bool Overrides(Type type, Hook hook) =>
        type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
        != typeof(Component);
}
