/*
 * Builds the UI objects that the boot shows over the game and wires them to the components that
 * use them. Build is the entry point: it creates one canvas under the boot object, passes that
 * canvas's root rectangle to a private builder for each screen, and stores what they return in the
 * fields of the given InitGame, which must therefore exist first. The consent form is the
 * exception, with a canvas of its own and its references held by ConsentForm. The two loading
 * screens share the helpers for the camp picture and the bar.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Services;
using Campfire.Game.UI;

namespace Campfire.Game.Scenes;

/// <summary>
/// The boot object's screens, on a canvas above the game's: the first loading screen with its picture of the camp
/// and its bar, the reload screen, the wipe, the resume-ad cover, the toasts and the consent form.
/// </summary>
public static class BootScreens
{
    /// <summary>
    /// Higher than the game canvas's order of 0, so a boot screen covers the game, and lower than
    /// the consent canvas's, so the consent form covers both.
    /// </summary>
    public const int SortingOrder = 100;
    public const int ConsentSortingOrder = 200;
    /// <summary>
    /// Sets the length of both toast arrays and the number of rows built; each further slot sits 92
    /// units lower.
    /// </summary>
    public const int ToastSlots = 3;

    /// <summary>The wipe's panels move by fixed distances; scaled up they clear a 720 x 1280 screen.</summary>
    public const float WipeScale = 1.2f;

    public static readonly Color Night = UiStyle.LoadingBackdrop;
    public static readonly Color BarFrame = UiStyle.BarFrame;

    /// <summary>The loading screens' picture of the camp (assets/sprites), and its pixels.</summary>
    public const string CampPictureSprite = "loading_camp";
    /// <summary>
    /// Half of ReferenceSize on both axes, so the picture keeps its 9:16 shape when it is laid out
    /// at 720 x 1280.
    /// </summary>
    public static readonly (int X, int Y) CampPicturePixels = (360, 640);

    /// <summary>
    /// The size of the fill alone; AddBar makes the frame 12 units larger each way, 432 x 46, which
    /// leaves a 6 unit border around the fill.
    /// </summary>
    private static readonly Vector2 BarSize = new(420f, 34f);
    private static readonly Vector2 ReferenceSize = new(720f, 1280f);

    public static void Build(InitGame init, Transform boot)
    {
        var canvas = ScreenKit.Canvas("BootCanvas", SortingOrder, boot);
        var root = canvas.RectTransform;

        // The first loading screen is kept as a plain object with its fill stored separately on
        // InitGame, while the reload screen and the wipe are kept as components that hold their
        // own parts.
        init.loadingFirst = BuildFirstLoading(init, root);
        init.uiLoadingInit = BuildReloadScreen(root);
        init.uiLoadingFade = BuildWipe(root);
        init.loadingAoa = BuildAoaCover(root);
        AdScreens.Build(init, root, boot);
        BuildToasts(init, root);
        BuildConsentForm(boot);
        // The store's own update flow, beside the game's forced-update screen.
        boot.GameObject.AddComponent<ForceUpdate>();
    }

    private static GameObject BuildFirstLoading(InitGame init, RectTransform root)
    {
        var screen = ScreenKit.Fill("LoadingFirst", root);
        ScreenKit.FillBox("Background", screen, Night);
        AddCampPicture(screen, root);
        ScreenKit.Text("Title", screen, "game_title", 88f, new Vector2(0f, 330f), new Vector2(640f, 130f));
        // Only the fill is needed here, since the bar stays where it is placed; the position
        // counts up from the bottom edge because AddBar anchors the frame there.
        var (_, fill) = AddBar(screen, new Vector2(0f, 107f));
        init.fillProcess = fill;
        // ScreenKit.Text sets only position and size, so the anchors are moved afterwards to the
        // bottom centre. The 160 is then measured from the bottom edge, which keeps the caption 53
        // units above the bar's position on screens of any height.
        ScreenKit.Text("Loading", screen, "loading", 30f, new Vector2(0f, 160f), new Vector2(500f, 50f)).RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }

    private static UILoadingInit BuildReloadScreen(RectTransform root)
    {
        var screen = ScreenKit.Fill("UILoadingInit", root);
        var loading = screen.GameObject.AddComponent<UILoadingInit>();
        ScreenKit.FillBox("Background", screen, Night);
        AddCampPicture(screen, root);
        // UILoadingInit receives the frame as well as the fill, and the starting position is its
        // own constant, so a change to BarCentred moves the bar built here too.
        var (frame, fill) = AddBar(screen, UILoadingInit.BarCentred);
        loading.bgFill = frame;
        loading.fill = fill;
        ScreenKit.Text("Loading", screen, "loading", 30f, new Vector2(0f, 160f), new Vector2(500f, 50f)).RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        screen.GameObject.SetActive(false);
        return loading;
    }

    private static UILoadingFade BuildWipe(RectTransform root)
    {
        var screen = ScreenKit.Fill("UILoadingFade", root);
        var wipe = screen.GameObject.AddComponent<UILoadingFade>();
        // The panels hang from this inner rectangle so that WipeScale enlarges their sizes and
        // their travel together, while the screen's own rectangle keeps its scale.
        var stage = UIBuilder.CreateRect("Panels", screen);
        stage.SizeDelta = new Vector2(720f, 1280f);
        stage.LocalScale = new Vector2(WipeScale, WipeScale);
        // Each pivot lies on the panel's inner edge, so the rest position says where that edge is:
        // the left panel's right edge rests at -OpenX and the panel reaches outwards from there.
        // At x = 0 the left and right panels would meet on the centre line, each 720 x 1.2 = 864
        // units wide. The top and bottom panels do the same along y.
        wipe.left = WipePanel(stage, "Left", new Vector2(1f, 0.5f), new Vector2(-UILoadingFade.OpenX, 0f), new Vector2(720f, 1400f));
        wipe.right = WipePanel(stage, "Right", new Vector2(0f, 0.5f), new Vector2(UILoadingFade.OpenX, 0f), new Vector2(720f, 1400f));
        wipe.top = WipePanel(stage, "Top", new Vector2(0.5f, 0f), new Vector2(0f, UILoadingFade.OpenY), new Vector2(1600f, 720f));
        wipe.bot = WipePanel(stage, "Bottom", new Vector2(0.5f, 1f), new Vector2(0f, -UILoadingFade.OpenY), new Vector2(1600f, 720f));
        screen.GameObject.SetActive(false);
        return wipe;
    }

    private static RectTransform WipePanel(RectTransform stage, string name, Vector2 pivot, Vector2 rest, Vector2 size)
    {
        var panel = UIBuilder.CreateImage(name, stage, Color.Black).RectTransform;
        panel.Pivot = pivot;
        panel.SizeDelta = size;
        panel.AnchoredPosition = rest;
        return panel;
    }

    private static GameObject BuildAoaCover(RectTransform root)
    {
        var cover = ScreenKit.FillBox("LoadingAoa", root, Color.Black);
        ScreenKit.Text("Loading", cover.RectTransform, "loading", 34f, Vector2.Zero, new Vector2(500f, 60f));
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }

    private static void BuildToasts(InitGame init, RectTransform root)
    {
        // The two arrays run in parallel: index i must give the box and the label of the same
        // toast.
        var slots = new GameObject?[ToastSlots];
        var labels = new Label?[ToastSlots];
        for (var i = 0; i < ToastSlots; i++)
        {
            // Rows go downwards from 330: the three slots sit at 330, 238 and 146. A step of 92
            // with a height of 76 leaves a gap of 16.
            var slot = ScreenKit.Box("Toast" + i, root, UiStyle.ToastBacking, new Vector2(0f, 330f - i * 92f), new Vector2(580f, 76f), 22f);
            // Keeps the toast's backing from taking touches meant for what lies under it.
            slot.RaycastTarget = false;
            // With an empty term ScreenKit.Text attaches no LocalizedLabel, so the label is free
            // for text set at run time.
            labels[i] = ScreenKit.Text("Text", slot.RectTransform, string.Empty, 30f, Vector2.Zero, new Vector2(560f, 70f));
            slots[i] = slot.GameObject;
            slot.GameObject.SetActive(false);
        }

        init.notifies = slots;
        init.txtNotifies = labels;
    }

    private static void BuildConsentForm(Transform boot)
    {
        var canvas = ScreenKit.Canvas("ConsentCanvas", ConsentSortingOrder, boot);
        // The component sits on the canvas object and the panel is a child, so switching the panel
        // off leaves the component's own object active.
        var form = canvas.GameObject.AddComponent<ConsentForm>();
        var panel = ScreenKit.Fill("ConsentForm", canvas.RectTransform);
        ScreenKit.FillBox("Background", panel, UiStyle.Dim);
        var box = ScreenKit.Box("Panel", panel, UiStyle.PopupPanel, Vector2.Zero, new Vector2(620f, 640f), UiStyle.RadiusPanel).RectTransform;
        ScreenKit.Text("Title", box, "consent_title", 48f, new Vector2(0f, 240f), new Vector2(560f, 80f));
        ScreenKit.Text("Body", box, "consent_text", 30f, new Vector2(0f, 40f), new Vector2(540f, 280f));
        // Accept covers -100 to -190 and Decline -208 to -288, inside the box's lower edge at
        // -320; the body text ends at -100, so a taller body would run into Accept.
        form.acceptButton = ScreenKit.Button("Accept", box, "consent_accept", UiStyle.Ember, new Vector2(0f, -145f), new Vector2(420f, 90f));
        form.declineButton = ScreenKit.Button("Decline", box, "consent_decline", UiStyle.Ash, new Vector2(0f, -248f), new Vector2(420f, 80f));
        form.panel = panel.GameObject;
    }

    /// <summary>
    /// The camp at night, drawn from the game's own scene, covering the screen at its own shape over the night
    /// backdrop; its dark sky holds the title and its dark ground the bar.
    /// </summary>
    private static void AddCampPicture(RectTransform screen, RectTransform root)
    {
        var picture = ScreenKit.Box("CampPicture", screen, Color.White, Vector2.Zero, ReferenceSize);
        picture.Sprite = new Sprite(CampPictureSprite, CampPicturePixels.X, CampPicturePixels.Y);
        picture.RaycastTarget = false;
        var fitter = screen.GameObject.AddComponent<SizeBgInit>();
        fitter.bg = picture.RectTransform;
        // The scaler is looked up on root itself, so root has to be the canvas's own rectangle and
        // not a screen inside it.
        fitter.canvasScaler = root.GetComponent<CanvasScaler>();
    }

    /// <summary>A bar anchored at the bottom centre: its dark frame and the fill inside it.</summary>
    private static (RectTransform Frame, Image Fill) AddBar(RectTransform screen, Vector2 position)
    {
        // The corner radii are half the heights, 23 of 46 for the frame and 17 of 34 for the fill,
        // which gives both round ends; change them together with BarSize.
        var frame = ScreenKit.Box("BarFrame", screen, BarFrame, position, BarSize + new Vector2(12f, 12f), 23f).RectTransform;
        frame.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        var fill = ScreenKit.Box("Bar", frame, UiStyle.Ember, Vector2.Zero, BarSize, 17f);
        // Progress is shown by cutting the image and not by resizing it: a FillAmount of 0.5 shows
        // the left 210 of 420 units. It starts empty.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        return (frame, fill);
    }
}
