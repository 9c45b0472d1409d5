using Campfire.Desktop.Rendering;
using Campfire.Desktop.Windowing;
using Campfire.Engine;

namespace Campfire.Desktop.Tests.Effects;

/// <summary>
/// Renders the effects test world in a real window: once after a second of play (so the emitter is full), and once
/// more after the line's texture offset moved half a dash, to see the pattern scroll. Saves both as PNGs.
/// </summary>
public sealed class EffectsPictures
{
    public const int Width = 360;
    public const int Height = 640;
    public const int WarmUpFrames = 60;

    public EffectsPictures()
    {
        PictureFolder = WindowCapture.PictureFolder;
        try
        {
            using var window = GameWindow.TryOpen(new WindowSize(Width, Height), out var failure);
            if (window is null)
            {
                NoWindowReason = failure;
                return;
            }

            WindowOpened = true;
            using var renderer = new SceneRenderer();
            using var host = new HeadlessHost();
            host.App.Scenes.Register(0, "Effects", EffectsTestScene.Build);
            host.App.Scenes.LoadScene(0);
            for (var frame = 0; frame < WarmUpFrames; frame++) WindowCapture.DrawFrame(host, renderer);
            ParticlesAtCapture = EffectsTestScene.Emitter!.ParticleCount;
            World = WindowCapture.DrawFrame(host, renderer, capture: true);
            EffectsTestScene.Line!.TextureOffset += new System.Numerics.Vector2(0.5f, 0f);
            Scrolled = WindowCapture.DrawFrame(host, renderer, capture: true);
            Directory.CreateDirectory(PictureFolder);
            World!.SavePng(Path.Combine(PictureFolder, "Effects.png"));
            Scrolled!.SavePng(Path.Combine(PictureFolder, "EffectsScrolled.png"));
        }
        catch (Exception ex)
        {
            RenderError = ex.ToString();
        }
    }

    public bool WindowOpened { get; }

    public string? NoWindowReason { get; }

    public string? RenderError { get; }

    public string PictureFolder { get; }

    public CapturedFrame? World { get; }

    public CapturedFrame? Scrolled { get; }

    public int ParticlesAtCapture { get; }
}
