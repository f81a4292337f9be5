namespace Quenmark.Game;

/// <summary>
/// Walks a character in eight directions, a fixed distance each physics step, from its input or by itself.
/// </summary>
public sealed partial class CharacterControl : Component
{
    private const float DeadZone = 0.08f;
    private const float FallPerStep = 0.12f;
    private const float Diagonal = 0.707f;

    private static readonly Vector2[] s_directions =
    [
        new(1, 0), new(Diagonal, Diagonal), new(0, 1), new(-Diagonal, Diagonal),
        new(-1, 0), new(-Diagonal, -Diagonal), new(0, -1), new(Diagonal, -Diagonal),
    ];

    /// <summary>The distance of one physics step at full input.</summary>
    [Designer] private float m_basicMoveSpeed = 0.2f;

    /// <summary>How much of the way toward its heading the character turns in one step.</summary>
    [Designer] private float m_basicAngularSpeed = 0.4f;

    private readonly OpposingKeys m_lastHorizontalKey = new("a", "leftArrow", "d", "rightArrow", tieGoesTo: -1);
    private readonly OpposingKeys m_lastVerticalKey = new("s", "downArrow", "w", "upArrow", tieGoesTo: 1);
    private CharacterBody? m_characterCotnroller;
    private float m_autoMoveCountDown;
    private Vector2 m_autoMoveDirection;

    public QuenmarkCharacterInputActions characterInputAction { get; } = new();

    public bool m_isPlayerInputActive { get; private set; }

    public bool m_isUIInputActive { get; private set; }

    /// <summary>The input turned to the nearest of eight directions, its length kept.</summary>
    public static Vector2 SnapToEightDirections(Vector2 input)
    {
        float degrees = MathF.Atan2(input.Y, input.X) * Maths.Rad2Deg;
        return s_directions[Maths.RoundToInt((degrees < 0 ? degrees + 360 : degrees) / 45) % 8] * input.Length();
    }

    public QuenmarkCharacterInputActions GetInputActions() => characterInputAction;

    public void EnableInputAction() => characterInputAction.Enable();

    public void DisableInputAction() => characterInputAction.Disable();

    /// <summary>Walks in the given direction for that many seconds, whatever the player does.</summary>
    public void AutoMove(float moveTime, Vector2 moveDirection)
    {
        m_autoMoveCountDown = moveTime;
        m_autoMoveDirection = moveDirection.Normalized();
    }

    public Vector2 GetPlayerInputMove()
    {
        if (m_autoMoveCountDown > 0)
            return m_autoMoveDirection;

        var move = characterInputAction.Player.Move;
        var input = move.ReadVector();
        if (!move.Enabled || Input.Keyboard is not { } keyboard)
            return input;

        // Opposite keys plus a third would otherwise give (1, 1), and a faster walk than any other input.
        float x = m_lastHorizontalKey.Resolve(keyboard, input.X);
        float y = m_lastVerticalKey.Resolve(keyboard, input.Y);
        return new Vector2(x, y).ClampLength(1);
    }

    public float GetMovementSpeed() => m_basicMoveSpeed;

    public float GetMovementSpeedPerSecond() => m_basicMoveSpeed / Time.Step;

    protected override void OnCreate() => m_characterCotnroller = Get<CharacterBody>();

    protected override void OnDestroy() => DisableInputAction();

    protected override void PhysicsStep()
    {
        m_isPlayerInputActive = characterInputAction.Player.enabled;
        m_isUIInputActive = characterInputAction.UI.enabled;
        if (Input.Keyboard is { } keyboard)
        {
            m_lastHorizontalKey.Track(keyboard);
            m_lastVerticalKey.Track(keyboard);
        }

        var input = GetPlayerInputMove();
        if (m_autoMoveCountDown > 0)
            m_autoMoveCountDown -= Time.Step;

        if (input.Length() <= DeadZone)
            return;

        var heading = SnapToEightDirections(input);
        if (m_characterCotnroller is { } body)
        {
            var motion = (heading * m_basicMoveSpeed).OnGround(body.IsGrounded ? 0 : -FallPerStep);
            body.Move(ApplyObstacleAvoidanceAndSliding(body, motion));
        }

        Transform.Rotation =
            Rotations.Lerp(Transform.Rotation, Rotations.Look(heading.OnGround()), m_basicAngularSpeed);
    }
}
