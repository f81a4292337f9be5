using System.Reflection;

namespace Quenmark.Desktop;

/// <summary>Where the game finds its content and keeps the user's data.</summary>
public static class GameFolders
{
    /// <summary>Beside the executable in a package, further up in a checkout.</summary>
    public static string Content
    {
        get
        {
            for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "content", "build-list.yaml")))
                    return Path.Combine(folder.FullName, "content");
            }

            throw new StartupException("The game's content folder is missing; it belongs beside the executable.");
        }
    }

    /// <summary>Under the XDG data home, AppData or Application Support.</summary>
    public static string UserData => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quenmark");

    /// <summary>What every run of this game has in common.</summary>
    public static EngineOptions Options(string dataFolder) => new()
    {
        ContentFolders = [Content],
        DataFolder = Path.GetFullPath(dataFolder),
        Assemblies = [Assembly.Load("Quenmark.Game")],
        Platform = OperatingSystem.IsWindows() ? HostPlatform.Windows
            : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
            : HostPlatform.Linux,
    };
}
