/*
 * Reduces comparisons to an absolute difference, taken axis by axis for vectors.
 */
namespace Quenmark.Game;

/// <summary>Comparisons that forgive the last digit of a float.</summary>
public static class ValueHelper
{
    private const double Tolerance = 1e-6;

    public static bool FloatEqual(float value1, float value2) => FloatEqualZero(value1 - value2);

    /// <summary>
    /// The bound does not scale: near 100, neighbouring floats lie about 7.6e-6 apart, so only
    /// identical values pass.
    /// </summary>
    public static bool FloatEqualZero(float value) => MathF.Abs(value) <= Tolerance;

    public static bool Vector3Equal(Vector3 value1, Vector3 value2) =>
        FloatEqual(value1.X, value2.X) && FloatEqual(value1.Y, value2.Y) && FloatEqual(value1.Z, value2.Z);
}
