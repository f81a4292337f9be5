/*
 * Starts the game, lets time pass, and tests conditions on behalf of a script. Edition and
 * Platform only replace Play.Setup with a changed copy, which counts at the next `start`. Expect
 * and Until receive their check as words and give it to Look, which has Phrase invoke the matching
 * check and return its Finding. Expect looks once, while Until looks again and again until the
 * check holds or its limit is over.
 */
namespace Quenmark.Tool;

/// <summary>Starting the game, waiting, checking and looking.</summary>
internal static class RunVerbs
{
    [Verb("start [SCENE]",
        "Starts the game, on the title or in a scene. A running game is quit first; its data stays.")]
    public static void Start(Play play, string? scene = null) => play.Boot(scene);

    [Verb("edition NAME", "Chooses the edition for the next `start`.")]
    public static void Edition(Play play, string name) =>
        play.Setup = play.Setup with { Edition = PlaySetup.ParseEdition(name) };

    [Verb("platform NAME", "Chooses the reported platform for the next `start`.")]
    public static void Platform(Play play, HostPlatform platform) =>
        play.Setup = play.Setup with { Platform = platform };

    /// <summary>
    /// With no current file the folder is null and the name is taken from the tests folder; an
    /// absolute path is used as it is.
    /// </summary>
    [Verb("include FILE", "Runs another script, named from this one's folder.")]
    public static void Include(Play play, string file) =>
        play.RunFile(Path.Combine(Path.GetDirectoryName(play.CurrentFile) ?? Checkout.PathOf("tests"), file));

    [Verb("wait SECONDS", "Lets time pass.")]
    public static void Wait(Play play, double seconds) => play.Seconds(seconds);

    [Verb("expect CHECK", "Fails unless the check holds now. `not` before a check turns it round.")]
    public static void Expect(Play play, string[] check)
    {
        play.Frames(0);
        if (Look(play, check) is { Holds: false } finding)
            throw new PlayFailure($"saw {finding.Saw}.");
    }

    [Verb("until CHECK", "Waits for the check, 20 seconds at most; `within SECONDS` after it sets another limit.")]
    public static void Until(Play play, string[] check)
    {
        double limit = 20;
        // The last two words are the limit and not part of the check: `scene Night within 5` tests
        // `scene Night` for up to 5 s. The pattern needs at least one word before `within`.
        if (check is [_, .., "within", var seconds] && double.TryParse(seconds, out limit))
            check = check[..^2];

        play.Frames(0);
        // The check is made once more for the message, which therefore tells the state at the end
        // of the wait.
        if (!play.TryUntil(() => Look(play, check).Holds, limit))
            throw new PlayFailure($"after {limit} s still saw {Look(play, check).Saw}.");
    }

    [Verb("allow-error TEXT", "Lets errors in the log that hold this text pass.")]
    public static void AllowError(Play play, string text) => play.Log.Allow(text);

    [Verb("size WIDTH HEIGHT", "Resizes the screen.")]
    public static void Size(Play play, int width, int height)
    {
        play.Frames(0);
        // A desktop host is resized itself; with any other host the size is set on Screen
        // directly.
        if (play.Host is DesktopHost desktop)
            desktop.Resize(width, height);
        else
            Screen.Resize(width, height);

        play.Frames(2);
    }

    [Verb("shot NAME", "Saves a screenshot, when the run has `--shots`.")]
    public static void Shot(Play play, string name) => play.Shoot(name);

    [Check("scene NAME", "That scene is loaded.")]
    public static Finding Scene(Play play, string name) => Finding.Equal(Scenes.ActiveName, name);

    /// <summary>
    /// The var pattern matches whatever the count is and only gives it a name, so the sign of times
    /// alone picks the branch. `log TEXT 0` demands that the text is absent, which the default of
    /// -1 does not.
    /// </summary>
    [Check("log TEXT [TIMES]", "The log holds this text: at least once, or exactly so often.")]
    public static Finding Logged(Play play, string text, int times = -1) =>
        play.Log.Count(text) is var count && times < 0
            ? new(count > 0, $"it {count} times")
            : new(count == times, $"it {count} times");

    [Check("OBJECT active", "The object and all its parents are active.")]
    public static Finding Active(Play play, Entity entity) =>
        new(entity.ActiveInHierarchy, entity.ActiveInHierarchy ? "it active" : "it inactive");

    [Check("quit", "The game has quit.")]
    public static Finding Quit(Play play) => new(play.Host!.Engine.HasQuit, "the game running");

    /// <summary>
    /// Each leading `not` is stripped by one recursive call and flips the verdict, so two of them
    /// cancel out. The text of what was seen passes through unchanged, which keeps failure messages
    /// true for turned checks.
    /// </summary>
    private static Finding Look(Play play, string[] check)
    {
        if (check is not ["not", _, ..])
            return (Finding)Phrase.Invoke(Phrase.Checks, play, check)!;

        Finding finding = Look(play, check[1..]);
        return finding with { Holds = !finding.Holds };
    }
}
