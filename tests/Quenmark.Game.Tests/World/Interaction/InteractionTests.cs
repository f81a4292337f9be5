/*
 * Plays scripted levels and checks how switches, doors, stairs, beds, keys and checkpoints behave.
 * A test starts a level, feeds newline-separated steps to Play.Do, which drive the child and check
 * with expect, and then asserts on live objects the steps can't reach. WorldModel, GameManager and
 * Scenes are static ways into the running level, so they are read only after the Play has started.
 * Each Play is held by a using declaration, which ends it with its test.
 */
namespace Quenmark.Game.Tests;

public sealed class InteractionTests
{
    /// <summary>
    /// Waits until the child can be steered, so that a test's first operate step isn't given during
    /// the opening. The caller owns the Play and must dispose of it.
    /// </summary>
    private static Play Fittings()
    {
        var play = Play.Start("Game_Cpt1_Fittings");
        play.Do("until phase CharacterMoving");
        return play;
    }

    [Fact]
    public void ACheckpointBringsBackLampsDoorsKeysAndTheCharmsGiftOnce()
    {
        using Play play = Fittings();
        // HallSwitch and the second BedCord come after checkpoint 1, so the lamps differ from what
        // was saved and Retry has something to undo.
        play.Do("""
            operate Charm
            talk
            operate BedCord
            operate HallKey
            operate LockedDoor
            talk
            walk-to at 6 1
            until checkpoint 1
            operate HallSwitch
            operate BedCord
            until panel PlayerLose within 12
            choose Retry
            until not panel PlayerLose
            until not Charm active
            until phase CharacterMoving
            expect HallLamp on
            expect BedLamp on
            expect LockedDoor on
            expect has KEY_1
            expect not HallKey active
            """);

        // The exact value matters: a gift lost on restoring, or added a second time, would both
        // miss 8.
        Assert.Equal(8f, WorldModel.ControlledCharacter!.m_beingSwallowedByDarknessDuration);
    }

    [Fact]
    public void ACheckpointBringsBackASlidingDoorOpen()
    {
        using Play play = Play.Start("Game_Cpt2_LV2");
        // The door is opened before the checkpoint and shut after it, so finding it open later can
        // only come from the restore.
        play.Do("""
            carry-on
            operate HallDoor
            walk-to at 12.4 3
            until checkpoint 1
            carry-on
            operate HallDoor
            expect not HallDoor on
            """);

        GameManager.Instance.GetLevelManager().RetryLevel();
        // The phase must first be left: the child was already moving when the retry was asked for,
        // so waiting for CharacterMoving alone could succeed at once and look at the door too
        // early.
        play.Do("until not phase CharacterMoving\nuntil phase CharacterMoving\nexpect HallDoor on");
    }

    [Fact]
    public void WhatWaitsForAConversationGoesOnAtOnceWhenNoneStarts()
    {
        using Play play = Fittings();
        // A bare trigger with no conversation set up on it; the key, toy and bed slots below all
        // share it.
        DialogueTrigger silent = new Entity("Silent").Add<DialogueTrigger>();
        play.Find<SwitchRequiredItemsConfig>("LockedDoorFront").m_firstTimeUsingKeyDialogueTrigger = silent;
        play.Find<SwitchRequiredItemsConfig>("LockedDoorBack").m_firstTimeUsingKeyDialogueTrigger = silent;
        // The member is looked up by name, so renaming itemDialogueTrigger breaks this at run time
        // and not at compile time.
        DesignerMember.Find(typeof(ItemCollection), "itemDialogueTrigger")!
            .SetValue(play.Find<ItemBase>("Toy"), silent);
        play.Find<Bed>("Bed").SetBeforeInteractionDialogue(silent);

        play.Do("""
            operate Toy
            wait 2
            until phase CharacterMoving within 1
            operate HallKey
            operate LockedDoor
            expect LockedDoor on
            operate Door
            operate SwapSwitch
            operate DarkSwitch
            operate Bed
            expect won
            """);
    }

    [Fact]
    public void AStoppedTimelineEndsTheClimbAndGivesControlBack()
    {
        using Play play = Fittings();
        play.Do("operate BedCord\noperate Door\noperate Up");
        // Shows that the climb really took control; without this, the checks after the stop could
        // pass with no climb at all.
        Assert.True(WorldModel.Instance.HasInputLock);

        play.Find<TimelinePlayer>("Up/Leaving").Stop();

        // Stopping the leaving timeline halfway leaves her on the floor she started from.
        play.Do("until phase CharacterMoving within 1\nexpect floor 1\nexpect Up off");
        Assert.False(WorldModel.Instance.IsGameplayHudHidden);
        Assert.False(WorldModel.ControlledCharacter!.m_isPauseTimerOfSwallowingByDarkness);
    }

    [Theory]
    [InlineData("given-save 9", 1)]
    [InlineData("given-keepsakes 9 Collection_Robot", 0)]
    public void AToyFoundInAnEarlierGameTwinklesNoMore(string save, int twinkles)
    {
        // Booted by hand instead of with Play.Start, because the save has to be in place before
        // the start step and Continue read it.
        using var play = new Play();
        play.Boot();
        play.Do($"""
            {save}
            start
            sign-in
            choose Continue
            until scene Game_Cpt2_LV1
            until not panel Loading
            """);

        Assert.Equal(twinkles, play.Find("FXRoot").Transform.Children.Count);
    }

    [Fact]
    public void TheStairsCameraRidesEachTimelineOfTheClimbAndLetsGoAtTheTop()
    {
        using Play play = Fittings();
        CameraBrain brain = Camera.Main!.Entity.Get<CameraBrain>()!;
        Entity mount = play.Find("Up/Mount");
        // Looks the point up afresh on each call, so it measures where the timeline has moved it
        // by then.
        float Away(string point) => Vector3.Distance(play.Find(point).Transform.Position, mount.Transform.Position);
        play.Do("operate BedCord\noperate Door\noperate Up\nwait 0.3");
        Assert.Equal("PassageCamera", brain.Live?.Name);
        Assert.Equal(0f, Away("Up/Leaving/CamPos"), 0.01f);

        // The climb passes from Up's leaving timeline to Down's arriving one, and the same mount
        // must change over to the new CamPos; two frames give it time to follow.
        play.Until(() => play.Find("Down/Arriving").ActiveSelf);
        play.Frames(2);
        Assert.Equal(0f, Away("Down/Arriving/CamPos"), 0.01f);

        play.Do("until phase CharacterMoving\nwait 0.1\nexpect floor 2");
        Assert.False(mount.ActiveSelf);
        Assert.NotEqual("PassageCamera", brain.Live?.Name);
    }

    [Fact]
    public void StairsThatLeadNowhereSaySoAndLeaveTheChildInControl()
    {
        using Play play = Fittings();
        // Takes away the arrival at the far end, so the fault lies with Down although the child
        // operates Up.
        play.Find<ReceiverStairsConfig>("Down").m_inStairsTimeline = null;

        play.Do("""
            allow-error "Connect stair needs"
            operate BedCord
            operate Door
            operate Up
            wait 0.5
            expect log "Connect stair needs a climbed stairs timeline" 1
            expect phase CharacterMoving
            expect floor 1
            """);
    }

    [Fact]
    public void ATimedLampHoldsItsCountdownAndItsRingWhileTheDarknessTimerIsPaused()
    {
        using Play play = Fittings();
        var lamp = play.Find<ReceiverLight>("TimedLamp");
        lamp.Switch(false);
        play.Seconds(1.5);
        UITimedLightFollowItem ring = Scenes.Find<UITimedLightFollowItem>()!;
        Assert.Equal(3, ring.TicksLeft);
        Assert.False(lamp.GetEnabledStateForGameDataPersistence());

        // Five paused seconds would outlast the countdown. Only 1.5 + 2.7 = 4.2 seconds run
        // unpaused, and by then the lamp and its ring must both be gone.
        WorldModel.ControlledCharacter!.PauseTimerOfSwallowingByDarkness(true);
        play.Seconds(5);
        Assert.Equal(3, ring.TicksLeft);

        WorldModel.ControlledCharacter.PauseTimerOfSwallowingByDarkness(false);
        play.Seconds(2.7);
        Assert.False(lamp.IsEnabled() || ring.IsAlive());
    }

    [Fact]
    public void ADisabledBreakerNeverTrips()
    {
        using Play play = Fittings();
        play.Frames(5);
        WorldModel.Instance.GetCircuitBreakerManager().SetEnable(false);

        // The false passed here doesn't mean off: both lamps are expected to be on afterwards.
        play.Find<ReceiverLight>("BedLamp").Switch(false);
        play.Find<ReceiverLight>("TimedLamp").Switch(false);

        play.Do("wait 0.2\nexpect HallLamp on\nexpect BedLamp on\nexpect TimedLamp on");
    }

    [Fact]
    public void AnOccupiedBedOffersItselfToNobodyElseAndItsSleeperGetsUpWhenSteered()
    {
        using var play = Play.Start("Game_Cpt1_TwoBeds");
        // Winning takes both children in bed. Ninka lies down first, so Kovan is offered no choice
        // at her bed and Interact does nothing; holding S gets her up, after which she can take
        // the same bed again.
        play.Do("""
            until phase CharacterMoving
            operate Bed
            expect not won
            press SwitchCharacter
            until controlling Kovan
            until phase CharacterMoving
            walk-to Bed
            expect not choice Bed
            press Interact
            expect not won
            press SwitchCharacter
            until controlling Ninka
            until phase CharacterMoving
            hold S 0.1
            until phase CharacterMoving
            wait 1
            operate Bed
            press SwitchCharacter
            until controlling Kovan
            until phase CharacterMoving
            operate Bed2
            expect won
            until panel PlayerWin
            """);
    }

    [Fact]
    public void WallsOpenUpForTheControlledChildOnly()
    {
        using var play = Play.Start("Game_Cpt1_TwoBeds");
        play.Do("until phase CharacterMoving\npress SwitchCharacter\nuntil controlling Kovan");

        // Compares the whole list, so a tracker that kept the first child after the switch, or
        // added the second to her, would fail.
        Assert.Equal([WorldModel.ControlledCharacter!.Entity], Scenes.Find<SeeThroughTracker>()!.Players);
    }

    [Fact]
    public void KeysAreListedByTheirFirstNumberAndUsedOnce()
    {
        using Play play = Fittings();
        ItemManager items = GameManager.Instance.GetItemManager();
        var used = new List<string>();
        items.ItemEventCenter.m_onKeyUsed.Add(used.Add);
        // Added out of order, with KEY_2_7 twice and one number too large for a long.
        foreach (string id in (string[])["KEY_spare", "A10_KEY", "KEY_99999999999999999999", "KEY_2_7", "KEY_2_7"])
            items.ActivateKeyIndicator(id);

        items.UseItem("KEY_1");
        items.UseItem("KEY_1");

        // Sorted by 1, 2 and 10, then the two without a usable number. The repeated key is listed
        // once, and KEY_1 stays listed although it has been used.
        Assert.Equal(["KEY_1", "KEY_2_7", "A10_KEY", "KEY_spare", "KEY_99999999999999999999"], items.GetKeyIdList());
        Assert.Equal(["KEY_1"], used);
        Assert.Equal([true, false, false], ((string[])["my_key", "KEY_block", "NOTE"]).Select(GenericSwitch.IsKeyItem));
    }

    [Fact]
    public void ADesignersOmissionIsLoggedAndPlayGoesOn()
    {
        using Play play = Fittings();
        play.Log.Allow("Bare");
        var bare = new Entity("Bare");
        ReceiverLight light = bare.Add<ReceiverLight>();
        play.Frames();

        // Switching the lamp after its first frame uses the missing parts again, yet each omission
        // may be logged only once.
        light.Switch(false);
        play.Frames();

        play.Do("expect log \"Bare has no GenericReceiverConfig\" 1\nexpect log \"Bare has no FogOfWarRevealer\" 1");
    }
}
