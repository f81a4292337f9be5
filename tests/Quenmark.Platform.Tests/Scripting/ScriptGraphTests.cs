/*
 * Runs script graphs written as YAML scenes and judges them by what they say. The private units at
 * the end are named in that YAML: Knock and Bell start flows, and Say logs its text behind a ">".
 * Said then gathers those log lines into one string, so a single comparison checks both what ran
 * and its order.
 */
namespace Quenmark.Platform.Tests;

public sealed class ScriptGraphTests
{
    [Fact]
    public void TargetedEventsReachOnlyTheirObjectAndGlobalOnesEveryGraph()
    {
        using var run = TestRun.WithScene("""
            A: { ScriptGraph: [{ Knock: [{ Say: a-knock }] }, { Bell: [{ Say: a-bell }] }] }
            B: { ScriptGraph: [{ Knock: [{ Say: b-knock }] }, { Bell: [{ Say: { event: result } }] }] }
            """);

        // Knock is not global, so the raise at A gives "a-knock" and the one without a target
        // gives nothing. Bell reaches both graphs, and B repeats the argument "ding".
        ScriptBus.Raise("Knock", run["A"], "");
        ScriptBus.Raise("Knock", "");
        ScriptBus.Raise("Bell", "ding");
        Assert.Equal("a-knock a-bell ding", Said(run));
    }

    [Fact]
    public void ConditionsAreReadEachTimeAndInputsHaveDefaults()
    {
        using var run = TestRun.WithScene("""
            A:
              ScriptGraph:
                - Bell:
                    - If:
                        Condition: { Not: { Equal: { A: { event: result }, B: quiet } } }
                        True: [Say, Once, { Say: first }]
                        False: [{ Say: hush }]
            """);

        // The first "loud" takes True: a bare Say falls back to "nothing", and Once lets "first"
        // through. "quiet" takes False and says "hush". The second "loud" says "nothing" again,
        // but Once now ends the flow.
        foreach (string argument in new[] { "loud", "quiet", "loud" })
            ScriptBus.Raise("Bell", argument);
        Assert.Equal("nothing first hush nothing", Said(run));
    }

    [Fact]
    public void AWaitingFlowResumesLaterUnlessItsGraphIsGone()
    {
        using var run = TestRun.WithScene("""
            A: { ScriptGraph: [{ Bell: [{ WaitForSeconds: 1 }, { Say: a }, { SetActive: Lamp }] }] }
            B: { ScriptGraph: [{ Bell: [{ WaitForSeconds: 1 }, { Say: b }] }] }
            Lamp: { active: false }
            """);

        // Both flows are halfway through their wait when B is destroyed. At 1.5 seconds A goes on
        // and lights the lamp, while B's flow stays silent.
        ScriptBus.Raise("Bell", "");
        run.Seconds(0.5);
        Assert.Equal("", Said(run));

        run["B"].Destroy();
        run.Seconds(1);
        Assert.Equal(("a", true), (Said(run), run["Lamp"].ActiveSelf));
    }

    [Fact]
    public void AGraphHearsTheTriggerVolumeOnItsObject()
    {
        // Once keeps "stay" to a single word although the child remains inside for several physics
        // steps. The box reaches 1 unit from its centre, so moving the child to 9 takes it out.
        using var run = TestRun.WithScene("""
            Child: { CharacterBody: {} }
            Mat:
              BoxCollider: { isTrigger: true, size: 2 }
              ScriptGraph:
                - OnTriggerEnter: [{ Say: in }]
                - OnTriggerStay: [Once, { Say: stay }]
                - OnTriggerExit: [{ Say: out }]
            """);

        run.Seconds(0.1);
        run["Child"].Transform.Position = new Vector3(9, 0, 0);
        run.Seconds(0.1);
        Assert.Equal("in stay out", Said(run));
    }

    [Theory]
    [InlineData("{ Say: x }", "begin with an event")]
    [InlineData("{ Bell: [Shout] }", "no script unit \"Shout\"")]
    [InlineData("{ Bell: [{ Say: { text: x } }] }", "no port \"text\"")]
    [InlineData("{ Bell: [{ If: { event: result } }] }", "takes a Boolean")]
    [InlineData("{ Bell: [{ If: { True: [Say] } }, Say] }", "already leads elsewhere")]
    [InlineData("{ Bell: [{ SetActive: Lamp }] }", "which this scene lacks")]
    public void MistakesAreReportedWhenTheGraphLoads(string flow, string problem)
    {
        // The run is built directly because WithScene would fail on the very problem expected
        // here. Assert.Single also demands that one mistake gives exactly one report.
        using var run = new TestRun(("scenes/Main.yaml", $"children:\n  A: {{ ScriptGraph: [{flow}] }}"));

        Assert.Contains(problem, Assert.Single(ContentProblems.All));
    }

    /// <summary>
    /// The "&gt;" tells what Say wrote from the engine's own log lines, and is cut off again here.
    /// </summary>
    private static string Said(TestRun run) =>
        string.Join(' ', run.Logged.Where(line => line.Message.StartsWith('>')).Select(line => line.Message[1..]));

    private sealed class Knock() : EventUnit<string>("output");

    /// <summary>
    /// Scenes read the raised argument under this name, as in { event: result }, so renaming it
    /// here breaks them.
    /// </summary>
    private sealed class Bell() : EventUnit<string>("result", isGlobal: true);

    private sealed class Say : ActionUnit
    {
        private readonly ValueInput<string> m_text;

        public Say() => m_text = AddValueInput("Text", "nothing");

        protected override void Act() => Log.Info(">" + m_text.Value);
    }
}
