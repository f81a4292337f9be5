/*
 * Plays scene performances in a level made for them, from the walk or key press that starts one to
 * the state it leaves behind. xUnit builds the class anew for each test, so each has a fresh play
 * and begins once the character can move. The positions in the commands belong to that level: 7 2
 * sets off Draught, which shows by the entity Dust, and 12 2 sets off Pause. Moving either one in
 * the level breaks these tests.
 */
namespace Quenmark.Game.Tests;

public sealed class ScenePerformanceTests : IDisposable
{
    private readonly Play m_play = Play.Start("Game_Cpt1_Performances");

    public ScenePerformanceTests() => m_play.Do("until phase CharacterMoving");

    public void Dispose() => m_play.Dispose();

    [Fact]
    public void ASightWaitsForItsPrerequisiteThenHoldsTheGameUntilItsLastLine()
    {
        ScenePerformanceController cat = m_play.Find<ScenePerformanceController>("Cat");
        // This press comes before Draught has played, so the cat must stay idle.
        m_play.Do("walk-to at 5 3.3\nwalk-to at 7.4 3.4\npress Interact\nwait 0.5");
        Assert.Equal(ScenePerformanceState.Idle, cat.State);

        m_play.Do("walk-to at 7 2\nexpect Dust active\nwalk-to at 7.4 3.4\nwait 0.5\npress Interact\nuntil talking");
        Assert.Equal("PerformanceCamera", Camera.Main!.Get<CameraBrain>()!.Live!.Name);
        Assert.True(WorldModel.Existing!.HasInputLock && WorldModel.Existing.IsGameplayHudHidden);
        m_play.Do("expect near Cat/Spot 0.1");

        // The second press meets a completed performance, which must not take control again.
        m_play.Do("talk\nuntil phase CharacterMoving\nwait 0.5\npress Interact\nwait 0.5\nexpect not Dust active");
        Assert.Equal(ScenePerformanceState.Completed, cat.State);
        Assert.False(WorldModel.Existing.HasInputLock || WorldModel.Existing.IsGameplayHudHidden);
    }

    [Fact]
    public void ACheckpointRestoresTheLastFrameAndDoesNotPlayItAgain()
    {
        m_play.Do("walk-to at 7 2\nwait 1.2\nwalk-to at 10 1\nwalk-to at 12 1\nuntil checkpoint 1");
        Entity ball = m_play.Find("Ball");
        GameManager.Instance.GetLevelManager().RetryLevel();
        // Just after the request the old level is still there, so waiting for the phase alone
        // could be met too early. The end of the old ball shows that the new level has come, and
        // the ball is then looked up afresh.
        m_play.Until(() => ball.IsDestroyed);
        m_play.Do("until phase CharacterMoving");
        Assert.Equal(1f, m_play.Find("Ball").Transform.LocalPosition.Z, 2);

        m_play.Do("walk-to at 10 1\nwalk-to at 7 2\nexpect not Dust active");
    }

    [Fact]
    public void AnUnreachableStandingPlaceGivesControlBackAndIsTriedOnceAStay()
    {
        // The character stays where it is for the last 8 seconds, long enough for a second try to
        // show as a second log entry.
        m_play.Do("""
            allow-error aborted
            walk-to at 2 4
            until phase Loading
            until phase CharacterMoving within 8
            wait 8
            expect log "'Unreachable' aborted: Character could not reach the fixed standing position." 1
            """);
    }

    [Fact]
    public void ATimelineStoppedFromOutsideAbortsUnlessItDoesNotHold()
    {
        m_play.Do("allow-error aborted\nwalk-to at 7 2");
        m_play.Find<TimelinePlayer>("Draught").Stop();
        m_play.Do("expect log \"Timeline stopped before reaching its end.\"\nexpect not Dust active\nwalk-to at 12 2");

        TimelinePlayer pause = m_play.Find<TimelinePlayer>("Pause");
        m_play.Until(() => pause.IsPlaying);
        // Unlike Draught, this one goes on when stopped: its talk must follow almost at once.
        pause.Stop();
        m_play.Do("until talking within 0.2");
    }

    [Fact]
    public void FaultsAreNamedAndKeepItFromStarting()
    {
        ScenePerformanceController draught = m_play.Find<ScenePerformanceController>("Draught");
        draught.PlayableDirector!.Wrap = TimelineWrap.Loop;
        Assert.False(draught.TryStart(WorldModel.ControlledCharacter));

        m_play.Do("allow-error Invalid");
        // The clone carries the same ID, which makes it the duplicate that the log must name.
        draught.Entity.Clone();
        m_play.Do(
            "wait 0.1\nexpect log \"Performance ID 'Draught' is duplicated by\"\nexpect log \"Wrap must be None\"");
    }

    [Fact]
    public void ARepeatableOnePlaysFromItsStartEachTimeAndMayEndWithACard()
    {
        Transform standIn = m_play.Find("Double").Transform;
        MeshRenderer child = m_play.Find<MeshRenderer>("Ninka");
        m_play.Do("walk-to at 5 3\nwalk-to at 10.5 3.4\nwait 0.5");
        for (int run = 0; run < 2; run++)
        {
            m_play.Do("press Interact\nwait 0.4");
            // Seen 0.4 seconds into both runs, the double must be on its way again, with the child
            // it stands in for hidden.
            Assert.InRange(standIn.LocalPosition.Y, 0.1f, 0.9f);
            Assert.False(child.IsActiveAndEnabled);

            // Only the first run brings a card to read.
            m_play.Do(run == 0 ? "talk\nread-card" : "talk");
            m_play.Do("until phase CharacterMoving\nwait 0.5");
            Assert.True(child.IsActiveAndEnabled && WorldModel.ControlledInput!.Player.Move.Enabled);
        }
    }

    [Fact]
    public void OneWalkedIntoUnderTheFadeLeavesNothingBehindForTheNextLevel()
    {
        m_play.Do("walk-to at 10 1\nwalk-to at 10 2");
        GameManager.Instance.GetLevelManager().RetryLevel();
        Entity old = m_play.Find("Pause");
        // The key is held until the old scene is gone, so that the walk meets Pause under the
        // fade. Neither a hidden play bar nor a record of the performance may reach the new level.
        m_play.Do("down D");
        m_play.Until(() => old.IsDestroyed);
        m_play.Do("up D\nuntil phase CharacterMoving\nwait 0.2\nexpect PlayBar active");

        Assert.False(GameManager.Instance.GetDataPersistenceManager().IsScenePerformanceInteracted("Pause"));
    }
}
