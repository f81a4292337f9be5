/*
 * Pointer, selection and device events all end in SetIsSelected, which remembers the state and
 * switches between the two looks. Start fills in missing sounds, hands the images to the fade
 * companion and subscribes to device switches, and OnDestroy unsubscribes. Enabling, selecting and
 * hovering each restart a clock of their own. Update multiplies the values of the three curves and
 * applies the product to alphas that were recorded before its first write.
 */
namespace Quenmark.Game;

/// <summary>The game's button: sounds, a press scale, a selected and a deselected look, and alpha curves.</summary>
public class MyButton : Button
{
    /// <summary>
    /// The curves are evaluated at the elapsed seconds, so keys later than this are not reached.
    /// </summary>
    private const float CurveSeconds = 1;

    /// <summary>For a button over the game: fades it while nobody presses it.</summary>
    [Designer] public DelayTransparency? m_delayTransparency;
    [Designer] public Entity? m_objSelected;
    [Designer] public Entity? m_objDeselected;
    [Designer] public bool m_isAudioEnable = true;
    [Designer] public SoundEvent? m_btnClickAudio;
    [Designer] public SoundEvent? m_btnFocusAudio;

    // Each multiplies the alpha for a second after the button is enabled, selected or hovered.
    [Designer] public Curve? m_onDisplayAlphaCurve;
    [Designer] public Curve? m_onSelectAlphaCurve;
    [Designer] public Curve? m_onHoverAlphaCurve;

    /// <summary>What the curves act on; when empty, everything in the two looks.</summary>
    [Designer] public List<Graphic> m_targetGraphics = [];

    /// <summary>Nothing is ever selected on a touch screen, so there the button keeps one of its looks.</summary>
    [Designer] public bool m_showSelectedStateOnTouchScreen = true;

    /// <summary>
    /// The alpha of each graphic before a curve touched it. Update scales from these values and not
    /// from the current alpha, which already holds the last multiplier.
    /// </summary>
    private readonly Dictionary<Graphic, float> m_originalAlphas = [];
    private readonly List<Graphic> m_fallbackGraphics = [];
    private bool m_originalAlphasCached;
    private bool m_isSelected;
    private float m_displayElapsed;
    private float m_selectElapsed;
    private float m_hoverElapsed;
    private bool m_isDisplayActive;
    private bool m_isSelectActive;
    private bool m_isHoverActive;

    private static InputDeviceManager Devices => GameManager.Instance.GetInputDeviceManager();

    public void SetIsSelected(bool isSelected)
    {
        // Kept even when a look is missing or the touch screen overrides it, so that
        // OnDeviceChanged can show the right look once another device takes over.
        m_isSelected = isSelected;
        if (m_objSelected == null || m_objDeselected == null)
            return;

        // On a touch screen the argument has no say: with the designer's flag off, even a press
        // leaves the deselected look in place.
        bool looksSelected = Devices.IsUsingTouchScreen() ? m_showSelectedStateOnTouchScreen : isSelected;
        m_objSelected.SetActive(looksSelected);
        m_objDeselected.SetActive(!looksSelected);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        PressScale.Show(Transform, isPressed: true);
        SetIsSelected(true);
        m_delayTransparency?.Activate();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        PressScale.Show(Transform, isPressed: false);
        SetIsSelected(false);
        m_delayTransparency?.Deactivate(skipWaiting: false);
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        Play(m_btnFocusAudio);
        SetIsSelected(true);
        (m_isHoverActive, m_hoverElapsed) = (true, 0);
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        SetIsSelected(false);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        // Stays silent while the UI manager reports that it is setting the selection itself, and
        // on a touch screen.
        if (!UIManager.Instance.IsSettingSelectedGameObject() && !Devices.IsUsingTouchScreen())
            Play(m_btnFocusAudio);
        SetIsSelected(true);
        (m_isSelectActive, m_selectElapsed) = (true, 0);
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        SetIsSelected(false);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        Play(m_btnClickAudio);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (m_isDisplayActive, m_displayElapsed) = (true, 0);

        // A button hidden under the pointer never heard it leave.
        Transform.LocalScale = Vector3.One;
        // Asks the current selection instead of m_isSelected, which may still be true from a hover
        // or press. A button that is still the selected one keeps its look.
        SetIsSelected(Selection.Current == Entity);
    }

    protected override void Start()
    {
        base.Start();
        // A sound set in the designer wins, and only a missing one falls back to the shared
        // configuration.
        m_btnClickAudio ??= UIManager.Instance.UIAudioConfig.BtnClickAudio;
        m_btnFocusAudio ??= UIManager.Instance.UIAudioConfig.BtnFocusAudio;

        // With a deselected look, the images on the two looks fade. Without one, it is the image
        // on the button itself. A missing look, or one that has no image, drops out of the list.
        Entity?[] faded = m_objDeselected != null ? [m_objDeselected, m_objSelected] : [Entity];
        m_delayTransparency?.SetImages([.. faded.Select(look => look?.Get<Image>()).OfType<Image>()]);

        Devices.EventCenter.m_onSwitchingBetweenTouchScreenAndOther.Add(OnDeviceChanged);
        OnDeviceChanged();
    }

    protected override void Update()
    {
        // Without a curve the button leaves alpha to whoever else drives it, such as its fade companion.
        if (m_onDisplayAlphaCurve == null && m_onSelectAlphaCurve == null && m_onHoverAlphaCurve == null)
            return;

        // An idle or missing curve gives 1 and so changes nothing. With the display curve at 0.5,
        // the hover curve at 0.8 and select idle, a graphic recorded at 0.9 is drawn at 0.36.
        float multiplier = Advance(m_onDisplayAlphaCurve, ref m_isDisplayActive, ref m_displayElapsed)
            * Advance(m_onSelectAlphaCurve, ref m_isSelectActive, ref m_selectElapsed)
            * Advance(m_onHoverAlphaCurve, ref m_isHoverActive, ref m_hoverElapsed);
        // Must come before the first write. Recording again later would take in an alpha that is
        // already multiplied, and the effect would compound.
        if (!m_originalAlphasCached)
            CacheOriginalAlphas();
        foreach ((Graphic graphic, float alpha) in m_originalAlphas)
            graphic.Alpha = alpha * multiplier;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_isDisplayActive = false;
    }

    protected override void OnDestroy() =>
        Devices.EventCenter.m_onSwitchingBetweenTouchScreenAndOther.Remove(OnDeviceChanged);

    /// <summary>
    /// Moves one clock on and returns its multiplier. Once the clock passes CurveSeconds the flag
    /// drops, and it stays down until an event sets it again. From then on the result is 1,
    /// whatever the curve's last value was, so a curve that ends at 1 finishes without a jump.
    /// </summary>
    private static float Advance(Curve? curve, ref bool isActive, ref float elapsed)
    {
        elapsed += Time.UnscaledDelta;
        isActive &= elapsed <= CurveSeconds;
        return isActive && curve != null ? curve.Evaluate(elapsed) : 1;
    }

    private void CacheOriginalAlphas()
    {
        // TryAdd keeps the first entry when a graphic turns up twice, for instance when one look
        // lies inside the other.
        foreach (Graphic graphic in TargetGraphics())
            m_originalAlphas.TryAdd(graphic, graphic.Alpha);
        m_originalAlphasCached = true;
    }

    private List<Graphic> TargetGraphics()
    {
        if (m_targetGraphics.Count > 0)
            return m_targetGraphics;

        m_fallbackGraphics.Clear();
        // SetIsSelected keeps one of the two looks inactive, so without includeInactive its
        // graphics would be missed and would not follow the curves.
        m_objSelected?.CollectInChildren(m_fallbackGraphics, includeInactive: true);
        m_objDeselected?.CollectInChildren(m_fallbackGraphics, includeInactive: true);
        return m_fallbackGraphics;
    }

    /// <summary>
    /// Runs the remembered state through SetIsSelected again, because the same state can call for
    /// another look on the new device.
    /// </summary>
    private void OnDeviceChanged() => SetIsSelected(m_isSelected);

    private void Play(SoundEvent? sound)
    {
        if (m_isAudioEnable)
            Sound.Post(sound, Entity);
    }
}
