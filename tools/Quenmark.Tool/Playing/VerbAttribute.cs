namespace Quenmark.Tool;

/// <summary>A step: <c>[Verb("hold KEY SECONDS", "...")]</c>.</summary>
public sealed class VerbAttribute(string form, string meaning) : PhraseAttribute(form, meaning);
