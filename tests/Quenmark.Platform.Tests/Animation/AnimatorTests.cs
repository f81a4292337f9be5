/*
 * Checks clips and state machines by building small YAML scenes, advancing them and reading back
 * transforms, states and calls. One test samples a clip directly at a chosen time, while the
 * others let an Animator run with the frames. The door tests share one scene text but each builds
 * its own run from it, so parameters and triggers do not carry over.
 */
namespace Quenmark.Platform.Tests;

public sealed class AnimatorTests
{
    /// <summary>
    /// Hinge rests at a Y rotation of 10 and turn adds to the rest pose, so Open ends at 10 + 90 =
    /// 100.
    /// </summary>
    private const string Door = """
        Door:
          Animator:
            controller:
              states:
                Shut: { when: PropState = 0 }
                Open: { when: PropState = 1, fade: 0,
                        clip: { tracks: { Hinge.turn.y: { 0: 0, 1: 90 } }, ease: linear } }
                Rattle: { on: NoBudge, from: Open, next: back, fade: 0,
                          clip: { length: 0.5, tracks: { Hinge.move.x: 1 } } }
          children: { Frame: { children: { Hinge: { rotation: 10 } } } }
        """;

    /// <summary>
    /// A move adds to the rest position of 1, while position replaces it. Listed keys are spread
    /// evenly over the clip: time 0.125 is a quarter of the way from 0 to 4, where smooth easing
    /// gives 4 * 0.15625 = 0.625, hence 1.625. Three numbers for a whole position are one vector,
    /// not three keys.
    /// </summary>
    [Theory]
    [InlineData(".move.x: [0, 4, 0]", 0.5f, 5f)]
    [InlineData(".move.x: [0, 4, 0]", 0.125f, 1.625f)]
    [InlineData(".position.x: { ease: linear, 0: 0, 0.5: 4 }", 0.25f, 2f)]
    [InlineData(".position.x: { ease: step, 0: 2, 0.5: 4 }", 0.49f, 2f)]
    [InlineData(".position.x: [0, 1, 1, 9]", 0.5f, 1f)]
    [InlineData(".position: [7, 8, 9]", 0.5f, 7f)]
    public void KeysAreSampledAsWritten(string track, float time, float x)
    {
        using var run = TestRun.WithScene(
            $"A: {{ position: [1, 0, 0], ClipPlayer: {{ clips: {{ Go: {{ length: 1, tracks: {{ {track} }} }} }} }} }}");
        run["A"].Get<ClipPlayer>()!.Sample("Go", time);
        Assert.Equal(x, run["A"].Transform.Position.X, 3);
    }

    [Fact]
    public void StartsSettledAndComesBackFromATriggerWithoutReplaying()
    {
        using var run = TestRun.WithScene(Door);
        Animator door = run["Door"].Get<Animator>()!;
        Transform hinge = run["Hinge"].Transform;
        door.SetInteger("PropState", 1);
        run.Frames();
        // One frame is enough because the first state entered starts at the end of its clip.
        Assert.Equal(100f, hinge.EulerAngles.Y, 2);

        door.SetTrigger("NoBudge");
        run.Seconds(0.2);
        Assert.Equal(1f, hinge.Position.X);
        // Rattle lasts 0.5 s, so 0.6 s after the trigger Open is back. Had its clip started again,
        // the hinge would be near 19 degrees instead of 100.
        run.Seconds(0.4);
        Assert.Equal(0f, hinge.Position.X);
        Assert.Equal(100f, hinge.EulerAngles.Y, 2);
    }

    [Fact]
    public void FadesToRestAndKeepsATriggerUntilAStateCanUseIt()
    {
        using var run = TestRun.WithScene(Door);
        Animator door = run["Door"].Get<Animator>()!;
        door.SetInteger("PropState", 1);
        run.Frames();
        door.SetInteger("PropState", 0);
        run.Frames(4);
        Assert.InRange(run["Hinge"].Transform.EulerAngles.Y, 20f, 90f);

        // Rattle can start only from Open, so the trigger has to outlast a full second in Shut and
        // fire once Open is entered.
        door.SetTrigger("NoBudge");
        run.Seconds(1);
        Assert.Equal("Shut", door.State);
        Assert.Equal(10f, run["Hinge"].Transform.EulerAngles.Y, 2);
        door.SetInteger("PropState", 1);
        run.Frames(2);
        Assert.Equal("Rattle", door.State);
    }

    [Fact]
    public void ALoopKeysPrivateFieldsAndCallsItsEventsOnceARoundWithoutAllocating()
    {
        using var run = TestRun.WithScene("""
            A:
              AnimationProbe:
              Animator:
                clip:
                  loop: true
                  tracks: { .AnimationProbe.level: { 0: 0, 0.5: 1, 1: 0 } }
                  events: [{ at: 0, call: Note, with: left }, { at: 0.6, call: Note, with: right }]
            """);
        AnimationProbe probe = run["A"].Get<AnimationProbe>()!;
        run.Seconds(2.25);
        // Events at 0 and 0.6 of a one second loop fall at 0, 0.6, 1, 1.6 and 2 s.
        Assert.Equal(["left", "right", "left", "right", "left"], probe.Calls);

        // The measured stretch runs from 2.25 to 2.5 s and holds no event, so Note adds nothing to
        // the count. It ends on the middle key, where level is 1.
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Seconds(0.25);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(1f, probe.Level, 2);
    }

    [Theory]
    [InlineData("{ clip: { tracks: { A.spin: 1 } } }", "Object.Component.member")]
    [InlineData("{ clip: { tracks: { .Light.wattage: 1 } } }", "wattage")]
    [InlineData("{ clip: { tracks: { .scale: { 1: 1, 0: 2 } } } }", "time order")]
    [InlineData("{ controller: { states: { Idle: { next: Nap } } } }", "Nap")]
    public void MistakesAreReportedWithTheirLine(string animator, string problem)
    {
        using var run = new TestRun(("scenes/Main.yaml", $"children:\n  A: {{ Animator: {animator} }}"));
        Assert.Contains(ContentProblems.All, line => line.Contains("Main.yaml:2") && line.Contains(problem));
    }
}
