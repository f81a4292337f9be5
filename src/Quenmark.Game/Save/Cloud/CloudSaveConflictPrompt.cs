/*
 * Turns a panel's callback into a task that the caller can await. ResolveAsync closes the loading
 * panel and an earlier conflict panel, opens a new one, and completes the task with the player's
 * choice, or with Undecided if no panel came up.
 */
namespace Quenmark.Game;

/// <summary>Settles a save conflict by asking the player in a panel.</summary>
public sealed class CloudSaveConflictPrompt : ICloudSaveConflictResolver
{
    public Task<CloudSaveConflictChoice> ResolveAsync(CloudSaveConflict conflict)
    {
        var answer = new TaskCompletionSource<CloudSaveConflictChoice>();
        var ui = GameManager.Instance.UIManager;
        ui.ClosePanel(UINameEnum.Loading, false);
        ui.ClosePanel(UINameEnum.CloudSaveConflict, true);
        try
        {
            var parameters = new CloudSaveConflictPanelParameters(conflict, choice => answer.TrySetResult(choice));
            ui.CreatePanel(UINameEnum.CloudSaveConflict, parameters);
        }
        catch (Exception error)
        {
            Log.Error($"[CloudSave] The save conflict popup failed to open: {error}");
        }

        // Without a panel nobody could answer, and the caller would wait forever. Testing for the
        // panel covers both an exception and a creation that failed quietly.
        if (!ui.GetPanel(UINameEnum.CloudSaveConflict).IsAlive())
        {
            Log.Error("[CloudSave] The save conflict popup prefab could not be opened.");
            answer.TrySetResult(CloudSaveConflictChoice.Undecided);
        }

        return answer.Task;
    }
}
