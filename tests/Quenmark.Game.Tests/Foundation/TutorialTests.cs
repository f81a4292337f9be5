/*
 * Plays tutorial cards, focus masks, the journal and tutorial obstacles in a running level and
 * checks what the player sees and can press. A card or mask starts either from a script flow,
 * through Say and RunFlow, or by a direct call on Tutorials; play steps then move time on, press
 * keys and state what must hold. The tests lean on the level and helpers inherited from
 * StoryFixture. Where something has to be remembered, Retry comes between the action and the
 * check.
 */
namespace Quenmark.Game.Tests;

public sealed class TutorialTests : StoryFixture
{
    [Fact]
    public void ACardStopsTheGameUntilItIsHeldShowsOnceAndStaysRead()
    {
        Say("Card");
        // The half-second hold comes as the phase begins and must not dismiss the card, so the
        // panel is still expected a second later.
        Play.Do("until phase Tutorial\nhold Interact 0.5\nwait 1\nexpect panel TutorialPopup");
        Play.Do("expect card moon UnlockedUnread");
        Assert.Equal(0, Time.Scale);

        Play.Do("read-card\nuntil phase CharacterMoving");
        // The same flow runs a second time after the card was read, and the popup must stay away;
        // the state is then looked up again after a retry.
        Say("Card");
        Play.Do("wait 0.2\nexpect not panel TutorialPopup");
        Retry();
        Play.Do("expect card moon UnlockedRead");
    }

    [Fact]
    public void AGamepadPressDuringACardLeavesEveryGlyphOnTheKeyboardUntilTheCardCloses()
    {
        Say("Card");
        Play.Do("until phase Tutorial\nwait 1\nexpect Confirm/Text shows keyboard/f\nexpect PlayBar/Glyph shows keyboard/q");
        // The press lands while the card is open, so both the card's own glyph and the one on the
        // play bar have to stay as they were.
        Play.Do("press buttonNorth\nwait 0.1\nexpect Confirm/Text shows keyboard/f\nexpect PlayBar/Glyph shows keyboard/q");

        Play.Do("read-card\nuntil phase CharacterMoving\npress buttonNorth");
        Play.Do("expect PlayBar/Glyph shows glyphs/gamepad/leftStickPress");
    }

    [Fact]
    public void TheJournalMarksAnUnreadCardWhenItsRowIsChosen()
    {
        Tutorials.TriggerTutorial("moon");
        // Closing the panel directly skips the reading, which leaves the card unread for the
        // journal to find after the retry.
        GameManager.Instance.UIManager.ClosePanel(UINameEnum.TutorialPopup);
        Retry();
        Assert.True(Tutorials.HasUnreadTutorials());

        Play.Do("press Tutorial\nuntil text Tutorial/walk_Title\nexpect not text Tutorial/key_Title");
        // The journal opens with the walk row selected, so it is the choice of the moon row that
        // clears the unread mark.
        Play.Do("wait 0.3\nexpect Row_walk selected\nchoose Row_moon\nexpect Page/Picture shows pictures/moon");
        Assert.False(Tutorials.HasUnreadTutorials());
    }

    /// <summary>
    /// With a keyboard the mask is still there after 2.8 seconds and gone 0.4 seconds later, so it
    /// ends by itself at around three. With touch it is still there after four seconds and goes at
    /// a tap.
    /// </summary>
    [Theory]
    [InlineData("use keyboard", "wait 2.8\nexpect panel TutorialMask\nwait 0.3")]
    [InlineData("use touch", "wait 4\nexpect panel TutorialMask\ntap at 0.5 0.5")]
    public void AMaskWithoutATargetEndsLikeAnyOther(string device, string steps)
    {
        Play.Do(device);
        RunFlow("PlainMask");

        Play.Do($"{steps}\nwait 0.1\nexpect not panel TutorialMask\nexpect phase CharacterMoving\nexpect Flag active");
    }

    [Fact]
    public void AMaskStartedDuringLoadingCanBeCompleted()
    {
        World.RequestPhase(InputPhase.Loading);
        // A frame has to pass so that the requested Loading phase is in force before the mask
        // starts.
        Play.Frames();
        RunFlow("MoveMask");

        // Four seconds of waiting must not end this mask; the short push on D does, and that sets
        // the flag.
        Play.Do("wait 4\nexpect phase Tutorial\nexpect not Flag active\nhold D 0.1\nexpect Flag active");
    }

    [Fact]
    public void AMaskClosesWithItsLevelAndNoneOpensAfterwards()
    {
        RunFlow("MoveMask");
        Play.Frames(2);
        // The scene change is under way from here on, so the three triggers below come too late
        // and must leave no mask in the title scene.
        Levels.GoTargetLevel(0);
        RunFlow("PlainMask");
        Tutorials.TriggerTutorialMask("first-switch");
        Tutorials.TriggerTutorial("moon");

        Play.Do("until scene Title\nexpect not panel TutorialMask");
    }

    [Fact]
    public void AListedMaskTellsTheScriptAndAMissingNodeShowsNothing()
    {
        Play.Log.Allow("Cant find node Nowhere in ui panel LightRecorder");
        // The node does not exist in the panel, so the call logs the line allowed above and the
        // child keeps walking.
        Tutorials.TriggerTutorialMask("", UINameEnum.LightRecorder, "Nowhere", null, default, -1);
        Play.Do("wait 0.1\nexpect phase CharacterMoving");

        Tutorials.TriggerTutorialMask("first-switch");
        // The flag is set before the mask's phase is awaited, so the script hears of the trigger
        // at once and not when the mask ends.
        Play.Do("expect Flag active\nuntil phase Tutorial\nexpect not panel World");
        Play.Do("until phase CharacterMoving within 4\nexpect panel World");
    }

    [Fact]
    public void TheHoleSurroundsItsControlAndAloneLetsPointersThrough()
    {
        Tutorials.TriggerTutorialMask("goal");
        TutorialFocusMask mask = Play.Find<TutorialFocusMask>("UIPanelTutorialMask");
        UIRect goal = Play.Find<UIRect>("Goal");
        // True means that the mask catches the pointer. The hole has not closed in on the goal
        // yet, so even the goal's centre is still covered.
        Assert.True(mask.IsRaycastLocationValid(goal.ScreenRect.Center));

        Play.Seconds(0.7);
        // Padding is added on both sides, hence twice: a control of 100 by 40 with a padding of 10
        // needs a hole of 120 by 60.
        Vector2 padded = goal.Rect.Size + new Vector2(2 * mask.m_targetPadding);
        Assert.True(Vector2.Distance(padded, mask.GetMaskBounds().Size) < 0.1f);
        Assert.False(mask.IsRaycastLocationValid(goal.ScreenRect.Center));
        Assert.True(mask.IsRaycastLocationValid(Screen.Size / 2));
        Assert.False(Play.Find<UIRect>("UIPanelTutorialMask/Note").ScreenRect.Overlaps(goal.ScreenRect));
    }

    [Fact]
    public void AConditionPassesOverAnEmptyEntryButNeverHoldsDuringAConversation()
    {
        Play.Log.Allow("Gate error.Required to On light receivers contains null elements");
        TutorialObstacle gate = new Entity("Gate").Add(new TutorialObstacle { m_isRequireLightsReceiverOn = true });
        // The null entry comes first, so the check has to step over it and still reach the lamp,
        // which meets the condition.
        gate.m_requiredToOnLightReceivers.Value = [null!, Play.Find<ReceiverLight>("Lamp")];
        Assert.True(gate.CheckEnableCondition());

        Say("Talk");
        Play.Frames();
        Assert.False(gate.CheckEnableCondition());
    }

    /// <summary>
    /// The yaw is compared round the circle: 359.996 is 0.004 degrees from Up at 0, and -90 is the
    /// same as Left at 270. 180.05 is 0.05 away from Down and fails.
    /// </summary>
    [Theory]
    [InlineData(90.004f, EnumHandlerDirection.Right, true)]
    [InlineData(359.996f, EnumHandlerDirection.Up, true)]
    [InlineData(-90f, EnumHandlerDirection.Left, true)]
    [InlineData(90f, EnumHandlerDirection.Up, false)]
    [InlineData(180.05f, EnumHandlerDirection.Down, false)]
    public void AHandleFacesItsWayWithinAHundredthOfADegree(float yaw, EnumHandlerDirection direction, bool faces) =>
        Assert.Equal(faces, CheckReceiverConditionObject.CheckHandlerDirection(Rotations.Euler(0, yaw, 0), direction));

    [Fact]
    public void TheTouchJournalButtonWearsADotUntilTheCardIsRead()
    {
        Tutorials.TriggerTutorial("moon");
        GameManager.Instance.UIManager.ClosePanel(UINameEnum.TutorialPopup);
        Retry();

        // The dot is awaited first, which proves that the card was unread, and must be gone once
        // its row was tapped and the journal closed.
        Play.Do("""
            use touch
            until Journal/Unread active
            tap Journal
            wait 0.5
            tap Row_moon
            tap UIPanelTutorialCollection/Close
            wait 0.5
            expect phase CharacterMoving
            expect not Journal/Unread active
            """);
    }

    [Fact]
    public void AnObjectWithoutAModelGetsASquareHoleAndNoneBehindTheCamera()
    {
        var marker = new Entity("Marker");
        marker.Transform.Position = WorldModel.ControlledCharacter!.Transform.Position;
        Tutorials.TriggerTutorialMask("", UINameEnum.None, null, marker, EnumTutorialMaskFunctionType.PlayerMove, -1);
        TutorialFocusMask mask = Play.Find<TutorialFocusMask>("UIPanelTutorialMask");
        Play.Seconds(0.7);
        Vector2 centre = Camera.Main!.WorldToScreen(marker.Transform.Position).XY();
        float reach = mask.m_worldObjectScreenPadding;

        // This corner lies about 1.41 times the reach from the centre, where a circle with that
        // reach would not let the pointer through.
        Assert.False(mask.IsRaycastLocationValid(centre + new Vector2(reach)));
        // One pixel beyond reach and padding together the mask catches the pointer again, which
        // bounds the hole from outside.
        Assert.True(mask.IsRaycastLocationValid(centre + new Vector2(reach + mask.m_targetPadding + 1, 0)));

        // Forward has length one, so the marker now stands one unit behind the camera and the old
        // centre must be covered again.
        marker.Transform.Position = Camera.Main.Transform.Position - Camera.Main.Transform.Forward;
        Play.Frames();
        Assert.True(mask.IsRaycastLocationValid(centre));
    }
}
