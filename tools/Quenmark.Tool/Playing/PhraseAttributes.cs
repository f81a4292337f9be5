namespace Quenmark.Tool;

/// <summary>
/// Makes a static method a phrase of play scripts. In the form, a word with a lower-case letter stands for itself;
/// each other word is an argument, handed to the method after the <see cref="Play"/>. Arguments may be texts, numbers,
/// enums, entities or components by name; those with a default are optional, and a last string[] takes the rest.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public abstract class PhraseAttribute(string form, string meaning) : Attribute
{
    public string Form => form;
    public string Meaning => meaning;
}

/// <summary>A step: <c>[Verb("hold KEY SECONDS", "...")]</c>.</summary>
public sealed class VerbAttribute(string form, string meaning) : PhraseAttribute(form, meaning);

/// <summary>Something to expect or wait for; the method reads the game and answers a <see cref="Finding"/>.</summary>
public sealed class CheckAttribute(string form, string meaning) : PhraseAttribute(form, meaning);

/// <summary>Whether a check holds, and what there was to see.</summary>
public readonly record struct Finding(bool Holds, string Saw)
{
    public static Finding Equal<T>(T actual, T expected) => new(Equals(actual, expected), $"{actual}");
}
