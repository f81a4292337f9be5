namespace Quenmark.Game;

/// <summary>Swings an arm or a pendulum to and fro.</summary>
public sealed class PropSimpleFortuneCatArm : Component
{
    [Designer] private bool enable;

    /// <summary>Radians a second for each axis.</summary>
    [Designer] private Vector3 swingSpeed;

    /// <summary>Degrees for each axis.</summary>
    [Designer] private Vector3 swingAmplitude;

    [Designer] private Transform? arm;

    protected override void Update()
    {
        if (enable)
            arm?.LocalEulerAngles = Vector3.Sin(swingSpeed * Time.Now) * swingAmplitude;
    }
}
