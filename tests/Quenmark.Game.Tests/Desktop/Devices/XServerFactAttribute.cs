namespace Quenmark.Game.Tests;

/// <summary>
/// A test that opens a real window. Without an X server it stands aside on a developer's machine, but never on a
/// build server, where a missing screen must fail the run rather than hide these tests.
/// </summary>
internal sealed class XServerFactAttribute : FactAttribute
{
    public XServerFactAttribute()
    {
        bool hasScreen = OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is not null;
        if (!hasScreen && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
            Skip = "Needs an X server; scripts/test brings one.";
    }
}
