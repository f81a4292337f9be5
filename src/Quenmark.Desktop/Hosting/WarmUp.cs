using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quenmark.Desktop;

/// <summary>
/// Parses the content and compiles the code on spare cores while the window opens, so that neither the title nor the
/// first level waits for them. It changes nothing that the game does.
/// </summary>
internal static class WarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly
        | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static bool s_hasCompiled;

    public static ContentIndex Begin(EngineOptions options)
    {
        var content = new ContentIndex(options.ContentFolders);
        if (Environment.ProcessorCount < 4)
            return content;

        InBackground(content.ParseAll);
        if (!s_hasCompiled)
        {
            foreach (Assembly assembly in options.Assemblies.Append(typeof(Engine).Assembly))
                InBackground(() => Compile(assembly));
            InBackground(() => Compile(typeof(WarmUp).Assembly));
        }

        s_hasCompiled = true;
        return content;
    }

    private static void InBackground(ThreadStart work) => new Thread(work) { IsBackground = true }.Start();

    private static void Compile(Assembly assembly)
    {
        foreach (Type type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters)
                continue;

            foreach (MethodBase method in (MethodBase[])[.. type.GetConstructors(Declared), .. type.GetMethods(Declared)])
            {
                if (!method.ContainsGenericParameters && !IsSeldomCalled(method) && method.GetMethodBody() != null)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }

            if (type.IsAssignableTo(typeof(Component)) || type.IsAssignableTo(typeof(Asset)))
                DesignerMember.Of(type);
        }
    }

    /// <summary>What the compiler writes for every record.</summary>
    private static bool IsSeldomCalled(MethodBase method) =>
        method.Name is "ToString" or "PrintMembers" or "Equals" or "GetHashCode" or "op_Equality" or "op_Inequality";
}
