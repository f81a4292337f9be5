/*
 * Fills one prompt from its data and keeps the glyph in step with the input device. SetData sets
 * the icon and text, passes the action to SetButtonAction and then switches the add-ons for the
 * two special actions. Start calls it for an item with data of its own. Device changes come in
 * through RefreshAction, which reuses the action remembered in m_action.
 */
namespace Quenmark.Game;

/// <summary>One prompt of the bar: a glyph and what it does. Clicking it presses the action's key.</summary>
public sealed class UIButtonHudItem : Component
{
    /// <summary>For an item that stands alone, outside the bar.</summary>
    [Designer] private ZurovButtonHudData? m_buttonHudData = null;
    [Designer] private Image? m_imgIcon = null;
    [Designer] private Image m_imgButtonIcon = null!;
    [Designer] private LocalizedLabel m_txtDescription = null!;
    [Designer] private OnScreenButton? m_onScreenButton = null;

    private string? m_action;
    private ButtonHudSwitchCharacter? m_itemCharacterPortrait;
    private ButtonHudInspiration? m_itemInspiration;

    /// <summary>
    /// Takes the first binding whose path contains "Keyboard", and gives null when there is none.
    /// </summary>
    public static string? GetKeyboardAction(InputAction action) =>
        action.ControlBindings.Select(binding => binding.Path).FirstOrDefault(path => path.Contains("Keyboard"));

    public static bool IsOnScreenKeyboardButtonAllowed() =>
        !GameManager.Instance.GetInputDeviceManager().IsUsingTouchScreen();

    public void SetData(ZurovButtonHudData data)
    {
        Entity.SetActive(true);
        m_imgIcon?.Entity.SetActive(data.m_icon != null);
        m_imgIcon?.Sprite = data.m_icon;
        // Only SetButtonAction turns this on again, and it returns early on an empty action, so
        // such a prompt has no clickable key.
        m_onScreenButton?.Enabled = false;
        SetButtonAction(data.m_action);
        m_txtDescription.Term = data.m_description;
        RefreshForSpecialButton(data.m_action);
    }

    public void SetButtonAction(string? action)
    {
        if (string.IsNullOrEmpty(action))
            return;

        m_action = action;
        if (m_onScreenButton is { IsBound: false } && IsOnScreenKeyboardButtonAllowed())
        {
            // The title has no character whose keys could be pressed.
            InputAction? found = WorldModel.ControlledInput?.FindAction(action, false);
            m_onScreenButton.ControlPath = found == null ? null : GetKeyboardAction(found);
            m_onScreenButton.Enabled = true;
        }

        // When there is no glyph for the action, the sprite shown before stays.
        if (Glyphs.For(action) is { } glyph)
            m_imgButtonIcon.Sprite = glyph;
    }

    public void RefreshOnScreenButton()
    {
        if (m_onScreenButton is { Enabled: true } && !IsOnScreenKeyboardButtonAllowed())
            m_onScreenButton.Enabled = false;
        else
            RefreshAction();
    }

    public void RefreshAction()
    {
        // Hidden items are skipped; SetData looks up the glyph anew when it next shows them.
        if (Entity.ActiveSelf)
            SetButtonAction(m_action);
    }

    public void RefreshForSpecialButton(string action)
    {
        RefreshSwitchCharacterItem(action);
        RefreshInspiration(action);
    }

    protected override void OnCreate() => InputPrompts.DeviceChanged.Add(OnDeviceChange);

    protected override void Start()
    {
        if (m_buttonHudData != null)
            SetData(m_buttonHudData);
        RefreshAction();
    }

    protected override void OnDestroy() => InputPrompts.DeviceChanged.Remove(OnDeviceChange);

    private void OnDeviceChange(InputDevice? activeDevice) => RefreshAction();

    private void RefreshSwitchCharacterItem(string action)
    {
        // Items are reused for other actions, so the add-on is created once, kept, and only
        // switched off when the action is a different one.
        if (action == "Player/SwitchCharacter" && m_imgIcon != null)
            (m_itemCharacterPortrait ??= Entity.GetOrAdd<ButtonHudSwitchCharacter>()).SetData(m_imgIcon);
        else
            m_itemCharacterPortrait?.SetActive(false);
    }

    private void RefreshInspiration(string action)
    {
        if (action != "Player/Inspiration" || m_imgIcon == null)
        {
            // Disabling runs the add-on's OnDisable, which puts a playing flash back to idle and
            // stops its countdown.
            m_itemInspiration?.SetEnable(false);
            return;
        }

        m_itemInspiration ??= Entity.GetOrAdd<ButtonHudInspiration>();
        // Enabled before SetData, because a flash that SetData asks for plays at once only on an
        // enabled component.
        m_itemInspiration.SetEnable(true);
        m_itemInspiration.SetData(m_imgIcon.Transform);
    }
}
