/*
 * Holds the tracks and events of a clip as content describes them; BoundClip ties them to a scene
 * and plays them.
 */
namespace Quenmark.Platform;

/// <summary>Keyed properties of the objects below whoever plays it, and methods to call on the way.</summary>
[ContentFolder("animations")]
public sealed class AnimationClip : Asset
{
    [Designer] private float? m_length;
    [Designer] private TrackList m_tracks = new();

    public AnimationClip()
    {
    }

    internal AnimationClip(TrackList tracks, float? length) => (m_tracks, m_length) = (tracks, length);

    public float Length => m_length ??= MeasureLength();

    [Designer] public bool Loop { get; set; }

    [Designer] public Ease Ease { get; set; }

    [Designer] internal List<ClipEvent> Events { get; set; } = [];

    internal List<Track> Tracks => m_tracks.Items;

    private float MeasureLength()
    {
        // Bare lists count only when no track has times: with one timed track ending at 0.5, a
        // bare list is squeezed into 0.5 seconds. No tracks give 0.
        List<Track> timed = Tracks.FindAll(track => track.HasTimes);
        return (timed.Count > 0 ? timed : Tracks).Select(track => track.Length).DefaultIfEmpty().Max();
    }
}
