namespace Quenmark.Game;

/// <summary>The flags of the edition that the executable was built as.</summary>
public static class DefineHelper
{
    public static bool IsDemo => App.Edition == "demo";

    public static bool IsCensoredChinese => App.Edition == "censored";

    public static bool IsChineseVersion => App.Edition == "regional";

    public static bool IsPlayTest => App.Edition == "playtest";

    public static bool IsYorrinSDK => !IsSteamSDK;

    public static bool IsSteamSDK => App.Edition == "store";
}
