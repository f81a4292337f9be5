namespace Quenmark.Platform;

/// <summary>One of the objects that a <see cref="ParentConstraint"/> follows.</summary>
public sealed class ConstraintSource
{
    [Designer] public Transform? Source { get; set; }

    [Designer] public float Weight { get; set; } = 1f;
}
