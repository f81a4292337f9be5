using System.Text;

namespace Quenmark.Platform;

/// <summary>
/// Where a line may end: after spaces and hyphens, and between most Chinese and Japanese characters, but never
/// before closing punctuation or a small kana, nor after an opening bracket.
/// </summary>
internal static class LineBreaks
{
    /// <summary>The character that stands for an inline picture.</summary>
    public const int Picture = 0xFFFC;

    private const string NeverFirst =
        " ,.!?:;)]}%…—" +
        "、。，．・：；？！ー〜" +
        "）］｝〕〉》」』】〙〗〟”’»" +
        "々〻ゝゞヽヾ" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ";

    private const string NeverLast = "([{（［｛〔〈《「『【〘〖〝“‘«";

    public static bool IsAllowed(int before, int after)
    {
        if (IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;

        return before is ' ' or '-' || IsIdeographic(before) || IsIdeographic(after);
    }

    /// <summary>Chinese and Japanese characters, kana and their punctuation.</summary>
    public static bool IsIdeographic(int character) =>
        character is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or >= 0x20000;

    /// <summary>What counts towards the length of a line: not spaces, stops or brackets, which only go with a word.</summary>
    public static bool IsLetter(int character) =>
        !Rune.IsWhiteSpace(new Rune(character)) && !Rune.IsPunctuation(new Rune(character));

    private static bool IsIn(string set, int character) => character <= char.MaxValue && set.Contains((char)character);
}
