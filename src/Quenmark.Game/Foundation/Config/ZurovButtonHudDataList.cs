namespace Quenmark.Game;

/// <summary>Every group of prompts that the prompt bar can show.</summary>
public sealed class ZurovButtonHudDataList : Asset
{
    [Designer] public List<ButtonHudGroup> m_buttonHudGroupList = [];
}
