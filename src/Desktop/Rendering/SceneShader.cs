using System.Numerics;
using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// Our lit, fogged surface shader and the materials that draw with it; sets their uniforms. Ambient, directional
/// and point light and fog are worked out per vertex; what a spot light reaches is drawn with a form of the shader
/// that adds spot lights per pixel, so the rest does not pay for them. The ground is drawn with a form that lays
/// its pattern over it and lets a fire light a pool around itself at night. The shader is compiled for the numbers
/// of lights in the frame (once for each mix seen), so its loops have fixed lengths.
/// </summary>
public sealed class SceneShader : IDisposable
{
    // The forms a frame draws with, by whether point lights reach the draw (1), a spot light does (2) and it has
    // the ground's pattern (4); each is compiled and set up for the frame when the frame first draws with it.
    private const int Forms = 8;

    private readonly Dictionary<int, ScenePrograms> programs = new();
    private readonly ScenePrograms?[] forms = new ScenePrograms?[Forms];
    private readonly int[] formFrames = new int[Forms];
    private ScenePrograms current;
    private FrameLighting? frameLighting;
    private RenderSettings? frameSettings;
    private Vector3 frameEye;
    private Vector3 frameForward;
    private int frameNumber;
    private Texture2D? pattern;

    public SceneShader() => current = Program(1, 0, 0, patterned: false);

    /// <summary>How strongly a fire lights the ground around itself whatever the angle: 0 in full daylight, 1 in the dark.</summary>
    public float PoolStrength { get; private set; }

    /// <summary>Whether the next mesh is drawn with point lights worked out on it.</summary>
    public bool PointLit => current.Points > 0;

    /// <summary>The material to draw the next mesh with.</summary>
    public Material Material => current.Material;

    /// <summary>What stays the same for the whole frame: the lights, the ambient light, the fog, the eye and where it looks.</summary>
    public void SetFrame(FrameLighting lighting, RenderSettings settings, Vector3 eye, Vector3 forward)
    {
        PoolStrength = Darkness(lighting, settings);
        frameLighting = lighting;
        frameSettings = settings;
        frameEye = eye;
        frameForward = forward;
        frameNumber++;
        current = Form(pointLit: true, spotLit: false, patterned: false);
    }

    /// <summary>
    /// What belongs to one renderer: its colour (times each vertex's own), whether light falls on it, whether a
    /// spot light reaches it, the pattern laid over it, and whether a point light reaches it (those it does not
    /// are drawn with a form that leaves point lights out).
    /// </summary>
    public void SetSurface(Campfire.Engine.Color color, bool isUnlit, bool reachedBySpotLight = false, SurfacePattern surfacePattern = SurfacePattern.Plain,
        bool reachedByPointLight = true)
    {
        current = Form(reachedByPointLight && !isUnlit, reachedBySpotLight && !isUnlit, surfacePattern == SurfacePattern.Ground);
        Raylib.SetShaderValue(current.Shader, current.SurfaceColor, new Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(current.Shader, current.Unlit, isUnlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose()
    {
        foreach (var program in programs.Values) program.Unload();
        programs.Clear();
        if (pattern is { } texture) Raylib.UnloadTexture(texture);
        pattern = null;
    }

    /// <summary>
    /// How dark the frame is where no fire shines: 1 less the brightest channel of the ambient light and of every
    /// directional light shining from above, clamped to [0, 1].
    /// </summary>
    public static float Darkness(FrameLighting lighting, RenderSettings settings)
    {
        var light = new Vector3(settings.AmbientColor.R, settings.AmbientColor.G, settings.AmbientColor.B);
        for (var i = 0; i < lighting.Count; i++)
        {
            // Raylib space: up is +Y, and a light shines down when its direction's Y is negative.
            light += lighting.Colors[i] * MathF.Max(-lighting.Directions[i].Y, 0f);
        }

        return Math.Clamp(1f - MathF.Max(light.X, MathF.Max(light.Y, light.Z)), 0f, 1f);
    }

    private ScenePrograms Form(bool pointLit, bool spotLit, bool patterned)
    {
        var lighting = frameLighting;
        var points = pointLit ? lighting?.PointCount ?? 0 : 0;
        var spots = spotLit ? lighting?.SpotCount ?? 0 : 0;
        var slot = (points > 0 ? 1 : 0) | (spots > 0 ? 2 : 0) | (patterned ? 4 : 0);
        var form = forms[slot];
        if (form is not null && formFrames[slot] == frameNumber) return form;
        form = Program(lighting?.Count ?? 1, points, spots, patterned);
        if (lighting is not null) SetFrame(form, lighting, frameSettings!, frameEye, frameForward);
        forms[slot] = form;
        formFrames[slot] = frameNumber;
        return form;
    }

    private ScenePrograms Program(int directional, int points, int spots, bool patterned)
    {
        var key = ScenePrograms.Key(directional, points, spots, patterned);
        if (!programs.TryGetValue(key, out var program))
        {
            program = new ScenePrograms(directional, points, spots, patterned ? Pattern() : null);
            programs[key] = program;
        }

        return program;
    }

    private Texture2D Pattern()
    {
        pattern ??= GroundPatternTexture.Upload(GroundPattern.Pixels(), GroundPattern.DefaultSize);
        return pattern.Value;
    }

    private void SetFrame(ScenePrograms program, FrameLighting lighting, RenderSettings settings, Vector3 eye, Vector3 forward)
    {
        var shader = program.Shader;
        if (program.Patterned)
        {
            Raylib.SetShaderValue(shader, program.PatternSize, GroundPattern.WorldSize, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, program.PoolStrength, PoolStrength, ShaderUniformDataType.Float);
        }

        Raylib.SetShaderValue(shader, program.AmbientColor, Rgb(settings.AmbientColor), ShaderUniformDataType.Vec3);
        if (program.Directional > 0)
        {
            Raylib.SetShaderValueV(shader, program.LightDirections, lighting.Directions, ShaderUniformDataType.Vec3, program.Directional);
            Raylib.SetShaderValueV(shader, program.LightColors, lighting.Colors, ShaderUniformDataType.Vec3, program.Directional);
        }

        if (program.Points > 0)
        {
            Raylib.SetShaderValueV(shader, program.PointPositions, lighting.PointPositions, ShaderUniformDataType.Vec4, program.Points);
            Raylib.SetShaderValueV(shader, program.PointColors, lighting.PointColors, ShaderUniformDataType.Vec3, program.Points);
        }

        if (program.Spots > 0)
        {
            Raylib.SetShaderValueV(shader, program.SpotPositions, lighting.SpotPositions, ShaderUniformDataType.Vec4, program.Spots);
            Raylib.SetShaderValueV(shader, program.SpotColors, lighting.SpotColors, ShaderUniformDataType.Vec3, program.Spots);
            Raylib.SetShaderValueV(shader, program.SpotCones, lighting.SpotCones, ShaderUniformDataType.Vec4, program.Spots);
        }

        Raylib.SetShaderValue(shader, program.CameraPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, program.CameraForward, forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, program.FogEnabled, settings.FogEnabled ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, program.FogColor, Rgb(settings.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, program.FogStart, settings.FogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, program.FogEnd, settings.FogEnd, ShaderUniformDataType.Float);
    }

    private static Vector3 Rgb(Campfire.Engine.Color color) => new(color.R, color.G, color.B);
}
