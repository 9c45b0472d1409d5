/*
 * Checks how the scene option picks the scene that opens first, how a wrong name is refused, and
 * that a forest seed repeats its forest. The option tests write to a headless host's settings and
 * pass them through GameScenes.Refusal and GameScenes.Register, while the seed test launches the
 * whole game through Forest.
 */
using Campfire.Engine;
using Campfire.Game.Scenes;

namespace Campfire.Game.Tests.DevTools;

[Collection("Game")]
public sealed class SceneOptionTests
{
    /// <summary>
    /// Without the option the boot scene opens, and "PLAYER" opening "player" shows that case is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(null, "Boot")]
    [InlineData("hud", "hud")]
    [InlineData("PLAYER", "player")]
    [InlineData("camp", "camp")]
    [InlineData("world", "world")]
    public void AKnownSceneOrNoneOpensItsSceneFirst(string? scene, string firstScene)
    {
        using var host = new HeadlessHost();
        if (scene is not null) host.App.Settings.Options[GameScenes.SceneOption] = scene;

        Assert.Null(GameScenes.Refusal(host.App.Settings.Options));
        Assert.True(GameScenes.Register(host.App));
        host.App.Settings.AssetsDirectory = Boot.RepositoryAssets.Folder;
        // The chosen scene is registered under the boot scene's build index, so loading that index
        // reveals the choice.
        Assert.Equal(firstScene, host.App.Scenes.LoadScene(BootScene.BuildIndex).Name);
    }

    [Theory]
    [InlineData("")]
    [InlineData("game")]
    [InlineData("hud2")]
    public void AnUnknownSceneIsRefusedWithEveryNameAndNothingIsRegistered(string scene)
    {
        using var host = new HeadlessHost();
        host.App.Settings.Options[GameScenes.SceneOption] = scene;

        var refusal = GameScenes.Refusal(host.App.Settings.Options);
        Assert.NotNull(refusal);
        Assert.Contains($"\"{scene}\"", refusal, StringComparison.Ordinal);
        Assert.All(GameScenes.ShowcaseNames, name => Assert.Contains(name, refusal, StringComparison.Ordinal));

        Assert.False(GameScenes.Register(host.App));
        Assert.False(host.App.Scenes.HasScene(BootScene.BuildIndex));
        Assert.Equal(refusal, Assert.Single(host.LogSink.Errors));
    }

    [Fact]
    public void TheSeedOptionGrowsTheSameForestOnEveryLaunch()
    {
        var first = Forest(forestSeed: 3);
        Assert.Equal(first, Forest(forestSeed: 3));
        Assert.NotEqual(first, Forest(forestSeed: 4));
    }

    private static string[] Forest(int forestSeed)
    {
        using var game = Play.RealGame.SecondLaunch(forestSeed: forestSeed);
        // Sorting the positions as text makes the comparison independent of tree order, and the
        // array is filled before the game is disposed.
        return game.TreesByDistance().Select(t => t.Transform.Position.ToString()).Order(StringComparer.Ordinal).ToArray();
    }
}
