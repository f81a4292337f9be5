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
            if (step == cutAt)
                throw new IOException();
        }));

        Assert.Equal(expected, File.ReadAllText(path));
    }

    [Theory]
    [InlineData(null, 0.25f)]
    [InlineData("{ \"Volume\": ", 1f)]
    [InlineData("[1, 2]", 1f)]
    [InlineData("{ \"Volume\": {} }", 1f)]
    public void PreferencesOutliveTheRunUnlessTheirFileIsDamaged(string? damage, float expected)
    {
        using var first = new TestRun();
        string folder = App.DataFolder;
        Preferences.SetFloat("Volume", 0.25f);
        first.Engine.Dispose();
        if (damage != null)
            File.WriteAllText(Path.Combine(folder, Preferences.FileName), damage);

        using var second = new TestRun(options => options with { DataFolder = folder });

        Assert.Equal(expected, Preferences.GetFloat("Volume", 1f));
        Assert.Equal(damage != null, second.Logged.Exists(line => line.Level == LogLevel.Warning));
    }
}
