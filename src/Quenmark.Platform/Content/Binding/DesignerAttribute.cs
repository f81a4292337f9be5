namespace Quenmark.Platform;

/// <summary>Marks a field or property that content sets, by its name in any case and without "m_".</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DesignerAttribute : Attribute
{
    /// <summary>A value written in place of the whole map goes to this member: <c>Label: Hello</c>.</summary>
    public bool IsMain { get; init; }
}
