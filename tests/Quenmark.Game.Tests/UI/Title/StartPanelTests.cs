/*
 * Follows the title screen from the splash and sign-in to a level, across editions, publisher
 * faults and sign-outs. Faults and saves are set up before the boot or sign-in that meets them,
 * since a later change would miss the call under test. The scripts then check which buttons are
 * active or touchable and whether the loading cover has gone, and some tests look at the save
 * itself.
 */
using static Quenmark.Game.Tests.Services;

namespace Quenmark.Game.Tests;

public sealed class StartPanelTests
{
    [Theory]
    [InlineData("standard", "SaveData/player1QuenmarkGameDataKey.sav", "Chat", "AgeTips")]
    [InlineData("demo", "DemoSaveData/player1QuenmarkGameDataKey.sav", "Chat", "WishList")]
    [InlineData("regional", "SaveData/player1QuenmarkGameDataKey.sav", "AgeTips", "Chat")]
    [InlineData("censored", "SaveData/player1QuenmarkGameDataKey.sav", "LevelSelection", "Continue")]
    [InlineData("playtest", "SaveData/QuenmarkGameDataKey.sav", "NewGame", "GameButtons/SignOut")]
    [InlineData("store", "SaveData/QuenmarkGameDataKey.sav", "NewGame", "LevelSelection")]
    public void EveryEditionLeadsFromItsTitleIntoALevel(string edition, string file, string shown, string hidden)
    {
        using Play play = SignedIn(setup: new PlaySetup { Edition = edition, Platform = HostPlatform.Windows });

        play.Do($"expect {shown} active \n expect not {hidden} active");
        play.Do("click NewGame \n until scene Game_Cpt1_LV0 within 120");

        Saves.ResetGameData(1);
        // ReadAllText throws if the file is missing, so an edition that saves under another folder
        // or name fails here too.
        Assert.NotEmpty(File.ReadAllText(Path.Combine(play.DataFolder, file)));
    }

    [Fact]
    public void ASecondSubmitUnderTheFadeDoesNotWipeTheSave()
    {
        using Play play = SignedIn(2);

        play.Do("use gamepad \n choose Continue");
        // Calling OnSubmit directly gets past whatever the fade does to input, so the button
        // itself has to ignore a second submit.
        play.Find<MyButton>("NewGame").OnSubmit();

        // Saved level 2 leads to LV1, while a new game would lead to LV0 and overwrite the level.
        play.Do("until scene Game_Cpt1_LV1 \n expect saved Level 2");
    }

    [Fact]
    public void TheTitleGoesOnWhenThePublishersServiceFailsToStart()
    {
        // Initialize is called during the boot, so the fault has to be in place before it; other
        // calls succeed as usual.
        using var play = Play.Start(setup: new PlaySetup
        {
            BeforeBoot = () => PublisherService.Current.Faults =
                call => call == PublisherCall.Initialize ? PublisherFault.Fail : PublisherFault.None,
        });

        play.Do("sign-in \n expect NewGame touchable");

        // A later visit has no answer to wait for.
        Levels.GoTargetLevel(0);
        play.Do("wait 6 \n sign-in \n expect NewGame touchable");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SigningOutDuringTheSaveReadTakesTheCoverAway(bool bySession)
    {
        using Play play = SignedIn(2, setup: Regional);
        // Booting again brings a fresh save read. With List hanging, that read gets no answer, so
        // the Loading cover is still up after nine seconds and only the sign-out can remove it.
        play.Boot();
        PublisherService.Current.Faults = call =>
            call == PublisherCall.List ? PublisherFault.Hang : PublisherFault.None;
        play.Do("wait 9 \n expect panel Loading");

        // The service's own sign-out also reports a cancelled sign-in; the wrapper's says only that it happened.
        if (bySession)
            PublisherService.Current.UserStatusChanged.Raise(PublisherService.SignedOutStatus, "");
        else
            Publisher.Logout();

        play.Do("wait 5 \n expect not panel Loading \n expect StoreSignIn touchable");
        // The interrupted read must not leave a save behind for whoever signs in next.
        Assert.False(Saves.HasGameData());
    }

    [Fact]
    public void APlayRestrictionLeavesOnlyTheWayOut()
    {
        using Play play = SignedIn(2);

        // The callback is called directly, in place of an answer from the publisher's service.
        Publisher.ComplianceCallback(1100, "");

        // SignIn stays hidden until the player has signed out, so the restricted account can't
        // simply go on.
        play.Do("""
            expect not GameButtons active
            expect not SignIn active
            wait 0.1
            click Login/SignOut
            expect SignIn active
            """);
    }

    [Fact]
    public void TheSplashPlaysOnceInARunAndCanBeSkipped()
    {
        using var play = Play.Start(setup: Regional with { Platform = HostPlatform.Linux });

        play.Do("until HealthTips active \n press space \n hold Submit 1.8");
        play.Do("expect not Mask active \n expect not HealthTips active");
        play.SignIn();
        Levels.GoTargetLevel(0);
        // Until the scene change is over, the checks could still see the title that is being left.
        play.Until(() => !Levels.IsChangingScene);
        play.Do("wait 0.2 \n expect not Mask active \n expect GameButtons active \n until not panel Loading");
    }

    [Fact]
    public void TheRoomIsThatOfTheSaveReadAtSignIn()
    {
        using var play = new Play();

        // The save is given before the start so that sign-in reads it; level 14 belongs to chapter
        // 3.
        play.Do("given-save 14 \n start \n use gamepad \n sign-in");

        Assert.Equal(3, TitleSceneController.Instance.GetCurrentChapterIndex());
        play.Do("expect Continue selected");
    }

    [Fact]
    public void TheRedDotIsWorkedOutOnceTheSaveHasBeenRead()
    {
        using var play = new Play();
        // The item is in both lists, as one that was found but not yet looked at.
        play.WriteSave(
            """{"Level":2,"CollectionItems":["Collection_Rabbit"],"NewCollectionItems":["Collection_Rabbit"]}""");

        play.Do("start \n sign-in \n expect Collections/New active");
        // The dot must go out as soon as the last new item is removed, without another save read.
        Saves.RemoveNewCollection("Collection_Rabbit");
        play.Do("expect not Collections/New active");
    }
}
