namespace Quenmark.Platform;

/// <summary>A game's action maps and control schemes. Any number of sets can be live; none consumes input.</summary>
public sealed class InputActionSet
{
    public InputActionSet(string name, IReadOnlyList<InputActionMap> maps, IReadOnlyList<ControlScheme> schemes)
    {
        Name = name;
        Maps = maps;
        Schemes = schemes;
        foreach (var map in maps)
            map.Set = this;
    }

    public string Name { get; }

    public IReadOnlyList<InputActionMap> Maps { get; }

    public IReadOnlyList<ControlScheme> Schemes { get; }

    public IEnumerable<InputAction> Actions => Maps.SelectMany(map => map.Actions);

    /// <summary>When set, only the bindings that match it are live.</summary>
    public InputBinding? BindingMask
    {
        get;
        set
        {
            field = value;
            Unresolve();
        }
    }

    /// <summary>When set, only these devices are heard.</summary>
    public IReadOnlyList<InputDevice>? Devices
    {
        get;
        set
        {
            field = value;
            Unresolve();
        }
    }

    public InputActionMap this[string name] =>
        Maps.FirstOrDefault(map => map.Name == name)
        ?? throw new ArgumentException($"The action set {Name} has no map \"{name}\".", nameof(name));

    /// <summary>Finds "Map/Action", or the first action of a bare name.</summary>
    public InputAction? Find(string path)
    {
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        return Maps
            .Where(map => slash < 0 || map.Name.Equals(path[..slash], StringComparison.OrdinalIgnoreCase))
            .Select(map => map.Find(path[(slash + 1)..]))
            .FirstOrDefault(action => action is not null);
    }

    public void Enable()
    {
        foreach (var map in Maps)
            map.Enable();
    }

    public void Disable()
    {
        foreach (var map in Maps)
            map.Disable();
    }

    private void Unresolve()
    {
        foreach (var action in Actions)
            action.Unresolve();
    }
}
