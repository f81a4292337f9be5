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
