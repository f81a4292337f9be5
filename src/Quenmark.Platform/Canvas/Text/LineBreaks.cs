namespace Quenmark.Platform;

/// <summary>Where a line may end: after spaces and hyphens, and between most Chinese and Japanese characters.</summary>
internal static class LineBreaks
{
    /// <summary>The character that stands for an inline picture.</summary>
    public const int Picture = 0xFFFC;

    private const string NeverFirst = " ,.!?:;)%、。，．！？：；）」』】》〉”’…—・ー々〜ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ";
    private const string NeverLast = "(（「『【《〈“‘";

    public static bool IsAllowed(int before, int after)
    {
        if (IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;

        return before is ' ' or '-' || IsIdeographic(before) || IsIdeographic(after);
    }

    private static bool IsIn(string set, int character) => character <= char.MaxValue && set.Contains((char)character);

    private static bool IsIdeographic(int character) =>
        character is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or >= 0x20000;
}
