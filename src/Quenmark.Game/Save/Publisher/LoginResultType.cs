namespace Quenmark.Game;

/// <summary>What became of starting the publisher's service or of signing in.</summary>
public enum LoginResultType
{
    Success = 0,
    Fail = 1,
    Cancel = 2,
    PeriodRestrict = 3,
    DurationLimit = 4,
    AgeLimit = 5,
    NetworkError = 6,
    NoneCacheAccount = 7,
    Initialized = 100,
}
