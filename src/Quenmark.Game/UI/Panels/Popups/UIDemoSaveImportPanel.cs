/*
 * Leads the player through carrying over demo progress, with PanelState deciding the texts, the
 * buttons and what a press does. Initialization opens either the question or the Invalid notice;
 * accepting the question runs ImportAsync, which resolves with true on success or shows
 * ImportFailed. Declining, or continuing from a notice, resolves with false. ShowState is the one
 * place that changes m_state, which keeps the labels and buttons in step with it.
 */
namespace Quenmark.Game;

/// <summary>Asks whether to carry the demo's progress over, and says so when that cannot be done.</summary>
public sealed class UIDemoSaveImportPanel : UIQuestionPanel, IUIParameters
{
    private DemoSaveImportPanelParameters? m_parameters;
    private PanelState m_state;

    private enum PanelState
    {
        ImportPrompt = 0,
        Invalid = 1,
        Importing = 2,
        ImportFailed = 3,
    }

    public void Initialization(object? parameter)
    {
        m_parameters = parameter as DemoSaveImportPanelParameters;
        if (m_parameters is null)
            Log.Error("[DemoSaveMigration] Import popup received invalid parameters.");

        // Missing parameters make the left side null, which is unequal to PromptImport, so they
        // lead to Invalid too.
        var isImportable = m_parameters?.Preparation.State == DemoSaveMigrationPreparationState.PromptImport;
        ShowState(isImportable ? PanelState.ImportPrompt : PanelState.Invalid);
    }

    protected override void OnPrimaryClicked()
    {
        if (m_resolved || m_parameters is null || m_state == PanelState.Importing)
            return;

        if (m_state == PanelState.ImportPrompt)
        {
            ImportAsync(m_parameters).Forget();
            return;
        }

        // Only Invalid and ImportFailed get this far. The first is acknowledged to the
        // coordinator, the second is not, and both answer false.
        if (m_state == PanelState.Invalid)
            m_parameters.Coordinator.AcknowledgeInvalid();
        Resolve(m_parameters.OnResolved, false);
    }

    protected override void OnSecondaryClicked()
    {
        if (m_resolved || m_parameters is null || m_state != PanelState.ImportPrompt)
            return;

        m_parameters.Coordinator.Decline();
        Resolve(m_parameters.OnResolved, false);
    }

    private async Task ImportAsync(DemoSaveImportPanelParameters parameters)
    {
        // Runs before the first await, so a second press already finds Importing and cannot start
        // another import.
        ShowState(PanelState.Importing);
        var result = await parameters.Coordinator.ImportAsync(CancellationToken.None);
        // The panel may have been destroyed or resolved during the wait, so its labels and buttons
        // must not be touched before this check.
        if (!this.IsAlive() || m_resolved)
            return;

        if (result.Success)
            Resolve(parameters.OnResolved, true);
        else
            ShowState(PanelState.ImportFailed);
    }

    private void ShowState(PanelState state)
    {
        m_state = state;
        m_title.Term = "UI/DemoSaveImportTitle";
        m_message.Term = state switch
        {
            PanelState.ImportPrompt => "UI/DemoSaveImportExplanation",
            PanelState.Invalid => "UI/DemoSaveImportInvalid",
            PanelState.Importing => "UI/DemoSaveImportImporting",
            _ => "UI/DemoSaveImportFailed",
        };

        // The question's buttons stay in view during the import, merely disabled by SetButtons, so
        // the layout does not jump.
        var isQuestion = state is PanelState.ImportPrompt or PanelState.Importing;
        m_primaryLabel.Term = isQuestion ? "UI/DemoSaveImportYes" : "UI/DemoSaveImportContinue";
        m_secondaryLabel.Term = "UI/DemoSaveImportNo";
        SetButtons(primaryVisible: true, secondaryVisible: isQuestion, interactable: state != PanelState.Importing);
    }

    private void SetButtons(bool primaryVisible, bool secondaryVisible, bool interactable)
    {
        m_primaryButton.Entity.SetActive(primaryVisible);
        m_secondaryButton.Entity.SetActive(secondaryVisible);
        m_primaryButton.Interactable = m_secondaryButton.Interactable = interactable;
        // Focus is set only on a button that can be pressed; after a failed import this gives it
        // back to the primary button.
        if (primaryVisible && interactable)
            SelectFirst(m_primaryButton);
    }
}
