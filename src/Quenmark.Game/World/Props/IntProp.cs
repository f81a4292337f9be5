namespace Quenmark.Game;

/// <summary>The vocabulary in which gameplay objects talk to their art.</summary>
public static class IntProp
{
    public enum PropType
    {
        Light,
        Door,
        Fireplace,
        Switch,
        Item,
        Obstacle,
        Flicker,
        ExtLight,
        Mirror,
        AudioOnly,
        HighlightOnly,
        Diary,
        InteractiveTimeline,
    }

    public enum PropState
    {
        On,
        Off,

        /// <summary>On, and going out by itself after a turn-off time.</summary>
        Timed,
        Broken,
    }
}
