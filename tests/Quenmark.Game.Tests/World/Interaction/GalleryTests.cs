/*
 * Operates props in the gallery level and checks what the player sees and hears in return: the
 * interaction prompt, its translated verb, and the breaker's lights and sound.
 */
namespace Quenmark.Game.Tests;

public sealed class GalleryTests() : PropTest("Game_Cpt1_Gallery")
{
    [Fact]
    public void ThePromptIsGoneDuringTheFlightToACloseUpAndBackAfterIt()
    {
        UIInteractHudView prompt = Scenes.Find<UIInteractHudView>()!;
        Game.Do("operate Collectible\nwait 0.2\nexpect phase Loading");
        // The prompt must already be gone while the phase is Loading, as the camera is still on
        // its way.
        Assert.Null(prompt.ShownTarget);

        Game.Do("talk\nuntil phase CharacterMoving\nwait 0.1");
        Assert.Equal("Collectible", prompt.ShownTarget?.Name);
    }

    [Fact]
    public void AShownVerbFollowsAChangeOfLanguage()
    {
        Game.Do("operate Switch1\nwait 0.1\nexpect text \"Turn on\"");
        // Nothing is operated again, so the prompt on screen has to translate itself.
        Localization.Language = "Japanese";
        Game.Do("wait 0.1\nexpect text つける");
    }

    [Fact]
    public void ABreakerShowsItsLoadAndIsHeardAndSeenToTrip()
    {
        Assert.Equal(1, Glowing());

        Game.Do("operate WallSwitch\nwait 0.2\nexpect Lamp1 off");

        // One part glows before the switch is operated and none afterwards, so the glow follows
        // the trip.
        Assert.Equal((0, "Thrown"), (Glowing(), Game.Find<Animator>("Breaker").State));
        Assert.Single(Sounds, "house/breaker-trip");

        int Glowing() => Game.Find("Breaker").GetAllInChildren<MeshRenderer>()
            .Count(part => part.GetMaterial(0).Name == "M_FlickerOn");
    }
}
