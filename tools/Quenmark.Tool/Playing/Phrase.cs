/*
 * Turns the words of a script line into a call of a static method marked as a verb or check.
 * Gather finds these methods by reflection and puts the most specific forms first. Invoke tries
 * them in that order: Match compares the words with the form and picks out the arguments, then
 * Call converts these to the parameters' types and runs the method. A line that fits no form, or a
 * word that names nothing suitable, ends in a PlayFailure.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Quenmark.Tool;

/// <summary>A verb or check of play scripts: matches the words of a line and calls its method with them.</summary>
internal sealed partial class Phrase(MethodInfo method, PhraseAttribute mark)
{
    private readonly string[] m_words = mark.Form.Split(' ');
    /// <summary>
    /// The first parameter is the play, which Call supplies itself, so a marked method must have at
    /// least that one.
    /// </summary>
    private readonly ParameterInfo[] m_parameters = method.GetParameters()[1..];

    public static IReadOnlyList<Phrase> Verbs { get; } = Gather<VerbAttribute>();
    public static IReadOnlyList<Phrase> Checks { get; } = Gather<CheckAttribute>();

    public string Form => mark.Form;
    public string Meaning => mark.Meaning;

    private bool TakesRest => m_parameters is [.., var last] && last.ParameterType == typeof(string[]);

    /// <summary>Splits at spaces, keeps "quoted texts" whole, and stops at a #.</summary>
    public static string[] SplitWords(string line) =>
    [
        .. Word().Matches(line).TakeWhile(word => !word.Value.StartsWith('#')).Select(word => word.Value.Trim('"')),
    ];

    /// <summary>
    /// Needs at least one word, since the search for similar forms reads the first.
    /// </summary>
    public static object? Invoke(IReadOnlyList<Phrase> phrases, Play play, string[] words)
    {
        foreach (Phrase phrase in phrases)
        {
            if (phrase.Match(words) is { } arguments)
                return phrase.Call(play, arguments);
        }

        string[] near = [.. phrases.Where(phrase => phrase.m_words[0] == words[0]).Select(phrase => phrase.Form)];
        throw new PlayFailure(near.Length > 0
            ? $"expected {string.Join(" or ", near)}."
            : $"\"{string.Join(' ', words)}\" means nothing; `scripts/tool verbs` lists what does.");
    }

    /// <summary>
    /// The quoted alternative comes first, so "old door" stays one word. A # inside quotes does not
    /// end the line, because that match starts with the quote.
    /// </summary>
    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex Word();

    /// <summary>
    /// In a form, "walk-to" must appear as it stands, while "NAME", having no small letter, marks
    /// the place of an argument.
    /// </summary>
    private static bool IsLiteral(string word) => word.Any(char.IsLower);

    /// <summary>
    /// The order matters because Invoke takes the first match: forms with more literal words go
    /// first, lest a general form take a specific one's line. Among equals, those that start with a
    /// literal word lead.
    /// </summary>
    private static List<Phrase> Gather<TMark>()
        where TMark : PhraseAttribute =>
    [
        .. typeof(Phrase).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(TMark)))
            .Select(method => new Phrase(method, method.GetCustomAttribute<TMark>()!))
            .OrderByDescending(phrase => phrase.m_words.Count(IsLiteral))
            .ThenByDescending(phrase => IsLiteral(phrase.m_words[0])),
    ];

    private static object Convert(Play play, Type type, string word)
    {
        // ChangeType cannot convert to a nullable type, so an int? is treated as an int.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(Entity))
            return play.Find(word);

        if (type.IsAssignableTo(typeof(Component)))
        {
            // Takes the first match among the entity and its children, inactive ones and derived
            // types included.
            return play.Find(word).GetAllInChildren<Component>(includeInactive: true).Find(type.IsInstanceOfType)
                ?? throw new PlayFailure($"{word} has no {type.Name}.");
        }

        if (type.IsEnum)
        {
            return Enum.TryParse(type, word, ignoreCase: true, out object? member)
                ? member
                : throw new PlayFailure($"\"{word}\" is none of {string.Join(", ", Enum.GetNames(type))}.");
        }

        try
        {
            // The invariant culture reads "2.5" alike on every machine.
            return System.Convert.ChangeType(word, type, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            throw new PlayFailure($"\"{word}\" is not a number.");
        }
    }

    /// <summary>The words that are arguments, or null when the line is not this phrase.</summary>
    private List<string>? Match(string[] words)
    {
        var arguments = new List<string>();
        // Runs to the longer of the two, so that a missing literal word is noticed and words
        // beyond the form still count as arguments.
        for (int i = 0; i < Math.Max(words.Length, m_words.Length); i++)
        {
            if (i < m_words.Length && IsLiteral(m_words[i]))
            {
                if (words.ElementAtOrDefault(i) != m_words[i])
                    return null;
            }
            else if (i < words.Length)
            {
                arguments.Add(words[i]);
            }
        }

        // With two parameters, one of them optional, one or two arguments fit, while none or three
        // do not.
        int least = m_parameters.Count(parameter => !parameter.HasDefaultValue);
        return arguments.Count >= least && (TakesRest || arguments.Count <= m_parameters.Length) ? arguments : null;
    }

    private object? Call(Play play, List<string> words)
    {
        // A string[] takes all the words from its place on; a parameter past the last word gets
        // its declared default.
        IEnumerable<object?> arguments = m_parameters.Select((parameter, i) =>
            parameter.ParameterType == typeof(string[]) ? words[i..].ToArray()
            : i < words.Count ? Convert(play, parameter.ParameterType, words[i])
            : parameter.DefaultValue);
        // Unwrapped, a PlayFailure from the method reaches the caller's catch as itself and not
        // inside a TargetInvocationException.
        return method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [play, .. arguments], null);
    }
}
