/*
 * Checks which interactive object receives the player's action and how often a held, repeated or
 * automatic action fires. Place sets a Knob beside Ninka and lets one physics step pass, in which
 * the Knob offers itself to her. Key presses then go through the real input, and the Knob counts
 * the actions that reach it. The last test applies the same concern with held keys to the pause
 * panel.
 */
namespace Quenmark.Game.Tests;

public sealed class InteractionChoiceTests : Yard
{
    [Fact]
    public void TheNearestOfferWinsAndOfEqualOnesTheFirst()
    {
        // The second and third are equally near, at 0.5 on either side, so the order of placing
        // decides between them.
        Knob[] knobs = [Place(0.9f), Place(0.5f), Place(-0.5f)];
        Play.Press("f");
        Assert.Equal([0, 1, 0], knobs.Select(knob => knob.Primaries));
        Assert.Equal([true, false, true], knobs.Select(knob => knob.WasPassedOver));

        Play.Press("tab");
        Play.Seconds(0.5);
        Play.Press("f");
        // After tab, which is bound to ToggleCamera, the chosen knob has been dropped as well and
        // the press does not reach it.
        Assert.Equal((1, true), (knobs[1].Primaries, knobs[1].WasPassedOver));
    }

    [Fact]
    public void AHeldButtonFiresOnceAndBothActionsShareACooldown()
    {
        Knob knob = Place(0.5f);
        Play.Hold("f", 1);
        // The long hold has outlasted the cooldown, so r fires. The f right after it falls within
        // the cooldown that r began and is lost.
        Play.Press("r");
        Play.Press("f");
        Assert.Equal((1, 1), (knob.Primaries, knob.Secondaries));

        Play.Seconds(0.2);
        Play.Press("f");
        Assert.Equal(2, knob.Primaries);
    }

    [Fact]
    public void ALongPressTakesHalfASecondWithoutABreak()
    {
        Knob knob = Place(0.5f);
        knob.NeedsLongPress = true;
        List<bool> announced = [];
        GameManager.Instance.UIManager.EventCenter.m_onPrimaryActionPressed.Add((isHeld, _) => announced.Add(isHeld));
        // This hold is broken off at 0.4 seconds. Were it remembered, the next one would fire
        // after about five steps instead of 25, which at 0.02 seconds a step is half a second.
        Play.Hold("f", 0.4);
        Hands.Set("f", true);
        Steps(24);
        Assert.Equal(0, knob.Primaries);

        Steps(1);
        Assert.Equal(1, knob.Primaries);
        Play.Seconds(1);
        // The key is still down here, so the last false comes from the action having fired and not
        // from a release.
        Assert.Equal([true, false, true, false], announced);
    }

    [Fact]
    public void AnAutomaticOneFiresBothActionsAtEachCooldown()
    {
        Knob knob = Place(0.5f, isAutomatic: true);
        Play.Seconds(1.1);
        // The two counts agree, so the shared cooldown does not let one action block the other
        // when both are automatic.
        Assert.Equal((4, 4), (knob.Primaries, knob.Secondaries));
    }

    /// <summary>
    /// Escape is bound both to Player/Pause and to the UI's cancel and pause actions. The key stays
    /// down for 1.5 seconds, well after the panel has closed, and must not count as a new press for
    /// the player.
    /// </summary>
    [Fact]
    public void TheEscapeThatClosesThePausePanelDoesNotOpenItAgain() => Play.Do("""
        press escape
        until panel PlayerPause
        wait 0.5
        hold escape 1.5
        expect not panel PlayerPause
        expect phase CharacterMoving
        """);

    private Knob Place(float east, bool isAutomatic = false)
    {
        var entity = new Entity("Knob");
        entity.Transform.Position = Ninka.Transform.Position + Vectors.Right * east;
        // A radius of 1 keeps even the knob at 0.9 in touch with Ninka.
        entity.Add(new SphereCollider { Radius = 1, IsTrigger = true });
        Knob knob = entity.Add(new Knob(isAutomatic));
        Steps(1);
        return knob;
    }

    private sealed class Knob : InteractiveObject
    {
        public Knob(bool isAutomatic) => m_isAutoTrigger = isAutomatic;

        public bool NeedsLongPress { get; set; }
        public int Primaries { get; private set; }
        public int Secondaries { get; private set; }
        public bool WasPassedOver { get; private set; }

        public override bool TriggerPrimaryAction(PlayerModel playerModel) => ++Primaries > 0;

        public override bool TriggerSecondaryAction(PlayerModel playerModel) => ++Secondaries > 0;

        public override bool PrepareToInteract() => true;

        public override bool IsPrimaryActionLongPressActivation() => NeedsLongPress;

        /// <summary>
        /// Called when the knob is not, or no longer, the chosen one, which lets the tests see who
        /// lost.
        /// </summary>
        public override void OnInteractiveObjectDisabled() => WasPassedOver = true;

        public override InteractableHintUIStatus GetInteractableHintUIStatus() => InteractableHintUIStatus.HideHintUI;

        /// <summary>
        /// Repeats the offer at each physics step of contact. Whatever touches the knob must carry
        /// a PlayerModel, as the result is used unchecked.
        /// </summary>
        protected override void OnTriggerStay(Collider other) => other.Get<PlayerModel>()!.SetActivedSwitch(this);
    }
}
