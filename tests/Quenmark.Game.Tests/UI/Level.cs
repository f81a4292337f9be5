namespace Quenmark.Game.Tests;

/// <summary>A level that has begun, for tests of what lies over it.</summary>
internal static class Level
{
    public static Play Start(string scene = "Game_Cpt1_Controls")
    {
        var play = Play.Start(scene);
        play.Do("use keyboard\nuntil phase CharacterMoving\nuntil panel LightRecorder");
        return play;
    }
}
