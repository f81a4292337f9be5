using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quenmark.Game.Tests;

/// <summary>
/// A test that opens a real window on an X server: the display, or a virtual screen of the tests' own. Where
/// neither can be had it fails before it starts and says why, so that a missing screen never hides it.
/// </summary>
[XunitTestCaseDiscoverer("Quenmark.Game.Tests.XServerFactDiscoverer", "Quenmark.Game.Tests")]
internal sealed class XServerFactAttribute : FactAttribute;

/// <summary>Brings up the screen for each test, or fails it, before it starts, with the reason there is none.</summary>
public sealed class XServerFactDiscoverer(IMessageSink diagnostics) : FactDiscoverer(diagnostics)
{
    protected override IXunitTestCase CreateTestCase(
        ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        VirtualScreen.Absence is { } why
            ? new ExecutionErrorTestCase(
                DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(),
                discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod, why)
            : base.CreateTestCase(discoveryOptions, testMethod, factAttribute);
}
