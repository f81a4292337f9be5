using System.Reflection;

namespace Quenmark.Platform;

/// <summary>Finds and runs the static methods marked for one stage of start-up.</summary>
internal static class StartupHooks
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Run<TMark>()
        where TMark : Attribute
    {
        // The platform's own state lives in services, so only the game has hooks.
        IEnumerable<MethodInfo> hooks = Engine.Current.Options.Assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetMethods(Statics))
            .Where(method => method.IsDefined(typeof(TMark)))
            .OrderBy(method => method.DeclaringType!.Name, StringComparer.Ordinal);

        foreach (MethodInfo hook in hooks)
            hook.CreateDelegate<Action>()();
    }
}
