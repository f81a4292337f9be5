namespace Quenmark.Platform;

/// <summary>A sound that a timeline posts, on a named object or else on its player.</summary>
internal sealed class TimelineSound
{
    [Designer] public float At { get; set; }

    [Designer] public SoundEvent? Sound { get; set; }

    [Designer] public string On { get; set; } = "";

    /// <summary>For music and other long sounds: they fade when the timeline is stopped.</summary>
    [Designer] public bool EndsWithTimeline { get; set; }
}
