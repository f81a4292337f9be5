namespace Quenmark.Game;

/// <summary>The root of the title scene: knows the chapters' rooms and which of them is shown.</summary>
public sealed class TitleSceneController : MonoSingleton<TitleSceneController>
{
    [Designer] private List<TitleSceneRoom> m_roomList = [];
    [Designer] private MenuCameraController m_cameraController = null!;

    private readonly TitleSceneEventCenter m_eventCenter = new();

    /// <summary>The rooms that overtaken moves were leaving; the camera may look at them until it arrives.</summary>
    private readonly List<TitleSceneRoom> m_overtakenRooms = [];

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

        // A change that overtakes another keeps that one's old room until the camera is away, then hides it too.
        bool isRedirected = m_cameraController.IsChangingRoom;
        if (isRedirected && m_previousRoom != null)
            m_overtakenRooms.Add(m_previousRoom);
        m_currentChapterConfig = data;
        (m_previousRoom, m_currentRoom) = (m_currentRoom, room);
        room.Entity.SetActive(true);
        room.ShowLastFrame();

        // Listeners count begins against ends, and one move has one end however often it is redirected.
        room.MoveCameraToCharacterRoom(directMoving);
        if (!isRedirected)
            m_eventCenter.m_onCharacterRoomChangeBegin.Raise();
    }

    public void CharacterRoomChangeEnd()
    {
        if (m_previousRoom != null)
            m_overtakenRooms.Add(m_previousRoom);
        foreach (TitleSceneRoom left in m_overtakenRooms)
        {
            if (left != m_currentRoom)
                left.Entity.SetActive(false);
        }

        m_overtakenRooms.Clear();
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
}
