namespace Quenmark.Game;

/// <summary>How the last read of the save went.</summary>
public enum SaveDataReadStatus
{
    NotReady = 0,
    NotFound = 1,
    Valid = 2,
    Invalid = 3,
    StorageError = 4,
}
