using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.CameraRig;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// A person's keys and fingers on the host the game is played through (headless, or a window's real input events): keys held for a stretch of game time, taps, drags, the
/// joystick, the camera drag, and walking somewhere by turning the view and holding W. Nothing here moves the
/// player or presses a button in code; the game's state is only read, to aim.
/// </summary>
public sealed class PlayerHands
{
    /// <summary>Finger ids, apart from the mouse (pointer 0), so two fingers can act at once.</summary>
    public const int LeftFinger = 1;
    public const int RightFinger = 2;

    /// <summary>Frames a tap is held: well under the hold threshold that turns a touch into a hold.</summary>
    public const int TapFrames = 2;

    /// <summary>Ground a step of W must cover before the player counts as stuck.</summary>
    public const float StuckBelow = 0.05f;

    public PlayerHands(IPlayHost host) => Host = host;

    public IPlayHost Host { get; }

    public static Vector2 ScreenSize => Screen.Size;

    public static Kelvo_PlayerBehavior Player => Kelvo_PlayerBehavior.GetBehavior() ?? throw new ScriptedPlayException("No player in the game scene");

    public static Kelvo_UIGame Hud => Kelvo_UIController.Instance?.uiGame ?? throw new ScriptedPlayException("No HUD in the game scene");

    public static Camera MainCamera => Camera.Main ?? throw new ScriptedPlayException("No main camera");

    /// <summary>The virtual camera that places the main camera behind the player.</summary>
    public static ThirdPersonCamera Rig =>
        Kelvo_CameraController.Instance?.virtualCam?.GetComponent<ThirdPersonCamera>() ?? throw new ScriptedPlayException("No follow camera");

    /// <summary>Middle of the left half, where the joystick is touched.</summary>
    public static Vector2 LeftHalf => new(ScreenSize.X * 0.25f, ScreenSize.Y * 0.45f);

    /// <summary>Middle of the right half, where a drag turns the camera.</summary>
    public static Vector2 RightHalf => new(ScreenSize.X * 0.75f, ScreenSize.Y * 0.45f);

    /// <summary>Degrees the view turns per pixel of drag on the camera area, as the area and the camera are set.</summary>
    public static float DegreesPerPixel =>
        (Kelvo_UIController.Instance?.camTouchController?.Sensitivity ?? throw new ScriptedPlayException("No camera drag area")) * Rig.HorizontalSpeed;

    /// <summary>Why the last walk that gave up gave up.</summary>
    public string LastWalkProblem { get; private set; } = string.Empty;

    /// <summary>Frames of play per game second a wait allows at most: a clock held by an ad does not hold the hands for good.</summary>
    public const int FramesPerSecondAtMost = 60 * 4;

    /// <summary>Lets <paramref name="seconds"/> of game time pass, or the frames those seconds allow when the clock is held.</summary>
    public void Advance(double seconds) => Host.AdvanceScaled(seconds, MaxFrames(seconds));

    /// <summary>Holds <paramref name="key"/> for <paramref name="seconds"/> of game time, then lets go.</summary>
    public void Hold(Key key, double seconds)
    {
        Host.PressKey(key);
        Advance(seconds);
        Host.ReleaseKey(key);
        Host.Step();
    }

    /// <summary>A key pressed and let go at once.</summary>
    public void Press(Key key)
    {
        Host.PressKey(key);
        Host.Step();
        Host.ReleaseKey(key);
        Host.Step();
    }

    /// <summary>A short touch at a screen point (pixels, bottom-left origin).</summary>
    public void Tap(Vector2 screenPoint, int finger = RightFinger)
    {
        Host.PressPointer(finger, screenPoint);
        Host.Step(TapFrames);
        Host.ReleasePointer(finger, screenPoint);
        Host.Step();
    }

    /// <summary>Taps the middle of an element of the interface, found by its place on the screen.</summary>
    public void Tap(Component element, int finger = RightFinger) => Tap(ScreenRect(element).Center, finger);

    /// <summary>Taps the inventory bar's slot of a kind, first scrolling the bar to it when it lies past the bar's end.</summary>
    public void TapSlot(ToolType toolType)
    {
        var slot = Hud.SlotOf(toolType) ?? throw new ScriptedPlayException("No bar slot for " + toolType);
        ScrollBarTo(slot);
        Tap(slot);
    }

    /// <summary>
    /// Drags the inventory bar sideways until <paramref name="slot"/> shows whole on the screen: a bag of many kinds
    /// runs past the screen's edge, and the bar scrolls back to its start whenever the HUD shows again.
    /// </summary>
    public void ScrollBarTo(Component slot)
    {
        if (Hud.scrollTool is not { } bar || !slot.GameObject.ActiveInHierarchy) return;
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var view = ScreenRect(bar);
            var at = ScreenRect(slot);
            var left = MathF.Max(view.X, 0f) + at.Width * 0.5f;
            var right = MathF.Min(view.XMax, ScreenSize.X) - at.Width * 0.5f;
            if (at.Center.X >= left && at.Center.X <= right && IsOnTop(slot)) return;
            var middle = new Vector2((left + right) * 0.5f, view.Center.Y);
            var shift = Math.Clamp(middle.X - at.Center.X, -(right - left) * 0.45f, (right - left) * 0.45f);
            Drag(RightFinger, middle - new Vector2(shift * 0.5f, 0f), middle + new Vector2(shift * 0.5f, 0f));
            Host.Step(2);
        }
    }

    /// <summary>Taps one of the HUD's three context buttons (slot 1 is the big middle one); it must be showing.</summary>
    public void TapContextButton(int slot)
    {
        var button = Hud.funcItem[slot] ?? throw new ScriptedPlayException("No context button " + slot);
        if (!IsOnTop(button)) throw new ScriptedPlayException($"Context button {slot} is not on the screen to tap");
        Tap(button);
    }

    /// <summary>Taps where a point of the world shows on the screen.</summary>
    public void TapWorld(Vector3 worldPoint, int finger = RightFinger) => Tap(ToScreen(worldPoint), finger);

    /// <summary>
    /// A finger put down at <paramref name="from"/>, slid to <paramref name="to"/> over <paramref name="moveFrames"/>
    /// frames, held there for <paramref name="holdSeconds"/> of game time, then lifted.
    /// </summary>
    public void Drag(int finger, Vector2 from, Vector2 to, int moveFrames = 10, double holdSeconds = 0)
    {
        Host.PressPointer(finger, from);
        Host.Step();
        for (var i = 1; i <= moveFrames; i++)
        {
            Host.MovePointer(finger, Vector2.Lerp(from, to, i / (float)moveFrames));
            Host.Step();
        }

        if (holdSeconds > 0) Advance(holdSeconds);
        Host.ReleasePointer(finger, to);
        Host.Step();
    }

    /// <summary>Walks with the joystick: a finger on the left half pushed toward <paramref name="direction"/> (screen x right, y up) and held.</summary>
    public void WalkWithJoystick(Vector2 direction, double seconds)
    {
        var push = Vector2.Normalize(direction) * TouchControlsBuilder.RingSize * 0.5f;
        Drag(LeftFinger, LeftHalf, LeftHalf + push, moveFrames: 4, holdSeconds: seconds);
    }

    /// <summary>Turns the camera with a horizontal drag of <paramref name="pixels"/> on the right half.</summary>
    public void TurnCamera(float pixels, int moveFrames = 10) =>
        Drag(RightFinger, RightHalf, RightHalf + new Vector2(pixels, 0f), moveFrames);

    /// <summary>Signed degrees the view must turn (positive: to the right) to look toward <paramref name="point"/>.</summary>
    public static float TurnNeededToFace(Vector3 point)
    {
        var from = Player.Transform.Position;
        var wanted = MathF.Atan2(point.X - from.X, point.Z - from.Z) * Rotations.Rad2Deg;
        var forward = MainCamera.Transform.Forward;
        var looking = MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
        var turn = Rotations.Wrap360(wanted - looking);
        return turn > 180f ? turn - 360f : turn;
    }

    /// <summary>Drags on the camera area until the view looks toward <paramref name="point"/> within a few degrees; false when it never does.</summary>
    public bool TryFaceTowards(Vector3 point, float toleranceDegrees = 4f)
    {
        for (var attempt = 0; attempt < 10; attempt++)
        {
            var turn = TurnNeededToFace(point);
            if (MathF.Abs(turn) <= toleranceDegrees) return true;
            TurnCamera(Math.Clamp(turn / DegreesPerPixel, -ScreenSize.X * 0.45f, ScreenSize.X * 0.45f));
            Host.Step(2);
        }

        return MathF.Abs(TurnNeededToFace(point)) <= toleranceDegrees;
    }

    public void FaceTowards(Vector3 point, float toleranceDegrees = 4f)
    {
        if (!TryFaceTowards(point, toleranceDegrees))
            throw new ScriptedPlayException($"The view never turned toward {point}: {TurnNeededToFace(point):0.#} degrees off");
    }

    /// <summary>
    /// Turns toward <paramref name="point"/> and walks there with W until the player is within <paramref name="within"/>
    /// metres. A player who stops moving steps aside (A or D with W) when <paramref name="sidestep"/> allows it, else
    /// gives up; so does one still walking after <paramref name="maxSeconds"/>. False, with the reason, when it gave up.
    /// </summary>
    public bool TryWalkTo(Vector3 point, float within, double maxSeconds = 30, bool sidestep = false)
    {
        var walked = 0.0;
        var stuck = 0;
        while (Mathf.GroundDistance(Player.Transform.Position, point) > within)
        {
            if (walked >= maxSeconds || Player.IsDead) return GiveUp($"The player never reached {point}; it stands at {Player.Transform.Position}");
            if (!TryFaceTowards(point)) return GiveUp($"The view never turned toward {point}");
            var before = Player.Transform.Position;
            var step = Math.Clamp((Mathf.GroundDistance(before, point) - within) / 4.0, 0.1, 0.6);
            Hold(Key.W, step);
            walked += step;
            if (Mathf.GroundDistance(Player.Transform.Position, before) > StuckBelow) continue;
            if (!sidestep) return GiveUp($"The player is stuck at {before} on its way to {point}");
            var side = stuck++ % 2 == 0 ? Key.D : Key.A;
            Host.PressKey(side);
            Hold(Key.S, 0.3);
            Hold(Key.W, 0.6);
            Host.ReleaseKey(side);
            Host.Step();
            walked += 0.9;
        }

        Host.Step(20);
        return true;
    }

    public void WalkTo(Vector3 point, float within, double maxSeconds = 30)
    {
        if (!TryWalkTo(point, within, maxSeconds)) throw new ScriptedPlayException(LastWalkProblem);
    }

    /// <summary>Steps until the condition holds or <paramref name="seconds"/> of game time (or the frames they allow) have passed; answers whether it held.</summary>
    public bool WaitUntil(Func<bool> condition, double seconds)
    {
        var until = Host.Clock.Time + seconds;
        for (var frame = MaxFrames(seconds); !condition(); frame--)
        {
            if (Host.Clock.Time >= until || frame <= 0) return false;
            Host.Step();
        }

        return true;
    }

    /// <summary>Where a point of the world shows on the screen through the main camera; fails when it is behind it.</summary>
    public static Vector2 ToScreen(Vector3 worldPoint)
    {
        if (!TryToScreen(worldPoint, out var screen)) throw new ScriptedPlayException($"{worldPoint} is not in front of the camera");
        return screen;
    }

    public static bool TryToScreen(Vector3 worldPoint, out Vector2 screen) => MainCamera.TryWorldToScreenPoint(worldPoint, ScreenSize, out screen, out _);

    public static UIRect ScreenRect(Component element) =>
        (element.GetComponent<RectTransform>() ?? throw new ScriptedPlayException(element.Name + " has no rect")).GetScreenRect();

    /// <summary>True when a tap on the middle of <paramref name="element"/> would reach it (nothing drawn over it takes the tap).</summary>
    public static bool IsOnTop(Component element)
    {
        if (!element.GameObject.ActiveInHierarchy) return false;
        var hit = UISystem.Current.EventSystem.Raycast(ScreenRect(element).Center);
        for (var walk = hit?.Transform; walk is not null; walk = walk.Parent)
        {
            if (ReferenceEquals(walk.GameObject, element.GameObject)) return true;
        }

        return false;
    }

    /// <summary>The name of what a tap on the middle of <paramref name="element"/> would reach, for a report.</summary>
    public static string WhatIsOnTop(Component element) =>
        UISystem.Current.EventSystem.Raycast(ScreenRect(element).Center)?.Name ?? "nothing";

    /// <summary>How many of a stackable kind the bag holds (the progress keeps one fewer; none is -1).</summary>
    public static int InBag(ToolType toolType) => DataManager.GetUserTool(toolType) + 1;

    private static int MaxFrames(double seconds) => (int)Math.Ceiling(seconds * FramesPerSecondAtMost) + 1;

    private bool GiveUp(string problem)
    {
        LastWalkProblem = problem;
        return false;
    }
}
