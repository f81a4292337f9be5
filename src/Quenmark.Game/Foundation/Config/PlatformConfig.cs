namespace Quenmark.Game;

/// <summary>What differs between the phone and the desktop builds.</summary>
public sealed class PlatformConfig : Asset
{
    [Designer] public PlatformData Android = new();
    [Designer] public PlatformData Windows = new();
}
