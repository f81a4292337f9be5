/*
 * Checks the weather level: planting, lightning, rain, footsteps, fog, light shafts and the
 * loudness of its sounds. PropTest starts the level and records posted sounds in Heard; the tests
 * then steer the character with Game.Do scripts or let time run, and read the sound engine's
 * states, switches and parameters. Where a test sets a parameter itself, it must first keep the
 * level from overwriting it.
 */
namespace Quenmark.Game.Tests;

public sealed class EnvironmentTests() : PropTest("Game_Cpt1_Weather")
{
    private static float? OutdoorDistance => Sound.GetParameter(new SoundParameter("OutdoorDistance"));

    [Fact]
    public void NothingGrowsInTheCarsWay()
    {
        // The boxes about the two ends are merged into one, which also covers the stretch between
        // them.
        var road = new Bounds(Game.Find("Car/RoadStart").Transform.Position, new Vector3(3, 3, 1.6f))
            .Including(new Bounds(Game.Find("Car/RoadEnd").Transform.Position, new Vector3(3, 3, 1.6f)));
        Vertex[] plants = Scenes.FindAll<MeshRenderer>()
            .Where(each => each.Name == "Scenery")
            .SelectMany(each => each.Mesh!.Vertices)
            .ToArray();

        // Without this, a level whose scenery had been renamed would pass with nothing checked.
        Assert.NotEmpty(plants);
        Assert.DoesNotContain(plants, vertex => road.Contains(vertex.Position));
    }

    [Fact]
    public void LightningKeepsItsRhythmAndTheThunderLeadsIt()
    {
        FogOfWarRevealer flash = Game.Find<FogOfWarRevealer>("Lightning");
        // The test may begin in the middle of a flash, so it waits for one to end before it times
        // the dark from its start.
        Game.Until(() => !flash.Enabled);
        float dark = Time.Now;
        Game.Until(() => flash.Enabled);
        float lit = Time.Now;
        Game.Until(() => !flash.Enabled);

        Assert.Equal(3.5f, lit - dark, 0.1f);
        Assert.Equal(2.5f, Time.Now - lit, 0.1f);
        // Dark lasts 3.5 s and light 2.5 s, so thunder comes 3 s into the dark. Single also proves
        // that one flash brings one thunder.
        Assert.Equal(lit - 0.5f, Assert.Single(Heard, heard => heard.Sound == "weather/thunder").At, 0.1f);
    }

    [Fact]
    public void TheRainFillsItsAreaAndIsHeardByTheDistanceToTheDoor()
    {
        Assert.Equal(8f * 18f * 4.6f, Game.Find<ParticleEmitter>("Areas").Rate, 0.1f);
        Assert.Equal(MathF.Sqrt(13f), OutdoorDistance!.Value, 0.1f);
        Assert.Equal("Chapter1HeavyRain", Sound.GetState("Ambience"));

        Game.Do("walk-to at 4 1.5\nwait 0.2");
        // This spot is out in the rain, where the distance to the outdoors is zero.
        Assert.Equal(0f, OutdoorDistance);
    }

    [Fact]
    public void StepsSoundOfTheGroundUnderfootAndOfTheRainOutdoors()
    {
        // Switches are kept per entity, so they must be read from the one that carries the
        // animation's event trigger, not from the character's root.
        Entity feet = WorldModel.ControlledCharacter!.Entity.GetInChildren<AnimationEventTrigger>()!.Entity;
        string Underfoot(string group) => Sound.GetSwitch(group, feet) ?? "";

        Game.Do("walk-to at 7 5\nwait 0.5");
        // An unset switch reads as an empty string here: indoors no weather has been given to the
        // steps.
        Assert.Equal(("Wood", ""), (Underfoot("Ground"), Underfoot("Weather")));

        Game.Do("walk-to at 2.5 5\nwait 0.5");
        Assert.Equal("Water", Underfoot("Ground"));

        Game.Do("walk-to at 4 1.5\nwait 0.5");
        Assert.Equal(("Grass", "HeavyRain"), (Underfoot("Ground"), Underfoot("Weather")));
    }

    [Fact]
    public void FogFadesBackToTheDensityItStartedWithAndCanBeStopped()
    {
        FogVolume fog = Game.Find<FogVolume>("Mist");
        VolumetricFogModifier modifier = Game.Find<VolumetricFogModifier>("Mist");
        modifier.TriggerFadeOut();
        Game.Seconds(1);
        modifier.StopFade();
        Game.Seconds(2);
        // The fade from 0.5 to 0 would take 2 s, so stopping it after 1 s leaves 0.25. The two
        // further seconds show that it really stopped.
        Assert.Equal(0.25f, fog.Density, 0.02f);

        modifier.TriggerFadeIn(0f);
        // A fade of zero length lands at once, with no frame in between. It returns to the
        // starting density of 0.5, not to the 0.25 at which the fade was stopped.
        Assert.Equal(0.5f, fog.Density);
    }

    [Fact]
    public void AConversationWaitsForItsFogToFade()
    {
        Game.Find<DialogueTrigger>("Clearing").Use(WorldModel.ControlledCharacter!.Transform);
        Game.Seconds(0.8);
        Assert.True(Dialogue.IsConversationActive);
        Game.Seconds(0.5);
        // The conversation is still active at 0.8 s and has ended by 1.3 s, by which time the fog
        // is fully gone.
        Assert.Equal((false, 0f), (Dialogue.IsConversationActive, Game.Find<FogVolume>("Mist").Density));
    }

    [Fact]
    public void AShaftIsCapturedWhileNearbyAndOnceMoreOnLeaving()
    {
        var beam = new Entity("Beam") { Transform = { Position = new Vector3(5f, 1f, 5f) } };
        // The shaft is short and thin, so the visitor's distance from the beam's position is
        // nearly the distance from the shaft itself.
        beam.Add(new Light { Kind = LightKind.Spot, Range = 1f, SpotAngle = 1f });
        LightShaft shaft = beam.Add(new LightShaft { TipRadius = 0f });
        Transform visitor = new Entity("Visitor").Transform;
        var scheduler = new VolumetricShadowCaptureScheduler();
        // The level's own scheduler would capture it for the child.
        WorldModel.ControlledCharacter!.Transform.Position = new Vector3(9f, 0f, 6f);
        Game.Seconds(0.3);

        float now = 0f;
        int[] captures = Array.ConvertAll([2.5f, 1.5f, 2.5f, 3.5f, 3.5f, 2.5f], distance =>
        {
            int before = shaft.Captures;
            visitor.Position = beam.Transform.Position + Vectors.Right * distance;
            // The clock moves on a whole second at each step, so two updates never share a time.
            scheduler.Update(visitor, ++now, 0.1f, 2f, 1f);
            Game.Frames();
            return shaft.Captures - before;
        });
        // The visitor counts as near from below 2 and stays so up to 2 + 1 = 3. So 2.5 captures
        // nothing on the way in but does after 1.5; 3.5 gives the last capture, and a later 2.5 is
        // not near again.
        Assert.Equal([0, 1, 1, 1, 0, 0], captures);
    }

    [Fact]
    public void TheBusiestMixIsAudibleAndSoft()
    {
        // The list goes on filling while the game plays, so it is taken before the walk and read
        // after it.
        List<float> mix = SoundEngine.Current.Capture();
        Game.Do("walk-to at 2.5 5\nwalk-to at 4 1.5\nwait 8");
        Assert.Contains("steps/step", Sounds);
        Assert.InRange(mix.Max(MathF.Abs), 0.1f, 0.7f);
    }

    [Fact]
    public void EveryRecipeMakesASoftSoundWithoutOffset()
    {
        // As if by the door: where the child stands, the rain on the panes has faded to nearly nothing.
        WorldModel.Instance.GetWeatherController()!.Enabled = false;
        // The value holds because the weather controller has just been disabled and no longer
        // writes it.
        Sound.SetParameter(new SoundParameter("OutdoorDistance"), 0f);

        // And by the hearth, or the fire would be heard only when something else happened to sound meanwhile.
        Sound.SetParameter(new SoundParameter("PlayerDistance"), 0f);
        foreach (SoundEvent sound in Assets.LoadAll<SoundEvent>().Where(sound => sound.Layers.Count > 0))
        {
            // Ends the previous recipe first, or its tail would count towards this one's peak.
            Sound.StopAll();
            List<float> heard = SoundEngine.Current.Capture();
            Sound.Post(sound);
            // A sound of 0.5 s is heard for 0.6 s, and a long one is cut off at 2 s to keep the
            // test short.
            Game.Seconds(Math.Min(sound.Duration + 0.1, 2));
            float peak = heard.Max(MathF.Abs);
            Assert.True(peak is > 0.002f and < 0.5f, $"{sound.AssetPath} peaks at {peak}.");
            // The mean of the samples shows a constant offset, which the peak would not reveal.
            Assert.True(MathF.Abs(heard.Average()) < 0.005f, $"{sound.AssetPath} is off centre.");
        }
    }
}
