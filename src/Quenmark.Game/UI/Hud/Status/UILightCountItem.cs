using System.Globalization;

namespace Quenmark.Game;

/// <summary>A row that counts lit lamps: those of the house, of one floor or of one child's bed.</summary>
public sealed class UILightCountItem : Component
{
    [Designer] private LocalizationParameters? m_lpPrefix = null;
    [Designer] private LocalizedLabel? m_txtPrefix = null;

    /// <summary>Dimmed once the row's lamps are all out.</summary>
    [Designer] private Image? m_imgLight = null;
    [Designer] private Label? m_txtCount = null;

    private DisplayMode m_displayMode;
    private LightRecorderManager.LightRecorderFloorData? m_floorData;
    private int m_floorIndex;
    private CharacterNameEnum m_character = CharacterNameEnum.Undefined;
    private int m_count;

    /// <summary>What the row is named after.</summary>
    public enum DisplayMode
    {
        Single,
        Floor,
        Character,
    }

    public CharacterNameEnum Character => m_character;

    public int Count => m_count;

    public static string GetCharacterDisplayName(CharacterNameEnum character) => character switch
    {
        CharacterNameEnum.Ninka => Localization.Translate(Dialogue.ActorNameTerm("Player")),
        CharacterNameEnum.Kovan => Localization.Translate(Dialogue.ActorNameTerm("Kovan")),
        CharacterNameEnum.Tibald => Localization.Translate(Dialogue.ActorNameTerm("Tibald")),
        _ => "",
    };

    /// <summary>The lights that the row counts; none when it counts all that are recorded.</summary>
    public List<ReceiverLight>? LightsIn(LightRecorderManager recorder) => m_displayMode switch
    {
        DisplayMode.Floor => recorder.GetFloorLights(m_floorIndex),
        DisplayMode.Character => recorder.GetCharacterLights(m_character),
        _ => null,
    };

    public void SetupSingleMode()
    {
        m_displayMode = DisplayMode.Single;
        UpdateDisplay();
    }

    public void SetupFloorMode(int floorIndex, LightRecorderManager.LightRecorderFloorData? floorData)
    {
        (m_displayMode, m_floorIndex, m_floorData) = (DisplayMode.Floor, floorIndex, floorData);
        UpdateDisplay();
    }

    public void SetupCharacterMode(CharacterNameEnum character)
    {
        (m_displayMode, m_character) = (DisplayMode.Character, character);
        UpdateDisplay();
    }

    public void UpdateCount(int count)
    {
        m_count = count;
        UpdateDisplay();
    }

    // The name is a parameter, which would stay in the language that was current before the settings were opened.
    protected override void OnEnable() => UpdateDisplay();

    private void UpdateDisplay()
    {
        m_txtCount?.Text = string.Format(CultureInfo.InvariantCulture, "x {0}", Count);
        m_imgLight?.Alpha = Count > 0 ? 1 : 0.3f;
        if (m_displayMode == DisplayMode.Character)
        {
            m_lpPrefix?.Set("CharacterName", GetCharacterDisplayName(Character));
            m_txtPrefix?.Term = "UI/LightRecorderCharacterPrefix";
        }
        else if (m_displayMode == DisplayMode.Floor)
        {
            m_txtPrefix?.Term = m_floorData?.FloorName;
        }
    }
}
