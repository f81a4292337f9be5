/*
 * Shows a card's title, unread dot and active marker, and reports clicks to the journal through
 * the callback given to Setup. The journal calls Setup once the row is cloned, then UpdateState
 * after each selection, and SetFirstSelected on the top row only.
 */
namespace Quenmark.Game;

/// <summary>One row of the journal.</summary>
public sealed class UITutorialListItem : SubView
{
    [Designer] public MyButton? m_button;
    [Designer] public LocalizedLabel? m_titleText;
    [Designer] public LocalizedLabel? m_titleTextDeselected;
    [Designer] public UIItemRedDot? m_itemRedDot;

    /// <summary>Marks the row whose card is on show.</summary>
    [Designer] public Image? m_imgActive;
    [Designer] public Image? m_imageBg;

    private ZurovTutorialData? m_tutorialData;
    private Action<ZurovTutorialData>? m_onSelected;

    public string GetTutorialId() => m_tutorialData?.m_tutorialId ?? "";

    public void Setup(ZurovTutorialData data, EnumTutorialState state, Action<ZurovTutorialData> onSelected)
    {
        m_tutorialData = data;
        m_onSelected = onSelected;
        Entity.Name = $"Row_{data.m_tutorialId}";
        data.ShowOn(m_titleText, null, null);
        data.ShowOn(m_titleTextDeselected, null, null);
        // Clearing first keeps a repeated Setup from leaving the earlier card's handler on the
        // button.
        m_button?.Clicked.Clear();
        m_button?.Clicked.Add(() => m_onSelected(data));
        // No card is passed as selected, so the marker stays off until the journal makes its
        // choice.
        UpdateState(state, null);
    }

    public void UpdateState(EnumTutorialState state, ZurovTutorialData? selected)
    {
        if (state == EnumTutorialState.UnlockedUnread)
            m_itemRedDot?.Show();
        else
            m_itemRedDot?.Hide();
        // Without the null check, a row not yet set up would count as selected when nothing is,
        // since null equals null.
        m_imgActive?.Entity.SetActive(selected != null && selected == m_tutorialData);
    }

    public void SetFirstSelected()
    {
        UIManager panels = GameManager.Instance.UIManager;
        panels.SetSelectedGameObjectForUIOpen(m_button?.Entity);

        // The rows are made only after the journal has shown, too late to be its keyboard's first stop.
        if (Entity.GetInParent<TopView>() is not { } journal)
            return;

        journal.Get<FocusScope>()?.First = m_button?.Entity;
        panels.ShowKeyboardFocus(journal);
    }
}
