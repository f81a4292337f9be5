namespace Quenmark.Game;

/// <summary>One mask step: what it points at, what it says and how it ends.</summary>
public sealed class ZurovTutorialMaskData : Asset
{
    [Designer] public string m_tutorialMaskId = "";
    [Designer] public string m_tutorialText = "";
    [Designer] public UINameEnum m_uiName;
    [Designer] public string m_uiNodeName = "";

    /// <summary>A tagged scene object, pointed at when no node is named.</summary>
    [Designer] public string m_worldGameObjectName = "";
    [Designer] public EnumTutorialMaskFunctionType m_tutorialFunctionType;

    /// <summary>Seconds; 0 or less takes the mask panel's default.</summary>
    [Designer] public float m_closeDelay = -1;
}
