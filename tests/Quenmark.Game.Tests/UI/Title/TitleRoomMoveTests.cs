namespace Quenmark.Game.Tests;

/// <summary>Room changes that overlap: a direct one (after a save read) and the player's own, in any order.</summary>
public sealed class TitleRoomMoveTests : IDisposable
{
    private static readonly string[] s_rooms = ["NinkasRoom", "KovansRoom", "TibaldsRoom", "GransRoom"];

    private readonly Play m_play = new();

    public TitleRoomMoveTests() => m_play.Do("given-save 14\nstart\nsign-in\nexpect camera-in TibaldsRoom");

    public void Dispose() => m_play.Dispose();

    // The title starts in Tibald's room (chapter 3). "go" is the switcher's move, "jump" the direct one that
    // follows a save read.
    [Theory]
    [InlineData("go 1", "NinkasRoom")]
    [InlineData("jump 3", "TibaldsRoom")]
    [InlineData("go 1, wait 0.3, jump 3", "TibaldsRoom")]
    [InlineData("go 1, wait 1.5, jump 3", "TibaldsRoom")]
    [InlineData("go 1, wait 0.3, jump 2", "KovansRoom")]
    [InlineData("go 1, wait 1.5, jump 1", "NinkasRoom")]
    [InlineData("go 1, wait 0.3, jump 2, jump 3", "TibaldsRoom")]
    [InlineData("jump 1, jump 3", "TibaldsRoom")]
    [InlineData("jump 1, go 2", "NinkasRoom")]
    [InlineData("go 1, wait 0.5, go 2", "NinkasRoom")]
    public void TheCameraComesToRestInTheRoomThatShowsAndTheMenuComesBack(string moves, string shown)
    {
        foreach (string move in moves.Split(", "))
            Move(move.Split(' '));

        m_play.Do($"until Continue active within 3\nwait 1\nexpect Continue active\nexpect camera-in {shown}");
        Assert.Equal([shown], s_rooms.Where(room => m_play.Find(room).ActiveSelf));

        // The menu counts its hides: one too many or too few would show up in the next move.
        m_play.Do("click NextRoom\nexpect not Continue active\nuntil Continue active within 3");
    }

    private void Move(string[] move)
    {
        if (move[0] == "wait")
        {
            m_play.Do($"wait {move[1]}");
            return;
        }

        CommonConfig config = GameManager.Instance.GetConfigManager().GetCommonConfig();
        ChapterConfig chapter = config.ChapterConfig[int.Parse(move[1])];
        if (move[0] == "go")
        {
            TitleSceneController.Instance.SetChapterConfig(chapter, directMoving: false);
            return;
        }

        // As a save read does: the room of the saved level, straight away.
        GameManager.Instance.GetDataPersistenceManager().GetGameData()!.Level = chapter.MinLevelBuildIndex;
        m_play.Find<UITitleSceneCharacterRoomControllerItem>("Rooms").SetCurrentCharacterRoom();
    }
}
