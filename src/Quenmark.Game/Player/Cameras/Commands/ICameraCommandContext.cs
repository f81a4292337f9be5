namespace Quenmark.Game;

/// <summary>All that a camera command may see and change of the rig.</summary>
public interface ICameraCommandContext
{
    float GetZoomTime();

    float GetTotalWeight();

    float GetStairTransitionAnimationSpeed();

    float GetStairTransitionZoomingMultiplier();

    float GetCharacterCameraWeight();

    void SetLookAtMixingWeight(float characterWeight);

    VirtualCamera? GetOverallCamera(BuildingFloorEnum floor);

    MixingCamera GetMixingCamera();
}
