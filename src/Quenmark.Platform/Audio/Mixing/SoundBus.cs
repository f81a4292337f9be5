namespace Quenmark.Platform;

/// <summary>The groups of sounds that are turned up, ducked and stopped together.</summary>
public enum SoundBus
{
    Effects,
    Interface,
    Ambience,
    Music,
}
