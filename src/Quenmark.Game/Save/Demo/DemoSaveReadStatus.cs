namespace Quenmark.Game;

/// <summary>How the search for a demo save went.</summary>
public enum DemoSaveReadStatus
{
    Unsupported = 0,
    NotFound = 1,
    Success = 2,
    StorageError = 3,
}
