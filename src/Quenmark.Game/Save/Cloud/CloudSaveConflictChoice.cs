namespace Quenmark.Game;

/// <summary>Which of two differing copies of the save the player keeps.</summary>
public enum CloudSaveConflictChoice
{
    Undecided = 0,
    KeepCloud = 1,
    KeepLocal = 2,
}
