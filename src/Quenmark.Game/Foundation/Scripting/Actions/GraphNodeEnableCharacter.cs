/*
 * Counterpart of the disabling unit, with the same checks: Require logs an unconnected or
 * Undefined character and stops there, while a missing world model is passed over silently.
 */
namespace Quenmark.Game;

/// <summary>Lets the player switch to a character.</summary>
public sealed class GraphNodeEnableCharacter : ActionUnit
{
    private readonly ValueInput<CharacterNameEnum> m_character;

    public GraphNodeEnableCharacter()
        : base("Enable", "OnEnabled") => m_character = AddValueInput<CharacterNameEnum>("Character Name Enum");

    protected override void Act()
    {
        if (this.Require(m_character, out CharacterNameEnum character))
            WorldModel.Existing?.EnableCharacter(character);
    }
}
