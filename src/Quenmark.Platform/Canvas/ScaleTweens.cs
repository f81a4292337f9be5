namespace Quenmark.Platform;

/// <summary>Eases objects to a new scale in real time, so that buttons still answer while the game is paused.</summary>
public sealed class ScaleTweens : Service<ScaleTweens>
{
    private readonly List<(Transform Target, Vector3 From, Vector3 To, double Start, float Duration)> m_running = [];

    /// <summary>Replaces the object's running tween, if any.</summary>
    public static void Start(Transform target, float scale, float duration)
    {
        var running = Current.m_running;
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].Target == target)
                running.RemoveAt(i);
        }

        running.Add((target, target.LocalScale, new Vector3(scale), Time.UnscaledNow, duration));
    }

    protected internal override void OnStage(FrameStage stage)
    {
        for (var i = m_running.Count - 1; stage == FrameStage.Animation && i >= 0; i--)
        {
            var (target, from, to, start, duration) = m_running[i];
            var left = duration > 0 ? 1 - Maths.Clamp01((float)(Time.UnscaledNow - start) / duration) : 0;
            if (target.IsAlive())
                target.LocalScale = Vector3.Lerp(to, from, left * left);
            if (left == 0)
                m_running.RemoveAt(i);
        }
    }
}
