using System.Text.RegularExpressions;

namespace Quenmark.Platform;

/// <summary>
/// Notes in even steps, written "C5 F#5 - Bb4+D5 | ...": a dash rests, a plus joins a chord, bars are ignored.
/// </summary>
public sealed partial class Tune(IReadOnlyList<float[]> steps) : IContentValue<Tune>
{
    private const string Semitones = "C D EF G A B";

    /// <summary>The pitches, in hertz, that are struck at each step.</summary>
    public IReadOnlyList<float[]> Steps => steps;

    public static Tune Read(ContentNode node, ContentReader reader) => new(
    [
        .. node.AsText().Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(step => step == "-" ? [] : Array.ConvertAll(step.Split('+'), note => PitchOf(note, node))),
    ]);

    private static float PitchOf(string note, ContentNode node)
    {
        if (!NotePattern().IsMatch(note))
            throw node.Error($"expected a note such as C5, F#4 or Bb3, but found \"{note}\".");

        int accidental = note[1] == '#' ? 1 : note[1] == 'b' ? -1 : 0;
        int aboveA4 = (note[^1] - '4') * 12 + Semitones.IndexOf(note[0]) + accidental - Semitones.IndexOf('A');
        return 440f * MathF.Pow(2f, aboveA4 / 12f);
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NotePattern();
}
