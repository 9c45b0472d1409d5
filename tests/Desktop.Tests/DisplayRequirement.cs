using Xunit.Abstractions;

namespace Campfire.Desktop.Tests;

/// <summary>
/// Window tests need a display. With CAMPFIRE_REQUIRE_DISPLAY=1 (as CI sets it) a missing window fails the test;
/// without it the test is reported skipped, with the reason. Tests that call it are [SkippableFact] or
/// [SkippableTheory], which turn the skip into a skipped result.
/// </summary>
public static class DisplayRequirement
{
    public const string Variable = "CAMPFIRE_REQUIRE_DISPLAY";

    public static bool IsRequired => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>True when the window test can go on; fails under the variable when it cannot, and skips otherwise.</summary>
    public static bool Check(bool windowOpened, string? reason, ITestOutputHelper output)
    {
        if (windowOpened) return true;
        var message = $"No window could be opened: {reason ?? "unknown reason"}";
        if (IsRequired) Assert.Fail($"{message} ({Variable}=1 requires the window tests to run)");
        output.WriteLine($"NOT RUN: {message}. Run under xvfb-run, or set {Variable}=1 to make this a failure.");
        Skip.If(true, $"{message}; run under xvfb-run");
        return false;
    }
}
