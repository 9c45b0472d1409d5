/*
 * Assembles the rating canvas in code and returns the manager that opens it. Build creates the
 * manager and the canvas, then BuildTemplate makes one switched-off popup and fills in its
 * references as each element is created. RateManager later instantiates that template under the
 * same canvas. The listeners and the game's name are not set here; RatePackage adds them when it
 * starts and shows.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Scenes;
using Campfire.Game.UI;

namespace Campfire.Game.Services;

/// <summary>
/// The rating canvas of the game scene with the prompt and its popup template: a dimmed backdrop, a bark panel
/// that slides up with the game's name, the question, five stars and, below four stars, the feedback panel.
/// </summary>
public static class RatePopupBuilder
{
    /// <summary>Over the game screens and the notices, under the boot's screens.</summary>
    public const int SortingOrder = 30;

    public const string StarSprite = "rate_star";
    public const float StarSize = 88f;

    private static readonly Vector2 PanelSize = new(640f, 600f);

    public static RateManager Build(Transform parent)
    {
        var manager = GameObject.CreateChild("RateManager", parent).AddComponent<RateManager>();
        var canvas = ScreenKit.Canvas("RateCanvas", SortingOrder, null);
        // RateManager destroys this canvas at its start if the install has already rated, and
        // ShowRate refuses to run once it is gone.
        manager.canvasTrans = canvas.Transform;
        manager.ratePackage = BuildTemplate(canvas.RectTransform);
        return manager;
    }

    private static RatePackage BuildTemplate(RectTransform canvas)
    {
        var root = ScreenKit.Fill("RatePopup", canvas);
        var popup = root.GameObject.AddComponent<RatePackage>();
        // This is the whole rating canvas, so RatePackage switches it on and off together with the
        // popup.
        popup.canvas = canvas.GameObject;
        popup.canvasGroup = root.GameObject.AddComponent<CanvasGroup>();
        var backdrop = ScreenKit.FillBox("Backdrop", root, UiStyle.Dim);
        popup.btnBackdrop = backdrop.GameObject.AddComponent<Button>();

        var container = UIBuilder.CreateRect("Container", root);
        container.SizeDelta = PanelSize;
        popup.container = container;
        ScreenKit.FillBox("Panel", container, UiStyle.PopupPanel).CornerRadius = UiStyle.RadiusPanel;
        var title = ScreenKit.Text("Name", container, string.Empty, UiStyle.FontTitle, new Vector2(0f, 220f), new Vector2(560f, 80f));
        title.Color = UiStyle.Gold;
        title.MinFontSize = UiStyle.FontMin;
        popup.txtNameGame = title;
        var question = ScreenKit.Text("Question", container, "rate_question", UiStyle.FontBody, new Vector2(0f, 120f), new Vector2(560f, 100f));
        question.MinFontSize = UiStyle.FontMin;
        popup.titleObject = question.GameObject;

        // An empty marker for the star row's place during feedback: ShowFeedback moves the row
        // from Y 10 to Y 130, where the question stood before it was hidden.
        popup.topPoint = UIBuilder.CreateRect("TopPoint", container, new Vector2(0f, 130f), Vector2.Zero);
        // Five stars and the four gaps between them: 440 plus four times the gap.
        var row = UIBuilder.CreateRect("Stars", container, new Vector2(0f, 10f), new Vector2(5 * StarSize + 4 * UiStyle.Gap, StarSize));
        popup.starRow = row;
        // Stars must be added from left to right, because RatePackage takes the position in the
        // list as the star's value.
        for (var i = 0; i < 5; i++) AddStar(popup, row, i);

        var feedback = UIBuilder.CreateRect("Feedback", container, new Vector2(0f, -120f), new Vector2(560f, 260f));
        // Zero scale keeps the panel out of sight until ShowFeedback grows it to 1.
        feedback.Transform.LocalScale = Vector3.Zero;
        popup.feedbackObj = feedback;
        var ask = ScreenKit.Text("Ask", feedback, "rate_feedback", UiStyle.FontBody, new Vector2(0f, 80f), new Vector2(540f, 80f));
        ask.MinFontSize = UiStyle.FontMin;
        ScreenKit.Box("Field", feedback, UiStyle.Well, new Vector2(0f, -10f), new Vector2(520f, 80f), UiStyle.RadiusTile).RaycastTarget = false;

        // The gray and the live submit button share this spot, so only one may be active. The gray
        // one shows first, and OnStarClick swaps them.
        var submitPosition = new Vector2(0f, -230f);
        popup.objSubmitGray = ScreenKit.Button("SubmitGray", container, "rate_submit", UiStyle.Ash, submitPosition, UiStyle.PrimaryButtonSize).GameObject;
        popup.objSubmitGray.GetComponent<ButtonEffect>()!.Interactable = false;
        var submit = ScreenKit.Button("Submit", container, "rate_submit", UiStyle.Ember, submitPosition, UiStyle.PrimaryButtonSize);
        popup.btnSubmit = submit;
        popup.objSubmitGreen = submit.GameObject;
        submit.GameObject.SetActive(false);

        // The template stays off; ShowPopup switches on the copy it is called on.
        root.GameObject.SetActive(false);
        return popup;
    }

    private static void AddStar(RatePackage popup, RectTransform row, int index)
    {
        // Centres the row on the third star: index 2 gives 0, index 0 gives minus two steps and
        // index 4 plus two, a step being 88 plus the gap.
        var x = (index - 2) * (StarSize + UiStyle.Gap);
        var star = ScreenKit.Box("Star" + (index + 1), row, UiStyle.Ash, new Vector2(x, 0f), new Vector2(StarSize, StarSize));
        star.Sprite = new Sprite(StarSprite, 128, 128);
        var button = star.GameObject.AddComponent<ButtonEffect>();
        popup.starButtons.Add(button);
        var lit = ScreenKit.FillBox("On", star.RectTransform, UiStyle.Gold);
        lit.Sprite = star.Sprite;
        // The lit star covers the button, so it must let taps through to it.
        lit.RaycastTarget = false;
        lit.GameObject.SetActive(false);
        // Added in step with starButtons, so the same index means the same star in both lists.
        popup.starsOn.Add(lit.GameObject);
    }
}
