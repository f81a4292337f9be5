/*
 * Checks the fog of war as drawn against the fog of war as the game counts it. A test makes a
 * world with Darken, adds lamps and walls, and reads colours from the picture that its Stage
 * gives. Where safety matters, it also moves a FogOfWarHider from place to place and has the lamps
 * reveal it, so that IsLit can be held against NumObservers. Other tests follow the settings into
 * the material, the fog texture, the mini map and upright planes.
 */
using static Quenmark.Game.FogOfWarWorld;

namespace Quenmark.Game.Tests;

public sealed class DarknessTests : IDisposable
{
    private static readonly Vector3 s_underLamp = new(-2, 0, 0);
    private static readonly Vector3 s_farCorner = new(5, 0, -2);

    private readonly Stage m_stage = new();

    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own stage. Effects and stars are
    /// off, since the tests judge by colour.
    /// </summary>
    public DarknessTests()
    {
        m_stage.Post.Enabled = false;
        Scenes.Find<Ambience>()!.Stars = 0;
    }

    public void Dispose() => m_stage.Dispose();

    [Theory]
    [InlineData(FogOfWarType.Soft)]
    [InlineData(FogOfWarType.Hard)]
    public void TheGroundThatLooksLitIsTheGroundThatIsSafe(FogOfWarType type)
    {
        Darken(world => world.FogType = type);
        // The walls stop light only because they are on the Opaque layer, the one in the
        // ObstacleMask that Lamp sets.
        Stage.Place(new Vector3(-0.8f, 0, 1), new BoxCollider { Size = new Vector3(0.2f, 5, 2) }).Entity.Layer =
            Layers.Opaque;
        Stage.Place(new Vector3(3, 0, 0), new BoxCollider { Size = new Vector3(1, 5, 0.2f) }).Entity.Layer =
            Layers.Opaque;
        Lamp(s_underLamp).SoftenDistance = 1;
        // The second wall stands 2.5 from this lamp, whose reach is 3.5, so there is ground behind
        // it to be shaded.
        Lamp(new Vector3(3, 0, -2.5f), angle: 100);
        // Hangs 4 above the floor, beyond the vision height of 2.5 and its 0.3 of softening, so
        // that height has its part in the comparison too.
        Lamp(s_farCorner + Vector3.UnitY * 4);
        var probe = Stage.Place(Vector3.Zero, new FogOfWarHider());
        m_stage.Frames(1);
        var picture = m_stage.Look();

        var counts = new int[2];
        // Walks a grid of 40 by 22 places, 0.3 apart, from (-6, -3) to (5.7, 3.3) in X and Z. Step
        // 41, for example, is column 1 of row 1, at (-5.7, -2.7).
        for (var i = 0; i < 40 * 22; i++)
        {
            // Within a hand's breadth of an edge the picture may go either way.
            var place = new Vector3(i % 40 * 0.3f - 6, 0, i / 40 * 0.3f - 3);
            Vector3[] around = [new(0.13f, 0, 0), new(-0.13f, 0, 0), new(0, 0, 0.13f), new(0, 0, -0.13f)];
            var isSafe = IsSafe(place);
            if (around.Any(offset => IsSafe(place + offset) != isSafe))
                continue;

            Assert.True(IsLit(picture, place) == isSafe, $"{place} looks {picture.At(place)} but safe is {isSafe}.");
            // Only places that were compared are counted, the dark ones at 0 and the safe ones at
            // 1.
            counts[isSafe ? 1 : 0]++;
        }

        // Without enough of both kinds, a picture all dark or all lit, or too many places skipped
        // at the edges, could pass.
        Assert.All(counts, count => Assert.True(count > 200));

        // Moves the probe and has each lamp look for it at once, so no frame need run between
        // places.
        bool IsSafe(Vector3 place)
        {
            probe.Transform.Position = place;
            foreach (var lamp in Scenes.FindAll<FogOfWarRevealer3D>())
                lamp.RevealHiders();
            return probe.NumObservers > 0;
        }
    }

    [Fact]
    public void ALongNarrowBeamLooksJustAsWideAsItIsSafe()
    {
        Darken(_ => { });
        // Turned to face along X, the beam spreads 20 degrees to each side. Eight metres out its
        // edge should be near Z = 2.9, inside the stretch from 2 to 4 that is searched below, and
        // a radius of 9 reaches that far.
        var beam = Lamp(new Vector3(-6, 0, 0), angle: 40);
        (beam.ViewRadius, beam.Transform.Rotation) = (9, Rotations.Euler(0, 90, 0));
        var probe = Stage.Place(Vector3.Zero, new FogOfWarHider());
        var picture = m_stage.Look();

        // Out of the beam's side, eight metres from the lamp, where a degree is more than a hand's breadth.
        var steps = Enumerable.Range(0, 101).Select(i => new Vector3(2, 0, 2 + i * 0.02f)).ToArray();
        var red = steps.Select(place => (float)picture.At(place).Red).ToArray();
        // The drawn edge is the first place darker than half way between the two ends, so the
        // stretch must begin in the light and end in the dark.
        var drawn = Array.FindIndex(red, value => value < (red[0] + red[^1]) / 2);
        var counted = Array.FindIndex(steps, place =>
        {
            probe.Transform.Position = place;
            beam.RevealHiders();
            return probe.NumObservers == 0;
        });
        // Places are 0.02 apart, so the two edges may differ by two steps either way.
        Assert.InRange((drawn - counted) * 0.02f, -0.05f, 0.05f);
    }

    /// <summary>
    /// The column is turned into an angle, 360 degrees being 1024 columns: 10.85 is about 3.81
    /// degrees. With a wallSide of 1 the wall runs from the corner towards greater Z, with -1
    /// towards smaller, so the shadow is tried on both sides of an edge.
    /// </summary>
    [Theory]
    [InlineData(10.15f, 1, FogOfWarType.Soft)]
    [InlineData(10.85f, -1, FogOfWarType.Soft)]
    [InlineData(10.85f, -1, FogOfWarType.Hard)]
    public void PastAFarCornerNoGroundThatCountsAsDarkLooksLit(float column, int wallSide, FogOfWarType type)
    {
        // The corner's shadow edge falls a little way into a column of the lamp's table of reach by angle, so that
        // drawing it half way between the columns would light floor in the wall's shadow.
        Darken(world => world.FogType = type);
        var edge = float.DegreesToRadians(column * 360 / 1024);
        var along = new Vector3(MathF.Cos(edge), 0, MathF.Sin(edge));
        var lamp = Lamp(new Vector3(-14, 0, -1));
        // The usual reach of 3.5 would not get to the corner, 14 away, or to the ground examined
        // at 15.5.
        lamp.ViewRadius = 18;
        var corner = lamp.Transform.Position + along * 14;
        var wall = new BoxCollider { Size = new Vector3(0.2f, 5, 2) };
        // The offsets are half the wall's thickness and half its length, which puts one end of its
        // near face right at the corner.
        Stage.Place(corner + new Vector3(0.1f, 0, wallSide), wall);
        wall.Entity.Layer = Layers.Opaque;
        var probe = Stage.Place(Vector3.Zero, new FogOfWarHider());
        var middle = lamp.Transform.Position + along * 15.5f;
        // The camera hangs 1.5 above the spot and looks straight down, so that a pixel covers
        // little enough ground to tell millimetres apart.
        var eye = Camera.Main!.Transform;
        (eye.Position, eye.Rotation) = (middle + Vector3.UnitY * 1.5f, Rotations.Euler(90, 0, 0));
        var picture = m_stage.Look();

        // Across the edge from the lit side, two millimetres at a time; a pixel is about three and a half.
        var places = Enumerable.Range(0, 151)
            .Select(i => middle + Vector3.UnitZ * (wallSide * (i - 75) * 0.002f))
            .ToArray();
        // Both arrays run from the lit side into the shadow, so the first false in each is its
        // edge. The picture's may come up to ten steps, or 20 mm, before the counted one, but not
        // after it.
        var drawn = places.Select(place => IsLit(picture, place)).ToArray();
        var safe = places.Select(place =>
        {
            probe.Transform.Position = place;
            lamp.RevealHiders();
            return probe.NumObservers > 0;
        }).ToArray();

        // The edge lies within the stretch only if its first place is safe and its last is not.
        Assert.Equal((true, false), (safe[0], safe[^1]));
        var darkYetLit = drawn.Where((isLit, step) => isLit && !safe[step]).Count();
        Assert.True(darkYetLit == 0, $"{darkYetLit * 2} mm of ground in the wall's shadow looks lit.");

        // And the picture errs by no more than a soft edge's width.
        Assert.InRange(Array.IndexOf(safe, false) - Array.IndexOf(drawn, false), 0, 10);
    }

    [Fact]
    public void EveryAppearanceAndOptionDrawsItsOwnDarkAndKeepsTheLight()
    {
        var world = Darken(world => world.WorldBounds = new Bounds(Vector3.Zero, new Vector3(8, 1, 4)));
        world.FogTexture = new Texture();
        Stage.Block(new Vector3(4, 0, 2), Vector3.One, Color.Red);
        Lamp(s_underLamp).SoftenDistance = 2;
        Lamp(new Vector3(3, 0, -2)).SoftenDistance = 2;
        var before = m_stage.Look();
        // The changes are never undone, so each has to show on top of all those before it.
        Action[] changes =
        [
            .. Enum.GetValues<FogOfWarAppearance>().Reverse().Select(
                look => (Action)(() => world.SetFowAppearance(look))),
            () => world.FogFade = FogOfWarFadeType.Smooth,
            () => world.BlendType = FogOfWarBlendMode.Addative,
            () => world.PixelateFog = true,
            () => world.UseDithering = true,
            () => world.UseWorldBounds = true,
            () => world.MaxFogDistance = 15,
        ];

        foreach (var (index, change) in changes.Index())
        {
            change();
            // Some changes only set a property, so the material is brought up to date before each
            // look.
            world.UpdateAllMaterialProperties();
            var after = m_stage.Look();
            Assert.True(after.DifferencesFrom(before) > 15, $"Change {index} did nothing.");
            Assert.True(IsLit(after, s_underLamp), $"Change {index} put the light out.");
            // The next change is measured against this picture, not against the first one.
            before = after;
        }
    }

    [Fact]
    public void WorldBoundsFollowTheirOwnSettingAndNotRegrowth()
    {
        var world = Darken(world => world.UseRegrow = true);
        Assert.False(world.FogOfWarMaterial!.HasKeyword("USE_WORLD_BOUNDS"));
        // Regrowth alone, without a mode that samples a texture, makes no fog texture either.
        Assert.Null(world.GetFOWRT());

        (world.UseRegrow, world.UseWorldBounds) = (false, true);
        // The keyword is read from the material, which has to be given the new settings first.
        world.UpdateAllMaterialProperties();
        Assert.True(world.FogOfWarMaterial.HasKeyword("USE_WORLD_BOUNDS"));
    }

    [Fact]
    public void TheFogTextureRemembersALightAndThenGrowsBack()
    {
        // The bounds take in both places that are looked at, the lit one and the far corner. Over
        // 16 metres, 64 texels are a quarter of a metre each.
        Darken(world =>
        {
            (world.FOWSamplingMode, world.UseRegrow, world.MaxFogRegrowAmount) = (FogSampleMode.Texture, true, 0);
            (world.FowResX, world.FowResY, world.WorldBounds) =
                (64, 64, new Bounds(Vector3.Zero, new Vector3(16, 1, 12)));
        });
        var lamp = Lamp(s_underLamp);
        m_stage.Frames(1);

        // With the lamp off, only the texture can still show its light. The far corner was never
        // lit and must be dark, which rules out a picture that is simply bright all over.
        lamp.Enabled = false;
        var soonAfter = m_stage.Look();
        m_stage.Frames(120);

        Assert.Equal((true, false), (IsLit(soonAfter, s_underLamp), IsLit(soonAfter, s_farCorner)));
        Assert.False(IsLit(m_stage.Look(), s_underLamp));
    }

    [Fact]
    public void APartiallyHiddenMeshShowsOnlyWhereLightFalls()
    {
        Darken(_ => { });
        Lamp(s_underLamp);
        // The bar runs from X = -5 to 5, while the lamp at -2 reaches only to 1.5, so one bar has
        // a lit part and a dark part.
        var bar = Stage.Block(Vector3.Zero, new Vector3(10, 0.1f, 1), Color.Red);
        bar.SharedMaterial = new Material("PartialHider") { Emission = Color.Red };
        new PartialHider(bar.SharedMaterial).Register();

        var picture = m_stage.Look();

        Assert.Equal((true, false), (picture.IsRedAt(s_underLamp), picture.IsRedAt(new Vector3(4, 0, 0))));
    }

    [Fact]
    public void TheMiniMapShowsTheLightAndTheCamerasFootprint()
    {
        var world = Darken(world =>
            (world.UseMiniMap, world.WorldBounds) = (true, new Bounds(Vector3.Zero, new Vector3(32, 1, 32))));
        Lamp(new Vector3(8, 0, 8));
        var map = Stage.Place(Vector3.Zero, new BoxCollider { Size = new Vector3(12, 0.01f, 12) });
        var frustum = Stage.Place(Vector3.Zero, new MiniMapFrustum { MapCollider = map, LineWidth = 0.2f });
        m_stage.Frames(1);
        byte[] fog = [], footprint = [];
        // The handlers are set before the look below, which is when the pixels are read back.
        world.GetFOWRT()!.ReadBack = pixels => fog = pixels.ToArray();
        frustum.GetFrustumRT()!.ReadBack = pixels => footprint = pixels.ToArray();

        m_stage.Look();

        // The bounds are 32 wide around the origin, so the lamp at 8 falls at (8 + 16) / 32 =
        // 0.75, where the fog is clear. The place at 0.25 is -8, where it is full.
        Assert.Equal((0, 255), (AlphaAt(fog, new Vector2(0.75f)), AlphaAt(fog, new Vector2(0.25f))));
        var (corner, middle) = (frustum.Corners[2], new Vector2(0.5f));
        // Turns the footprint's corner from map fractions back into a place on the ground, which
        // the camera must see in the corner of its view at (1, 1).
        var seenAt = Camera.Main!.WorldToViewport(new Vector3(corner.X - 0.5f, 0, corner.Y - 0.5f) * 32);
        Assert.True(Vector2.Distance(seenAt.AsVector2(), Vector2.One) < 0.01f);
        // The footprint is an outline: a tenth of the way from the corner to the middle is still
        // on the line, the middle itself is empty.
        Assert.Equal((255, 0), (AlphaAt(footprint, Vector2.Lerp(corner, middle, 0.1f)), AlphaAt(footprint, middle)));

        // Reads the fourth byte of a pixel in an image 256 wide with four bytes a pixel. For 0.75
        // both ways that is column 192 of row 192, at byte 197379.
        static int AlphaAt(byte[] pixels, Vector2 uv) => pixels[((int)(uv.Y * 256) * 256 + (int)(uv.X * 256)) * 4 + 3];
    }

    [Theory]
    [InlineData(GamePlane.XY, false)]
    [InlineData(GamePlane.XY, true)]
    [InlineData(GamePlane.ZY, false)]
    public void AnUprightPlaneIsLitAroundItsLamp(GamePlane plane, bool is2D)
    {
        Darken(world => (world.gamePlane, world.is2D) = (plane, is2D));
        // Lift may give negative parts, which a size cannot have, hence Abs.
        Stage.Block(Vector3.Zero, Vector3.Abs(plane.Lift(new Vector2(16, 9), 0.02f)), Color.White);
        var (eye, towardsEye) = (Camera.Main!.Transform, plane.Lift(Vector2.Zero, -1));
        (eye.Position, eye.Rotation) = (Vector3.UnitY * 4 + towardsEye * 14, Rotations.Look(-towardsEye));
        var lamp = plane.Lift(new Vector2(-3, 5), 0);
        // A reach of 1.5 lights the lamp's own place and the one a metre below it, but not those
        // six metres across or 2.5 below.
        Lamp(lamp).ViewRadius = 1.5f;

        var picture = m_stage.Look();

        Vector2[] places = [new(-3, 5), new(-3, 4), new(3, 5), new(-3, 2.5f)];
        // The wall's dark colour is taken from a place far from the lamp, because the limit in
        // IsLit is meant for the white floor.
        int unlit = picture.At(plane.Lift(new Vector2(5, 2), 0)).Red;
        Assert.Equal([true, true, false, false], places.Select(at => picture.At(plane.Lift(at, 0)).Red > unlit + 25));
    }

    /// <summary>
    /// The settings are adjusted before the appearance is applied, so that they are in place when
    /// it takes effect.
    /// </summary>
    private static FogOfWarWorld Darken(Action<FogOfWarWorld> adjust)
    {
        var world = Template.Instantiate("rendering/darkness")!.Get<FogOfWarWorld>()!;
        adjust(world);
        world.SetFowAppearance(world.FogAppearance);
        return world;
    }

    /// <summary>
    /// Gives back the lamp itself, so that a test can change its reach, softening or direction
    /// afterwards. Unless told otherwise it shines all round.
    /// </summary>
    private static FogOfWarRevealer3D Lamp(Vector3 at, float angle = 360) => Stage.Place(at, new FogOfWarRevealer3D
    {
        ViewRadius = 3.5f,
        SoftenDistance = 0.25f,
        ViewAngle = angle,
        UnobscuredRadius = 0,
        VisionHeight = 2.5f,
        VisionHeightSoftenDistance = 0.3f,
        ObstacleMask = LayerMask.Of(Layers.Opaque),
    });

    /// <summary>Whether the white floor is nearer its lit colour than its dark one.</summary>
    private static bool IsLit(Stage.Picture picture, Vector3 place) => picture.At(place).Red > 135;
}
