/*
 * Splits a node's text at spaces into a queue that Word and Numbers consume, so callers must ask
 * in the order the words stand. Input that does not fit is thrown as an error made by the node.
 */
using System.Globalization;

namespace Quenmark.Platform;

/// <summary>The words and numbers of one shape's line, taken from left to right.</summary>
internal sealed class ShapeWords(ContentNode node)
{
    private readonly Queue<string> m_left = new(node.AsText().Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public bool IsAtEnd => m_left.Count == 0;

    public string Word() => m_left.TryDequeue(out string? word) ? word : throw node.Error("the shape ends too early.");

    /// <summary>All numbers up to the next word.</summary>
    public float[] Numbers()
    {
        var numbers = new List<float>();
        // Peeks first, so that the word ending the run stays queued: "1 2 arc" gives [1, 2] and
        // leaves "arc". The result may be empty.
        while (m_left.TryPeek(out string? word) && IsNumber(word, out float number))
        {
            numbers.Add(number);
            m_left.Dequeue();
        }

        return [.. numbers];
    }

    public float[] Numbers(string after, int count) => Numbers() is var numbers && numbers.Length == count
        ? numbers
        : throw node.Error($"\"{after}\" takes {count} number{(count == 1 ? "" : "s")}, not {numbers.Length}.");

    public int Count(string after, float number, int least) =>
        number >= least && number <= 256 && float.IsInteger(number)
        ? (int)number
        : throw node.Error($"\"{after}\" takes a whole number from {least} to 256.");

    /// <summary>
    /// The invariant culture keeps "0.5" readable under every locale. Exponents are not allowed, so
    /// "1e3" counts as a word, as does "NaN".
    /// </summary>
    private static bool IsNumber(string word, out float number) => float.TryParse(
        word, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out number)
        && float.IsFinite(number);
}
