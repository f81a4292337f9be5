namespace Quenmark.Tool;

internal sealed class CheckCommand : ICommand
{
    public string Usage => "check [--content DIR]";
    public string Purpose => "Loads all content with the real loader and reports every mistake.";

    public int Run(CommandLine line)
    {
        string? folder = line.Value("--content");
        line.RefuseRest(Usage);

        using var data = new TemporaryFolder();
        using var engine = new Engine(GameFolders.Options(data.Path) with
        {
            ContentFolders = folder == null ? Checkout.ContentWithFixtures : [folder],
        });

        IReadOnlyList<string> problems = ContentCheck.Run();
        foreach (string problem in problems)
            Console.WriteLine(problem);

        Console.WriteLine(problems.Count == 0 ? "The content is in order." : $"Mistakes: {problems.Count}.");
        return problems.Count == 0 ? 0 : 1;
    }
}
