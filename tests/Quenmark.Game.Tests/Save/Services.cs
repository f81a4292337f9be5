namespace Quenmark.Game.Tests;

/// <summary>Short names for the running game's services, for the tests of saves and menus.</summary>
internal static class Services
{
    public static DataPersistenceManager Saves => GameManager.Instance.GetDataPersistenceManager();

    public static LevelManager Levels => GameManager.Instance.GetLevelManager();

    public static YorrinSDKWrapper Publisher => GameManager.Instance.GetYorrinSDKWrapper();

    public static UIManager Panels => GameManager.Instance.UIManager;

    public static PlaySetup Regional => new() { Edition = "regional", Platform = HostPlatform.Android };

    /// <summary>The title, signed in, with the save of a player who has come so far; level 0 for none.</summary>
    public static Play SignedIn(int level = 0, int highest = 0, PlaySetup? setup = null)
    {
        var play = new Play(setup);
        if (level > 0)
            play.GivenSave(level, highest);
        play.Boot();
        play.SignIn();
        return play;
    }

    public static GameData Written(this Play play) => GameDataJson.Parse(play.ReadSave())!;
}
