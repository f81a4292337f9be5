namespace Quenmark.Platform;

/// <summary>Plays one of a few named clips, or shows it at a chosen moment.</summary>
public sealed class ClipPlayer : Component, IAnimated
{
    [Designer] private Dictionary<string, AnimationClip> m_clips = [];

    private readonly Dictionary<string, BoundClip> m_bound = [];
    private readonly Pose m_pose = new();
    private BoundClip? m_playing;
    private float m_time;

    public int Count => m_clips.Count;

    int IAnimated.Pass => 0;

    /// <summary>The clips keep the order in which they were written.</summary>
    public string NameAt(int index) => m_clips.Keys.ElementAt(index);

    public float LengthOf(string name) => m_clips.GetValueOrDefault(name)?.Length ?? 0f;

    /// <summary>Plays a clip from its start, in scaled time.</summary>
    public void Play(string name)
    {
        m_playing = Find(name);
        m_time = 0f;
    }

    /// <summary>Shows a clip at a share of its length. Whoever samples drives the clip: playback stops.</summary>
    public void Sample(string name, float normalizedTime)
    {
        if (Find(name) is not { } clip)
            return;

        // The first pose is also shown as a clip starts playing.
        if (clip != m_playing || normalizedTime > 0f)
            m_playing = null;
        Show(clip, normalizedTime * clip.Clip.Length);
    }

    protected override void OnEnable() => AnimationRunner.Current.Add(this);

    protected override void OnDisable() => AnimationRunner.Current.Remove(this);

    void IAnimated.Animate()
    {
        if (m_playing is not { } clip)
            return;

        float from = m_time;
        m_time += Time.Delta;
        if (!clip.Clip.Loop && m_time >= clip.Clip.Length)
            m_playing = null;
        Show(clip, m_time);
        clip.RaiseEvents(from, m_time);
    }

    private void Show(BoundClip clip, float time)
    {
        m_pose.Begin();
        clip.Sample(time);
        m_pose.Write();
    }

    private BoundClip? Find(string name)
    {
        if (m_bound.TryGetValue(name, out BoundClip? bound))
            return bound;
        if (m_clips.TryGetValue(name, out AnimationClip? clip))
            return m_bound[name] = new BoundClip(clip, Entity, m_pose);

        Log.Warning($"[Animation] {Entity.Name} has no clip \"{name}\".");
        return null;
    }
}
