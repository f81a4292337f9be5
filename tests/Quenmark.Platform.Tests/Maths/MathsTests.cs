/*
 * Pins down the conventions the rest of the engine's maths rests on: the axes and signs of
 * rotations, clamped blends, rounding, the range of random integers and the shape of curves. Most
 * checks call the static helpers directly. Only the check on transforms needs a scene, since it
 * compares a root with a child under a turned parent.
 */
namespace Quenmark.Platform.Tests;

public sealed class MathsTests
{
    /// <summary>
    /// The comparison has no tolerance, and angles come back from 0 up to 360, so a roll of 350 is
    /// not read as -10. At a pitch of 90 yaw and roll turn about the same axis, and the turn is
    /// expected back as yaw with a roll of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(30, 180, 350)]
    [InlineData(90, 45, 0)]
    public void EulerAnglesReadBackExactly(float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), Rotations.Euler(x, y, z).EulerAngles());

    [Fact]
    public void TheWorldIsLeftHandedAndOppositeVectorsHaveARotation()
    {
        static void Near(Vector3 expected, Vector3 actual) =>
            Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"{actual}");

        Near(Vectors.Right, Rotations.Euler(0, 90, 0).Rotate(Vectors.Forward));
        Near(Vectors.Down, Rotations.Euler(90, 0, 0).Rotate(Vectors.Forward));
        // The vector (1, 2, -2) has length 3, so dividing by 3 gives its unit direction.
        Near(new Vector3(1, 2, -2) / 3, Rotations.Look(new Vector3(1, 2, -2)).Rotate(Vectors.Forward));
        // Opposite vectors have no cross product to serve as an axis. Any perpendicular axis will
        // do, so only the place where the vector lands is checked.
        Near(-Vectors.Right, Rotations.FromTo(Vectors.Right, -Vectors.Right).Rotate(Vectors.Right));
        Near(Vectors.Down, Rotations.FromTo(Vectors.Up, Vectors.Down).Rotate(Vectors.Up));
        Near(Vector3.Zero, new Vector3(1e-6f, 0, 0).Normalized());
    }

    [Fact]
    public void BlendsClampRoundingIsHalfToEvenAndATransformKeepsTheSignItWasGiven()
    {
        // The weight 2 is clamped to 1 and the weight -1 to 0.
        Assert.Equal((1f, 0f), (Maths.Lerp(0, 1, 2), Vectors.Lerp(default, Vector3.One, -1).X));
        Assert.Equal([2, 4, -2], new[] { 2.5f, 3.5f, -2.5f }.Select(Maths.RoundToInt));

        // The two ends are the same turn but for their sign: the blend goes the short way between them.
        Quaternion half = Rotations.Lerp(Rotations.Euler(0, 10, 0), -Rotations.Euler(0, 30, 0), 0.5f);
        Assert.Equal(20f, half.EulerAngles().Y, 1e-3f);
        Assert.Equal(1f, half.Length(), 1e-5f);

        using var run = TestRun.WithScene("Root: {}\nTurned: { rotation: 30, children: { Child: {} } }");
        Quaternion negative = -Rotations.Euler(0, 45, 0);
        foreach (Transform transform in new[] { run["Root"].Transform, run["Child"].Transform })
        {
            transform.Rotation = negative;
            // Both signs are the same turn, but the components are compared here, so a detour
            // through the parent's rotation must not flip them.
            Assert.Equal(negative, transform.Rotation);
        }

        // The upper bound is excluded: 500 draws give both 0 and 1, but no 2.
        Assert.Equal([0, 1], Enumerable.Range(0, 500).Select(_ => Rng.Range(0, 2)).Distinct().Order());
    }

    /// <summary>
    /// No keys give 0, and times before the first key hold its value. With keys at 0 and 2, time
    /// 0.5 is t = 0.25, so the smooth curve gives 3t² - 2t³ = 0.15625 and the linear one 0.25.
    /// Steps hold 3 until the next key is reached.
    /// </summary>
    [Theory]
    [InlineData("[]", 3, 0)]
    [InlineData("[[0, 2], [1, 4]]", -1, 2)]
    [InlineData("[[0, 0], [2, 1]]", 0.5, 0.15625)]
    [InlineData("{ linear: [[0, 0], [2, 1]] }", 0.5, 0.25)]
    [InlineData("{ steps: [[0, 3], [2, 1]] }", 1.9, 3)]
    public void CurvesAreHermiteAndLevelBeyondTheirKeys(string yaml, float time, float expected) =>
        Assert.Equal(expected, YamlReader.Parse("curve", yaml).AsCurve().Evaluate(time), 5);
}
