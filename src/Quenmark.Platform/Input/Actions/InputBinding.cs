namespace Quenmark.Platform;

/// <summary>Ties an action to a control path, or to a composite of named parts.</summary>
/// <param name="Path">The control path; empty for a composite.</param>
/// <param name="Groups">The control schemes it belongs to, separated by semicolons.</param>
public sealed record InputBinding(string Path, string Groups = "")
{
    /// <summary>A composite's name, or a part's role in its composite.</summary>
    public string Name { get; init; } = "";

    public BindingKind Kind { get; init; }

    public IReadOnlyList<InputBinding> Parts { get; init; } = [];

    /// <summary>Whether only the direction of the value counts.</summary>
    public bool Normalize { get; init; }

    public static InputBinding Composite(BindingKind kind, string name, params InputBinding[] parts) =>
        new("") { Kind = kind, Name = name, Parts = parts };

    public static InputBinding Part(string name, string path, string groups = "") => new(path, groups) { Name = name };

    public bool IsInGroup(string group) => Groups.Split(';').Contains(group);

    /// <summary>
    /// Whether this binding has the mask's path and one of its groups; what the mask leaves empty is free.
    /// </summary>
    public bool Matches(InputBinding mask) =>
        (mask.Path.Length == 0 || mask.Path == Path)
        && (mask.Groups.Length == 0 || mask.Groups.Split(';', StringSplitOptions.RemoveEmptyEntries).Any(IsInGroup));
}
