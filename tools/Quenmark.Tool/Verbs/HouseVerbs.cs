/*
 * Works switches, doors, items, beds and stairs with the keys a player would use, and reads their
 * state back from the game. The acting verbs share one sequence: the child walks to the target,
 * AwaitChoice waits until the game offers that target for interaction, and only then is a key
 * sent. Without that wait the press could go to a neighbouring object or to nothing. Climb builds
 * on Operate and adds waits for the start and end of the transition.
 */
namespace Quenmark.Tool;

/// <summary>Working the things of the house, and looking at their state.</summary>
public static class HouseVerbs
{
    // A switch ignores presses for 0.6 s after the last one.
    private const double SwitchRest = 0.65;
    private const double LongPress = 0.6;

    [Verb("operate OBJECT",
        "Walks to a switch, door, item or bed and presses Interact, or holds it if that is asked for.")]
    public static void Operate(this Play play, Entity target)
    {
        play.WalkTo(target);
        play.Use(target);
    }

    [Verb("operate OBJECT lit", "The same, keeping to lit ground on the way.")]
    public static void OperateLit(this Play play, Entity target)
    {
        play.WalkLitTo(target);
        play.Use(target);
    }

    [Verb("turn OBJECT [QUARTERS]", "Walks to a turnable lamp or mirror and turns it.")]
    public static void Turn(this Play play, Entity target, int quarters = 1)
    {
        play.WalkTo(target);
        // The choice is awaited before each quarter, and the rest after each press outlasts the
        // time in which another would be ignored; three quarters spend 3 x 0.65 = 1.95 s resting.
        // With 0 quarters the child only walks there.
        for (int i = 0; i < quarters; i++)
        {
            play.AwaitChoice(target);
            play.Press("Tweak");
            play.Seconds(SwitchRest);
        }
    }

    [Verb("climb OBJECT", "Walks to stairs, a ladder or a hole, takes it, and waits until the child has arrived.")]
    public static void Climb(this Play play, Entity target)
    {
        play.Operate(target);
        // The beginning has to be seen first: straight after the press no transition may be
        // playing yet, and the wait for its end would pass at once with the child still at the
        // bottom.
        play.Until(ReceiverStairs.IsAnyStairsTransitionPlaying, 1, "the climb to begin");
        play.Until(() => !ReceiverStairs.IsAnyStairsTransitionPlaying(), what: "the climb to end");
        play.Frames(2);
    }

    [Check("OBJECT on", "The lamp is lit, or the door or window open.")]
    public static Finding On(Play play, GenericReceiver receiver) =>
        new(receiver.IsEnabled(), receiver.IsEnabled() ? "it on" : "it off");

    /// <summary>
    /// Only the verdict is turned round; the text still tells the state that was seen.
    /// </summary>
    [Check("OBJECT off", "The lamp is dark, or the door or window shut.")]
    public static Finding Off(Play play, GenericReceiver receiver) =>
        On(play, receiver) with { Holds = !receiver.IsEnabled() };

    [Check("has ITEM", "The item of that id has been picked up, read or pushed.")]
    public static Finding Has(Play play, string id) => GameManager.Instance.GetItemManager().IsItemInteracted(id)
        ? new(true, "it taken")
        : new(false, "it untouched");

    /// <summary>
    /// A missing prompt counts as None, so `warning None` holds without one on the screen.
    /// </summary>
    [Check("warning KIND", "The prompt warns of Darkness or a CircuitTrip, or shows None.")]
    public static Finding Warning(Play play, InteractWarningType kind) =>
        Finding.Equal(Scenes.Find<UIInteractHudView>()?.GetWarningType() ?? InteractWarningType.None, kind);

    [Check("won", "The children are asleep.")]
    public static Finding Won(Play play) => WorldModel.Existing?.IsPlayerAccomplishWorld() ?? false
        ? new(true, "the level won")
        : new(false, "the level not won");

    /// <summary>
    /// The object the game has chosen, which may be a part of the target, decides between a tap and
    /// a hold.
    /// </summary>
    private static void Use(this Play play, Entity target)
    {
        if (play.AwaitChoice(target).IsPrimaryActionLongPressActivation())
            play.Hold("Interact", LongPress);
        else
            play.Press("Interact");
    }

    /// <summary>
    /// Having no controlled child counts as having no choice, so it is waited out for up to a
    /// second and does not throw at once.
    /// </summary>
    private static InteractiveObject AwaitChoice(this Play play, Entity target)
    {
        InteractiveObject? Choice() => WorldModel.ControlledCharacter?.CurrentInteractiveObject;

        if (!play.TryUntil(() => Choice()?.Transform.IsWithin(target.Transform) ?? false, seconds: 1))
            throw new PlayFailure(
                $"the child's choice is {Choice()?.Name ?? "nothing"}, in phase {WorldModel.Existing?.Phase}.");

        return Choice()!;
    }
}
