using System.Numerics;
using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// Our lit, fogged surface shader and the materials that draw with it; sets their uniforms. Ambient, directional
/// and point light and fog are worked out per vertex; what a spot light reaches is drawn with a form of the shader
/// that adds spot lights per pixel, so the rest does not pay for them. The shader is compiled for the numbers of
/// lights in the frame (once for each mix seen), so its loops have fixed lengths.
/// </summary>
public sealed class SceneShader : IDisposable
{
    private readonly Dictionary<int, ScenePrograms> programs = new();
    private ScenePrograms plain;
    private ScenePrograms? spot;
    private ScenePrograms current;

    public SceneShader()
    {
        plain = Program(1, 0, 0);
        current = plain;
    }

    /// <summary>The material to draw the next mesh with.</summary>
    public Material Material => current.Material;

    /// <summary>What stays the same for the whole frame: the lights, the ambient light, the fog, the eye and where it looks.</summary>
    public void SetFrame(FrameLighting lighting, RenderSettings settings, Vector3 eye, Vector3 forward)
    {
        plain = Program(lighting.Count, lighting.PointCount, 0);
        spot = lighting.SpotCount > 0 ? Program(lighting.Count, lighting.PointCount, lighting.SpotCount) : null;
        SetFrame(plain, lighting, settings, eye, forward);
        if (spot is not null) SetFrame(spot, lighting, settings, eye, forward);
        current = plain;
    }

    /// <summary>
    /// What belongs to one renderer: its colour (times each vertex's own), whether light falls on it, and whether
    /// a spot light reaches it.
    /// </summary>
    public void SetSurface(Campfire.Engine.Color color, bool isUnlit, bool reachedBySpotLight = false)
    {
        current = reachedBySpotLight && !isUnlit && spot is not null ? spot : plain;
        Raylib.SetShaderValue(current.Shader, current.SurfaceColor, new Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(current.Shader, current.Unlit, isUnlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose()
    {
        foreach (var program in programs.Values) program.Unload();
        programs.Clear();
    }

    private ScenePrograms Program(int directional, int points, int spots)
    {
        var key = ScenePrograms.Key(directional, points, spots);
        if (!programs.TryGetValue(key, out var program))
        {
            program = new ScenePrograms(directional, points, spots);
            programs[key] = program;
        }

        return program;
    }

    private static void SetFrame(ScenePrograms program, FrameLighting lighting, RenderSettings settings, Vector3 eye, Vector3 forward)
    {
        var shader = program.Shader;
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
