using System.Numerics;
using Campfire.Desktop.Rendering;
using Campfire.Desktop.Ui;
using Campfire.Desktop.Windowing;
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Player;
using Campfire.Game.World;
using Raylib_cs;

namespace Campfire.Bench.Scene;

/// <summary>
/// Pictures of the real camp drawn in the window: the figures' faces up close by day and at night (the player
/// with a raider, an archer and a wolf beside them), and the camp at night from above the fire, which the loading
/// screens show. Run: <c>dotnet run -c Release --project bench/Campfire.Bench -- pictures [--out DIR] [--loading FILE]</c>;
/// the loading picture is written to <c>assets/sprites/loading_camp.png</c> by default.
/// </summary>
public static class ScenePictures
{
    public const string Command = "pictures";

    /// <summary>The loading picture's size: half the reference canvas, enough for a backdrop under the bar and title.</summary>
    public const int LoadingWidth = 360;
    public const int LoadingHeight = 640;

    private const float Step = 1f / 60f;

    private static readonly string[] Guests = { "native_melee", "native_range", "wolf" };

    public static int Run(string[] args)
    {
        var output = Option(args, "--out") ?? Path.Combine(Path.GetTempPath(), "campfire-pictures");
        var loading = Option(args, "--loading") ?? Path.Combine(RepositoryRoot(), "assets", "sprites", "loading_camp.png");
        using var window = GameWindow.TryOpen();
        if (window is null)
        {
            Console.Error.WriteLine("No window could be opened (run under xvfb-run)");
            return 1;
        }

        foreach (var (phase, environment) in new[] { ("day", 0), ("night", 1) })
        {
            Shoot(window, environment, app => CloseUp(app), Path.Combine(output, $"faces-{phase}.png"), 0, PlaceGuests);
            Shoot(window, environment, app => BeforeTheBoard(app), Path.Combine(output, $"board-{phase}.png"), 0, PlaceBoardReader, withInterface: true);
            if (environment == 1) Shoot(window, environment, app => OverTheFire(app), loading, LoadingWidth, PlaceCampers);
        }

        return 0;
    }

    /// <summary>
    /// Plays into the camp, lets <paramref name="props"/> place what the picture needs, lets <paramref name="pose"/>
    /// place the eye each frame, and saves the scene alone, or with the interface over it (past the tutorial).
    /// </summary>
    private static void Shoot(GameWindow window, int environment, Action<App> pose, string path, int width, Action<App> props, bool withInterface = false)
    {
        var folder = Path.Combine(Path.GetTempPath(), "campfire-pictures-" + Guid.NewGuid().ToString("N"));
        var store = CampLaunch.Store(environment);
        if (withInterface) CampLaunch.PastTutorial(store);
        using var host = new HeadlessHost(store);
        var app = host.App;
        app.Settings.DataDirectory = folder;
        using var renderer = new SceneRenderer();
        using var ui = DesktopUi.Attach(app);
        Campfire.Desktop.GameLaunch.Start(app);
        CampLaunch.StepIntoCamp(app, () => ui.BeforeStep(app, window.Width, window.Height, mouse: null));
        for (var i = 0; i < 60 * 12; i++)
        {
            if (withInterface) CampLaunch.CloseShownAd();
            ui.BeforeStep(app, window.Width, window.Height, mouse: null);
            app.Step(Step);
        }

        props(app);
        // Enough frames for the still scenery to be merged around the new eye.
        for (var i = 0; i < 90; i++)
        {
            if (withInterface) CampLaunch.CloseShownAd();
            ui.BeforeStep(app, window.Width, window.Height, mouse: null);
            app.Step(Step);
            pose(app);
            Raylib.BeginDrawing();
            renderer.Draw(app);
            if (withInterface) ui.Draw(app);
            if (i < 89)
            {
                Raylib.EndDrawing();
                continue;
            }

            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            Save(image, path, width);
        }

        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void Save(Image image, string path, int width)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        if (width > 0)
        {
            // Cut to the canvas's shape, then shrink.
            var height = (int)(image.Width * (float)LoadingHeight / LoadingWidth);
            var top = Math.Max(0, (image.Height - height) / 2);
            Raylib.ImageCrop(ref image, new Rectangle(0, top, image.Width, Math.Min(height, image.Height)));
            Raylib.ImageResize(ref image, LoadingWidth, LoadingHeight);
        }

        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        Console.WriteLine(Raylib.ExportImage(image, path) ? $"Saved {path}" : $"Could not save {path}");
        Raylib.UnloadImage(image);
    }

    /// <summary>The player's face and the guests beside them, from a little in front and above.</summary>
    private static void CloseUp(App app)
    {
        var player = Player(app);
        if (player is null) return;
        var forward = player.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var target = player.Position + new Vector3(0f, 1.3f, 0f) + right * 1.2f;
        var eye = target + forward * 5.2f + new Vector3(0f, 0.4f, 0f);
        Place(eye, target);
    }

    /// <summary>The camp's information board from a few steps in front, someone standing between it and the eye.</summary>
    private static void BeforeTheBoard(App app)
    {
        if (Board(app) is not { } board) return;
        var front = FrontOf(board);
        Place(board.Position + front * 7f + new Vector3(0f, 0.6f, 0f), board.Position - new Vector3(0f, 0.4f, 0f));
    }

    private static void PlaceBoardReader(App app)
    {
        if (Board(app) is not { } board) return;
        var reader = new GameObject("Reader");
        var front = FrontOf(board);
        reader.Transform.Position = (board.Position + front * 2.5f + Vector3.Cross(Vector3.UnitY, front) * 0.4f) with { Y = 0f };
        reader.Transform.LookAt(reader.Transform.Position - front);
        reader.AddComponent<PlayerFigure>().Build();
    }

    /// <summary>The information board's face: the world-space canvas on the board by the camp.</summary>
    private static Campfire.Engine.Transform? Board(App app)
    {
        foreach (var canvas in app.FindObjectsOfType<Campfire.Engine.UI.Canvas>())
        {
            if (canvas.RenderMode == Campfire.Engine.UI.CanvasRenderMode.WorldSpace && canvas.Transform.Parent?.GameObject.Name == "InformationBoard")
                return canvas.Transform;
        }

        return null;
    }

    /// <summary>The level direction the board's face looks out to.</summary>
    private static Vector3 FrontOf(Campfire.Engine.Transform face)
    {
        var front = (face.Position - face.Parent!.Position) with { Y = 0f };
        return front.LengthSquared() > 1e-6f ? Vector3.Normalize(front) : Vector3.UnitZ;
    }

    /// <summary>The camp at night from high behind the fire, the fire a little below the middle.</summary>
    private static void OverTheFire(App app)
    {
        var fire = app.FindObjectsOfType<Kelvo_Campfire>().FirstOrDefault();
        if (fire is null) return;
        var centre = fire.Transform.Position;
        var eye = centre + new Vector3(5f, 4.2f, -7.5f);
        Place(eye, centre + new Vector3(-0.6f, 0.9f, 1.2f));
    }

    /// <summary>A figure warming itself at the fire, and a wolf watching from the edge of its light.</summary>
    private static void PlaceCampers(App app)
    {
        var fire = app.FindObjectsOfType<Kelvo_Campfire>().FirstOrDefault();
        if (fire is null) return;
        var centre = fire.Transform.Position with { Y = 0f };
        var camper = new GameObject("Camper");
        camper.Transform.Position = centre + new Vector3(1.5f, 0f, -0.4f);
        camper.Transform.LookAt(centre);
        camper.AddComponent<PlayerFigure>().Build();
        if (EnemyKinds.Load().Figure("wolf") is { } wolfData)
        {
            var wolf = new GameObject("Watcher");
            wolf.Transform.Position = centre + new Vector3(-4.2f, 0f, 2.6f);
            wolf.Transform.LookAt(centre);
            wolf.AddComponent<EnemyFigure>().Build(wolfData, 1f);
        }
    }

    /// <summary>A raider, an archer and a wolf in a row at the player's side, facing where the player faces.</summary>
    private static void PlaceGuests(App app)
    {
        var player = Player(app);
        if (player is null) return;
        var kinds = EnemyKinds.Load();
        var forward = player.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        for (var i = 0; i < Guests.Length; i++)
        {
            var data = kinds.Figure(Guests[i]);
            if (data is null) continue;
            var guest = new GameObject("Guest " + Guests[i]);
            guest.Transform.Position = player.Position + right * (0.75f + 0.75f * (i + 1)) - forward * (0.3f * i);
            guest.Transform.Rotation = player.Rotation;
            guest.AddComponent<EnemyFigure>().Build(data, 1.8f);
        }
    }

    private static Campfire.Engine.Transform? Player(App app) =>
        Kelvo_WorldController.Current?.playerBehavior?.Transform;

    private static void Place(Vector3 eye, Vector3 target)
    {
        var camera = Campfire.Engine.Camera.Main;
        if (camera is null) return;
        camera.Transform.Position = eye;
        camera.Transform.LookAt(target);
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Campfire.slnx"))) return dir.FullName;
        }

        return Directory.GetCurrentDirectory();
    }

    private static string? Option(string[] args, string name)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }
}
