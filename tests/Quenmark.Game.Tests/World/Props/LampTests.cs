/*
 * Checks the lamps of one level together with its doors, obstacles, tentacles and turnable handle.
 * Most tests put a prop into a state with Run, let game time pass and then compare its light, its
 * material or the sounds recorded by PropTest. Sounds are compared as whole lists, so a warning
 * too many fails a test just as a missing one does.
 */
using static Quenmark.Game.IntProp;

namespace Quenmark.Game.Tests;

public sealed class LampTests() : PropTest("Game_Cpt1_Lamps")
{
    [Theory]
    [InlineData("Timed")]
    [InlineData("Glitchy")]
    public void ATimedLampWarnsTwiceAndGoesOutInThePlayersTime(string lamp)
    {
        float start = Time.Now;
        Run(lamp, PropState.Timed, 4f);
        Game.Seconds(1);
        // Pausing the character's darkness timer also holds the lamp's countdown. Of the 5.9 s up
        // to the first check the lamp has used 1 + 2.9 = 3.9 of its 4, and 0.3 s more takes it
        // past the end.
        WorldModel.ControlledCharacter!.PauseTimerOfSwallowingByDarkness(true);
        Game.Seconds(2);
        WorldModel.ControlledCharacter.PauseTimerOfSwallowingByDarkness(false);
        Game.Seconds(2.9);
        Assert.True(Game.Find<Light>(lamp).Enabled);

        Game.Seconds(0.3);
        Assert.False(Game.Find<Light>(lamp).Enabled);
        // The 2 s pause shifts every later warning: those due at 2, 3 and 4 s of lamp time are
        // heard at 4, 5 and 6.
        Assert.Equal(
            [("lamps/on", 0), ("lamps/tick", 0), ("lamps/hurry", 4), ("lamps/last-second", 5), ("lamps/time-up", 6)],
            Heard.Select(heard => (heard.Sound, (int)MathF.Round(heard.At - start))));
    }

    [Fact]
    public void TimingALampAgainEndsItsEarlierWarningsAndLoop()
    {
        // Posting a sound of its own tells the test where the ids stand. They are handed out in
        // sequence, so lamps/on gets the next one and the lamps/tick loop the one after.
        uint first = Sound.Post(Assets.Load<SoundEvent>("ui/focus"));
        Run("Timed", PropState.Timed, 3f);
        uint loop = first + 2;
        Game.Seconds(0.5);
        Assert.True(Sound.IsPlaying(loop));

        Run("Timed", PropState.Timed, 10f);
        // Four seconds pass the end of the first run of 3 s, so a warning left over from it would
        // be heard by now.
        Game.Seconds(4);
        Assert.False(Sound.IsPlaying(loop));
        Run("Timed", PropState.Off);
        // Together with the 4 s before, this passes the end of the 10 s run, to show that
        // switching off cancelled its warnings too.
        Game.Seconds(8);
        Assert.Equal(["ui/focus", "lamps/on", "lamps/tick", "lamps/on", "lamps/tick", "lamps/off"], Sounds);
    }

    [Fact]
    public void AGlitchingLampFlickersAboutTheGlowOfItsLitLook()
    {
        MeshRenderer bulb = Game.Find<MeshRenderer>("Glitchy/Bulb");
        Run("Glitchy", PropState.Timed, 4f);
        var glows = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            Game.Frames(1);
            glows.Add(bulb.GetInstance().Emission.G);
        }

        float lit = Assets.Load<Material>("M_GlitterOn")!.Emission.G;
        Assert.StartsWith("M_GlitterGlitch", bulb.SharedMaterial!.Name);
        // The flicker has to reach the lit look's glow and may overshoot it up to three times; the
        // next check makes sure that it also dips below half its peak.
        Assert.InRange(glows.Max(), lit, 3f * lit);
        Assert.True(glows.Min() < glows.Max() / 2f);
    }

    [Fact]
    public void ABreakingLampGoesDarkEvenWhenItsCountdownLandsOnZero()
    {
        Run("Broken", PropState.Broken);
        // Frames whose lengths use up the 0.35 s to the last bit.
        float left = 0.35f;
        while (left > 0f)
        {
            // The last frame is exactly what remains after the same subtractions, so the countdown
            // ends on 0 and not below it. A lamp that waited for a negative value would stay lit.
            float frame = MathF.Min(left, 0.05f);
            Game.Host!.Frame(frame);
            left -= frame;
        }

        Assert.False(Game.Find<Light>("Broken").Enabled);
        Assert.Equal("M_GlitterOff", Game.Find<MeshRenderer>("Broken/Bulb").SharedMaterial!.Name);
    }

    [Fact]
    public void AMuteSilencesOneSoundAndOnlyOnAndOffToggle()
    {
        PropInteractiveArtController art = Game.Find<PropInteractiveArtController>("Floor");
        Run("Floor", PropState.On, isMuted: true);
        // The muted switch to on makes no sound, but the state has changed, so this toggle turns
        // the lamp off and is heard. The toggle after the break does nothing.
        art.ToggleProp();
        Run("Floor", PropState.Broken);
        art.ToggleProp();
        Assert.Equal(["lamps/off", "lamps/break"], Sounds);
    }

    [Fact]
    public void ThePilotLightBlinksOnlyWhileTheLampIsOff()
    {
        Assert.Equal(["M_FlickerOn"], MaterialsShown("Hall/Pilot"));
        Assert.Equal(["M_FlickerBlink", "M_FlickerOff"], MaterialsShown("Floor/Pilot"));
    }

    [Fact]
    public void TentaclesShowOnTheDarkSideOfAShutDoorOnly()
    {
        GenericReceiver door = Game.Find<GenericReceiver>("Door");
        Assert.Equal([true, false], Dissolved());
        // The same call turns the door over each time: the first opens it, which dissolves the
        // tentacles on both sides, and the second shuts it again.
        door.Switch(false);
        Game.Seconds(1);
        Assert.Equal([true, true], Dissolved());
        door.Switch(false);
        Game.Seconds(1);
        Assert.Equal([true, false], Dissolved());
        Assert.True(Game.Find<PropInteractiveTentacleHandler>("Wisps").dissolveState);

        bool[] Dissolved() =>
        [
            .. door.Entity.GetAllInChildren<PropInteractiveTentacleHandler>()
                .OrderByDescending(wisps => wisps.Transform.Position.Z)
                .Select(wisps => wisps.dissolveState),
        ];
    }

    [Fact]
    public void EveryTentacleTriggerHasAMotion()
    {
        Animator wisps = Game.Find<Animator>("Wisps");
        foreach (string trigger in Enum.GetNames<PropInteractiveTentacleHandler.AnimationTrigger>())
        {
            wisps.SetTrigger(trigger);
            Game.Frames(2);
            // Each trigger must lead to a state of the same name, so a new enum value needs a
            // matching motion in the animator.
            Assert.Equal(trigger, wisps.State);
        }
    }

    [Fact]
    public void AnObstacleFadesAfterClearingAndANewStateBringsItBack()
    {
        MeshRenderer crate = Game.Find<MeshRenderer>("Crate");
        // The material is kept from before the fade, because a faded one is shown meanwhile and
        // the last check wants this very object back.
        Material paint = crate.GetMaterial(0);
        Run("Crate", PropState.On);
        Game.Seconds(0.7);
        Assert.Equal(0.5f, crate.SharedMaterial!.Color.A, 0.1f);
        Game.Seconds(0.7);
        Assert.False(crate.Enabled);

        Run("Crate", PropState.On);
        // No frame has run since the new state, so the crate must return at once.
        Assert.Equal((true, paint), (crate.Enabled, crate.SharedMaterial));
    }

    [Fact]
    public void AHandleTurnsAQuarterForEachAcceptedPressAndNeverWearsOut()
    {
        PropTurnableLightHandler handle = Game.Find<PropTurnableLightHandler>("Spot");
        // The calls run from left to right; the second comes while the handle is still turning and
        // is refused.
        Assert.Equal((true, false), (handle.TriggerHandler(), handle.TriggerHandler()));
        Assert.Equal(["house/turn", "house/turn"], Sounds);
        for (int turn = 0; turn < 40; turn++)
            Game.Until(handle.TriggerHandler, 2);
        Game.Seconds(2);
        // The first press and these forty make 41 quarters, or 3690 degrees: ten full turns and
        // 90, which takes the pivot from 90 to 180.
        Assert.Equal(180f, handle.pivot.EulerAngles.Y, 0.01f);
    }

    private SortedSet<string> MaterialsShown(string path)
    {
        var names = new SortedSet<string>();
        // Four samples over 1.2 s catch both looks of a blinking light, and the sorted set makes
        // their order irrelevant.
        for (int i = 0; i < 4; i++)
        {
            Game.Seconds(0.3);
            names.Add(Game.Find<MeshRenderer>(path).SharedMaterial!.Name);
        }

        return names;
    }
}
