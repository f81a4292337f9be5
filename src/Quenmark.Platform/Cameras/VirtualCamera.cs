namespace Quenmark.Platform;

/// <summary>A point of view: stands where it is put or frames what it follows, and may aim at something.</summary>
public sealed class VirtualCamera : CameraSource
{
    [Designer] public Transform? Follow { get; set; }

    /// <summary>What the camera turns to. A framing camera keeps its own angle and only refers to this point.</summary>
    [Designer] public Transform? LookAt { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    [Designer] public float FieldOfView { get; set; } = 40f;

    [Designer] public CameraFraming? Framing { get; set; }

    [Designer] public CameraNoise? Noise { get; set; }

    internal List<CameraExtension> Extensions { get; } = [];

    private protected override CameraState Compute(float delta)
    {
        var state = new CameraState
        {
            RawPosition = Transform.Position,
            Rotation = Transform.Rotation,
            ReferenceLookAt = Subject().Position,
            FieldOfView = FieldOfView,
        };

        if (Framing != null)
            Frame(Framing, ref state, delta);

        Extend(CameraStage.Body, ref state, delta);
        if (Framing == null && LookAt.IsAlive() && state.ReferenceLookAt != state.Position)
            state.Rotation = Rotations.Look(state.ReferenceLookAt - state.Position);
        Extend(CameraStage.Aim, ref state, delta);
        Noise?.Apply(ref state, delta);
        Extend(CameraStage.Noise, ref state, delta);
        Extend(CameraStage.Finalize, ref state, delta);
        return state;
    }

    private void Frame(CameraFraming framing, ref CameraState state, float delta)
    {
        state.Rotation = framing.Rotation;
        if (Follow.IsAlive())
        {
            Vector3 target = Follow.Position + (Follow.Entity.Get<SmoothMotion>()?.Offset ?? Vector3.Zero);
            Transform.Position = state.RawPosition = framing.Place(target, delta, PreviousStateIsValid);
        }
        else if (!LookAt.IsAlive())
        {
            // With nothing to follow it holds its last picture, since a blend away from it may still be showing that.
            state.ReferenceLookAt = state.RawPosition + framing.Forward * framing.Distance;
        }
    }

    // A camera without targets belongs to the prop it films.
    private Transform Subject() =>
        LookAt.IsAlive() ? LookAt : Follow.IsAlive() ? Follow : Transform.Parent ?? Transform;

    private void Extend(CameraStage stage, ref CameraState state, float delta)
    {
        for (int i = 0; i < Extensions.Count; i++)
            Extensions[i].AfterStage(this, stage, ref state, delta);
    }
}
