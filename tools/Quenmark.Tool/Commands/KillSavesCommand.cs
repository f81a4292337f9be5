/*
 * Starts this same command as a child process that does nothing but save, kills it at a random
 * moment and parses the save that remains. With --victim the command plays the child, without it
 * the parent. The child prints a word after its first write, and the parent waits for that word
 * before its random delay, so a save should exist by the time of the kill. The kills share one
 * data folder, so each child starts on what the one before it left.
 */
using System.Diagnostics;

namespace Quenmark.Tool;

/// <summary>Shows that a save is complete or absent, whenever its process dies.</summary>
internal sealed class KillSavesCommand : ICommand
{
    // Enough to keep the process inside a write for much of its time.
    private const int ItemCount = 2000;
    private const string Saving = "saving";

    public string Usage => "kill-saves [--times N]";

    public string Purpose => "Kills a game that does nothing but save, at random moments, and reads what is left.";

    public int Run(CommandLine line)
    {
        int times = line.Number("--times", 200);
        // Passed by KillWhileSaving; Usage does not list it.
        string? victimsFolder = line.Value("--victim");
        line.RefuseRest(Usage);
        if (victimsFolder != null)
            return KeepSaving(victimsFolder);

        using var data = new TemporaryFolder();
        string save = Path.Combine(
            data.Path, "SaveData", DataPersistenceManager.KeyOf(null) + PersistentFileStorage.FileExtension);
        int cutOff = 0;
        for (int kill = 1; kill <= times; kill++)
        {
            // A text that does not parse gives a null count, which differs from ItemCount and so
            // fails like a wrong count.
            if (!KillWhileSaving(data.Path)
                || GameDataJson.TryParse(File.ReadAllText(save))?.CollectionItems.Count != ItemCount)
            {
                Console.Error.WriteLine($"Kill {kill} left no whole save.");
                return 1;
            }

            // The save itself is the one subtracted; a further file beside it is taken as the
            // trace of a write cut short.
            cutOff += Directory.GetFiles(Path.GetDirectoryName(save)!).Length - 1;
        }

        Console.WriteLine($"{times} kills, {cutOff} of them inside a write; each left a whole save.");
        return 0;
    }

    private static bool KillWhileSaving(string folder)
    {
        string[] arguments = [typeof(KillSavesCommand).Assembly.Location, "kill-saves", "--victim", folder];
        using Process victim =
            Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Blocks until the child prints a line. A child that ends without one gives null, and the
        // kill counts as failed.
        bool isSaving = victim.StandardOutput.ReadLine() == Saving;
        Thread.Sleep(Random.Shared.Next(40));
        victim.Kill();
        victim.WaitForExit();
        return isSaving;
    }

    private static int KeepSaving(string folder)
    {
        // This edition reads its save as it starts, and the play fails on the error that a damaged one logs.
        using var play = Play.Start("Empty", new PlaySetup { DataFolder = folder, Edition = "playtest" });
        DataPersistenceManager saves = GameManager.Instance.GetDataPersistenceManager();
        saves.ResetGameData(1);
        saves.GetGameData()!.CollectionItems = [.. Enumerable.Range(0, ItemCount).Select(number => $"Toy{number}")];
        saves.WriteData();
        Console.WriteLine(Saving);
        // Bounded, so that a child nobody kills still ends, with exit code 1.
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < 10;)
            saves.WriteData();

        return 1;
    }
}
