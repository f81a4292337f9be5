/*
 * Sets a character up, connects it to the world and takes it out again. OnCreate finds the
 * components that the rest relies on, Start subscribes to the light, win and lose events and
 * registers for saving, and OnDestroy undoes the subscriptions. LoadData and SaveData move
 * position and floor between the character and the game data. Several characters can exist at
 * once, so whatever concerns the player's view or input first asks IsControlledCharacter.
 */
namespace Quenmark.Game;

/// <summary>One playable child: who it is, where it stands, and how it joins and leaves a level.</summary>
public sealed partial class PlayerModel : Component, IGamePersistence
{
    [Designer] public CharacterNameEnum m_characterName = CharacterNameEnum.Undefined;
    [Designer] public BuildingFloorEnum m_currentBuildingFloor = BuildingFloorEnum.Void;

    /// <summary>Shown while this is the controlled character.</summary>
    [Designer] private Entity? m_barrier;
    [Designer] private AnimatorControlModule? m_animatorControlModule;

    private GlobalPostProcessingController? m_globalPostProcessingController;
    private SoundListener? m_audioListener;
    private SpatialSoundListener? m_spatialAudioListener;
    private PlayerCameraTarget? m_playerCameraTarget;
    /// <summary>
    /// Read by the interaction step, which starts no action and opens no panel while it is set.
    /// </summary>
    private bool m_gameIsPausing;

    /// <summary>
    /// Null until OnCreate has run, and the input actions are reached through it, so nothing may
    /// ask for them earlier.
    /// </summary>
    public CharacterControl m_characterController { get; private set; } = null!;

    /// <summary>The point that the camera follows; the character itself when its template has none.</summary>
    public Transform m_cameraTarget { get; private set; } = null!;

    private static HapticsManager? Haptics => GameManager.Instance.GetHapticsManager().OrNull();

    /// <summary>Won, lost, or being left behind the loading cover.</summary>
    private static bool IsLevelOver =>
        WorldModel.Existing?.IsPlayerAccomplishWorld() != false
            || GameManager.Instance.GetLevelManager().IsChangingScene;

    private PlayerActions Actions => GetCharacterControl().Player;

    public QuenmarkCharacterInputActions GetCharacterControl() => m_characterController.GetInputActions();

    public CharacterControl GetCharacterController() => m_characterController;

    public Transform GetCameraTarget() => m_cameraTarget;

    public CharacterNameEnum GetCharacterName() => m_characterName;

    public BuildingFloorEnum GetPlayerStandingFloor() => m_currentBuildingFloor;

    /// <summary>
    /// Compared anew at each call, so a switch of character takes effect without telling the old or
    /// the new one.
    /// </summary>
    public bool IsControlledCharacter() => WorldModel.ControlledCharacter == this;

    public void SetCharacterVisiablity(bool aIsVisiable) =>
        m_animatorControlModule?.SetCharaterMeshVisiablity(aIsVisiable);

    public void SetAsAudioListener(bool isListener)
    {
        m_audioListener?.IsDefault = isListener;
        m_spatialAudioListener?.Enabled = isListener;
    }

    public void ShowBarrier() => m_barrier?.SetActive(true);

    public void HideBarrier() => m_barrier?.SetActive(false);

    /// <summary>Puts the character on another floor, at the given place.</summary>
    public void DirectlyChangeStair(BuildingFloorEnum aBuildingFloorEnum, Transform aTeleprotedTransform)
    {
        // Void marks a floor that was never set up. Both checks return before anything changes, so
        // a refused move leaves floor and place as they were.
        if (m_currentBuildingFloor == BuildingFloorEnum.Void)
        {
            Log.Error($"{Name} stands in the void. Change the floor setting of its character template first.");
            return;
        }

        if (aBuildingFloorEnum == BuildingFloorEnum.Void)
        {
            Log.Warning("You are trying to enter void");
            return;
        }

        m_currentBuildingFloor = aBuildingFloorEnum;
        Transform.Position = aTeleprotedTransform.Position;
        Transform.Rotation = aTeleprotedTransform.Rotation;
        // Comes after the move so that the camera target works from the new place.
        m_playerCameraTarget?.Snap();
    }

    public void PauseGameForUI() => SetGamePaused(true);

    public void GameContinue() => SetGamePaused(false);

    public void SaveData(ref GameData data)
    {
        if (WorldModel.Instance.IsOnlySingleCharacter())
        {
            data.PlayerPosition = Transform.Position;
            data.PlayerBuildingFloor = m_currentBuildingFloor;
        }
        else
        {
            // Keyed by the character's enum value, so that characters saving one after another
            // don't overwrite each other.
            data.MultiplePlayersPostion[(int)m_characterName] = Transform.Position;
            data.MultiplePlayersBuildingFloor[(int)m_characterName] = m_currentBuildingFloor;
        }
    }

    public void LoadData(GameData data)
    {
        int key = (int)m_characterName;
        // An entry under the character's own key wins, even in a level with a single character;
        // the single fields are the fallback. With several characters and no entry, the character
        // stays where the level put it.
        if (data.MultiplePlayersPostion?.TryGetValue(key, out var position) == true)
            Restore(position, data.MultiplePlayersBuildingFloor?.GetValueOrDefault(key, BuildingFloorEnum.Void));
        else if (WorldModel.Instance.IsOnlySingleCharacter())
            Restore(data.PlayerPosition, data.PlayerBuildingFloor);

        m_playerCameraTarget?.Snap();
    }

    protected override void OnCreate()
    {
        m_characterController = Entity.GetOrAdd<CharacterControl>();
        var target = Transform.Find("CameraTarget");
        // The fallback keeps m_cameraTarget usable, but m_playerCameraTarget stays null then,
        // which Start reports.
        m_cameraTarget = target ?? Transform;
        m_playerCameraTarget = target?.Entity.Get<PlayerCameraTarget>();
        m_globalPostProcessingController = Scenes.Find<GlobalPostProcessingController>();
        m_audioListener = Entity.GetInChildren<SoundListener>(includeInactive: true);
        m_spatialAudioListener = Entity.GetInChildren<SpatialSoundListener>(includeInactive: true);
        // Also sets the starting point of the fade, which would otherwise begin at zero.
        SetOwnLight(m_normalLightIntensity);
        HideBarrier();
    }

    /// <summary>
    /// OnDisable silences the haptics, so a character enabled again in the dark has to bring them
    /// back.
    /// </summary>
    protected override void OnEnable() => RefreshDarknessHaptics();

    protected override void Start()
    {
        var world = WorldModel.Instance;
        if (m_playerCameraTarget is null)
            Log.Error($"PlayerCameraTarget is missing on {Name}/CameraTarget.");
        else
            m_playerCameraTarget.Initialize(this, m_characterController, world.GetCameraTargetRoot());

        m_fogOfWarHider = Get<FogOfWarHider>();
        // Removed in OnDestroy and not in OnDisable, so the timer still follows the light while
        // the component is disabled. RefreshDarknessHaptics therefore checks the enabled state
        // itself.
        m_fogOfWarHider?.OnActiveChanged.Add(OnBeSeenStateChanged);
        world.GetEventCenter().m_onWinEvent.Add(OnPlayerWin);
        world.GetEventCenter().m_onLoseEvent.Add(OnPlayerLose);
        GameManager.Instance.GetDataPersistenceManager().SetGamePersistence(this);
        NameDialogueActor();
        m_animatorControlModule?.SetCharacter(m_characterName);
    }

    protected override void OnDisable() => Haptics?.StopDarkness(this);

    protected override void OnDestroy()
    {
        Haptics?.StopDarkness(this);
        m_fogOfWarHider?.OnActiveChanged.Remove(OnBeSeenStateChanged);
        // The world may be gone first when a scene is torn down, so this goes through Existing and
        // accepts null.
        WorldModel.Existing?.GetEventCenter().m_onWinEvent.Remove(OnPlayerWin);
        WorldModel.Existing?.GetEventCenter().m_onLoseEvent.Remove(OnPlayerLose);
        // A target that has been moved out from under the character isn't destroyed along with it
        // and would be left in the scene.
        if (m_cameraTarget.IsAlive() && !m_cameraTarget.IsWithin(Transform))
            m_cameraTarget.Entity.Destroy();

        // The field is set only on a character that died, so the others don't touch the shared
        // feature.
        m_hidePlayerRendererFeature?.IsActive = true;
    }

    protected override void DrawDebug()
    {
        foreach (var observer in m_fogOfWarHider?.Observers ?? [])
            DebugLines.Line(observer.Transform.Position, Transform.Position, Color.Yellow);

        if (m_currentInteractiveObject.IsAlive())
        {
            var from = Transform.Position + Vectors.Up * 0.5f;
            var toChoice = m_currentInteractiveObject.Transform.Position - from;
            InteractiveObject.DrawArrow(from, toChoice, new Color(1, 0.84f, 0), 0.3f, 25);
        }

        DrawCameraEffectDebug();
    }

    private void NameDialogueActor()
    {
        if (!Entity.TryGet(out DialogueActor? actor))
        {
            Log.Error($"{Name} has no DialogueActor.");
            return;
        }

        // Ninka speaks under the name "Player" and the other two under their enum names. An
        // unsuitable value is logged, and the actor is still enabled with the name it had.
        switch (m_characterName)
        {
            case CharacterNameEnum.Ninka:
                actor.ActorName = "Player";
                break;
            case CharacterNameEnum.Kovan or CharacterNameEnum.Tibald:
                actor.ActorName = m_characterName.ToString();
                break;
            case CharacterNameEnum.Undefined:
                Log.Error("Character name is undefined.");
                break;
            default:
                Log.Error("Shouldn't be triggered");
                break;
        }

        actor.Enabled = true;
    }

    private void Restore(Vector3 position, BuildingFloorEnum? floor)
    {
        Transform.Position = position;
        // A missing or void floor keeps the one from the template. Taking over Void would make
        // DirectlyChangeStair refuse all later moves.
        if (floor is { } saved and not BuildingFloorEnum.Void)
            m_currentBuildingFloor = saved;
    }

    private void SetGamePaused(bool isPaused)
    {
        m_gameIsPausing = isPaused;
        // The scale is global, so pausing through one character stops scaled time for the whole
        // game. Continuing sets it to 1, whatever it was before the pause.
        Time.Scale = isPaused ? 0 : 1;
        Haptics?.SetPaused(isPaused);
        GameManager.Instance.GetConfigManager().GetAudioConfig()
            .SetAudioFocusState(isPaused ? AudioFocusState.Pause : AudioFocusState.Gameplay);
    }
}
