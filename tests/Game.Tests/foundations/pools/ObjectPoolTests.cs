/*
 * Checks that the object pools reuse what they are given, pick the right pool for each type and
 * refuse objects that do not belong. PoolFixture builds an ObjectPool holding just the kinds a
 * test names, and the tests then take objects out, give them back and compare identities, active
 * state and the number of children under the pool. Objects come out inactive, and the caller
 * activates them. Kids are the exception to reuse, being created on request and destroyed on
 * return.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.Pools;

[Collection("Game")]
public sealed class ObjectPoolTests
{
    [Fact]
    public void GetReturnGetHandsOutTheSameObject()
    {
        using var host = new HeadlessHost();
        var pools = PoolFixture.Create(enemies: new[] { EnemyType.Wolf });
        var wolf = pools.GetEnemyObj(EnemyType.Wolf)!;
        Assert.False(wolf.ActiveSelf);
        wolf.SetActive(true);
        pools.ReturnEnemy(wolf);
        Assert.Same(wolf, pools.GetEnemyObj(EnemyType.Wolf));
        // One child means that the second Get reused the wolf and made no further copy.
        Assert.Equal(1, pools.Transform.ChildCount);
    }

    [Fact]
    public void TwoLiveObjectsMakeTwoCopiesAndTheFirstReturnedIsReusedFirst()
    {
        using var host = new HeadlessHost();
        var pools = PoolFixture.Create(enemies: new[] { EnemyType.Wolf });
        var first = pools.GetEnemyObj(EnemyType.Wolf)!;
        var second = pools.GetEnemyObj(EnemyType.Wolf)!;
        Assert.NotSame(first, second);
        // They go back in the opposite order to the one they were taken in, so the checks below
        // prove first returned, first reused.
        pools.ReturnEnemy(second);
        pools.ReturnEnemy(first);
        Assert.Same(second, pools.GetEnemyObj(EnemyType.Wolf));
        Assert.Same(first, pools.GetEnemyObj(EnemyType.Wolf));
        Assert.Equal(2, pools.Transform.ChildCount);
    }

    [Fact]
    public void ADoubleReturnNeverHandsOneObjectToTwoUsers()
    {
        using var host = new HeadlessHost();
        var pools = PoolFixture.Create(items: new[] { ToolType.Wood });
        var wood = pools.GetToolDropObj(ToolType.Wood)!;
        pools.Return(wood);
        // If the second return were accepted, the same object would wait in the pool twice and
        // both Gets below would receive it.
        pools.Return(wood);
        var a = pools.GetToolDropObj(ToolType.Wood);
        var b = pools.GetToolDropObj(ToolType.Wood);
        Assert.NotSame(a, b);
        Assert.Equal(2, pools.Transform.ChildCount);
    }

    [Fact]
    public void AReturnedObjectIsInactiveAndKeepsItsPosition()
    {
        using var host = new HeadlessHost();
        var pools = PoolFixture.Create(items: new[] { ToolType.Coin });
        var coin = pools.GetToolDropObj(ToolType.Coin)!;
        coin.Transform.Position = new Vector3(3f, 1f, -2f);
        coin.SetActive(true);
        pools.Return(coin);
        Assert.False(coin.ActiveSelf);
        // Returning does not reset the transform, so whoever takes the object next must place it.
        Assert.Equal(new Vector3(3f, 1f, -2f), coin.Transform.Position);
    }

    /// <summary>
    /// Ordinary items and other drops come from separate pools, while blueprints of different types
    /// share the one BlueprintMap template.
    /// </summary>
    [Theory]
    [InlineData(ToolType.Coin, "Coin")]
    [InlineData(ToolType.Key, "Key")]
    [InlineData(ToolType.Wood, "Wood")]
    [InlineData(ToolType.Saw, "Saw")]
    [InlineData(ToolType.BulletM4, "BulletM4")]
    [InlineData(ToolType.BlueprintWall, "BlueprintMap")]
    [InlineData(ToolType.BlueprintBed3, "BlueprintMap")]
    public void DropsAreRoutedByValueRange(ToolType type, string template)
    {
        using var host = new HeadlessHost();
        var pools = PoolFixture.Create(
            items: new[] { ToolType.Wood, ToolType.Coin, ToolType.Key },
            drops: new[] { ToolType.Saw, ToolType.BulletM4 },
            blueprints: new[] { ToolType.BlueprintMap });
        Assert.Equal(template, pools.GetToolDropObj(type)!.Name);
        Assert.Empty(host.LogSink.Errors);
    }

    [Theory]
    [InlineData(ToolType.Saw, "Kelvo_ObjectPool: Null pool tool type Saw")]
    [InlineData(ToolType.Coin, "Kelvo_ObjectPool: Null pool tool type Coin")]
    [InlineData(ToolType.BlueprintWall, "Kelvo_ObjectPool: Null pool blueprint tool type BlueprintWall")]
    public void AMissingDropPoolLogsAndGivesNothing(ToolType type, string line)
    {
        using var host = new HeadlessHost();
        // The two kinds are deliberately placed in each other's pools: Saw is looked up among the
        // drops and Coin among the items, so both miss and neither lookup falls back to the other
        // set.
        var pools = PoolFixture.Create(items: new[] { ToolType.Saw }, drops: new[] { ToolType.Coin });
        Assert.Null(pools.GetToolDropObj(type));
        Assert.Equal(new[] { line }, host.LogSink.Errors);
    }

    [Fact]
    public void OtherMissesNameTheirKind()
    {
        using var host = new HeadlessHost();
        var pools = PoolFixture.Create();
        Assert.Null(pools.GetEnemyObj(EnemyType.Elephant));
        Assert.Null(pools.GetResourceNodeObj(CellRsNodeType.Tree));
        Assert.Null(pools.GetBuildingObj(CraftType.Wall));
        // An axe fires nothing, so it has no projectile pool; this miss is logged in a different
        // wording from the others.
        Assert.Null(pools.GetBullet(ToolType.Axe));
        Assert.Equal(
            new[]
            {
                "Kelvo_ObjectPool: Null pool enemy type Elephant",
                "Kelvo_ObjectPool: Null pool resource node type Tree",
                "Kelvo_ObjectPool: Null pool building type Wall",
                "Chua co pool bullet cho type Axe",
            },
            host.LogSink.Errors);
    }

    /// <summary>
    /// Pistol, Kar and M4 share the bullet template, while the crossbow and the shotgun each have
    /// their own.
    /// </summary>
    [Theory]
    [InlineData(ToolType.Crossbow, "bolt")]
    [InlineData(ToolType.Pistol, "bullet")]
    [InlineData(ToolType.Kar, "bullet")]
    [InlineData(ToolType.M4, "bullet")]
    [InlineData(ToolType.Shotgun, "pellet")]
    public void EachWeaponTakesItsProjectilePool(ToolType weapon, string template)
    {
        using var host = new HeadlessHost();
        var pools = PoolFixture.Create();
        Assert.Equal(template, pools.GetBullet(weapon)!.Name);
    }

    [Fact]
    public void ABoltGivenBackAsAShotgunPelletStaysOut()
    {
        using var host = new HeadlessHost();
        var pools = PoolFixture.Create();
        var bolt = pools.GetBullet(ToolType.Crossbow)!;
        bolt.SetActive(true);
        // The weapon chooses the pool that is asked to take the object back, and the pellet pool
        // must refuse a bolt it did not hand out. The bolt stays active and counted as out until
        // it is returned under the crossbow.
        pools.ReturnBullet(ToolType.Shotgun, bolt);
        Assert.True(bolt.ActiveSelf);
        Assert.True(pools.arrowPlayer.IsOut(bolt));
        pools.ReturnBullet(ToolType.Crossbow, bolt);
        Assert.False(bolt.ActiveSelf);
    }

    [Fact]
    public void TheGenericReturnIgnoresATree()
    {
        using var host = new HeadlessHost();
        var pools = PoolFixture.Create(nodes: new[] { CellRsNodeType.Tree });
        var tree = pools.GetResourceNodeObj(CellRsNodeType.Tree)!;
        tree.SetActive(true);
        // Return does not handle resource nodes, so the tree stays active; a caller must use
        // ReturnResourceNode for it.
        pools.Return(tree);
        Assert.True(tree.ActiveSelf);
        pools.ReturnResourceNode(tree);
        Assert.False(tree.ActiveSelf);
    }

    [Fact]
    public void ChildrenAreMadeFreshAndDestroyedOnReturn()
    {
        using var host = new HeadlessHost();
        var pools = PoolFixture.Create();
        pools.kids = new[] { "green", "red", "blue", "yellow" }.Select(GameObject.CreateTemplate).ToArray<GameObject?>();
        // Passing null as the parent places the kid under the pool's own transform.
        var red = pools.InsKid(KidColor.Red, null)!;
        Assert.Equal("red", red.Name);
        Assert.Same(pools.Transform, red.Transform.Parent);
        pools.ReturnKid(red);
        // The host is stepped once before the check, so a destroy that takes effect at the end of
        // a frame is also accepted.
        host.Step();
        Assert.True(red.IsDestroyed);
    }
}
