/*
 * Lets the player pick a language or go back. Init hides the buttons that can't be used and wires
 * the others, each to apply its language and close the panel. Back is heard through the shared
 * UIManager events, added in AwakeBeforeRegister and taken off in OnClose.
 */
namespace Quenmark.Game;

/// <summary>One button for each language; a click applies it and closes the panel.</summary>
public sealed class UILanguageSettingPanel : TopView
{
    [Designer] private List<MyButton> m_languageSelections = [];
    [Designer] private MyButton m_btnClose = null!;

    private static UIManager Panels => GameManager.Instance.UIManager;

    public override void Init(UINameEnum uiName)
    {
        base.Init(uiName);
        foreach (var button in m_languageSelections)
        {
            // A button without a LanguageButton, or for a language that isn't enabled, is hidden
            // and gets no click handler.
            if (button.Get<LanguageButton>() is not { } language
                || !Localization.EnabledLanguages.Contains(language.Language))
            {
                button.Entity.SetActive(false);
                continue;
            }

            // Focus starts on the language now in use.
            if (language.Language == Localization.Language)
                Panels.SetSelectedGameObject(button.Entity);
            button.Clicked.Add(() =>
            {
                language.Apply();
                CloseSelf(false);
            });
        }
    }

    public override void OnClose()
    {
        base.OnClose();
        // The event centre is not the panel's own, so a handler left here would still be called
        // after closing.
        Panels.EventCenter.m_onPausePerformed.Remove(OnBack);
        Panels.EventCenter.m_onCancelPerformed.Remove(OnBack);
    }

    protected override void AwakeBeforeRegister()
    {
        base.AwakeBeforeRegister();
        Panels.EventCenter.m_onPausePerformed.Add(OnBack);
        Panels.EventCenter.m_onCancelPerformed.Add(OnBack);
        m_btnClose.Clicked.Add(OnBack);
    }

    // A frame later, or the same Back would reach the settings panel underneath.
    private void OnBack() => CloseSelf(true);
}
