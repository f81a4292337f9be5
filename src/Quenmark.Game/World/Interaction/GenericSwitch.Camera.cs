namespace Quenmark.Game;

// The camera leans toward what the switch works; with a turnable lamp, toward where that shines.
public sealed partial class GenericSwitch
{
    private float? HandleYaw =>
        m_handles is [PropTurnableLightHandler handle, ..] ? handle.GetRotationTarget().EulerAngles().Y : null;

    /// <summary>Not a rotation: both terms are added, and the levels' offsets are tuned to that.</summary>
    public static Vector2 RotateOffset(Vector2 offset, float yawDegrees)
    {
        (float sin, float cos) = MathF.SinCos(yawDegrees * Maths.Deg2Rad);
        return new Vector2(offset.X * sin + offset.Y * cos, offset.X * cos + offset.Y * sin);
    }

    public override Vector3 GetCameraOffsetDuringInteraction()
    {
        if (!m_isActiveCameraOffsetDuringInteraction)
            return Vector3.Zero;

        return m_useRotatableCameraOffset && HandleYaw is { } yaw
            ? RotateOffset(m_cameraOffsetDuringInteraction, yaw).OnGround()
            : base.GetCameraOffsetDuringInteraction();
    }

    protected override void DrawRotatableCameraOffsetGizmos()
    {
        ReadOnlySpan<Color> colors = [Color.Red, Color.Green, Color.Blue, Color.Yellow];
        for (int quarter = 0; quarter < colors.Length; quarter++)
        {
            Vector3 offset = RotateOffset(m_cameraOffsetDuringInteraction, quarter * 90f).OnGround();
            if (HandleYaw is { } yaw && MathF.Abs(Maths.DeltaAngle(yaw, quarter * 90f)) < 10f)
                DrawCameraOffset(offset, Color.Cyan, 1.2f, 0.08f);
            else
                DrawCameraOffset(offset, colors[quarter].WithAlpha(0.8f), 0.8f, 0.04f);
        }
    }
}
