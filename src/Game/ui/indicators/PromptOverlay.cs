/*
 * Builds the click and hold prompts in code and hands them to the controller. Assemble makes one
 * canvas under the controller, has Prompt build a button for each kind on it, and wraps each
 * button in a Carrier, whose indicator is what the controller keeps. Prompt also fills the fields
 * of Kelvo_ButtonIndicator, which later drives the fade, the label's slide, the ring and the ad
 * badge through them. Each call builds a new canvas and new prompts and overwrites the
 * controller's two indicators.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Indicators;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>
/// Assembles the world prompts the way an editor scene holds them: a canvas that follows the world (under the HUD,
/// the popups and the notices) with the click and the hold buttons, each carried by a world-to-screen indicator.
/// Both prompts start hidden. The health bar template of the pool comes with the enemies.
/// </summary>
public static class PromptOverlay
{
    public const int SortingOrder = 5;

    /// <summary>How far above its object a prompt shows.</summary>
    public static readonly Vector3 PromptOffset = new(0f, 1.2f, 0f);

    public static readonly Color ButtonColor = UiStyle.TextBacking;
    public static readonly Color LabelBoxColor = UiStyle.Parchment;
    public static readonly Color LabelColor = UiStyle.PopupPanel;
    public static readonly Color RingColor = UiStyle.Gold;
    public static readonly Color AdColor = UiStyle.Ember;

    public static void Assemble(Kelvo_IndicatorController controller)
    {
        var canvas = UIBuilder.CreateCanvas("Prompts", SortingOrder);
        canvas.FollowsWorld = true;
        canvas.GameObject.AddComponent<CanvasScalerFitter>();
        canvas.Transform.SetParent(controller.Transform, false);
        var root = canvas.RectTransform;
        controller.clickButtonIndicator = Carrier("ClickIndicator", controller.Transform, Prompt<Kelvo_ButtonClickIndicator>("ClickPrompt", root));
        controller.holdButtonIndicator = Carrier("HoldIndicator", controller.Transform, Prompt<Kelvo_ButtonHoldIndicator>("HoldPrompt", root));
    }

    private static WaypointIndicator Carrier(string name, Transform parent, RectTransform marker)
    {
        var carrier = GameObject.CreateChild(name, parent).AddComponent<WaypointIndicator>();
        carrier.Marker = marker;
        carrier.WorldOffset = PromptOffset;
        carrier.EdgeMargin = 90f;
        carrier.Visible = false;
        return carrier;
    }

    /// <summary>
    /// The parts wired here are fields of the shared base class, so one builder serves both kinds;
    /// T only decides how the button answers the pointer.
    /// </summary>
    private static RectTransform Prompt<T>(string name, RectTransform root) where T : Kelvo_ButtonIndicator, new()
    {
        var button = UIBuilder.CreateImage(name, root, ButtonColor);
        // Half the 96 side, which rounds the square into a circle; the ring does the same with 40
        // on 80.
        button.CornerRadius = 48f;
        button.RectTransform.SizeDelta = new Vector2(96f, 96f);
        var group = button.GameObject.AddComponent<CanvasGroup>();
        // Enable fades from the current alpha to 1, so starting at 0 makes the first showing a
        // fade in.
        group.Alpha = 0f;
        var prompt = button.GameObject.AddComponent<T>();
        prompt.canvasGroupDisplay = group;

        var ring = UIBuilder.CreateImage("Fill", button.RectTransform, RingColor);
        // The images laid over the button ignore raycasts, leaving the press to the button's own
        // image, whose object carries the pointer handlers.
        ring.RaycastTarget = false;
        ring.CornerRadius = 40f;
        ring.RectTransform.SizeDelta = new Vector2(80f, 80f);
        // The hold prompt writes its progress to FillAmount: 0.5 s of a 1 s hold draws half the
        // circle. The click prompt only ever sets it to 0.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0f;
        prompt.fill = ring;

        var hand = UIBuilder.CreateImage("Hand", button.RectTransform, LabelBoxColor);
        hand.RaycastTarget = false;
        hand.CornerRadius = 16f;
        hand.RectTransform.SizeDelta = new Vector2(34f, 34f);

        var box = UIBuilder.CreateImage("Text", button.RectTransform, LabelBoxColor);
        box.RaycastTarget = false;
        box.CornerRadius = 14f;
        box.RectTransform.SizeDelta = new Vector2(190f, 56f);
        // The label's resting place, which must be set before the first Enable: that call records
        // x = 150, puts the box at 0 and slides it back out to 150.
        box.RectTransform.AnchoredPosition = new Vector2(150f, 0f);
        prompt.rectText = box.RectTransform;
        var label = UIBuilder.CreateLabel("Name", box.RectTransform, string.Empty, 30f);
        label.Color = LabelColor;
        label.AutoSize = true;
        label.MinFontSize = 14f;
        label.RectTransform.Stretch(10f, 10f, 4f, 4f);
        prompt.nameText = label;

        var ad = UIBuilder.CreateImage("Ads", button.RectTransform, AdColor);
        ad.RaycastTarget = false;
        ad.CornerRadius = 8f;
        ad.RectTransform.SizeDelta = new Vector2(40f, 26f);
        ad.RectTransform.AnchoredPosition = new Vector2(-36f, 38f);
        var adLabel = UIBuilder.CreateLabel("AD", ad.RectTransform, "AD", 18f);
        adLabel.RectTransform.Stretch();
        // Enable switches the badge on or off at each showing.
        ad.GameObject.SetActive(false);
        prompt.adsIcon = ad.GameObject;

        // Enable changes the alpha but does not activate the object, so showing a prompt takes
        // both steps.
        button.GameObject.SetActive(false);
        return button.RectTransform;
    }
}
