/*
 * Waits for the level manager's start event, then InitializeLights gathers the lights in the way
 * m_configMode selects and opens the counter panel with this component as its argument. Each mode
 * fills m_allLights, which the totals use; the floor and character modes also fill their own
 * dictionary for the per-group queries. Lights are gathered once per level start, while whether
 * they are on is asked afresh at each count.
 */
namespace Quenmark.Game;

/// <summary>Collects the lights that count for the level's goal and opens the panel that counts them.</summary>
public sealed class LightRecorderManager : Component
{
    [Designer] public LightConfigMode m_configMode = LightConfigMode.AutoFindFromBed;
    [Designer] public Bed? m_bed;
    [Designer] public LightRecorderFloorData m_floorDataBasement = new();
    [Designer] public LightRecorderFloorData m_floorDataFloor1 = new();
    [Designer] public LightRecorderFloorData m_floorDataFloor2 = new();

    /// <summary>In the order of <see cref="CharacterNameEnum"/>.</summary>
    [Designer] public List<Bed?> m_characterBedList = [];

    /// <summary>
    /// A floor's position in this list is also its key in m_floorLights, so the two must be filled
    /// together.
    /// </summary>
    private readonly List<LightRecorderFloorData> m_floorDataList = [];
    private readonly Dictionary<int, List<ReceiverLight>> m_floorLights = [];
    private readonly Dictionary<CharacterNameEnum, List<ReceiverLight>> m_characterLights = [];
    private readonly List<ReceiverLight> m_allLights = [];

    private static Event LevelStart => GameManager.Instance.GetLevelManager().GetEventCenter().m_onLevelStart;

    public LightConfigMode GetLightConfigMode() => m_configMode;

    public IReadOnlyList<LightRecorderFloorData> GetFloorDataList() => m_floorDataList;

    /// <summary>
    /// Gives null for an index without a floor.
    /// </summary>
    public LightRecorderFloorData? GetLightRecorderFloorData(int index) => m_floorDataList.ElementAtOrDefault(index);

    public List<ReceiverLight> GetFloorLights(int floorIndex)
    {
        if (m_configMode != LightConfigMode.Floor)
            Log.Warning("LightRecorderManager: Config Mode is not Floor");
        // A fresh list, so a caller may change it without touching the stored group. An unknown
        // floor, or another mode, yields an empty list after at most a warning.
        return [.. m_floorLights.GetValueOrDefault(floorIndex) ?? []];
    }

    public List<ReceiverLight> GetCharacterLights(CharacterNameEnum characterName)
    {
        if (m_configMode != LightConfigMode.CharacterBed)
            Log.Warning("LightRecorderManager: Config Mode is not CharacterBed");
        return [.. m_characterLights.GetValueOrDefault(characterName) ?? []];
    }

    public List<ReceiverLight> GetEnabledLights() => m_allLights.FindAll(IsOn);

    public int GetEnabledLightCount() => CountOn(m_allLights);

    /// <summary>How many of the lights still exist and are on. Allocates nothing, so it may run every frame.</summary>
    public static int CountOn(List<ReceiverLight> lights)
    {
        int count = 0;
        foreach (ReceiverLight light in lights)
            count += IsOn(light) ? 1 : 0;
        return count;
    }

    /// <summary>
    /// The event belongs to the level manager and outlives this component, so OnDestroy must take
    /// the listener off again.
    /// </summary>
    protected override void OnCreate() => LevelStart.Add(InitializeLights);

    protected override void OnDestroy() => LevelStart.Remove(InitializeLights);

    /// <summary>
    /// Existence is checked first, so a destroyed light counts as off and is not asked for its
    /// state.
    /// </summary>
    private static bool IsOn(ReceiverLight light) => light.IsAlive() && light.IsEnabled();

    private void InitializeLights()
    {
        // Emptied before gathering, so that a repeated run replaces the earlier lights instead of
        // counting them twice.
        m_allLights.Clear();
        m_floorDataList.Clear();
        m_floorLights.Clear();
        m_characterLights.Clear();
        if (m_configMode == LightConfigMode.Floor)
            CollectByFloor();
        else if (m_configMode == LightConfigMode.CharacterBed)
            CollectByCharacter();
        else if (m_bed == null)
            Log.Error("LightRecorderManager: Can't find Bed component");
        else
            m_allLights.AddRange(m_bed.GetReceiverLights());

        // Comes after the gathering because the panel is handed this component, whose lists must
        // be ready to read. It opens even when no lights were found.
        GameManager.Instance.UIManager.CreatePanel(UINameEnum.LightRecorder, this);
    }

    private void CollectByFloor()
    {
        CollectFloor(m_floorDataBasement, "UI/FloorNameBasement");
        CollectFloor(m_floorDataFloor1, "UI/FloorNameFloor1");
        CollectFloor(m_floorDataFloor2, "UI/FloorNameFloor2");
        if (m_floorDataList.Count == 0)
            Log.Warning("LightRecorderManager: the floor list is empty");
    }

    private void CollectFloor(LightRecorderFloorData floor, string defaultName)
    {
        // A floor without an object is left out altogether and uses up no index.
        if (floor.FloorGameObject == null)
            return;

        // The default is written into the floor's own data, so readers of GetFloorDataList see it
        // too.
        if (floor.FloorName.Length == 0)
            floor.FloorName = defaultName;
        // Lights on inactive objects are included, then narrowed to those that count for going to
        // bed.
        List<ReceiverLight> lights = [.. floor.FloorGameObject.GetAllInChildren<ReceiverLight>(includeInactive: true)
            .Where(light => light.IsIncludedWhenGoToBed())];
        // The count before the Add is the index the floor is about to get. With no basement
        // object, floor 1 gets 0 and floor 2 gets 1.
        m_floorLights[m_floorDataList.Count] = lights;
        m_floorDataList.Add(floor);
        m_allLights.AddRange(lights);
    }

    private void CollectByCharacter()
    {
        if (m_characterBedList.Count == 0)
            Log.Warning("LightRecorderManager: m_characterBedList empty");

        // The position in the list is cast to the character's name, so an empty entry must keep
        // its place, and entries past the third are ignored.
        for (int i = 0; i < Math.Min(m_characterBedList.Count, WorldModel.CHARACTER_AMOUNT); i++)
        {
            var character = (CharacterNameEnum)i;
            if (m_characterBedList[i] is not { } bed)
            {
                Log.Warning($"LightRecorderManager: The Bed component of {character} is empty");
                continue;
            }

            m_characterLights[character] = [.. bed.GetReceiverLights()];
            m_allLights.AddRange(m_characterLights[character]);
        }
    }

    /// <summary>One floor of the light counter: the object that holds its lights, and the term of its name.</summary>
    public sealed class LightRecorderFloorData
    {
        [Designer] public Entity? FloorGameObject;
        [Designer] public string FloorName = "";
    }
}
