namespace Quenmark.Tool;

/// <summary>How a play starts the game.</summary>
public sealed record PlaySetup
{
    public static readonly string[] Editions = ["standard", "demo", "regional", "censored", "playtest", "store"];

    /// <summary>A fresh temporary folder when unset.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Names a further device of the player's: it has data of its own, and shares the cloud.</summary>
    public string Device { get; init; } = "";

    public HostPlatform Platform { get; init; }
    public string Edition { get; init; } = "standard";

    /// <summary>Of two files with the same path, that of the earlier folder counts.</summary>
    public string[] ContentFolders { get; init; } = [.. Checkout.ContentWithFixtures];
    public int Seed { get; init; }

    /// <summary>Shows every frame in a window, at about the pace of real play.</summary>
    public bool IsInWindow { get; init; }

    /// <summary>Where screenshots go. Without a window they are drawn off screen; without a folder, skipped.</summary>
    public string? ShotsFolder { get; init; }

    /// <summary>Draws the builders' markers, volumes and light rays over the picture.</summary>
    public bool ShowsDebugLines { get; init; }

    public bool PrintsLog { get; init; }

    /// <summary>Errors in the log do not fail the play; exceptions still do.</summary>
    public bool IsLenient { get; init; }

    /// <summary>Runs when the engine exists and has not booted yet: the moment to set up its services.</summary>
    public Action? BeforeBoot { get; init; }

    public static HostPlatform ParsePlatform(string text) =>
        Enum.TryParse(text, ignoreCase: true, out HostPlatform platform) && Enum.IsDefined(platform)
            ? platform
            : throw new StartupException(
                $"There is no platform \"{text}\"; choose {string.Join(", ", Enum.GetNames<HostPlatform>())}.");

    public static string ParseEdition(string text) => Editions.Contains(text)
        ? text
        : throw new StartupException($"There is no edition \"{text}\"; choose {string.Join(", ", Editions)}.");
}
