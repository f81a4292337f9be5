namespace Quenmark.Platform.Tests;

public sealed class MathsTests
{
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
        Near(new Vector3(1, 2, -2) / 3, Rotations.Look(new Vector3(1, 2, -2)).Rotate(Vectors.Forward));
        Near(-Vectors.Right, Rotations.FromTo(Vectors.Right, -Vectors.Right).Rotate(Vectors.Right));
        Near(Vectors.Down, Rotations.FromTo(Vectors.Up, Vectors.Down).Rotate(Vectors.Up));
        Near(Vector3.Zero, new Vector3(1e-6f, 0, 0).Normalized());
    }

    [Theory]
    [InlineData("[]", 3, 0)]
    [InlineData("[[0, 2], [1, 4]]", -1, 2)]
    [InlineData("[[0, 0], [2, 1]]", 0.5, 0.15625)]
    [InlineData("{ linear: [[0, 0], [2, 1]] }", 0.5, 0.25)]
    [InlineData("{ steps: [[0, 3], [2, 1]] }", 1.9, 3)]
    public void CurvesAreHermiteAndLevelBeyondTheirKeys(string yaml, float time, float expected) =>
        Assert.Equal(expected, YamlReader.Parse("curve", yaml).AsCurve().Evaluate(time), 5);
}
