namespace Quenmark.Game;

/// <summary>Widens a title camera's lens in a narrow window, so that the sides of its picture stay in view.</summary>
public sealed class TitleCameraFraming : Component
{
    private const float ComposedAspect = 16f / 9f;

    [Designer] private VirtualCamera m_camera = null!;

    private float m_halfWidth;

    protected override void OnCreate() =>
        m_halfWidth = MathF.Tan(m_camera.FieldOfView / 2 * Maths.Deg2Rad) * ComposedAspect;

    protected override void Update()
    {
        float aspect = MathF.Min(Screen.Size.X / Screen.Size.Y, ComposedAspect);
        m_camera.FieldOfView = 2 * MathF.Atan(m_halfWidth / aspect) * Maths.Rad2Deg;
    }
}
