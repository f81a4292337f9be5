namespace Quenmark.Game;

/// <summary>A fan of evenly spaced rays: a light's whole sweep, or a finer one into a single gap of it.</summary>
public sealed class SightIteration(int numSteps)
{
    public SightRay[] Rays { get; } = new SightRay[numSteps];

    /// <summary>For each ray, where the next one would land on the same surface.</summary>
    public Vector2[] NextPoints { get; } = new Vector2[numSteps];

    public int Count => Rays.Length;

    public void Set(int index, in SightRay ray, float step)
    {
        Rays[index] = ray;
        NextPoints[index] = ray.ExpectedPoint(step);
    }
}
