/*
 * Checks the static link classes across scene changes, since a static reference outlives the scene
 * that filled it. SceneLinks lists the links that belong to the game scene: they must be filled in
 * play and null after leaving. Links owned by the boot must survive the same change. A new scene
 * link is covered only once it is added to that list.
 */
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Scenes;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Boot;

[Collection("Game")]
public sealed class SceneLinksTests
{
    /// <summary>
    /// The scene registered under this index builds nothing, so no link can be filled again after
    /// the game scene is left.
    /// </summary>
    private const int EmptySceneIndex = 7;

    [Fact]
    public void LeavingTheGameSceneDropsItsLinksAndKeepsTheBootsOwn()
    {
        using var boot = new BootFixture();
        boot.Host.App.Scenes.Register(EmptySceneIndex, "Empty", _ => { });
        boot.LaunchToGame();
        var init = InitGame.Instance;
        Assert.NotNull(init);
        var rewarded = InteractionLinks.RewardedAds;
        var adBreak = CampLinks.AdBreak;
        // All links must be filled first, otherwise the null check after leaving would prove
        // nothing.
        Assert.All(SceneLinks(), link => Assert.NotNull(link.Value));

        boot.Host.LoadScene(EmptySceneIndex);

        Assert.All(SceneLinks(), link => Assert.True(link.Value is null, $"{link.Name} still holds a {link.Value?.GetType().Name} of the unloaded scene"));
        // Both links must still point to the very InitGame instance seen before the change, not
        // merely to some boot object.
        Assert.Same(init, ProgressLinks.Boot);
        Assert.Same(init, WorldLinks.Boot);
        Assert.NotNull(rewarded);
        Assert.Same(rewarded, InteractionLinks.RewardedAds);
        Assert.Equal(adBreak, CampLinks.AdBreak);
        Assert.NotNull(ProgressLinks.Localization);
    }

    [Fact]
    public void AReloadedGameSceneLinksItsOwnObjects()
    {
        using var boot = new BootFixture();
        boot.LaunchToGame();
        // The first scene's objects are kept for comparison, because a stale link would also pass
        // a plain null check.
        var firstHud = PlayerLinks.Hud;
        var firstWorld = WorldLinks.World;
        Assert.NotNull(firstHud);

        boot.Host.LoadScene(GameScene.BuildIndex);
        Assert.True(boot.Host.StepUntil(() => Kelvo_UIController.Instance is not null, 60 * 30), "The reloaded game scene never initialised");
        boot.Host.Step();

        Assert.NotNull(PlayerLinks.Hud);
        Assert.NotSame(firstHud, PlayerLinks.Hud);
        Assert.NotNull(WorldLinks.World);
        Assert.NotSame(firstWorld, WorldLinks.World);
        // A reference can be non-null although its engine object was destroyed, so the world is
        // also checked for being alive.
        Assert.True(EngineObject.IsAlive(WorldLinks.World));
    }

    /// <summary>Links that the game scene's builders fill and nothing of theirs clears on destroy.</summary>
    private static IEnumerable<(string Name, object? Value)> SceneLinks() =>
    [
        (nameof(WorldLinks.World), WorldLinks.World),
        (nameof(WorldLinks.Weather), WorldLinks.Weather),
        (nameof(PlayerLinks.Hud), PlayerLinks.Hud),
        (nameof(PlayerLinks.PlayerData), PlayerLinks.PlayerData),
        (nameof(PlayerLinks.EasyMode), PlayerLinks.EasyMode),
        (nameof(InteractionLinks.HoldPoints), InteractionLinks.HoldPoints),
        (nameof(EnemyLinks.Camp), EnemyLinks.Camp),
        (nameof(EnemyLinks.Overlays), EnemyLinks.Overlays),
        (nameof(CampLinks.NotifyCraft), CampLinks.NotifyCraft),
        (nameof(ResourceLinks.FishingScreen), ResourceLinks.FishingScreen),
    ];
}
