/*
 * Pins down when components hear their hooks and how scenes, templates, copies, events and parents
 * behave around them. Most tests use Witness, which notes each hook as "entity.hook" in a static
 * list. Take returns the notes so far and starts afresh, so a test calls it once after the set-up
 * to drop the hooks heard there. A Witness can also run an action from its On table inside a hook,
 * which is how tests make changes in the middle of a frame.
 */
namespace Quenmark.Platform.Tests;

public sealed class LifecycleTests
{
    [Fact]
    public void HooksComeByExecutionOrderThenHierarchyAndSkipWhatIsInactive()
    {
        // B stands below A but is heard first, because execution order goes before hierarchy. Each
        // phase finishes for both before the next one begins.
        using var run = TestRun.WithScene("""
            A: { Witness: {}, children: { Hidden: { active: false, Witness: {} } } }
            B: { EarlyWitness: {} }
            """);

        Assert.Equal("B.create A.create B.enable A.enable B.start A.start", Witness.Take());
        // The frame is given 0.02 seconds so that one physics step falls into it.
        run.Frames(1, seconds: 0.02);
        Assert.Equal("B.step A.step B.update A.update B.late A.late", Witness.Take());
        Assert.Equal(2, run["A"].GetAllInChildren<Witness>(includeInactive: true).Count);

        // Switching on brings create and enable inside the call, while start is not heard yet.
        run["Hidden"].SetActive(true);
        Assert.Equal("Hidden.create Hidden.enable", Witness.Take());
        run["A"].SetActive(false);
        Assert.Equal("A.disable Hidden.disable", Witness.Take());
        // Hidden keeps its own switch on; only its parent holds it inactive.
        Assert.True(run["Hidden"] is { ActiveSelf: true, ActiveInHierarchy: false });
    }

    [Fact]
    public void StartUpRunsItsHooksAroundTheFirstSceneAndTheEndWarnsBeforeItDestroys()
    {
        // The flag must be set before the run is built, since start-up happens in there, and is
        // cleared straight after.
        StartupWitness.IsListening = true;
        using var run = TestRun.WithScene("A: { Witness: {} }");
        StartupWitness.IsListening = false;

        Assert.Equal("reset before A.create A.enable after A.start", Witness.Take());

        // The list itself is held on to, so the hooks heard during Dispose can be read from it
        // afterwards.
        List<string> heard = Witness.Heard;
        run.Engine.Dispose();
        Assert.Equal("A.quit A.disable A.destroy", string.Join(' ', heard));
    }

    [Fact]
    public void AnObjectThatSwitchesItselfOffHearsItInsideTheCallAndRunsOn()
    {
        using var run = TestRun.WithScene("A: { Witness: {}, children: { Child: { Witness: {} } } }");
        Witness witness = run["A"].Get<Witness>()!;
        witness.On["update"] = () =>
        {
            witness.Entity.SetActive(false);
            Witness.Heard.Add("on");
        };
        Witness.Take();

        run.Frames();

        // The disable hooks come before "on", so SetActive delivers them before it returns. A.late
        // is missing because A is inactive by then.
        Assert.Equal("A.update A.disable Child.disable on", Witness.Take());
    }

    [Fact]
    public void InstantiatingIsDoneWhenTheCallReturnsAndMayInstantiateMore()
    {
        using var run = new TestRun(
            ("templates/outer.yaml", "Witness: {}\nchildren: { Off: { active: false, Witness: {} } }"),
            ("templates/inner.yaml", "Witness: {}"));
        Witness.Take();

        Entity outer = Template.Instantiate("outer")!;
        // The inactive child Off is made along with outer but hears nothing.
        Assert.Equal("outer.create outer.enable", Witness.Take());

        // Enable runs in the middle of SetActive, and the template made there must be created and
        // enabled before that call ends.
        outer.Get<Witness>()!.On["enable"] = () => Template.Instantiate("inner");
        outer.SetActive(false);
        outer.SetActive(true);
        Assert.Equal("outer.disable outer.enable inner.create inner.enable", Witness.Take());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndSilencesListeners()
    {
        using var run = TestRun.WithScene("A: { Witness: {} }");
        Witness witness = run["A"].Get<Witness>()!;
        var bell = new Event();
        bell.Add(witness.Ring);
        // Destroy is called in update, yet A.late still follows, and disable and destroy come only
        // at the end of the frame.
        witness.On["update"] = witness.Entity.Destroy;
        Witness.Take();

        run.Frames();
        // The bell still has a listener on the destroyed witness, which must not be called.
        bell.Raise();

        Assert.Equal("A.update A.late A.disable A.destroy", Witness.Take());
        Assert.False(witness.IsAlive());
        Assert.Null(Scenes.FindEntity("A", includeInactive: true));
    }

    [Fact]
    public void ALoadStartsTheNewSceneBeforeTheKeptObjectsUpdate()
    {
        using var run = TestRun.WithScene(
            "Kept: { Witness: {} }\nOld: { Witness: {} }",
            ("scenes/Next.yaml", "children: { New: { Witness: {} } }"));
        run["Kept"].KeepAcrossScenes();
        Scenes.Loaded.Add(name => Witness.Heard.Add($"loaded:{name}"));
        Witness.Take();

        Scenes.Load("Next");
        run.Frames();

        // The old scene is gone before the new one is created, and New has started before Kept
        // updates. Only the beginning is compared, because later hooks of the frame follow.
        Assert.StartsWith(
            "Old.disable Old.destroy New.create New.enable loaded:Next New.start Kept.update New.update",
            Witness.Take());
        Assert.Null(Scenes.Load("Nowhere"));
    }

    [Fact]
    public void APreparedSceneAndOneLoadedAgainAreBuiltAfreshFromTheirFiles()
    {
        using var run = TestRun.WithScene(
            "Old: {}",
            ("scenes/Next.yaml", "children: { New: { position: [1, 0, 0], Witness: { size: 3, things: [Inner] },"
                + " children: { Inner: {} } } }"));
        Scenes.Prepare("Next");
        // Preparing a scene that does not exist must do no harm.
        Scenes.Prepare("Nowhere");

        // The changes at the end of the first round would show in the second if both loads shared
        // objects or lists. The reference to Inner must also lead to the entity of the same load.
        for (int load = 0; load < 2; load++)
        {
            Scenes.Load("Next");
            run.Frames();
            Entity made = run["New"];
            var witness = made.Get<Witness>()!;
            Assert.Equal(new Vector3(1, 0, 0), made.Transform.LocalPosition);
            Assert.Equal(3, witness.Size);
            Assert.Same(run["Inner"], Assert.Single(witness.Things));

            made.Transform.LocalPosition = Vector3.Zero;
            witness.Size = 0;
            witness.Things.Clear();
        }
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsObjectAndTheFrameGoesOn()
    {
        using var run = TestRun.WithScene("A: { Witness: {} }\nB: { Witness: {} }");
        run["A"].Get<Witness>()!.On["update"] = () => throw new InvalidOperationException("boom");

        run.Frames();

        Assert.Contains("B.update", Witness.Heard);
        // RemoveAll gives the number of lines it took out, so this checks that the exception was
        // logged once and clears it from the log as well.
        Assert.Equal(1, run.Logged.RemoveAll(
            line => line.Message.Contains("Witness on A") && line.Message.Contains("boom")));
    }

    [Fact]
    public void ACopyPointsIntoItselfAndOutwardAsTheOriginalDid()
    {
        using var run = TestRun.WithScene("""
            Outside: {}
            A: { Witness: { friend: Inner, things: [Inner, Outside], size: 3 }, children: { Inner: { Witness: {} } } }
            """);

        Entity copy = run["A"].Clone();

        Witness witness = copy.Get<Witness>()!;
        Entity inner = copy.Transform.Find("Inner")!.Entity;
        Assert.Equal((3f, inner), (witness.Size, witness.Friend!.Entity));
        // References into the copied tree are turned to the copy's own Inner, while Outside, which
        // lies beyond it, stays the same entity.
        Assert.Equal([inner, run["Outside"]], witness.Things);
        Assert.NotSame(inner, run["A"].Get<Witness>()!.Things[0]);
    }

    [Fact]
    public void AnEventToleratesListenersThatComeAndGo()
    {
        using var run = TestRun.WithScene("B: {}");
        var bell = new Event<bool>();
        var heard = new List<string>();
        // This listener changes the list while the event is being raised. The first raise must
        // still reach SetActive behind it, and the newly added listener is heard only from the
        // second raise on.
        void Once(bool _)
        {
            heard.Add("once");
            bell.Remove(Once);
            bell.Add(_ => heard.Add("late"));
        }

        bell.Add(Once);
        bell.Add(run["B"].SetActive);
        bell.Raise(false);
        bell.Raise(false);

        Assert.Equal(["once", "late"], heard);
        Assert.False(run["B"].ActiveSelf);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseWhenAsked()
    {
        using var run = TestRun.WithScene(
            "A: { position: [1, 2, 3], rotation: 90, scale: 2 }\nB: { position: [5, 0, 0] }");
        Transform child = run["B"].Transform;

        child.SetParent(run["A"].Transform);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), child.Position) < 1e-5f);
        // The parent's scale is 2, so the child's own scale has to shrink to a half for its world
        // scale to stay 1.
        Assert.Equal(Vector3.One, child.WorldScale);

        child.LocalPosition = Vectors.Forward;
        // One unit forward is doubled by the parent's scale and turned by 90 degrees to (2, 0, 0),
        // and the parent's position (1, 2, 3) is added.
        Assert.True(Vector3.Distance(new Vector3(3, 2, 3), child.Position) < 1e-5f);
        // A parent cannot be put under its own child, since that would close a loop.
        Assert.Throws<ArgumentException>(() => run["A"].Transform.SetParent(child));
    }
}
