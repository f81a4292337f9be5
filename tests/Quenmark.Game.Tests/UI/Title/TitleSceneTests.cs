/*
 * Checks the title's rooms and the collection showroom, where found items are displayed. The
 * constructor gives each test a session signed in at level 1 with two keepsakes, and Dispose ends
 * it. The tests then change the game's configuration, save data or focus directly and look at
 * which room, text or outline follows.
 */
namespace Quenmark.Game.Tests;

public sealed class TitleSceneTests : IDisposable
{
    private readonly Play m_play = new();

    public TitleSceneTests()
    {
        // The keepsakes must be given before the start, because sign-in reads them.
        m_play.GivenKeepsakes(1, "Collection_Rabbit", "Collection_Diary_2");
        m_play.Do("start\nsign-in");
    }

    public void Dispose() => m_play.Dispose();

    [Fact]
    public void EveryCollectibleHasAPlaceInItsChaptersRoom()
    {
        CommonConfig config = GameManager.Instance.GetConfigManager().GetCommonConfig();
        // Rooms that are not on screen are inactive and have to be included, because
        // TitleSceneRoomIndex is used as a position in this list.
        List<TitleSceneRoom> rooms = Scenes.FindAll<TitleSceneRoom>(includeInactive: true);
        foreach (LevelCollectionConfig level in config.LevelCollectionConfig)
        {
            ChapterConfig chapter = GameManager.Instance.GetLevelManager().GetChapterConfig(level.LevelIndex)!;
            List<DisplayItem> shelf =
                rooms[chapter.titleSceneData.TitleSceneRoomIndex].Entity.GetAllInChildren<DisplayItem>(true);
            // A prefix is enough because several finds may share one place: Collection_Diary_2
            // belongs to the item Collection_Diary.
            Assert.All(level.CollectionItemData, id => Assert.Contains(shelf, item => id.StartsWith(item.Name)));
        }
    }

    [Fact]
    public void AChangeToTheRoomOnScreenLeavesItThere()
    {
        TitleSceneController title = TitleSceneController.Instance;
        // Moving to the current room has no distance to cover, yet the menu must still come back,
        // here within a second.
        title.SetChapterConfig(title.GetCurrentChapterConfig()!, directMoving: false);
        m_play.Do("until NewGame active within 1\nexpect NinkasRoom active");
    }

    [Fact]
    public void WithNoRoomToPickTheSwitcherChangesNothing()
    {
        // An index of -1 leaves a chapter without a room. It is set before Init so that the
        // switcher starts with none to choose from.
        foreach (ChapterConfig chapter in GameManager.Instance.GetConfigManager().GetCommonConfig().ChapterConfig)
            chapter.titleSceneData.TitleSceneRoomIndex = -1;
        UITitleSceneCharacterRoomControllerItem switcher = Scenes.Find<UITitleSceneCharacterRoomControllerItem>()!;
        switcher.Init();
        switcher.SetCurrentCharacterRoom();
        m_play.Do("expect NinkasRoom active\nexpect NewGame active");
    }

    [Fact]
    public void TheDiaryShowsOnlyThePagesThatWereFound()
    {
        string missing = Localization.Translate("Item/Collection_Tip_Dairy");
        string second = Localization.Translate("Item/Collection_Diary_2_Introduction");
        // Four pages, of which the second was found; the empty last entry comes from the line
        // break after the fourth.
        Assert.Equal([missing, second, missing, missing, ""],
            m_play.Find<DisplayItem>("Collection_Diary").GetIntroduction().Split('\n'));
    }

    [Fact]
    public void AnObjectThatASaveReadHasHiddenOrThatHasNoPoseIsNotFocused()
    {
        m_play.Do("choose Collections\nwait 1.6\nuse gamepad\nexpect Collection_Rabbit outlined");
        DataPersistenceManager saves = GameManager.Instance.GetDataPersistenceManager();
        // Emptying the list and raising the event by hand imitates a save read that no longer
        // contains the rabbit.
        saves.GetGameData()!.CollectionItems.Clear();
        saves.EventCenter.m_onSavingRead.Raise();
        m_play.Do("expect Collection_Diary outlined");

        ItemDisplayController showroom = Scenes.Find<ItemDisplayController>()!;
        // The new item has no camera pose, so the request is logged and the focus stays on the
        // diary, which the button press then opens.
        showroom.FocusCollection(new Entity("Collection_Poseless", showroom.Transform).Add<DisplayItem>());
        m_play.Do("expect log \"has no camera pose\"\npress buttonSouth\nuntil text Item/Collection_Diary_Name");
    }
}
