using System.Globalization;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.CameraRig;
using Campfire.Engine.Storage;
using Campfire.Engine.UI;
using Campfire.Game.DevTools.Month;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Scenes;
using Campfire.Game.Services;
using Campfire.Game.Tests.Boot;
using Campfire.Game.UI;
using Campfire.Game.World;
using Campfire.Platform.Ads;

namespace Campfire.Game.Tests.Play;

/// <summary>
/// The real game as a person meets it on a second launch: the boot scene, then the game scene the boot loads,
/// with consent given, the first launch's screens already passed and the tutorial done (a first launch is played through its
/// language and name screens on the same store, then the game is launched again). Everything the player does
/// goes through the headless host's keys and fingers; the properties only read the game's state to check it.
/// </summary>
public sealed class RealGame : IDisposable
{
    /// <summary>Finger ids, apart from the mouse (pointer 0), so two fingers can act at once.</summary>
    public const int LeftFinger = PlayerHands.LeftFinger;
    public const int RightFinger = PlayerHands.RightFinger;

    /// <summary>A remote configuration without easy mode: the held tool is used and items are taken only at a tap.</summary>
    public const string WithoutEasyMode = "{\"control_mode\": 1}";

    /// <summary>Frames a tap is held: well under the hold threshold that turns a touch into a hold.</summary>
    public const int TapFrames = PlayerHands.TapFrames;

    /// <summary>The keys and fingers every play goes through.</summary>
    private readonly PlayerHands _hands;

    private RealGame(BootFixture boot)
    {
        Boot = boot;
        _hands = new PlayerHands(boot.Host);
    }

    public BootFixture Boot { get; }

    public HeadlessHost Host => Boot.Host;

    public Vector2 ScreenSize => Screen.Size;

    public Kelvo_PlayerBehavior Player => Kelvo_PlayerBehavior.GetBehavior() ?? throw new InvalidOperationException("No player in the game scene");

    public Kelvo_UIGame Hud => Kelvo_UIController.Instance?.uiGame ?? throw new InvalidOperationException("No HUD in the game scene");

    public Kelvo_WorldBehavior World => Kelvo_WorldController.WorldBehavior ?? throw new InvalidOperationException("No world in the game scene");

    public Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("No main camera");

    /// <summary>The virtual camera that places the main camera behind the player.</summary>
    public ThirdPersonCamera Rig =>
        Kelvo_CameraController.Instance?.virtualCam?.GetComponent<ThirdPersonCamera>() ?? throw new InvalidOperationException("No follow camera");

    /// <summary>Middle of the left half, where the joystick is touched.</summary>
    public Vector2 LeftHalf => new(ScreenSize.X * 0.25f, ScreenSize.Y * 0.45f);

    /// <summary>Middle of the right half, where a drag turns the camera.</summary>
    public Vector2 RightHalf => new(ScreenSize.X * 0.75f, ScreenSize.Y * 0.45f);

    /// <summary>
    /// A first launch played through its screens (language OK, name OK), then a second launch on the same store,
    /// stepped until play has started, the player stands on the spawn point and the loading screen has gone.
    /// </summary>
    /// <param name="remoteJson">The remote configuration both launches fetch ("{}": every default, easy mode on).</param>
    /// <param name="editData">Changes to the shipped data, made before each launch.</param>
    /// <param name="forestSeed">The launch option that fixes the world's draws (the forest, the drops, the animals); every
    /// play is seeded, so a run that passes once passes every time.</param>
    /// <param name="save">Changes to the saved progress between the two launches (a save that holds more).</param>
    /// <param name="options">Launch options of the second launch, by name.</param>
    /// <param name="ads">The ad network of the second launch (none: no ad ever loads).</param>
    /// <summary>The world's seed of a play that names none.</summary>
    public const int DefaultSeed = 1;

    public static RealGame SecondLaunch(
        string remoteJson = "{}", Action<Kelvo_GameData>? editData = null, int forestSeed = DefaultSeed, Action<MemoryKeyValueStore>? save = null,
        IReadOnlyDictionary<string, string>? options = null, IMediationSdk? ads = null)
    {
        var store = new MemoryKeyValueStore();
        using (var first = new BootFixture(remoteJson, store: store, editData: editData))
        {
            var firstRun = new RealGame(first);
            firstRun.LaunchToPlay(passFirstLaunchScreens: true);
        }

        // A returning player has done the tutorial; a save may still put it back to a step.
        store.SetInt("user_tutorial", Consts.EndTutor);
        save?.Invoke(store);

        var game = new RealGame(new BootFixture(remoteJson, store: store, editData: editData, ads: ads));
        game.Host.App.Settings.Options[GameScene.SeedOption] = forestSeed.ToString(CultureInfo.InvariantCulture);
        foreach (var (name, value) in options ?? new Dictionary<string, string>()) game.Host.App.Settings.Options[name] = value;
        game.LaunchToPlay(passFirstLaunchScreens: false);
        return game;
    }

    /// <summary>
    /// A fresh install's first launch, played through its language and name screens into play, where the tutorial
    /// starts; the store is empty before it.
    /// </summary>
    public static RealGame FreshRun(string remoteJson = "{}", int forestSeed = DefaultSeed, MemoryKeyValueStore? store = null)
    {
        var game = new RealGame(new BootFixture(remoteJson, store: store ?? new MemoryKeyValueStore()));
        game.Host.App.Settings.Options[GameScene.SeedOption] = forestSeed.ToString(CultureInfo.InvariantCulture);
        game.LaunchToPlay(passFirstLaunchScreens: true);
        return game;
    }

    /// <summary>Holds <paramref name="key"/> for <paramref name="seconds"/> of game time, then lets go.</summary>
    public void Hold(Key key, double seconds) => _hands.Hold(key, seconds);

    /// <summary>A key pressed and let go at once.</summary>
    public void Press(Key key) => _hands.Press(key);

    /// <summary>A short touch at a screen point (pixels, bottom-left origin).</summary>
    public void Tap(Vector2 screenPoint, int finger = RightFinger) => _hands.Tap(screenPoint, finger);

    /// <summary>Taps the middle of an element of the interface, found by its place on the screen.</summary>
    public void Tap(Component element, int finger = RightFinger) => _hands.Tap(element, finger);

    /// <summary>Taps the inventory bar's slot of a kind.</summary>
    public void TapSlot(ToolType toolType) => _hands.TapSlot(toolType);

    /// <summary>Taps one of the HUD's three context buttons (slot 1 is the big middle one); it must be showing.</summary>
    public void TapContextButton(int slot) => _hands.TapContextButton(slot);

    /// <summary>Taps where a point of the world shows on the screen.</summary>
    public void TapWorld(Vector3 worldPoint, int finger = RightFinger) => _hands.TapWorld(worldPoint, finger);

    /// <summary>
    /// A finger put down at <paramref name="from"/>, slid to <paramref name="to"/> over <paramref name="moveFrames"/>
    /// frames, held there for <paramref name="holdSeconds"/> of game time, then lifted.
    /// </summary>
    public void Drag(int finger, Vector2 from, Vector2 to, int moveFrames = 10, double holdSeconds = 0) => _hands.Drag(finger, from, to, moveFrames, holdSeconds);

    /// <summary>Walks with the joystick: a finger on the left half pushed toward <paramref name="direction"/> (screen x right, y up) and held.</summary>
    public void WalkWithJoystick(Vector2 direction, double seconds) => _hands.WalkWithJoystick(direction, seconds);

    /// <summary>Turns the camera with a horizontal drag of <paramref name="pixels"/> on the right half.</summary>
    public void TurnCamera(float pixels, int moveFrames = 10) => _hands.TurnCamera(pixels, moveFrames);

    /// <summary>Degrees the view turns per pixel of drag on the camera area, as the area and the camera are set.</summary>
    public float DegreesPerPixel => PlayerHands.DegreesPerPixel;

    /// <summary>Signed degrees the view must turn (positive: to the right) to look toward <paramref name="point"/>.</summary>
    public float TurnNeededToFace(Vector3 point) => PlayerHands.TurnNeededToFace(point);

    /// <summary>Drags on the camera area until the view looks toward <paramref name="point"/> within a few degrees.</summary>
    public void FaceTowards(Vector3 point, float toleranceDegrees = 4f) => _hands.FaceTowards(point, toleranceDegrees);

    /// <summary>Turns toward <paramref name="point"/> and walks there with W until the player is within <paramref name="within"/> metres.</summary>
    public void WalkTo(Vector3 point, float within, double maxSeconds = 30) => _hands.WalkTo(point, within, maxSeconds);

    /// <summary>Where a point of the world shows on the screen through the main camera; fails when it is behind it.</summary>
    public Vector2 ToScreen(Vector3 worldPoint) => PlayerHands.ToScreen(worldPoint);

    public static UIRect ScreenRect(Component element) => PlayerHands.ScreenRect(element);

    /// <summary>The standing trees of the forest, nearest to the player first.</summary>
    public IReadOnlyList<Kelvo_Tree> TreesByDistance()
    {
        var from = Player.Transform.Position;
        var trees = new List<Kelvo_Tree>();
        for (var ring = 0; ring < World.RingCount; ring++)
        {
            foreach (var node in World.TreesInRing(ring))
            {
                if (!EngineObject.IsAlive(node.obj) || !node.obj.ActiveInHierarchy) continue;
                if (node.obj.GetComponent<Kelvo_Tree>() is { Standing: true } tree) trees.Add(tree);
            }
        }

        return trees.OrderBy(t => Mathf.GroundDistance(t.Transform.Position, from)).ToList();
    }

    /// <summary>Walks to the nearest young tree, takes the axe from the bar and taps the trunk until the tree falls.</summary>
    public void FellNearestYoungTree()
    {
        var tree = TreesByDistance().First(t => t.level == 0);
        var trunk = tree.Transform.Position + new Vector3(0f, 1.2f, 0f);
        WalkTo(tree.Transform.Position, within: 1.4f);
        TapSlot(ToolType.Axe);
        FaceTowards(tree.Transform.Position);
        for (var taps = 0; tree.Standing; taps++)
        {
            Assert.True(taps < 40, "The tree never fell");
            TapWorld(trunk);
            Host.Advance(0.7);
        }
    }

    /// <summary>True when a tap on the middle of <paramref name="element"/> would reach it (nothing drawn over it takes the tap).</summary>
    public static bool IsOnTop(Component element) => PlayerHands.IsOnTop(element);

    /// <summary>How many of a stackable kind the bag holds (the progress keeps one fewer; none is -1).</summary>
    public static int InBag(ToolType toolType) => PlayerHands.InBag(toolType);

    /// <summary>The items of a kind lying loose in the world (out of their pool, not held, not flying).</summary>
    public IReadOnlyList<T> LooseItems<T>() where T : Kelvo_BaseResource =>
        Host.App.FindObjectsOfType<T>().Where(i => i.GameObject.ActiveInHierarchy && !i.IsHold && !i.FlyToPlayer).ToList();

    public void Dispose() => Boot.Dispose();

    private void LaunchToPlay(bool passFirstLaunchScreens)
    {
        Boot.LaunchToGame();
        if (passFirstLaunchScreens)
        {
            TapVisible(Kelvo_UIController.GetUI<Kelvo_UILanguage>()?.buttonOk, "the language screen's OK");
            TapVisible(Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()?.okButton, "the name screen's OK");
        }

        Assert.True(Host.StepUntil(() => Kelvo_GameController.Instance is { Started: true }, 60 * 10), "Play never started");
        var spawn = World.SpawnPoint?.Position ?? Vector3.Zero;
        Assert.True(Host.StepUntil(() => Mathf.GroundDistance(Player.Transform.Position, spawn) < 0.1f, 60 * 5), "The player never reached the spawn point");

        // A person starts playing once the loading screen has gone and the touch areas take the fingers.
        var controls = Kelvo_UIController.Instance!.camTouchController;
        Assert.True(Host.StepUntil(() => InitGame.LoadComplete && controls is not null && IsOnTop(controls), 60 * 30), "The loading screen never left the play view");
        Host.Step(10);
    }

    private void TapVisible(Component? button, string what)
    {
        Assert.True(button is not null, what + " was never built");
        Assert.True(Host.StepUntil(() => IsOnTop(button!), 60 * 15), what + " never came to the top of the screen");
        Tap(button!);
    }
}
