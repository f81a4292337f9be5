namespace Quenmark.Game;

/// <summary>Lets a timeline zoom a camera by moving an object: its local x stands for the focal length.</summary>
public sealed class VitualCameraTimelineFocalLensReader : Component
{
    private const float SensorHeight = 24f;

    [Designer] private Transform? m_dataSource;

    /// <summary>Millimetres of focal length for each unit of the source's x.</summary>
    [Designer] private float m_dataOffset = -135f;

    private float m_focalLength = 40f;
    private VirtualCamera? _virtualCamera;

    public static float ConvertFocalLensToFOV(float lens) =>
        2f * MathF.Atan(SensorHeight / (2f * lens)) * Maths.Rad2Deg;

    protected override void Start()
    {
        _virtualCamera = Get<VirtualCamera>();
        if (_virtualCamera == null)
            Log.Error($"VitualCameraTimelineFocalLensReader: No virtual camera was found on {Name}.");
    }

    protected override void Update()
    {
        if (_virtualCamera == null || !m_dataSource.IsAlive())
            return;
        m_focalLength = m_dataSource.LocalPosition.X * m_dataOffset;
        _virtualCamera.FieldOfView = ConvertFocalLensToFOV(m_focalLength);
    }
}
