namespace Quenmark.Game;

/// <summary>
/// Anything a character can use. It offers itself on every physics step that a character spends in its trigger volume;
/// the character picks the nearest offer, prepares it, and on a press runs one of its two actions.
/// </summary>
public abstract class InteractiveObject : Component
{
    // A designer's note of which script units listen; the hooks themselves go out by name on the global bus.
    [Designer] public GraphNodePreventInteractionCallbackEvent? CallbackTriggeredPreverntInteractionDialogue;
    [Designer] public GraphNodeBeforeInteractionCallbackEvent? CallbackTriggeredBeforeInteractionDialogue;
    [Designer] public GraphNodeAfterInteractionCallbackEvent? CallbackTriggeredAfterInteractionDialogue;

    /// <summary>While set, both actions are refused and this plays instead.</summary>
    [Designer] protected DialogueTrigger? m_preverntInteractionDialogue;
    [Designer] protected DialogueTrigger? m_beforeInteractionDialogue;
    [Designer] protected DialogueTrigger? m_afterInteractionDialogue;
    [Designer] protected bool m_isAutoTrigger;
    [Designer] protected bool m_requireLightToActive = true;
    [Designer] protected bool m_requirePlayerFaceLight = true;
    [Designer] protected float m_minIgnoreFacingDistance = 0.3f;
    [Designer] protected Transform? m_overrideSwitchTransform;
    [Designer] protected bool m_requirePlayerLOS = true;
    [Designer] protected LayerMask m_layersCanBlockPlayer;
    [Designer] protected bool m_isActiveCameraOffsetDuringInteraction;
    [Designer] protected bool m_useRotatableCameraOffset;
    [Designer] protected Vector2 m_cameraOffsetDuringInteraction;
    [Designer] protected bool m_isAddingInteractableUIHint;

    private bool m_isInitializedInteractableUIHint;

    /// <summary>Where facing and line of sight are tested.</summary>
    public Vector3 CheckPosition => (m_overrideSwitchTransform.OrNull() ?? Transform).Position;

    protected static PopHelper Prompts => GameManager.Instance.UIManager.PopHelper;

    /// <summary>The character that the collider belongs to, if it is one.</summary>
    public static PlayerModel? CharacterOf(Collider other) => IsOnPlayerLayer(other) ? other.Get<PlayerModel>() : null;

    /// <summary>A debug line with a head at its end.</summary>
    public static void DrawArrow(
        Vector3 position, Vector3 direction, Color color, float headLength = 0.25f, float headAngle = 20f)
    {
        Vector3 along = direction.Normalized();
        Vector3 tip = position + direction;
        Vector3 axis = Camera.Main?.Transform.Forward ?? Vectors.Up;
        DebugLines.Line(position, tip, color);
        DebugLines.Ray(tip, Rotations.AngleAxis(headAngle, axis).Rotate(-along) * headLength, color);
        DebugLines.Ray(tip, Rotations.AngleAxis(-headAngle, axis).Rotate(-along) * headLength, color);
    }

    /// <summary>Answers whether anything happened.</summary>
    public abstract bool TriggerPrimaryAction(PlayerModel playerModel);

    public abstract bool TriggerSecondaryAction(PlayerModel playerModel);

    /// <summary>Called every step on the candidate: refreshes its prompt, and answers whether it is usable.</summary>
    public abstract bool PrepareToInteract();

    public abstract bool IsPrimaryActionLongPressActivation();

    /// <summary>The object is no longer the candidate.</summary>
    public abstract void OnInteractiveObjectDisabled();

    public abstract InteractableHintUIStatus GetInteractableHintUIStatus();

    public virtual Vector3 GetCameraOffsetDuringInteraction() => m_cameraOffsetDuringInteraction.OnGround();

    public bool IsAutoTrigger() => m_isAutoTrigger;

    public Transform? GetOverridedSwitchTransform() => m_overrideSwitchTransform.OrNull();

    public bool IsActiveCameraOffsetDruingInteraction() => m_isActiveCameraOffsetDuringInteraction;

    public void SetPreverntInteractionDialogue(DialogueTrigger? trigger) => m_preverntInteractionDialogue = trigger;

    public void SetBeforeInteractionDialogue(DialogueTrigger? trigger) => m_beforeInteractionDialogue = trigger;

    public void SetAfterInteractionDialogue(DialogueTrigger? trigger) => m_afterInteractionDialogue = trigger;

    public ActiveCheckResult CanActiveObject(
        PlayerModel playerModel, Vector3 position, FogOfWarHider? hider, List<GenericReceiver>? receivers)
    {
        Vector3 from = playerModel.Transform.Position;
        Vector3 offset = position - from;
        Vector3 direction = offset.Normalized();
        if (m_requirePlayerFaceLight
            && offset.XZ().Length() > m_minIgnoreFacingDistance
            && Vector3.Dot(direction, playerModel.Transform.Forward) < 0f)
            return ActiveCheckResult.NotFacingSwtich;

        if (IsKeptDark(hider))
            return ActiveCheckResult.NotUnderLight;

        if (m_requirePlayerLOS && Physics.Raycast(from, direction, out _, offset.Length(), m_layersCanBlockPlayer))
            return ActiveCheckResult.NotCanSeeSwitch;

        return receivers?.Exists(static receiver => !receiver.CanSwitch()) ?? false
            ? ActiveCheckResult.NotCanSeeSwitch
            : ActiveCheckResult.CanBeActived;
    }

    protected static bool IsOnPlayerLayer(Collider other) => other.Entity.Layer == Layers.Player;

    protected static PlayerModel? ControlledCharacterOf(Collider other) =>
        CharacterOf(other) is { } character && character.IsControlledCharacter() ? character : null;

    /// <summary>Whether the object needs light and its probe has none.</summary>
    protected bool IsKeptDark(FogOfWarHider? hider) =>
        m_requireLightToActive && hider.IsAlive() && hider.NumObservers <= 0;

    /// <summary>An object that only lacks light is still offered, so that it can say so.</summary>
    protected void OfferOrWithdraw(PlayerModel character, ActiveCheckResult result)
    {
        if (result is ActiveCheckResult.CanBeActived or ActiveCheckResult.NotUnderLight)
            character.SetActivedSwitch(this);
        else
            OnInteractiveObjectDisabled();
    }

    protected void DrawCheck(PlayerModel character, ActiveCheckResult result) => DebugLines.Line(
        character.Transform.Position,
        CheckPosition,
        result == ActiveCheckResult.CanBeActived ? Color.Green : Color.Red);

    /// <summary>Answers whether the action is prevented.</summary>
    protected bool RunPreventHook(PlayerModel character) =>
        RunHook(m_preverntInteractionDialogue, EventNames.GraphNodePreventInteractionCallbackEvent, character);

    protected bool RunBeforeHook(PlayerModel character) =>
        RunHook(m_beforeInteractionDialogue, EventNames.GraphNodeBeforeInteractionCallbackEvent, character);

    protected bool RunAfterHook(PlayerModel character) =>
        RunHook(m_afterInteractionDialogue, EventNames.GraphNodeAfterInteractionCallbackEvent, character);

    protected override void Update()
    {
        if (m_isInitializedInteractableUIHint)
            return;

        m_isInitializedInteractableUIHint = true;
        if (m_isAddingInteractableUIHint)
            Prompts.AddInteractableHintUI(Entity);
    }

    protected override void DrawDebug()
    {
        if (!m_isActiveCameraOffsetDuringInteraction)
            return;

        if (m_useRotatableCameraOffset)
            DrawRotatableCameraOffsetGizmos();
        else
            DrawCameraOffset(m_cameraOffsetDuringInteraction.OnGround(), Color.Green, 1f, 0.05f);
    }

    /// <summary>For objects whose camera offset turns with a handle.</summary>
    protected virtual void DrawRotatableCameraOffsetGizmos() { }

    protected void DrawCameraOffset(Vector3 offset, Color color, float arrowLength, float radius)
    {
        DrawArrow(Transform.Position + offset, -offset.Normalized() * arrowLength, color);
        DebugLines.WireSphere(Transform.Position + offset, radius, color);
    }

    private bool RunHook(DialogueTrigger? dialogue, string eventName, PlayerModel character)
    {
        if (!dialogue.IsAlive())
            return false;

        dialogue.Use(character.Transform);
        ScriptBus.Raise(eventName, argument: this);
        return true;
    }
}
