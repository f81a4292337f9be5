/*
 * Plays through story moments for a script and reports on them. The checks compare the game's
 * present state with an expected one, while the verbs run other script lines through play.Do to
 * wait and to press. Talk and CarryOn hand a single step to Persist, which repeats it until its
 * condition clears or time runs out. CarryOn chooses its step afresh each round, borrowing
 * ReadCard for cards and AnswerMask for masks.
 */
namespace Quenmark.Tool;

/// <summary>Phases and panels, and getting through conversations and tutorials as a player would.</summary>
internal static class StoryVerbs
{
    /// <summary>
    /// Seconds for a whole Persist loop, not for one step; a step under way is not cut short.
    /// </summary>
    private const double Patience = 120;

    private static bool IsTouching => GameManager.Instance.GetInputDeviceManager().IsUsingTouchScreen();

    /// <summary>
    /// The state machine's target must agree, so a level that still reports walking but is already
    /// leaving that phase does not count.
    /// </summary>
    private static bool CanWalk => WorldModel.Existing is { Phase: InputPhase.CharacterMoving } world
        && world.GetInputPhaseFSM().TargetState == InputPhase.CharacterMoving;

    [Check("phase NAME", "The level is in that input phase.")]
    public static Finding Phase(Play play, InputPhase phase) =>
        Finding.Equal(WorldModel.Existing?.Phase ?? InputPhase.None, phase);

    /// <summary>
    /// IsShown rules out None and Dialogue, so this never holds for those two; talking covers
    /// conversations.
    /// </summary>
    [Check("panel NAME", "That panel is open and shown.")]
    public static Finding Panel(Play play, UINameEnum name) =>
        new(IsShown(name), "the panels " + string.Join(", ", Enum.GetValues<UINameEnum>().Where(IsShown)));

    [Check("talking [TITLE]", "A conversation runs, or that one does.")]
    public static Finding Talking(Play play, string? title = null) => Dialogue.IsConversationActive
        ? new(title == null || title == Dialogue.LastStarted, Dialogue.LastStarted)
        : new(false, "no conversation");

    [Check("card ID STATE", "That tutorial card is Locked, UnlockedUnread or UnlockedRead.")]
    public static Finding Card(Play play, string id, EnumTutorialState state) =>
        Finding.Equal(WorldModel.Existing?.GetTutorialManager()?.GetTutorialState(id), state);

    [Check("hints COUNT", "That many hints are unlocked.")]
    public static Finding Hints(Play play, int count) =>
        Finding.Equal(GameManager.Instance.GetInspirationManager().GetUnlockedInspirationIndices().Count, count);

    [Verb("talk [TITLE]", "Waits for a conversation, or for that one, and goes through it line by line.")]
    public static void Talk(Play play, string? title = null)
    {
        play.Do($"until talking {title}");
        // Remembering the title ends the loop when a different conversation follows on directly,
        // leaving that one to the script.
        string current = Dialogue.LastStarted;
        Persist(play, () => Dialogue.IsConversationActive && Dialogue.LastStarted == current, () => NextLine(play));
    }

    [Verb("read-card", "Waits for a tutorial card and holds its button until it closes.")]
    public static void ReadCard(Play play)
    {
        play.Do("until panel TutorialPopup");
        play.Seconds(0.2);
        play.Do(IsTouching ? "tap UIPanelTutorialPopup/Confirm 1.1" : "hold Interact 1.1");
        play.Do("expect not panel TutorialPopup");
    }

    [Verb("carry-on", "Goes through whatever conversations, cards and masks come, until the child can walk.")]
    public static void CarryOn(Play play)
    {
        // Something the previous line set off may need a few frames to take the controls; testing
        // at once could find the child still free and stop.
        play.Frames(3);
        Persist(play, () => !CanWalk, () =>
        {
            if (Dialogue.IsConversationActive)
                NextLine(play);
            else if (IsShown(UINameEnum.TutorialPopup))
                ReadCard(play);
            else if (IsShown(UINameEnum.TutorialMask))
                AnswerMask(play);
            // Lets the game advance even in rounds where nothing is on screen to answer.
            play.Frames(3);
        });
    }

    private static bool IsShown(UINameEnum name) => name is not (UINameEnum.None or UINameEnum.Dialogue)
        && GameManager.Instance.UIManager.GetPanel(name) is { Entity.ActiveInHierarchy: true };

    private static void NextLine(Play play) => play.Do(IsTouching ? "tap at 0.5 0.5" : "press DialogueContinue");

    public static void AnswerMask(Play play)
    {
        play.Seconds(0.6);
        if (!IsShown(UINameEnum.TutorialMask))
            return;

        // A mask that offers no ending of its own is waiting for a step.
        if (play.Find("UIPanelTutorialMask/Passthrough").ActiveSelf)
        {
            play.Do("tap at 0.5 0.97");
        }
        else if (!play.Find("UIPanelTutorialMask/Countdown").ActiveSelf)
        {
            // One frame's push to the right, then letting go, serves as the step. With Countdown
            // active nothing is sent, and CarryOn looks again next round.
            var steering = new Steering(play);
            steering.Push(Vector2.UnitX);
            steering.Release();
        }
    }

    private static void Persist(Play play, Func<bool> isUnfinished, Action step)
    {
        double deadline = Time.Real + Patience;
        while (isUnfinished())
        {
            // Reached only while unfinished, so work that completes after the deadline still
            // passes.
            if (Time.Real > deadline || play.Host!.Engine.HasQuit)
                throw new PlayFailure($"still in the phase {WorldModel.Existing?.Phase} after {Patience} s.");
            step();
        }
    }
}
