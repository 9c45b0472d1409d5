using Xunit.Abstractions;

namespace Campfire.Desktop.Tests;

/// <summary>
/// Window tests need a display. With CAMPFIRE_REQUIRE_DISPLAY=1 (as CI sets it) a missing window fails the test;
/// without it the test is reported skipped, with the reason.
/// </summary>
public static class DisplayRequirement
{
    public const string Variable = "CAMPFIRE_REQUIRE_DISPLAY";

    public static bool IsRequired => RunRequirement.IsRequired(Variable);

    /// <summary>True when the window test can go on; fails under the variable when it cannot, and skips otherwise.</summary>
    public static bool Check(bool windowOpened, string? reason, ITestOutputHelper output) =>
        RunRequirement.Check(windowOpened, Variable, $"No window could be opened: {reason ?? "unknown reason"}", "window tests", "Run under xvfb-run", output);
}
