/*
 * Binds a timeline to the objects around its player and evaluates it at any time asked for. Show
 * sets poses, first through one lane per animated object and then through the timeline's own keys
 * and appearances, which share a pose. RaiseEvents separately handles what happens between two
 * times: sounds, clip events and signals. Release ends it by putting the moved properties back to
 * rest.
 */
namespace Quenmark.Platform;

/// <summary>A timeline that has found its objects, from its first evaluation until it is stopped.</summary>
internal sealed class BoundTimeline
{
    private const float SoundFade = 0.6f;

    private readonly Timeline m_timeline;
    private readonly Entity m_player;
    private readonly Pose m_pose = new();
    private readonly BoundClip m_keys;
    private readonly List<ClipLane> m_lanes = [];
    private readonly List<(AnimatedProperty Active, float[] Times)> m_appearances = [];
    /// <summary>
    /// Only sounds that end with the timeline are kept here, for Release to fade out; others play
    /// on.
    /// </summary>
    private readonly List<uint> m_longSounds = [];
    private bool m_isSilent;

    public BoundTimeline(Timeline timeline, Entity player)
    {
        m_timeline = timeline;
        m_player = player;
        // Lanes come first, so their animators are suspended before the timeline's own keys read
        // their rest values.
        foreach (IGrouping<string, TimelineClip> clips in timeline.Clips.GroupBy(clip => clip.On))
        {
            if (Find(clips.Key) is { } actor)
                m_lanes.Add(new ClipLane(actor, clips));
        }

        m_keys = new BoundClip(timeline.Keys, player, m_pose, searchOutward: true);
        foreach ((string name, float[] times) in timeline.Show)
        {
            if (Find(name) is { } shown && m_pose.Bind(shown, "active") is { } active)
                m_appearances.Add((active, times));
        }
    }

    public void DetachAudio() => m_isSilent = true;

    public void Show(float time)
    {
        foreach (ClipLane lane in m_lanes)
            lane.Show(time);

        m_pose.Begin();
        m_keys.Sample(time);
        // Appearances come after the keys and so override a track that keys the same object's
        // active state.
        foreach ((AnimatedProperty active, float[] times) in m_appearances)
        {
            // Each time passed switches it; an odd list leaves it on to the end.
            bool isShown = false;
            // With times 2 and 5 the object is hidden at 1, shown from 2 and hidden again from 5.
            foreach (float at in times)
                isShown ^= at <= time;
            active.Value = new Vector4(isShown ? 1f : 0f);
        }

        m_pose.Write();
    }

    public void RaiseEvents(float from, float to)
    {
        foreach (TimelineSound sound in m_timeline.Sounds)
        {
            // The start counts and the end does not, so adjoining spans post a sound once, and one
            // at time 0 is heard.
            if (!m_isSilent && from <= sound.At && sound.At < to)
                Post(sound);
        }

        foreach (ClipLane lane in m_lanes)
            lane.RaiseEvents(from, to);
        m_keys.RaiseEvents(from, to);
    }

    public void Release()
    {
        foreach (uint id in m_longSounds)
            Sound.Stop(id, SoundFade);
        foreach (ClipLane lane in m_lanes)
            lane.Release();
        // Clears the timeline's own changes after the lanes have released theirs.
        m_pose.Revert();
    }

    private void Post(TimelineSound sound)
    {
        uint id = Sound.Post(sound.Sound, Find(sound.On));
        if (sound.EndsWithTimeline)
            m_longSounds.Add(id);
    }

    private Entity? Find(string name)
    {
        Entity? found = ObjectFinder.Find(m_player, name, searchOutward: true);
        if (found == null)
            Log.WarningOnce($"[Animation] {m_timeline.Source}: there is no \"{name}\" around {m_player.Name}.");
        return found;
    }
}
