namespace Quenmark.Game.Tests;

/// <summary>A test that opens a real window.</summary>
internal sealed class XServerFactAttribute : FactAttribute
{
    public XServerFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null)
            Skip = "Needs an X server; scripts/test brings one.";
    }
}
