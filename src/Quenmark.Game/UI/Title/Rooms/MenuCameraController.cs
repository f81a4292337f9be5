/*
 * Moves the title camera in two separate ways. For rooms, GoToChapter arms a transition and Update
 * moves the root in two halves: out of the current room, then into the next one from its entry
 * point. For the menu, collections and focus views, the methods choose a blend and rearrange the
 * priorities of three virtual cameras. EndTransition reports back to TitleSceneController, which
 * hides the rooms left behind.
 */
namespace Quenmark.Game;

/// <summary>The title's camera: travels from room to room, and between the menu view and the showroom's two.</summary>
public sealed class MenuCameraController : Component
{
    /// <summary>
    /// The menu camera stays at 10, so a showroom camera takes over at 11 and gives way again at 9.
    /// </summary>
    private const int LivePriority = 11;

    [Designer] private CameraBlend m_blendShowAllCollections = new();
    [Designer] private CameraBlend m_blendBackToMenuCamera = new();
    [Designer] private CameraBlend m_blendFocusCollection = new();
    [Designer] private CameraBlend m_blendBackToAllCollections = new();
    [Designer] private CameraBrain m_brain = null!;
    [Designer] private VirtualCamera m_vCamMenu = null!;
    [Designer] private VirtualCamera m_vCamCollections = null!;
    [Designer] private VirtualCamera m_vCamFocusCollection = null!;
    [Designer] private Animator? m_menuCamAnimCont;
    [Designer] private List<Animator> m_characterAnimCont = [];
    [Designer] private Transform m_mainRoot = null!;
    [Designer] private List<Transform> m_camRootPosList = [];
    [Designer] private List<Transform> m_camInPointPosList = [];
    [Designer] private List<Transform> m_camOutPointPosList = [];
    [Designer] private float m_transitionTime = 2f;

    private int m_currentChapter;
    private int m_nextChapter;
    private bool m_isTransitioning;
    private bool m_isOvertaking;
    /// <summary>
    /// Seconds left of the room move, counted down from the transition time.
    /// </summary>
    private float m_counter;
    private bool isAnimReadyToSwitchAway;
    private bool isAnimReadyToSwitchIn;

    public enum MenuRoom
    {
        Chapter1 = 1,
        Chapter2,
        Chapter3,
        Chapter4,
    }

    public bool IsChangingRoom => m_isTransitioning;

    /// <summary>Whether a move asked for now would be made: only a direct one may overtake a move under way.</summary>
    public bool WillGoToChapter(bool directMoving) => directMoving || !m_isTransitioning;

    public bool IsCameraMoving() => m_brain.IsBlending;

    public void InitMenuCamera(int room)
    {
        // Places the rig in the room at once, without a transition or an end report.
        m_currentChapter = RoomOfChapter(room);
        m_mainRoot.Position = m_camRootPosList[m_currentChapter].Position;
    }

    /// <summary>Starts the move to a chapter's room, unless another is under way that it may not overtake.</summary>
    public void GoToChapter(int room, bool directMoving)
    {
        if (!WillGoToChapter(directMoving))
            return;

        // The move overtaken may have taken the rig off its resting point and sent the children waving.
        m_isOvertaking = m_isTransitioning;
        m_nextChapter = RoomOfChapter(room);
        m_isTransitioning = isAnimReadyToSwitchAway = isAnimReadyToSwitchIn = true;
        // A direct move starts with no time left: with 2 s in total, progress is (2 - 0) / 2 = 1
        // at the next update, which also ends the move.
        m_counter = directMoving ? 0f : m_transitionTime;
    }

    public void SetMenuCameraActive()
    {
        // Must be checked before the priorities change, as they tell whether the collections view
        // was live. From any other view the characters do not look back.
        if (m_vCamCollections.Priority == LivePriority)
            TriggerCharacters("TitleLookBack");
        SetPriorities(collections: 9, focus: 9);
    }

    public void BackToMenuCamera()
    {
        m_brain.DefaultBlend = m_blendBackToMenuCamera;
        SetMenuCameraActive();
    }

    public void MenuCameraToAllCollectionsCamera(Vector3 position, Quaternion rotation)
    {
        (m_vCamCollections.Transform.Position, m_vCamCollections.Transform.Rotation) = (position, rotation);
        ShowAllCollections(m_blendShowAllCollections);
    }

    public void FocusCollectionToAllCollectionCamera() => ShowAllCollections(m_blendBackToAllCollections);

    public void SetFocusCollectionCameraActive(Vector3 position, Quaternion rotation)
    {
        // The blend is chosen before the priorities change, so that the switch they cause uses it.
        m_brain.DefaultBlend = m_blendFocusCollection;
        (m_vCamFocusCollection.Transform.Position, m_vCamFocusCollection.Transform.Rotation) = (position, rotation);
        SetPriorities(collections: 10, focus: LivePriority);
    }

    public void MenuCameraSmoothIn()
    {
        m_menuCamAnimCont?.SetTrigger("SmoothIn");
        TriggerCharacters("TitleSceneLoop");
    }

    protected override void Update()
    {
        if (m_isTransitioning)
            TransitionBetweenRoom();
    }

    /// <summary>
    /// Turns a chapter number into a list index: chapter 3 gives 2, and a number outside 1 to 4
    /// gives 0, the first room.
    /// </summary>
    private static int RoomOfChapter(int chapter) =>
        Enum.IsDefined((MenuRoom)chapter) ? chapter - (int)MenuRoom.Chapter1 : 0;

    private void ShowAllCollections(CameraBlend blend)
    {
        m_brain.DefaultBlend = blend;
        TriggerCharacters("TitleLookAtCollection");
        SetPriorities(collections: LivePriority, focus: 10);
    }

    private void SetPriorities(int collections, int focus) =>
        (m_vCamMenu.Priority, m_vCamCollections.Priority, m_vCamFocusCollection.Priority) = (10, collections, focus);

    private void TriggerCharacters(string trigger)
    {
        // A child in a hidden room would keep the trigger, and act on it when the room is next shown.
        foreach (Animator character in m_characterAnimCont)
        {
            if (character.IsActiveAndEnabled)
                character.SetTrigger(trigger);
        }
    }

    private void TransitionBetweenRoom()
    {
        // Staying in the same room ends at once, yet still reports the end that listeners wait
        // for. An overtaking move has to run even so: if the rig was leaving room 0 for room 1 and
        // is sent back to 0, both indices are 0 while the rig is elsewhere.
        if (m_currentChapter == m_nextChapter && !m_isOvertaking)
        {
            EndTransition();
            return;
        }

        float progress = m_transitionTime > 0f ? (m_transitionTime - m_counter) / m_transitionTime : 1f;
        float eased = GameManager.Instance.GetConfigManager().GetArtConfig().smoothLerpCurve.Evaluate(progress);
        // Each half is stretched to a full 0 to 1: eased 0.25 is halfway to the exit point, eased
        // 0.75 halfway from the next room's entry point to its rest. At 0.5 the rig jumps between
        // the two rooms.
        if (eased < 0.5f)
        {
            Travel(m_camRootPosList[m_currentChapter], m_camOutPointPosList[m_currentChapter], 2f * eased);
            TriggerOnce(ref isAnimReadyToSwitchAway, "TitleSwitchRoom");
        }
        else
        {
            Travel(m_camInPointPosList[m_nextChapter], m_camRootPosList[m_nextChapter], 2f * eased - 1f);
            TriggerOnce(ref isAnimReadyToSwitchIn, "TitleSceneLoop");
        }

        m_counter -= Time.Delta;
        if (progress >= 1f)
            EndTransition();
    }

    private void Travel(Transform from, Transform to, float t) =>
        m_mainRoot.Position = Vectors.Lerp(from.Position, to.Position, t);

    /// <summary>
    /// Fires a trigger on the first frame of its half only, then disarms it until the next
    /// GoToChapter.
    /// </summary>
    private void TriggerOnce(ref bool isArmed, string trigger)
    {
        if (isArmed)
            TriggerCharacters(trigger);
        isArmed = false;
    }

    private void EndTransition()
    {
        // The state is settled before the report, so a listener that asks for another room finds
        // no move under way.
        m_isTransitioning = false;
        m_currentChapter = m_nextChapter;
        m_counter = 0f;
        TitleSceneController.Instance.CharacterRoomChangeEnd();
    }
}
