namespace Quenmark.Game;

/// <summary>How the game identifies itself to the publisher's service.</summary>
public sealed class QebSDKData
{
    [Designer] public string ClintId = "";
    [Designer] public string ClintToken = "";
}
