using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// Puts the health and hunger gauges at the HUD's top left, under the compass's corner, and the battery gauge on
/// its own (the HUD moves it onto the flashlight's slot; it shows only while the flashlight is held). Each gauge is
/// a rounded bar with its icon and a round "+" that offers the refill.
/// </summary>
public static class GaugeBuilder
{
    public static readonly Vector2 GaugeSize = new(300f, 52f);
    public static readonly Vector2 HealthPosition = new(176f, -148f);
    public static readonly Vector2 HungerPosition = new(176f, -212f);
    public static readonly Vector2 BatterySize = new(96f, 16f);

    public static readonly Color HealthColor = new(0.86f, 0.2f, 0.18f);
    public static readonly Color HungerColor = new(0.95f, 0.62f, 0.16f);
    public static readonly Color BatteryColor = new(0.98f, 0.9f, 0.35f);
    public static readonly Color LowColor = new(1f, 0.12f, 0.08f);
    public static readonly Color TrackColor = new(0f, 0f, 0f, 0.45f);
    public static readonly Color PlusColor = new(0.22f, 0.45f, 0.25f, 0.95f);

    public const string HungerIcon = "func_eat";
    public const string SprintIcon = "func_sprint";
    public const string BatteryIcon = "func_light";

    /// <summary>Adds the three gauges to <paramref name="hud"/> and fills its gauge fields.</summary>
    public static void Add(Kelvo_UIGame hud)
    {
        var root = hud.GetComponent<RectTransform>();
        if (root is null)
        {
            DebugLogger.LogError(nameof(GaugeBuilder) + ": Null HUD rectangle");
            return;
        }

        hud.FillBarHealth = Gauge<Kelvo_FillBar>("HealthGauge", root, HealthPosition, HealthColor, FillType.Hp);
        HealthCross(hud.FillBarHealth);
        var hunger = Gauge<Kelvo_FillBarHungry>("HungerGauge", root, HungerPosition, HungerColor, FillType.Hungry);
        hunger.sprite1 = new SpriteRef(HungerIcon).ToSprite();
        hunger.sprite2 = new SpriteRef(SprintIcon).ToSprite();
        hunger.icon = Icon(hunger, hunger.sprite1);
        hud.FillBarHungry = hunger;
        hud.FillBarFlashlight = Battery(root);
        hud.flashlightGauge = hud.FillBarFlashlight.GetComponent<RectTransform>();
    }

    private static T Gauge<T>(string name, RectTransform root, Vector2 position, Color color, FillType type) where T : Kelvo_FillBar, new()
    {
        var back = UIBuilder.CreateImage(name, root, HudBuilder.Panel);
        back.CornerRadius = GaugeSize.Y / 2f;
        back.RaycastTarget = false;
        Place(back.RectTransform, new Vector2(0f, 1f), position, GaugeSize);
        var gauge = back.GameObject.AddComponent<T>();
        gauge.fillType = type;

        var track = UIBuilder.CreateImage("Track", back.RectTransform, TrackColor);
        track.CornerRadius = 12f;
        track.RaycastTarget = false;
        track.RectTransform.Stretch(56f, 62f, 14f, 14f);
        gauge.fill = FillImage(track.RectTransform, color);
        gauge.colorDf = color;
        gauge.colorLow = LowColor;

        var plus = UIBuilder.CreateImage("Add", back.RectTransform, PlusColor);
        plus.CornerRadius = 20f;
        Place(plus.RectTransform, new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(40f, 40f));
        gauge.addButton = plus.GameObject.AddComponent<ButtonEffect>();
        var label = UIBuilder.CreateLabel("Plus", plus.RectTransform, "+", 34f);
        label.RaycastTarget = false;
        label.RectTransform.Stretch();
        plus.GameObject.SetActive(false);
        return gauge;
    }

    private static Kelvo_FillBar Battery(RectTransform root)
    {
        var back = UIBuilder.CreateImage("BatteryGauge", root, TrackColor);
        back.CornerRadius = 8f;
        back.RaycastTarget = false;
        back.RectTransform.SizeDelta = BatterySize;
        var gauge = back.GameObject.AddComponent<Kelvo_FillBar>();
        gauge.fillType = FillType.Light;
        gauge.fill = FillImage(back.RectTransform, BatteryColor);
        gauge.colorDf = BatteryColor;
        gauge.colorLow = LowColor;
        var plus = UIBuilder.CreateImage("Add", back.RectTransform, PlusColor);
        plus.CornerRadius = 14f;
        Place(plus.RectTransform, new Vector2(1f, 0.5f), new Vector2(18f, 0f), new Vector2(28f, 28f));
        gauge.addButton = plus.GameObject.AddComponent<ButtonEffect>();
        var label = UIBuilder.CreateLabel("Plus", plus.RectTransform, "+", 24f);
        label.RaycastTarget = false;
        label.RectTransform.Stretch();
        plus.GameObject.SetActive(false);
        Icon(gauge, new SpriteRef(BatteryIcon).ToSprite(), 24f);
        back.GameObject.SetActive(false);
        return gauge;
    }

    private static Image FillImage(RectTransform parent, Color color)
    {
        var fill = UIBuilder.CreateImage("Fill", parent, color);
        fill.CornerRadius = 10f;
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        fill.RectTransform.Stretch();
        return fill;
    }

    private static Image Icon(Kelvo_FillBar gauge, Sprite? sprite, float size = 40f)
    {
        var icon = UIBuilder.CreateImage("Icon", gauge.GetComponent<RectTransform>()!, Color.White);
        icon.RaycastTarget = false;
        icon.Sprite = sprite;
        Place(icon.RectTransform, new Vector2(0f, 0.5f), new Vector2(size / 2f + 6f, 0f), new Vector2(size, size));
        return icon;
    }

    /// <summary>The health gauge's icon: a red cross on a light disc.</summary>
    private static void HealthCross(Kelvo_FillBar gauge)
    {
        var disc = UIBuilder.CreateImage("Icon", gauge.GetComponent<RectTransform>()!, HudBuilder.SlotColor);
        disc.CornerRadius = 20f;
        disc.RaycastTarget = false;
        Place(disc.RectTransform, new Vector2(0f, 0.5f), new Vector2(26f, 0f), new Vector2(40f, 40f));
        foreach (var size in new[] { new Vector2(26f, 9f), new Vector2(9f, 26f) })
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
