/*
 * Checks the percentage roll behind resource drops, first as a single try and then as a whole
 * table row that takes items out of the fixture's pools. Scripted rolls make results exact, and
 * seeded generators show they can be repeated.
 */
using System.Numerics;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Hud;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Resources;

[Collection("Game")]
public sealed class DropTableTests
{
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 99, false)]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(50, 49, true)]
    [InlineData(50, 50, false)]
    [InlineData(99, 98, true)]
    [InlineData(99, 99, false)]
    public void ATryDropsWhenItsRollIsBelowThePercent(int percent, int roll, bool drops) =>
        Assert.Equal(drops, ResourceNode.TrySucceeds(percent, new FixedRandom(roll)));

    [Fact]
    public void AHundredPercentDropsWithoutRolling()
    {
        // The rolls on offer would be high, but a certain drop must leave the generator untouched.
        var random = new FixedRandom(99, 99, 99);
        Assert.True(ResourceNode.TrySucceeds(100, random));
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void ARowDropsOneFreshItemPerSuccessfulTryAroundTheNode()
    {
        using var fixture = new PlayFixture();
        var row = NodeKit.Row(ResourceType.Metal, 4, 50);

        // Four tries at 50 percent: 10 and 49 are below it and drop, 70 and 50 are not, which
        // gives two items.
        var dropped = row.Drop(new Vector3(2f, 0f, 2f), new FixedRandom(10, 70, 49, 50));

        Assert.Equal(2, dropped);
        Assert.Equal(2, fixture.OutOfPool(ToolType.Metal));
        var items = fixture.Pools.rsToolPools.First(p => p.toolType == ToolType.Metal).pool;
        Assert.Equal(2, items.ActiveCount);
    }

    [Fact]
    public void ASeededTableDropsTheSameEveryTime()
    {
        using var fixture = new PlayFixture();
        var row = NodeKit.Row(ResourceType.Wood, 40, 30);
        var first = row.Drop(Vector3.Zero, new Random(12));
        var second = row.Drop(Vector3.Zero, new Random(12));
        Assert.Equal(first, second);
        // Leaving out 0 and 40 proves that the rolls really decided, so the equality above is not
        // trivial.
        Assert.InRange(first, 1, 39);
        Assert.Equal(first * 2, fixture.OutOfPool(ToolType.Wood));
    }
}
