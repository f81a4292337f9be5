namespace Quenmark.Game.Tests;

/// <summary>A level that has begun, for tests of what lies over it.</summary>
internal static class Level
{
    public static Play Start(string scene = "Game_Cpt1_Controls", PlaySetup? setup = null)
    {
        var play = Play.Start(scene, setup);
        play.Do("use keyboard\nuntil phase CharacterMoving\nuntil panel LightRecorder");
        return play;
    }
}
