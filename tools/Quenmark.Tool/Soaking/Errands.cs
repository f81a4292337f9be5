/*
 * Plays a level the way a purposeful player would, by running script lines and play methods on the
 * shared Play. Each action goes through Try, which swallows a PlayFailure and nothing else, so the
 * OperationCanceledException that Sitting throws after a frame still cuts an errand off. The level
 * and the next step are remembered between calls, which lets an interrupted walkthrough resume.
 */
namespace Quenmark.Tool;

/// <summary>What a player means to do. Random keys alone would hardly get past a level's first room.</summary>
internal sealed class Errands(Play play, Random random)
{
    private WorldModel? m_world;
    private int m_nextStep;

    /// <summary>Goes on with the level's walkthrough from where it was interrupted.</summary>
    public void FollowWalkthrough()
    {
        string file = Checkout.PathOf($"tests/walkthroughs/steps/{Scenes.ActiveName}.steps");
        if (!File.Exists(file))
        {
            UseSomething();
            return;
        }

        string[] steps = File.ReadAllLines(file);
        if (m_world != WorldModel.Existing)
        {
            DataPersistenceManager saves = GameManager.Instance.GetDataPersistenceManager();
            m_world = WorldModel.Existing;
            // Starts after the last checkpoint already reached in the save: if that is step 7,
            // play begins at 8. With none reached, FindLastIndex gives -1 and play begins at 0.
            m_nextStep = 1 + Array.FindLastIndex(steps, step =>
                Phrase.SplitWords(step) is ["until", "checkpoint", var index, ..]
                && saves.IsSceneCheckpointActived(int.Parse(index)));
        }

        // The index moves on only after a step returns, so one that is cut off is tried again,
        // while one that fails is passed over. A change of level ends the loop.
        for (; m_nextStep < steps.Length && m_world == WorldModel.Existing; m_nextStep++)
        {
            // After an interruption, what a step expects may be long over.
            if (Phrase.SplitWords(steps[m_nextStep]) is ["expect" or "talk" or "read-card", ..])
                Try(() => play.Do("carry-on"));
            else
                Try(() => play.Do(steps[m_nextStep]));
        }

        UseSomething();
    }

    public void UseSomething()
    {
        if (WorldModel.ControlledCharacter is not { } child)
            return;

        // Only height is compared: from less than 1 below the child to less than 3 above, at
        // whatever distance sideways.
        List<InteractiveObject> near = Scenes.FindAll<InteractiveObject>()
            .FindAll(thing => thing.Transform.Position.Y - child.Transform.Position.Y is > -1 and < 3);
        if (near.Count == 0)
            return;

        Entity thing = random.Pick(near).Entity;
        Try(random.Next(5) switch
        {
            0 => () => play.Turn(thing),
            1 => () => play.Operate(thing),
            _ => () => play.OperateLit(thing),
        });
    }

    public void PressSomeButtons()
    {
        if (WorldModel.Existing?.Phase == InputPhase.CharacterMoving)
            Try(() => play.Press(random.Pick(["Player/Pause", "Player/Pause", "Tutorial", "Inspiration"])));

        // One to four rounds, since the upper bound is exclusive. The controls are listed anew
        // each time because the last choice may have changed them.
        for (int i = random.Next(1, 5); i > 0; i--)
        {
            play.Seconds(random.NextDouble());
            List<Selectable> controls = Scenes.FindAll<Selectable>()
                .FindAll(control => InterfaceVerbs.Touchable(play, control.Entity).Holds);
            if (controls.Count > 0)
                Try(() => play.Choose(random.Pick(controls).Entity));
        }
    }

    public void EnterSavedLevel() => Try(() => play.Do("sign-in\nchoose Continue"));

    /// <summary>That an errand comes to nothing is no fault of the game's.</summary>
    private static void Try(Action errand)
    {
        try
        {
            errand();
        }
        catch (PlayFailure)
        {
        }
    }
}
