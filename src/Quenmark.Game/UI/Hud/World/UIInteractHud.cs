/*
 * The owner sets the texts, action and warning, and Show and Hide switch the entity. The glyph is
 * looked up from the stored action on showing and on every device change, so the button holds an
 * action name and not a fixed picture. The parts declared nullable may be left out, and the calls
 * on them then do nothing.
 */
namespace Quenmark.Game;

/// <summary>One button of the prompt: a key glyph and a verb, perhaps with a line above and a warning.</summary>
public sealed class UIInteractHud : SubView
{
    [Designer] private Label? m_textTop;
    [Designer] private LocalizedLabel m_textBottom = null!;
    [Designer] private Image? m_icon;

    /// <summary>The glyph again, filled as far as a long press has come.</summary>
    [Designer] private Image? m_ring;

    /// <summary>What glows under the top line, by circuit state.</summary>
    [Designer] private List<Entity?> m_objEffectList = [];
    [Designer] private Entity? m_warningGroup;
    [Designer] private Image? m_warningIcon;
    [Designer] private Image? m_warningBackground;
    [Designer] private LocalizedLabel? m_warningText;
    [Designer] private InteractWarningPresentation? m_darknessWarning;
    [Designer] private InteractWarningPresentation? m_circuitTripWarning;
    [Designer] private string m_action = "";

    private bool m_isShowing;
    /// <summary>
    /// The enum field starts at None, so without this flag a first ShowWarning(None) would pass for
    /// a repeat and leave the parts as the scene has them.
    /// </summary>
    private bool m_hasWarningType;
    private InteractWarningType m_currentWarningType;

    public bool IsShowing() => m_isShowing;

    public void Show()
    {
        m_isShowing = true;
        RefreshIcon();
        Entity.SetActive(true);
        // Empties the ring, which may still hold the fill of an earlier long press.
        SetRingFillAmount(0f);
    }

    public void Hide()
    {
        m_isShowing = false;
        Entity.SetActive(false);
    }

    public void SetBottomText(string? text) => m_textBottom.Term = text;

    /// <summary>Picks the word for a term that leaves its verb open.</summary>
    public void SetVerb(string term) => m_textBottom.Get<LocalizationParameters>()?.Set("Verb", term);

    /// <summary>
    /// Only stores the action; the picture changes at the next RefreshIcon, so set it before Show.
    /// </summary>
    public void SetIconAction(string action) => m_action = action;

    public void SetRingFillAmount(float amount) => m_ring?.FillAmount = amount;

    public void RefreshIcon()
    {
        // With no action, or no glyph for it, both images keep their sprites.
        if (m_action == "" || Glyphs.For(m_action) is not { } glyph)
            return;

        m_icon?.Sprite = glyph;
        m_ring?.Sprite = glyph;
    }

    public void ShowTop(bool isShow, string text, int effectIndex)
    {
        // At most one effect is lit: index 1 lights the second entry, and an index outside the
        // list, such as -1, lights none.
        for (int i = 0; i < m_objEffectList.Count; i++)
            m_objEffectList[i]?.SetActive(isShow && i == effectIndex);

        // The label's parent is switched, which takes whatever surrounds the text along with it.
        m_textTop?.Transform.Parent?.Entity.SetActive(isShow);
        if (isShow)
            m_textTop?.Text = text;
    }

    public void ShowWarning(InteractWarningType warningType)
    {
        bool isWarning = warningType != InteractWarningType.None;
        m_warningGroup?.SetActive(isWarning);
        // The group above is set on every call, but the look is rebuilt only when the type
        // changes.
        if (m_hasWarningType && warningType == m_currentWarningType)
            return;

        m_hasWarningType = true;
        m_currentWarningType = warningType;
        InteractWarningPresentation? look = warningType switch
        {
            InteractWarningType.CircuitTrip => m_circuitTripWarning,
            InteractWarningType.Darkness => m_darknessWarning,
            _ => null,
        };

        if (isWarning)
            m_warningIcon?.Sprite = look?.Icon;

        if (look != null)
        {
            m_warningIcon?.Color = look.WarningColor;
            m_warningBackground?.Color = look.WarningColor;
            // An empty text keeps the term that the label already has.
            if (look.Text != "")
                m_warningText?.Term = look.Text;
        }

        m_warningIcon?.Entity.SetActive(isWarning);
        // No look means no background, as the pattern does not match null.
        m_warningBackground?.Entity.SetActive(look is { ShowBackground: true });
        m_warningText?.Entity.SetActive(isWarning);
    }

    /// <summary>
    /// Held until destruction, not just while showing.
    /// </summary>
    protected override void AwakeBeforeRegister() => InputPrompts.DeviceChanged.Add(DeviceChanged);

    protected override void OnDestroyOther() => InputPrompts.DeviceChanged.Remove(DeviceChanged);

    private void DeviceChanged(InputDevice? activeDevice) => RefreshIcon();

    /// <summary>How one kind of warning looks.</summary>
    public sealed class InteractWarningPresentation
    {
        [Designer] public Sprite? Icon;
        [Designer] public string Text = "";
        [Designer] public Color WarningColor = Color.White;
        [Designer] public bool ShowBackground = true;
    }
}
