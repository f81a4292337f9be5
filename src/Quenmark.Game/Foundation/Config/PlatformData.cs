namespace Quenmark.Game;

/// <summary>The settings of one platform.</summary>
public sealed class PlatformData
{
    [Designer] public QebSDKData QebSDKData = new();
}
