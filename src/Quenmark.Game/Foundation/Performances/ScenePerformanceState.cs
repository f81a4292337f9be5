namespace Quenmark.Game;

/// <summary>How far a scene performance has got.</summary>
public enum ScenePerformanceState
{
    Idle = 0,
    PlayingTimeline = 1,
    MovingToStandingPosition = 2,
    Dialogue = 4,
    Completed = 6,
    Aborting = 7,
}
