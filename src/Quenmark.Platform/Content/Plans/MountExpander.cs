namespace Quenmark.Platform;

/// <summary>Drops "mount", which only a plan reads, so that a template can also be placed by hand.</summary>
internal sealed class MountExpander : IObjectExpander
{
    public string Key => "mount";

    public ContentMap Expand(ContentMap description) => description.Without(Key);
}
