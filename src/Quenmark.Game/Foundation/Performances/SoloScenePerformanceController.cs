namespace Quenmark.Game;

/// <summary>A performance that only plays its timeline, while the player goes on playing.</summary>
public sealed class SoloScenePerformanceController : ScenePerformanceController
{
    public override bool TryStart(PlayerModel? character) => CanStart(character) && PlayTimeline();

    protected override void OnTimelineCompleted() => CompletePerformance();
}
