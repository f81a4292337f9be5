/*
 * Builds small scenes, draws them through the real renderer and judges the pictures by the colour
 * at chosen points, by how many pixels differ from another picture, or by the renderer's own
 * counters. Each test gets its own stage, which the constructor stills and Dispose takes down. The
 * usual path is to place blocks and lights, call Look, change one thing, call Look again and
 * compare. Camera, settings and scene are reached through statics such as Camera.Main and
 * PipelineSettings.Current, so changes to them act on the next picture without being passed to the
 * stage.
 */
namespace Quenmark.Game.Tests;

public sealed class RendererTests : IDisposable
{
    /// <summary>
    /// The middle of the top of a block one unit high at the origin, since a block's position is
    /// that of its foot.
    /// </summary>
    private static readonly Vector3 s_top = Vector3.UnitY;

    /// <summary>
    /// Field initialisers run before the constructor's body, so the stage already stands when the
    /// constructor looks for the Ambience.
    /// </summary>
    private readonly Stage m_stage = new();

    public RendererTests()
    {
        // Twinkling would make two pictures of the same scene differ.
        Scenes.Find<Ambience>()!.Stars = 0;
    }

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void MergedBlocksStillMoveHideAndChangeColourOneByOne()
    {
        // Twelve columns by ten rows. The division i / 12 is between integers and gives the row:
        // block 13 stands at x = 1 - 5.5 = -4.5 and z = 0.7 - 3 = -2.3.
        var blocks = Enumerable.Range(0, 120)
            .Select(i => Stage.Block(new Vector3(i % 12 - 5.5f, 0, i / 12 * 0.7f - 3), new(0.4f, 1, 0.4f), Color.Red))
            .ToList();
        // Four neighbours from the first row. The last is left alone, to show that a change to one
        // block does not spread to those merged with it.
        var (moved, hidden, painted, kept) = (blocks[3], blocks[4], blocks[5], blocks[6]);
        // ToList takes the positions now. A lazy sequence would read the moved block's new
        // position later, and its old place would go unchecked.
        var places =
            new[] { moved, hidden, painted, kept }.Select(block => block.Transform.Position + s_top / 2).ToList();
        m_stage.Look();
        var before = m_stage.Look();
        // 120 blocks in at most 30 calls means that blocks share calls. The lower bound rules out
        // a picture in which nothing was drawn.
        Assert.InRange(m_stage.Host.Renderer.Statistics.DrawCalls, 1, 30);

        // The last column is at x = 5.5, so red at 6.6 can only come from the moved block.
        moved.Transform.Position = new Vector3(6.6f, 0, 0);
        hidden.Enabled = false;
        painted.GetInstance().Color = Color.Black;
        var after = m_stage.Look();

        Assert.All(places, place => Assert.True(before.IsRedAt(place)));
        Assert.Equal([false, false, false, true], places.Select(place => after.IsRedAt(place)));
        Assert.True(after.IsRedAt(moved.Transform.Position + s_top));
    }

    [Fact]
    public void EachCameraOfASplitScreenShowsItsOwnStoreyAndLayers()
    {
        Stage.Block(Vector3.Zero, Vector3.One, Color.Red).Entity.Layer = 11;
        // A wide slab above the red block, which hides it from a camera that shows the upper
        // storey too.
        Stage.Block(new Vector3(0, 4, 0), new Vector3(12, 0.2f, 12), Color.Blue);
        Camera[] cameras = [.. Enumerable.Range(0, 3).Select(i => Camera.Main!.Entity.Clone().Get<Camera>()!)];
        for (var i = 0; i < 3; i++)
            (cameras[i].Viewport, cameras[i].Order, cameras[i].VisibleStorey) = (new Rect(i / 3f, 0, 1 / 3f, 1), 1, 0);
        // This undoes the loop's storey for the first camera, whose view of the red block the slab
        // then covers. The second keeps storey 0 and sees the block. The third has the same storey
        // but masks the block's layer, so only the middle one finds red.
        cameras[0].VisibleStorey = null;
        cameras[2].CullingMask = ~LayerMask.Of(11);

        var picture = m_stage.Look();

        Assert.Equal([false, true, false], cameras.Select(camera => picture.IsRedAt(s_top, camera)));
    }

    [Fact]
    public void AnOverlayCameraAddsWhatItSeesAndTheDarkLeavesThatAlone()
    {
        Template.Instantiate("rendering/darkness");
        Stage.Block(Vector3.Zero, Vector3.One, Color.Red).Entity.Layer = 11;
        var main = Camera.Main!;
        // The main camera gives up the block's layer, so any red at the block's top in the second
        // picture has to come through the overlay camera.
        main.CullingMask = ~LayerMask.Of(11);
        var without = m_stage.Look();

        // The clone starts with the main camera's mask, which leaves out layer 11, so the mask has
        // to be set anew for the overlay to see the block.
        var overlay = main.Entity.Clone().Get<Camera>()!;
        (overlay.IsOverlay, overlay.Order, overlay.CullingMask) = (true, 1, LayerMask.Of(11));
        var with = m_stage.Look();

        Assert.Equal((false, true), (without.IsRedAt(s_top, main), with.IsRedAt(s_top, main)));
        // The overlay must add something, yet touch no more than a fiftieth of the pixels. An
        // overlay that cleared or relit the whole picture would go far beyond that.
        Assert.InRange(with.DifferencesFrom(without), 1, with.Pixels.Length / 50);
    }

    [Fact]
    public void APictureLiesOnAMeshWithItsBottomRowAtZeroAndCanBeScaledAndShifted()
    {
        // Red above blue. On the top of a block v runs south.
        var material = new Material { Texture = Assets.Load<Texture>("flag") };
        // The block keeps this very material, so the scale and offset set on it below show without
        // assigning it again.
        Stage.Block(Vector3.Zero, new Vector3(4, 1, 4), Color.White).SharedMaterial = material;

        // The block's top spans z from 2 to -2 while v runs from 0 to 1, so the southern point has
        // v = 0.75, in the red half, and the northern one v = 0.25, in the blue.
        Assert.Equal((true, false), RedHalves());
        // Halving v gives 0.375 and 0.125, both in the blue lower half.
        material.SetTextureScale(Material.BaseMap, new Vector2(1, 0.5f));
        Assert.Equal((false, false), RedHalves());
        // The offset is added after the scale: 0.375 + 0.5 and 0.125 + 0.5 both lie in the red
        // upper half.
        material.SetTextureOffset(Material.BaseMap, new Vector2(0, 0.5f));
        Assert.Equal((true, true), RedHalves());

        (bool South, bool North) RedHalves()
        {
            // A new picture on each call, so that the result follows the material's latest change.
            var picture = m_stage.Look();
            return (picture.IsRedAt(s_top - Vector3.UnitZ), picture.IsRedAt(s_top + Vector3.UnitZ));
        }
    }

    [Fact]
    public void AMovingShadowLeavesNoTrail()
    {
        Stage.Place(new Vector3(0, 2.4f, 0), new Light { Shadows = true });
        Stage.Block(new Vector3(-3, 0, 2), Vector3.One, Color.Blue);
        var child = Stage.Block(Vector3.Zero, new Vector3(0.5f, 1.2f, 0.5f), Color.Red);
        m_stage.Look();
        // The child is moved before the reference picture too, so that both pictures compared show
        // a child that has just arrived at this place.
        child.Transform.Position = new Vector3(1, 0, 0);
        var atFirst = m_stage.Look();

        foreach (var x in new[] { -2, 0.2f, 2.5f })
        {
            child.Transform.Position = new Vector3(x, 0, 1);
            m_stage.Look();
        }

        // Back at exactly the reference place, whatever differs is left over from the places in
        // between. Ten pixels are allowed for noise.
        child.Transform.Position = new Vector3(1, 0, 0);
        Assert.InRange(m_stage.Look().DifferencesFrom(atFirst), 0, 10);
    }

    [Fact]
    public void WaterIsSimulatedOnlyWhileItsRingsShow()
    {
        Template.Instantiate("props/water");
        var water = Scenes.FindAll<WaterRippleRenderTexture>().Single();
        m_stage.Look();
        // The second round shows that the water has come to rest after the first footstep and that
        // another one wakes it again.
        for (var footstep = 0; footstep < 2; footstep++)
        {
            Assert.False(IsSimulated());
            water.SetFootstepPosition(new Vector2(0.5f));
            m_stage.Frames(300);
            Assert.True(IsSimulated());
            m_stage.Frames(600);
        }

        // Compares the draw count on both sides of one frame, where a rise means that the frame
        // itself added calls. Asking runs a frame, so each call also moves the scene on.
        bool IsSimulated()
        {
            var before = m_stage.Host.Renderer.Statistics.DrawCalls;
            m_stage.Frames(1);
            return m_stage.Host.Renderer.Statistics.DrawCalls > before;
        }
    }

    [Fact]
    public void EverySettingAndEffectChangesThePicture()
    {
        var (settings, post) = (PipelineSettings.Current, m_stage.Post);
        var lamp = Stage.Place(new Vector3(-1, 2.4f, 0), new Light { Shadows = true });
        var block = Stage.Block(Vector3.Zero, Vector3.One, Color.Red);
        block.Transform.EulerAngles = new Vector3(0, 30, 0);
        Stage.Block(new Vector3(3, 0, 3.5f), new Vector3(1, 1, 3), Color.Green);
        // An emission above one gives bloom and HDR something to act on.
        Stage.Block(new Vector3(-4, 0, 0), Vector3.One, Color.White).GetInstance().Emission = new Color(3, 2, 1);
        var wall = Stage.Block(new Vector3(4, 0, -2), new Vector3(4, 2.4f, 0.2f), Color.Blue);
        wall.GetInstance().SeeThrough = true;
        wall.Entity.Add(new BoxCollider { Size = new Vector3(4, 4.8f, 0.2f) }).Entity.Layer = Layers.Opaque;
        // The child stands just behind the wall, where the silhouette and see-through entries need
        // it. Its layer is the one that the silhouette feature is given.
        var child = Stage.Block(new Vector3(4, 0, -1.5f), new Vector3(0.5f, 1, 0.3f), Color.Red).Entity;
        child.Layer = 12;
        // Filled in by the "mist" entry and read by "thinner mist", which therefore has to come
        // later in the list.
        FogVolume? mist = null;
        (string Name, Action Change)[] changes =
        [
            ("main shadow map", () => settings.MainShadowResolution /= 4),
            ("lamp shadow map", () => settings.AdditionalShadowResolution /= 4),
            ("soft shadows", () => settings.SoftShadows = true),
            ("soft shadow quality", () => settings.SoftShadowQuality = 3),
            ("lamp shadows", () => settings.AdditionalLightShadows = false),
            ("shadow distance", () => settings.ShadowDistance = 5),
            ("occlusion", () => settings.AmbientOcclusion = true),
            ("two samples", () => settings.MsaaSamples = 2),
            ("four samples", () => settings.MsaaSamples = 4),
            ("render scale", () => settings.RenderScale = 0.67f),
            ("bloom", () => post.Bloom!.IsActive = false),
            ("HDR", () => settings.Hdr = false),
            ("tilt-shift", () => post.TiltShift!.IsActive = false),
            ("outline", () => block.Entity.Add(new Outline { Color = Color.Blue, Width = 10 })),
            ("dissolve", () => block.GetInstance().Dissolve = 0.5f),
            ("property block", () => block.GetBlock(0).Set(Material.DissolveAmount, 1)),
            ("silhouette", () => settings.Features.Add(new SilhouetteFeature { Layers = LayerMask.Of(12) })),
            ("see-through", () => child.Add(new SeeThroughTracker { Players = [child] })),
            ("shaft", () => lamp.Entity.Add(new LightShaft { Brightness = 0.6f })),
            ("depth of field", () => post.DepthOfField = new DepthOfField { FocusDistance = 3 }),
            ("overlay", () => post.Overlay = new OverlayEffect { Intensity = 0.2f }),
            ("particles", () => Stage.Place(s_top, new ParticleEmitter { Burst = 1, Size = 2, Lifetime = 0.5f })),
            ("danger", () => post.Danger!.Size = 0.5f),
            ("vignette", () => post.Vignette!.Intensity = 1),
            ("mist", () => mist = Stage.Place(new Vector3(-2, 0, -2), new FogVolume())),
            ("thinner mist", () => mist!.Density = 0.2f),
            ("main light shadows", () => settings.MainLightShadows = false),
        ];

        var before = m_stage.Look();
        // The changes pile up, and each is compared with the picture just before it. Order
        // matters: the quality of soft shadows can only show once they are on, and the lamp's map
        // size only while its shadows are.
        foreach (var (name, change) in changes)
        {
            change();
            m_stage.Frames(14);
            var after = m_stage.Look();
            // The name tells which entry failed, as the one assertion serves the whole list.
            Assert.True(after.DifferencesFrom(before) > 15, $"No change from: {name}.");
            before = after;
        }
    }

    [Fact]
    public void AChildShowsAsAShapeBehindAWallButNotBelowTheFloorNorOnAShapelessLayer()
    {
        const int Child = 12;
        const int Climber = 13;
        // The blocks are white and the wall is blue, so red in the picture is the feature's
        // colour. Both layers are in Layers, and Shapeless then takes the climber's out.
        PipelineSettings.Current.Features.Add(new SilhouetteFeature
        {
            Layers = LayerMask.Of(Child, Climber),
            Shapeless = LayerMask.Of(Climber),
            Color = new Color(1, 0, 0, 1),
        });
        Camera.Main!.VisibleStorey = 0;
        Stage.Block(new Vector3(0, 0, -0.3f), new Vector3(6, 2.4f, 0.2f), Color.Blue);
        Stage.Block(new Vector3(-1.5f, 0, 0.3f), new Vector3(0.5f, 1, 0.3f), Color.White).Entity.Layer = Child;
        Stage.Block(new Vector3(1.5f, 0, 0.3f), new Vector3(0.5f, 1, 0.3f), Color.White).Entity.Layer = Climber;
        // Its foot is at -0.9 and it is 1.2 high, so 0.3 of it stands above the floor and 0.9
        // below.
        Stage.Block(new Vector3(0, -0.9f, -3), new Vector3(0.8f, 1.2f, 0.8f), Color.White).Entity.Layer = Child;

        var picture = m_stage.Look();

        Assert.True(picture.IsRedAt(new Vector3(-1.5f, 0.5f, 0.3f)), "No shape of the child behind the wall.");
        Assert.False(picture.IsRedAt(new Vector3(1.5f, 0.5f, 0.3f)), "A shape of the shapeless child.");

        // Seen from above, what of the sinking child is below the floor lies in the lower half of the picture.
        var below = Enumerable.Range(picture.Width * picture.Height / 2, picture.Width * picture.Height / 2)
            .Count(i => picture.Pixels[i] is var pixel && pixel.Red > 2 * pixel.Green + 20);
        // The shape's pure red passes the count's condition, 255 > 20, while white does not, as
        // 255 is less than 2 * 255 + 20.
        Assert.True(below == 0, $"{below} pixels of a shape of the child below the floor.");
    }

    [Fact]
    public void EachPresetLooksDifferentFromTheOneBelow()
    {
        Stage.Place(new Vector3(-1, 2.4f, 0), new Light { Shadows = true });
        Stage.Block(Vector3.Zero, new Vector3(3, 1, 1), Color.Red).Transform.EulerAngles = new Vector3(0, 30, 0);
        var preset = Assets.Load<SettingsStore>("Settings")!.FindActive<int>("graphicQuality")!;
        List<Stage.Picture> pictures = [];

        // The scene stays the same and only the preset's value changes, from the highest tier
        // down.
        foreach (var tier in new[] { 3, 2, 1, 0 })
        {
            preset.Value = tier;
            pictures.Add(m_stage.Look());
        }

        // Zipping the list with itself shifted by one gives the neighbouring pairs: 3 with 2, 2
        // with 1 and 1 with 0.
        Assert.All(pictures.Zip(pictures.Skip(1)), pair => Assert.True(pair.First.DifferencesFrom(pair.Second) > 100));
    }

    [Fact]
    public void ABlendShapeMovesTheMesh()
    {
        var block = Stage.Block(Vector3.Zero, Vector3.One, Color.Red);
        // One offset for each vertex, in the mesh's own order. Sides at x = 0.5 and -0.5 move by 3
        // and -3 at full weight.
        Vector3[] offsets = [.. block.Mesh!.Vertices.Select(vertex => Vector3.UnitX * vertex.Position.X * 6)];
        block.Mesh =
            new Mesh("Wide", block.Mesh.Vertices, block.Mesh.Submeshes) { BlendShapes = [new("Wide", offsets)] };
        Assert.False(m_stage.Look().IsRedAt(new Vector3(1.7f, 1, 0)));

        // Half weight moves the right side by 1.5, from 0.5 to 2. So 1.7 is on the block and 2.4
        // is not, whereas the full weight would reach 3.5 and cover both.
        block.SetBlendShapeWeight(0, 50);
        var picture = m_stage.Look();

        Assert.Equal(
            (true, false), (picture.IsRedAt(new Vector3(1.7f, 1, 0)), picture.IsRedAt(new Vector3(2.4f, 1, 0))));
    }

    [Fact]
    public void DebugLinesShowForOneFrameAndOnlyWhenAskedFor()
    {
        // The tuple is evaluated from left to right, so the plain picture is taken before the
        // marker exists.
        var (plain, marker) = (m_stage.Look(), Stage.Place(Vector3.Zero, new Marker()));
        Assert.Equal(0, m_stage.Look().DifferencesFrom(plain));

        DebugLines.Current.IsShown = true;
        Assert.True(m_stage.Look().DifferencesFrom(plain) > 100);

        // The lines stay switched on here, so an unchanged picture proves that those of the
        // earlier frame were not kept.
        marker.Enabled = false;
        Assert.Equal(0, m_stage.Look().DifferencesFrom(plain));
    }

    [Fact]
    public void AScreenOfOnePixelIsDrawnAndSoIsTheNextSize()
    {
        // Nothing has been drawn yet, and the window's own events are in: the first picture is this size.
        m_stage.Host.Frame(1 / 60.0);
        Screen.Resize(1, 1);
        using (SkiaSharp.SKBitmap dot = m_stage.Host.Capture())
            Assert.Equal(1, dot.Width);

        Screen.Resize(480, 270);
        Assert.Equal(480, m_stage.Look().Width);
    }

    [Fact]
    public void ARenderTargetShowsInTheInterfaceTheRightWayUp()
    {
        var image = new Entity("Map", Scenes.FindEntity("UICanvas")!.Transform).Add<TargetImage>();
        (image.Rect.SizeDelta, image.Target) = (new Vector2(600), new RenderTarget(16, 16));
        // The triangle reaches far past the target to both sides and above, so that only its
        // bottom edge, at 0.5, crosses it.
        Vector2[] upperHalf = [new(-9, 0.5f), new(0.5f, 9), new(9, 0.5f)];
        // Painted once, ahead of both pictures, so the target has to keep its content from one to
        // the next.
        RenderWorld.Current.Painter!.DrawTriangles(image.Target, new(Shaders.VertexColored), upperHalf, Color.Red);

        m_stage.Look();
        var picture = m_stage.Look();

        // The two floor points merely pick pixels above and below the middle of the screen, where
        // the image lies.
        Assert.Equal((true, false), (picture.IsRedAt(Vector3.UnitZ * 1.5f), picture.IsRedAt(Vector3.UnitZ * -1.5f)));
    }

    [Fact]
    public void ABrokenShaderIsReportedOnceByFileAndLineAndTheRestIsDrawn()
    {
        Stage.Block(new Vector3(3, 0, 0), Vector3.One, Color.Red).SharedMaterial = new Material("Broken");
        Stage.Block(Vector3.Zero, Vector3.One, Color.Red);

        // The broken material is drawn in two pictures, which is what makes the single error below
        // mean that it is reported once.
        m_stage.Look();

        Assert.True(m_stage.Look().IsRedAt(s_top));
        Assert.Contains("shaders/broken.glsl:7", Assert.Single(m_stage.Errors));
        // The expected error is taken off the list, so that the stage is disposed of with none
        // left in it.
        m_stage.Errors.Clear();
    }

    [Fact]
    public void DrawingAllocatesNothingAndLetsGoOfWhatIsGone()
    {
        var renderer = m_stage.Host.Renderer;
        Stage.Place(new Vector3(0, 2.4f, 0), new Light { Shadows = true }).Entity.Add<LightShaft>();
        var child = Stage.Block(Vector3.Zero, Vector3.One, Color.Red).Entity.Add<Outline>().Transform;
        // Lets caches and buffers fill up first, so that the object count and the allocations are
        // measured in a settled state.
        Draw(250);
        var objects = renderer.Statistics.Objects;

        var visitors =
            Enumerable.Range(0, 5).Select(i => Stage.Block(new(i * 2 - 4, 0, 2), Vector3.One, Color.Red)).ToList();
        Draw(1);
        // Proves that the visitors did add objects. Without it, the return to the old count would
        // show nothing.
        Assert.True(renderer.Statistics.Objects > objects);
        visitors.ForEach(visitor => visitor.Entity.Destroy());
        Draw(250);

        Assert.InRange(renderer.Statistics.Objects, 0, objects);
        // Comes last, after the long run, so that neither first use nor cleaning up counts as
        // allocation.
        Assert.Equal(0, Draw(20));

        // Returns the bytes allocated by drawing alone. The child turns by one degree a frame so
        // that each draw has a change to deal with, and the frame runs outside the measured
        // stretch.
        long Draw(int frames)
        {
            long allocated = 0;
            for (var i = 0; i < frames; i++)
            {
                child.EulerAngles += Vector3.UnitY;
                m_stage.Frames(1);
                // Subtracting the counter before the draw and adding it after sums the
                // differences: 1000 before and 1040 after adds 40. The counter covers this thread
                // only.
                allocated -= GC.GetAllocatedBytesForCurrentThread();
                renderer.Draw(64, 36);
                allocated += GC.GetAllocatedBytesForCurrentThread();
            }

            return allocated;
        }
    }

    private sealed class Marker : Component
    {
        protected override void DrawDebug() => DebugLines.WireSphere(Transform.Position, 2, Color.Red);
    }
}
