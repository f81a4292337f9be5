/*
 * Checks what is seen over time: particles, light shafts and smoothed motion. Each test describes
 * its scene in YAML, lets frames pass and reads the state the components expose, since nothing
 * here looks at a drawn picture. The frame counts matter, because emitting, shadow capture and
 * smoothing happen as frames run.
 */
namespace Quenmark.Platform.Tests;

public sealed class EffectTests
{
    [Fact]
    public void RainEndsOnAThinPuddleAndSplashesThere()
    {
        // A drop falls 14 / 60 = 0.23 in a frame of a sixtieth of a second, far more than the
        // puddle's 0.02, so a check of end points alone would miss it. Rings has a rate of 0, so
        // its particles can only come from splashes.
        using var run = TestRun.WithScene("""
            Puddle: { BoxCollider: { size: [4, 0.02, 4], isTrigger: true } }
            Rings: { ParticleEmitter: { rate: 0 } }
            Rain:
              position: [0, 3, 0]
              ParticleEmitter: { rate: 60, velocity: [0, -14, 0], lifetime: 3, stoppers: [Puddle], splash: Rings }
            """);

        run.Seconds(1);

        Assert.All(ParticlesOf(run["Rain"]), drop => Assert.True(drop.Position.Y > 0));
        Assert.NotEmpty(ParticlesOf(run["Rings"]));
        Assert.All(ParticlesOf(run["Rings"]), ring => Assert.InRange(ring.Position.Y, 0, 0.02f));
    }

    [Fact]
    public void ABurstPlaysItsChildrenAndEndsByItself()
    {
        using var run = TestRun.WithScene("""
            Sparks:
              ParticleEmitter: { playOnEnable: false, rate: 0, burst: 12, duration: 0.1, lifetime: 0.5 }
              children:
                Smoke: { ParticleEmitter: { playOnEnable: false, rate: 0, burst: 3, duration: 0.1 } }
            """);
        var sparks = run["Sparks"].Get<ParticleEmitter>()!;

        // Smoke does not play on its own, so its three particles show that Play reaches the
        // children.
        sparks.Play();
        run.Frames();
        Assert.Equal((12, 3), (sparks.Particles.Length, ParticlesOf(run["Smoke"]).Length));

        // Emission ends after 0.1 seconds and the last particle lives 0.5 more, so all is over
        // well within the second.
        run.Seconds(1);
        Assert.Equal((false, 0), (sparks.IsPlaying, sparks.Particles.Length));
    }

    [Fact]
    public void AShaftKeepsItsShadowUntilAskedToCaptureAgain()
    {
        using var run = TestRun.WithScene("""
            Beam: { Light: { kind: Spot, range: 6, spotAngle: 1 }, LightShaft: {} }
            Door: { position: [0, 0, 2.5], BoxCollider: { size: [2, 2, 1] } }
            """);
        var shaft = run["Beam"].Get<LightShaft>()!;
        run.Frames();
        // The first frame captured the door, whose face is at 2.5 - 0.5 = 2. Switching it off must
        // not change the shaft until a new capture is asked for, after which it reaches its full
        // range of 6.
        run["Door"].SetActive(false);
        run.Frames();
        Assert.Equal(2, shaft.Reach(0), 0.01f);

        shaft.ScheduleShadowCapture();
        run.Frames();
        Assert.Equal(6, shaft.Reach(0));
    }

    [Fact]
    public void WhatMovesInPhysicsStepsIsDrawnMovingEvenly()
    {
        using var run = TestRun.WithScene("Child: { SmoothMotion: {} }");
        var child = run["Child"];
        child.Add<Walker>();
        // A few frames go by first, so that the smoothing has steps to work from before it is
        // measured.
        run.Frames(5);

        for (var frame = 0; frame < 12; frame++)
        {
            var before = DrawnAt();
            run.Frames();
            // Walker moves at 2 units a second, which is 2 / 60 for each frame. Its position alone
            // changes only in physics steps, so the offset has to even out the difference.
            Assert.Equal(2 / 60f, DrawnAt() - before, 0.001f);
        }

        float DrawnAt() => child.Transform.Position.X + child.Get<SmoothMotion>()!.Offset.X;
    }

    private static Particle[] ParticlesOf(Entity entity) => entity.Get<ParticleEmitter>()!.Particles.ToArray();

    private sealed class Walker : Component
    {
        protected override void PhysicsStep() => Transform.Position += Vector3.UnitX * 2 * Time.Delta;
    }
}
