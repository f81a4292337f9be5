/*
 * Works in two steps each frame: Prepare chooses the lights, has their shadow maps made and sets
 * the shared light values, and Draw uses what it left behind. Draw adds the lamps up in their own
 * target and then composes paint, lamplight and optional occlusion into the picture. Lamps,
 * reaches and lamp materials are matched by index, so an entry must be added to the first two
 * together.
 */
namespace Quenmark.Desktop;

/// <summary>Lights the surface targets into the picture. A lamp costs only the pixels that it can reach.</summary>
internal sealed class LightingPass(Device device, CameraView view, ShadowPass shadows)
{
    private readonly Material m_compose = new("Hidden/Lighting");
    private readonly Material m_occlusion = new("Hidden/Occlusion");
    /// <summary>
    /// A pool that only grows: the lamp at index i uses material i, whichever light that is in this
    /// frame.
    /// </summary>
    private readonly List<Material> m_lampMaterials = [];
    private readonly List<(Material Material, string Keywords, PixelBox Pixels)> m_lamps = [];
    private readonly List<(Light Light, Box Reach)> m_reaches = [];
    private readonly Ambience m_defaultAmbience = new();
    private string m_mainKeywords = "";

    /// <summary>Chooses the lights and draws their shadow maps.</summary>
    public void Prepare()
    {
        var world = RenderWorld.Current;
        Light? main = null;
        m_lamps.Clear();
        m_reaches.Clear();
        var casting = 0;
        foreach (var light in world.Lights)
        {
            // The strongest directional light wins, and the first one on a tie. The rest give no
            // light. Lamps must also pass AddLamp, so one out of view is not counted as casting.
            if (light.Kind == LightKind.Directional)
                main = main == null || light.Intensity > main.Intensity ? light : main;
            else if (light.Intensity > 0 && view.Shows(light.Entity) && AddLamp(light))
                casting += light.Shadows ? 1 : 0;
        }

        // Their shadow maps are drawn once the lamps are known, since how many there are decides their sizes.
        shadows.KeepMaps(casting);
        for (var i = 0; i < m_lamps.Count; i++)
        {
            var (material, _, pixels) = m_lamps[i];
            // The tuple is a value and has to be stored back to take the shadow keywords, which
            // AddLamp left empty.
            m_lamps[i] = (material, shadows.PrepareLamp(m_reaches[i].Light, material.Values, m_reaches[i].Reach), pixels);
        }

        m_mainKeywords = main == null ? "" : shadows.PrepareMain(main, m_compose.Values);
        // The last ambience in the list wins.
        var ambience = world.Ambiences.Count > 0 ? world.Ambiences[^1] : m_defaultAmbience;
        var values = device.Values;
        values.Set("_MainLightColor", main == null ? Vector4.Zero : Linear(main.Color) * main.Intensity);
        values.Set("_ToMainLight", new Vector4(-main?.Transform.Forward ?? Vector3.UnitY, 0));
        values.Set("_AmbientAbove", Linear(ambience.Above));
        values.Set("_AmbientBelow", Linear(ambience.Below));
        values.Set("_SkyTop", ambience.SkyTop);
        values.Set("_SkyBottom", ambience.SkyBottom);
        values.Set("_Stars", ambience.Stars);
        values.Set("_Brightest", PipelineSettings.Current.Hdr ? 4 : 1);
    }

    public void Draw()
    {
        var targets = view.Targets;
        var hasOcclusion = PipelineSettings.Current.AmbientOcclusion;
        if (hasOcclusion)
            DrawOcclusion(targets);

        view.SetTarget(targets.Lamplight);
        device.Clear();
        device.SetState(BlendMode.Additive);
        foreach (var (material, keywords, pixels) in m_lamps)
        {
            // The boxes are in full-size pixels, while the lamplight may be smaller. At half size,
            // 101 to 201 becomes 50 to 101, rounded outwards so that no edge is lost.
            device.Confine(pixels.Shrunk(targets.Width / targets.Lamplight.Width));
            device.DrawQuads(material, 0, keywords);
        }

        view.SetTarget(targets.Picture);
        device.SetState(BlendMode.Opaque);
        m_compose.Values.Set("_Paint", targets.Paint);
        m_compose.Values.Set("_Lamplight", targets.Lamplight);
        m_compose.Values.Set("_Occlusion", targets.OcclusionBlurred);
        device.DrawQuads(m_compose, hasOcclusion ? 1 : 0, m_mainKeywords);
    }

    /// <summary>Shaders square a written colour to get its light, a cheap stand-in for the sRGB curve.</summary>
    private static Vector4 Linear(Color color) => color.ToVector4() * color.ToVector4();

    private static Box ReachOf(Light light)
    {
        var position = light.Transform.Position;
        var ball = Box.Around(position, new Vector3(light.Range));
        if (light.Kind != LightKind.Spot || light.SpotAngle > 100)
            return ball;

        // For 60 degrees and range 10 the radius is 5. The box around the point 10 ahead is
        // stretched back to the lamp, and the ball then trims the 5 that stick out beyond the
        // range.
        var radius = light.Range * MathF.Sin(float.DegreesToRadians(light.SpotAngle) / 2);
        var cone = Box.Around(
            position + light.Transform.Forward * light.Range, new Vector3(radius)).Including(position);
        return new Box(Vector3.Max(ball.Min, cone.Min), Vector3.Min(ball.Max, cone.Max));
    }

    /// <returns>Whether the camera sees some of its light.</returns>
    private bool AddLamp(Light light)
    {
        var reach = ReachOf(light);
        // When only one storey is shown, the reach is cut to a slab around it: a floor at 3 leaves
        // heights 2.8 to 5.5.
        if (view.Camera.VisibleStorey is { } storey)
        {
            var floor = Drawable.FloorOf(storey);
            reach = new Box(
                reach.Min with { Y = Math.Max(reach.Min.Y, floor - 0.2f) },
                reach.Max with { Y = Math.Min(reach.Max.Y, floor + 2.5f) });
        }

        var pixels = view.Sees(reach) ? view.Covered(reach) : default;
        if (pixels.IsEmpty)
            return false;
        // The pool grows only when every material is taken. This comes after the refusal above, so
        // an unseen lamp uses up no index.
        if (m_lampMaterials.Count == m_lamps.Count)
            m_lampMaterials.Add(new Material("Hidden/Lamp"));

        // A point light is a spot whose cone never closes.
        var material = m_lampMaterials[m_lamps.Count];
        var half = float.DegreesToRadians(light.SpotAngle) / 2;
        var (outer, inner) = light.Kind == LightKind.Spot ? (MathF.Cos(half), MathF.Cos(half * 0.7f)) : (-3, -2);
        // With the inverse square of the range in W, a squared distance times W reaches 1 just at
        // the range.
        material.Values.Set("_LampPlace", new Vector4(light.Transform.Position, 1 / (light.Range * light.Range)));
        material.Values.Set("_LampColor", Linear(light.Color) * light.Intensity);
        // Packed so that the dot product with the direction to the lamp, plus W, is 0 at the outer
        // edge and 1 at the inner. A 60 degree spot has edges at the cosines of 30 and 21 degrees.
        // For a point light the sum runs from 2 to 4, so it is above 1 in all directions.
        material.Values.Set("_LampCone", new Vector4(-light.Transform.Forward, -outer) / (inner - outer));
        m_lamps.Add((material, "", pixels));
        m_reaches.Add((light, reach));
        return true;
    }

    private void DrawOcclusion(FrameTargets targets)
    {
        device.SetState(BlendMode.Opaque);
        view.SetTarget(targets.Occlusion);
        m_occlusion.Values.Set("_Paint", targets.Paint);

        // Whoever asks for the largest shadow maps has time to spare for the light that walls and furniture hand on.
        device.DrawQuads(m_occlusion, 0, PipelineSettings.Current.AdditionalShadowResolution >= 2048 ? "BOUNCE" : "");
        // The second pass reads the first one's result, so it needs a target of its own.
        view.SetTarget(targets.OcclusionBlurred);
        m_occlusion.Values.Set("_MainTex", targets.Occlusion);
        device.DrawQuads(m_occlusion, 1);
    }
}
