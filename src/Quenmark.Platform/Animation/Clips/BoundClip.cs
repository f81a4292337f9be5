namespace Quenmark.Platform;

/// <summary>A clip whose tracks have found their properties in a scene.</summary>
internal sealed class BoundClip
{
    private readonly List<(Track Track, AnimatedProperty Property)> m_tracks = [];
    private readonly List<(float At, Action Call)> m_events = [];

    /// <param name="searchOutward">Names may also lie outside the root's own subtree.</param>
    public BoundClip(AnimationClip clip, Entity root, Pose pose, bool searchOutward = false)
    {
        Clip = clip;
        foreach (Track track in clip.Tracks)
        {
            Entity? target = ObjectFinder.Find(root, track.Target, searchOutward);
            if (target != null && pose.Bind(target, track.Property) is { } property)
                m_tracks.Add((track, property));
            else
                Log.WarningOnce(
                    $"[Animation] {clip.Source}: {root.Name} has nothing for the track \"{track.Name}\" to move.");
        }

        foreach (ClipEvent clipEvent in clip.Events)
        {
            if (clipEvent.Bind(root, searchOutward) is { } call)
                m_events.Add((MathF.Min(clipEvent.At, clip.Length), call));
        }
    }

    public AnimationClip Clip { get; }

    /// <summary>Adds the clip's values at a time since its start to the pose being gathered.</summary>
    public void Sample(float time)
    {
        float length = Clip.Length;
        time = Clip.Loop && length > 0f ? time % length : MathF.Min(time, length);
        foreach ((Track track, AnimatedProperty property) in m_tracks)
            track.Apply(property, time, Clip);
    }

    /// <summary>
    /// Calls the events after <paramref name="from"/> up to <paramref name="to"/>; a start at 0 counts too.
    /// </summary>
    public void RaiseEvents(float from, float to)
    {
        if (to <= from)
            return;

        foreach ((float at, Action call) in m_events)
        {
            float due = at;
            if (Clip.Loop && Clip.Length > 0f)
                due += MathF.Floor((to - at) / Clip.Length) * Clip.Length;
            if (due >= 0f && due <= to && (due > from || from == 0f))
                call();
        }
    }
}
