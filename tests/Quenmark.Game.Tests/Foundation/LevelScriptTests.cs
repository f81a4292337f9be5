/*
 * Runs script flows of the fixture level and checks what they read from the game and change in it.
 * RunFlow raises the start event on a named entity, and play commands then supply what the player
 * would do. The entity Flag is the common answer: it is switched on when a question is true, a
 * hook was heard or a flow reached its end.
 */
namespace Quenmark.Game.Tests;

public sealed class LevelScriptTests : StoryFixture
{
    [Theory]
    [InlineData("AskBed", "walk-to KitchenSwitch\nhold Interact 0.7")]
    [InlineData("AskLampOff", "walk-to KitchenSwitch\nhold Interact 0.7")]
    [InlineData("AskChoice", "walk-to KitchenSwitch")]
    [InlineData("AskReached", "walk-to at 1 1\nuntil checkpoint 1")]
    [InlineData("AskTouch", "use touch")]
    [InlineData("AskSaved", null)]
    public void PredicatesFollowTheGame(string question, string? steps)
    {
        RunFlow(question);
        Play.Do("expect not Flag active");

        // AskSaved has no steps, since another flow, not the player, makes it true.
        if (steps == null)
            RunFlow("Save");
        else
            Play.Do(steps);
        Play.Until(() =>
        {
            // The question is put again at each try, since a flow answers for the moment at which
            // it runs.
            RunFlow(question);
            return Play.Find("Flag").ActiveSelf;
        }, 1);
    }

    [Fact]
    public void AScriptReplacesAllThreeDialoguesAndHearsTheirHooks()
    {
        ReceiverLight lamp = Play.Find<ReceiverLight>("Lamp");
        RunFlow("Prevent");
        Play.Do("walk-to KitchenSwitch\nhold Interact 0.7\ntalk\nexpect Flag active");
        Assert.True(lamp.IsEnabled());

        // Cleared so that the second flow has to switch it on anew. Prevent keeps the lamp lit,
        // while Before lets the switch put it out.
        Play.Find("Flag").SetActive(false);
        RunFlow("Before");
        Play.Do("wait 1\nhold Interact 0.7\ntalk\nexpect Flag active");
        Assert.False(lamp.IsEnabled());
    }

    [Fact]
    public void ActionsReachPanelsFogAndBreakers()
    {
        FogVolume fog = Play.Find<FogVolume>("Fog");
        float density = fog.Density;
        RunFlow("HideCounter");
        RunFlow("Breaker");
        RunFlow("LiftFog");
        Play.Do("wait 1.1\nexpect not panel LightRecorder");
        Assert.Equal(0, fog.Density);
        Assert.False(World.GetCircuitBreakerManager().IsEnable());

        RunFlow("GatherFog");
        // Exact equality needs the fog to end on the remembered density, not merely near it.
        Play.Until(() => fog.Density == density, 6);
    }

    [Fact]
    public void EveryOmissionIsLoggedAndTheFlowGoesOn()
    {
        Play.Log.Allow("");
        RunFlow("Careless");

        Play.Do("expect Flag active\nexpect controlling Ninka");
        Assert.Equal(10, Play.Log.Lines.Count(line => line.Level == LogLevel.Error));
        Assert.DoesNotContain(Play.Log.Lines, line => line.Level == LogLevel.Exception);
    }

    [Fact]
    public void EveryUnitOfTheGameRunsInAGraph()
    {
        Play.Do("use keyboard");
        RunFlow("Tour");
        Play.Do("until Ran/TutorialMaskShowUINode active within 5\nuntil phase Tutorial\nhold D 0.2\ntalk");
        Play.Do("walk-to KitchenSwitch\nhold Interact 0.7\ntalk");
        RunFlow("Prevent");
        Play.Do("wait 1\nhold Interact 0.7\ntalk");
        RunFlow("Before");
        Play.Do("wait 1\nhold Interact 0.7\ntalk");
        Tutorials.TriggerTutorialMask("first-switch");
        Play.Do("until phase Tutorial\nuntil phase CharacterMoving within 5\npress SwitchCharacter\nwait 1");

        // Each concrete unit class has an entity of its name under Ran, which is active once the
        // unit has run. A new ScriptUnit needs such an entity and a place in one of the flows
        // played above, or the test fails.
        string[] silent =
        [
            .. typeof(GameStartEvent).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(ScriptUnit)) && !type.IsAbstract)
                .Select(type => type.Name)
                .Where(name => !Play.Find("Ran/" + name).ActiveSelf),
        ];
        Assert.Empty(silent);
    }
}
