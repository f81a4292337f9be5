/*
 * Makes the switch depend on a list of item ids, taken from a config asset or from the switch
 * itself. Both actions ask CheckSatisfiedItemsRequirement first, which looks at whether the items
 * were interacted with. Whether they were used is a separate state: Toggle reads it to choose the
 * first-use feedback and then sets it for the keys through UseRequiredKeyItems.
 */
namespace Quenmark.Game;

// A switch that only works with certain items, such as a lock with its key.
public sealed partial class GenericSwitch
{
    [Designer] private bool m_isRequireItems;
    [Designer] private bool m_isUsingConfigFile = true;
    [Designer] private SwitchRequiredItemsConfig? m_switchRequiredItemConfig;
    [Designer] private RequiredItemsCollection? m_requiredItems;
    [Designer] private DialogueTrigger? m_itemRequireFailedDialogueTrigger;
    [Designer] private SoundEvent? m_itemRequireFailedAudioEvent;

    private static ItemManager Items => GameManager.Instance.GetItemManager();

    private SwitchRequiredItemsConfig? ItemConfig => m_isUsingConfigFile ? m_switchRequiredItemConfig.OrNull() : null;

    /// <summary>
    /// Case is ignored: "Red_Key" is a key, while "Key_Block" is not.
    /// </summary>
    public static bool IsKeyItem(string? itemId) =>
        itemId != null
        && itemId.Contains("KEY", StringComparison.OrdinalIgnoreCase)
        && !itemId.Contains("BLOCK", StringComparison.OrdinalIgnoreCase);

    public static bool ContainsRequiredKeyItem(IEnumerable<string> itemIds) => itemIds.Any(IsKeyItem);

    /// <summary>
    /// A missing config or collection gives an empty list, which HasRequiredItems treats as no
    /// requirement.
    /// </summary>
    public IReadOnlyList<string> GetRequiredItems() =>
        (m_isUsingConfigFile ? ItemConfig?.m_requiredItemsID : (IReadOnlyList<string>?)m_requiredItems?.Value) ?? [];

    public bool HasRequiredItems() => m_isRequireItems && GetRequiredItems().Count > 0;

    public bool HasRequiredKeyItem() => HasRequiredItems() && ContainsRequiredKeyItem(GetRequiredItems());

    /// <summary>
    /// Ids that are not keys are passed over, so a list without keys gives true.
    /// </summary>
    public bool AreRequiredKeyItemsUsed() =>
        GetRequiredItems().All(static id => !IsKeyItem(id) || Items.IsItemUsed(id));

    public bool IsSatisfiedItemsRequirement() => !HasRequiredItems() || GetRequiredItems().All(Items.IsItemInteracted);

    /// <summary>Like <see cref="IsSatisfiedItemsRequirement"/>, but tells the player of what is missing.</summary>
    public bool CheckSatisfiedItemsRequirement(PlayerModel playerModel)
    {
        if (IsSatisfiedItemsRequirement())
            return true;

        PlayRequiredItemsRequirementFailedFeedback(playerModel);
        return false;
    }

    public void PlayRequiredItemsRequirementFailedFeedback(PlayerModel playerModel)
    {
        if (!m_isRequireItems)
            return;

        (SoundEvent? sound, DialogueTrigger? dialogue) = m_isUsingConfigFile
            ? (ItemConfig?.m_requireFailedAudioEvent, ItemConfig?.m_itemRequireFailedDialogueTrigger)
            : (m_itemRequireFailedAudioEvent, m_itemRequireFailedDialogueTrigger);
        Sound.Post(sound, Entity);
        dialogue.OrNull()?.Use(playerModel.Transform);
    }

    public void LackOfRequiredItems()
    {
        m_artState = IntProp.PropState.Off;
        m_receivers.ForEach(static receiver => receiver.LackOfRequiredItems());
    }

    /// <summary>
    /// One used item is enough to make this false, so Toggle has to ask before it calls
    /// UseRequiredKeyItems.
    /// </summary>
    public bool ShouldPlayFirstTimeUsingKeyFeedBack() =>
        HasRequiredKeyItem() && IsSatisfiedItemsRequirement() && !GetRequiredItems().Any(Items.IsItemUsed);

    /// <summary>Switches the receivers, after the first-use conversation if there is one.</summary>
    public void PlayFirstTimeUsingKeyFeedBack(PlayerModel playerModel)
    {
        if (ItemConfig is not { } config || !config.m_firstTimeUsingKeyDialogueTrigger.IsAlive())
        {
            // Without a conversation to wait for, the receivers must be switched here, because
            // Toggle leaves that to this method.
            m_receivers.ForEach(SwitchReceiver);
            return;
        }

        Sound.Post(config.m_firstTimeUsingKeyAudioEvent, Entity);
        config.m_firstTimeUsingKeyDialogueTrigger.Use(playerModel.Transform);
        // Must follow Use: Run looks at whether a conversation is active now and, if not, switches
        // the receivers at once.
        AfterConversation.Run(OnUsingKeyDialogueEnd, playerModel.Transform);
    }

    public void UseRequiredKeyItems()
    {
        if (!HasRequiredKeyItem())
            return;

        // Only keys are used up; other required items need no more than to have been interacted
        // with.
        foreach (string id in GetRequiredItems().Where(IsKeyItem))
            Items.UseItem(id);
    }

    private void OnUsingKeyDialogueEnd(Transform? actor)
    {
        // Without this the end of a later, unrelated conversation would flip the receivers again.
        Dialogue.ConversationEnded.Remove(OnUsingKeyDialogueEnd);
        m_receivers.ForEach(SwitchReceiver);
    }
}
