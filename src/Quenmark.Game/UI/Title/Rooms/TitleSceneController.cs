namespace Quenmark.Game;

/// <summary>The root of the title scene: knows the chapters' rooms and which of them is shown.</summary>
public sealed class TitleSceneController : MonoSingleton<TitleSceneController>
{
    [Designer] private List<TitleSceneRoom> m_roomList = [];
    [Designer] private MenuCameraController m_cameraController = null!;

    private readonly TitleSceneEventCenter m_eventCenter = new();
    private ChapterConfig? m_currentChapterConfig;
    private TitleSceneRoom? m_currentRoom;
    private TitleSceneRoom? m_previousRoom;

    /// <summary>The title scene's events; null in any other scene.</summary>
    public static TitleSceneEventCenter? Events => Existing?.GetEventCenter();

    public TitleSceneEventCenter GetEventCenter() => m_eventCenter;

    public int GetCurrentChapterIndex() => m_currentChapterConfig?.ChapterIndex ?? 0;

    public ChapterConfig? GetCurrentChapterConfig() => m_currentChapterConfig;

    public MenuCameraController GetMenuCameraController() => m_cameraController;

    public void SetChapterConfig(ChapterConfig data, bool directMoving)
    {
        // A room that the camera would not go to must not show.
        if (!m_cameraController.WillGoToChapter(directMoving))
            return;

        int index = data.titleSceneData.TitleSceneRoomIndex;
        if ((m_roomList.ElementAtOrDefault(index) ?? m_roomList.FirstOrDefault()) is not { } room)
        {
            Log.Error("TitleSceneController: There is no room to show.");
            return;
        }

        // A change that overtakes another would otherwise leave that one's old room standing.
        HidePreviousRoom();
        m_currentChapterConfig = data;
        (m_previousRoom, m_currentRoom) = (m_currentRoom, room);
        room.Entity.SetActive(true);
        room.ShowLastFrame();

        // Listeners count begins against ends, and one move has one end however often it is redirected.
        bool isRedirected = m_cameraController.IsChangingRoom;
        room.MoveCameraToCharacterRoom(directMoving);
        if (!isRedirected)
            m_eventCenter.m_onCharacterRoomChangeBegin.Raise();
    }

    public void CharacterRoomChangeEnd()
    {
        HidePreviousRoom();
        m_eventCenter.m_onCharacterRoomChangeEnd.Raise();
    }

    protected override void SingletonInit()
    {
        foreach (TitleSceneRoom room in m_roomList)
            room.Entity.SetActive(false);
    }

    protected override void OnDestroy()
    {
        m_eventCenter.OnDestory();
        base.OnDestroy();
    }

    private void HidePreviousRoom()
    {
        if (m_previousRoom != m_currentRoom)
            m_previousRoom?.Entity.SetActive(false);
    }
}
