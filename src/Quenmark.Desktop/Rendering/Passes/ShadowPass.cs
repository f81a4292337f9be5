namespace Quenmark.Desktop;

/// <summary>Works out what each light sees, keeps its shadow map current and tells its shader where to look.</summary>
internal sealed class ShadowPass(Device device, SceneIndex scene, CameraView view) : IDisposable
{
    private const float WidestCone = 140;

    /// <summary>Starts beyond the lamp's own shade.</summary>
    private const float LampNear = 0.4f;

    private const float ReceiverHeight = 1;

    private readonly GpuCache<(Camera Camera, int Size, int TilesAcross), ShadowAtlas> m_atlases =
        new(key => new ShadowAtlas(device, scene, view, key.Size, key.TilesAcross), key => !key.Camera.IsAlive());

    private int m_lampTilesAcross = 4;

    /// <summary>Renders the main light's shadow map, if it has one, and puts what its shader needs into the block.</summary>
    /// <returns>The shader keywords for it.</returns>
    public string PrepareMain(Light light, PropertyBlock values)
    {
        var settings = PipelineSettings.Current;
        if (!light.Shadows || !settings.MainLightShadows)
            return "";

        var atlas = AtlasFor(isMain: true);
        if (atlas.Claim(light) is not { } tile)
            return "";

        var frame = FrameScene(light, tile.Window);
        return Finish(light, values, atlas, atlas.Render(tile, frame, atlas.Map.Width), frame);
    }

    /// <summary>The same for a lamp, whose light falls only within the box.</summary>
    public string PrepareLamp(Light light, PropertyBlock values, in Box reach)
    {
        var settings = PipelineSettings.Current;
        if (!light.Shadows || !settings.AdditionalLightShadows)
            return "";

        var atlas = AtlasFor(isMain: false);
        if (atlas.Claim(light) is not { } tile)
            return "";

        var frame = FrameLamp(light, reach, tile.Window);
        var largestTile = light.ShadowTier switch
        {
            0 => settings.AdditionalShadowTierLow,
            1 => settings.AdditionalShadowTierMedium,
            _ => settings.AdditionalShadowTierHigh,
        };
        return Finish(light, values, atlas, atlas.Render(tile, frame, largestTile), frame);
    }

    /// <summary>
    /// Keeps the camera's maps through frames without a light that uses them, and lays out the lamps' map for this
    /// many: up to four share it in quarters, which is as large as a lamp's tile gets; more share it in sixteenths.
    /// </summary>
    public void KeepMaps(int lamps)
    {
        m_lampTilesAcross = lamps <= 4 ? 2 : 4;
        AtlasFor(isMain: true).Touch();
        AtlasFor(isMain: false).Touch();
    }

    /// <summary>Adds what moves to the maps of the lights prepared.</summary>
    public void DrawMoving()
    {
        AtlasFor(isMain: true).DrawMoving();
        AtlasFor(isMain: false).DrawMoving();
    }

    public void EndFrame() => m_atlases.EndFrame();

    public void Dispose() => m_atlases.Dispose();

    private static string Finish(Light light, PropertyBlock values, ShadowAtlas atlas, PixelBox box, in ShadowFrame frame)
    {
        if (box.IsEmpty)
            return "";

        var settings = PipelineSettings.Current;
        var (texel, pixel) = (frame.Width / box.Width, 1f / atlas.Map.Width);
        values.Set("_ShadowMap", atlas.Map);
        values.Set("_WorldToShadow", frame.WorldToClip);
        values.Set("_ShadowTile", new Vector4(box.Left, box.Bottom, box.Width, 1) * pixel);
        values.Set("_ShadowShape", new Vector4(
            texel * settings.ShadowDepthBias, texel * settings.ShadowNormalBias,
            light.ShadowStrength, settings.ShadowDistance));
        values.Set("_ShadowBlur", settings.SoftShadows ? (0.4f + 0.3f * settings.SoftShadowQuality) * 1.4f : 0.5f);
        return "SHADOWS";
    }

    /// <summary>Looks from the lamp at the part of its reach that the camera sees.</summary>
    private ShadowFrame FrameLamp(Light light, in Box reach, ShadowWindow window)
    {
        var isSpot = light.Kind == LightKind.Spot;
        var (along, up) = isSpot ? (light.Transform.Forward, light.Transform.Up) : (-Vector3.UnitY, Vector3.UnitZ);
        var opening = isSpot ? Math.Min(light.SpotAngle + 10, WidestCone) : WidestCone;
        var spread = MathF.Tan(float.DegreesToRadians(opening) / 2);

        // The far plane moves in steps, or a lamp whose range is animated would redraw its map in every frame.
        var far = MathF.Ceiling(Math.Max(light.Range, 1) / 4) * 4;
        var worldToLight = Matrix4x4.CreateLookToLeftHanded(light.Transform.Position, along, up);
        var seen = ShadowReceivers.Seen(view.Camera, PipelineSettings.Current.ShadowDistance, Receivers(reach),
            worldToLight, LampNear) ?? (new Vector2(-spread), new Vector2(spread));
        window.Fit(seen.Low, seen.High, spread, isBounded: true);

        // The window need not lie around the lamp's axis: its centre is sheared there.
        var toWindow = Matrix4x4.Identity with { M31 = -window.Centre.X, M32 = -window.Centre.Y };
        return new ShadowFrame(worldToLight * toWindow * Frustum.Perspective(window.Half, LampNear, far),
            Widest(window), new Vector4(light.Transform.Position, 1));
    }

    /// <summary>
    /// Where in its reach a lamp's shadows are looked for: on a storey, up to the height of a bed or a table.
    /// </summary>
    /// <remarks>
    /// Seen from a lamp, the air that the camera looks through at its own height lies far to the side, and would
    /// widen the window to the whole of the lamp's view. Higher up, shadows still fall where the window reaches, and
    /// fade out beyond it.
    /// </remarks>
    private Box Receivers(in Box reach) => view.Camera.VisibleStorey is { } storey
        ? reach with { Max = reach.Max with { Y = Math.Min(reach.Max.Y, Drawable.FloorOf(storey) + ReceiverHeight) } }
        : reach;

    /// <summary>The window's longer side, by which its texels are measured.</summary>
    private static float Widest(ShadowWindow window) => Math.Max(window.Half.X, window.Half.Y) * 2;

    private ShadowAtlas AtlasFor(bool isMain) => isMain
        ? m_atlases[(view.Camera, PipelineSettings.Current.MainShadowResolution, 1)]
        : m_atlases[(view.Camera, PipelineSettings.Current.AdditionalShadowResolution, m_lampTilesAcross)];

    /// <summary>Looks along the main light at what the camera sees of whatever stands up near the view.</summary>
    private ShadowFrame FrameScene(Light light, ShadowWindow window)
    {
        const float Step = 8;
        var distance = PipelineSettings.Current.ShadowDistance;
        var ahead = view.Position + view.Camera.Transform.Forward * Step * 1.5f;
        var near = Box.Around(Vector3.Round(ahead / Step) * Step, new Vector3(distance / 2));
        var world = Box.Empty;
        foreach (var drawable in scene.Drawables)
        {
            var stands = drawable.Box.Extents.Y > 0.15f && drawable.Traits.CastsShadows;
            if (drawable.Renderer == null && stands && view.Shows(drawable) && drawable.Box.Overlaps(near))
                world = world.Including(drawable.Box);
        }

        // Rounded, so that the depths change seldom.
        world = world.IsEmpty ? near : new Box(Vector3.Max(world.Min, near.Min), Vector3.Min(world.Max, near.Max));
        world = new Box(Vector3.Round(world.Min) - Vector3.One, Vector3.Round(world.Max) + Vector3.One);
        var worldToLight = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, light.Transform.Forward, light.Transform.Up);
        var depths = world.Transformed(worldToLight);
        var seen = ShadowReceivers.Seen(view.Camera, distance, world, worldToLight, near: 0)
            ?? (depths.Min.AsVector2(), depths.Max.AsVector2());

        // Wide enough for the whole of the box around the view, seen aslant.
        window.Fit(seen.Low, seen.High, distance * 1.2f, isBounded: false);
        var toClip = Matrix4x4.CreateTranslation(new Vector3(-window.Centre, -depths.Center.Z))
            * Matrix4x4.CreateScale(new Vector3(Vector2.One / window.Half, 1 / depths.Extents.Z));
        return new ShadowFrame(worldToLight * toClip, Widest(window), new Vector4(-light.Transform.Forward, 0));
    }
}
