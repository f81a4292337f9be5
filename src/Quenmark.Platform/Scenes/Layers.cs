namespace Quenmark.Platform;

/// <summary>The 32 layers by which physics and cameras tell objects apart.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Stops light as well as people.</summary>
    public const int Opaque = 1;

    public const int Player = 2;
    public const int Ground = 3;
    public const int Trigger = 4;
    public const int UI = 5;

    /// <summary>
    /// The spaces that doors close, alone on a layer so that a ray can ask whether it passes through one.
    /// </summary>
    public const int Doorway = 6;

    /// <summary>The first of three layers, one for each character's camera.</summary>
    public const int FirstCharacterCamera = 11;

    private static readonly string[] s_names =
    [
        "Default", "Opaque", "Player", "Ground", "Trigger", "UI", "Doorway", "Hatchway", "", "", "",
        "Camera1", "Camera2", "Camera3",
    ];

    public static IEnumerable<string> Names => s_names.Where(name => name != "");

    /// <summary>-1 for a name that no layer has.</summary>
    public static int FromName(string name) => name == "" ? -1 : Array.IndexOf(s_names, name);
}
