namespace Quenmark.Platform;

/// <summary>Keys, clips, appearances, sounds and signals on one clock.</summary>
[ContentFolder("timelines")]
public sealed class Timeline : Asset
{
    [Designer] private float? m_duration;
    [Designer] private Ease m_ease;
    [Designer] private TrackList m_tracks = new();
    [Designer] private List<ClipEvent> m_signals = [];

    public double Duration => Keys.Length;

    [Designer] public double FrameRate { get; set; } = 60d;

    [Designer] internal List<TimelineClip> Clips { get; set; } = [];

    /// <summary>Objects that are active only between pairs of times.</summary>
    [Designer] internal Dictionary<string, float[]> Show { get; set; } = [];

    [Designer] internal List<TimelineSound> Sounds { get; set; } = [];

    /// <summary>Its own tracks and signals, which play like one long clip.</summary>
    internal AnimationClip Keys =>
        field ??= new AnimationClip(m_tracks, m_duration) { Source = Source, Ease = m_ease, Events = m_signals };

    internal string? FindActivationTrack(Entity player, Entity switched)
    {
        foreach (string name in Show.Keys)
        {
            if (name.EndsWith(switched.Name, StringComparison.Ordinal)
                && ObjectFinder.Find(player, name, true) == switched)
                return name;
        }

        return null;
    }
}
