/*
 * Reads a call with its time and optional argument from content, and turns it into a delegate for
 * a given root object. Bind finds the target, BindOn collects the matching methods of its
 * components, and ReadArgument converts the content to the parameter's type. All lookup happens in
 * Bind, so the delegate only invokes.
 */
using System.Reflection;

namespace Quenmark.Platform;

/// <summary>A method that a clip or timeline calls at a time.</summary>
internal sealed class ClipEvent : IContentValue<ClipEvent>
{
    private readonly ContentNode m_node;
    private readonly ContentNode? m_argument;
    private readonly string m_target;
    private readonly string m_method;

    private ClipEvent(ContentMap map)
    {
        map.AllowOnly("at", "call", "with");
        m_node = map;
        m_argument = map["with"];
        // The word "end" becomes the largest float, which BoundClip cuts down to the clip's
        // length.
        At = map.Require("at") is ContentScalar { Text: "end" } ? float.MaxValue : map.Require("at").AsFloat();
        string call = map.Require("call").AsText();
        // Lamp.Switch splits into Lamp and Switch; without a dot the target is empty, which means
        // the root itself.
        int dot = call.LastIndexOf('.');
        (m_target, m_method) = (call[..Math.Max(dot, 0)], call[(dot + 1)..]);
    }

    public float At { get; }

    public static ClipEvent Read(ContentNode node, ContentReader reader) => new(node.AsMap());

    /// <summary>Finds the method. A clip's event may have no taker, since models share clips; a signal must.</summary>
    public Action? Bind(Entity root, bool searchOutward)
    {
        Entity? target = ObjectFinder.Find(root, m_target, searchOutward);
        Action? call = null;
        // A signal without a target climbs from the root to the nearest ancestor that has the
        // method.
        while (target != null && (call = BindOn(target)) == null && searchOutward && m_target == "")
            target = target.Transform.Parent?.Entity;

        if (call == null && (searchOutward || m_target != ""))
            Log.WarningOnce($"[Animation] {m_node.Source}: nothing around {root.Name} has the method {m_method}.");
        return call;
    }

    private Action? BindOn(Entity target)
    {
        Action? calls = null;
        foreach (Component component in target.Components)
        {
            // The overload whose parameter count fits the presence of an argument is preferred,
            // but the other kind is still accepted.
            MethodInfo? method = component.GetType().GetMethods()
                .Where(method => method.Name == m_method && method.GetParameters().Length <= 1)
                .MinBy(method => method.GetParameters().Length == (m_argument == null ? 0 : 1) ? 0 : 1);
            if (method == null)
                continue;

            // The argument is read once here and reused by each later call.
            object?[] arguments =
                Array.ConvertAll(method.GetParameters(), parameter => ReadArgument(parameter, target));
            calls += () => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }

        return calls;
    }

    private object? ReadArgument(ParameterInfo parameter, Entity target)
    {
        object? value = null;
        Type type = parameter.ParameterType == typeof(object) ? typeof(Asset) : parameter.ParameterType;
        if (m_argument != null)
            ContentProblems.Guard(() => value = new ContentReader(target, [.. Scenes.Roots]).Read(type, m_argument));
        return value;
    }
}
