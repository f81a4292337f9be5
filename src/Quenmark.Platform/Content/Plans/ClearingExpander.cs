namespace Quenmark.Platform;

/// <summary>Drops "clearing", which only a plan reads, so that the object can also be placed by hand.</summary>
internal sealed class ClearingExpander : IObjectExpander
{
    public string Key => "clearing";

    public ContentMap Expand(ContentMap description) => description.Without(Key);
}
