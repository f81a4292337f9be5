/*
 * Runs the game's executable in a process of its own and judges it by its exit code, error output,
 * log and preferences. What keeps it from starting must give one line and code 2; a closed window
 * or a termination signal must give code 0 and no complaint. The crash test calls the program's
 * Run within this process instead, and expects code 1 with the cause in the log.
 */
using System.Diagnostics;

namespace Quenmark.Game.Tests;

/// <summary>How the executable starts, refuses to start, and ends.</summary>
public sealed class ExecutableTests
{
    [XServerFact]
    public void WhatKeepsTheGameFromStartingIsSaidInOneLine()
    {
        (string[] Arguments, string[] Variables, string Expected)[] cases =
        [
            (["--fast"], [], "Unknown option \"--fast\". Usage:"),
            (["--scene"], [], "The option --scene needs a value."),
            (["--data-dir", ""], [], "The option --data-dir needs a value."),
            (["--scene", "Garage"], [], "There is no scene \"Garage\". Scenes: Title, "),
            (["--scene", "../build-list"], [], "There is no scene \"../build-list\"."),
            ([], ["DISPLAY=", "WAYLAND_DISPLAY=", "XDG_RUNTIME_DIR=/nowhere"], "Quenmark found no display"),
            ([], ["MESA_GL_VERSION_OVERRIDE=2.1"], "Quenmark needs OpenGL 3.3"),
        ];
        foreach ((string[] arguments, string[] variables, string expected) in cases)
        {
            using var game = new GameProcess(arguments, variables);

            (int code, string complaints) = game.End();

            // Splitting gives a single element only if the complaint has no line break; its tail,
            // such as the list of scenes, is left open.
            Assert.StartsWith(expected, Assert.Single(complaints.Split('\n')));
            Assert.Equal(2, code);
        }
    }

    [XServerFact]
    public void ASignalOrTheCloseBoxEndsItCleanlyAndNoLocaleChangesWhatItWrites()
    {
        (string Locale, Action<GameProcess> End)[] runs =
        [
            ("en_US.UTF-8", game => XServer.Close(XServer.WindowOf(game.Id))),
            ("de_DE.UTF-8", game => Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).WaitForExit()),
            ("tr_TR.UTF-8", game => Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).WaitForExit()),
        ];
        using var locales = new TemporaryFolder();
        // Equal texts fall together in a set, so one entry at the end means that all three locales
        // wrote the same preferences. A decimal comma in just one of them would make two.
        HashSet<string> preferences = [];
        foreach ((string locale, Action<GameProcess> end) in runs)
        {
            // A machine may have neither of these; unbuilt, they would quietly leave the game in the plain one.
            string built = Path.Combine(locales.Path, locale);
            // The first five characters are the locale's source, such as de_DE for de_DE.UTF-8.
            using (Process build = Process.Start("localedef", ["-i", locale[..5], "-f", "UTF-8", built]))
                build.WaitForExit();

            Assert.True(Directory.Exists(built), $"localedef could not build {locale}.");
            using var game = new GameProcess(
                ["--scene", "Game_Cpt1_LV0"], $"LANG={locale}", $"LC_ALL={locale}", $"LOCPATH={locales.Path}");
            game.Until(() => game.Log.Contains("To State [Dialogue]"));

            end(game);

            // End comes before the log and the preferences are read, so that both are complete.
            Assert.Equal((0, ""), game.End());
            Assert.Contains("No sound device", game.Log);
            Assert.DoesNotMatch(@"\[(Warning|Error|Exception)\]", game.Log);
            preferences.Add(game.Read(Preferences.FileName));
        }

        Assert.Contains("GraphicsQuality_AutoConfigured_1", Assert.Single(preferences));
    }

    [XServerFact]
    public void ACrashLeavesItsCauseInTheLog()
    {
        using var folder = new TemporaryFolder();
        // This root without children lies in the folder that comes first in ContentFolders, ahead
        // of the game's own content, so the game starts without its UIManager.
        AtomicFile.WriteText(Path.Combine(folder.Path, "templates", "GameRoot.yaml"), "children: {}");
        EngineOptions options = GameFolders.Options(folder.Path);

        int code = Desktop.Program.Run(options with { ContentFolders = [folder.Path, GameFolders.Content] });

        Assert.Equal(1, code);
        // No opening bracket may stand between the message and the stack line, which keeps the
        // match from running on into an entry with a bracketed level.
        Assert.Matches(
            "lacks its UIManager[^\\[]*at Quenmark.Game.GameManager",
            File.ReadAllText(Path.Combine(folder.Path, Log.FileName)));
    }
}
