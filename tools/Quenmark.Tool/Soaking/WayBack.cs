/*
 * Brings a soaked game back to a point where input works, by alternating a test for control with
 * an answer to whatever stands in the way. Find picks a device, then loops until HasControl holds,
 * the engine has quit or the patience runs out. HasControl is no passive test: in a level it
 * pushes the child for a few frames and compares positions. Answer takes one branch a round, so
 * stacked panels and dialogues are worked off by the loop and not within Answer.
 */
namespace Quenmark.Tool;

/// <summary>
/// A patient player, who answers whatever is on the screen until a child walks again or the title's menu can be used.
/// It never restarts a level to get there: that would hide the very states that a soak looks for.
/// </summary>
internal sealed class WayBack(Play play, Random random)
{
    private const double Patience = 240;
    private const UIData.UIMode Menus = UIData.UIMode.FullScreen | UIData.UIMode.PopUp;

    private static UIManager Panels => UIManager.Instance;

    private static bool HasMenu => Watch.OpenPanels.Any(panel =>
        UIDataManager.GetUIData(panel)!.IsIn(Menus | UIData.UIMode.Guide | UIData.UIMode.Loading));

    public void Find()
    {
        play.Do(random.Next(2) == 0 ? "use keyboard" : "use gamepad");
        double deadline = Time.Real + Patience;
        while (!play.Host!.Engine.HasQuit && !HasControl())
        {
            if (Time.Real > deadline)
                throw new SoakFault($"input did not come back in {Patience} s.");

            Answer();
            play.Frames(6);
        }
    }

    private bool HasControl()
    {
        if (HasMenu || Dialogue.IsConversationActive || Time.Scale != 1)
            return false;

        if (Scenes.Find<UIStartPanel>() is { } title)
        {
            // On the title, control means that Settings is interactable and that a pointer on its
            // middle would reach it, so a button lying under another widget does not count.
            return title.Entity.GetAllInChildren<Button>().Exists(button => button.Name == "Settings"
                && button.IsInteractable && InterfaceVerbs.Touchable(play, button.Entity).Holds);
        }

        // Walks comes late because it moves the child, and HasMenu is asked again after it because
        // a panel may have opened during those frames.
        return WorldModel.Existing is { Phase: InputPhase.CharacterMoving, IsGameplayHudHidden: false }
            && WorldModel.ControlledCharacter is { m_isPauseTimerOfSwallowingByDarkness: false } child
            && Walks(child) && !HasMenu;
    }

    private bool Walks(PlayerModel child)
    {
        Vector3 before = child.Transform.Position;
        var steering = new Steering(play);
        // A child pushed against a wall does not move and fails the test, but the next round draws
        // a direction anew.
        Vector2 direction = random.Pick([Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY]);
        for (int frame = 0; frame < 4; frame++)
            steering.Push(direction);
        steering.Release();
        return child.IsAlive() && child.Transform.Position != before;
    }

    private void Answer()
    {
        // The first match wins, so the two panels that need a hold of their own length are tested
        // before menus in general.
        if (Panels.IsPanelExist(UINameEnum.TutorialPopup))
            play.Hold("Interact", 1.1);
        else if (Panels.IsPanelExist(UINameEnum.CutSceneSkip))
            play.Hold("UI/Submit", 2.5);
        else if (Panels.GetTopView() is { } view && UIDataManager.GetUIData(view.UIName)!.IsIn(Menus))
            Leave(view);
        else if (Dialogue.IsConversationActive)
            play.Press("DialogueContinue");
        else if (Panels.IsPanelExist(UINameEnum.TutorialMask))
            StoryVerbs.AnswerMask(play);
        else if (WorldModel.Existing?.GetCameraController()?.IsInOrEnteringOverallView() == true)
            play.Hold("ToggleCamera", 0.5);
        else if (WorldModel.ControlledCharacter?.GetIsOnBed() == true)
            play.Press(random.Next(2) == 0 ? "SwitchCharacter" : "Interact");
    }

    private void Leave(TopView menu)
    {
        // Some menus are left in several steps.
        for (int i = 0; i < 4; i++)
        {
            play.Press("UI/Cancel");
            // Any change of the top view counts as leaving, even to another menu; the next round
            // deals with that one.
            if (play.TryUntil(() => Panels.GetTopView() != menu, 1.1))
                return;
        }

        // It wants an answer.
        if (random.Next(3) == 0)
            play.Step(random.Pick(["up", "down", "left", "right"]));
        play.Hold("UI/Submit", 1.1);
    }
}
