namespace Quenmark.Platform;

/// <summary>Drops "well", which only a plan reads, so that stairs can also be placed by hand.</summary>
internal sealed class WellExpander : IObjectExpander
{
    public string Key => "well";

    public ContentMap Expand(ContentMap description) => description.Without(Key);
}
