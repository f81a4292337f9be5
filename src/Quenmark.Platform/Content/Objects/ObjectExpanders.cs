namespace Quenmark.Platform;

/// <summary>One of each expander, for the run.</summary>
internal sealed class ObjectExpanders : Service<ObjectExpanders>
{
    public List<IObjectExpander> All { get; } = TypeCatalog.CreateAll<IObjectExpander>();
}
