/*
 * Plays one scripted night to check that a bed holds off the dark.
 */
namespace Quenmark.Game.Tests;

public sealed class WaitingInBedTests
{
    [Fact]
    public void TheDarkDrawsBackFromAChildInBedAndCountsAfreshWhenItGetsUp()
    {
        using var play = Play.Start("Game_Cpt1_Yard");
        var screen = Scenes.Find<GlobalPostProcessingController>()!;
        play.Do("carry-on\nwalk-to Bed\nuntil danger 0.6");
        Assert.True(screen.GetDangerEffectSize() > 0.5f);

        play.Do("operate Bed\nwait 6\nexpect not swallowed");
        Assert.True(screen.GetDangerEffectSize() < 0.01f);

        // A short step takes the child out of bed. Surviving 3.5 more seconds shows that the
        // danger of 0.6 reached earlier is forgotten.
        play.Do("hold S 0.1\nwait 3.5\nexpect not swallowed\nuntil swallowed within 2");
    }
}
