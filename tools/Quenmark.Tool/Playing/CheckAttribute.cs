namespace Quenmark.Tool;

/// <summary>Something to expect or wait for; the method reads the game and answers a <see cref="Finding"/>.</summary>
public sealed class CheckAttribute(string form, string meaning) : PhraseAttribute(form, meaning);
