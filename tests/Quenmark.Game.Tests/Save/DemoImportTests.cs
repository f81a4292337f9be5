/*
 * Checks how a demo save is carried into the full game, at two levels. Migrate is called directly
 * for the parsing and range rules, and the rest drives a played session through the title's offer
 * panel. Those panel tests start from Offered, which boots the store edition, plants a demo file
 * and waits for the panel. Each then clicks a button and compares the panel, the written save or
 * the coordinator's answer. The failure test swaps the save slot for a MemoryStorage after the
 * offer is up, so that the write itself can be spoiled.
 */
using static Quenmark.Game.Tests.Services;

namespace Quenmark.Game.Tests;

public sealed class DemoImportTests
{
    /// <summary>
    /// The duplicate, empty and null items and the checkpoint of 4 are there to be dropped: an
    /// import keeps a and b once each and sets the checkpoint to -1.
    /// </summary>
    private const string DemoSave =
        """{"Level":2,"HighestLevel":3,"CollectionItems":["a","",null,"b","a"],"CheckPointIndex":4}""";

    /// <summary>
    /// The outcome is either "level highest" or the error text. A highest level of 9 is accepted
    /// and also moves the current level to 9, so 2 and 9 become 9 and 9, while a current level of 9
    /// is refused. Finishing level 8 with the clear flag leads to 9 as well.
    /// </summary>
    [Theory]
    [InlineData("""{"Level":3,"HighestLevel":5}""", "3 5")]
    [InlineData("""{"SaveVersion":1,"Level":8,"HighestLevel":8,"IsGameClear":true}""", "9 9")]
    [InlineData("""{"Level":2,"HighestLevel":9}""", "9 9")]
    [InlineData("""{"Level":3,"HighestLevel":2}""", "Demo highest level 2 is inconsistent with level 3.")]
    [InlineData("""{"Level":9,"HighestLevel":9}""", "Demo level 9 is outside the supported range.")]
    [InlineData("""{"SaveVersion":2}""", "Unsupported Demo save version: 2.")]
    [InlineData("""{"SaveVersion":"1"}""", "The Demo save is malformed: SaveVersion must be an integer.")]
    [InlineData("  ", "The Demo save is empty.")]
    public void ADemoSaveIsCheckedAndCarriedOnPastItsEnd(string payload, string outcome)
    {
        GameDataMigrationResult result = GameDataDemoMigrator.Migrate(payload);

        // The pattern also demands that the clear flag is gone; data still marked clear would fall
        // through to the error and fail the comparison.
        Assert.Equal(
            outcome, result.Data is { IsGameClear: false } data ? $"{data.Level} {data.HighestLevel}" : result.Error);
    }

    [Theory]
    [InlineData("standard")]
    [InlineData("store")]
    public async Task WithoutTheStoreRunningNoDemoSaveIsOffered(string edition)
    {
        using var play = new Play(new PlaySetup { Edition = edition });
        string demoSaves = Directory.CreateDirectory(Path.Combine(play.DataFolder, "DemoSaveData")).FullName;
        // Both files must exist before Boot, under the plain key and the player1 key, so that a
        // missing file cannot be the reason for the missing offer.
        foreach (string key in new[] { "QuenmarkGameDataKey", "player1QuenmarkGameDataKey" })
            File.WriteAllText(Path.Combine(demoSaves, key + ".sav"), DemoSave);
        play.Boot();
        play.SignIn();

        play.Do("expect not panel DemoSaveImport \n expect no-save");
        // Asking the coordinator directly shows that the decision itself is no prompt, not merely
        // that the panel stayed hidden.
        DemoSaveMigrationPreparation preparation =
            await GameManager.Instance.GetDemoSaveMigrationCoordinator().PrepareForTitleAsync(CancellationToken.None);
        Assert.Equal(DemoSaveMigrationPreparationState.NoPrompt, preparation.State);
    }

    [Fact]
    public void SayingYesImportsAndOffersContinue()
    {
        using Play play = Offered(DemoSave);

        play.Do("click Primary \n expect not panel DemoSaveImport \n wait 0.2 \n expect Continue active");

        GameData written = play.Written();
        Assert.Equal((2, 3, -1), (written.Level, written.HighestLevel, written.CheckPointIndex));
        Assert.Equal(["a", "b"], written.CollectionItems);
    }

    [Fact]
    public void AnImportedSaveGivesTheTitleItsRooms()
    {
        using Play play = Offered("""{"Level":2,"HighestLevel":9}""");
        // The demo's 2 and 9 migrate to level 9, so NextRoom and chapter index 2 can only come
        // from the title being refreshed after the import.
        play.Do("expect not NextRoom active");

        play.Do("click Primary \n wait 0.2 \n expect Continue active \n expect NextRoom active");

        Assert.Equal(2, TitleSceneController.Instance.GetCurrentChapterIndex());
    }

    [Theory]
    [InlineData(DemoSave, "Secondary")]
    [InlineData("not a save", "Primary")]
    public async Task ASettledOfferWritesNothingAndIsNotMadeAgain(string demoSave, string button)
    {
        using Play play = Offered(demoSave);

        play.Do($"press escape \n click {button} \n expect not Mask active \n expect no-save");

        DemoSaveMigrationPreparation again =
            await GameManager.Instance.GetDemoSaveMigrationCoordinator().PrepareForTitleAsync(CancellationToken.None);
        Assert.Equal(DemoSaveMigrationPreparationState.NoPrompt, again.State);

        // The next run asks again, the full game's slot being still empty.
        play.Boot();
        play.Do("offer-demo-save \n until panel DemoSaveImport");
    }

    [Theory]
    [InlineData("", SaveDataReadStatus.NotFound)]
    [InlineData("damaged", SaveDataReadStatus.Invalid)]
    public void AnImportThatDoesNotReadBackPutsTheSlotBackAsItWas(string before, SaveDataReadStatus status)
    {
        using Play play = Offered(DemoSave);
        play.Log.Allow("[DataPersistence]");
        play.Log.Allow("did not pass write verification");
        // Texts over 20 characters are cut to 20, so the imported save is stored damaged and fails
        // its read-back. The old content is shorter and passes whole, which lets the restoring
        // write succeed.
        var slot = new MemoryStorage { Text = before, OnWrite = text => text.Length > 20 ? text[..20] : text };
        Saves.ReadFromStorage(slot, null);

        // The first click tries the import; the second dismisses the failure message, which has
        // one button left.
        play.Do("click Primary \n expect text UI/DemoSaveImportFailed \n expect not Secondary active \n click Primary");

        Assert.Equal((before, status), (slot.Text, Saves.CurrentReadStatus));
        play.Do("expect not Mask active \n expect not Continue active");
    }

    [Fact]
    public void ASaveThatAppearsMeanwhileIsNotImportedOver()
    {
        using Play play = Offered(DemoSave);
        play.Log.Allow("A full-game save appeared before import.");
        // The save arrives after the offer was made, so the slot has to be checked again at the
        // click. The demo's highest level is 3, so a 1 proves that the newer save survived.
        play.GivenSave(1);

        play.Do("click Primary \n expect saved HighestLevel 1");
    }

    /// <summary>The store edition as it would start where the store runs, which it never does here.</summary>
    private static Play Offered(string demoSave)
    {
        var play = Play.Start(setup: new PlaySetup { Edition = "store" });
        // The key comes from the running save manager, so the demo file is written after the start
        // and before the offer is requested.
        new PersistentFileStorage("DemoSaveData").SetString(Saves.CurrentDataKey, demoSave);
        play.Do("offer-demo-save \n until panel DemoSaveImport \n wait 0.1");
        return play;
    }
}
