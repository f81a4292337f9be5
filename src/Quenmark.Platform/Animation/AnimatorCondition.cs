/*
 * Compares one integer parameter of an Animator with a fixed number, parsed from text by Read and
 * tested by Holds.
 */
namespace Quenmark.Platform;

/// <summary>A test of one parameter: "Name = 2", "flag" or "not flag".</summary>
internal sealed class AnimatorCondition(string parameter, int value) : IContentValue<AnimatorCondition>
{
    /// <summary>
    /// The text is split at single spaces, so "Name=2" fits no form and is refused.
    /// </summary>
    public static AnimatorCondition Read(ContentNode node, ContentReader reader) => node.AsText().Split(' ') switch
    {
        [var flag] when !flag.Contains('=') => new AnimatorCondition(flag, 1),
        ["not", var flag] => new AnimatorCondition(flag, 0),
        [var name, "=", var number] => new AnimatorCondition(name, node.NewScalar(number).AsInt()),
        _ => throw node.Expected("\"Name = 2\", \"flag\" or \"not flag\""),
    };

    public bool Holds(Animator animator) => animator.GetInteger(parameter) == value;
}
