/*
 * Posting an event sets its states, takes a new id and walks the event's parts, starting voices
 * for those that have layers. An event that chooses by state also leaves a follower, through which
 * SetState later swaps voices under the same id. At the end of a frame, OnStage drops followers of
 * dead sources, aims or skips the voices and keeps finished ones for reuse. The voice list is
 * shared with the mixer's thread, so changes to it happen under Mixer.Gate; Play, StartVoice and
 * Aim rely on their caller holding that lock.
 */
namespace Quenmark.Platform;

/// <summary>
/// Turns posted events into voices and aims them every frame. Without an output, time passes in silence.
/// </summary>
public sealed class SoundEngine : Service<SoundEngine>
{
    private const int MaxVoices = 128;

    /// <summary>Ends events that, by a slip in content, include themselves.</summary>
    private const int MaxNesting = 8;

    /// <summary>
    /// Recipes up to this length are made on the spot: waiting for another thread would make them late.
    /// </summary>
    private const int InstantFrames = SoundMixer.SampleRate / 4;

    private readonly Stack<Voice> m_spareVoices = [];
    private readonly List<Follower> m_followers = [];
    private NoiseSource m_variation = new(1);
    private uint m_lastId;
    private bool m_hasDevice;
    private List<float>? m_capture;
    /// <summary>
    /// The fraction of a sample frame carried to the next capture. At 800.5 a frame, the blocks are
    /// 800 and 801 long in turn, so no time is lost to rounding.
    /// </summary>
    private double m_uncapturedFrames;
    private SoundMix? m_mix;

    internal Event<SoundEvent, Entity?> Posted { get; } = new();

    internal SoundControls Controls { get; } = new();

    internal SoundSpace Space { get; } = new();

    private SoundMixer Mixer { get; } = new();

    private bool IsHeard => m_hasDevice || m_capture is not null;

    /// <summary>Hands the mixer to a sound device, which from then on sets the pace of every voice.</summary>
    public SoundMixer ConnectDevice()
    {
        m_hasDevice = true;
        // Voices started while nothing was listening never asked for their recordings, so they
        // must do so now.
        foreach (var voice in Mixer.Voices)
            voice.Sound.Recording.RenderInBackground();
        return Mixer;
    }

    /// <summary>Stands in for a device: every frame appends its left and right samples to the returned list.</summary>
    public List<float> Capture() => m_capture = [];

    internal uint Post(SoundEvent sound, Entity? source)
    {
        // States come first, so that an event which both sets and follows a group picks its case
        // by the new value.
        foreach (var state in sound.Sets)
            SetState(state);

        // Counting before use makes the first id 1, which leaves 0 to mean none.
        var id = ++m_lastId;
        lock (Mixer.Gate)
            Play(id, sound, sound, source, 0);
        Posted.Raise(sound, source);
        return id;
    }

    internal void Stop(uint id, float fadeSeconds)
    {
        // Without its followers gone, the next state change would start new voices under the
        // stopped id.
        for (var i = m_followers.Count - 1; i >= 0; i--)
        {
            if (m_followers[i].Id == id)
                m_followers.RemoveAt(i);
        }

        lock (Mixer.Gate)
        {
            foreach (var voice in Mixer.Voices)
            {
                if (voice.Id == id)
                    voice.Stop(fadeSeconds);
            }
        }
    }

    internal void StopAll()
    {
        m_followers.Clear();
        lock (Mixer.Gate)
            Mixer.Voices.Clear();
    }

    internal bool TryGetPosition(uint id, out int milliseconds)
    {
        lock (Mixer.Gate)
        {
            foreach (var voice in Mixer.Voices)
            {
                // Several voices can share an id; the first unfinished one in the list answers for
                // all.
                if (voice.Id != id || voice.IsFinished)
                    continue;
                milliseconds = (int)(voice.Seconds * 1000);
                return true;
            }
        }

        milliseconds = 0;
        return false;
    }

    internal void Seek(uint id, int milliseconds)
    {
        lock (Mixer.Gate)
        {
            foreach (var voice in Mixer.Voices)
            {
                if (voice.Id == id)
                    voice.Seconds = milliseconds / 1000.0;
            }
        }
    }

    internal void SetState(SoundState state)
    {
        // Read before the change, since the old value is needed to tell whether a follower's case
        // differs.
        var before = Controls.GetState(state.Group);
        Controls.SetState(state);
        lock (Mixer.Gate)
        {
            // Play may append followers during this loop; walking backward never reaches those.
            for (var i = m_followers.Count - 1; i >= 0; i--)
            {
                var (id, sound, source) = m_followers[i];
                // Two values that both fall to "default" give the same case, so the sound carries
                // on without a restart.
                if (sound.State != state.Group || sound.CaseFor(before) == sound.CaseFor(state.Value))
                    continue;
                foreach (var voice in Mixer.Voices)
                {
                    // Play passes the following event as posted for its state cases, so this finds
                    // the voices it chose. They are stopped before the next case starts, or that
                    // one would match too.
                    if (voice.Id == id && voice.Posted == sound)
                        voice.Stop(voice.Sound.FadeOut);
                }

                if (sound.CaseFor(state.Value) is { } next)
                    Play(id, sound, next, source, 1);
            }
        }
    }

    protected internal override void OnStage(FrameStage stage)
    {
        if (stage != FrameStage.EndOfFrame)
            return;

        for (var i = m_followers.Count - 1; i >= 0; i--)
        {
            if (IsGone(m_followers[i].Source))
                m_followers.RemoveAt(i);
        }

        var frames = Time.UnscaledDelta * (double)SoundMixer.SampleRate;
        lock (Mixer.Gate)
        {
            for (var i = Mixer.Voices.Count - 1; i >= 0; i--)
            {
                var voice = Mixer.Voices[i];
                // A loop whose source is gone could never be stopped again.
                if (voice.Sound.Loop && !voice.IsStopping && IsGone(voice.Source))
                    voice.Stop(voice.Sound.FadeOut);
                // A heard voice is moved by the mixer; skipping it here as well would advance it
                // twice.
                if (IsHeard)
                    Aim(voice);
                else
                    voice.Skip(frames);
                if (!voice.IsFinished)
                    continue;
                Mixer.Voices.RemoveAt(i);
                m_spareVoices.Push(voice);
            }
        }

        if (m_capture is not null)
            CaptureFrames(m_capture, frames);
    }

    private static bool IsGone(Entity? source) => source is not null && !source.IsAlive();

    private void Play(uint id, SoundEvent posted, SoundEvent sound, Entity? source, int depth)
    {
        if (depth > MaxNesting)
            return;

        // Runs before this event's own voice is added, so an event that stops its own bus does not
        // silence itself.
        foreach (var voice in Mixer.Voices)
        {
            var isNamed =
                voice.Source == source && (sound.Stops.Contains(voice.Sound) || sound.Stops.Contains(voice.Posted));
            if (isNamed || sound.StopsBuses.Contains(voice.Sound.Bus))
                voice.Stop(voice.Sound.FadeOut);
        }

        if (sound.Layers.Count > 0)
            StartVoice(id, posted, sound, source);
        foreach (var part in sound.Plays)
            Play(id, posted, part, source, depth + 1);

        if (sound.State is not null)
        {
            // Added even when no case fits now, so that a later state can still start one.
            m_followers.Add(new Follower(id, sound, source));
            if (sound.CaseFor(Controls.GetState(sound.State)) is { } current)
                Play(id, sound, current, source, depth + 1);
        }
        else if (sound.Switch is not null && sound.CaseFor(Controls.GetSwitch(sound.Switch, source)) is { } chosen)
        {
            Play(id, posted, chosen, source, depth + 1);
        }
    }

    private void StartVoice(uint id, SoundEvent posted, SoundEvent sound, Entity? source)
    {
        // At the limit the new voice is dropped, though the caller still gets an id.
        if (Mixer.Voices.Count >= MaxVoices)
            return;

        var voice = m_spareVoices.TryPop(out var spare) ? spare : new Voice();
        voice.Start(id, posted, sound, source, 1f + sound.Vary * m_variation.Next());
        Mixer.Voices.Add(voice);
        if (!IsHeard)
            return;

        // The first aim after Start sets the levels at once instead of gliding, which also
        // replaces those left in a reused voice.
        Aim(voice);
        if (sound.Recording.Frames <= InstantFrames)
            sound.Recording.RenderNow();
        else
            sound.Recording.RenderInBackground();
    }

    private void Aim(Voice voice)
    {
        var sound = voice.Sound;
        m_mix ??= Assets.Find<SoundMix>(SoundMix.DefaultPath) ?? new SoundMix();
        var level = sound.Volume * m_mix.LevelOf(sound.Bus, Controls);
        // A parameter never set is read as the largest float, and a curve value below 0 counts as
        // silence.
        if (sound is { VolumeBy: { } parameter, VolumeCurve: { } curve })
            level *= MathF.Max(0f, curve.Evaluate(Controls.GetParameter(parameter, voice.Source) ?? float.MaxValue));

        if (voice.Source.IsAlive())
            voice.Position = voice.Source.Transform.Position;
        var heard = sound.Range > 0f && voice.Source is not null
            ? Space.Hear(voice.Position, sound.Range)
            : Hearing.Plain;
        voice.Aim(level * heard.Left, level * heard.Right, heard.Brightness);
    }

    private void CaptureFrames(List<float> capture, double frames)
    {
        // A voice without samples stands still and silent, so each recording must be ready before
        // the block is mixed.
        foreach (var voice in Mixer.Voices)
            voice.Sound.Recording.RenderNow();
        m_uncapturedFrames += frames;
        var block = new float[2 * (int)m_uncapturedFrames];
        m_uncapturedFrames -= block.Length / 2;
        Mixer.Mix(block);
        capture.AddRange(block);
    }

    /// <summary>A posted event that keeps following a state group.</summary>
    private readonly record struct Follower(uint Id, SoundEvent Sound, Entity? Source);
}
