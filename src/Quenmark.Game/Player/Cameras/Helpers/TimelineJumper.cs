namespace Quenmark.Game;

/// <summary>Sends a timeline to another time, by chance, so that a loop does not look like one.</summary>
public sealed class TimelineJumper : Component
{
    private const float Certain = 0.95f;

    [Designer] public TimelinePlayer? director;
    [Designer] public float probability;

    public void SetProbability(float value) => probability = value;

    public void TryJumpToTime(float time)
    {
        if (director == null)
        {
            Log.Info("No timeline to jump");
            return;
        }

        if (probability <= Certain && Rng.Value >= probability)
            return;

        Log.Info("Timeline jumping");
        director.Time = time;
        director.Evaluate();
    }
}
