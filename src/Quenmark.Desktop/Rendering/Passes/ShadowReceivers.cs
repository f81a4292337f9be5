namespace Quenmark.Desktop;

/// <summary>Where a camera sees something that a light can shade, as that light sees it.</summary>
internal static class ShadowReceivers
{
    private const int MostPlanes = 13;

    /// <summary>
    /// The bounds, across a light's view, of what the camera sees of a box no farther away than a distance; none
    /// when it sees none of it.
    /// </summary>
    /// <param name="near">
    /// For a lamp, whose view widens from its position, how far ahead of it its view begins; zero for a light that
    /// shines one way everywhere.
    /// </param>
    public static (Vector2 Low, Vector2 High)? Seen(
        Camera camera, float distance, in Box box, in Matrix4x4 worldToLight, float near)
    {
        Span<Vector4> planes = stackalloc Vector4[MostPlanes];
        var count = Enclose(camera, distance, box, planes);
        if (near > 0)
        {
            // Ahead of the lamp along its view: the third column of its matrix.
            var ahead = new Vector3(worldToLight.M13, worldToLight.M23, worldToLight.M33);
            planes[count++] = new Vector4(ahead, worldToLight.M43 - near);
        }

        return Bounds(planes[..count], worldToLight, isPerspective: near > 0);
    }

    /// <summary>The planes that the camera's view, cut off at the distance, and the box both lie inside.</summary>
    private static int Enclose(Camera camera, float distance, in Box box, Span<Vector4> planes)
    {
        Matrix4x4.Invert(camera.CameraToWorld, out var worldToCamera);
        var far = Math.Max(Math.Min(camera.Far, distance), camera.Near * 2);
        var rows = Matrix4x4.Transpose(worldToCamera * Frustum.Perspective(camera.Spread, camera.Near, far));
        (planes[0], planes[1], planes[2]) = (rows.W + rows.X, rows.W - rows.X, rows.W + rows.Y);
        (planes[3], planes[4], planes[5]) = (rows.W - rows.Y, rows.W + rows.Z, rows.W - rows.Z);
        for (var axis = 0; axis < 3; axis++)
        {
            var unit = Vector3.Zero;
            unit[axis] = 1;
            planes[6 + axis * 2] = new Vector4(unit, -box.Min[axis]);
            planes[7 + axis * 2] = new Vector4(-unit, box.Max[axis]);
        }

        return 12;
    }

    /// <summary>
    /// Finds the corners of the solid as the points where three of its planes meet, and bounds them as the light
    /// sees them. A dozen planes make a few hundred triples, which is cheaper than cutting the solid face by face.
    /// </summary>
    private static (Vector2 Low, Vector2 High)? Bounds(
        Span<Vector4> planes, in Matrix4x4 worldToLight, bool isPerspective)
    {
        for (var i = 0; i < planes.Length; i++)
            planes[i] /= planes[i].AsVector3().Length();

        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var a = 0; a < planes.Length; a++)
        {
            for (var b = a + 1; b < planes.Length; b++)
            {
                for (var c = b + 1; c < planes.Length; c++)
                {
                    if (!Meet(planes[a], planes[b], planes[c], out var corner) || !Inside(planes, corner))
                        continue;

                    var seen = Vector3.Transform(corner, worldToLight);
                    var across = isPerspective ? seen.AsVector2() / seen.Z : seen.AsVector2();
                    (low, high) = (Vector2.Min(low, across), Vector2.Max(high, across));
                }
            }
        }

        return low.X > high.X ? null : (low, high);
    }

    private static bool Meet(Vector4 a, Vector4 b, Vector4 c, out Vector3 point)
    {
        var (bc, ca, ab) = (Vector3.Cross(b.AsVector3(), c.AsVector3()), Vector3.Cross(c.AsVector3(), a.AsVector3()),
            Vector3.Cross(a.AsVector3(), b.AsVector3()));
        var determinant = Vector3.Dot(a.AsVector3(), bc);
        point = -(a.W * bc + b.W * ca + c.W * ab) / determinant;
        return Math.Abs(determinant) > 1e-5f;
    }

    /// <summary>Within a millimetre, so that a corner found with rounding errors still counts.</summary>
    private static bool Inside(Span<Vector4> planes, Vector3 point)
    {
        foreach (var plane in planes)
        {
            if (Vector3.Dot(plane.AsVector3(), point) + plane.W < -1e-3f)
                return false;
        }

        return true;
    }
}
