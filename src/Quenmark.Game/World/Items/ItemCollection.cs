/*
 * Stages the finding of a collectible. TriggerEvent shows the art, takes control from the player
 * and starts the special camera; OnCameraArrived then starts the dialogue, and OnConversationEnded
 * puts the camera and art back. m_isInCloseUp spans that whole path and keeps the item from being
 * prepared meanwhile. Art without a special camera goes straight to the dialogue.
 */
namespace Quenmark.Game;

/// <summary>A toy or diary for the collection, shown in close-up when it is found.</summary>
public sealed class ItemCollection : ItemBase
{
    private bool m_isInCloseUp;

    private bool IsCollected =>
        GameManager.Instance.GetDataPersistenceManager().IsCollectionItemCollected(m_itemId, isFullyUnlocked: false);

    private PropInteractiveArtController? CloseUp =>
        GetArtController()?.FirstOrDefault(controller => controller.IsAlive() && controller.HasSpecialCamera());

    public override string GetInteractTip() => IsCollected ? "UI/ItemCollectionHint" : base.GetInteractTip();

    public override bool PrepareToInteract() => !m_isInCloseUp && base.PrepareToInteract();

    /// <summary>
    /// Replaces the base event without calling it, so neither AddEffect nor the consumable
    /// switch-off runs here.
    /// </summary>
    public override void TriggerEvent(PlayerModel? playerModel)
    {
        // Once the find is recorded the tip changes, though the check result may not; the flag
        // gets the new text drawn.
        m_needRefreshPrepareState = true;
        Transform? actor = playerModel?.Transform;
        if (GetArtController() is [_, ..] art)
        {
            art.ShowState(IntProp.PropState.On, isMuted: false);
            if (CloseUp is { } closeUp)
            {
                m_isInCloseUp = true;
                // The prompt has to go now, since PrepareToInteract answers false during the
                // close-up without touching it.
                OnInteractiveObjectDisabled();
                WorldModel.Existing?.RequestPhase(InputPhase.Loading);
                closeUp.ShowSpecialCamera(() => OnCameraArrived(actor));
            }
            else
            {
                m_itemDialogueTrigger.OrNull()?.Use(actor);
            }
        }

        HideFx();
    }

    public void HideFx()
    {
        foreach (PropInteractiveArtController controller in GetArtController() ?? [])
            controller.OrNull()?.HideFX();
    }

    public void ShowCollectedState() => HideFx();

    public void OnConversationEnded(Transform? actor)
    {
        // Unsubscribes first, so that the end of a later conversation does not run this again.
        Dialogue.ConversationEnded.Remove(OnConversationEnded);
        m_isInCloseUp = false;
        CloseUp?.HideSpecialCamera();
        CloseUp.ShowState(IntProp.PropState.Off, isMuted: false);
    }

    protected override void Initialization()
    {
        m_itemType = ItemType.Collection;
        if (IsCollected)
            HideFx();
    }

    private void OnCameraArrived(Transform? actor)
    {
        m_itemDialogueTrigger.OrNull()?.Use(actor);

        // A conversation gives control back when it ends; without one that is left to us.
        if (!Dialogue.IsConversationActive)
            WorldModel.Existing?.RequestPhase(InputPhase.CharacterMoving);

        AfterConversation.Run(OnConversationEnded, actor);
    }
}
