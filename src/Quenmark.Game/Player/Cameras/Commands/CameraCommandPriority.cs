namespace Quenmark.Game;

/// <summary>Which camera command gives way to which; the higher value wins.</summary>
public enum CameraCommandPriority
{
    DialogueDistanceAdjustment,
    BlendToView,
    BlendOverrideCamera,
    StairTransition,
}
