using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quenmark.Game.Tests;

/// <summary>
/// A test that opens a real window on an X server. Without one it stands aside on a developer's machine, but on a
/// build server and under scripts/test, where a missing screen must not hide these tests, it fails and says why.
/// </summary>
[XunitTestCaseDiscoverer("Quenmark.Game.Tests.XServerFactDiscoverer", "Quenmark.Game.Tests")]
internal sealed class XServerFactAttribute : FactAttribute
{
    public XServerFactAttribute()
    {
        if (Absence is not null && !IsRequired)
            Skip = "Needs an X server; scripts/test brings one.";
    }

    /// <summary>Why no window can be opened here, or null when one can.</summary>
    public static string? Absence =>
        !OperatingSystem.IsLinux() ? "Real windows are worked with xdotool, on Linux only."
        : string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "There is no X server to open a real window on: DISPLAY names none. Run on a display, or install xvfb "
                + "for scripts/test to bring a virtual screen."
        : null;

    public static bool IsRequired =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))
        || Environment.GetEnvironmentVariable("QUENMARK_WINDOW_TESTS") == "required";
}

/// <summary>Fails each test, before it starts, when its window is required and cannot be had.</summary>
public sealed class XServerFactDiscoverer(IMessageSink diagnostics) : FactDiscoverer(diagnostics)
{
    protected override IXunitTestCase CreateTestCase(
        ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        XServerFactAttribute.Absence is { } why && XServerFactAttribute.IsRequired
            ? new ExecutionErrorTestCase(
                DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(),
                discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod, why)
            : base.CreateTestCase(discoveryOptions, testMethod, factAttribute);
}
