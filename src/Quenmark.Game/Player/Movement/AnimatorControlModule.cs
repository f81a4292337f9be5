/*
 * Keeps one character model visible and feeds its Animator. SetCharacter or the title loop picks a
 * model, and Show activates it and remembers its animator, which PlayAnim, PlayDeathAnimation and
 * Update then use. Update turns movement input into the locomotion state and runs down the
 * cooldown that limits the interact animation. That animation starts from a world event, to which
 * Start subscribes if a world exists.
 */
namespace Quenmark.Game;

/// <summary>Shows the right child's model and tells its animator what the character is doing.</summary>
public sealed class AnimatorControlModule : Component
{
    private const float InteractInterval = 0.6f;

    /// <summary>This is a figure of the title scene, which only loops.</summary>
    [Designer] private bool doTitleLoop;
    [Designer] private Entity? m_titleLoopCharacter;

    /// <summary>One model for each <see cref="CharacterNameEnum"/>.</summary>
    [Designer] private Entity?[] m_characterModels = new Entity?[WorldModel.CHARACTER_AMOUNT];
    [Designer] private Entity? m_censoredKovanCharacterModel;

    /// <summary>Goes with whichever model is shown, and is hidden with it.</summary>
    [Designer] private Transform? m_carried;

    private CharacterControl? m_characterController;
    private float m_interactCooldown;
    /// <summary>
    /// Set by SetCharacter alone. The title figure is not recorded here, so
    /// SetCharaterMeshVisiablity does not act on it.
    /// </summary>
    private Entity? m_activeCharacterModel;
    private Animator? m_currentlyActiveAnimator;

    /// <summary>1 while the character is asked to walk, else 0.</summary>
    public int locomotionState { get; private set; }

    public QuenmarkCharacterInputActions? GetCharacterControl() => m_characterController?.GetInputActions();

    public void SetCharacter(CharacterNameEnum aCharacterName)
    {
        // Hides every model first, so that the previous character cannot stay visible beside the
        // new one.
        foreach (var model in m_characterModels)
            model?.SetActive(false);

        m_censoredKovanCharacterModel?.SetActive(false);
        // An index outside the array gives null here rather than an exception, and then no model
        // is shown.
        m_activeCharacterModel = aCharacterName == CharacterNameEnum.Kovan && GameLanguages.IsCensored
            ? m_censoredKovanCharacterModel
            : m_characterModels.ElementAtOrDefault((int)aCharacterName);
        if (m_activeCharacterModel is not null)
            Show(m_activeCharacterModel);
    }

    public void SetCharaterMeshVisiablity(bool aIsVisiable)
    {
        if (m_activeCharacterModel is null)
            Log.Error("Active character is null");
        else
            m_activeCharacterModel.SetActive(aIsVisiable);
    }

    public void PlayAnim(int animIndex)
    {
        if (m_currentlyActiveAnimator is not { } animator)
            return;

        switch (animIndex)
        {
            case 0:
                animator.SetTrigger("TitleSceneLoop");
                Log.Info("title loop triggered");
                break;
            case 1:
                animator.SetTrigger("InteractSmash");
                break;
            case 2:
                animator.SetTrigger("InteractPull");
                break;
            default:
                Log.Warning("Invalid Animation Trigger was sent!");
                break;
        }
    }

    public void PlayDeathAnimation()
    {
        if (m_currentlyActiveAnimator is null)
            Log.Error("Active animator is null");
        else
            m_currentlyActiveAnimator.SetTrigger("Death");
    }

    /// <summary>
    /// Restarts the loop when the figure is enabled again. If no animator has been chosen yet,
    /// PlayAnim does nothing, and Start triggers the loop after Show.
    /// </summary>
    protected override void OnEnable()
    {
        if (doTitleLoop && m_titleLoopCharacter is not null)
            PlayAnim(0);
    }

    protected override void Start()
    {
        if (doTitleLoop && m_titleLoopCharacter is not null)
        {
            Show(m_titleLoopCharacter);
            PlayAnim(0);
        }

        m_characterController = Get<CharacterControl>();
        WorldModel.Existing?.GetEventCenter().m_onPlayPrimaryActionActivation.Add(OnPlayPrimaryActionActivation);
    }

    protected override void Update()
    {
        // Without an enabled controller, the locomotion state and the cooldown both stay frozen.
        if (m_characterController is not { Enabled: true })
            return;

        locomotionState = m_characterController.GetPlayerInputMove() == Vector2.Zero ? 0 : 1;
        m_currentlyActiveAnimator?.SetInteger("LocomotionState", locomotionState);
        // The lower bound stops the cooldown at zero. From 0.6, frames of 0.02 seconds use it up
        // in about 30 frames.
        m_interactCooldown = Maths.Clamp(m_interactCooldown - Time.Delta, 0, 99);
    }

    private void Show(Entity model)
    {
        // The carried object is moved before the model is activated, so it appears together with
        // its new parent.
        m_carried?.SetParent(model.Transform);
        model.SetActive(true);
        m_currentlyActiveAnimator = model.Get<Animator>();
    }

    private void OnPlayPrimaryActionActivation(bool isAutoTrigger)
    {
        // The event has to come from a press, on the controlled character, with its own Interact
        // action held; otherwise other characters that hear the event would swing too.
        bool isOwnPress = !isAutoTrigger
            && Get<PlayerModel>()?.IsControlledCharacter() == true
            && GetCharacterControl()?.Player.Interact.IsPressed == true;
        if (!isOwnPress || m_interactCooldown > 0)
            return;

        // Only an accepted press restarts the cooldown. One that comes 0.4 seconds later finds
        // about 0.2 left and is ignored, without prolonging the wait.
        m_interactCooldown = InteractInterval;
        PlayAnim(1);
    }
}
