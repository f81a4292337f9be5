namespace Quenmark.Game;

/// <summary>A full-game record made from a demo save, or why none could be made.</summary>
public sealed record GameDataMigrationResult(bool Success, GameData? Data, string? Error)
{
    public static GameDataMigrationResult Succeeded(GameData data) => new(true, data, null);

    public static GameDataMigrationResult Failed(string error) => new(false, null, error);
}
