namespace Quenmark.Game;

/// <summary>Sends the title's camera to a room when <see cref="SwitchChapter"/> is set.</summary>
public sealed class MenuTest : Component
{
    [Designer] public MenuCameraController.MenuRoom goToRoom;
    [Designer] public bool SwitchChapter;
    [Designer] private MenuCameraController? m_menuCamCont;

    protected override void Update()
    {
        if (!SwitchChapter)
            return;
        SwitchChapter = false;
        m_menuCamCont?.GoToChapter((int)goToRoom, false);
    }
}
