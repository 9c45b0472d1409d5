using System.Numerics;
using Campfire.Desktop.Rendering;
using Campfire.Desktop.Ui;
using Campfire.Desktop.Windowing;
using Campfire.Engine;
using Campfire.Engine.UI;
using Xunit.Abstractions;

namespace Campfire.Desktop.Tests.Rendering;

/// <summary>A world-space canvas painted on a board is hidden by what stands in front of it, and by nothing behind.</summary>
[Collection(DesktopCollection.Name)]
public sealed class WorldCanvasDepthTests
{
    private const int Width = 360;
    private const int Height = 640;
    private static readonly Color Face = new(1f, 0f, 1f);
    private readonly ITestOutputHelper output;

    public WorldCanvasDepthTests(ITestOutputHelper output) => this.output = output;

    [SkippableTheory]
    [InlineData(50f)]
    [InlineData(0f)]
    [InlineData(-50f)]
    public void A_box_in_front_of_a_board_hides_its_face_and_the_board_under_the_face_does_not(float boardTurn)
    {
        using var window = GameWindow.TryOpen(new WindowSize(Width, Height), out var failure);
        if (!DisplayRequirement.Check(window is not null, failure, output)) return;
        using var host = new HeadlessHost();
        GameObject? near = null;
        Campfire.Engine.Camera? camera = null;
        host.App.Scenes.Register(0, "Board", _ =>
        {
            var look = App.Current.RenderSettings;
            look.FogEnabled = false;
            look.AmbientColor = Color.White;
            look.SkyTint = new Color(0.05f, 0.05f, 0.1f);
            var eye = new GameObject("Camera") { Tag = Campfire.Engine.Camera.MainCameraTag };
            eye.Transform.Position = new Vector3(0f, 1f, -10f);
            eye.Transform.LookAt(new Vector3(0f, 1f, 0f), Vector3.UnitY);
            camera = eye.AddComponent<Campfire.Engine.Camera>();

            // A white board turned about its post, the canvas a little in front of its face like the camp's boards.
            var post = new GameObject("Post");
            post.Transform.Position = new Vector3(0f, 1f, 0f);
            post.Transform.LocalEulerAngles = new Vector3(0f, boardTurn, 0f);
            var board = TestScenes.AddBox(Vector3.Zero, new Vector3(3f, 3f, 0.08f), Color.White, unlit: true);
            board.Transform.SetParent(post.Transform, worldPositionStays: false);
            var canvas = UIBuilder.CreateWorldCanvas("Face", post.Transform, new Vector2(300f, 300f));
            canvas.Transform.LocalPosition = new Vector3(0f, 0f, -0.06f);
            var face = UIBuilder.CreateImage("Paint", canvas.RectTransform, Face);
            face.RectTransform.Stretch();
            near = TestScenes.AddBox(new Vector3(-0.5f, 1f, -4f), new Vector3(0.5f), Color.Red, unlit: true);
        });
        host.App.Scenes.LoadScene(0);
        using var ui = DesktopUi.Attach(host.App);
        using var renderer = new SceneRenderer();
        var picture = WindowCapture.Capture(host, renderer, frames: 3, ui);
        output.WriteLine($"Saved {WindowCapture.Save(picture, $"world-canvas-depth-{boardTurn:0}.png")}");

        var screen = new Vector2(Width, Height);
        Assert.True(camera!.TryWorldToScreenPoint(near!.Transform.Position, screen, out var box, out _));
        AssertColorAt(picture, box, Color.Red, "the box in front of the board");
        // Either side of the box, on the face: the turned board comes nearer than the canvas's point on one side.
        AssertColorAt(picture, new Vector2(Width / 2f + 55f, Height / 2f), Face, "the face right of the middle");
        AssertColorAt(picture, new Vector2(Width / 2f - 55f, Height / 2f + 50f), Face, "the face left of the middle");
    }

    /// <summary>A screen point (from the bottom) in the picture (rows from the top).</summary>
    private static void AssertColorAt(CapturedFrame picture, Vector2 point, Color expected, string what)
    {
        var seen = picture[(int)point.X, Height - 1 - (int)point.Y];
        Assert.True(Pixels.Distance(seen, Pixels.From(expected)) <= 24, $"{what} at {point} is {Pixels.Describe(seen)}");
    }
}
