/*
 * Keeps one overall camera and optional confiner per floor, and the floor that the overall view
 * looks at. A floor's enum value is its index into the configs, with FirstFloor at 0 and Void at
 * -1 for no floor, so range checks come before array access. InitializeLookingFloor and
 * OnGameDataLoadedSyncCameraFloor choose the floor, and StepThroughFloors moves it by one on
 * input. SetCurrentOverallCameraLookingFloor stores the choice, then updates the character
 * camera's confiner and the floor buttons.
 */
namespace Quenmark.Game;

// The floors' overall cameras and confiners, and which of them is looked at.
public sealed partial class CameraController
{
    private const string NoCameraForFloor =
        "There is no suitable camera in stair overall camera list, please check settings in scene camera and player";

    [Designer] private StairOverallCameraConfig[] m_allStairOverallCameraConfigs = [];
    [Designer] private VirtualCamera[] m_legacyAllStairOverallCameras = [];

    /// <summary>
    /// Indexed by floor like the configs.
    /// </summary>
    private readonly List<Vector3> m_stairsOverallCameraOriginalPosition = [];
    private CameraConfiner? m_playerVirtualCameraConfiner;
    private bool m_isInitializedBuilingFloor;
    private BuildingFloorEnum m_currentOverallCameraLookingFloor = BuildingFloorEnum.Void;

    public static int GetUpstairs(int floor) => floor + 1;

    public static int GetDownstairs(int floor) => floor - 1;

    /// <summary>For a rig that makes its floor cameras itself, before the level starts.</summary>
    public void SetOverallCameraConfigs(StairOverallCameraConfig[] configs) => m_allStairOverallCameraConfigs = configs;

    public BuildingFloorEnum GetCurrentOverallCameraLookingFloor() => m_currentOverallCameraLookingFloor;

    public int GetOverallCameraConfigCount() => m_allStairOverallCameraConfigs.Length;

    /// <summary>
    /// Single means that no floor cameras are configured. A level with exactly one config answers
    /// false both here and in IsMultiFloorLevel.
    /// </summary>
    public bool IsSingleFloorLevel() => GetOverallCameraConfigCount() == 0;

    public bool IsMultiFloorLevel() => GetOverallCameraConfigCount() > 1;

    public bool IsValidOverallCameraFloor(BuildingFloorEnum floor) =>
        floor >= 0 && (int)floor < GetOverallCameraConfigCount();

    /// <summary>
    /// Void has to be ruled out by name, since -1 + 1 = 0 would pass the count test. With three
    /// configs, floor 1 can go up (2 &lt; 3) and floor 2 cannot.
    /// </summary>
    public bool CanGoUpstairsFromCurrentOverallFloor() => m_currentOverallCameraLookingFloor != BuildingFloorEnum.Void
        && GetUpstairs((int)m_currentOverallCameraLookingFloor) < GetOverallCameraConfigCount();

    /// <summary>
    /// Greater than 0 rules out both the first floor and Void.
    /// </summary>
    public bool CanGoDownstairsFromCurrentOverallFloor() => m_currentOverallCameraLookingFloor > 0;

    public VirtualCamera? GetOverallCamera(BuildingFloorEnum floor) =>
        HasOverallCamera(floor) ? m_allStairOverallCameraConfigs[(int)floor].Camera : null;

    /// <summary>
    /// Gives zero for an invalid floor, and also for a valid one whose position has not been
    /// recorded.
    /// </summary>
    public Vector3 GetOverallCameraOriginalPosition(BuildingFloorEnum floor) =>
        HasOverallCamera(floor) ? m_stairsOverallCameraOriginalPosition.ElementAtOrDefault((int)floor) : Vector3.Zero;

    /// <summary>
    /// Checks the range without HasOverallCamera, so asking for Void gives null without a warning.
    /// </summary>
    public Collider? GetOverallCameraConfiner(BuildingFloorEnum floor) =>
        IsValidOverallCameraFloor(floor) ? m_allStairOverallCameraConfigs[(int)floor].Confiner : null;

    public bool HasAnyOverallCameraConfinerConfigured() =>
        Array.Exists(m_allStairOverallCameraConfigs, static config => config.Confiner != null);

    /// <summary>
    /// Does not check the range itself; the callers here do so first. The floor is stored before
    /// the buttons refresh, so that they can read the new one.
    /// </summary>
    public void SetCurrentOverallCameraLookingFloor(BuildingFloorEnum floor)
    {
        m_currentOverallCameraLookingFloor = floor;
        ApplyPlayerCameraConfinerForFloor(floor);
        UI.ButtonHudHelper.RefreshOverallFloorButtons();
    }

    private bool HasOverallCamera(BuildingFloorEnum floor)
    {
        if (floor == BuildingFloorEnum.Void)
            Log.Warning("You can trying to get a camera index from void floor.");
        return IsValidOverallCameraFloor(floor);
    }

    private void ApplyPlayerCameraConfinerForFloor(BuildingFloorEnum floor)
    {
        // If no floor has a confiner, the camera keeps the volume it already has. If at least one
        // has, a floor without its own sets the volume to null and so lifts the limit.
        if (m_playerVirtualCameraConfiner != null && HasAnyOverallCameraConfinerConfigured())
            m_playerVirtualCameraConfiner.BoundingVolume = GetOverallCameraConfiner(floor);
    }

    /// <summary>
    /// Fills the configs from the older camera list only when there are none, so configured floors
    /// win. The order is kept, so indices still match floors, and the confiners stay null.
    /// </summary>
    private void MigrateLegacyAllStairOverallCameras()
    {
        if (IsSingleFloorLevel())
        {
            m_allStairOverallCameraConfigs =
                Array.ConvertAll(m_legacyAllStairOverallCameras, camera => new StairOverallCameraConfig(camera, null));
        }
    }

    private void InitializeLookingFloor(BuildingFloorEnum floor)
    {
        // Set even when no camera fits the floor. A level without any configs is not an error.
        m_isInitializedBuilingFloor = true;
        if (IsValidOverallCameraFloor(floor))
            SetCurrentOverallCameraLookingFloor(floor);
        else if (!IsSingleFloorLevel())
            Log.Error(NoCameraForFloor);
    }

    private void OnGameDataLoadedSyncCameraFloor()
    {
        if (IsSingleFloorLevel() || WorldModel.ControlledCharacter is not { } character)
            return;

        // Takes the floor the character stands on after loading; an invalid one leaves the current
        // view and the initialized flag as they are.
        BuildingFloorEnum floor = character.m_currentBuildingFloor;
        if (!IsValidOverallCameraFloor(floor))
        {
            Log.Warning($"Cannot sync camera floor after loading game. Invalid player floor: {floor}");
            return;
        }

        SetCurrentOverallCameraLookingFloor(floor);
        // Applies the character camera's present weight again, now that the floor has changed.
        SettingCameraLookAtMixingWeighting(GetCharacterCameraWeight());
        m_isInitializedBuilingFloor = true;
    }

    private void StepThroughFloors(QuenmarkCharacterInputActions actions)
    {
        bool canStep = IsOverallViewActive() && IsMultiFloorLevel()
            && m_currentOverallCameraLookingFloor != BuildingFloorEnum.Void;
        bool up = actions.Player.Upstairs.IsPressed;
        // Holding both buttons or neither counts as no step.
        if (canStep && up != actions.Player.Downstairs.IsPressed)
        {
            int floor = (int)m_currentOverallCameraLookingFloor;
            if (up ? CanGoUpstairsFromCurrentOverallFloor() : CanGoDownstairsFromCurrentOverallFloor())
                MoveOverallViewTo((BuildingFloorEnum)(up ? GetUpstairs(floor) : GetDownstairs(floor)));
        }

        // Runs whether or not a step was made, so the panel also hears when stepping is not
        // possible.
        UpdateUISwitchFloorPanel(canStep);
    }

    /// <summary>One floor's overall camera, and the volume that confines the character camera there.</summary>
    public sealed class StairOverallCameraConfig(VirtualCamera? camera, Collider? confiner)
    {
        [Designer] private VirtualCamera? m_camera = camera;
        [Designer] private Collider? m_confiner = confiner;

        public StairOverallCameraConfig()
            : this(null, null)
        {
        }

        /// <summary>
        /// May be null even for a valid floor, so a floor in range does not guarantee a camera.
        /// </summary>
        public VirtualCamera? Camera => m_camera;

        public Collider? Confiner => m_confiner;
    }
}
