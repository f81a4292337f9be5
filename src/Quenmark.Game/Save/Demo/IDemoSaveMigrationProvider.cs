namespace Quenmark.Game;

/// <summary>Somewhere that the demo may have left a save.</summary>
public interface IDemoSaveMigrationProvider
{
    Task<DemoSaveReadResult> ReadDemoSaveAsync(string dataKey, CancellationToken cancellation);
}
