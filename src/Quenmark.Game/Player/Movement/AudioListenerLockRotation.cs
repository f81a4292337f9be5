namespace Quenmark.Game;

/// <summary>
/// Keeps a listener facing the way the camera does, so that left stays left when its character turns.
/// </summary>
public sealed class AudioListenerLockRotation : Component
{
    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}
