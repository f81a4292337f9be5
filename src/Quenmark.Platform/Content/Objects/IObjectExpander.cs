namespace Quenmark.Platform;

/// <summary>
/// A shorthand in an object's description, such as a house plan. Every implementing class takes part.
/// </summary>
public interface IObjectExpander
{
    /// <summary>The key whose presence calls for this expander.</summary>
    string Key { get; }

    /// <summary>
    /// Answers the description with the shorthand's keys replaced by ordinary components and children.
    /// </summary>
    ContentMap Expand(ContentMap description);
}
