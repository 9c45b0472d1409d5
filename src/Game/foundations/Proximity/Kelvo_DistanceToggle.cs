using System.Collections;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Tweening;

namespace Campfire.Game.Foundations;

/// <summary>
/// Tells registered world objects when the player enters or leaves their radius, measured on the ground plane,
/// every fifth frame. One scan task runs at a time on the frame-task host; the registry outlives scene loads.
/// </summary>
public static class Kelvo_DistanceToggle
{
    private const int FramesBetweenScans = 5;
    private const float PanelAnimationSeconds = 0.2f;

    private static readonly List<Kelvo_IDistanceToggle> distanceToggles = new();
    private static bool isActive;
    private static Transform? playerTransform;
    private static TaskHandle? updateTask;
    private static Vector3 lastOffset;
    private static float lastDistance;
    private static bool lastCloseMode;

    static Kelvo_DistanceToggle() => StaticResets.Register(Reset);

    public static bool IsActive => isActive;

    public static int Count => distanceToggles.Count;

    public static bool Contains(Kelvo_IDistanceToggle obj) => distanceToggles.Contains(obj);

    public static void AddObject(Kelvo_IDistanceToggle obj)
    {
        if (!distanceToggles.Contains(obj)) distanceToggles.Add(obj);
    }

    public static void RemoveObject(Kelvo_IDistanceToggle obj) => distanceToggles.Remove(obj);

    /// <summary>Measures from this player from now on; replaces the scan of the previous world load.</summary>
    public static void Initialise(Transform transform)
    {
        playerTransform = transform;
        isActive = true;

        // A reset of the run empties the registry through progress.
        ProgressLinks.ResetProximity = ResetData;
        Kelvo_CustomTween.StopCustomTask(updateTask);
        updateTask = Kelvo_CustomTween.InvokeTask(Scanning());
    }

    public static void ResetData() => distanceToggles.Clear();

    /// <summary>Horizontal distance from the player to the object; infinite while there is no player.</summary>
    public static float Distance(Kelvo_IDistanceToggle obj)
    {
        if (!HasPlayer()) return float.PositiveInfinity;
        return HorizontalDistance(playerTransform!.Position, obj.OriginPositionOfDT);
    }

    public static bool IsInRange(Kelvo_IDistanceToggle obj) => Distance(obj) <= obj.ActivationDistanceOfDT;

    public static void Enable() => isActive = true;

    public static void Disable() => isActive = false;

    public static void Unload()
    {
        Kelvo_CustomTween.StopCustomTask(updateTask);
        updateTask = null;
        distanceToggles.Clear();
        isActive = false;
    }

    /// <summary>Pops a panel in from nothing to its scale in 0.2 s with an overshoot.</summary>
    public static Tween RunShowAnimation(Transform panelTransform, Action? OnComplete)
    {
        var scale = panelTransform.LocalScale;
        panelTransform.LocalScale = Vector3.Zero;
        return panelTransform.TweenScale(scale, PanelAnimationSeconds)
            .WithEase(Ease.OutBack)
            .UseUnscaledTime()
            .WhenCompleted(() => OnComplete?.Invoke());
    }

    /// <summary>Shrinks a panel to nothing in 0.2 s after a short pull back, then gives it its scale back.</summary>
    public static Tween RunHideAnimation(Transform panelTransform, Action? OnComplete)
    {
        var scale = panelTransform.LocalScale;
        return panelTransform.TweenScale(Vector3.Zero, PanelAnimationSeconds)
            .WithEase(Ease.InBack)
            .UseUnscaledTime()
            .WhenCompleted(() =>
            {
                panelTransform.LocalScale = scale;
                OnComplete?.Invoke();
            });
    }

    internal static float HorizontalDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static bool HasPlayer() => playerTransform is not null && !playerTransform.IsDestroyed && !playerTransform.GameObject.IsDestroyed;

    private static IEnumerator Scanning()
    {
        while (true)
        {
            Scan();
            for (var i = 0; i < FramesBetweenScans; i++) yield return null;
        }
    }

    private static void Scan()
    {
        // After a reload the old player is gone until the new world registers its own.
        if (!isActive || !HasPlayer()) return;
        var player = playerTransform!.Position;
        for (var i = 0; i < distanceToggles.Count; i++)
        {
            var obj = distanceToggles[i];
            try
            {
                if (!obj.DistanceToggleActivated) continue;
                lastCloseMode = obj.IsDistanceToggleInCloseMode;
                lastOffset = player - obj.OriginPositionOfDT;
                lastOffset.Y = 0f;
                lastDistance = lastOffset.Length();
                if (!lastCloseMode && lastDistance <= obj.ActivationDistanceOfDT) obj.PlayerEnteredZone();
                else if (lastCloseMode && lastDistance > obj.ActivationDistanceOfDT) obj.PlayerLeavedZone();
            }
            catch (Exception ex)
            {
                // One faulty object must not end the scan for every other one.
                DebugLogger.LogError($"Proximity callback failed: {ex}");
            }
        }
    }

    private static void Reset()
    {
        distanceToggles.Clear();
        isActive = false;
        playerTransform = null;
        updateTask = null;
        lastOffset = Vector3.Zero;
        lastDistance = 0f;
        lastCloseMode = false;
    }
}
