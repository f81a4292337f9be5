/*
 * Checks what a timeline does to other objects while it plays, what it gives back when it stops,
 * and which clock moves it. Most tests build the same stage with a different wrap mode, advance it
 * past known times and read the actor, its arm and the recorded calls. The remaining ones use
 * small scenes of their own for the clocks and for a weighted constraint.
 */
namespace Quenmark.Platform.Tests;

public sealed class TimelineTests
{
    /// <summary>
    /// The Actor's own Animator holds Arm at 1 while the timeline's clip asks for 3, so Arm's
    /// height tells which of them is in charge. The end signal is sent from Player, but the probe
    /// that hears it sits on its parent, Stage.
    /// </summary>
    private static TestRun Stage(string wrap) => TestRun.WithScene($$"""
        Stage:
          AnimationProbe:
          children:
            Player:
              TimelinePlayer:
                wrap: {{wrap}}
                timeline:
                  duration: 1
                  ease: linear
                  tracks: { Actor.position.z: [0, 10] }
                  clips: [{ on: Actor, clip: { tracks: { Arm.move.y: 3 } } }]
                  show: { Spark: [0.25, 0.5] }
                  signals: [{ at: end, call: Note, with: end }]
            Actor: { Animator: { clip: { tracks: { Arm.move.y: 1 } } }, children: { Arm: {} } }
            Spark: { active: false }
        """);

    [Fact]
    public void WithoutWrapItStopsAtItsEndRevertsAndReplaysWhenReactivated()
    {
        using TestRun run = Stage("None");
        TimelinePlayer player = run["Player"].Get<TimelinePlayer>()!;
        var stops = new List<double>();
        player.Stopped.Add(stopped => stops.Add(stopped.Time));
        // At 0.4 s the linear track from 0 to 10 stands at 4, and Spark is inside its span of 0.25
        // to 0.5.
        run.Seconds(0.4);
        Assert.Equal(4f, run["Actor"].Transform.Position.Z, 2);
        Assert.Equal(3f, run["Arm"].Transform.Position.Y);
        Assert.True(run["Spark"].ActiveSelf);

        run.Seconds(1);
        // Stopped is raised once, with the time still at the end. Actor then returns to its rest
        // position and Arm to the 1 of its own Animator.
        Assert.Equal([1d], stops);
        Assert.Equal(0f, run["Actor"].Transform.Position.Z);
        Assert.Equal(1f, run["Arm"].Transform.Position.Y);

        run["Player"].SetActive(false);
        run["Player"].SetActive(true);
        run.Seconds(1.1);
        Assert.Equal(["end", "end"], run["Stage"].Get<AnimationProbe>()!.Calls);
    }

    [Fact]
    public void HoldStaysAtTheEndUntilDeactivated()
    {
        using TestRun run = Stage("Hold");
        int stops = 0;
        run["Player"].Get<TimelinePlayer>()!.Stopped.Add(_ => stops++);
        run.Seconds(2);
        // Holding keeps the last pose and does not count as a stop, and the end signal is not
        // repeated in the frames spent there.
        Assert.Equal((0, 10f), (stops, run["Actor"].Transform.Position.Z));
        Assert.Single(run["Stage"].Get<AnimationProbe>()!.Calls);

        run["Player"].SetActive(false);
        // No frame runs in between, so deactivating must stop the timeline and revert its pose
        // within the call.
        Assert.Equal((1, 0f), (stops, run["Actor"].Transform.Position.Z));
    }

    [Fact]
    public void AListenerMayPoseTheStoppedTimeline()
    {
        using TestRun run = Stage("None");
        // The pose is reverted before Stopped is raised. In the other order the revert would wipe
        // out the listener's pose, and Z would be 0 instead of 5.
        run["Player"].Get<TimelinePlayer>()!.Stopped.Add(player =>
        {
            player.Time = 0.5;
            player.Evaluate();
        });
        run.Seconds(2);
        Assert.Equal(5f, run["Actor"].Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData("Scaled", 1, 0.1)]
    [InlineData("Unscaled", 1, 0.35)]
    [InlineData("Unscaled", 2, 0.6)]
    [InlineData("Manual", 1, 0.1)]
    public void WhilePausedOnlyAnUnscaledClockMovesItFromItsInitialTime(string clock, double speed, double time)
    {
        using var run = TestRun.WithScene($$"""
            Player:
              TimelinePlayer:
                clock: {{clock}}
                initialTime: 0.1
                timeline: { duration: 1, ease: linear, tracks: { Actor.position.z: [0, 10] } }
            Actor: {}
            """);
        // With the scale at 0 only the unscaled clock advances: 0.1 + 0.25 * 2 = 0.6 at double
        // speed. The clocks that stand still must still pose the actor at the initial time, giving
        // a Z of 1.
        TimelinePlayer player = run["Player"].Get<TimelinePlayer>()!;
        (Time.Scale, player.Speed) = (0, speed);
        run.Seconds(0.25);
        Assert.Equal(time, player.Time, 3);
        Assert.Equal((float)time * 10, run["Actor"].Transform.Position.Z, 2);

        // Stop goes back to the initial time rather than to 0, and also resets a changed speed to
        // 1.
        player.Stop();
        Assert.Equal((0.1, 1d), (player.Time, player.Speed));
    }

    [Fact]
    public void AConstraintFollowsItsWeightedSources()
    {
        using var run = TestRun.WithScene("""
            A: { position: [4, 0, 0] }
            B: { position: [0, 0, 8] }
            C: { ParentConstraint: { sources: [{ source: A, weight: 3 }, { source: B }] } }
            """);
        // B's missing weight counts as 1, so the result is (3 * 4 / 4, 0, 1 * 8 / 4).
        run.Frames();
        Assert.Equal(new Vector3(3f, 0f, 2f), run["C"].Transform.Position);
    }
}
