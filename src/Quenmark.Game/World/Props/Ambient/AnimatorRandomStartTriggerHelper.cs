namespace Quenmark.Game;

/// <summary>Restarts an animator after a random wait, so that props of one kind do not move in step.</summary>
public sealed class AnimatorRandomStartTriggerHelper : Component
{
    /// <summary>The longest wait.</summary>
    [Designer] private float timer = 10f;

    [Designer] private float minTriggerDelay = 0.5f;
    [Designer] private float maxTriggerDelay = 5f;

    protected override void Start()
    {
        if (Get<Animator>() is { } animator)
            StartRoutine(RestartLater(animator));
        else
            Log.Error($"AnimatorRandomStartTriggerHelper: No animator was found on {Name}.");
    }

    private IEnumerator<Wait> RestartLater(Animator animator)
    {
        yield return Wait.Seconds(MathF.Min(Rng.Range(minTriggerDelay, maxTriggerDelay), timer));
        animator.SetTrigger("Restart");
    }
}
