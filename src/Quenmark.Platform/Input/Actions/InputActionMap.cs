/*
 * Passes enabling and disabling on to a named group of actions, in the order given. The map keeps
 * no enabled state of its own. Through its link to a set, its actions find the devices and the
 * binding mask that limit them.
 */
namespace Quenmark.Platform;

/// <summary>The actions of one situation, such as walking or a menu, enabled and disabled together.</summary>
public sealed class InputActionMap
{
    private readonly InputAction[] m_actions;

    public InputActionMap(string name, params InputAction[] actions)
    {
        Name = name;
        m_actions = actions;
        foreach (var action in actions)
            action.Map = this;
    }

    public string Name { get; }

    public InputActionSet? Set { get; internal set; }

    public IReadOnlyList<InputAction> Actions => m_actions;

    /// <summary>
    /// One enabled action is enough, so this can be true while others are off; an empty map gives
    /// false.
    /// </summary>
    public bool Enabled => Array.Exists(m_actions, static action => action.Enabled);

    public InputAction this[string name] =>
        Find(name) ?? throw new ArgumentException($"The map {Name} has no action \"{name}\".", nameof(name));

    public InputAction? Find(string name) =>
        Array.Find(m_actions, action => action.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public void Enable()
    {
        foreach (var action in m_actions)
            action.Enable();
    }

    public void Disable()
    {
        foreach (var action in m_actions)
            action.Disable();
    }
}
