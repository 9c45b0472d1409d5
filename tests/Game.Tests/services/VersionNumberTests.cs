/*
 * Checks that VersionNumber.IsNewer compares dotted versions part by part and answers false when
 * either side is not a real version.
 */
using Campfire.Game.Services;

namespace Campfire.Game.Tests.Services;

public sealed class VersionNumberTests
{
    /// <summary>
    /// A missing part counts as zero, so 1.2.0 is not newer than 1.2, and surrounding spaces are
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1.9", "1.10", false)]
    [InlineData("1.2", "1.2", false)]
    [InlineData("1.2.0", "1.2", false)]
    [InlineData("1.2.1", "1.2", true)]
    [InlineData(" 2.0 ", "1.99", true)]
    [InlineData("1.2.3.4", "1.2.3", true)]
    [InlineData("1..2", "1.0", false)]
    [InlineData("1.2a", "1.0", false)]
    [InlineData("-1", "0", false)]
    [InlineData("1e3", "1.0", false)]
    [InlineData("", "1.0", false)]
    [InlineData("2.0", "not a version", false)]
    [InlineData(null, "1.0", false)]
    public void RequiredIsNewerOnlyForRealVersions(string? required, string? current, bool newer) =>
        Assert.Equal(newer, VersionNumber.IsNewer(required, current));
}
