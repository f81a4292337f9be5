/*
 * Damages the files a player would have on disk and then plays on, expecting no exception. One
 * test collects a sound set of files once, then in each round rewrites them from those sound
 * bytes, as broken bytes or as JSON with odd values, and visits one button of the title. The other
 * puts the data folder where none can be made and plays a level through to the next.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Quenmark.Game.Tests;

/// <summary>Whatever has become of the data folder, the game goes on. An exception in the log fails a play.</summary>
public sealed class DamagedDataTests
{
    private const int Rounds = 40;

    private static readonly string[] s_oddValues =
    [
        "null", "-1", "0", "21", "27", "99", "2147483647", "-2147483648", "1e38", "true", "\"\"", "\"NaN\"", "[]", "{}",
        "[null]", "[\"\",\"x\",\"x\"]", "[-1,1e38,1e38]", "{\"9\":null}",
    ];

    private static readonly string[] s_oddTexts =
        ["", "-1", "4", "99", "2147483647", "-1e38", "NaN", "0,5", "True", "Klingon", "Censored Chinese", "{}", "null"];

    [Fact]
    public void MutatedFilesNeverCrashTheTitleOrWhatItLeadsTo()
    {
        using var play = new Play(new PlaySetup { IsLenient = true });
        Dictionary<string, byte[]> sound = FilesOfAPlayer(play);
        for (int round = 0; round < Rounds; round++)
        {
            // The same generator goes on into Visit, so the round number in the failure message
            // fixes both the damage and the button pressed.
            var random = new Random(round);
            // Each round starts from the sound bytes, so damage does not pile up from one round to
            // the next.
            foreach ((string path, byte[] bytes) in sound)
                File.WriteAllBytes(path, random.Next(5) == 0 ? Scrambled(bytes, random) : Twisted(bytes, random));

            Exception? fault = Record.Exception(() => Visit(play, random));

            Assert.True(fault == null, $"Round {round}: {fault}");
        }
    }

    [Fact]
    public void WithoutAFolderToWriteInALevelIsStillWonAndTheNextBegun()
    {
        using var folder = new TemporaryFolder();
        string blocked = Path.Combine(folder.Path, "file");
        File.WriteAllText(blocked, "Not even an administrator can make a folder inside a file.");
        using var play = new Play(new PlaySetup { DataFolder = Path.Combine(blocked, "data"), IsLenient = true });

        play.Do("start \n sign-in \n choose NewGame \n until scene Game_Cpt1_LV0 within 60 \n talk");
        play.Do("expect log \"Could not write\" \n expect log \"Save reset failed\"");
        play.Do("start Game_Cpt1_LV0");
        play.Log.Allow("failed");
        File.ReadLines(Checkout.PathOf("tests/walkthroughs/steps/Game_Cpt1_LV0.steps"))
            .Where(step => !step.Contains("checkpoint")).ToList().ForEach(play.Do);
        play.Do("wait 1 \n choose Next \n until scene Game_Cpt1_LV1");
    }

    /// <summary>The save, the preferences and the publisher's files, with something in every setting.</summary>
    private static Dictionary<string, byte[]> FilesOfAPlayer(Play play)
    {
        play.Do("given-keepsakes 10 Collection_Rabbit \n start \n sign-in");
        Localization.Language = GameLanguages.SimplifiedChinese;
        // The files are read only after the game has stopped, so that whatever it writes until
        // then is among them.
        play.Stop();
        // All files draw on one generator, so their order decides which damage each gets; sorting
        // keeps that the same however the file system lists them.
        return Directory.GetFiles(play.DataFolder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) != Log.FileName)
            .Order(StringComparer.Ordinal)
            .ToDictionary(path => path, File.ReadAllBytes);
    }

    private static void Visit(Play play, Random random)
    {
        play.Do("start \n sign-in");
        Entity button =
            play.Find("GameButtons/" + random.Pick(["Continue", "LevelSelection", "Settings", "Collections"]));
        if (button.ActiveInHierarchy)
            play.Click(button.GetInChildren<Button>()!.Entity);
        play.Seconds(button.Name == "Continue" ? 8 : 1);
    }

    private static byte[] Scrambled(byte[] bytes, Random random)
    {
        // One time in three the file is cut, to anything from nothing to its full length.
        // Otherwise it is copied, since the loop below writes into the array and the sound bytes
        // are needed again.
        byte[] result = random.Next(3) == 0 ? bytes[..random.Next(bytes.Length + 1)] : [.. bytes];
        // Overwrites up to three bytes. A file cut to nothing has no index to write to, hence the
        // check on the length.
        for (int i = random.Next(4); i > 0 && result.Length > 0; i--)
            result[random.Next(result.Length)] = (byte)random.Next(256);
        return result;
    }

    /// <summary>Still JSON, and mostly of the right types, so that the odd values get past the parser.</summary>
    private static byte[] Twisted(byte[] bytes, Random random)
    {
        if (Encoding.UTF8.GetString(bytes).Trim('\uFEFF') is not ['{', ..] text || text.Contains("}\n{"))
            return bytes;

        JsonObject record = JsonNode.Parse(text)!.AsObject();
        bool isSave = record.ContainsKey(nameof(GameData.SaveVersion));
        // The names are listed before the loop, because it assigns to the record they come from.
        foreach (string name in record.Select(member => member.Key).Where(_ => random.Next(2) == 0).ToList())
        {
            JsonNode? before = record[name];
            // In a save "21" becomes the number 21; in other files it stays a JSON string.
            record[name] = isSave ? JsonNode.Parse(random.Pick(s_oddValues)) : random.Pick(s_oddTexts);
            // A value that makes the whole save unreadable is taken back, so that the other odd
            // values still reach the game.
            if (isSave && GameDataJson.TryParse(record.ToJsonString()) == null)
                record[name] = before;
        }

        return Encoding.UTF8.GetBytes(record.ToJsonString());
    }
}
