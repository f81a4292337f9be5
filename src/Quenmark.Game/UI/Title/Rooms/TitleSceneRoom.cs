/*
 * Plays a room's opening timeline on request, or skips to its end when the room is merely being
 * visited, and passes camera moves on to the menu camera. A room listens for the request only
 * while enabled.
 */
namespace Quenmark.Game;

/// <summary>One chapter's room on the title screen, with the timeline in which it wakes up.</summary>
public sealed class TitleSceneRoom : Component
{
    [Designer] private TimelinePlayer? m_beginTimeLine;
    [Designer] private MenuCameraController? m_menuCameraController;

    private static Event BeginRequested =>
        GameManager.Instance.UIManager.EventCenter.m_onPlayTitleSceneBeginTimeline;

    public void ShowLastFrame() => PlayFrom(m_beginTimeLine?.Duration ?? 0d);

    /// <summary>
    /// Reads the chapter from the title controller, which must therefore have stored the new one
    /// before calling this.
    /// </summary>
    public void MoveCameraToCharacterRoom(bool directMoving) =>
        m_menuCameraController?.GoToChapter(TitleSceneController.Instance.GetCurrentChapterIndex(), directMoving);

    protected override void OnEnable() => BeginRequested.Add(OnPlayBeginTimeline);

    protected override void OnDisable() => BeginRequested.Remove(OnPlayBeginTimeline);

    private void OnPlayBeginTimeline()
    {
        PlayFrom(0d);
        m_menuCameraController?.SetMenuCameraActive();
        m_menuCameraController?.MenuCameraSmoothIn();
    }

    private void PlayFrom(double time)
    {
        if (m_beginTimeLine == null)
            return;

        m_beginTimeLine.Time = time;
        m_beginTimeLine.Evaluate();
        m_beginTimeLine.Play();
    }
}
