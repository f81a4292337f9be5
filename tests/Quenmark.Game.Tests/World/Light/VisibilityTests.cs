/*
 * Checks which probes a light counts as seen, when they are told, and how the world shares out its
 * light slots and its work. A test places lights and probes through LightStage, runs passes with
 * Play.Frames and reads NumObservers, the number of lights that see a probe. Adding a light does
 * not reach the probes until a pass runs, whereas disabling one takes effect immediately.
 */
namespace Quenmark.Game.Tests;

public sealed class VisibilityTests : LightStage
{
    /// <summary>
    /// The wall spans x from -1 to 1 just behind the light. Pairs of cases straddle a limit: 5.5
    /// for reach, 3 for height, and x = z for the 45 degrees on either side of a cone of 90. A
    /// negative unobscured radius of -2 darkens what is nearer than 2.
    /// </summary>
    [Theory]
    [InlineData(5.45f, 0, 0, 360, 1, true)]
    [InlineData(5.55f, 0, 0, 360, 1, false)]
    [InlineData(0, 0, -3, 360, 1, false)] // Behind the wall.
    [InlineData(0, 4, -1.1f, 10, 1, true)] // The unobscured radius needs no other test.
    [InlineData(3, 2.9f, 0, 360, 1, true)]
    [InlineData(3, 3.1f, 0, 360, 1, false)]
    [InlineData(1.9f, 0, 2, 90, 1, true)]
    [InlineData(2.1f, 0, 2, 90, 1, false)]
    [InlineData(0, 0, 1.9f, 360, -2, false)] // A blind zone.
    [InlineData(0, 0, 2.1f, 360, -2, true)]
    public void AProbeIsLitWithinReachConeAndHeightUnlessShadowed(
        float x, float y, float z, float cone, float unobscured, bool lit)
    {
        AddWall(0, -0.8f, 2, 0.2f);
        AddLight(light => (light.ViewAngle, light.UnobscuredRadius) = (cone, unobscured));
        var probe = AddProbe(x, y, z);
        Play.Frames();
        Assert.Equal(lit ? 1 : 0, probe.NumObservers);
    }

    [Fact]
    public void AProbeReportsItsFirstLightAfterAPassAndItsLastAtOnce()
    {
        var probe = AddProbe(2, 0, 0);
        List<(bool Lit, int Count, int Listed)> heard = [];
        // The counts are read inside the callback, so they show how far the probe's own state had
        // got when it was told.
        probe.OnActiveChanged.Add(lit => heard.Add((lit, probe.NumObservers, probe.Observers.Count)));
        var (first, second) = (AddLight(), AddLight());
        Assert.Empty(heard);

        Play.Frames();
        first.Enabled = false;
        // The light is listed before it is counted, hence 0 and 1. The second light adds no event,
        // and neither does the loss of the first while the second still sees the probe.
        Assert.Equal([(true, 0, 1)], heard);

        second.Enabled = false;
        probe.Enabled = false;
        probe.Enabled = true;
        // Losing the last light reports dark without another pass. Switching the probe off and on
        // then reports lit and dark again, with no lights involved.
        Assert.Equal([(true, 0, 1), (false, 0, 0), (true, 0, 0), (false, 0, 0)], heard);
    }

    [Fact]
    public void APermanentlyRevealedProbeIsNotCountedDownBelowZero()
    {
        var probe = AddProbe(2, 0, 0);
        probe.PermanentlyReveal = true;
        var behaviour = probe.Entity.Add<HiderDisableObjects>();
        var shown = new Entity("Shown");
        behaviour.ModifyHiddenObjects([shown]);
        Assert.False(shown.ActiveSelf);

        var light = AddLight();
        Play.Frames();
        light.Enabled = false;
        // The first sighting disables the probe for good, so the light's departure finds nothing
        // to take away: the count stays 0 and the object stays shown.
        Assert.Equal((false, 0, true), (probe.Enabled, probe.NumObservers, shown.ActiveSelf));
    }

    [Theory]
    [InlineData(FogOfWarWorld.GamePlane.XY)]
    [InlineData(FogOfWarWorld.GamePlane.ZY)]
    public void AnUprightPlaneMeasuresReachAndConeInItsOwnAxes(FogOfWarWorld.GamePlane plane)
    {
        World.gamePlane = plane;
        World.SetFowAppearance(World.GetFowAppearance());
        var light = AddLight(light => light.ViewAngle = 90);
        (float Across, float Up, float Height)[] places = [(1, 4, 2), (4, 1, 0), (0, 6, 0), (0, 4, 3.5f)];
        var probes = places.Select(place => plane.Lift(new Vector2(place.Across, place.Up), place.Height))
            .Select(point => AddProbe(point.X, point.Y, point.Z)).ToArray();
        Play.Frames();
        // The first place is 4.1 away and 14 degrees off the up axis. The others fail one test
        // each: 76 degrees is outside the half cone of 45, 6 is beyond the reach of 5.5, and 3.5
        // is too high.
        Assert.Equal([1, 0, 0, 0], probes.Select(probe => probe.NumObservers));
        Assert.Equal([45f, 90f, 135f], light.Outline.ToArray().Select(point => point.Angle));
    }

    [Fact]
    public void ALightBeyondTheCapacityIsRefusedAndIdsAreReusedOldestFirst()
    {
        Play.Log.Allow("stays dark");
        var lights = Enumerable.Range(0, 5).Select(_ => AddLight()).ToArray();
        Assert.Equal((1, false), (Play.Log.Count("stays dark"), lights[4].IsRegistered));

        // The refused light holds no id, so disabling it frees none. Ids 1 and 0 are freed in that
        // order, and the next light to register gets 1.
        Array.ForEach([4, 1, 0], i => lights[i].Enabled = false);
        Assert.Equal([lights[2], lights[3]], World.Revealers[..World._numRevealers]);

        lights[4].Enabled = true;
        Assert.Equal(1, lights[4].FogOfWarID);

        var probe = AddProbe(2, 0, 0);
        // The world is held in a local, so that enabling it again does not depend on the static
        // instance while it is off.
        var world = World;
        world.Enabled = false;
        world.Enabled = true;
        Play.Frames();
        // Lights 2, 3 and 4 are still enabled and have to register again with the restarted world,
        // each counted once.
        Assert.Equal(3, probe.NumObservers);
    }

    [Fact]
    public void BudgetsSpreadTheWorkOverPasses()
    {
        (World.revealerMode, World.MaxNumRevealersPerFrame) = (FogOfWarWorld.RevealerUpdateMode.N_Per_Frame, 1);
        FogOfWarHider[] probes = [AddProbe(2, 0, 0), AddProbe(3, 0, 0)];
        AddLight(light => light.MaxHidersSampledPerFrame = 1);
        AddLight(light => light.MaxHidersSampledPerFrame = 1);
        // One light a pass, sampling one probe, adds one sighting a pass. Two lights and two
        // probes make four, so the sum equals the pass number until the fourth.
        for (int pass = 1; pass <= 4; pass++)
        {
            Play.Frames();
            Assert.Equal(pass, probes.Sum(probe => probe.NumObservers));
        }
    }
}
