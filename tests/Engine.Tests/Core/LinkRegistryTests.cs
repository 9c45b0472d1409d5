/*
 * Tests how long a value held in a LinkSlot lasts. The slots are static and shared by the tests,
 * but their values belong to the app that is running, so a new or closed app leaves them reading
 * null. Scene-scoped values go when a scene is loaded over them, and app-scoped ones stay until
 * the app ends. The tests load scenes, nest or close hosts, and destroy objects, then read the
 * slots through Value, Live, ClearIf and GetOrCreate.
 */
namespace Campfire.Engine.Tests.Core;

[Collection("Engine")]
public sealed class LinkRegistryTests
{
    private static readonly LinkSlot<Probe> SceneProbe = new(LinkScope.Scene);
    private static readonly LinkSlot<Probe> AppProbe = new(LinkScope.App);
    private static readonly LinkSlot<object> SceneToken = new(LinkScope.Scene);
    private static readonly LinkSlot<object> AppToken = new(LinkScope.App);

    [Fact]
    public void SceneLinkLeavesWithItsSceneAndTheNextSceneKeepsItsOwn()
    {
        using var host = new HeadlessHost();
        var builds = new List<Probe>();
        // The builder runs on each load and fills the slot itself, so builds[0] and builds[1] tell
        // the two loads of the same scene apart.
        host.App.Scenes.Register(1, "Game", _ =>
        {
            var probe = new GameObject($"world{builds.Count}").AddComponent<Probe>();
            builds.Add(probe);
            SceneProbe.Value = probe;
        });
        host.App.Scenes.Register(2, "Empty", _ => { });

        host.LoadScene(1);
        Assert.Same(builds[0], SceneProbe.Value);

        host.LoadScene(1);
        // Dropping the old scene's link must not wipe the one that the new scene's builder has
        // set.
        Assert.Same(builds[1], SceneProbe.Value);

        host.LoadScene(2);
        Assert.Null(SceneProbe.Value);
        Assert.Equal(0, host.App.Links.FilledCount);
    }

    /// <summary>
    /// The token is stored before the first load. Two loads then remove it under Scene scope and
    /// keep it under App scope.
    /// </summary>
    [Theory]
    [InlineData(LinkScope.Scene, false)]
    [InlineData(LinkScope.App, true)]
    public void ALinkSetBeforeAnySceneLoadsLastsAsLongAsItsScope(LinkScope scope, bool kept)
    {
        using var host = new HeadlessHost();
        host.App.Scenes.Register(1, "Game", _ => { });
        var slot = scope == LinkScope.Scene ? SceneToken : AppToken;
        var token = new object();
        slot.Value = token;

        host.LoadScene(1);
        host.LoadScene(1);

        Assert.Equal(kept ? token : null, slot.Value);
    }

    [Fact]
    public void AppLinkOfAKeptObjectSurvivesLoadsAndGoesWithTheApp()
    {
        object? seenByNextApp;
        using (var host = new HeadlessHost())
        {
            host.App.Scenes.Register(1, "Game", _ => { });
            var boot = new GameObject("boot").AddComponent<Probe>();
            // The probe's object has to outlive the loads, because Live reads null for a destroyed
            // object even while the slot is still filled.
            GameObject.DontDestroyOnLoad(boot.GameObject);
            AppProbe.Value = boot;
            SceneToken.Value = new object();

            host.LoadScene(1);
            host.LoadScene(1);
            Assert.Same(boot, AppProbe.Live);

            // The second host starts while the first is still open, and its app becomes the
            // current one. The slots are then read against the new app.
            using var next = new HeadlessHost();
            // The result is null only if both the app slot and the scene slot read empty.
            seenByNextApp = AppProbe.Value ?? SceneToken.Value;
        }

        Assert.Null(seenByNextApp);
        Assert.Null(AppProbe.Value);
    }

    [Fact]
    public void AnAppStartedWithoutAHostStartsEmptyToo()
    {
        using var host = new HeadlessHost();
        AppToken.Value = new object();

        // Constructing an App is enough to make it current, so the token set under the host's app
        // is no longer visible.
        var second = new App(new Campfire.Engine.Storage.MemoryKeyValueStore());

        Assert.Null(AppToken.Value);
        Assert.Same(second, App.Current);
    }

    [Fact]
    public void WithoutAnAppSlotsReadEmptyAndOnlyAValueCannotBeSet()
    {
        using (new HeadlessHost())
        {
            AppToken.Value = new object();
        }

        Assert.False(App.HasCurrent);
        Assert.Null(AppToken.Value);
        // Storing null without an app is allowed, so cleanup code can run after shutdown. Storing
        // a real value throws, since there is no app to hold it.
        AppToken.Value = null;
        var error = Assert.Throws<InvalidOperationException>(() => AppToken.Value = new object());
        Assert.Contains("No app is running", error.Message);
    }

    [Fact]
    public void LiveHidesADestroyedObjectAndClearIfLeavesAnotherOwnersValue()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("first").AddComponent<Probe>();
        var second = new GameObject("second").AddComponent<Probe>();
        SceneProbe.Value = second;

        // ClearIf empties the slot only when the given object is the stored one, so an earlier
        // owner cannot remove its successor's value.
        SceneProbe.ClearIf(first);
        Assert.Same(second, SceneProbe.Value);

        EngineObject.DestroyImmediate(second.GameObject);
        // Destruction does not empty the slot: Value still returns the destroyed probe, while Live
        // reports null. ClearIf below still matches it by reference.
        Assert.Same(second, SceneProbe.Value);
        Assert.Null(SceneProbe.Live);

        SceneProbe.ClearIf(second);
        Assert.Null(SceneProbe.Value);
    }

    [Fact]
    public void GetOrCreateMakesOneValuePerApp()
    {
        var made = 0;
        object Make()
        {
            made++;
            return new object();
        }

        object first;
        using (new HeadlessHost())
        {
            first = AppToken.GetOrCreate(Make);
            Assert.Same(first, AppToken.GetOrCreate(Make));
        }

        using (new HeadlessHost())
        {
            Assert.NotSame(first, AppToken.GetOrCreate(Make));
        }

        // Make runs once under each of the two hosts. The second call under the first host returns
        // the stored value without running it.
        Assert.Equal(2, made);
    }
}
