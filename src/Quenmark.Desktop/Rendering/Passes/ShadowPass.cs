namespace Quenmark.Desktop;

/// <summary>Works out what each light sees, keeps its shadow map current and tells its shader where to look.</summary>
internal sealed class ShadowPass(Device device, SceneIndex scene, CameraView view) : IDisposable
{
    private const int LampTilesAcross = 4;
    private const float WidestCone = 140;

    /// <summary>Starts beyond the lamp's own shade.</summary>
    private const float LampNear = 0.4f;

    private readonly GpuCache<(Camera Camera, int Size, int TilesAcross), ShadowAtlas> m_atlases =
        new(key => new ShadowAtlas(device, scene, view, key.Size, key.TilesAcross), key => !key.Camera.IsAlive());

    /// <summary>Renders the light's shadow map, if it has one, and puts what its shader needs into the block.</summary>
    /// <returns>The shader keywords for it.</returns>
    public string Prepare(Light light, PropertyBlock values)
    {
        var settings = PipelineSettings.Current;
        var isMain = light.Kind == LightKind.Directional;
        if (!light.Shadows || !(isMain ? settings.MainLightShadows : settings.AdditionalLightShadows))
            return "";

        var atlas = AtlasFor(isMain);
        var (worldToClip, width) = isMain ? FrameScene(light) : FrameLamp(light);
        var largestTile = isMain ? atlas.Map.Width : light.ShadowTier switch
        {
            0 => settings.AdditionalShadowTierLow,
            1 => settings.AdditionalShadowTierMedium,
            _ => settings.AdditionalShadowTierHigh,
        };
        var box = atlas.Render(light, worldToClip, largestTile);
        if (box.IsEmpty)
            return "";

        var (texel, pixel) = (width / box.Width, 1f / atlas.Map.Width);
        values.Set("_ShadowMap", atlas.Map);
        values.Set("_WorldToShadow", worldToClip);
        values.Set("_ShadowTile", new Vector4(box.Left, box.Bottom, box.Width, 1) * pixel);
        values.Set("_ShadowShape", new Vector4(
            texel * settings.ShadowDepthBias, texel * settings.ShadowNormalBias,
            light.ShadowStrength, settings.ShadowDistance));
        values.Set("_ShadowBlur", 0.4f + 0.3f * settings.SoftShadowQuality);
        return settings.SoftShadows ? "SHADOWS SOFT_SHADOWS" : "SHADOWS";
    }

    /// <summary>Keeps the camera's maps through frames without a light that uses them.</summary>
    public void KeepMaps()
    {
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

    private static (Matrix4x4 WorldToClip, float Width) FrameLamp(Light light)
    {
        var isSpot = light.Kind == LightKind.Spot;
        var (along, up) = isSpot ? (light.Transform.Forward, light.Transform.Up) : (-Vector3.UnitY, Vector3.UnitZ);
        var opening = isSpot ? Math.Min(light.SpotAngle + 10, WidestCone) : WidestCone;
        var spread = MathF.Tan(float.DegreesToRadians(opening) / 2);

        // The far plane moves in steps, or a lamp whose range is animated would redraw its map in every frame.
        var far = MathF.Ceiling(Math.Max(light.Range, 1) / 4) * 4;
        var worldToLight = Matrix4x4.CreateLookToLeftHanded(light.Transform.Position, along, up);
        return (worldToLight * Frustum.Perspective(new Vector2(spread), LampNear, far), spread * 2);
    }

    private ShadowAtlas AtlasFor(bool isMain) => isMain
        ? m_atlases[(view.Camera, PipelineSettings.Current.MainShadowResolution, 1)]
        : m_atlases[(view.Camera, PipelineSettings.Current.AdditionalShadowResolution, LampTilesAcross)];

    /// <summary>Fits the map to whatever stands up near the view, in steps so that it seldom changes.</summary>
    private (Matrix4x4 WorldToClip, float Width) FrameScene(Light light)
    {
        const float Step = 8;
        var ahead = view.Position + view.Camera.Transform.Forward * Step * 1.5f;
        var near = Box.Around(
            Vector3.Round(ahead / Step) * Step, new Vector3(PipelineSettings.Current.ShadowDistance / 2));
        var world = Box.Empty;
        foreach (var drawable in scene.Drawables)
        {
            var stands = drawable.Box.Extents.Y > 0.15f && drawable.Traits.CastsShadows;
            if (drawable.Renderer == null && stands && view.Shows(drawable) && drawable.Box.Overlaps(near))
                world = world.Including(drawable.Box);
        }

        world = world.IsEmpty ? near : new Box(Vector3.Max(world.Min, near.Min), Vector3.Min(world.Max, near.Max));
        var worldToLight = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, light.Transform.Forward, light.Transform.Up);
        var seen = new Box(Vector3.Round(world.Min) - Vector3.One, Vector3.Round(world.Max) + Vector3.One)
            .Transformed(worldToLight);
        var toClip = Matrix4x4.CreateTranslation(-seen.Center) * Matrix4x4.CreateScale(Vector3.One / seen.Extents);
        return (worldToLight * toClip, Math.Max(seen.Extents.X, seen.Extents.Y) * 2);
    }
}
