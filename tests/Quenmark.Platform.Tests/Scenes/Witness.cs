/*
 * Records engine hooks as text, so that a test can assert which ran and in what order. The hook
 * overrides go through the witness's Note, which adds "Name.hook" to one list held by the Diary
 * service and then runs the action stored under that hook. StartupWitness adds bare words to the
 * same list while it is switched on. Take empties the list, so two calls in a row cover separate
 * stretches of the run.
 */
namespace Quenmark.Platform.Tests;

/// <summary>Writes down the hooks that it receives, and runs whatever a test attaches to them.</summary>
public class Witness : Component
{
    [Designer] public Witness? Friend;
    [Designer] public List<Entity> Things = [];
    [Designer] public float Size = 1f;
    [Designer] public string Word = "";

    public static List<string> Heard => Diary.Current.Lines;

    public Dictionary<string, Action> On { get; } = [];

    public void Ring() => Note("ring");

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void PhysicsStep() => Note("step");

    protected override void Update() => Note("update");

    protected override void LateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnQuit() => Note("quit");

    /// <summary>What has been heard since the last call.</summary>
    public static string Take()
    {
        string all = string.Join(' ', Heard);
        Heard.Clear();
        return all;
    }

    private void Note(string hook)
    {
        // The line goes in before the action runs, so an action that reads the diary or throws
        // finds its own hook already written.
        Heard.Add($"{Name}.{hook}");
        On.GetValueOrDefault(hook)?.Invoke();
    }

    private sealed class Diary : Service<Diary>
    {
        public List<string> Lines { get; } = [];
    }
}

[ExecutionOrder(-100)]
public sealed class EarlyWitness : Witness;

/// <summary>Writes the start-up hooks into the witnesses' diary while a test listens.</summary>
public static class StartupWitness
{
    public static bool IsListening { get; set; }

    [StaticReset]
    private static void Reset() => Note("reset");

    /// <summary>
    /// Any root present at this point means that the scene came first, and the changed word makes a
    /// comparison with "before" fail.
    /// </summary>
    [BeforeFirstScene]
    private static void Before() => Note(Scenes.Roots.Any() ? "before, too late" : "before");

    [AfterFirstScene]
    private static void After() => Note("after");

    private static void Note(string hook)
    {
        if (IsListening)
            Witness.Heard.Add(hook);
    }
}
