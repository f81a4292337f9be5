/*
 * Pauses the game as the card is created and lets it continue in OnClose. ShowTutorial supplies
 * the card and tells whether it is newly unlocked. Interact only drives the confirm button's long
 * press, so holding either one ends in OnConfirmButtonLongPressed, which reports to the tutorial
 * manager and closes the panel.
 */
namespace Quenmark.Game;

/// <summary>A tutorial card. It stops the game until its button, or Interact, has been held.</summary>
public sealed class UITutorialPopupPanel : TopView
{
    [Designer] public LocalizedLabel? m_tutorialTitle;
    [Designer] public LocalizedLabel? m_tutorialText;
    [Designer] public LocalizedLabel? m_buttonText;
    [Designer] public Image? m_tutorialImage;
    [Designer] public MyLongPressButton? m_confirmButton;

    private ZurovTutorialData? m_currentTutorialData;
    private bool m_isNewUnlock;
    private InputAction? m_interact;

    public void ShowTutorial(ZurovTutorialData tutorialData, bool isNewUnlock)
    {
        m_currentTutorialData = tutorialData;
        m_isNewUnlock = isNewUnlock;
        tutorialData.ShowOn(m_tutorialTitle, m_tutorialText, m_tutorialImage, m_buttonText);
        // Progress from an earlier hold must not count towards confirming this card.
        m_confirmButton?.ResetProgress();
    }

    public override void OnClose()
    {
        base.OnClose();
        WorldModel.ControlledCharacter?.GameContinue();
    }

    protected override void AwakeBeforeRegister()
    {
        m_confirmButton?.onLongPressComplete.Add(OnConfirmButtonLongPressed);
        WorldModel.ControlledCharacter?.PauseGameForUI();
        Sound.Post(GameManager.Instance.GetLevelManager().GetChapterConfig().tutorialPopupAudioEvent, Entity);
    }

    protected override void RegisterMessage()
    {
        // Kept in a field so that RemoveMessage unsubscribes from this same action, even if the
        // controlled input has changed since.
        m_interact = WorldModel.ControlledInput?.Tutorial.Interact;
        m_interact?.Started.Add(OnInteractStarted);
        m_interact?.Canceled.Add(OnInteractCanceled);
    }

    protected override void RemoveMessage()
    {
        m_interact?.Started.Remove(OnInteractStarted);
        m_interact?.Canceled.Remove(OnInteractCanceled);
    }

    private void OnInteractStarted(InputContext context) => m_confirmButton?.SetLongPressStart();

    private void OnInteractCanceled(InputContext context) => m_confirmButton?.SetLongPressCanceled();

    private void OnConfirmButtonLongPressed()
    {
        TutorialManager? tutorials = WorldModel.Existing?.GetTutorialManager();
        // Only a newly unlocked card is marked as read, but the manager is told that the tutorial
        // has finished in either case.
        if (m_currentTutorialData != null && m_isNewUnlock)
            tutorials?.MarkTutorialAsRead(m_currentTutorialData.m_tutorialId);
        tutorials?.SetTutorialFinished();
        CloseSelf(false);
    }
}
