/*
 * Answers each read at once with Unsupported and no error text, or with a cancelled task if the
 * token is already cancelled.
 */
namespace Quenmark.Game;

/// <summary>For editions that cannot reach the demo's save.</summary>
public sealed class UnsupportedDemoSaveMigrationProvider : IDemoSaveMigrationProvider
{
    public Task<DemoSaveReadResult> ReadDemoSaveAsync(string dataKey, CancellationToken cancellation) =>
        cancellation.IsCancellationRequested
            ? Task.FromCanceled<DemoSaveReadResult>(cancellation)
            : Task.FromResult(DemoSaveReadResult.Unsupported());
}
