/*
 * Checks odd props and builders' tools on one level: incomplete set-ups, springing and broken
 * switches, a timeline lift, a flip book and the scene tools. PropTest supplies the running level
 * and Run, which sets a prop's state and plays it. Most tests let the prop settle, act on it once,
 * and then read its animator, material or position after a stated time.
 */
namespace Quenmark.Game.Tests;

public sealed class WorkbenchTests() : PropTest("Game_Cpt1_Workbench")
{
    [Theory]
    [InlineData("ShortGarland", "four material slots")]
    [InlineData("LoneFace", "lightSensitiveSwitchNegotiator not found")]
    [InlineData("LateWeather", "Can't find weather data! Weather:LightRain")]
    public void AnOmissionIsLoggedAndSkipped(string prop, string message)
    {
        // The weather data must be gone before the prop is activated, because the missing entry is
        // reported once the prop starts up.
        GameManager.Instance.GetConfigManager().GetCommonConfig().WeatherDatas.Clear();
        Game.Do($"allow-error \"{message}\"");
        Game.Find(prop).SetActive(true);
        Game.Do($"wait 0.5\nexpect log \"{message}\"");
    }

    [Fact]
    public void AnObstacleThatDoesNotFadeKeepsItsPaint()
    {
        MeshRenderer crate = Game.Find<MeshRenderer>("Stubborn");
        Material? paint = crate.SharedMaterial;
        Run("Stubborn", IntProp.PropState.On);
        Game.Seconds(2);
        // The same material object has to be there after 2 s, longer than a fading crate takes to
        // vanish, so a faded copy would fail as well.
        Assert.Equal((true, paint), (crate.Enabled, crate.SharedMaterial));
    }

    [Fact]
    public void TheTestersFireOnceWhenAskedTo()
    {
        var lamp = Game.Find<PropInteractiveLightHandler>("Lamp");
        Entity wisps = Game.Find("Gate/FrontWisps");
        Entity bench = Game.Find("Tools");
        var tester = new PropTester { lightHandler = lamp, state = IntProp.PropState.Off, Run = true };
        bench.Add(tester);
        bench.Add(new TentacleTester
        {
            artController = Game.Find<PropInteractiveArtController>("Gate/Art"),
            illuminationData = [new IlluminationData(wisps.Transform, isUnderDark: false)],
            RUN = true,
        });

        Game.Frames(2);

        // The tester clears its own Run flag once it has acted, which is what keeps it from firing
        // again on the next frame.
        Assert.Equal((IntProp.PropState.Off, false), (lamp.GetLightPropState(), tester.Run));
        Assert.True(wisps.Get<PropInteractiveTentacleHandler>()!.dissolveState);
    }

    [Fact]
    public void APushButtonSpringsBackWhateverItIsTold()
    {
        Animator animator = Game.Find<Animator>("Button");
        Game.Seconds(1);
        // Off is asked for, yet the button still plays a press: it reads 1 after 0.4 s and has
        // sprung back to 0 by 0.6 s.
        Run("Button", IntProp.PropState.Off);
        Game.Seconds(0.4);
        Assert.Equal(1, animator.GetInteger("PropState"));
        Game.Seconds(0.2);
        Assert.Equal(0, animator.GetInteger("PropState"));
    }

    /// <summary>A switch that stays nowhere answers every use with a jiggle, which lands back where it rests.</summary>
    [Theory]
    [InlineData("Tug", IntProp.PropState.On)]
    [InlineData("Stuck", IntProp.PropState.Off)]
    [InlineData("Press", IntProp.PropState.Timed)]
    public void ASecondStyleSwitchThatSpringsBackJigglesWhereItRests(string prop, IntProp.PropState state)
    {
        Transform lever = Game.Find($"{prop}/Art/Lever").Transform;
        // The opening animation must be over, or the rest position taken below would be a passing
        // one.
        Game.Seconds(1);
        // A point off the pivot, so that a turn shows as well as a move.
        var tip = new Vector3(0f, -0.3f, 0.2f);
        Vector3 rest = lever.TransformPoint(tip);

        Run(prop, state, seconds: 3f);
        float farthest = 0f;
        for (int frame = 0; frame < 30; frame++)
        {
            Game.Frames();
            // The largest distance is kept, since the jiggle is over again before the loop ends
            // and the final pose alone would show no movement.
            farthest = MathF.Max(farthest, Vector3.Distance(rest, lever.TransformPoint(tip)));
        }

        Assert.InRange(farthest, 0.01f, 0.1f);
        Assert.Equal(0f, Vector3.Distance(rest, lever.TransformPoint(tip)), 0.001f);
        // The position is 0 whichever state was asked for, so the request does not stick.
        Assert.Equal(0, Game.Find<Animator>(prop).GetInteger("PropState"));
    }

    /// <summary>
    /// The cord was off and still ends at 1 with a steady pilot. The lever keeps the position it
    /// had, 1 or 0, and its pilot blinks in both cases.
    /// </summary>
    [Theory]
    [InlineData("Cord", IntProp.PropState.Off, 1, "M_FlickerOn")]
    [InlineData("Toggle", IntProp.PropState.On, 1, "M_FlickerBlink M_FlickerOff")]
    [InlineData("Toggle", IntProp.PropState.Off, 0, "M_FlickerBlink M_FlickerOff")]
    public void ABrokenCordSticksAtOnAndABrokenLeverLosesPowerWhereItStands(
        string prop, IntProp.PropState before, int position, string pilot)
    {
        Run(prop, before);
        // Lets the first move finish, so that the break meets a switch at rest.
        Game.Seconds(0.5);
        Run(prop, IntProp.PropState.Broken);

        var shown = new SortedSet<string>();
        // A blinking pilot alternates between two materials, so a single reading could miss one of
        // them.
        for (int i = 0; i < 4; i++)
        {
            Game.Seconds(0.3);
            shown.Add(Game.Find<MeshRenderer>($"{prop}/Art/Indicator").SharedMaterial!.Name);
        }

        Assert.Equal(position, Game.Find<Animator>(prop).GetInteger("PropState"));
        Assert.Equal(pilot, string.Join(' ', shown));
    }

    /// <summary>
    /// Running out leaves the cage raised by 2 and visible; each early end puts it back to 0 and
    /// hides it. Switching off is the one ending that calls neither callback.
    /// </summary>
    [Theory]
    [InlineData("runs out", "completed", 2f)]
    [InlineData("is disabled", "aborted", 0f)]
    [InlineData("is stopped", "aborted", 0f)]
    [InlineData("is switched off", "", 0f)]
    public void ATimelinePropEndsInOneLookWithAtMostOneCallback(string how, string expected, float height)
    {
        PropInteractiveTimelineHandler lift = Game.Find<PropInteractiveTimelineHandler>("Lift");
        // The callbacks append to one string, so a second call would show up as extra text instead
        // of overwriting the first.
        string calls = "";
        Assert.True(lift.Play(() => calls += "completed", () => calls += "aborted"));
        Game.Seconds(0.5);
        if (how == "is disabled")
            lift.Enabled = false;
        else if (how == "is stopped")
            lift.PlayableDirector!.Stop();
        else if (how == "is switched off")
            lift.StartInteractiveTimeline(IntProp.PropState.Off);
        // The timeline must have run out within the 1.5 s in total, and a late second callback
        // would be caught as well.
        Game.Seconds(1);

        Assert.Equal(expected, calls);
        Assert.Equal(height, Game.Find("Cage").Transform.Position.Y, 0.01f);
        Assert.Equal(height > 0f, Game.Find<MeshRenderer>("Cage").Enabled);
    }

    /// <summary>
    /// Tiles of 0.25 by 0.5 make four columns and two rows, with y = 0.5 as the top row because
    /// texture coordinates run upwards. Progress 0.4 of 8 tiles is 3.2, so tile 3, at x = 0.75; 0.5
    /// gives tile 4, the first of the lower row. Progress 1 is expected to show that same tile.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f)]
    [InlineData(0.4f, 0.75f, 0.5f)]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(1f, 0f, 0f)]
    public void AFlipBookInSpriteOrderReadsFromTheTopRow(float progress, float x, float y)
    {
        Game.Find<AnimatedTileHandler>("Sheet").ManualEvaluation(progress);
        Game.Frames();
        Material shown = Game.Find<MeshRenderer>("Sheet").SharedMaterial!;
        // The vector holds the scale in its first two numbers and the offset in the last two.
        Assert.Equal(new Vector4(0.25f, 0.5f, x, y), shown.Values.GetVector("_RippleTexture_ST"));
    }

    [Fact]
    public void SelfDrivenHelpersFollowTheirInputs()
    {
        // Nothing is triggered here: the helpers have already run by themselves while the level
        // started.
        Assert.Equal(1.95f, Game.Find<Light>("Beam").Range, 0.011f);
        Assert.Equal(90f, Game.Find<VirtualCamera>("Zoom").FieldOfView, 0.01f);
        Assert.Equal(270f, Game.Find("Swing").Transform.EulerAngles.Y, 1f);
    }

    [Fact]
    public void TooFewDriversWarnAndDriveTheFirstBlendShapes()
    {
        MeshRenderer bellows = Game.Find<MeshRenderer>("Bellows");
        // The mesh goes in before the entity is activated, so that the driver and shape counts are
        // compared on this one.
        bellows.Mesh = new Mesh("Bellows", [], []) { BlendShapes = [new("Squeeze", []), new("Twist", [])] };
        bellows.Entity.SetActive(true);
        Game.Do("wait 0.1\nexpect log \"Driver count (1) does not match BlendShape count (2).\"");
        // One driver for two shapes moves the first and leaves the second at 0, besides the
        // warning.
        Assert.Equal([25f, 0f], bellows.BlendShapeWeights.ToArray());
    }

    [Fact]
    public void TheBuildersToolsMeasureReparentRepaintAndDraw()
    {
        Assert.Equal(2f, Game.Find<TestBoundCenter>("Tools").m_centerPos.X, 0.01f);
        UtilSwapModHouseMatTool swapper = Game.Find<UtilSwapModHouseMatTool>("Tools");
        MeshRenderer cage = Game.Find<MeshRenderer>("Cage");
        swapper.SwapToFrame();
        Assert.Equal("M_Grid", cage.SharedMaterial!.Name);
        // The same SwapToFrame call shows M_Grid before this line and M_Frame after it, so the
        // swap depends on the renderer having a material instance of its own.
        cage.GetInstance();
        swapper.SwapToFrame();
        Assert.Equal("M_Frame", cage.SharedMaterial!.Name);
        swapper.SwapToMod();
        Assert.Equal("M_Grid", cage.SharedMaterial!.Name);

        Game.Seconds(1);
        Game.Find<UtilParentingTool>("Tools").RUN = true;
        DebugLines.Current.IsShown = true;
        // One frame is enough for the parenting tool to act on its flag and for the lines to be
        // drawn, which needs IsShown set beforehand.
        Game.Frames();
        Transform stray = Game.Find("Swing/Stray").Transform;
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), stray.Position) < 0.01f);
        // Lines are picked by colour, so those drawn in other colours do not disturb the count.
        Assert.Equal(12, DebugLines.Current.Lines.Count(line => line.Color == Locator.Colors[3]));
    }
}
