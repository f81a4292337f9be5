namespace Quenmark.Game;

/// <summary>One hint, carried by the checkpoint that it helps to reach.</summary>
[ContentFolder("hints")]
public sealed class ZurovInspirationData : Asset
{
    [Designer] public string InspirationText = "";
    [Designer] public Sprite? InspirationImage;

    /// <summary>Seconds of play, from when its checkpoint becomes the target, until the hint unlocks.</summary>
    [Designer] public float InspirationUnlockDuration = 180;
}
