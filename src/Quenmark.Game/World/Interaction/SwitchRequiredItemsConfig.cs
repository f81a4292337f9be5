namespace Quenmark.Game;

/// <summary>The items that a switch asks for, and what it says without them and on the first use of a key.</summary>
public sealed class SwitchRequiredItemsConfig : Component
{
    [Designer] public string[] m_requiredItemsID = [];
    [Designer] public DialogueTrigger? m_itemRequireFailedDialogueTrigger;
    [Designer] public SoundEvent? m_requireFailedAudioEvent;
    [Designer] public DialogueTrigger? m_firstTimeUsingKeyDialogueTrigger;
    [Designer] public SoundEvent? m_firstTimeUsingKeyAudioEvent;
}
