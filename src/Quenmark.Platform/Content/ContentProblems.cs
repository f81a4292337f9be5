namespace Quenmark.Platform;

/// <summary>
/// Gathers the mistakes found in content. Loading goes on past each, so that one check finds them all.
/// </summary>
public sealed class ContentProblems : Service<ContentProblems>
{
    private readonly List<string> m_all = [];

    public static IReadOnlyList<string> All => Current.m_all;

    public static void Report(string source, string problem) => Report(new ContentException(source, problem));

    public static void Report(ContentException problem)
    {
        if (Current.m_all.Contains(problem.Message))
            return;

        Current.m_all.Add(problem.Message);
        if (problem.IsMinor)
            Log.Warning($"[Content] {problem.Message}");
        else
            Log.Error($"[Content] {problem.Message}");
    }

    /// <summary>Runs one step of loading; a mistake in it is reported and answers false.</summary>
    public static bool Guard(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (ContentException problem)
        {
            Report(problem);
            return false;
        }
    }
}
