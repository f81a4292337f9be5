namespace Quenmark.Game;

/// <summary>What kind of thing gives the light.</summary>
public enum ReceiverLightType
{
    Normal,
    Microwave,
    TV,
}
