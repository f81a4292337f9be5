namespace Quenmark.Game.Tests;

/// <summary>Room changes that overlap: a direct one (after a save read) and the player's own, in any order.</summary>
public sealed class TitleRoomMoveTests : IDisposable
{
    private static readonly string[] s_rooms = ["NinkasRoom", "KovansRoom", "TibaldsRoom", "GransRoom"];

    private readonly Play m_play = new();

    public TitleRoomMoveTests() => m_play.Do("given-save 14\nstart\nsign-in\nexpect camera-in TibaldsRoom");

    public void Dispose() => m_play.Dispose();

    // The title starts in Tibald's room (chapter 3). "go" is the switcher's move, "jump" the direct one that
    // follows a save read, and "read" the same as a save read brings it: after the frame's updates, before it is drawn.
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
    [InlineData("go 1, wait 0.3, read 2", "KovansRoom")]
    [InlineData("go 1, wait 1.5, read 3", "TibaldsRoom")]
    public void TheCameraComesToRestInTheRoomThatShowsAndTheMenuComesBack(string moves, string shown)
    {
        foreach (string move in moves.Split(", "))
            Move(move.Split(' '));

        // Every frame drawn on the way shows the camera a room, never the empty night around them.
        for (int frame = 0; frame == 0 || (!m_play.Find("Continue").ActiveInHierarchy && frame < 180); frame++)
        {
            m_play.Frames();
            Assert.True(m_play.Find(NearestRoom()).ActiveSelf, $"{NearestRoom()} hidden in frame {frame}");
        }

        m_play.Do($"expect Continue active\nwait 1\nexpect Continue active\nexpect camera-in {shown}");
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
        var rooms = m_play.Find<UITitleSceneCharacterRoomControllerItem>("Rooms");
        void Jump(object? _)
        {
            GameManager.Instance.GetDataPersistenceManager().GetGameData()!.Level = chapter.MinLevelBuildIndex;
            rooms.SetCurrentCharacterRoom();
        }

        if (move[0] == "read")
            MainThread.Current.Context.Post(Jump, null);
        else
            Jump(null);
    }

    private string NearestRoom()
    {
        Vector3 camera = TitleSceneController.Instance.GetMenuCameraController().Transform.Position;
        return s_rooms.MinBy(room => Vector3.Distance(camera, m_play.Find(room).Transform.Find("Rest")!.Position))!;
    }
}
