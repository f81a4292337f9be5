namespace Quenmark.Game;

/// <summary>A face of a relay, in the relay's own frame: north is +Z and east is +X.</summary>
public enum LightSensitiveCompositeDirection
{
    North,
    South,
    West,
    East,
}
