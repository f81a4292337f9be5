namespace Quenmark.Platform;

/// <summary>Carries what an expander has already worked out to a component that it adds.</summary>
internal sealed record PreparedNode<T>(ContentNode Origin, T Value) : ContentNode(Origin.File, Origin.Line);
