/*
 * Checks who holds the controls when conversations, pauses, input locks, masks and character
 * switches meet, and that control comes back afterwards. The tests act on World directly or
 * through play steps, then let frames pass, because a requested phase takes effect later than the
 * call. Several therefore make two calls with no frame between them on purpose; adding a wait
 * there would remove the case under test.
 */
namespace Quenmark.Game.Tests;

public sealed class WorldModelTests : StoryFixture
{
    [Fact]
    public void TheInputLockHoldsUntilItsLastOwnerAndOutlastsAConversation()
    {
        object first = new(), second = new();
        Say("Talk");
        Play.Frames();
        World.AcquireInputLock(first);
        // The same owner locks twice, yet its single release below is enough: the lock tracks
        // owners, not calls.
        World.AcquireInputLock(first);
        World.AcquireInputLock(second);
        // When the talk ends the phase falls to Loading and not to walking, since both owners
        // still hold the lock.
        Play.Do("wait 0.1\nexpect phase Dialogue\ntalk\nwait 0.1\nexpect phase Loading");

        World.ReleaseInputLock(first);
        // Releasing for an object that never took the lock must change nothing; the second owner
        // still holds it.
        World.ReleaseInputLock(new object());
        Play.Do("wait 0.1\nexpect phase Loading");
        World.ReleaseInputLock(second);
        Play.Do("wait 0.1\nexpect phase CharacterMoving");
    }

    [Fact]
    public void OnePressFinishesTheTypingAndTheNextGoesOnWithoutReachingTheLevel()
    {
        // Standing at the switch makes a leak visible: a press that got past the conversation
        // would work the lamp.
        Play.Do("walk-to KitchenSwitch");
        Say("Talk");
        Play.Frames(5);
        Label line = Play.Find<Label>("Box/Line");
        // Five frames in, the line must be partly typed, or the first press would have no typing
        // to finish.
        Assert.InRange(line.VisibleCharacters, 1, line.CharacterCount - 1);

        Play.Do("press F\nexpect talking\nexpect Box/More active\nhold F 1\nexpect not talking\nexpect Lamp on");
    }

    [Fact]
    public void APauseInTheSameInstantAsSomethingElseNeverLeavesTheControlsInTheWrongHands()
    {
        Play.Do("walk-to KitchenSwitch");
        // F goes down without a frame passing, so it meets the escape press in the same instant;
        // the pause wins and the lamp stays on.
        Hands.Set("F", true);
        Play.Do("press escape\nup F\nexpect panel PlayerPause\nexpect Lamp on\nwait 1\npress escape\nwait 1");

        // The panel first, then the conversation; and the other way round.
        World.PauseWith(UINameEnum.Inspiration);
        // The first pause is still pending, so this second panel must not open; closing the first
        // then leads into the conversation.
        World.PauseWith(UINameEnum.TutorialCollection);
        Say("Talk");
        Play.Do("wait 1\nexpect not panel TutorialCollection\npress escape\nuntil phase Dialogue within 2");
        Play.Do("talk\nuntil phase CharacterMoving");
        Say("Talk");
        // Here the conversation was first, and the pause request is dropped, not kept for later.
        World.PauseWith(UINameEnum.PlayerPause);
        Play.Do("wait 0.1\nexpect phase Dialogue\nexpect not panel PlayerPause\ntalk\nwait 0.1");

        World.PauseWith(UINameEnum.Inspiration);
        Tutorials.TriggerTutorialMask("", UINameEnum.None, null, null, EnumTutorialMaskFunctionType.PlayerMove, 0);
        Play.Do("wait 1\npress escape\nuntil phase Tutorial within 2");
    }

    [Fact]
    public void AConversationThatEndsBeforeItsPhaseBeganGivesControlBack()
    {
        Say("Talk");
        // No frame has passed since Say, so the conversation stops before its phase could start,
        // and the Move action must still end up enabled.
        Dialogue.StopAll();

        Play.Do("wait 0.1\nexpect phase CharacterMoving");
        Assert.True(WorldModel.ControlledInput!.Player.Move.Enabled);
    }

    [Fact]
    public void AConversationPausesTheDarkForEveryoneAndSharesTheHudHide()
    {
        var hidden = new List<bool>();
        World.GetEventCenter().m_onGameplayHudHiddenChanged.Add(hidden.Add);
        World.AcquireGameplayHudHide(this);
        Say("Talk");
        Play.Frames();
        Assert.All(Scenes.FindAll<PlayerModel>(), child => Assert.True(child.m_isPauseTimerOfSwallowingByDarkness));
        Assert.False(World.CanSwitchCharacter());

        Play.Do("talk");
        // The test hid the HUD before the conversation did, so the end of the talk raises no
        // event; the change to false comes with the last release.
        Assert.Equal([true], hidden);
        World.ReleaseGameplayHudHide(this);
        Assert.Equal([true, false], hidden);
    }

    [Fact]
    public void SwitchingGoesRoundTheEnabledChildrenAndACheckpointRemembersWhoWasControlled()
    {
        RunFlow("Bench");
        // With the others benched the switch has nobody to go to and stays with Tibald. After
        // Recall the same press reaches Kovan.
        Play.Do("wait 1\nexpect controlling Tibald\npress SwitchCharacter\nwait 1\nexpect controlling Tibald");
        RunFlow("Recall");
        Play.Do("press SwitchCharacter\nwait 1\nexpect controlling Kovan\nexpect Flag active");

        RunFlow("Save");
        Retry();
        Play.Do("expect controlling Kovan");
    }

    [Fact]
    public void AChildWithoutANameIsLeftOutAndTheLevelPlaysOn()
    {
        Play.Log.Allow("cannot identify the name");
        Play.Log.Allow("Character name is undefined");
        // Seven seconds give the nameless child time to cause a loss, which must not happen.
        Play.Do("start Game_Cpt1_Stray\nuntil phase CharacterMoving\nwait 7");

        Assert.Equal([CharacterNameEnum.Ninka], World.GetAllCharacters());
        Assert.NotEqual(0, Play.Log.Count("Find a character cannot identify the name"));
        Play.Do("expect not panel PlayerLose\npress SwitchCharacter\nwait 1\nexpect controlling Ninka");
    }

    [Fact]
    public void ThePublishersPlayTimeLimitEndsTheLevel()
    {
        var logins = GameManager.Instance.GetYorrinSDKWrapper().GetYorrinSDKEventCenter().m_onLoginResultEvent;
        // Another login result goes first, to show that the duration limit alone of these two ends
        // the level.
        logins.Raise(LoginResultType.NetworkError);
        Assert.False(Levels.IsChangingScene);

        logins.Raise(LoginResultType.DurationLimit);
        Play.Do("until scene Title");
    }
}
