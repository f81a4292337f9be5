namespace Quenmark.Game;

/// <summary>Turns a lamp's head or a mirror by a quarter for each press, one turn at a time.</summary>
public sealed class PropTurnableLightHandler : GenericHandler, IGamePersistence
{
    private const float ArrivedDot = 0.999999f;

    [Designer] public Transform pivot = null!;

    public Quaternion pivotRotationTarget = Quaternion.Identity;

    /// <summary>The share of the remaining rotation covered in each frame.</summary>
    [Designer] private float turnSpeed = 0.2f;

    [Designer] private EnumTurnableLightHandlerType m_handlerType;
    [Designer] private float m_coolDownDuration = 0.3f;

    private bool turnTrigger;
    private float m_coolDownTimer;

    public override bool OnTriggerHandler()
    {
        if (turnTrigger)
            return false;
        turnTrigger = true;
        return true;
    }

    public Quaternion GetRotationTarget() => pivotRotationTarget;

    public EnumTurnableLightHandlerType GetEnumTurnableLightHandlerType() => m_handlerType;

    public GameDataReceiver GenerateReceiverGameData() =>
        new() { isEnabledState = false, PivotRotationTarget = pivotRotationTarget };

    public void LoadData(GameData data)
    {
        if (data.ReceiverData.TryGetValue(Name, out GameDataReceiver saved))
            pivot.Rotation = pivotRotationTarget = saved.PivotRotationTarget;
    }

    public void SaveData(ref GameData data) => data.ReceiverData.Add(Name, GenerateReceiverGameData());

    protected override void Start()
    {
        if (!pivot.IsAlive())
        {
            Log.Error($"PropTurnableLightHandler: {Name} has no pivot to turn.");
            Enabled = false;
            return;
        }

        pivotRotationTarget = pivot.Rotation;
        GameManager.Instance.GetDataPersistenceManager().SetGamePersistence(this);
    }

    protected override void Update()
    {
        if (turnTrigger && m_coolDownTimer <= 0f && Quaternion.Dot(pivot.Rotation, pivotRotationTarget) > ArrivedDot)
        {
            turnTrigger = false;
            m_coolDownTimer = m_coolDownDuration;
            // Normalised, or rounding would in time shorten the target until no turn counted as arrived.
            pivotRotationTarget = Quaternion.Normalize(pivotRotationTarget * Rotations.AngleAxis(90f, Vectors.Up));
        }

        // At rest the pivot is left untouched, so that its light keeps its shadows.
        if ((pivot.Rotation - pivotRotationTarget).LengthSquared() > 1e-11f)
            pivot.Rotation = Rotations.Lerp(pivot.Rotation, pivotRotationTarget, turnSpeed);
        m_coolDownTimer = MathF.Max(m_coolDownTimer - Time.Delta, -0.01f);
    }
}
