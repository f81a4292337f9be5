/*
 * Keeps the level's characters in slots numbered by their name, and moves control between them.
 * GatherCharacters fills the slots, enables them all and gives control to the first character
 * present. Later changes, whether from the switch button, a disabled character or a loaded save,
 * also go through SetCharacterAsControlledCharacter, which hands over input, audio and camera and
 * raises the switch event. The enabled flags limit which character the search for the next one may
 * pick.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quenmark.Game;

// The level's characters, and which of them is controlled.
public sealed partial class WorldModel
{
    public const int CHARACTER_AMOUNT = 3;

    // Both are indexed by CharacterNameEnum.
    private readonly PlayerModel?[] m_allCharacters = new PlayerModel?[CHARACTER_AMOUNT];
    /// <summary>
    /// Says nothing about presence: GatherCharacters sets the flag for empty slots as well.
    /// </summary>
    private readonly bool[] m_isCharacterEnabled = new bool[CHARACTER_AMOUNT];

    /// <summary>
    /// The filled slots in slot order, without gaps, so that counts and group checks skip absent
    /// characters.
    /// </summary>
    private readonly List<PlayerModel> m_presentCharacters = [];
    private PlayerModel? m_playerModel;

    /// <summary>The controlled character; null outside a level and before it has started.</summary>
    public static PlayerModel? ControlledCharacter => Existing?.m_playerModel;

    /// <summary>The controlled character's actions; null when there is no such character.</summary>
    public static QuenmarkCharacterInputActions? ControlledInput => ControlledCharacter?.GetCharacterControl();

    /// <summary>Whether the collider is part of the controlled character.</summary>
    public static bool IsControlledCharacter(Collider collider) =>
        ControlledCharacter is { } character && collider.Transform.IsWithin(character.Transform);

    /// <summary>
    /// For callers that expect a character, since null is logged as an error; TryGetPlayerModel
    /// asks without logging.
    /// </summary>
    public PlayerModel? GetPlayerModel()
    {
        if (m_playerModel == null)
            Log.Error("Player model is null, don't call it in Start function");
        return m_playerModel;
    }

    public bool TryGetPlayerModel([NotNullWhen(true)] out PlayerModel? playerModel)
    {
        playerModel = m_playerModel;
        return playerModel != null;
    }

    public List<CharacterNameEnum> GetAllCharacters() => m_presentCharacters.ConvertAll(each => each.m_characterName);

    public bool IsOnlySingleCharacter() => m_presentCharacters.Count == 1;

    /// <summary>
    /// The asking character counts as ready, so a character alone in the level gets true.
    /// </summary>
    public bool AreAllOtherCharactersOnBed(PlayerModel aAskingPlayer) =>
        m_presentCharacters.TrueForAll(each => each == aAskingPlayer || each.m_isWaitingOnBed);

    public bool AreAllCharactersUnderTheLights() => m_presentCharacters.TrueForAll(each => each.IsUnderTheLights());

    public void PauseAllCharactersTimersOfSwallowingByDarkness(bool isPause) =>
        m_presentCharacters.ForEach(each => each.PauseTimerOfSwallowingByDarkness(isPause));

    public void AcquireAllCharactersSwallowingByDarknessTimerPause(object owner) =>
        m_presentCharacters.ForEach(each => each.AcquireSwallowingByDarknessTimerPause(owner));

    public void ReleaseAllCharactersSwallowingByDarknessTimerPause(object owner) =>
        m_presentCharacters.ForEach(each => each.ReleaseSwallowingByDarknessTimerPause(owner));

    /// <summary>Whether the player may switch to that character.</summary>
    public bool IsCharacterEnabled(CharacterNameEnum aCharacterName) =>
        HasSlot((int)aCharacterName) && m_isCharacterEnabled[(int)aCharacterName];

    public void EnableCharacter(CharacterNameEnum aCharacterName)
    {
        // Success means that the name has a slot, not that the flag changed, so enabling an
        // enabled character raises the event again.
        if (TrySetEnabled(aCharacterName, true))
            m_eventCenter.m_onCharacterEnableEvent.Raise();
    }

    /// <summary>Control passes on when there is another enabled character, and stays otherwise.</summary>
    public void DisableCharacter(CharacterNameEnum aCharacterName)
    {
        // The flag is cleared whoever is in control; the search runs just when the disabled
        // character is the controlled one.
        if (TrySetEnabled(aCharacterName, false) && m_playerModel?.m_characterName == aCharacterName
            && CanFindValidNextCharacter(out PlayerModel? next))
        {
            SetCharacterAsControlledCharacter(next);
        }
    }

    /// <summary>
    /// Passing false looks for the next disabled character instead.
    /// </summary>
    public CharacterNameEnum GetNextCharacterName(bool isEnabled = true) =>
        CanFindValidNextCharacter(out PlayerModel? next, isEnabled)
            ? next.m_characterName
            : CharacterNameEnum.Undefined;

    public bool CanFindValidNextCharacter(
        [NotNullWhen(true)] out PlayerModel? refNextControlleredCharacter, bool isEnabled = true)
    {
        refNextControlleredCharacter = null;
        if (m_playerModel == null)
        {
            Log.Error("Player model is null, which shouldn't happen");
            return false;
        }

        // Starts after the controlled character and wraps round, stopping before its own slot.
        // From slot 2 the steps give (2 + 1) % 3 = 0, then (2 + 2) % 3 = 1. A matching flag on an
        // empty slot leaves the result null, so the search goes on.
        for (int step = 1; step < CHARACTER_AMOUNT && refNextControlleredCharacter == null; step++)
        {
            int slot = ((int)m_playerModel.m_characterName + step) % CHARACTER_AMOUNT;
            if (m_isCharacterEnabled[slot] == isEnabled)
                refNextControlleredCharacter = m_allCharacters[slot];
        }

        return refNextControlleredCharacter != null;
    }

    /// <summary>
    /// Without a camera controller the last comparison is null == true, which is false, so
    /// switching is refused.
    /// </summary>
    public bool CanSwitchCharacter() =>
        !HasInputLock && Phase == InputPhase.CharacterMoving && !Dialogue.IsConversationActive
        && m_cameraController?.IsChasingTarget() == true;

    public void SetCharacterAsControlledCharacter(PlayerModel aPlayerModelCandidate, bool playCameraTransition = true)
    {
        PlayerModel? previous = m_playerModel;
        PlayerModel next = aPlayerModelCandidate;
        // Choosing the character already in control just points the camera at it again; input
        // stays as it is and no switch event is raised.
        if (next == previous)
        {
            m_cameraController?.SetCameraFollowingTarget(next.GetCameraTarget());
            return;
        }

        previous?.ClearInteractionState();
        previous?.ResetDarknessCameraEffects();
        previous?.GetCharacterController().DisableInputAction();
        // Set before the event below is raised, so that listeners asking for the controlled
        // character get the new one.
        m_playerModel = next;
        next.GetCharacterController().EnableInputAction();
        // The others are switched off before the new one is switched on, so that two characters do
        // not listen at once.
        foreach (PlayerModel other in m_presentCharacters)
        {
            if (other != next)
                other.SetAsAudioListener(false);
        }

        next.SetAsAudioListener(true);
        m_eventCenter.m_onSwitchCharacterEvent.Raise(next.m_characterName);
        // The first character to gain control has no predecessor to move from, so the transition
        // is skipped even if asked for. The barriers change over in the callback, which leaves
        // their timing to the camera controller.
        m_cameraController?.SwitchCharacterCamera(
            next.GetPlayerStandingFloor(), next.GetCameraTarget(), playCameraTransition && previous != null, () =>
            {
                previous?.HideBarrier();
                next.ShowBarrier();
            });
    }

    public void SaveData(ref GameData gameData)
    {
        // With a single character there is no choice to record, so the selection already in the
        // save stays untouched.
        if (m_presentCharacters.Count > 1 && m_playerModel != null)
            gameData.SelectedPlayer = (int)m_playerModel.m_characterName;
    }

    public void LoadData(GameData gameData)
    {
        int slot = gameData.SelectedPlayer;
        // A saved slot that is out of range or empty in this level is ignored, and control stays
        // where GatherCharacters put it.
        if (m_presentCharacters.Count > 1 && HasSlot(slot) && m_allCharacters[slot] is { } saved)
            SetCharacterAsControlledCharacter(saved, playCameraTransition: false);
    }

    private static bool HasSlot(int slot) => slot is >= 0 and < CHARACTER_AMOUNT;

    private bool TrySetEnabled(CharacterNameEnum character, bool isEnabled)
    {
        if (!HasSlot((int)character))
        {
            Log.Error($"WorldModel: {character} is no character that can be enabled or disabled.");
            return false;
        }

        m_isCharacterEnabled[(int)character] = isEnabled;
        return true;
    }

    private void GatherCharacters()
    {
        // Two characters with the same name share a slot and the later one found replaces the
        // earlier. The present list is therefore built from the slots, not from the search.
        foreach (PlayerModel character in Scenes.FindAll<PlayerModel>())
        {
            if (character.m_characterName == CharacterNameEnum.Undefined)
                Log.Error("Find a character cannot identify the name, check animator controller module setup");
            else if (HasSlot((int)character.m_characterName))
                m_allCharacters[(int)character.m_characterName] = character;
        }

        m_presentCharacters.AddRange(m_allCharacters.OfType<PlayerModel>());
        Array.Fill(m_isCharacterEnabled, true);
        if (m_presentCharacters.Count > 0)
            SetCharacterAsControlledCharacter(m_presentCharacters[0]);
        else
            Log.Info("The character list is empty in the world model");
    }

    private void UpdateCharacterSwitch()
    {
        // The input check comes before the search because the search logs an error when nobody is
        // controlled.
        if (!CanSwitchCharacter() || ControlledInput is not { } input || !input.Player.SwitchCharacter.IsPressed
            || !CanFindValidNextCharacter(out PlayerModel? next))
        {
            return;
        }

        SetCharacterAsControlledCharacter(next);
        DataPersistenceManager saves = Game.GetDataPersistenceManager();
        // The save remembers who has been switched to, so the level's script hears of each
        // character's first switch and not of repeats. Without a scripting manager nothing is
        // recorded.
        if (m_levelScriptingManager != null && !saves.IsCharacterSwitched(next.m_characterName))
        {
            m_levelScriptingManager.TriggerSwitchCharacterEvent(next.m_characterName);
            saves.SwitchCharacter(next.m_characterName);
        }
    }
}
