/*
 * Assembles the bar's object tree and wires its parts together. The root holds the canvas and the
 * health numbers, while the child "View" holds the fading group and the bar's look. Health changes
 * go from Kelvo_HealthBehavior to Kelvo_HealthbarBehaviour, which drives the two fill images. The
 * split matters because switching the bar off deactivates only the view, leaving the root active.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.UI;

namespace Campfire.Game.Enemies;

/// <summary>
/// The enemies' health bar as the indicator controller pools it: a world-space canvas holding the health, and
/// under it the view (a dark back, the trailing band and the red fill) that fades as a whole.
/// </summary>
public static class HealthBarTemplate
{
    public static readonly Vector2 Size = new(120f, 16f);
    public static readonly Color Back = UiStyle.TextBacking;
    public static readonly Color Fill = UiStyle.HealthFill;
    public static readonly Color Trail = UiStyle.FillHighlight;

    public static GameObject Create()
    {
        var template = GameObject.CreateTemplate("HealthBar");
        template.Layer = UILayer.Index;
        var rect = template.AddComponent<RectTransform>();
        rect.SizeDelta = Size;
        var canvas = template.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.ReferenceDistance = 10f;
        canvas.KeepOnScreen = true;
        var health = template.AddComponent<Kelvo_HealthBehavior>();

        var view = UIBuilder.CreateRect("View", rect);
        view.Stretch();
        var group = view.GameObject.AddComponent<CanvasGroup>();
        // Starts invisible; the bar fades in once a health change leaves it below full.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var bar = view.GameObject.AddComponent<Kelvo_HealthbarBehaviour>();
        bar.healthBarCanvasGroup = group;
        // Initialise paints the fill image with this colour, so without this line the bar would
        // take the behaviour's own default instead of Fill.
        bar.standartHealthbarColor = Fill;

        var back = UIBuilder.CreateImage("Back", view, Back);
        back.RaycastTarget = false;
        back.CornerRadius = 6f;
        back.RectTransform.Stretch();
        bar.maskFillImage = FillImage("Trail", back.RectTransform, Trail);
        bar.healthFillImage = FillImage("Fill", back.RectTransform, Fill);
        // Without this link the health numbers would still change, but the bar would never show
        // it.
        health.healthbar = bar;
        return template;
    }

    private static Image FillImage(string name, RectTransform parent, Color color)
    {
        var image = UIBuilder.CreateImage(name, parent, color);
        image.RaycastTarget = false;
        image.CornerRadius = 6f;
        image.RectTransform.Stretch(2f, 2f, 2f, 2f);
        // The filled type makes FillAmount cut the image's width. After a hit from 50 to 35 of 50,
        // the fill drops to 0.7 at once while the trail shrinks from 1 to 0.7, showing the loss
        // between them.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 1f;
        return image;
    }
}
