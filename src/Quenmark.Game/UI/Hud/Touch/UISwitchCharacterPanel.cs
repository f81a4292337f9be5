/*
 * Each frame OnUpdate compares the world's next character with the one drawn last, redraws
 * portrait and name on a difference, and then lets ShouldShowUI switch the container on or off.
 * RefreshUI stores the name it draws, which is what keeps the redraw from running every frame.
 */
namespace Quenmark.Game;

/// <summary>The touch button that hands control to the next child, with that child's portrait and name.</summary>
public sealed class UISwitchCharacterPanel : TopView
{
    /// <summary>Its on-screen control does the switching; the click only refreshes the portrait.</summary>
    [Designer] private Button m_switchButton = null!;

    // Both in the order of the children.
    [Designer] private Image[] m_characterPortraits = [];
    [Designer] private Label[] m_characterNameTexts = [];
    [Designer] private Entity m_uiContainer = null!;

    private CharacterNameEnum m_nextCharacterName = CharacterNameEnum.Undefined;

    public static bool ShouldShowUI() =>
        GameManager.Instance.GetInputDeviceManager().IsUsingTouchScreen()
        && WorldModel.Existing is { } world && !world.IsOnlySingleCharacter() && world.CanSwitchCharacter()
        && world.GetNextCharacterName(true) != CharacterNameEnum.Undefined;

    public void ShowUI() => m_uiContainer.SetActive(true);

    public void HideUI() => m_uiContainer.SetActive(false);

    public void RefreshUI()
    {
        if (WorldModel.Existing is not { } world)
            return;

        m_nextCharacterName = world.GetNextCharacterName(true);
        // Undefined is already stored by now, so OnUpdate does not call again until the world
        // names a real character. The portraits keep their last state.
        if (m_nextCharacterName == CharacterNameEnum.Undefined)
        {
            HideUI();
            return;
        }

        UpdateCharacterPortrait(m_nextCharacterName);
        UpdateCharacterName(m_nextCharacterName);
    }

    protected override void AwakeBeforeRegister()
    {
        m_switchButton.Clicked.Add(OnSwitchCharacterClicked);
        HideUI();
    }

    protected override void OnDestroyOther() => m_switchButton.Clicked.Remove(OnSwitchCharacterClicked);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Without a world the left side is null, which differs from every enum value, so RefreshUI
        // is called but returns at once.
        if (WorldModel.Existing?.GetNextCharacterName(true) != m_nextCharacterName)
            RefreshUI();

        if (ShouldShowUI())
            ShowUI();
        else
            HideUI();
    }

    private static void ShowOnly(CharacterNameEnum character, Graphic[] graphics)
    {
        // The enum's number is the index: a character of value 2 activates graphics[2] alone, and
        // a value beyond the array deactivates them all.
        for (int i = 0; i < graphics.Length; i++)
            graphics[i].Entity.SetActive(i == (int)character);
    }

    private void UpdateCharacterPortrait(CharacterNameEnum characterNameEnum) =>
        ShowOnly(characterNameEnum, m_characterPortraits);

    private void UpdateCharacterName(CharacterNameEnum characterNameEnum) =>
        ShowOnly(characterNameEnum, m_characterNameTexts);

    private void OnSwitchCharacterClicked() => RefreshUI();
}
