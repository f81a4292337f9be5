namespace Quenmark.Tool;

/// <summary>Places in the repository that the tool was built in.</summary>
public static class Checkout
{
    public static string Root => Path.GetDirectoryName(GameFolders.Content)!;

    /// <summary>The game's content, with the scenes that only tests use laid over it.</summary>
    public static string[] ContentWithFixtures => [PathOf("tests/content"), GameFolders.Content];

    public static string PathOf(string relative) => Path.Combine(Root, relative);
}
