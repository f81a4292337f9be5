/*
 * Passes the chosen character to the level's world model. An unconnected or Undefined character is
 * logged and skipped; without a world model nothing happens, and nothing is logged.
 */
namespace Quenmark.Game;

/// <summary>Keeps the player from switching to a character.</summary>
public sealed class GraphNodeDisableCharacter : ActionUnit
{
    private readonly ValueInput<CharacterNameEnum> m_character;

    public GraphNodeDisableCharacter()
        : base("Disable", "OnDisabled") => m_character = AddValueInput<CharacterNameEnum>("Character Name Enum");

    protected override void Act()
    {
        if (this.Require(m_character, out CharacterNameEnum character))
            WorldModel.Existing?.DisableCharacter(character);
    }
}
