namespace Quenmark.Game;

// The input phase, and the shared switches that move it: the input lock, the HUD hide and conversations.
public sealed partial class WorldModel
{
    private readonly FiniteStateMachine<InputPhase> m_inputPhaseFSM = new();
    private readonly OwnerSet m_inputLockOwners = new();
    private readonly OwnerSet m_gameplayHudHideOwners = new();
    private readonly object m_conversationHudHideOwner = new();

    public bool HasInputLock => m_inputLockOwners.IsHeld;

    public bool IsGameplayHudHidden => m_gameplayHudHideOwners.IsHeld;

    public bool IsPlayingTutorial => m_tutorialManager?.IsPlayingTutorial() ?? false;

    public InputPhase Phase => m_inputPhaseFSM.GetCurrentStateEnum();

    private bool IsNarrating => Dialogue.IsConversationActive || IsPlayingTutorial;

    public FiniteStateMachine<InputPhase> GetInputPhaseFSM() => m_inputPhaseFSM;

    /// <summary>Asks for a phase unless the level is already in it or on its way there.</summary>
    public void RequestPhase(InputPhase phase)
    {
        if (m_inputPhaseFSM.TargetState != phase)
            m_inputPhaseFSM.SetNextState(phase);
    }

    /// <summary>
    /// Opens a pausing panel that the player asked for, unless something else has the controls or is about to take
    /// them: closing the panel would hand them back too early.
    /// </summary>
    public void PauseWith(UINameEnum panel)
    {
        if (m_inputPhaseFSM.TargetState == InputPhase.CharacterMoving && Time.Scale > 0)
            Game.UIManager.CreatePanel(panel);
    }

    /// <summary>
    /// Back to play, and on into whatever began behind the panel and was refused its phase.
    /// </summary>
    public void ResumeAfterPanel()
    {
        RequestPhase(InputPhase.CharacterMoving);
        if (IsPlayingTutorial)
            RequestPhase(InputPhase.Tutorial);
        else if (Dialogue.IsConversationActive)
            RequestPhase(InputPhase.Dialogue);
        else if (HasInputLock)
            RequestPhase(InputPhase.Loading);
    }

    public void AcquireInputLock(object? owner)
    {
        if (owner == null)
            Log.Error("Cannot acquire an input lock without an owner.");
        else if (m_inputLockOwners.Acquire(owner) && Phase == InputPhase.CharacterMoving)
            m_inputPhaseFSM.SetNextState(InputPhase.Loading);
    }

    public void ReleaseInputLock(object? owner)
    {
        if (m_inputLockOwners.Release(owner) && !IsNarrating
            && Phase is InputPhase.Loading or InputPhase.CharacterMoving or InputPhase.Dialogue)
        {
            m_inputPhaseFSM.SetNextState(InputPhase.CharacterMoving);
        }
    }

    public void AcquireGameplayHudHide(object? owner)
    {
        if (owner == null)
        {
            Log.Error("Cannot hide the gameplay HUD without an owner.");
        }
        else if (m_gameplayHudHideOwners.Acquire(owner))
        {
            PromptBar?.ShowButtonHud(EnumButtonHudUser.GameplayHudHidden, EnumButtonHudGroupType.None);
            m_eventCenter.m_onGameplayHudHiddenChanged.Raise(true);
        }
    }

    public void ReleaseGameplayHudHide(object? owner)
    {
        if (!m_gameplayHudHideOwners.Release(owner))
            return;

        PromptBar?.HideButtonHud(EnumButtonHudUser.GameplayHudHidden);
        m_eventCenter.m_onGameplayHudHiddenChanged.Raise(false);
    }

    private void StartInputPhases()
    {
        m_inputPhaseFSM.ResetStates(
        [
            InputPhase.Loading, InputPhase.CharacterMoving, InputPhase.Dialogue, InputPhase.PopUpUI,
            InputPhase.Tutorial,
        ]);
        if (Game.UIManager.GetPanel(UINameEnum.Loading) is UILoadingPanel cover)
        {
            m_inputPhaseFSM.SetNextState(InputPhase.Loading);
            cover.AddCallbackForCurrentFading(UILoadingPanel.FadingType.FadeIn, BeginPlay);
        }
        else
        {
            BeginPlay();
        }
    }

    private void BeginPlay()
    {
        if (!Game.IsLoadingLevelDirectly)
            PromptBar?.ShowInGameHud();
        if (!IsNarrating)
            m_inputPhaseFSM.SetNextState(InputPhase.CharacterMoving);
    }

    private void OnConversationStarted(Transform? actor)
    {
        AcquireGameplayHudHide(m_conversationHudHideOwner);
        m_inputPhaseFSM.SetNextState(InputPhase.Dialogue);
        PromptBar?.ShowButtonHud(EnumButtonHudUser.Dialogue, EnumButtonHudGroupType.Dialogue);
    }

    private void OnConversationEnded(Transform? actor)
    {
        // Going by where the machine is heading also covers a conversation that ended before Dialogue was entered.
        if (!IsPlayingTutorial)
            RequestPhase(HasInputLock ? InputPhase.Loading : InputPhase.CharacterMoving);
        PromptBar?.HideButtonHud(EnumButtonHudUser.Dialogue);
        ReleaseGameplayHudHide(m_conversationHudHideOwner);
    }
}
