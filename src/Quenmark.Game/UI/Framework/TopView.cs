/*
 * Runs a panel's life under UIManager. The manager calls Init once the view is made, Show and Hide
 * as the stack around it changes, and OnClose when it releases the view. Animate starts the
 * opening or closing clip and returns its length, from which the manager works out its wait.
 * Selection, pause and the prompt bar are taken on the way in and handed back on the way out, so a
 * change on one side needs its match on the other.
 */
using static Quenmark.Game.UIData;

namespace Quenmark.Game;

/// <summary>
/// A panel: fills its layer, animates, may pause the level, and claims the prompt bar while it shows.
/// </summary>
public class TopView : View
{
    private const UIMode MenuLayers = UIMode.FullScreen | UIMode.PopUp | UIMode.Guide;

    /// <summary>Raised with true when the panel is shown and false when it is hidden.</summary>
    public OnViewEvent? m_onViewShow;

    [Designer] protected TopViewReturnType m_topViewReturnType;
    [Designer] protected Entity? m_firstSelecetdObj;

    /// <summary>Its first clip opens the panel and its second closes it.</summary>
    [Designer] protected ClipPlayer? m_animation;
    /// <summary>
    /// When set, OnUpdate samples the clip by real time, so it moves whatever the game clock does.
    /// </summary>
    [Designer] protected bool m_animationUsingUnscaledTime;
    [Designer] protected bool m_showOpenAnimation;
    [Designer] protected bool m_showCloseAnimation;
    [Designer] protected SoundEvent? m_openAudioTrigger;
    [Designer] protected SoundEvent? m_closeAudioTrigger;
    [Designer] protected SoundEvent? m_openAudioEvent;
    [Designer] protected SoundEvent? m_closeAudioEvent;
    [Designer] protected SoundState? m_openAudioState;
    /// <summary>
    /// The pause is taken in Init and ended in OnClose, not in Show and Hide, so a panel hidden
    /// beneath another still holds the level paused.
    /// </summary>
    [Designer] protected bool m_isPausingGame;
    [Designer] protected EnumButtonHudGroupType m_hudGroupType = EnumButtonHudGroupType.None;

    /// <summary>
    /// Set only for a clip that OnUpdate drives by real time, and null again once its end is
    /// reached.
    /// </summary>
    private string? m_currentAnimationName;
    private double m_animationBeginTime;
    private bool m_isWaitingNextFrameCloseSelf;

    public delegate void OnViewEvent(bool isShow);

    /// <summary>What the back key does to the panel. Only <see cref="CloseSelf"/> does anything.</summary>
    public enum TopViewReturnType
    {
        NoResponse,
        CloseSelf,
        Quit,
    }

    public override void Init(UINameEnum uiName)
    {
        base.Init(uiName);
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = Vector3.Zero;
        // The stack finds a panel's row by its entity's name, so this name must equal m_nodeName
        // or SetPanelsAction cannot show or hide the panel.
        Entity.Name = UIDataManager.GetUIData(uiName)?.m_nodeName ?? Name;
        UIRect.Of(Entity).Stretch();

        // The manager keeps a selection for gamepads only; the scope tells the arrow keys where to begin.
        if (UIDataManager.GetUIData(uiName)?.IsIn(UIMode.FullScreen | UIMode.PopUp) ?? false)
            Entity.GetOrAdd<FocusScope>().First ??= m_firstSelecetdObj;

        // On a gamepad this selects the first control. On other devices it clears the selection
        // and only remembers the control, ready for a switch to the gamepad.
        UIManager.Instance.SetSelectedGameObjectForUIOpen(m_firstSelecetdObj);
        Sound.SetState(m_openAudioState);
        if (m_isPausingGame && WorldModel.Existing is { } world)
        {
            world.RequestPhase(InputPhase.PopUpUI);
            world.GetPlayerModel()?.PauseGameForUI();
        }
    }

    public override void Show()
    {
        // Activation comes first because SetNextSelectedGameObject passes over controls that are
        // not active in the hierarchy.
        Entity.SetActive(true);
        UIManager manager = UIManager.Instance;
        if (IsShowUIButtonHud())
            manager.ButtonHudHelper.ShowButtonHud(EnumButtonHudUser.UI, m_hudGroupType);
        if (manager.GetCurrentSelectedGameObject() == null)
            manager.SetNextSelectedGameObject();
        manager.ShowKeyboardFocus(this);
        SendOnViewShow(true);
    }

    public override void Hide()
    {
        Entity.SetActive(false);
        HideButtonHud();
        SendOnViewShow(false);
    }

    public override void OnReturn()
    {
        if (m_topViewReturnType == TopViewReturnType.CloseSelf)
            UIManager.Instance.ClosePanel(UIName);
    }

    public override bool IsShowOpenAnimation() => m_showOpenAnimation;

    public override bool IsShowCloseAnimation() => m_showCloseAnimation;

    public override float ShowOpenAnimation() => Animate(m_showOpenAnimation, 0, m_openAudioTrigger, m_openAudioEvent);

    public override float ShowCloseAnimation() =>
        Animate(m_showCloseAnimation, 1, m_closeAudioTrigger, m_closeAudioEvent);

    /// <summary>Called by the manager as it takes the panel down.</summary>
    public virtual void OnClose()
    {
        UIManager.Instance.ClearSelectedGameObject(Transform);
        if (m_isPausingGame && WorldModel.Existing is { } world)
        {
            world.ResumeAfterPanel();
            world.GetPlayerModel()?.GameContinue();
        }

        HideButtonHud();
    }

    public virtual void OnClickClose() => CloseSelf(false);

    public void CloseSelf(bool waitNextFrame = false)
    {
        // CloseSelf(false) clears the flag before it closes, so a delayed close runs once, and a
        // direct close cancels one still pending.
        m_isWaitingNextFrameCloseSelf = waitNextFrame;
        if (!waitNextFrame)
            UIManager.Instance.ClosePanel(UIName);
    }

    /// <summary>
    /// A view whose name is None has no row and so never claims the bar.
    /// </summary>
    public bool IsShowUIButtonHud() => UIDataManager.GetUIData(UIName)?.IsIn(MenuLayers) ?? false;

    /// <summary>Gives the prompt bar back, unless another menu still shows.</summary>
    public void HideButtonHud()
    {
        // A showing Guide, Loading or Waiting panel counts as well, and keeps the claim alive.
        if (IsShowUIButtonHud() && !UIManager.Instance.HasShowedPanel(UIMode.Normal | UIMode.Tip | UIMode.World))
            UIManager.Instance.ButtonHudHelper.HideButtonHud(EnumButtonHudUser.UI);
    }

    public void SendOnViewShow(bool isShow) => m_onViewShow?.Invoke(isShow);

    public void ConfirmQuit() => App.Quit();

    protected override void RegisterMessage() { }

    protected override void RemoveMessage() { }

    protected override void OnUpdate()
    {
        if (m_isWaitingNextFrameCloseSelf)
            CloseSelf(false);

        if (m_currentAnimationName is not { } clip || m_animation == null)
            return;

        float length = m_animation.LengthOf(clip);
        // The share of the clip that has passed: a 0.5 s clip begun at 10.0 gives 0.4 at 10.2. At
        // 10.6 it gives 1.2, which ends the run and is sampled as 1, so the last pose is exact. A
        // clip of no length counts as finished.
        float progress = length > 0 ? (float)(Time.Real - m_animationBeginTime) / length : 1;
        if (progress >= 1)
            m_currentAnimationName = null;
        m_animation.Sample(clip, MathF.Min(progress, 1));
    }

    private float Animate(bool isAnimated, int clipIndex, SoundEvent? trigger, SoundEvent? sound)
    {
        Sound.Post(trigger, Entity);
        Sound.Post(sound, Entity);
        // Both sounds have been posted by now, even if no clip can play. With a single clip,
        // closing asks for index 1 of 1 and returns 0.
        if (!isAnimated || m_animation == null || clipIndex >= m_animation.Count)
            return 0;

        string clip = m_animation.NameAt(clipIndex);
        if (m_animationUsingUnscaledTime)
            (m_currentAnimationName, m_animationBeginTime) = (clip, Time.Real);
        m_animation.Play(clip);
        // Poses the panel at the clip's start at once, without waiting for the next update.
        m_animation.Sample(clip, 0);
        return m_animation.LengthOf(clip);
    }
}
