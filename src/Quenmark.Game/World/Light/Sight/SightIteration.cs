namespace Quenmark.Game;

/// <summary>A fan of evenly spaced rays: a light's whole sweep, or a finer one into a single gap of it.</summary>
public sealed class SightIteration(int numSteps)
{
    public float[] RayAngles { get; } = new float[numSteps];
    public bool[] Hits { get; } = new bool[numSteps];
    public float[] Distances { get; } = new float[numSteps];
    public Vector2[] Points { get; } = new Vector2[numSteps];
    public Vector2[] Directions { get; } = new Vector2[numSteps];
    public Vector2[] Normals { get; } = new Vector2[numSteps];

    /// <summary>For each ray, where the next one would land on the same surface.</summary>
    public Vector2[] NextPoints { get; } = new Vector2[numSteps];

    public int Count => Hits.Length;

    public SightRay this[int i]
    {
        get => new(Hits[i], Points[i], Distances[i], RayAngles[i], Normals[i], Directions[i]);
        set => (Hits[i], Points[i], Distances[i], RayAngles[i], Normals[i], Directions[i]) = value;
    }

    public void ExpectNextPoint(int index, float step) => NextPoints[index] = this[index].ExpectedPoint(step);
}
