namespace Quenmark.Platform;

/// <summary>The system that the game believes it runs on.</summary>
public enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IPhone,
    Console,
    Web,
}
