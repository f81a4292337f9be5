namespace Quenmark.Platform;

/// <summary>Runs a class's hooks before (below 0) or after (above 0) those of ordinary components.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order => order;
}
