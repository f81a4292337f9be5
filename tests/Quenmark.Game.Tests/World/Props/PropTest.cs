/*
 * Starts a fixture level, waits until the character can move and only then begins to record, so
 * sounds from the level's opening are not in Heard.
 */
namespace Quenmark.Game.Tests;

/// <summary>A fixture level in play, with a record of the sounds posted since it began.</summary>
public abstract class PropTest : IDisposable
{
    protected PropTest(string scene)
    {
        Game = Play.Start(scene);
        Game.Do("until phase CharacterMoving\nwait 0.2");
        Sound.Posted.Add((sound, _) => Heard.Add((sound.AssetPath, Time.Now)));
    }

    protected Play Game { get; }

    protected List<(string Sound, float At)> Heard { get; } = [];

    protected IEnumerable<string> Sounds => Heard.Select(heard => heard.Sound);

    public void Dispose() => Game.Dispose();

    protected void Run(string prop, IntProp.PropState state, float seconds = 0f, bool isMuted = false)
    {
        PropInteractiveArtController art = Game.Find<PropInteractiveArtController>(prop);
        // The state and its time go in first, because RunProp is given neither.
        art.SetState(state, seconds);
        art.RunProp(isMuted);
    }
}
