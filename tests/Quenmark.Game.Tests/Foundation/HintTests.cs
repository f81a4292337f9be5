/*
 * Plays the fixture level to check when hints unlock, by play time or by reaching a place, and how
 * the hint panel lists them.
 */
namespace Quenmark.Game.Tests;

public sealed class HintTests : StoryFixture
{
    private static InspirationManager Hints => GameManager.Instance.GetInspirationManager();

    [Fact]
    public void AHintUnlocksAfterItsPlayTimeWhichAPauseStopsAndARetryKeeps()
    {
        // About 34 seconds of play have counted at the check for no hints, 20 before the retry and
        // 14 after. Had the 40 in the panel counted, the hint would be out already; had the retry
        // reset the clock, only 22 could pass before the time limit.
        Play.Do("wait 20\npress Inspiration\nuntil text UI/InspirationEmpty\nwait 40\npress escape");
        Retry();
        Play.Do("wait 14\nexpect hints 0\nuntil hints 1 within 8");

        Assert.True(Hints.IsInspirationFlashing());
        Play.Until(() => !Hints.IsInspirationFlashing(), Hints.m_inspirationFlashDuration + 1);
    }

    [Fact]
    public void ReachedHintsUnlockQuietlyAreListedOnceAndCanBeLeafedThrough()
    {
        Play.Do("walk-to at 1 1\nwalk-to at 5 1\nwalk-to at 8 1\nuntil checkpoint 3\nexpect hints 2");
        Assert.False(Hints.IsInspirationFlashing() || Hints.IsUsingInspirationInLevel());

        // The panel opens on the last hint, hence no Next button at first.
        Play.Do("""
            press Inspiration
            until text Hint/Cpt1_LV0_Hall
            expect not UIPanelInspiration/Next active
            press leftArrow
            expect text Hint/Cpt1_LV0_Behind
            click UIPanelInspiration/Next
            expect text Hint/Cpt1_LV0_Hall
            """);
        Assert.True(Hints.IsUsingInspirationInLevel());
    }
}
