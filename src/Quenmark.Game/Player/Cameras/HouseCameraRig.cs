namespace Quenmark.Game;

/// <summary>Gives each storey of the house an overall camera and a confiner, so that a level need not.</summary>
[ExecutionOrder(-10)]
public sealed class HouseCameraRig : Component
{
    [Designer] private VirtualCamera m_characterCamera = null!;
    [Designer] private float m_overviewPitch = 60f;

    /// <summary>How far the overall camera stands back, in widths of the house.</summary>
    [Designer] private float m_overviewDistance = 1.3f;

    /// <summary>The share of the screen's width and height that a floor may fill; the prompts need the rest.</summary>
    [Designer] private Vector2 m_overviewFill = new(0.9f, 0.82f);

    /// <summary>
    /// How far from the west and east walls, the south wall and the north wall the view's middle stops.
    /// </summary>
    [Designer] private Vector3 m_margins = new(4.5f, 2.2f, 0.5f);

    private readonly List<(VirtualCamera Camera, Vector2 Spread)> m_overviews = [];
    private float m_aspect;

    protected override void OnCreate()
    {
        List<Storey> storeys = Scenes.FindAll<Storey>();
        storeys.Sort((a, b) => a.Index - b.Index);
        Get<CameraController>()?.SetOverallCameraConfigs([.. storeys.Select(storey =>
            new CameraController.StairOverallCameraConfig(AddOverview(storey), AddConfiner(storey)))]);
    }

    protected override void Update()
    {
        float aspect = Screen.Width / (float)Screen.Height;
        if (aspect == m_aspect)
            return;

        m_aspect = aspect;
        foreach ((VirtualCamera camera, Vector2 spread) in m_overviews)
            camera.FieldOfView = 2f * Maths.Rad2Deg * MathF.Atan(MathF.Max(spread.X / aspect, spread.Y));
    }

    /// <summary>The tangents of the half angles, across and up, that take in a box.</summary>
    private static Vector2 MeasureSpread(Transform eye, Bounds box)
    {
        Vector2 spread = Vector2.Zero;
        for (int corner = 0; corner < 8; corner++)
        {
            var share = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2);
            Vector3 seen = eye.InverseTransformPoint(box.Min + box.Size * share);
            spread = Vector2.Max(spread, Vector2.Abs(seen.XY() / seen.Z));
        }

        return spread;
    }

    private VirtualCamera AddOverview(Storey storey)
    {
        Bounds house = storey.Bounds;
        Transform middle = new Entity($"{storey.Name}Middle", Transform.Parent).Transform;
        middle.Position = house.Center with { Y = house.Min.Y + 0.5f };

        Transform eye = new Entity($"{storey.Name}Overview", Transform).Transform;
        float width = MathF.Max(house.Size.X, house.Size.Z * 1.7f) + 6f;
        eye.Rotation = Rotations.Euler(m_overviewPitch, 0f, 0f);
        eye.Position = middle.Position - eye.Forward * width * m_overviewDistance;
        VirtualCamera camera = eye.Entity.Add(new VirtualCamera { LookAt = middle });
        m_overviews.Add((camera, MeasureSpread(eye, house) / m_overviewFill));
        return camera;
    }

    private BoxCollider AddConfiner(Storey storey)
    {
        Bounds house = storey.Bounds;
        Vector3 min = Vector3.Min(house.Min + new Vector3(m_margins.X, 0f, m_margins.Y), house.Center);
        Vector3 max = Vector3.Max(house.Max - new Vector3(m_margins.X, 0f, m_margins.Z), house.Center);

        // The box holds the camera, not what it looks at. Only its ground plan matters, and nothing may bump into it.
        Vector3 back = m_characterCamera.Framing is { } framing ? framing.Forward * -framing.Distance : Vector3.Zero;
        var confiner = new Entity($"{storey.Name}Confiner", Transform.Parent);
        confiner.Transform.Position = (min + max) / 2f + back;
        return confiner.Add(
            new BoxCollider { Size = (max - min) with { Y = 100f }, IsTrigger = true, Enabled = false });
    }
}
