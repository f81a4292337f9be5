namespace Quenmark.Platform;

/// <summary>While enabled, marks the room from which the house is heard: what is shut off from it is muffled.</summary>
public sealed class SpatialSoundListener : Component
{
    protected override void OnEnable() => SoundEngine.Current.Space.SpatialListeners.Add(this);

    protected override void OnDisable() => SoundEngine.Current.Space.SpatialListeners.Remove(this);
}
