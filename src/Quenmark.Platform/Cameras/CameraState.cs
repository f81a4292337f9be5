namespace Quenmark.Platform;

/// <summary>Where a virtual camera wants to be this frame. Built afresh each frame, so changes never add up.</summary>
public struct CameraState
{
    public Vector3 RawPosition;
    public Vector3 PositionCorrection;
    public Quaternion Rotation;

    /// <summary>The point being filmed. Its height decides which storey is shown.</summary>
    public Vector3 ReferenceLookAt;

    public float FieldOfView;

    public readonly Vector3 Position => RawPosition + PositionCorrection;

    public static CameraState Blend(in CameraState from, in CameraState to, float t) => new()
    {
        RawPosition = Vector3.Lerp(from.RawPosition, to.RawPosition, t),
        PositionCorrection = Vector3.Lerp(from.PositionCorrection, to.PositionCorrection, t),
        Rotation = Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, t)),
        ReferenceLookAt = Vector3.Lerp(from.ReferenceLookAt, to.ReferenceLookAt, t),
        FieldOfView = Maths.Lerp(from.FieldOfView, to.FieldOfView, t),
    };
}
