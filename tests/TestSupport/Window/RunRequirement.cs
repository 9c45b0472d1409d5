using Xunit.Abstractions;

namespace Campfire.Desktop.Tests;

/// <summary>
/// A test that needs something this machine may lack (a display, a sound device) fails when its variable is set
/// to 1, as CI sets it, and is reported skipped otherwise, with the reason, never passed. Tests that call it are
/// [SkippableFact] or [SkippableTheory], which turn the skip into a skipped result.
/// </summary>
internal static class RunRequirement
{
    public static bool IsRequired(string variable) => Environment.GetEnvironmentVariable(variable) == "1";

    /// <summary>True when the test can go on; fails under the variable when it cannot, and skips otherwise.</summary>
    public static bool Check(bool met, string variable, string missing, string tests, string remedy, ITestOutputHelper output)
    {
        if (met) return true;
        if (IsRequired(variable)) Assert.Fail($"{missing} ({variable}=1 requires the {tests} to run)");
        output.WriteLine($"NOT RUN: {missing}. {remedy}, or set {variable}=1 to make this a failure.");
        Skip.If(true, $"{missing}; {char.ToLowerInvariant(remedy[0])}{remedy[1..]}");
        return false;
    }
}
