/*
 * Plays the clips of one object in order of their start, cross-fading each from the one before.
 * All clips bind to one pose, so a property that only one of them keys fades from or to its rest.
 * The object's animator is suspended from construction until Release.
 */
namespace Quenmark.Platform;

/// <summary>The clips that a timeline plays on one object, one after another.</summary>
internal sealed class ClipLane
{
    private readonly Pose m_pose = new();
    private readonly List<(TimelineClip Place, BoundClip Clip)> m_clips = [];
    private readonly Animator? m_animator;

    public ClipLane(Entity actor, IEnumerable<TimelineClip> clips)
    {
        m_animator = actor.Get<Animator>();
        m_animator?.Suspend();
        foreach (TimelineClip place in clips.OrderBy(place => place.At))
        {
            if (place.Clip != null)
                m_clips.Add((place, new BoundClip(place.Clip, actor, m_pose)));
        }
    }

    public void Show(float time)
    {
        if (m_clips.Count == 0)
            return;

        int index = IndexAt(time);
        TimelineClip place = m_clips[index].Place;
        // A clip at 4 with a fade of 0.5 is still fading at 4.2, with a share of 0.4.
        bool isFading = index > 0 && time - place.At < place.Fade;
        if (isFading)
        {
            // The earlier clip keeps running during the fade; its values must be marked before the
            // next Gather resets the pose.
            Gather(index - 1, time);
            m_pose.Mark();
        }

        Gather(index, time);
        if (isFading)
            m_pose.FadeFromMark((time - place.At) / place.Fade);
        m_pose.Write();
    }

    public void RaiseEvents(float from, float to)
    {
        // Only the clip showing at the end of the span raises events.
        if (m_clips.Count > 0 && m_clips[IndexAt(to)] is var (place, clip))
            clip.RaiseEvents(place.ClipTime(from), place.ClipTime(to));
    }

    public void Release()
    {
        // The rest pose is restored before the animator takes over again.
        m_pose.Revert();
        m_animator?.Resume();
    }

    private void Gather(int index, float time)
    {
        m_pose.Begin();
        m_clips[index].Clip.Sample(m_clips[index].Place.ClipTime(time));
    }

    /// <summary>
    /// Before the first clip starts this still gives 0, so that clip already sets the pose.
    /// </summary>
    private int IndexAt(float time)
    {
        int index = m_clips.Count - 1;
        while (index > 0 && m_clips[index].Place.At > time)
            index--;
        return index;
    }
}
