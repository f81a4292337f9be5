namespace Quenmark.Platform;

/// <summary>
/// An upright rectangle to paint on. Places on it are measured in the storey, so patterns run on across pieces.
/// </summary>
internal readonly record struct WallFace(
    Vector3 Plane, Vector3 Along, Vector3 Normal, float From, float To, float Bottom, float Top)
{
    public Vector3 Point(float along, float height, float lift = 0) =>
        Plane + (Along * along) + new Vector3(0, height, 0) + (Normal * lift);

    public void Fill(MeshBuilder mesh, Color color) => Band(mesh, Bottom, Top, color, color);

    public void Band(MeshBuilder mesh, float bottom, float top, Color below, Color above) =>
        Patch(mesh, From, To, bottom, top, below, above);

    /// <summary>Paints as much of a rectangle as lies on the face, <paramref name="lift"/> in front of it.</summary>
    public void Patch(
        MeshBuilder mesh, float from, float to, float bottom, float top, Color below, Color above, float lift = 0)
    {
        (float left, float right) = (MathF.Max(from, From), MathF.Min(to, To));
        (float low, float high) = (MathF.Max(bottom, Bottom), MathF.Min(top, Top));
        if (right - left < 1e-3f || high - low < 1e-3f)
            return;

        Color lowColor = Color.Lerp(below, above, (low - bottom) / (top - bottom));
        Color highColor = Color.Lerp(below, above, (high - bottom) / (top - bottom));
        mesh.Face(
            Normal,
            (Point(left, low, lift), lowColor),
            (Point(right, low, lift), lowColor),
            (Point(right, high, lift), highColor),
            (Point(left, high, lift), highColor));
    }
}
