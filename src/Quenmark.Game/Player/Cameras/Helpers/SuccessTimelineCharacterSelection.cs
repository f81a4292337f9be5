/*
 * Shows the one model that matches a character name and hides the other assigned ones; Kovan has a
 * second model for censored languages.
 */
namespace Quenmark.Game;

/// <summary>Puts the right child into a bed's timeline.</summary>
public sealed class SuccessTimelineCharacterSelection : Component
{
    [Designer] private Entity? m_characterNinka;
    [Designer] private Entity? m_characterKovan;
    [Designer] private Entity? m_characterKovanCensored;
    [Designer] private Entity? m_characterTibald;

    public void SetupCharacter(CharacterNameEnum aCharacterName)
    {
        // Only logs: the method goes on, and the name then matches no model.
        if (aCharacterName == CharacterNameEnum.Undefined)
            Log.Error("Character name is undefined");

        Entity? shown = aCharacterName switch
        {
            CharacterNameEnum.Ninka => m_characterNinka,
            CharacterNameEnum.Kovan => GameLanguages.IsCensored ? m_characterKovanCensored : m_characterKovan,
            CharacterNameEnum.Tibald => m_characterTibald,
            _ => null,
        };
        // A null choice equals none of the assigned models, so they are all switched off.
        // Unassigned slots are passed over.
        foreach (Entity? model
            in (ReadOnlySpan<Entity?>)[m_characterNinka, m_characterKovan, m_characterKovanCensored, m_characterTibald])
            model?.SetActive(model == shown);
    }
}
