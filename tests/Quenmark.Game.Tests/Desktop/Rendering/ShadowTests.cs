/*
 * Measures the shadows of point lamps in pictures of the floor. The constructor sets up one lamp
 * and one wall and turns off what would blur or shade the brightness. Most tests then aim the
 * camera with LookDown, take a picture and read it, either as an edge through EdgeAcross and
 * LargestMiss or as brightness at chosen floor points. Whether a shadow map was drawn again is
 * told from the number of draw calls, against the same view with the lamp's shadows off.
 */
using SkiaSharp;

namespace Quenmark.Game.Tests;

/// <summary>A lamp over a low wall, whose top edge casts one long straight line across the floor.</summary>
public sealed class ShadowTests : IDisposable
{
    private readonly Stage m_stage = new();

    public ShadowTests()
    {
        Scenes.Find<Ambience>()!.Stars = 0;
        (m_stage.Post.TiltShift!.IsActive, m_stage.Post.Vignette!.IsActive) = (false, false);
        // Leaves the lamp as the only source of shadows, so that an edge found on the floor is its
        // own.
        PipelineSettings.Current.MainLightShadows = false;
        Stage.Place(new Vector3(0, 2.4f, 0), new Light { Shadows = true, Range = 8 });
        // The wall's top is half as high as the lamp, so its shadow ends about twice as far away,
        // near z = 2. The turn of 12 degrees makes the edge cross the pixel rows at a slant, where
        // the steps of a coarse map would show.
        Stage.Block(new Vector3(0, 0, 1), new Vector3(6, 1.2f, 0.1f), Color.White).Transform.EulerAngles =
            new Vector3(0, 12, 0);
    }

    public void Dispose() => m_stage.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACloseUpShowsAShadowsEdgeStraightRightAcross(bool isSoft)
    {
        PipelineSettings.Current.SoftShadows = isSoft;
        // Straight above the place where the shadow of the wall's top edge falls.
        LookDown(new Vector3(0.6f, 2.6f, 2));
        m_stage.Look();

        var edge = EdgeAcross(m_stage.Look());

        // A map that covered the lamp's whole view would have texels of a dozen pixels here, and show their steps.
        Assert.All(edge, row => Assert.False(float.IsNaN(row)));
        // Needs the check for NaN before it, since a single NaN would spread through the averages
        // to the whole result.
        Assert.InRange(LargestMiss(edge), 0, 3);
    }

    [Fact]
    public void ASwayingCameraLeavesTheMapAsItIsAndAPanningOneTakesItAlong()
    {
        // The yardstick is the same view without the lamp's map, so that it cannot count a drawing of the map.
        var lamp = Scenes.FindAll<Light>().Single(light => light.Kind == LightKind.Point);
        LookDown(new Vector3(0.6f, 2.6f, 2));
        lamp.Shadows = false;
        var calls = DrawCalls();
        lamp.Shadows = true;
        m_stage.Frames(200);
        Assert.True(DrawCalls() > calls, "The map was not drawn when its lamp came to cast shadows.");
        // Wide enough to carry a window fitted afresh in each frame across a step, not out of the one it has.
        var redrawn = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            Camera.Main!.Transform.Position = new Vector3(0.6f + 0.06f * MathF.Sin(frame * 0.7f), 2.6f, 2);
            // The view is otherwise the same as the yardstick's, so any calls beyond it are a
            // drawing of the map.
            redrawn += DrawCalls() > calls ? 1 : 0;
        }

        Assert.Equal(0, redrawn);
        // Pans by 0.89 in all, some fifteen times the reach of the sway, so that the map has to
        // follow.
        for (var frame = 0; frame < 90; frame++)
        {
            Camera.Main!.Transform.Position = new Vector3(0.6f - frame * 0.01f, 2.6f, 2);
            m_stage.Frames(1);
        }

        // A column without an edge would be NaN, the sign of a map left behind by the view.
        Assert.All(EdgeAcross(m_stage.Look()), row => Assert.False(float.IsNaN(row)));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryLampInViewCastsItsShadowWhetherTheyShareTheMapInQuartersOrInSixteenths(int more)
    {
        // With the constructor's lamp the cases have four and five lamps. Four fit into quarters
        // of the map, and the fifth forces the finer split.
        List<Light> lamps = [Scenes.FindAll<Light>().Single(light => light.Kind == LightKind.Point)];
        for (var i = 0; i < more; i++)
        {
            var place = new Vector3(i * 3 - 4.5f, 0, -3);
            // The lamps stand 3 apart and reach 2.8. Each has a block 0.3 beside it, three
            // quarters of its height, whose shadow reaches about four times as far, 1.2 from the
            // lamp.
            lamps.Add(Stage.Place(place + new Vector3(-0.6f, 1.2f, 0), new Light { Shadows = true, Range = 2.8f }));
            Stage.Block(place + new Vector3(-0.3f, 0, 0), new Vector3(0.1f, 0.9f, 0.6f), Color.White);
        }

        var all = m_stage.Look();

        Assert.All(lamps, lamp =>
        {
            lamp.Shadows = false;
            Assert.True(m_stage.Look().DifferencesFrom(all) > 15, $"No shadow from {lamp.Transform.Position}.");
            // Switched on again so that the next lamp is also the only one missing from its
            // picture.
            lamp.Shadows = true;
        });
    }

    [Fact]
    public void AHairlineGapBetweenTwoCastersLetsNoLightThroughOntoTheFloorFarBehind()
    {
        foreach (var side in new[] { -1, 1 })
        {
            // The inner sides are at 0.155 - 0.15 = 0.005 on either side of the middle, which
            // leaves a gap of 0.01.
            Stage.Block(new Vector3(side * 0.155f, 0, -2), new Vector3(0.3f, 1.5f, 0.1f), Color.White,
                isRounded: true);
        }

        LookDown(new Vector3(0, 3, -3.5f));
        var picture = m_stage.Look();
        // At z = -3.5 the pair's shadow has widened from 0.305 to about 0.53 on each side, so 0.2
        // lies in the shade and 0.7 in the light.
        var (behindGap, shade, lit) = (Brightness(picture.At(new Vector3(0, 0, -3.5f))),
            Brightness(picture.At(new Vector3(0.2f, 0, -3.5f))), Brightness(picture.At(new Vector3(0.7f, 0, -3.5f))));

        Assert.True(lit - shade > 60, $"No shadow: {lit} in the light, {shade} in it.");
        Assert.InRange(behindGap, 0, shade + (lit - shade) * 0.2f);
    }

    [Fact]
    public void HardEdgedBlocksTurnedAFewDegreesFromTheLampsRaysLetNoLightThroughTheirEdges()
    {
        // Each block's long sides all but face along the rays, so that they are drawn fatter while its top is not.
        var lamp = Scenes.FindAll<Light>().Single(light => light.Kind == LightKind.Point).Transform.Position;
        var size = new Vector3(0.08f, 0.9f, 1);
        var blocks = new[] { (-0.55f, 4f), (0.55f, -4f), (-0.2f, -3f) }.Select(((float X, float Turn) block) =>
        {
            var place = new Vector3(block.X, 0, -1.6f);
            var renderer = Stage.Block(place, size, Color.White);
            // The heading of the ray from the lamp to the block, so that the block's long side
            // lies along it but for the few degrees of Turn. For x = -0.55 and z = -1.6 it is
            // about -161 degrees, and the block is turned to -157.
            var along = float.RadiansToDegrees(MathF.Atan2(place.X - lamp.X, place.Z - lamp.Z));
            renderer.Transform.EulerAngles = new Vector3(0, along + block.Turn, 0);
            return renderer.Transform;
        }).ToArray();

        LookDown(new Vector3(0, 3.2f, -2.9f));
        var picture = m_stage.Look();
        List<(Vector3 Place, float Brightness)> shaded = [];
        for (var x = -1.2f; x <= 1.2f; x += 0.004f)
        {
            for (var z = -2.2f; z >= -3.5f; z -= 0.004f)
            {
                var floor = new Vector3(x, 0, z);
                // Places near a shadow's rim are left out, because a soft or slightly shifted edge
                // there is no leak.
                if (blocks.Any(block => IsWellInside(block, size, floor, lamp)))
                    shaded.Add((floor, Brightness(picture.At(floor))));
            }
        }

        // The median, so that a few leaking places cannot raise the level they are measured
        // against.
        var shade = shaded.Select(place => place.Brightness).Order().ElementAt(shaded.Count / 2);
        // This ray passes the blocks' row at x = 0.17, between those at -0.2 and 0.55.
        var lit = Brightness(picture.At(new Vector3(0.3f, 0, -2.9f)));
        var leaks = shaded.Where(place => place.Brightness > shade + (lit - shade) * 0.2f).ToList();
        Assert.True(lit - shade > 60, $"No shadow: {lit} in the light, {shade} in it.");
        // The message is built even when the test passes, so it has to cope with an empty list,
        // hence FirstOrDefault.
        Assert.True(leaks.Count == 0, $"{leaks.Count} of {shaded.Count} shaded places are lit: {leaks.FirstOrDefault()}");
    }

    /// <summary>Whether the ray from a place to the lamp passes through the block, clear of its edges.</summary>
    private static bool IsWellInside(Transform block, Vector3 size, Vector3 place, Vector3 lamp)
    {
        const float Margin = 0.012f;
        // In the block's own space its sides lie along the axes, however it is turned, and each
        // axis can be tested by itself.
        var (from, to) = (block.InverseTransformPoint(place), block.InverseTransformPoint(lamp));
        var (low, high) = (new Vector3(-size.X / 2, 0, -size.Z / 2) + new Vector3(Margin),
            new Vector3(size.X / 2, size.Y, size.Z / 2) - new Vector3(Margin));
        // Shares of the way from the place, 0, to the lamp, 1. Each axis narrows the stretch that
        // lies inside the block.
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, way) = (from[axis], to[axis] - from[axis]);
            // Where the ray meets the two sides: from -0.1 over a way of 0.2, sides at -0.028 and
            // 0.028 are met at 0.36 and 0.64. A way of zero gives infinities, which set no limit
            // between the sides and leave no stretch outside them.
            var (a, b) = ((low[axis] - start) / way, (high[axis] - start) / way);
            (enter, leave) = (Math.Max(enter, Math.Min(a, b)), Math.Min(leave, Math.Max(a, b)));
        }

        return enter < leave;
    }

    private static void LookDown(Vector3 from)
    {
        var camera = Camera.Main!;
        (camera.Transform.Position, camera.Transform.EulerAngles, camera.FieldOfView) =
            (from, new Vector3(90, 0, 0), 30);
        camera.VisibleStorey = 0;
    }

    /// <summary>For each column, the row at which the floor turns from shadow to light, between pixels.</summary>
    private static float[] EdgeAcross(Stage.Picture picture)
    {
        var edge = new float[picture.Width];
        for (var x = 0; x < picture.Width; x++)
        {
            var column = Enumerable.Range(0, picture.Height).Select(y => Brightness(picture, x, y)).ToArray();
            var (dark, light) = (column.Min(), column.Max());
            var middle = (dark + light) / 2;
            edge[x] = float.NaN;
            // Takes the first crossing from the top. A column whose contrast is 30 or less stays
            // NaN, so that noise is not taken for an edge.
            for (var y = 1; y < column.Length && light - dark > 30 && float.IsNaN(edge[x]); y++)
            {
                // The two pixels lie on different sides of the middle, so they differ and the
                // division is sound. With 100 above 200 and a middle of 130, the edge is 0.3 of a
                // pixel below the upper one.
                if (column[y - 1] < middle != column[y] < middle)
                    edge[x] = y - 1 + (middle - column[y - 1]) / (column[y] - column[y - 1]);
            }
        }

        return edge;
    }

    private static float Brightness(Stage.Picture picture, int x, int y) => Brightness(picture.Pixels[y * picture.Width + x]);

    private static float Brightness(SKColor pixel) => pixel.Red + pixel.Green + pixel.Blue;

    /// <summary>How far the edge strays from the straight line that runs closest to it, in pixels.</summary>
    private static float LargestMiss(float[] edge)
    {
        var (count, meanX, meanY) = (edge.Length, (edge.Length - 1) / 2f, edge.Average());
        // The slope of the least-squares line, which needs at least two columns. Misses are
        // measured up and down: the edge 1, 2, 4 gives a slope of 1.5 and a largest miss of a
        // third.
        var slope = Enumerable.Range(0, count).Sum(x => (x - meanX) * (edge[x] - meanY))
            / Enumerable.Range(0, count).Sum(x => (x - meanX) * (x - meanX));
        return Enumerable.Range(0, count).Max(x => Math.Abs(edge[x] - (meanY + slope * (x - meanX))));
    }

    private int DrawCalls()
    {
        // Draws first, so that the count belongs to the scene and camera as they are now.
        m_stage.Look();
        return m_stage.Host.Renderer.Statistics.DrawCalls;
    }
}
