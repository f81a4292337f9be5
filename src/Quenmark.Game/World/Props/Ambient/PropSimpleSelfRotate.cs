namespace Quenmark.Game;

/// <summary>Spins an object about its own up axis, winding up and running down like a fan.</summary>
public sealed class PropSimpleSelfRotate : Component
{
    [Designer] public bool enable;

    /// <summary>Starts at full speed.</summary>
    [Designer] private bool preSimulate = true;

    /// <summary>The top speed in degrees a frame.</summary>
    [Designer] private float speed = 1f;

    [Designer] private float acceleration = 0.5f;

    private float realSpeed;

    protected override void Start() => realSpeed = preSimulate ? speed : 0f;

    protected override void Update()
    {
        realSpeed = Maths.Clamp(realSpeed + (enable ? acceleration : -acceleration) * Time.Delta, 0f, speed);
        if (realSpeed > 0f)
            Transform.LocalRotation =
                Quaternion.Normalize(Transform.LocalRotation * Rotations.Euler(0f, MathF.Min(realSpeed, 90f), 0f));
    }
}
