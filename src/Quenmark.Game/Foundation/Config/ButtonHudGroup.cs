namespace Quenmark.Game;

/// <summary>The prompts that the bar shows in one situation.</summary>
public sealed class ButtonHudGroup
{
    [Designer] public EnumButtonHudGroupType m_type;
    [Designer] public List<ZurovButtonHudData> m_buttonHudDataList = [];
}
