namespace Quenmark.Platform;

/// <summary>Drops "gather", which only a plan reads, so that a template can also be placed by hand.</summary>
internal sealed class GatherExpander : IObjectExpander
{
    public string Key => "gather";

    public ContentMap Expand(ContentMap description) => description.Without(Key);
}
