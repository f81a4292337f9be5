/*
 * Puts a clash between two saves to the player as a small state machine: Choose, then a
 * confirmation for the side picked, then the answer through OnResolved. Initialization checks the
 * parameters, fills both summaries into the message and opens Choose; from there the two button
 * handlers either move to another state or resolve. The inherited m_resolved flag is shared by the
 * ways of ending, so the answer from a button, from bad parameters or from the panel's destruction
 * rules out a second one.
 */
using System.Globalization;

namespace Quenmark.Game;

/// <summary>Shows the cloud's and this device's save and asks, twice, which one to keep.</summary>
public sealed class UICloudSaveConflictPanel : UIQuestionPanel, IUIParameters
{
    private const string LocalParam = "LOCAL";
    private const string CloudParam = "CLOUD";

    private CloudSaveConflictPanelParameters? m_parameters;
    private PanelState m_state;

    private enum PanelState
    {
        Choose = 0,
        ConfirmCloud = 1,
        ConfirmLocal = 2,
    }

    public static string Describe(SaveSnapshotSummary? summary)
    {
        // The pattern fails for null as well as for a save without progress, so both read as the
        // same phrase.
        if (summary is not { HasProgress: true })
            return Localization.Translate("UI/CloudSaveConflictNoProgress");

        var level =
            summary.IsGameClear ? Localization.Translate("UI/CloudSaveConflictGameClear") : LevelName(summary.Level);
        // The stored UTC time is shown in the device's time zone, but in a fixed digit format
        // whatever the language.
        var time = summary.HasModifiedTime
            ? summary.ModifiedUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)
            : Localization.Translate("UI/CloudSaveConflictUnknownTime");
        var text = Localization.Fill(Localization.Translate("UI/CloudSaveConflictSummary"), "LEVEL", level);
        text = Localization.Fill(text, "COLLECTIONS", summary.CollectionCount.ToString(CultureInfo.InvariantCulture));
        return Localization.Fill(text, "TIME", time);
    }

    public void Initialization(object? parameter)
    {
        var given = parameter as CloudSaveConflictPanelParameters;
        if (given?.Conflict is not null)
        {
            m_parameters = given;
            FillMessage();
            ShowState(PanelState.Choose);
            return;
        }

        Log.Error("[CloudSave] Conflict popup received invalid parameters.");
        // Marked as resolved before closing, so that OnDestroyOther does not answer Undecided a
        // second time. The callback can only be reached when parameters came without a conflict.
        m_resolved = true;
        CloseSelf(true);
        given?.OnResolved(CloudSaveConflictChoice.Undecided);
    }

    /// <summary>
    /// Describe returns finished text in the current language, so the summaries have to be built
    /// again when the language changes.
    /// </summary>
    protected override void RegisterMessage() => Localization.Changed.Add(FillMessage);

    protected override void RemoveMessage() => Localization.Changed.Remove(FillMessage);

    /// <summary>The sign-in waits for an answer, so a panel that is taken away still gives one.</summary>
    protected override void OnDestroyOther()
    {
        if (!m_resolved)
        {
            m_resolved = true;
            m_parameters?.OnResolved(CloudSaveConflictChoice.Undecided);
        }

        base.OnDestroyOther();
    }

    protected override void OnPrimaryClicked()
    {
        if (m_resolved || m_parameters is null)
            return;

        // The primary button means "use cloud" in Choose and "confirm" afterwards. Two presses
        // from Choose go through ConfirmCloud to KeepCloud; KeepLocal needs the secondary button
        // first, then this one.
        if (m_state == PanelState.Choose)
            ShowState(PanelState.ConfirmCloud);
        else if (m_state == PanelState.ConfirmCloud)
            Resolve(m_parameters.OnResolved, CloudSaveConflictChoice.KeepCloud);
        else
            Resolve(m_parameters.OnResolved, CloudSaveConflictChoice.KeepLocal);
    }

    protected override void OnSecondaryClicked()
    {
        // In Choose this picks the local save; in either confirmation it is Back, and nothing has
        // been answered yet.
        if (!m_resolved && m_parameters is not null)
            ShowState(m_state == PanelState.Choose ? PanelState.ConfirmLocal : PanelState.Choose);
    }

    /// <summary>
    /// Index 0 and indices outside the build list show as plain numbers, as does a level whose name
    /// is missing or empty. With five scenes, 1 to 4 are looked up, while 5 gives "5".
    /// </summary>
    private static string LevelName(int buildIndex) =>
        buildIndex > 0 && buildIndex < Scenes.BuildList.Count
        && Localization.TryTranslate(ConfigManager.LevelNamePrefix + Scenes.BuildList[buildIndex], out var name)
        && name.Length > 0
            ? name
            : buildIndex.ToString(CultureInfo.InvariantCulture);

    private void FillMessage()
    {
        if (m_parameters?.Conflict is not { } conflict)
            return;

        var parameters = m_message.Entity.GetOrAdd<LocalizationParameters>();
        parameters.Set(LocalParam, Describe(conflict.Local));
        parameters.Set(CloudParam, Describe(conflict.Cloud));
    }

    private void ShowState(PanelState state)
    {
        m_state = state;
        m_title.Term = "UI/CloudSaveConflictTitle";
        m_message.Term = state switch
        {
            PanelState.Choose => "UI/CloudSaveConflictExplanation",
            PanelState.ConfirmCloud => "UI/CloudSaveConflictConfirmCloud",
            _ => "UI/CloudSaveConflictConfirmLocal",
        };

        // A confirmation starts on Back, so that a double press throws no save away.
        var isChoosing = state == PanelState.Choose;
        m_primaryLabel.Term = isChoosing ? "UI/CloudSaveConflictUseCloud" : "UI/CloudSaveConflictConfirm";
        m_secondaryLabel.Term = isChoosing ? "UI/CloudSaveConflictUseLocal" : "UI/CloudSaveConflictBack";
        var first = isChoosing ? m_primaryButton : m_secondaryButton;
        SelectFirst(first);
        GameManager.Instance.UIManager.SetSelectedGameObject(first.Entity);
    }
}
