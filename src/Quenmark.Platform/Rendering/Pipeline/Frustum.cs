namespace Quenmark.Platform;

/// <summary>The part of the world that a view can see.</summary>
public readonly struct Frustum
{
    private readonly Vector4 m_left;
    private readonly Vector4 m_right;
    private readonly Vector4 m_bottom;
    private readonly Vector4 m_top;
    private readonly Vector4 m_far;

    public Frustum(in Matrix4x4 worldToClip)
    {
        var rows = Matrix4x4.Transpose(worldToClip);
        (m_left, m_right) = (rows.W + rows.X, rows.W - rows.X);
        (m_bottom, m_top) = (rows.W + rows.Y, rows.W - rows.Y);
        m_far = rows.W - rows.Z;
    }

    public static Frustum Of(Camera camera)
    {
        Matrix4x4.Invert(camera.CameraToWorld, out var view);
        return new Frustum(view * Perspective(camera.Spread, camera.Near, camera.Far));
    }

    /// <summary>Looks along +Z, with depth from -1 to 1. The spread is half the view's size at distance 1.</summary>
    public static Matrix4x4 Perspective(Vector2 spread, float near, float far) => new(
        1 / spread.X, 0, 0, 0,
        0, 1 / spread.Y, 0, 0,
        0, 0, (far + near) / (far - near), 1,
        0, 0, -2 * far * near / (far - near), 0);

    /// <summary>False only when the box is wholly out of view.</summary>
    public bool Holds(in Box box)
    {
        var (center, extents) = (new Vector4(box.Center, 1), new Vector4(box.Extents, 0));
        return Reaches(m_left) && Reaches(m_right) && Reaches(m_bottom) && Reaches(m_top) && Reaches(m_far);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) >= 0;
    }
}
