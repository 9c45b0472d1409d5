using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// Puts the health, hunger and battery gauges in the HUD's top-left column, one under the other, clear of the day
/// counter and the notices (the battery's shows only while the flashlight is held). Each gauge is a round dark
/// track with its fill, its icon at the track's left end and a round "+" on its right that offers the refill; the
/// colours, sizes and places are the interface style's.
/// </summary>
public static class GaugeBuilder
{
    public static readonly Vector2 GaugeSize = new(190f, 30f);
    public const float GaugeInset = 4f;
    public const float IconSize = 26f;
    public const float Margin = UiStyle.Margin;
    public const float Gap = UiStyle.Gap;

    /// <summary>The first gauge's centre from the top edge; the next ones follow one step lower.</summary>
    public const float FirstGaugeY = -(Margin + 20f);
    public const float GaugeStep = 46f;

    public static readonly Color TrackColor = UiStyle.HudPanel;
    public static readonly Color HealthColor = UiStyle.HealthFill;
    public static readonly Color HungerColor = UiStyle.HungerFill;
    public static readonly Color BatteryColor = UiStyle.BatteryFill;
    public static readonly Color LowColor = UiStyle.Danger;
    public static readonly Color PlusColor = UiStyle.Moss;
    public static readonly Color DiscColor = UiStyle.Parchment;

    public const string HungerIcon = "func_eat";
    public const string SprintIcon = "func_sprint";
    public const string BatteryIcon = "func_light";

    /// <summary>Where a track's centre sits from the canvas's top-left corner.</summary>
    public static Vector2 TrackPosition(int row) => new(Margin + GaugeSize.X / 2f, FirstGaugeY - row * GaugeStep);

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
        var battery = Gauge<Kelvo_FillBar>("BatteryGauge", root, TrackPosition(2), BatteryColor, FillType.Light);
        Icon(battery, new SpriteRef(BatteryIcon).ToSprite(), IconSize);
        battery.Hide();
        hud.FillBarFlashlight = battery;
    }

    private static T Gauge<T>(string name, RectTransform root, Vector2 position, Color color, FillType type) where T : Kelvo_FillBar, new()
    {
        var track = UIBuilder.CreateImage(name, root, TrackColor);
        track.CornerRadius = GaugeSize.Y / 2f;
        track.RaycastTarget = false;
        Place(track.RectTransform, new Vector2(0f, 1f), position, GaugeSize);
        var gauge = track.GameObject.AddComponent<T>();
        gauge.fillType = type;
        gauge.fill = FillImage(track.RectTransform, color);
        gauge.colorDf = color;
        gauge.colorLow = LowColor;
        gauge.addButton = RefillButton(track.RectTransform, GaugeSize.Y + 12f);
        return gauge;
    }

    /// <summary>The fill inside its track, right of the icon at the track's left end.</summary>
    private static Image FillImage(RectTransform track, Color color)
    {
        var fill = UIBuilder.CreateImage("Fill", track, color);
        fill.CornerRadius = (GaugeSize.Y - 2f * GaugeInset) / 2f;
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        fill.RectTransform.Stretch(GaugeInset + IconSize + GaugeInset, GaugeInset, GaugeInset, GaugeInset);
        return fill;
    }

    /// <summary>The round "+" of a gauge that is not full, right of its track, hidden at first.</summary>
    private static Button RefillButton(RectTransform track, float size)
    {
        var back = UIBuilder.CreateImage("Add", track, PlusColor);
        back.CornerRadius = size / 2f;
        Place(back.RectTransform, new Vector2(1f, 0.5f), new Vector2(size / 2f + Gap, 0f), new Vector2(size, size));
        var button = back.GameObject.AddComponent<ButtonEffect>();
        var label = UIBuilder.CreateLabel("Plus", back.RectTransform, "+", size * 0.7f);
        label.RaycastTarget = false;
        label.AutoSize = true;
        label.MinFontSize = UiStyle.FontMin;
        label.RectTransform.Stretch();
        back.GameObject.SetActive(false);
        return button;
    }

    /// <summary>A gauge's icon, at its track's left end.</summary>
    private static Image Icon(Kelvo_FillBar gauge, Sprite? sprite, float size)
    {
        var icon = UIBuilder.CreateImage("Icon", gauge.GetComponent<RectTransform>()!, Color.White);
        icon.RaycastTarget = false;
        icon.Sprite = sprite;
        Place(icon.RectTransform, new Vector2(0f, 0.5f), new Vector2(GaugeInset + size / 2f, 0f), new Vector2(size, size));
        return icon;
    }

    /// <summary>The health gauge's icon: a red cross on a light disc.</summary>
    private static void HealthCross(Kelvo_FillBar gauge)
    {
        var disc = Icon(gauge, null, IconSize);
        disc.Color = DiscColor;
        disc.CornerRadius = IconSize / 2f;
        foreach (var size in new[] { new Vector2(18f, 6f), new Vector2(6f, 18f) })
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
