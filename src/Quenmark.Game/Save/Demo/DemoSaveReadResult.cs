/*
 * Pairs a read status with either the save's text or an error, never both through the factories
 * here; NotFound carries neither, and Unsupported has an error only if the caller gives one.
 */
namespace Quenmark.Game;

/// <summary>A demo save's text, or why there is none.</summary>
public sealed record DemoSaveReadResult(DemoSaveReadStatus Status, string? Payload, string? Error)
{
    public static DemoSaveReadResult Unsupported(string? error = null) =>
        new(DemoSaveReadStatus.Unsupported, null, error);

    public static DemoSaveReadResult NotFound() => new(DemoSaveReadStatus.NotFound, null, null);

    public static DemoSaveReadResult Success(string payload) => new(DemoSaveReadStatus.Success, payload, null);

    public static DemoSaveReadResult StorageError(string error) => new(DemoSaveReadStatus.StorageError, null, error);
}
