using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Desktop.Ui;

/// <summary>
/// A canvas that shows the interface's drawing at a glance (the <c>--ui-test</c> option): one label per
/// language, in its own script, a filled bar with its level, a radial gauge, and a button, in the interface's
/// style. It lies over every screen and survives scene loads, so it stays in view from the boot into the game;
/// only its button takes the pointer.
/// </summary>
public static class UiTestCanvas
{
    public const string Option = "ui-test";

    /// <summary>Above the boot's screens and the consent form.</summary>
    public const int SortingOrder = 1000;

    public static readonly Color Panel = UiStyle.PopupPanel.WithAlpha(0.82f);
    public static readonly Color BarBack = UiStyle.Well;
    public static readonly Color BarFill = UiStyle.FuelFill;
    public static readonly Color ButtonColor = UiStyle.Ember;
    public const float BarFillAmount = 0.65f;

    /// <summary>The label of each language, in the order of the language list.</summary>
    public static IReadOnlyList<Label> Build(App app)
    {
        var localizer = Localizer.Current;
        localizer.UseLanguages(GameLanguages.All);
        var canvas = UIBuilder.CreateCanvas("UiTest", SortingOrder, matchWidthOrHeight: 1f);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var root = canvas.RectTransform;

        var panel = UIBuilder.CreateImage("Panel", root, Panel);
        panel.RaycastTarget = false;
        panel.RectTransform.Stretch(20, 20, 20, 20);
        panel.CornerRadius = UiStyle.RadiusPanel;

        var list = UIBuilder.CreateRect("Languages", panel.RectTransform);
        list.AnchorMin = new Vector2(0f, 1f);
        list.AnchorMax = new Vector2(1f, 1f);
        list.Pivot = new Vector2(0.5f, 1f);
        list.SizeDelta = new Vector2(0f, 0f);
        var column = list.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectPadding(24, 24, 20, 0);
        column.Spacing = 2;
        column.ResizeToContent = true;

        var labels = new List<Label>();
        foreach (var language in GameLanguages.All)
        {
            var text = $"{localizer.Translate("language_name", language.Name)}: {localizer.Translate("welcome", language.Name)}";
            var label = UIBuilder.CreateLabel(language.Name, list, text, 30f);
            label.RectTransform.SizeDelta = new Vector2(632, 52);
            label.Alignment = UIAlignment.MiddleLeft;
            label.Language = language.Name;
            label.AutoSize = true;
            label.MinFontSize = 18;
            label.RaycastTarget = false;
            label.Color = UiStyle.Text;
            labels.Add(label);
        }

        var bar = UIBuilder.CreateImage("Bar", panel.RectTransform, BarBack);
        Place(bar.RectTransform, new Vector2(24, 200), new Vector2(460, 44));
        bar.CornerRadius = 22;
        var fill = UIBuilder.CreateImage("Fill", bar.RectTransform, BarFill);
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = BarFillAmount;
        fill.CornerRadius = 22;
        var level = UIBuilder.CreateLabel("Level", bar.RectTransform, localizer.Format("lv_progress", 3), UiStyle.FontHud);
        level.Color = UiStyle.Text;
        level.RectTransform.Stretch();

        var gaugeBack = UIBuilder.CreateImage("GaugeBack", panel.RectTransform, BarBack);
        Place(gaugeBack.RectTransform, new Vector2(520, 164), new Vector2(116, 116));
        var gauge = UIBuilder.CreateImage("Gauge", gaugeBack.RectTransform, BarFill);
        gauge.RectTransform.Stretch(8, 8, 8, 8);
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillOrigin = FillOrigin.Top;
        gauge.FillAmount = 0.7f;

        var button = UIBuilder.CreateButton("Play", panel.RectTransform, localizer.Translate("play"), ButtonColor, UiStyle.FontButton);
        Place(button.RectTransform, new Vector2(170, 40), new Vector2(300, 96));
        button.GetComponent<Image>()!.CornerRadius = UiStyle.Radius;
        button.GetComponentInChildren<Label>()!.Color = UiStyle.Text;
        foreach (var graphic in new Graphic[] { bar, fill, level, gaugeBack, gauge }) graphic.RaycastTarget = false;
        return labels;
    }

    /// <summary>Places a box by its lower-left corner, from the panel's lower-left corner.</summary>
    private static void Place(RectTransform rect, Vector2 lowerLeft, Vector2 size)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = lowerLeft;
        rect.SizeDelta = size;
    }
}
