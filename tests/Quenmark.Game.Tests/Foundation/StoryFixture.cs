/*
 * Starts the play before a derived test runs, waits until its character can move, and gives the
 * tests shortcuts into the running game.
 */
namespace Quenmark.Game.Tests;

/// <summary>Base of the tests that play in the fixture level Game_Cpt1_Story.</summary>
public abstract class StoryFixture : IDisposable
{
    protected StoryFixture() => Play.Do("until phase CharacterMoving\nwait 0.2");

    protected static WorldModel World => WorldModel.Instance;

    protected static LevelManager Levels => GameManager.Instance.GetLevelManager();

    protected static TutorialManager Tutorials => World.GetTutorialManager()!;

    protected Play Play { get; } = Play.Start("Game_Cpt1_Story");

    public void Dispose() => Play.Dispose();

    /// <summary>
    /// Raising the start event on one entity runs its flow at that moment, as often as a test asks.
    /// </summary>
    protected void RunFlow(string name) => ScriptBus.Raise(nameof(GameStartEvent), Play.Find(name), 0);

    protected void Say(string trigger) =>
        Play.Find<DialogueTrigger>(trigger).Use(WorldModel.ControlledCharacter!.Transform);

    protected void Retry()
    {
        Levels.RetryLevel();
        // The old level may still be in its moving phase, so the change is awaited before the
        // phase.
        Play.Until(() => !Levels.IsChangingScene);
        Play.Do("until phase CharacterMoving");
    }
}
