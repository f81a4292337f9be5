namespace Quenmark.Game;

/// <summary>The one-off vibrations.</summary>
public enum HapticCue
{
    PrimaryAction,
    SecondaryAction,
    Death,
}
