namespace Quenmark.Game;

/// <summary>One end of a stairs, ladder or hole.</summary>
public sealed class ReceiverStairsConfig : Component
{
    [Designer] public BuildingFloorEnum m_selfFloor = BuildingFloorEnum.Void;
    [Designer] public ReceiverStairsConfig? m_connectedStairConfig;

    /// <summary>Where a character that arrives at this end is put.</summary>
    [Designer] public Transform? m_stairingPosition;
    [Designer] public TimelinePlayer? m_outStairsTimeline;
    [Designer] public bool m_useOutStairsDirectionHelper;
    [Designer] public HoleTimelineDirectionHelper? m_outStairsDirectionHelper;
    [Designer] public TimelinePlayer? m_inStairsTimeline;
    [Designer] public bool m_useInStairsDirectionHelper;
    [Designer] public HoleTimelineDirectionHelper? m_inStairsDirectionHelper;

    /// <summary>The last share of the departure, during which the picture fades out.</summary>
    [Designer] public float m_timelineFadeOutRatio = 0.5f;

    /// <summary>The first share of the arrival, during which the picture fades in.</summary>
    [Designer] public float m_timelineFadeInRatio = 0.5f;
}
