namespace Quenmark.Game;

/// <summary>The names of the languages that the game's code tells apart.</summary>
public static class GameLanguages
{
    public const string SimplifiedChinese = "Chinese (Simplified)";
    public const string CensoredChinese = "Censored Chinese";

    public static bool IsCensored => Localization.Language == CensoredChinese;
}
