/*
 * Finds out whether a demo save can be taken over and carries out the import on request. The
 * constructor starts one probe, whose task is kept; PrepareForTitleAsync waits for it, migrates
 * the payload and answers whether to prompt. ImportAsync then gives the migrated candidate to
 * DataPersistenceManager, so it needs an earlier answer of PromptImport. Importing, declining or
 * acknowledging ends the offer for the life of this object. The save key should be set before
 * construction, because a probe without one is kept as unsupported.
 */
using State = Quenmark.Game.DemoSaveMigrationPreparationState;

namespace Quenmark.Game;

/// <summary>Looks once in a run for a demo save, and offers it to a player who has no save of their own.</summary>
public sealed class DemoSaveMigrationCoordinator
{
    private static readonly DemoSaveMigrationPreparation s_noPrompt = new(State.NoPrompt);

    private readonly DataPersistenceManager? m_persistence;
    private readonly IDemoSaveMigrationProvider m_provider;
    /// <summary>
    /// Kept whatever its outcome, so later calls get the same result until ResetSessionForDebugging
    /// clears it.
    /// </summary>
    private Task<DemoSaveReadResult>? m_probeTask;
    /// <summary>
    /// Set only after a successful migration; without it an import is refused.
    /// </summary>
    private GameData? m_candidate;
    private bool m_handledThisProcess;

    public DemoSaveMigrationCoordinator(DataPersistenceManager? persistence, IDemoSaveMigrationProvider? provider)
    {
        m_persistence = persistence;
        m_provider = provider ?? new UnsupportedDemoSaveMigrationProvider();
        StartProbe();
    }

    /// <summary>
    /// False without a persistence manager too, so the callers need no null check of their own.
    /// </summary>
    private bool CanImport => m_persistence is { CanImportGameData: true };

    /// <summary>
    /// Runs without the caller's token because the task is shared: leaving the title should end one
    /// wait and not the probe.
    /// </summary>
    public void StartProbe() => m_probeTask ??= ProbeAsync(CancellationToken.None);

    public async Task<DemoSaveMigrationPreparation> PrepareForTitleAsync(CancellationToken cancellation)
    {
        if (m_handledThisProcess || !CanImport)
            return s_noPrompt;

        DemoSaveReadResult result;
        try
        {
            StartProbe();
            // Cancelling ends only this wait. The offer is not marked as handled, so a later call
            // can wait for the same probe again.
            result = await AwaitWithCancellation(m_probeTask!, cancellation);
        }
        catch (OperationCanceledException)
        {
            Log.Info("[DemoSaveMigration] Probe cancelled.");
            return s_noPrompt;
        }
        catch (Exception error)
        {
            Log.Error($"[DemoSaveMigration] Probe failed: {error}");
            return new DemoSaveMigrationPreparation(State.PromptInvalid, error.Message);
        }

        // Asked again, because a save may have been read or created during the wait.
        return CanImport ? Prepare(result) : s_noPrompt;
    }

    public Task<DemoSaveImportResult> ImportAsync(CancellationToken cancellation)
    {
        // Comes before the flag is set, so that a cancelled request does not use up the offer.
        // Once the import has started, the token no longer stops it.
        if (cancellation.IsCancellationRequested)
            return Task.FromCanceled<DemoSaveImportResult>(cancellation);

        // A failed import is not offered again in this run either.
        m_handledThisProcess = true;
        return Task.FromResult(Import());
    }

    /// <summary>
    /// Nothing is stored about the refusal, so the offer may return when the game is next started.
    /// </summary>
    public void Decline() => m_handledThisProcess = true;

    public void AcknowledgeInvalid() => m_handledThisProcess = true;

    public void ResetSessionForDebugging()
    {
        m_candidate = null;
        // Has to be cleared before StartProbe, which otherwise keeps the old task. A probe still
        // running is not stopped; its result is just no longer looked at.
        m_probeTask = null;
        m_handledThisProcess = false;
        StartProbe();
        Log.Info("[DemoSaveMigration] Session and probe cache reset.");
    }

    private static Task<T> AwaitWithCancellation<T>(Task<T> task, CancellationToken cancellation) =>
        task.WaitAsync(cancellation);

    private async Task<DemoSaveReadResult> ProbeAsync(CancellationToken cancellation)
    {
        // Prepare turns this result into no prompt, so a missing key does not show the player an
        // error.
        if (m_persistence is not { IsPersistenceReady: true })
            return DemoSaveReadResult.Unsupported("Persistence has no active user key.");

        try
        {
            // The key of the full game's save is passed on, so the provider looks for the demo
            // save of the same user.
            return await m_provider.ReadDemoSaveAsync(m_persistence.CurrentDataKey, cancellation);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // A failing provider becomes a result that leads to PromptInvalid. Cancellation is let
            // through instead and ends in no prompt.
            Log.Error($"[DemoSaveMigration] Provider failed: {error}");
            return DemoSaveReadResult.StorageError(error.Message);
        }
    }

    private DemoSaveMigrationPreparation Prepare(DemoSaveReadResult result)
    {
        if (result.Status == DemoSaveReadStatus.StorageError)
        {
            Log.Warning("[DemoSaveMigration] Demo save probe failed: " + result.Error);
            return new DemoSaveMigrationPreparation(State.PromptInvalid, result.Error);
        }

        // Only a storage error is worth telling the player about; the remaining statuses without a
        // payload to migrate stay silent.
        if (result.Status != DemoSaveReadStatus.Success)
            return s_noPrompt;

        var migration = GameDataDemoMigrator.Migrate(result.Payload);
        if (!migration.Success)
        {
            Log.Warning("[DemoSaveMigration] Demo save is not importable: " + migration.Error);
            return new DemoSaveMigrationPreparation(State.PromptInvalid, migration.Error);
        }

        // Kept here for ImportAsync, since the answer returned to the panel says only that there
        // is something to import.
        m_candidate = migration.Data;
        return new DemoSaveMigrationPreparation(State.PromptImport);
    }

    private DemoSaveImportResult Import()
    {
        if (m_candidate is null)
            return new DemoSaveImportResult(false, "No validated Demo save is available.");
        // The panel may have been open for a while, so the conditions are checked once more before
        // the save is touched.
        if (m_persistence is not { CanImportGameData: true })
            return new DemoSaveImportResult(false, "A full-game save was created before import.");

        try
        {
            var isImported = m_persistence.TryImportGameData(m_candidate, out var error);
            if (isImported)
                Log.Info($"[DemoSaveMigration] Imported Demo save for key '{m_persistence.CurrentDataKey}'.");
            else
                Log.Error($"[DemoSaveMigration] Import failed for key '{m_persistence.CurrentDataKey}': {error}");
            return new DemoSaveImportResult(isImported, error);
        }
        catch (Exception error)
        {
            Log.Error($"[DemoSaveMigration] Import failed: {error}");
            // An exception becomes an ordinary failed result, so the caller has one way to learn
            // of a failure.
            return new DemoSaveImportResult(false, error.Message);
        }
    }
}
