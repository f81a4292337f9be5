using System.Reflection;

namespace Quenmark.Platform;

/// <summary>Marks a static method that forgets what an earlier run in this process left in static fields.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StaticResetAttribute : Attribute;

/// <summary>Marks a static method to run before the first scene is created.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BeforeFirstSceneAttribute : Attribute;

/// <summary>Marks a static method to run when the first scene has been created, before anything in it starts.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AfterFirstSceneAttribute : Attribute;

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
