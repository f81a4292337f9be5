/*
 * Checks what items, window latches and the bed do in one level, which the PropTest base class is
 * told to open. xUnit builds the class anew for each test, so no test sees another's changes.
 * Steps go through Game, while Sounds and Heard tell what has been played.
 */
namespace Quenmark.Game.Tests;

public sealed class ItemTests() : PropTest("Game_Cpt1_Openings")
{
    [Fact]
    public void ARemarkPlaysOnceOrAgainAfterSteppingAway()
    {
        // The second remark stays silent while she stands there, and plays again only after she
        // has walked off and come back.
        Game.Do("""
            walk-to at 2 4
            talk props/found
            expect not Once active
            operate Again
            talk props/diary
            wait 0.5
            press Interact
            expect not talking
            walk-to at 3 5
            operate Again
            talk props/diary
            """);
    }

    [Fact]
    public void ACheckpointRestoresWindowsRemarksNotesCratesAndKeysInSilence()
    {
        Game.Do("""
            operate Button
            walk-to at 2 4
            talk
            operate Note
            talk
            operate Crate
            expect not Crate/Art outlined
            operate Brass
            operate ShuttersLatch
            operate CasementLatch
            """);
        // Each sound must be heard once here, or its absence after the retry would prove nothing.
        Assert.Single(Sounds, "house/block-push");
        Assert.Single(Sounds, "house/block-fade");
        Assert.Single(Sounds, "items/key");
        Game.Find("Checkpoints").Transform.Children[0].Entity.SetActive(true);
        Game.Do("walk-to at 7 4\nuntil checkpoint 1");

        // Forgets the sounds of the first round, so that Sounds holds only what the retry and the
        // steps after it play.
        Heard.Clear();
        GameManager.Instance.GetLevelManager().RetryLevel();
        // The shutters come back open and the casement shut, which covers both directions, and the
        // restored key must still open the pantry.
        Game.Do("""
            until not phase CharacterMoving
            until phase CharacterMoving
            expect Shutters on
            expect Casement off
            expect not Once active
            expect has Note
            expect not Crate/Art active
            expect not Bulk active
            expect not Brass active
            operate Pantry
            talk props/unlocked
            expect Pantry on
            """);
        string[] sounds = ["house/block-push", "house/block-fade", "items/key", "house/window-open", "house/window-close"];
        Assert.Empty(Sounds.Intersect(sounds));
    }

    [Fact]
    public void ACharmWithoutItsSecondsIsLoggedAndGivesNothing()
    {
        Game.Do("""
            allow-error "needs a parameter"
            operate Button
            operate Crate
            operate Charm
            talk
            expect log "needs a parameter" 1
            """);
        Assert.Equal(5f, WorldModel.ControlledCharacter!.m_beingSwallowedByDarknessDuration);
    }

    [Fact]
    public void KeysAreListedByTheirFirstNumberAndThoseWithoutAUsableOneLast()
    {
        // A manager of its own, apart from the level's, so the list holds only what is added here.
        var books = new Entity("Books").Add<ItemManager>();
        string[] ids = ["KEY_10_Attic", "KEY_Shed", "KEY_2", "KEY_123456789012345678901", "KEY_1", "KEY_2", ""];
        foreach (string id in ids)
            books.ActivateKeyIndicator(id);

        List<string> keys = books.GetKeyIdList();
        // Numbers are compared by value: as text, KEY_10_Attic would come before KEY_2.
        Assert.Equal(["KEY_1", "KEY_2", "KEY_10_Attic"], keys[..3]);
        // Seven ids leave five keys, since the repeated and the empty one are dropped. The last
        // two are sorted here because their order between themselves isn't fixed by this test.
        Assert.Equal(["KEY_123456789012345678901", "KEY_Shed"], keys[3..].Order());
        Game.Do("expect log \"too long to sort by\" 1");
    }

    [Fact]
    public void TheBedPutsOutALampThatIsCountingDownAndTheIconsGo()
    {
        Game.Do("operate Button\noperate Bed\nexpect won\nexpect Timed off\nwait 3");

        // Inactive ones are counted too, so hiding the icons is not enough.
        Assert.Empty(Scenes.FindAll<FollowTarget>(includeInactive: true));
        Assert.Equal(100f, Game.Find<MeshRenderer>("Bolster").BlendShapeWeights[0]);
        Assert.InRange(Game.Find<VirtualCamera>("BedCamera").FieldOfView, 42f, 46f);
    }
}
