namespace Quenmark.Platform;

/// <summary>
/// Works out what distance, direction, walls and shut doors do to a sound on its way to the listener.
/// </summary>
internal sealed class SoundSpace
{
    private const float MuffledLevel = 0.4f;
    private const float MuffledBrightness = 0.12f;

    /// <summary>Height counts this many times over, since a floor lies between one storey and the next.</summary>
    private const float HeightWeight = 2.5f;

    /// <summary>How far to the side a sound must be to lean fully into one ear.</summary>
    private const float PanWidth = 6f;

    private const float MostPan = 0.7f;

    // Null stands for everywhere that is in no room.
    private readonly List<SoundRoom?> m_roomsInEarshot = [];
    private long m_earshotFrame = -1;

    public List<SoundListener> Listeners { get; } = [];

    public List<SpatialSoundListener> SpatialListeners { get; } = [];

    public List<SoundRoom> Rooms { get; } = [];

    public List<SoundPortal> Portals { get; } = [];

    public Hearing Hear(Vector3 position, float range)
    {
        if (FindListener() is not { } listener)
            return Hearing.Plain;

        var offset = position - listener.Transform.Position;
        var nearness = 1f - (offset with { Y = offset.Y * HeightWeight }).Length() / range;
        if (nearness <= 0f)
            return new Hearing(0f, 0f, 1f);

        var isMuffled = IsMuffled(position);
        var level = nearness * MathF.Sqrt(nearness) * (isMuffled ? MuffledLevel : 1f);
        var pan = MostPan * Math.Clamp(Vector3.Dot(offset, listener.Transform.Right) / PanWidth, -1f, 1f);
        return new Hearing(
            level * MathF.Min(1f, 1f - pan), level * MathF.Min(1f, 1f + pan), isMuffled ? MuffledBrightness : 1f);
    }

    private SoundListener? FindListener()
    {
        for (var i = Listeners.Count - 1; i >= 0; i--)
        {
            if (Listeners[i].IsDefault)
                return Listeners[i];
        }

        return null;
    }

    private bool IsMuffled(Vector3 position)
    {
        if (Rooms.Count == 0 || SpatialListeners.Count == 0)
            return false;
        if (m_earshotFrame != Time.Frame)
            FindRoomsInEarshot(SpatialListeners[^1].Transform.Position);

        // A door or window is heard plainly from both of the rooms it joins.
        foreach (var portal in Portals)
        {
            if (portal.Contains(position))
                return !m_roomsInEarshot.Contains(RoomAt(portal.Front))
                    && !m_roomsInEarshot.Contains(RoomAt(portal.Back));
        }

        return !m_roomsInEarshot.Contains(RoomAt(position));
    }

    private void FindRoomsInEarshot(Vector3 ear)
    {
        m_earshotFrame = Time.Frame;
        m_roomsInEarshot.Clear();
        m_roomsInEarshot.Add(RoomAt(ear));
        for (var i = 0; i < m_roomsInEarshot.Count; i++)
        {
            foreach (var portal in Portals)
            {
                if (!portal.IsOpen)
                    continue;
                var (front, back) = (RoomAt(portal.Front), RoomAt(portal.Back));
                if (front == m_roomsInEarshot[i] && !m_roomsInEarshot.Contains(back))
                    m_roomsInEarshot.Add(back);
                else if (back == m_roomsInEarshot[i] && !m_roomsInEarshot.Contains(front))
                    m_roomsInEarshot.Add(front);
            }
        }
    }

    /// <summary>The smallest room wins, since the box of a bent room also covers the room in its corner.</summary>
    private SoundRoom? RoomAt(Vector3 position)
    {
        SoundRoom? found = null;
        foreach (var room in Rooms)
        {
            if (room.Contains(position) && (found is null || room.Area < found.Area))
                found = room;
        }

        return found;
    }
}
