/*
 * Pages through the unlocked hints with buttons or the Navigate input, both of which end in
 * TurnTo. Init fetches the list of checkpoint indices and opens its last entry, or the empty state
 * if there is none. TurnTo then moves the position, shows that hint and refreshes the arrows and
 * button prompts. The input actions are created and enabled in AwakeBeforeRegister, before
 * OnUpdate reads them, and disabled in OnClose.
 */
namespace Quenmark.Game;

/// <summary>Leafs through the hints unlocked so far, beginning with the newest.</summary>
public sealed class UIInspirationPanel : TopView
{
    private const float NavigateCooldown = 0.3f;
    private const float NavigateThreshold = 0.5f;

    [Designer] public Label? m_contentText;
    [Designer] public Image? m_inspirationImage;
    [Designer] public Button? m_previousButton;
    [Designer] public Button? m_nextButton;
    [Designer] public Button? m_closeButton;
    [Designer] public Entity? m_emptyStatePanel;
    [Designer] public ZurovButtonHudData? m_buttonHudDataReturn;
    [Designer] public ZurovButtonHudData? m_buttonHudDataNext;
    [Designer] public ZurovButtonHudData? m_buttonHudDataPrevious;

    private List<int> m_unlockedIndices = [];
    /// <summary>
    /// A position in m_unlockedIndices, not a checkpoint index. While it is -1 and the list is
    /// empty, HasPrevious and HasNext are both false, since -1 &lt; -1 fails.
    /// </summary>
    private int m_currentDisplayIndex = -1;
    private QuenmarkCharacterInputActions m_characterInputAction = null!;
    private float m_navigateCooldownTimer;
    private bool m_navigateHeld;

    private static InspirationManager Hints => GameManager.Instance.GetInspirationManager();

    private bool HasPrevious => m_currentDisplayIndex > 0;

    private bool HasNext => m_currentDisplayIndex < m_unlockedIndices.Count - 1;

    public override void Init(UINameEnum uiName)
    {
        base.Init(uiName);
        RefreshPanel();
    }

    public override void OnClose()
    {
        base.OnClose();
        m_characterInputAction.Disable();
    }

    protected override void AwakeBeforeRegister()
    {
        m_characterInputAction = new QuenmarkCharacterInputActions();
        m_characterInputAction.Enable();
        m_previousButton?.Clicked.Add(OnPreviousButtonClicked);
        m_nextButton?.Clicked.Add(OnNextButtonClicked);
        m_closeButton?.Clicked.Add(OnCloseButtonClicked);
        Hints.OpenInspirationPanel();
    }

    protected override void RegisterMessage() => m_onViewShow += OnShow;

    protected override void RemoveMessage() => m_onViewShow -= OnShow;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        float x = m_characterInputAction.UI.Navigate.ReadVector().X;
        if (MathF.Abs(x) < NavigateThreshold)
        {
            // Letting go clears the wait, so quick separate flicks each turn a page without the
            // cooldown.
            m_navigateCooldownTimer = 0;
            m_navigateHeld = false;
            return;
        }

        m_navigateCooldownTimer -= Time.Delta;
        // The first frame of a push turns at once, because m_navigateHeld is still false; a push
        // that is held then turns again about every 0.3 seconds.
        if (m_navigateHeld && m_navigateCooldownTimer > 0)
            return;

        m_navigateCooldownTimer = NavigateCooldown;
        m_navigateHeld = true;
        if (x > NavigateThreshold)
            OnNextButtonClicked();
        else
            OnPreviousButtonClicked();
    }

    private void RefreshPanel()
    {
        m_unlockedIndices = Hints.GetUnlockedInspirationIndices();
        if (m_unlockedIndices.Count == 0)
        {
            ShowEmptyState();
            return;
        }

        HideEmptyState();
        // The last position holds the newest hint. TurnTo also sets the arrows, which is why
        // HideEmptyState leaves them alone.
        TurnTo(m_unlockedIndices.Count - 1);
    }

    private void ShowEmptyState()
    {
        SetEmpty(true);
        // This path skips TurnTo and with it UpdateNavigationButtons, so the arrows have to be
        // hidden here.
        m_previousButton?.Entity.SetActive(false);
        m_nextButton?.Entity.SetActive(false);
    }

    private void HideEmptyState() => SetEmpty(false);

    private void SetEmpty(bool isEmpty)
    {
        m_emptyStatePanel?.SetActive(isEmpty);
        m_contentText?.Entity.SetActive(!isEmpty);
        m_inspirationImage?.Entity.SetActive(!isEmpty);
    }

    /// <summary>
    /// The position must lie within the list, which the callers check first. With indices 2, 5 and
    /// 9 the panel opens at position 2 with checkpoint 9, and one step back shows checkpoint 5.
    /// </summary>
    private void TurnTo(int position)
    {
        m_currentDisplayIndex = position;
        DisplayInspiration(m_unlockedIndices[position]);
        UpdateNavigationButtons();
    }

    private void DisplayInspiration(int checkpointIndex)
    {
        if (Hints.GetInspirationData(checkpointIndex) is not { } hint)
            return;

        m_contentText?.Text = Localization.Translate(hint.InspirationText);
        if (hint.InspirationImage != null)
            m_inspirationImage?.Sprite = hint.InspirationImage;
    }

    private void UpdateNavigationButtons()
    {
        m_previousButton?.Entity.SetActive(HasPrevious);
        m_nextButton?.Entity.SetActive(HasNext);

        UIManager panels = GameManager.Instance.UIManager;
        // Read after the arrows are switched, since it depends on which are visible. A visible
        // selected object needs no page prompt; otherwise Next is preferred to Previous. An arrow
        // that was selected and has just been hidden no longer counts as a selection.
        ZurovButtonHudData? turn = panels.GetCurrentSelectedGameObject() is { ActiveInHierarchy: true } ? null
            : m_nextButton is { Entity.ActiveInHierarchy: true } ? m_buttonHudDataNext
            : m_previousButton is { Entity.ActiveInHierarchy: true } ? m_buttonHudDataPrevious
            : null;
        // OfType drops nulls, so a missing page prompt or an unassigned return prompt leaves no
        // gap in the list.
        panels.ButtonHudHelper.UpdateHudButtonDataList(
            [.. new[] { turn, m_buttonHudDataReturn }.OfType<ZurovButtonHudData>()]);
    }

    private void OnNextButtonClicked()
    {
        if (HasNext)
            TurnTo(m_currentDisplayIndex + 1);
    }

    private void OnPreviousButtonClicked()
    {
        if (HasPrevious)
            TurnTo(m_currentDisplayIndex - 1);
    }

    private void OnCloseButtonClicked() => CloseSelf(false);

    private void OnShow(bool isShow)
    {
        // The prompts live in the UIManager's shared helper, so this panel writes its own again
        // when it is shown.
        if (isShow)
            UpdateNavigationButtons();
    }
}
