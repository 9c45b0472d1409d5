using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Effects;
using Raylib_cs;
using Color = Campfire.Engine.Color;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// Draws the particle systems as small quads facing the camera and the line renderers as flat ribbons facing it,
/// with their pattern texture scrolled by the line's offset. Effects are unlit and see-through; the scene's fog is
/// applied to their colours, and they test against the depth of the scene without writing to it.
/// </summary>
public sealed class EffectsRenderer : IDisposable
{
    private readonly Texture2D dashes;
    private readonly Texture2D arrows;
    private bool loaded;

    /// <summary>When set, every quad drawn in a frame is added to it (for benchmarks drawing the same quads elsewhere).</summary>
    public List<EffectQuad>? Recorder { get; set; }

    /// <summary>Needs the window's GL context.</summary>
    public EffectsRenderer()
    {
        dashes = EffectsPatternTextures.Dashes();
        arrows = EffectsPatternTextures.Arrows();
        loaded = true;
    }

    /// <summary>Draws every live effect; call inside the 3D mode of the frame, after the opaque scene.</summary>
    public void Draw(App app, ViewPoint view)
    {
        var module = app.GetModule<EffectsModule>();
        if (module is null || (module.Systems.Count == 0 && module.Lines.Count == 0)) return;
        var settings = app.RenderSettings;
        var fog = new EffectsFogShade(settings);
        var eye = view.Eye;
        var forward = Vector3.Normalize(view.Camera.Target - eye);
        var right = Vector3.Normalize(Vector3.Cross(forward, view.Camera.Up));
        var up = Vector3.Cross(right, forward);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        // Walked by index: a foreach over the read-only lists would allocate an enumerator every frame.
        var lines = module.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.IsActiveAndEnabled && line.PositionCount >= 2) DrawLine(line, eye, forward, fog);
        }

        var systems = module.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.IsActiveAndEnabled && system.ParticleCount > 0) DrawParticles(system, eye, forward, right, up, fog);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (!loaded) return;
        Raylib.UnloadTexture(dashes);
        Raylib.UnloadTexture(arrows);
        loaded = false;
    }

    private void DrawParticles(ParticleSystem system, Vector3 eye, Vector3 forward, Vector3 right, Vector3 up, EffectsFogShade fog)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (var particle in system.Particles)
        {
            var centre = SpaceConversion.Point(system.WorldPosition(particle));
            var half = particle.Size * 0.5f;
            var across = right * half;
            var along = up * half;
            var color = fog.Apply(particle.Color, Depth(centre, eye, forward));
            SetColor(color);
            Vertex(centre - across - along, 0f, 1f);
            Vertex(centre + across - along, 1f, 1f);
            Vertex(centre + across + along, 1f, 0f);
            Vertex(centre - across + along, 0f, 0f);
            Recorder?.Add(new EffectQuad(
                Rlgl.GetTextureIdDefault(),
                centre - across - along,
                centre + across - along,
                centre + across + along,
                centre - across + along,
                new Vector4(0f, 1f, 1f, 1f),
                new Vector4(1f, 0f, 0f, 0f),
                color,
                color));
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawLine(LineRenderer line, Vector3 eye, Vector3 forward, EffectsFogShade fog)
    {
        var total = line.Length();
        if (total <= 1e-5f) return;
        var texture = line.Pattern switch
        {
            LinePattern.Dashes => dashes.Id,
            LinePattern.Arrows => arrows.Id,
            _ => Rlgl.GetTextureIdDefault(),
        };
        var repeat = MathF.Max(0.01f, line.PatternLength);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        var travelled = 0f;
        for (var i = 1; i < line.PositionCount; i++)
        {
            var a = SpaceConversion.Point(line.WorldPosition(i - 1));
            var b = SpaceConversion.Point(line.WorldPosition(i));
            var length = Vector3.Distance(a, b);
            if (length <= 1e-5f) continue;
            var direction = (b - a) / length;
            var toEye = eye - (a + b) * 0.5f;
            var side = Vector3.Cross(direction, toEye);
            side = side.LengthSquared() < 1e-10f ? Vector3.UnitY : Vector3.Normalize(side);
            var startShare = travelled / total;
            var endShare = (travelled + length) / total;
            var startSide = side * Width(line, startShare) * 0.5f;
            var endSide = side * Width(line, endShare) * 0.5f;
            var startColor = fog.Apply(Color.Lerp(line.StartColor, line.EndColor, startShare), Depth(a, eye, forward));
            var endColor = fog.Apply(Color.Lerp(line.StartColor, line.EndColor, endShare), Depth(b, eye, forward));
            var u0 = travelled / repeat + line.TextureOffset.X;
            var u1 = (travelled + length) / repeat + line.TextureOffset.X;
            var v0 = line.TextureOffset.Y;
            var v1 = 1f + line.TextureOffset.Y;

            SetColor(startColor);
            Vertex(a - startSide, u0, v0);
            Vertex(a + startSide, u0, v1);
            SetColor(endColor);
            Vertex(b + endSide, u1, v1);
            Vertex(b - endSide, u1, v0);
            Recorder?.Add(new EffectQuad(
                texture,
                a - startSide,
                a + startSide,
                b + endSide,
                b - endSide,
                new Vector4(u0, v0, u0, v1),
                new Vector4(u1, v1, u1, v0),
                startColor,
                endColor));
            travelled += length;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>How far in front of the eye a point lies: what the scene's fog grows with.</summary>
    private static float Depth(Vector3 point, Vector3 eye, Vector3 forward) => Vector3.Dot(point - eye, forward);

    private static float Width(LineRenderer line, float share) => line.StartWidth + (line.EndWidth - line.StartWidth) * share;

    private static void SetColor(Color color) => Rlgl.Color4f(color.R, color.G, color.B, color.A);

    private static void Vertex(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
