namespace Quenmark.Game;

/// <summary>One prompt of the prompt bar.</summary>
[ContentFolder("prompts")]
public sealed class ZurovButtonHudData : Asset
{
    /// <summary>The path of an input action, such as "Player/Upstairs".</summary>
    [Designer] public string m_action = "";
    [Designer] public string m_description = "";
    [Designer] public Sprite? m_icon;
}
