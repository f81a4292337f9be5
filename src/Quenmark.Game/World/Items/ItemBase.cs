/*
 * Turns a character's stay in a trigger volume into an offer, a prompt and a recorded use.
 * OnTriggerStay checks reach and offers the item, PrepareToInteract checks again and redraws the
 * prompt on a change, and TriggerPrimaryAction runs the event and then records the id with
 * ItemManager. Subclasses vary the event, the tip and the type. Start has to find the light probe
 * and set the type before the other steps can rely on them.
 */
namespace Quenmark.Game;

/// <summary>What all items do: offer themselves in light, and on use run their event and count as interacted.</summary>
public abstract class ItemBase : InteractiveObject, IItem, IGamePersistence
{
    protected ItemType m_itemType;
    /// <summary>
    /// Makes the next PrepareToInteract redraw the prompt even if the check result is the same, for
    /// when the tip text itself has changed.
    /// </summary>
    protected bool m_needRefreshPrepareState;

    [Designer] protected string m_itemId = "";
    [Designer] protected DialogueTrigger? m_itemDialogueTrigger;
    [Designer] protected ModArtControllerConfig? m_artControllerConfig;

    /// <summary>A designer's note of the item's sound; its prop art is what plays it.</summary>
    [Designer] protected SoundEvent? m_itemUsedAudio;
    [Designer] private bool m_isConsumable;
    [Designer] private bool m_waitForStairsTransition = true;
    [Designer] private List<PropInteractiveArtController> m_artControllerList = [];
    [Designer] private bool m_isCanInteract = true;

    private FogOfWarHider? m_fogOfWarHider;
    /// <summary>
    /// The result behind the prompt now on screen. It starts at, and is reset to, a result that
    /// shows no prompt, so the next usable result counts as a change and draws one.
    /// </summary>
    private ActiveCheckResult m_preCanActiveResult = ActiveCheckResult.NotCanSeeSwitch;

    protected static ItemManager Items => GameManager.Instance.GetItemManager();

    protected bool IsInteracted => Items.IsItemInteracted(m_itemId);

    public string GetItemId() => m_itemId;

    public virtual ItemType GetItemType() => m_itemType;

    public virtual string GetInteractTip() => "UI/ItemInteractionHint";

    public virtual bool IsConsumable() => m_isConsumable;

    public virtual bool CanInteract() => m_isCanInteract && !IsKeptDark(m_fogOfWarHider);

    public virtual void SetInteractable(bool canInteract) => m_isCanInteract = canInteract;

    /// <summary>What using the item does to the character; most do nothing.</summary>
    public virtual void AddEffect() { }

    public bool IsWaitingForStairsTransition() =>
        m_waitForStairsTransition && ReceiverStairs.IsAnyStairsTransitionPlaying();

    public override bool IsPrimaryActionLongPressActivation() => false;

    public override bool TriggerSecondaryAction(PlayerModel playerModel) => false;

    public override bool TriggerPrimaryAction(PlayerModel playerModel)
    {
        if (WithdrawDuringStairs())
            return false;

        // The event runs before the id is recorded, so on a first use IsInteracted is still false
        // inside TriggerEvent.
        TriggerEvent(playerModel);
        Items.AddItemToInteractedList(this);
        return true;
    }

    public virtual void TriggerEvent() => TriggerEvent(WorldModel.ControlledCharacter);

    public virtual void TriggerEvent(PlayerModel? playerModel)
    {
        m_itemDialogueTrigger.OrNull()?.Use(playerModel?.Transform);
        AddEffect();
        if (IsConsumable())
        {
            // An inactive item gets no exit, and art that outlasts it would keep its outline.
            OnInteractiveObjectDisabled();
            Entity.SetActive(false);
        }

        GetArtController().ShowState(IntProp.PropState.On, isMuted: false);
    }

    public override bool PrepareToInteract()
    {
        if (WorldModel.ControlledCharacter is not { } character || WithdrawDuringStairs())
            return false;

        // An auto-trigger item skips the facing, light and sight checks here and draws no prompt;
        // it stays usable until its id is recorded.
        if (m_isAutoTrigger)
            return !IsInteracted;

        ActiveCheckResult result = CanActiveObject(character, CheckPosition, m_fogOfWarHider, null);
        // This runs every step, so the prompt and outline are touched only on a change. Going from
        // CanBeActived to NotUnderLight redraws once, and further dark steps do nothing.
        if (m_needRefreshPrepareState || result != m_preCanActiveResult)
        {
            m_needRefreshPrepareState = false;
            m_preCanActiveResult = result;
            // Lack of light still gets the outline and a prompt, but the method then answers
            // false, so the item is shown without being usable.
            if (result is ActiveCheckResult.CanBeActived or ActiveCheckResult.NotUnderLight)
            {
                ShowHighLight();
                Prompts.ShowInteractTip(Entity)?.ShowForResult(result, GetInteractTip());
            }
            else
            {
                OnInteractiveObjectDisabled();
            }
        }

        return result == ActiveCheckResult.CanBeActived;
    }

    public override void OnInteractiveObjectDisabled()
    {
        // Forgetting the last result is what lets the prompt come back: a character who leaves and
        // returns with CanBeActived would otherwise see no change and get no prompt.
        m_preCanActiveResult = ActiveCheckResult.NotCanSeeSwitch;
        HideHighLight();
        Prompts.HideInteractTip(Entity);
    }

    public override InteractableHintUIStatus GetInteractableHintUIStatus()
    {
        // CanBeActived means that the full prompt is already up, so the floating hint gives way to
        // it.
        if (IsWaitingForStairsTransition() || m_preCanActiveResult == ActiveCheckResult.CanBeActived)
            return InteractableHintUIStatus.HideHintUI;

        return IsKeptDark(m_fogOfWarHider)
            ? InteractableHintUIStatus.ShowHintUI_CannotInteract
            : InteractableHintUIStatus.ShowHintUI_Enabled;
    }

    /// <summary>
    /// A live config component wins over the item's own list, even if that list is filled. With
    /// neither, the answer is null and a warning is logged once, so callers must cope with null.
    /// </summary>
    public IReadOnlyList<PropInteractiveArtController>? GetArtController()
    {
        if (m_artControllerConfig.IsAlive())
            return m_artControllerConfig.GetArtController();

        if (VerifyArtController())
            return m_artControllerList;

        Log.WarningOnce("an Item is missing its art controller: " + Name);
        return null;
    }

    public void SetArtController(PropInteractiveArtController controller) => m_artControllerList = [controller];

    public bool VerifyArtController() => m_artControllerList.Count > 0;

    public void ShowHighLight() => GetArtController().SetHighlight(true);

    public void HideHighLight() => GetArtController().SetHighlight(false);

    /// <summary>
    /// The art is switched separately because its controllers may sit on other entities than the
    /// item's own.
    /// </summary>
    public void SetActiveWithArtControllers(bool isActive)
    {
        Entity.SetActive(isActive);
        foreach (PropInteractiveArtController controller in GetArtController() ?? [])
            controller.OrNull()?.Entity.SetActive(isActive);
    }

    public virtual void SaveData(ref GameData data)
    {
        if (IsInteracted)
            data.InteractedItemIdList.Add(m_itemId);
    }

    public virtual void LoadData(GameData data)
    {
        if (!data.InteractedItemIdList.Contains(m_itemId))
            return;

        // Goes through the same method as a real pickup, so a key that is already registered
        // raises its collected event again on load.
        Items.AddItemToInteractedList(this);
        if (IsConsumable())
            SetActiveWithArtControllers(false);
    }

    /// <summary>Each kind sets its type here.</summary>
    protected abstract void Initialization();

    protected override void Start()
    {
        m_fogOfWarHider = Get<FogOfWarHider>();
        // The type must be set before the item registers for saves, because LoadData hands the
        // item to AddItemToInteractedList, which branches on the type.
        Initialization();
        GameManager.Instance.GetDataPersistenceManager().SetGamePersistence(this);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsOnPlayerLayer(other) || WithdrawDuringStairs() || (m_isAutoTrigger && IsInteracted))
            return;

        if (CharacterOf(other) is { } character)
            OfferOrWithdraw(character, CanActiveObject(character, CheckPosition, m_fogOfWarHider, null));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsOnPlayerLayer(other))
            OnInteractiveObjectDisabled();
    }

    /// <summary>
    /// Answers whether a stairs transition blocks the item, and if so also takes down its prompt
    /// and outline. Callers should stop when it answers true.
    /// </summary>
    private bool WithdrawDuringStairs()
    {
        if (!IsWaitingForStairsTransition())
            return false;

        OnInteractiveObjectDisabled();
        return true;
    }
}
