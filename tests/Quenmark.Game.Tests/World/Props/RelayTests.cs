/*
 * Checks mirrors that relay a lamp's light, and the lamp that feeds them. SpotBeam shines on the
 * mirror First, whose front and right beams light up according to how it is turned. The tests turn
 * it, switch or break a beam, and wait a few frames for the change to pass along before they read
 * the beams and the mirror's look.
 */
namespace Quenmark.Game.Tests;

public sealed class RelayTests() : PropTest("Game_Cpt1_Mirrors")
{
    [Fact]
    public void AMirrorPassesLightOnlyFromItsTwoFacesAndNeverKeepsItselfLit()
    {
        var lit = new List<(bool Front, bool Right)>();
        for (int quarter = 0; quarter < 4; quarter++)
        {
            // Each pose is recorded before the turn that ends it. After four turns the mirror is
            // back where it began, with its front beam lit.
            lit.Add((IsOn("FirstFrontBeam"), IsOn("FirstRightBeam")));
            Game.Find<GenericHandler>("First").TriggerHandler();
            Game.Seconds(1);
        }

        Assert.Equal([(true, false), (false, true), (false, false), (false, false)], lit);
        Game.Find<GenericReceiver>("SpotBeam").Switch(false);
        Game.Frames(2);
        // With its source gone the mirror must go dark; its own beam must not count as light
        // falling on it.
        Assert.False(IsOn("FirstFrontBeam"));
        Assert.False(Game.Find("First/Head/On").ActiveSelf);
    }

    [Fact]
    public void AMirrorDimsAndGlintsOnlyWhileBothItsBeamsAreOff()
    {
        ParticleEmitter glints = Game.Find<ParticleEmitter>("First/Art/Glints");
        Entity bright = Game.Find("First/Head/On");
        Assert.Equal((false, true), (glints.Emits, bright.ActiveSelf));

        Game.Find<GenericReceiver>("SpotBeam").Switch(false);
        Game.Frames(2);
        Assert.Equal((true, false), (glints.Emits, bright.ActiveSelf));

        // A beam that has broken is not off.
        Game.Find<PropInteractiveLightHandler>("FirstRightBeam").ChangePropState(IntProp.PropState.Broken);
        Game.Frames(2);
        // The front beam is still off, so the broken right beam alone ends the dimmed look.
        Assert.Equal((false, true), (glints.Emits, bright.ActiveSelf));
    }

    [Fact]
    public void AfterARestoreTheArtOfARelayAgreesWithItsLight()
    {
        Game.Do("""
            walk-to First
            press Tweak
            wait 1
            walk-to at 8 3
            until checkpoint 1
            """);
        GameManager.Instance.GetLevelManager().RetryLevel();
        // The level is still in this phase right after the retry, so the script waits for it to
        // end first; otherwise the second wait would be over at once.
        Game.Do("until not phase CharacterMoving\nuntil phase CharacterMoving");

        // The mirror was turned a quarter before the checkpoint, so the restored level must light
        // the right beam and not the front one.
        Assert.True(IsOn("FirstRightBeam"));
        Assert.Equal(IntProp.PropState.On, Game.Find("First/Art").Get<PropInteractiveArtController>()!.m_propState);
    }

    [Fact]
    public void AnInclusiveRelayHeedsOnlyTheLightsOnItsList()
    {
        var negotiator = Game.Find<LightSensitiveSwitchNegotiator>("First");
        Type type = negotiator.GetType();
        DesignerMember.Find(type, "isUsingExclusiveList")!.SetValue(negotiator, false);
        Game.Frames(3);
        // The list is still empty, so no light is heeded, although SpotBeam goes on shining at the
        // mirror.
        Assert.False(IsOn("FirstFrontBeam"));

        var heeded = new FogOfWarRevealerCollection { Value = [Game.Find<FogOfWarRevealer>("SpotBeam")] };
        DesignerMember.Find(type, "inclusivedLights")!.SetValue(negotiator, heeded);
        Game.Frames(3);
        Assert.True(IsOn("FirstFrontBeam"));
    }

    [Fact]
    public void TheCameraLeansTheWayATurnableLampShines()
    {
        var lamp = Game.Find<GenericSwitch>("Spot");
        for (int quarter = 0; quarter < 4; quarter++)
        {
            Vector3 beam = Game.Find("SpotBeam").Transform.Forward;
            // The beam's direction has length 1, so the product is how far the camera leans along
            // it: 1.5 in each of the four directions.
            Assert.Equal(1.5f, Vector3.Dot(lamp.GetCameraOffsetDuringInteraction(), beam), 0.01f);
            Game.Do("turn Spot\nwait 1");
        }
    }

    private bool IsOn(string light) => Game.Find<GenericReceiver>(light).IsEnabled();
}
