/*
 * Checks the points of a light's outline, whose angles are in degrees with 90 along +Z. Adding a
 * light sweeps it at once, so a test can read Outline before any frame has run, and Play.Frames
 * then lets the light react to walls that moved or went away. The light stands at the origin, so
 * an expected angle is simply the Atan2 of a wall's corner.
 */
namespace Quenmark.Game.Tests;

public sealed class OutlineTests : LightStage
{
    /// <summary>
    /// The first ray is half the cone before 90: a full circle starts at -90, towards -Z, and a
    /// cone of 60 starts at 60. The wall's side is chosen to lie across that ray.
    /// </summary>
    [Theory]
    [InlineData(360, -90, 90, 270, -2)]
    [InlineData(60, 60, 90, 120, 2)]
    public void AnUnobstructedLightHasThreePointsWhateverItSawBefore(
        float cone, float first, float middle, float last, float wallZ)
    {
        // Across the first ray, so that the outline's second point is on the wall too.
        var wall = AddWall(0, wallZ, 6, 0.2f);
        var light = AddLight(each => each.ViewAngle = cone);
        Assert.True(light.Outline[0].DidHit && light.Outline[1].DidHit);

        wall.Enabled = false;
        Play.Frames();
        // The radius is 5 rather than 5.5, because the outline leaves out the fade.
        Assert.Equal(
            [(first, 5f), (middle, 5f), (last, 5f)],
            light.Outline.ToArray().Select(point => (MathF.Round(point.Angle, 2), point.Radius)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheDrawnOutlineEndsWhereProbesGoDark(int seed)
    {
        var random = new Random(seed);
        float Between(float low, float high) => low + (high - low) * random.NextSingle();
        for (int i = 0; i < 4; i++)
        {
            var place = Rotations.Euler(0, i * 90 + Between(0, 50), 0).Rotate(Vectors.Forward * Between(2, 4));
            AddWall(place.X, place.Z, Between(1, 3), 0.2f, Between(0, 180));
        }

        var light =
            AddLight(each => (each.SoftenDistance, each.UnobscuredRadius, each.EdgeDstThreshold) = (0, 0, 0.01f));
        light.Transform.Rotation = Rotations.Euler(0, Between(0, 360), 0);
        Play.Frames();
        var outline = light.Outline.ToArray();
        // Points closer than 0.1 degrees mark a jump in depth at a wall's end. The middle of such
        // a pair lies on no lit edge, so it is skipped.
        var sides = outline.Zip(outline.Skip(1)).Where(pair => pair.Second.Angle - pair.First.Angle > 0.1f);
        foreach (var (from, to) in sides)
        {
            // Between two blocked points the light ends on their chord, and between two free ones on an arc.
            Vector2 edge = from.DidHit && to.DidHit
                ? (from.Ray.Point + to.Ray.Point) / 2
                : light.DirFromAngle((from.Angle + to.Angle) / 2, angleIsGlobal: true).XZ() * light.ViewRadius;
            Assert.True(light.TestPoint(edge.OnGround() * 0.98f), $"dark inside the outline at {edge}");
            Assert.False(light.TestPoint(edge.OnGround() * 1.02f), $"lit outside the outline at {edge}");
        }
    }

    [Fact]
    public void AMovingWallReshapesADynamicLightWithoutAllocatingAndLeavesAStaticOne()
    {
        var wall = AddWall(0, 2, 1, 0.2f);
        var (moving, still) = (AddLight(), AddLight(light => light.StartRevealerAsStatic = true));
        wall.Transform.Position = new Vector3(0, 0, 3);
        Play.Frames();
        // The near face is at 3 - 0.1 = 2.9 and the wall's end at x = 0.5, which gives about 80.2
        // degrees. The static light keeps the 75.3 degrees of the wall at z = 2.
        Assert.Equal(MathF.Atan2(2.9f, 0.5f) * Maths.Rad2Deg, moving.Outline[2].Angle, 0.01f);
        Assert.Equal(MathF.Atan2(1.9f, 0.5f) * Maths.Rad2Deg, still.Outline[2].Angle, 0.01f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            wall.Transform.Position = new Vector3(i / 200f, 0, 3);
            // The phases are called directly because the counter covers this thread alone. The
            // bound of 16,000 bytes over 200 passes leaves 80 bytes a pass.
            moving.LineOfSightPhase1();
            moving.LineOfSightPhase2();
        }

        // The thread pool's queue may grow while its workers are busy.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16_000);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEdgeSearchFindsACornerThatACoarseSweepSteppedOver(bool onWorkers)
    {
        AddWall(0, 2, 1, 0.2f);
        // With ResolveEdge off, the sweep leaves the corner unrefined until FindEdgesJobs is
        // called, so each case tests one of the two searches.
        var light = AddLight(each => (each.NumExtraIterations, each.ResolveEdge) = (0, !onWorkers));
        if (onWorkers)
            light.FindEdgesJobs();

        Assert.Equal(MathF.Atan2(1.9f, 0.5f) * Maths.Rad2Deg, light.Outline[2].Angle, 0.02f);
    }

    [Fact]
    public void AFullOutlineDropsItsRemainingPointsWithAnError()
    {
        Play.Log.Allow("Sight Segment buffer is full!");
        // The limit is set before the light exists, since adding it already sweeps. Three points
        // do for an open view, so a wall's two ends need more than four.
        World.MaxPossibleSegmentsPerRevealer = 4;
        AddWall(0, 2, 1, 0.2f);
        Assert.Equal(4, AddLight().NumberOfPoints);
        Assert.NotEqual(0, Play.Log.Count("Sight Segment buffer is full!"));
    }
}
