namespace Quenmark.Platform;

/// <summary>A pair of ears. Distance and direction are measured from the newest enabled default listener.</summary>
public sealed class SoundListener : Component
{
    [Designer] public bool IsDefault { get; set; } = true;

    protected override void OnEnable() => SoundEngine.Current.Space.Listeners.Add(this);

    protected override void OnDisable() => SoundEngine.Current.Space.Listeners.Remove(this);
}
