namespace Quenmark.Platform;

/// <summary>The tracks of a clip, written as a map from their names to their keys.</summary>
internal sealed class TrackList : IContentValue<TrackList>
{
    public List<Track> Items { get; } = [];

    public static TrackList Read(ContentNode node, ContentReader reader)
    {
        var tracks = new TrackList();
        foreach ((ContentScalar name, ContentNode keys) in node.AsMap().Entries)
        {
            if (!keys.IsNone && !keys.IsNull)
                ContentProblems.Guard(() => tracks.Items.Add(new Track(name, keys)));
        }

        return tracks;
    }
}
