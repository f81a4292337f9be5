/*
 * Keeps a world-space point near its owner for a camera to follow. Initialize takes effect once:
 * it records the starting offset from the owner and reparents the point under a world-space root.
 * Each PhysicsStep then either eases towards an interaction position or adds an input-driven
 * offset to the owner's position through Snap. Both branches maintain m_currentWorldOffset, so one
 * can take over where the other left off.
 */
namespace Quenmark.Game;

/// <summary>The point the camera follows: a little ahead of a character, or on what it is about to use.</summary>
[ExecutionOrder(100)]
public sealed class PlayerCameraTarget : Component
{
    [Designer] private float m_interactiveTargetLerpSpeed = 6f;
    [Designer] private bool m_enableDynamicTarget = true;
    [Designer] private float m_dynamicTargetDistance = 1.5f;
    [Designer] private float m_dynamicTargetMoveSpeed = 3f;

    private PlayerModel? m_owner;
    private CharacterControl? m_characterController;
    private Vector3 m_currentWorldOffset;
    private Vector3 m_desiredWorldOffset;
    private Vector3 m_interactionTargetWorldPosition;
    private bool m_hasInteractionTarget;
    private bool m_isInitialized;

    public void Initialize(PlayerModel? owner, CharacterControl? characterController, Transform? worldSpaceRoot)
    {
        if (m_isInitialized)
            return;

        if (owner == null || characterController == null || worldSpaceRoot == null)
        {
            Log.Error("PlayerCameraTarget requires an owner, character controller, and world-space root.");
            return;
        }

        m_owner = owner;
        m_characterController = characterController;
        m_currentWorldOffset = m_desiredWorldOffset = Transform.Position - owner.Transform.Position;

        // As a child it would swing round whenever the character turns.
        Transform.SetParent(worldSpaceRoot, keepWorldPose: true);
        Transform.Rotation = Quaternion.Identity;
        Entity.Name = $"{owner.m_characterName}_CameraTarget";
        Entity.GetOrAdd<SmoothMotion>();
        m_isInitialized = true;
    }

    public void SetInteractionTarget(Vector3 position)
    {
        m_interactionTargetWorldPosition = position;
        m_hasInteractionTarget = true;
    }

    public void ClearInteractionTarget() => m_hasInteractionTarget = false;

    public void Snap()
    {
        if (m_owner.IsAlive())
            Transform.Position = m_owner.Transform.Position + m_currentWorldOffset;
    }

    protected override void PhysicsStep()
    {
        if (!m_owner.IsAlive())
            return;

        if (m_hasInteractionTarget)
        {
            // The share is clamped so that a long step can't overshoot: speed 6 with a 0.02 s step
            // covers 0.12 of the remaining distance. A speed of zero or less jumps straight there.
            float share = m_interactiveTargetLerpSpeed > 0f
                ? Maths.Clamp01(m_interactiveTargetLerpSpeed * Time.Step)
                : 1f;
            Transform.Position = Vector3.Lerp(Transform.Position, m_interactionTargetWorldPosition, share);
            // Storing the offset lets the point glide on from here, not jump, once the interaction
            // target is cleared and dynamic following resumes.
            m_currentWorldOffset = Transform.Position - m_owner.Transform.Position;
            return;
        }

        Vector2 input = m_characterController?.GetPlayerInputMove() ?? Vector2.Zero;
        if (!m_enableDynamicTarget)
        {
            m_currentWorldOffset = m_desiredWorldOffset = Vector3.Zero;
        }
        else if (input.LengthSquared() > float.Epsilon)
        {
            m_desiredWorldOffset = new Vector3(input.X, 0f, input.Y).Normalized() * m_dynamicTargetDistance;
            // Without input neither offset changes, so the point keeps its lead when the character
            // stops. Reversing from 1.5 to -1.5 at speed 3 takes one second.
            m_currentWorldOffset =
                Vectors.MoveTowards(m_currentWorldOffset, m_desiredWorldOffset, m_dynamicTargetMoveSpeed * Time.Step);
        }

        Snap();
    }
}
