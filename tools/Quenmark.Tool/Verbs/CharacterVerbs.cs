/*
 * Walks the controlled child, changes which child that is, and reports on light, danger and
 * position from the game's world model. The walk verbs all end in the private Walk, which waits
 * for the Move input, works out the destination, refuses another floor and then runs a Walk
 * object. The checks return a Finding, which pairs the verdict with a text of what was seen. What
 * reads Controlled throws a PlayFailure when no child is controlled, so such a check fails
 * outright then and does not answer false.
 */
namespace Quenmark.Tool;

/// <summary>Walking, and what can be seen of the children and the light.</summary>
public static class CharacterVerbs
{
    private static PlayerModel Controlled =>
        WorldModel.ControlledCharacter ?? throw new PlayFailure("nobody is being controlled.");

    [Verb("walk-to OBJECT", "Walks the shortest way to something on this floor, with the device in use, and faces "
        + "it if it can be used. Stops early when the game takes the controls.")]
    public static void WalkTo(this Play play, Entity target) =>
        play.Walk(() => new Destination(target), keepsToLight: false);

    [Verb("walk-to OBJECT lit", "The same, keeping to lit ground as far as there is any.")]
    public static void WalkLitTo(this Play play, Entity target) =>
        play.Walk(() => new Destination(target), keepsToLight: true);

    [Verb("walk-to at X Z", "Walks to a place on this floor.")]
    public static void WalkTo(this Play play, float x, float z) => play.Walk(() => Spot(x, z), keepsToLight: false);

    [Verb("walk-to at X Z lit", "The same, keeping to lit ground.")]
    public static void WalkLitTo(this Play play, float x, float z) => play.Walk(() => Spot(x, z), keepsToLight: true);

    [Check("lit", "A light sees the controlled child.")]
    public static Finding Lit(Play play) => Lit(play, Controlled.Get<FogOfWarHider>()!);

    [Check("OBJECT lit", "A light sees that child or other light probe.")]
    public static Finding Lit(Play play, FogOfWarHider hider) => new(
        hider.NumObservers > 0,
        hider.NumObservers > 0
            ? $"it lit by {string.Join(", ", hider.Observers.Select(light => light.Entity))}"
            : "it in the dark");

    /// <summary>
    /// Asks a floor map built for this call from the controlled child's body, at the height where
    /// that child stands now.
    /// </summary>
    [Check("lit at X Z", "A child standing there, on this floor, would be lit.")]
    public static Finding LitAt(Play play, float x, float z) =>
        new FloorMap(Controlled.Get<CharacterBody>()!, keepsToLight: true).IsLit(Spot(x, z).Point)
            ? new(true, "it lit")
            : new(false, "it dark");

    /// <summary>
    /// The comparison is strict: with the default share of 0, a ratio of 0 does not hold but 0.01
    /// does, and `danger 0.5` is false at exactly 0.5.
    /// </summary>
    [Check("danger [SHARE]", "The controlled child's darkness timer runs, and has used up more than that share.")]
    public static Finding Danger(Play play, float share = 0) =>
        new(Controlled.DarknessRatio > share, $"the timer at {Controlled.DarknessRatio:F2}");

    [Check("swallowed", "The dark has taken one of the children.")]
    public static Finding Swallowed(Play play) =>
        Scenes.FindAll<PlayerModel>().Find(child => child.m_isDead) is { } lost
        ? new(true, $"{lost.m_characterName} swallowed")
        : new(false, "everybody well");

    [Verb("change-to NAME", "Changes child until that one is the controlled one, and can walk.")]
    public static void ChangeTo(this Play play, CharacterNameEnum name)
    {
        // The bound ends the loop when the wanted child never comes up; the expect below then
        // turns that into a failure. If the right child is controlled already, nothing is pressed.
        for (int i = 0; i < WorldModel.CHARACTER_AMOUNT && Controlled.m_characterName != name; i++)
        {
            play.Until(WorldModel.Instance.CanSwitchCharacter, what: "the game to allow a change of child");
            play.Press("SwitchCharacter");
            play.Do("carry-on");
        }

        play.Do($"expect controlling {name}");
    }

    [Check("controlling NAME", "That child is the controlled one.")]
    public static Finding Controlling(Play play, CharacterNameEnum name) =>
        Finding.Equal(Controlled.m_characterName, name);

    /// <summary>
    /// The game counts floors from 0, so its floor 0 is `floor 1` here.
    /// </summary>
    [Check("floor NUMBER", "The controlled child is on that floor, counted from 1.")]
    public static Finding Floor(Play play, int number) =>
        Finding.Equal((int)Controlled.m_currentBuildingFloor + 1, number);

    /// <summary>
    /// The distance is measured in three dimensions, so a lamp 2 m above the child is not near by
    /// default; a distance equal to the limit still holds.
    /// </summary>
    [Check("near OBJECT [METRES]", "The controlled child is within a metre of it, or that many.")]
    public static Finding Near(Play play, Entity target, float metres = 1)
    {
        float distance = Vector3.Distance(Controlled.Transform.Position, target.Transform.Position);
        return new(distance <= metres, $"the child {distance:F2} m away, at {Controlled.Transform.Position:F2}");
    }

    /// <summary>
    /// The chosen object may be a part of the target, so naming the parent of a switch works too.
    /// With nothing chosen, the comparison with true gives false.
    /// </summary>
    [Check("choice OBJECT", "Pressing Interact now would go to that thing.")]
    public static Finding Choice(Play play, Entity target) => new(
        Controlled.CurrentInteractiveObject?.Transform.IsWithin(target.Transform) == true,
        Controlled.CurrentInteractiveObject?.Entity.ToString() ?? "nothing chosen");

    /// <summary>
    /// Borrows the child's own height, so a place given by X and Z differs by 0 in height and
    /// passes the floor test in Walk.
    /// </summary>
    private static Destination Spot(float x, float z) => new(new Vector3(x, Controlled.Transform.Position.Y, z));

    private static void Walk(this Play play, Func<Destination> choose, bool keepsToLight)
    {
        play.Frames(0);
        if (!play.TryUntil(() => WorldModel.ControlledInput?.Player.Move.Enabled == true, 10))
            throw new PlayFailure($"the child cannot walk: the phase is {WorldModel.Existing?.Phase}.");

        // Chosen only after the wait, because the target, or the child whose height Spot borrows,
        // may have moved in the meantime.
        Destination destination = choose();
        // From 1 below the child to 3 above it counts as the same floor, ends included. With the
        // child at height 1, a lamp at 3.5 is 2.5 above and accepted, while one at 4.5 is 3.5
        // above and refused.
        if (destination.Point.Y - Controlled.Transform.Position.Y is < -1 or > 3)
            throw new PlayFailure("that is on another floor.");

        new Walk(play, Controlled, destination, keepsToLight).Run();
    }
}
