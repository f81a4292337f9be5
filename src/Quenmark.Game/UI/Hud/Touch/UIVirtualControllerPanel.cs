/*
 * Two conditions, the device in use and the hidden gameplay HUD, are stored as flags and turned
 * into visibility by RefreshVisible and RefreshSwitchFloorButtons. Gameplay calls add their own
 * wishes for the interact, tweak, camera and stairs buttons. Device events are held from awake to
 * destroy, while level and world events are added in RegisterMessage and taken off in
 * RemoveMessage. Winning or losing hides the whole panel, and the next loaded scene shows it
 * again.
 */
namespace Quenmark.Game;

/// <summary>The stick and buttons of a touch screen. They vanish while any other device is in use.</summary>
public sealed class UIVirtualControllerPanel : TopView
{
    [Designer] private Entity m_goStick = null!;
    [Designer] private MyOnScreenStick m_stick = null!;
    [Designer] private OnScreenButton m_interactButton = null!;
    [Designer] private OnScreenButton m_tweakButton = null!;
    [Designer] private DelayTransparency m_dtToggleCameraButton = null!;
    [Designer] private Image m_imgInteract = null!;
    [Designer] private Image m_imgTweek = null!;
    [Designer] private Image m_imgCameraToggle = null!;
    [Designer] private CanvasGroup m_canvesGroup = null!;
    [Designer] private Entity m_goFunctionButtonList = null!;
    [Designer] private OnScreenButton m_upstairsButton = null!;
    [Designer] private OnScreenButton m_downstairsButton = null!;
    [Designer] private MyButton? m_inspirationButton = null;
    [Designer] private ButtonHudInspiration? m_hudInspiration = null;

    private DelayTransparency m_dtInteractButton = null!;
    private DelayTransparency m_dtTweakButton = null!;
    private bool m_isGameplayHudHidden;
    private bool m_isUsingNonTouchDevice;
    /// <summary>
    /// Must agree with the active state of m_goStick, since RefreshShowStatus touches the stick
    /// only when HasTouchScreen differs from this.
    /// </summary>
    private bool m_isShowingVirtualButton = true;
    /// <summary>
    /// What was asked for, not what is seen: RefreshSwitchFloorButtons also takes the hidden HUD
    /// into account.
    /// </summary>
    private bool m_upstairsButtonActive;
    private bool m_downstairsButtonActive;

    private static GameManager Game => GameManager.Instance;

    private static InputDeviceManager Devices => Game.GetInputDeviceManager();

    public void SetInteractButtonVisible() => Offer(m_dtInteractButton, true);

    public void SetTweakButtonVisible() => Offer(m_dtTweakButton, true);

    public void SetAllTouchButtonInvisible()
    {
        Offer(m_dtInteractButton, false);
        Offer(m_dtTweakButton, false);
    }

    /// <summary>
    /// False while the camera blends between the child and the overview; the prompt bar goes with it.
    /// </summary>
    public void UpdateToggleCameraButtonVisible(bool aBoolState)
    {
        m_dtToggleCameraButton.ContinuousActivation(aBoolState);
        Game.UIManager.ButtonHudHelper.SetButtonHudActive(aBoolState);
    }

    public void ShowAllSwitchFloorButtons() => WantStairsButtons(true);

    public void HideAllSwitchFloorButtons() => WantStairsButtons(false);

    public bool IsStickInteracting() => m_stick.IsInteracting();

    public void ShowUI() => Entity.SetActive(true);

    public void HideUI() => Entity.SetActive(false);

    public override void Hide()
    {
        // A win or loss can hide the panel while a finger is still on the stick, so the stick is
        // reset before the panel goes.
        m_stick.ResetStick();
        base.Hide();
    }

    protected override void AwakeBeforeRegister()
    {
        // The offering methods use these two components without a null check, so they may be
        // called only after this has run.
        m_dtInteractButton = m_interactButton.Entity.GetOrAdd<DelayTransparency>();
        m_dtTweakButton = m_tweakButton.Entity.GetOrAdd<DelayTransparency>();
        Devices.EventCenter.m_onSwitchingBetweenTouchScreenAndOther.Add(CheckCurrentDevice);
        InputPrompts.DeviceChanged.Add(RefreshDeviceButton);
        // Comes before CheckCurrentDevice, which on a touch device already calls
        // RefreshInspirationButton and so needs SetData to be done.
        if (m_inspirationButton != null)
        {
            m_inspirationButton.Clicked.Add(OnInspirationButtonClicked);
            m_hudInspiration?.SetData(m_inspirationButton.Transform);
        }

        // The events report only changes, so the present device is applied by hand here.
        CheckCurrentDevice();
        RefreshDeviceButton(InputPrompts.Device);
        HideAllSwitchFloorButtons();
    }

    protected override void RegisterMessage()
    {
        Game.GetLevelManager().GetEventCenter().m_onSceneLoaded.Add(OnLevelStart);
        // Without a world only the scene event is subscribed; RemoveMessage makes the same
        // distinction.
        if (WorldModel.Existing is not { } world)
            return;

        world.GetEventCenter().m_onWinEvent.Add(OnPlayerWin);
        world.GetEventCenter().m_onLoseEvent.Add(OnPlayerLose);
        world.GetEventCenter().m_onGameplayHudHiddenChanged.Add(OnGameplayHudHiddenChanged);
        // Catches up with a HUD that was hidden before the subscription.
        OnGameplayHudHiddenChanged(world.IsGameplayHudHidden);
    }

    protected override void RemoveMessage()
    {
        Game.GetLevelManager().GetEventCenter().m_onSceneLoaded.Remove(OnLevelStart);
        if (WorldModel.Existing?.GetEventCenter() is not { } events)
            return;

        events.m_onWinEvent.Remove(OnPlayerWin);
        events.m_onLoseEvent.Remove(OnPlayerLose);
        events.m_onGameplayHudHiddenChanged.Remove(OnGameplayHudHiddenChanged);
    }

    protected override void OnDestroyOther()
    {
        Devices.EventCenter.m_onSwitchingBetweenTouchScreenAndOther.Remove(CheckCurrentDevice);
        InputPrompts.DeviceChanged.Remove(RefreshDeviceButton);
    }

    private static void Offer(DelayTransparency button, bool isOffered)
    {
        button.SetVisiable(isOffered);
        button.ContinuousActivation(isOffered);
    }

    private static void OnInspirationButtonClicked() => WorldModel.Existing?.PauseWith(UINameEnum.Inspiration);

    private void CheckCurrentDevice()
    {
        m_isUsingNonTouchDevice = !Devices.IsUsingTouchScreen();
        RefreshShowStatus();
        RefreshVisible();
    }

    // Asked again at each change: a desktop learns that it has a touch screen only from the first finger.
    private void RefreshShowStatus()
    {
        // The two values differ past this point, so flipping the flag makes them equal. On a
        // desktop the flag goes from true to false and the stick is deactivated; after the first
        // finger HasTouchScreen is true, and both flip back.
        if (Devices.HasTouchScreen() == m_isShowingVirtualButton)
            return;

        m_isShowingVirtualButton = !m_isShowingVirtualButton;
        m_goStick.SetActive(m_isShowingVirtualButton);
    }

    private void RefreshDeviceButton(InputDevice? activeDevice)
    {
        // An action without a glyph keeps the sprite it has. The device argument is not read.
        m_imgInteract.Sprite = Glyphs.For("Player/Interact") ?? m_imgInteract.Sprite;
        m_imgTweek.Sprite = Glyphs.For("Player/Tweak") ?? m_imgTweek.Sprite;
        m_imgCameraToggle.Sprite = Glyphs.For("Player/ToggleCamera") ?? m_imgCameraToggle.Sprite;
    }

    /// <summary>
    /// The two conditions hide in different ways. Another device deactivates the canvas group's
    /// entity; a hidden HUD leaves that entity active but makes it transparent and lets touches
    /// through.
    /// </summary>
    private void RefreshVisible()
    {
        m_goFunctionButtonList.SetActive(!m_isGameplayHudHidden);
        // Either condition resets the stick, so that no push outlasts the controls, but only
        // another device hides the stick object as well.
        if (m_isUsingNonTouchDevice || m_isGameplayHudHidden)
            m_stick.ResetStick();
        if (m_isUsingNonTouchDevice)
            m_stick.HideStickObject();

        m_canvesGroup.Entity.SetActive(!m_isUsingNonTouchDevice);
        m_canvesGroup.Alpha = m_isGameplayHudHidden ? 0 : 1;
        m_canvesGroup.BlocksHits = !m_isGameplayHudHidden;
        // The inspiration button is refreshed only when both conditions let it be seen; each
        // change of either one comes through here again.
        if (!m_isUsingNonTouchDevice && !m_isGameplayHudHidden)
            m_hudInspiration?.RefreshInspirationButton();
    }

    private void WantStairsButtons(bool isWanted)
    {
        m_upstairsButtonActive = m_downstairsButtonActive = isWanted;
        RefreshSwitchFloorButtons();
    }

    private void RefreshSwitchFloorButtons()
    {
        m_upstairsButton.Entity.SetActive(m_upstairsButtonActive && !m_isGameplayHudHidden);
        m_downstairsButton.Entity.SetActive(m_downstairsButtonActive && !m_isGameplayHudHidden);
    }

    private void OnGameplayHudHiddenChanged(bool isHidden)
    {
        // Stored first, because both refreshes below read it.
        m_isGameplayHudHidden = isHidden;
        RefreshVisible();
        RefreshSwitchFloorButtons();
    }

    private void OnPlayerWin() => Hide();

    private void OnPlayerLose(CharacterNameEnum aLosedCharacterName) => Hide();

    private void OnLevelStart(string scene) => Show();
}
