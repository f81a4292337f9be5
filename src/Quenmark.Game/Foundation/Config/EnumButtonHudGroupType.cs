namespace Quenmark.Game;

/// <summary>The situations that have their own prompts in the prompt bar.</summary>
public enum EnumButtonHudGroupType
{
    UI = 0,
    InGameNormal = 1,
    InGameMultiCharacter = 2,
    InGameOverAll = 3,
    InGameOverAllMultiFloor = 4,
    Dialogue = 5,
    UILevelSelection = 6,
    None = 7,
}
