/*
 * Pins down how frames, physics steps, routines and awaited tasks share the engine's clocks. Time
 * moves only when a test runs frames, by default of 1/60 second, so the expected counts and
 * moments can be worked out exactly. Most tests attach a Witness to one entity, to read its hooks
 * or to own routines.
 */
namespace Quenmark.Platform.Tests;

public sealed class TimingTests
{
    [Fact]
    public void PhysicsStepsFollowScaledTimeAndAStallIsNotMadeUpFor()
    {
        using var run = TestRun.WithScene("A: { Witness: {} }");
        // Take empties the diary, so a count covers just the frames since the previous one.
        int Count(string hook) => Witness.Take().Split(' ').Count(heard => heard == $"A.{hook}");

        run.Seconds(1);
        // 50 steps in one second make a step 0.02 seconds long.
        Assert.Equal(50, Count("step"));

        run.Frames(1, seconds: 10);
        // The stall of 10 seconds yields 5 steps, or 0.1 seconds of game time. Real time takes it
        // whole, hence 11 against 1.1 below.
        Assert.Equal(5, Count("step"));
        Assert.Equal(11, Time.Real, 3);

        Time.Scale = 0;
        run.Frames(10);
        // Reads the diary without emptying it, because the next line still has to count the
        // updates.
        Assert.DoesNotContain("A.step", Witness.Heard);
        Assert.Equal(10, Count("update"));
        Assert.Equal(1.1f, Time.Now, 3);
    }

    [Fact]
    public void TimeStandsStillInAFrameAndInsideAStepIsTheSteps()
    {
        using var run = TestRun.WithScene("A: { Witness: {} }");
        var heard = new List<double>();
        Witness witness = run["A"].Get<Witness>()!;
        witness.On["step"] = () => heard.Add(Math.Round(Time.NowExact, 6));
        witness.On["update"] = () => heard.Add(Time.NowExact);
        witness.On["late"] = () => heard.Add(Time.NowExact);

        // A frame of 0.05 seconds has room for steps ending at 0.02 and 0.04. Update and
        // LateUpdate then both see 0.05.
        run.Frames(1, seconds: 0.05);

        Assert.Equal([0.02, 0.04, 0.05, 0.05], heard);
    }

    [Fact]
    public void RealSecondsGoOnWhileTimeStandsStillAndAStepWaitResumesInTheStep()
    {
        using var run = TestRun.WithScene("A: { Witness: {} }");
        var reached = new List<string>();
        IEnumerator<Wait> Body()
        {
            yield return Wait.RealSeconds(0.5f);
            reached.Add("real");
            yield return Wait.PhysicsStep;
            reached.Add($"step {Time.IsInPhysicsStep}");
        }

        Time.Scale = 0;
        run["A"].Get<Witness>()!.StartRoutine(Body());
        // Half a real second passes and "real" is reached, but at scale 0 no physics step comes to
        // end the second wait.
        run.Seconds(1);
        Assert.Equal(["real"], reached);

        Time.Scale = 1;
        run.Seconds(0.1);
        Assert.Equal(["real", "step True"], reached);
    }

    [Fact]
    public void ARoutineRunsUpToItsFirstWaitAndStopsWithItsNestedOnesAndItsObject()
    {
        using var run = TestRun.WithScene("A: { Witness: {} }");
        Witness owner = run["A"].Get<Witness>()!;
        var reached = new List<int>();
        IEnumerator<Wait> Inner()
        {
            reached.Add(2);
            yield return Wait.Seconds(0);
            reached.Add(3);
            yield return Wait.Seconds(1);
            reached.Add(4);
        }

        IEnumerator<Wait> Outer()
        {
            reached.Add(1);
            yield return Wait.For(Inner());
            reached.Add(5);
        }

        Routine routine = owner.StartRoutine(Outer());
        Assert.Equal([1, 2], reached);
        // The first of these frames ends the zero wait and adds 3. The wait of one second starts
        // there, so 59 frames later it still lacks one. The next frame adds 4 and, with the inner
        // routine done, 5.
        run.Frames(60);
        Assert.Equal([1, 2, 3], reached);
        run.Frames();
        Assert.Equal([1, 2, 3, 4, 5], reached);
        Assert.False(routine.IsRunning);

        reached.Clear();
        owner.StartRoutine(Outer());
        // Deactivating the object ends both routines for good. The start while it is inactive does
        // nothing, and reactivating brings neither back, so just the first 1 and 2 remain.
        owner.Entity.SetActive(false);
        owner.StartRoutine(Outer());
        owner.Entity.SetActive(true);
        run.Seconds(2);
        Assert.Equal([1, 2], reached);
    }

    [Fact]
    public void AwaitsFollowTheHostsClockAndUnawaitedErrorsAreLogged()
    {
        using var run = new TestRun();
        double? resumedAt = null;
        async Task FailLater()
        {
            await Time.Delay(0.5);
            resumedAt = Time.Real;
            throw new InvalidOperationException("late");
        }

        Time.Scale = 0;
        FailLater().Forget();
        run.Seconds(1);

        Assert.InRange(resumedAt!.Value, 0.5, 0.52);
        // Removing the entry proves that the error was logged once, and keeps the run's Dispose
        // from failing the test over it.
        Assert.Equal(1, run.Logged.RemoveAll(line => line.Message.Contains("late")));

        // Work done elsewhere comes back to the thread that runs the frames, at the next frame.
        int? resumedOn = null;
        async Task Elsewhere()
        {
            await Task.Run(() => { });
            resumedOn = Environment.CurrentManagedThreadId;
        }

        Task elsewhere = Elsewhere();
        // This wait is meant to run out. It gives the continuation time to run on another thread,
        // which the null check would reveal.
        SpinWait.SpinUntil(() => elsewhere.IsCompleted, 200);
        Assert.Null(resumedOn);
        run.Frames();
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }
}
