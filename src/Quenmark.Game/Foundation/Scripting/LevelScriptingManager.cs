/*
 * Raises each event under its event class's name, aimed at this component's entity, so renaming
 * such a class also changes the hook raised here.
 */
namespace Quenmark.Game;

/// <summary>Sends the game's events to the script graphs on its own object.</summary>
public sealed class LevelScriptingManager : Component
{
    /// <summary>
    /// The 0 only fills the int argument that GameStartEvent declares.
    /// </summary>
    public void TriggerGameStartEvent() => ScriptBus.Raise(nameof(GameStartEvent), Entity, 0);

    public void TriggerTutorialMaskStartedEvent(string tutorialMaskID) =>
        ScriptBus.Raise(nameof(TutorialMaskStartedEvent), Entity, tutorialMaskID);

    public void TriggerTutorialMaskCompletedEvent(string tutorialMaskID) =>
        ScriptBus.Raise(nameof(TutorialMaskCompletedEvent), Entity, tutorialMaskID);

    public void TriggerSwitchCharacterEvent(CharacterNameEnum characterName) =>
        ScriptBus.Raise(nameof(PlayerSwitchCharacterEvent), Entity, characterName.ToString());
}
