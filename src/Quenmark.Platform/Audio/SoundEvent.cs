namespace Quenmark.Platform;

/// <summary>
/// Something that can be posted: it plays its own recipe, plays or chooses other events, and stops some.
/// </summary>
[ContentFolder("sounds")]
public sealed class SoundEvent : Asset, IContentChecked
{
    private const float LongestDuration = 300f;

    private Recording? m_recording;

    [Designer] public List<SoundLayer> Layers { get; set; } = [];

    /// <summary>Seconds; 0 means until the last stroke has died away.</summary>
    [Designer] public float Length { get; set; }

    [Designer] public bool Loop { get; set; }

    /// <summary>How much of the room rings along, from 0 to about 1.</summary>
    [Designer] public float Echo { get; set; }

    /// <summary>The peak level, where 1 is full scale.</summary>
    [Designer] public float Volume { get; set; } = 0.2f;

    /// <summary>The share by which each playing may be higher or lower, so that repeats do not tire.</summary>
    [Designer] public float Vary { get; set; }

    [Designer] public SoundBus Bus { get; set; }

    /// <summary>The distance at which an effect or ambience falls silent; 0 is heard alike everywhere.</summary>
    [Designer] public float Range { get; set; }

    /// <summary>Spreads a looping bed of noise over both ears.</summary>
    [Designer] public bool Wide { get; set; }

    [Designer] public float FadeIn { get; set; }

    /// <summary>Seconds of fading when another event or a change of state ends this one.</summary>
    [Designer] public float FadeOut { get; set; } = 0.1f;

    /// <summary>A parameter that scales the volume through <see cref="VolumeCurve"/>.</summary>
    [Designer] public SoundParameter? VolumeBy { get; set; }

    [Designer] public Curve? VolumeCurve { get; set; }

    /// <summary>Events that are played along with this one.</summary>
    [Designer] public List<SoundEvent> Plays { get; set; } = [];

    /// <summary>The switch group whose value on the source picks one of <see cref="Cases"/>.</summary>
    [Designer] public string? Switch { get; set; }

    /// <summary>The state group that picks one of <see cref="Cases"/>, anew at every change until stopped.</summary>
    [Designer] public string? State { get; set; }

    /// <summary>The event for each value; the one named "default" serves the rest.</summary>
    [Designer] public Dictionary<string, SoundEvent> Cases { get; set; } = [];

    /// <summary>Events that end on the same source.</summary>
    [Designer] public List<SoundEvent> Stops { get; set; } = [];

    /// <summary>Buses whose every sound ends, on any source.</summary>
    [Designer] public List<SoundBus> StopsBuses { get; set; } = [];

    /// <summary>States that are set when this event itself is posted.</summary>
    [Designer] public List<SoundState> Sets { get; set; } = [];

    /// <summary>The length of the event's own recipe in seconds.</summary>
    public float Duration
    {
        get
        {
            if (Length > 0f)
                return Length;
            var end = 0f;
            foreach (var layer in Layers)
                end = MathF.Max(end, layer.End);
            return Echo > 0f && !Loop ? end + Synthesizer.EchoTail : end;
        }
    }

    internal int Frames => Math.Max(1, (int)MathF.Round(Duration * Synthesizer.SampleRate));

    internal Recording Recording => m_recording ??= new Recording(this);

    public void Check(ContentNode node)
    {
        if (Layers.Count > 0 && Duration is not (> 0f and <= LongestDuration))
            throw node.Error($"a sound needs a length, or layers that die away, of up to {LongestDuration} seconds.");
        if (Layers.Exists(layer => layer.At < 0f || layer.Every < 0f || layer.Scatter < 0f || layer.Pitch <= 0f))
            throw node.Error("a layer's times and scatter cannot be negative, and its pitch must be above 0.");
    }

    internal SoundEvent? CaseFor(string? value) =>
        value is not null && Cases.TryGetValue(value, out var chosen) ? chosen : Cases.GetValueOrDefault("default");
}
