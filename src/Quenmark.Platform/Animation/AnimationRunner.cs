/*
 * Holds the registered players in one list per pass and steps the lists in order during the
 * Animation stage, so all of pass 0 has moved before pass 1 starts. A player's Pass must be 0, 1
 * or 2.
 */
namespace Quenmark.Platform;

/// <summary>Steps every enabled animator, timeline and constraint once a frame.</summary>
internal sealed class AnimationRunner : Service<AnimationRunner>
{
    private readonly List<IAnimated>[] m_passes = [[], [], []];
    private readonly List<IAnimated> m_running = [];

    public void Add(IAnimated player) => m_passes[player.Pass].Add(player);

    public void Remove(IAnimated player) => m_passes[player.Pass].Remove(player);

    protected internal override void OnStage(FrameStage stage)
    {
        if (stage != FrameStage.Animation)
            return;

        foreach (List<IAnimated> pass in m_passes)
        {
            // Events and activation tracks switch other players on and off meanwhile.
            m_running.Clear();
            m_running.AddRange(pass);
            foreach (IAnimated player in m_running)
                Step(player);
        }
    }

    private static void Step(IAnimated player)
    {
        var component = (Component)player;
        try
        {
            // An earlier player in the same pass may have disabled this one after the copy was
            // made.
            if (component.IsActiveAndEnabled)
                player.Animate();
        }
        catch (Exception exception)
        {
            // Catching here lets the remaining players animate after one fails.
            Log.Exception(exception, component);
        }
    }
}
