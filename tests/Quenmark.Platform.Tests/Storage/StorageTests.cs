/*
 * Checks that stored data survives a write that is cut off, and that damaged preferences fall back
 * to defaults with a warning.
 */
namespace Quenmark.Platform.Tests;

public sealed class StorageTests
{
    [Theory]
    [InlineData(AtomicFile.Step.Opened, "old")]
    [InlineData(AtomicFile.Step.HalfWritten, "old")]
    [InlineData(AtomicFile.Step.Flushed, "old")]
    [InlineData(AtomicFile.Step.Renamed, "the new text")]
    public void AWriteThatIsCutOffLeavesTheOldFileOrTheNew(AtomicFile.Step cutAt, string expected)
    {
        using var run = new TestRun();
        string path = Path.Combine(App.DataFolder, "file");
        AtomicFile.WriteText(path, "old");

        Assert.Throws<IOException>(() => AtomicFile.Write(path, "the new text"u8, step =>
        {
            // Throwing from the callback stops the write at the chosen step. Up to Flushed the old
            // text must remain; from Renamed on, the new text is in place.
            if (step == cutAt)
                throw new IOException();
        }));

        Assert.Equal(expected, File.ReadAllText(path));
    }

    [Theory]
    [InlineData(null, 25)]
    [InlineData("{ \"Volume\": ", 100)]
    [InlineData("[1, 2]", 100)]
    [InlineData("{ \"Volume\": {} }", 100)]
    public void PreferencesOutliveTheRunUnlessTheirFileIsDamaged(string? damage, int expected)
    {
        using var first = new TestRun();
        string folder = App.DataFolder;
        Preferences.SetInt("Volume", 25);
        // Only the engine is shut down, since disposing the whole run would delete the folder that
        // the second run reads.
        first.Engine.Dispose();
        if (damage != null)
            File.WriteAllText(Path.Combine(folder, Preferences.FileName), damage);

        using var second = new TestRun(options => options with { DataFolder = folder });

        // 100 is the default passed in, so reading it back means that the saved 25 was given up.
        Assert.Equal(expected, Preferences.GetInt("Volume", 100));
        Assert.Equal(damage != null, second.Logged.Exists(line => line.Level == LogLevel.Warning));
    }
}
