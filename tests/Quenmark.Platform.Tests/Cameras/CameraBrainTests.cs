/*
 * Checks how a camera brain picks, blends and poses virtual cameras, by reading the position,
 * rotation and field of view that reach the real camera. Each test builds its own scene, changes a
 * priority, target, weight or gain, and runs frames so that the brain can apply it. StageRecorder
 * is the extension used to see the stages of the pipeline and to alter the state it passes along.
 */
namespace Quenmark.Platform.Tests;

public sealed class CameraBrainTests
{
    [Fact]
    public void BlendsByThePairOfNamesAndSaysSoInTheFrameOfTheChange()
    {
        using var run = TestRun.WithScene("""
            Main:
              Camera: { cullingMask: [Default] }
              CameraBrain: { defaultBlend: { time: 0 }, customBlends: [{ from: A, to: B, time: 1, style: Linear }] }
            A: { VirtualCamera: { fieldOfView: 20 } }
            B: { position: [10, 0, 0], VirtualCamera: { priority: 5, fieldOfView: 40 } }
            Unseen: { layer: Opaque, position: [0, 0, 99], VirtualCamera: { priority: 99 } }
            """);
        CameraBrain brain = run["Main"].Get<CameraBrain>()!;
        run.Frames();
        // At 5 B loses to A's default priority, and at 11 it wins. Unseen has the highest priority
        // of all but lies on a layer outside the camera's mask, so it is not picked.
        run["B"].Get<VirtualCamera>()!.Priority = 11;
        // No frame has run since the change, so the question itself must bring the choice up to
        // date.
        Assert.True(brain.IsBlending);
        run.Seconds(0.5);
        // Halfway through the linear second, X is between 0 and 10 and the field of view between
        // 20 and 40.
        Assert.Equal(5f, brain.Transform.Position.X, 2);
        Assert.Equal(30f, brain.Get<Camera>()!.FieldOfView, 2);

        run.Seconds(0.6);
        // The custom blend covers A to B only. The way back uses the default blend, whose time of
        // 0 makes it a cut.
        run["B"].SetActive(false);
        Assert.False(brain.IsBlending);
        run.Frames();
        Assert.Equal(Vector3.Zero, brain.Transform.Position);
    }

    [Fact]
    public void FramingLagsUnlessInvalidatedAndStaysInItsConfiner()
    {
        using var run = TestRun.WithScene("""
            Main: { Camera: {}, CameraBrain: { showsOneStorey: true } }
            Child: {}
            Limits: { BoxCollider: { size: [20, 100, 100] } }
            Chase:
              VirtualCamera: { follow: Child, framing: { distance: 5 } }
              CameraConfiner: { boundingVolume: Limits }
            """);
        run.Frames();
        run["Child"].Transform.Position = new Vector3(30f, 4f, 0f);
        run.Frames();
        // The target jumped to 30, but after one frame the damped camera has covered only a small
        // part of the way.
        Assert.InRange(run["Main"].Transform.Position.X, 1f, 4f);

        // Dropping the previous state skips the damping. The camera would go to X 30, but the
        // confiner's box ends at 20 / 2 = 10, and the framing distance puts it at Z -5.
        run["Chase"].Get<VirtualCamera>()!.PreviousStateIsValid = false;
        run.Frames();
        Assert.Equal(new Vector3(10f, 4f, -5f), run["Main"].Transform.Position);
        Assert.Equal(1, run["Main"].Get<Camera>()!.VisibleStorey);
    }

    [Fact]
    public void AMixNormalisesItsWeightsAndTakesInAReparentedChildLast()
    {
        using var run = TestRun.WithScene("""
            Main: { Camera: {}, CameraBrain: {} }
            Mix: { MixingCamera: { weights: [3] }, children: { A: { VirtualCamera: { priority: 50 } } } }
            B: { position: [8, 0, 0], VirtualCamera: { priority: 0 } }
            """);
        MixingCamera mix = run["Mix"].Get<MixingCamera>()!;
        // B becomes child 1, for which the scene lists no weight, so it is given one here.
        run["B"].Transform.SetParent(mix.Transform);
        mix.SetWeight(run["B"].Get<VirtualCamera>(), 1f);
        run.Frames();
        // The weight reads back as it was set. Only the mix divides by the sum: (3 * 0 + 1 * 8) /
        // 4 = 2. If A's priority of 50 counted on its own, X would be 0.
        Assert.Equal(1f, mix.GetWeight(1));
        Assert.Equal(2f, run["Main"].Transform.Position.X, 3);
    }

    [Fact]
    public void ExtensionsFollowEachStageOnAFreshStateAndNoiseFollowsItsGains()
    {
        using var run = TestRun.WithScene("""
            Main: { Camera: {}, CameraBrain: {} }
            Shaky:
              VirtualCamera: { noise: { amplitudeGain: 1, frequencyGain: 1, swing: 2 } }
              StageRecorder: {}
            """);
        var (camera, brain) = (run["Shaky"].Get<VirtualCamera>()!, run["Main"].Transform);
        run.Frames(10);
        Assert.Equal(
            "Body Aim Noise Finalize", string.Join(' ', run["Shaky"].Get<StageRecorder>()!.Stages.Take(4)));
        // The recorder adds a metre each frame, so X is 1 after ten frames only because each
        // starts from a fresh state.
        Assert.Equal(new Vector3(1f, 0f, 0f), brain.Position);
        // The absolute value treats a quaternion and its negative as the same rotation, and the
        // cap at 1 keeps a rounding error from turning Acos into NaN.
        float Swing() => float.RadiansToDegrees(2f * MathF.Acos(Math.Min(1f, MathF.Abs(brain.Rotation.W))));
        Assert.InRange(Swing(), 0.01f, 4f);

        camera.Noise!.FrequencyGain = 0f;
        run.Frames();
        var held = brain.Rotation;
        run.Frames(5);
        // A frequency gain of 0 freezes the noise at its present offset; it takes an amplitude
        // gain of 0 to remove it.
        Assert.Equal(held, brain.Rotation);

        camera.Noise.AmplitudeGain = 0f;
        run.Frames();
        Assert.Equal(Quaternion.Identity, brain.Rotation);
    }

    /// <summary>Notes the stages it sees and moves the camera one metre along X after the last.</summary>
    public sealed class StageRecorder : CameraExtension
    {
        public List<CameraStage> Stages { get; } = [];

        /// <summary>
        /// The change is made through the ref state and only at the last stage, so no later stage
        /// works on the shifted position.
        /// </summary>
        protected internal override void AfterStage(
            VirtualCamera camera, CameraStage stage, ref CameraState state, float delta)
        {
            Stages.Add(stage);
            if (stage == CameraStage.Finalize)
                state.PositionCorrection += Vector3.UnitX;
        }
    }
}
