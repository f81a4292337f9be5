using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quenmark.Desktop;

/// <summary>Does on spare cores what the title and the first level would otherwise wait for.</summary>
internal static class WarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly
        | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static bool s_hasCompiled;

    /// <summary>For the time in which the window opens.</summary>
    public static ContentIndex ReadContent(EngineOptions options)
    {
        var content = new ContentIndex(options.ContentFolders);
        InBackground(content.ParseAll);
        return content;
    }

    /// <summary>
    /// For the time on the title; any earlier, it would hold up the compiling of what is needed first.
    /// </summary>
    public static void CompileCode(EngineOptions options)
    {
        if (s_hasCompiled)
            return;

        s_hasCompiled = true;
        foreach (Assembly assembly in options.Assemblies.Append(typeof(Engine).Assembly))
            InBackground(() => Compile(assembly));
    }

    private static void InBackground(Action work)
    {
        if (Environment.ProcessorCount >= 4)
            ThreadPool.QueueUserWorkItem(_ => work());
    }

    private static void Compile(Assembly assembly)
    {
        foreach (Type type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters)
                continue;

            foreach (MethodBase method in type.GetMembers(Declared).OfType<MethodBase>())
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
