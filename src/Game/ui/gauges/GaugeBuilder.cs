using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// Puts the health and hunger gauges in the HUD's left column, below the compass and clear of the notices, and the
/// battery gauge on its own (the HUD moves it onto the flashlight's slot; it shows only while the flashlight is
/// held). Each gauge is a round dark track with its fill, its icon on the left and a round "+" on the right that
/// offers the refill; the colours and sizes are the interface style's.
/// </summary>
public static class GaugeBuilder
{
    public static readonly Vector2 GaugeSize = new(220f, 30f);
    public const float GaugeInset = 4f;
    public const float IconSize = 36f;
    public const float Margin = 16f;
    public const float Gap = 10f;

    /// <summary>The gauges' row centres from the top edge: below the notices' column, clear of it.</summary>
    public const float HealthY = -380f;
    public const float GaugeStep = 56f;

    public static readonly Vector2 BatterySize = new(96f, 16f);

    public static readonly Color TrackColor = new(0.1f, 0.12f, 0.1f, 0.72f);
    public static readonly Color HealthColor = new(0.86f, 0.27f, 0.22f, 1f);
    public static readonly Color HungerColor = new(0.93f, 0.62f, 0.2f, 1f);
    public static readonly Color BatteryColor = new(0.98f, 0.88f, 0.4f, 1f);
    public static readonly Color LowColor = new(0.85f, 0f, 0f, 1f);
    public static readonly Color PlusColor = new(0.22f, 0.45f, 0.25f, 0.95f);
    public static readonly Color DiscColor = new(0.93f, 0.89f, 0.78f, 0.95f);

    public const string HungerIcon = "func_eat";
    public const string SprintIcon = "func_sprint";
    public const string BatteryIcon = "func_light";

    /// <summary>Where a track's centre sits from the canvas's top-left corner, right of its icon.</summary>
    public static Vector2 TrackPosition(int row) => new(Margin + IconSize + Gap + GaugeSize.X / 2f, HealthY - row * GaugeStep);

    /// <summary>Adds the three gauges to <paramref name="hud"/> and fills its gauge fields.</summary>
    public static void Add(Kelvo_UIGame hud)
    {
        var root = hud.GetComponent<RectTransform>();
        if (root is null)
        {
            DebugLogger.LogError(nameof(GaugeBuilder) + ": Null HUD rectangle");
            return;
        }

        hud.FillBarHealth = Gauge<Kelvo_FillBar>("HealthGauge", root, TrackPosition(0), HealthColor, FillType.Hp);
        HealthCross(hud.FillBarHealth);
        var hunger = Gauge<Kelvo_FillBarHungry>("HungerGauge", root, TrackPosition(1), HungerColor, FillType.Hungry);
        hunger.sprite1 = new SpriteRef(HungerIcon).ToSprite();
        hunger.sprite2 = new SpriteRef(SprintIcon).ToSprite();
        hunger.icon = Icon(hunger, hunger.sprite1, IconSize);
        hud.FillBarHungry = hunger;
        hud.FillBarFlashlight = Battery(root);
        hud.flashlightGauge = hud.FillBarFlashlight.GetComponent<RectTransform>();
    }

    private static T Gauge<T>(string name, RectTransform root, Vector2 position, Color color, FillType type) where T : Kelvo_FillBar, new()
    {
        var track = UIBuilder.CreateImage(name, root, TrackColor);
        track.CornerRadius = GaugeSize.Y / 2f;
        track.RaycastTarget = false;
        Place(track.RectTransform, new Vector2(0f, 1f), position, GaugeSize);
        var gauge = track.GameObject.AddComponent<T>();
        gauge.fillType = type;
        gauge.fill = FillImage(track.RectTransform, color, GaugeInset, (GaugeSize.Y - 2f * GaugeInset) / 2f);
        gauge.colorDf = color;
        gauge.colorLow = LowColor;
        gauge.addButton = RefillButton(track.RectTransform, GaugeSize.Y + 12f, outside: true);
        return gauge;
    }

    private static Kelvo_FillBar Battery(RectTransform root)
    {
        var track = UIBuilder.CreateImage("BatteryGauge", root, TrackColor);
        track.CornerRadius = BatterySize.Y / 2f;
        track.RaycastTarget = false;
        track.RectTransform.SizeDelta = BatterySize;
        var gauge = track.GameObject.AddComponent<Kelvo_FillBar>();
        gauge.fillType = FillType.Light;
        gauge.fill = FillImage(track.RectTransform, BatteryColor, 2f, BatterySize.Y / 2f - 2f);
        gauge.colorDf = BatteryColor;
        gauge.colorLow = LowColor;
        gauge.addButton = RefillButton(track.RectTransform, 28f, outside: false);
        track.GameObject.SetActive(false);
        return gauge;
    }

    private static Image FillImage(RectTransform track, Color color, float inset, float radius)
    {
        var fill = UIBuilder.CreateImage("Fill", track, color);
        fill.CornerRadius = radius;
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        fill.RectTransform.Stretch(inset, inset, inset, inset);
        return fill;
    }

    /// <summary>The round "+" of a gauge that is not full, right of its track (or on its right end), hidden at first.</summary>
    private static Button RefillButton(RectTransform track, float size, bool outside)
    {
        var back = UIBuilder.CreateImage("Add", track, PlusColor);
        back.CornerRadius = size / 2f;
        Place(back.RectTransform, new Vector2(1f, 0.5f), new Vector2(outside ? size / 2f + Gap : 0f, 0f), new Vector2(size, size));
        var button = back.GameObject.AddComponent<ButtonEffect>();
        var label = UIBuilder.CreateLabel("Plus", back.RectTransform, "+", size * 0.7f);
        label.RaycastTarget = false;
        label.RectTransform.Stretch();
        back.GameObject.SetActive(false);
        return button;
    }

    /// <summary>A gauge's icon, left of its track.</summary>
    private static Image Icon(Kelvo_FillBar gauge, Sprite? sprite, float size)
    {
        var icon = UIBuilder.CreateImage("Icon", gauge.GetComponent<RectTransform>()!, Color.White);
        icon.RaycastTarget = false;
        icon.Sprite = sprite;
        Place(icon.RectTransform, new Vector2(0f, 0.5f), new Vector2(-Gap - size / 2f, 0f), new Vector2(size, size));
        return icon;
    }

    /// <summary>The health gauge's icon: a red cross on a light disc.</summary>
    private static void HealthCross(Kelvo_FillBar gauge)
    {
        var disc = Icon(gauge, null, IconSize);
        disc.Color = DiscColor;
        disc.CornerRadius = IconSize / 2f;
        foreach (var size in new[] { new Vector2(24f, 8f), new Vector2(8f, 24f) })
        {
            var bar = UIBuilder.CreateImage("Cross", disc.RectTransform, HealthColor);
            bar.RaycastTarget = false;
            bar.RectTransform.SizeDelta = size;
        }
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.SetAnchors(anchor, anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
