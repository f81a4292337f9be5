/*
 * Builds quaternions from angles, an axis or directions, and reads them back as angles. Directions
 * are normalized first, and one too short to normalize gives the identity instead of a division by
 * zero. Look falls back on FromTo when up yields no sideways axis, and FromTo on AngleAxis when
 * its vectors are opposite.
 */
namespace Quenmark.Platform;

/// <summary>Quaternions in degrees. <c>a * b</c> turns by b first; positive yaw turns +Z toward +X.</summary>
public static class Rotations
{
    /// <summary>Rolls about Z, then pitches about X, then yaws about Y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.Deg2Rad, x * Maths.Deg2Rad, z * Maths.Deg2Rad);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis.Normalized() == Vector3.Zero
        ? Quaternion.Identity
        : Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Maths.Deg2Rad);

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Pitch, yaw and roll, each from 0 to below 360; whole degrees read exactly.</summary>
    public static Vector3 EulerAngles(this Quaternion rotation)
    {
        double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        double norm = x * x + y * y + z * z + w * w;
        if (norm == 0)
            return Vector3.Zero;

        // Dividing by the squared length lets a quaternion that is not of unit length read
        // correctly.
        double sinPitch = 2 * (w * x - y * z) / norm;
        // Looking straight up or down, yaw and roll turn about the same line, so the whole turn is
        // given to yaw and roll reads 0.
        if (Math.Abs(sinPitch) > 0.9999999)
            return new Vector3(sinPitch > 0 ? 90f : 270f, Degrees(2 * Math.Atan2(y, w)), 0f);

        return new Vector3(
            Degrees(Math.Asin(sinPitch)),
            Degrees(Math.Atan2(2 * (w * y + x * z), norm - 2 * (x * x + y * y))),
            Degrees(Math.Atan2(2 * (w * z + x * y), norm - 2 * (x * x + z * z))));
    }

    public static Quaternion Look(Vector3 forward) => Look(forward, Vectors.Up);

    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Normalized();
        if (z == Vector3.Zero)
            return Quaternion.Identity;

        Vector3 x = Vector3.Cross(up, z).Normalized();
        if (x == Vector3.Zero)
            return FromTo(Vectors.Forward, z);

        // Up is only a hint: the true upright axis is rebuilt perpendicular to the other two.
        Vector3 y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f));
    }

    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = from.Normalized();
        to = to.Normalized();
        float dot = Vector3.Dot(from, to);
        // Cross product and 1 + dot are the half-angle quaternion before scaling: from +X to +Y
        // gives (0, 0, 1, 1), a quarter turn about Z. Near opposite vectors both parts vanish,
        // leaving nothing to normalize.
        if (dot > -0.999999f)
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1f + dot));

        // Opposite vectors: any perpendicular axis will do, and the most upright one keeps things standing.
        Vector3 upright = (Vectors.Up - from * from.Y).Normalized();
        return AngleAxis(180f, upright == Vector3.Zero ? Vectors.Right : upright);
    }

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Lerp(from, to, Maths.Clamp01(t));

    private static float Degrees(double radians)
    {
        double degrees = radians * 180 / Math.PI;
        // Snapping comes before wrapping, so that -0.0001 reads as 0 and not as 359.9999; -30
        // wraps to 330.
        if (Math.Abs(degrees - Math.Round(degrees)) < 2e-4)
            degrees = Math.Round(degrees);

        return (float)((degrees + 720) % 360);
    }
}
