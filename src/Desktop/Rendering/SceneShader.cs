using System.Numerics;
using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>Our lit, fogged surface shader (directional light per vertex; point and spot lights and fog per pixel) and the material that draws with it; sets its uniforms.</summary>
public sealed class SceneShader : IDisposable
{
    private readonly int surfaceColor;
    private readonly int unlit;
    private readonly int ambientColor;
    private readonly int lightCount;
    private readonly int lightDirections;
    private readonly int lightColors;
    private readonly int localCount;
    private readonly int localPositions;
    private readonly int localColors;
    private readonly int localCones;
    private readonly int cameraPosition;
    private readonly int fogEnabled;
    private readonly int fogColor;
    private readonly int fogStart;
    private readonly int fogEnd;
    private Material material;
    private bool loaded;

    public SceneShader()
    {
        var shader = Raylib.LoadShaderFromMemory(ShaderSources.SceneVertex, ShaderSources.SceneFragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The scene shader did not compile");
        surfaceColor = Raylib.GetShaderLocation(shader, "surfaceColor");
        unlit = Raylib.GetShaderLocation(shader, "unlit");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        lightCount = Raylib.GetShaderLocation(shader, "lightCount");
        lightDirections = Raylib.GetShaderLocation(shader, "lightDirections");
        lightColors = Raylib.GetShaderLocation(shader, "lightColors");
        localCount = Raylib.GetShaderLocation(shader, "localCount");
        localPositions = Raylib.GetShaderLocation(shader, "localPositions");
        localColors = Raylib.GetShaderLocation(shader, "localColors");
        localCones = Raylib.GetShaderLocation(shader, "localCones");
        cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        fogEnabled = Raylib.GetShaderLocation(shader, "fogEnabled");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogStart = Raylib.GetShaderLocation(shader, "fogStart");
        fogEnd = Raylib.GetShaderLocation(shader, "fogEnd");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        loaded = true;
    }

    public Material Material => material;

    private Shader Shader => material.Shader;

    /// <summary>What stays the same for the whole frame: the lights, the ambient light, the fog and the eye.</summary>
    public void SetFrame(FrameLighting lighting, RenderSettings settings, Vector3 eye)
    {
        Raylib.SetShaderValue(Shader, ambientColor, Rgb(settings.AmbientColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightCount, lighting.Count, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(Shader, lightDirections, lighting.Directions, ShaderUniformDataType.Vec3, FrameLighting.MaxLights);
        Raylib.SetShaderValueV(Shader, lightColors, lighting.Colors, ShaderUniformDataType.Vec3, FrameLighting.MaxLights);
        Raylib.SetShaderValue(Shader, localCount, lighting.LocalCount, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(Shader, localPositions, lighting.LocalPositions, ShaderUniformDataType.Vec4, FrameLighting.MaxLocalLights);
        Raylib.SetShaderValueV(Shader, localColors, lighting.LocalColors, ShaderUniformDataType.Vec3, FrameLighting.MaxLocalLights);
        Raylib.SetShaderValueV(Shader, localCones, lighting.LocalCones, ShaderUniformDataType.Vec4, FrameLighting.MaxLocalLights);
        Raylib.SetShaderValue(Shader, cameraPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogEnabled, settings.FogEnabled ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, fogColor, Rgb(settings.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogStart, settings.FogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, fogEnd, settings.FogEnd, ShaderUniformDataType.Float);
    }

    /// <summary>What belongs to one renderer: its colour (times each vertex's own) and whether light falls on it.</summary>
    public void SetSurface(Campfire.Engine.Color color, bool isUnlit)
    {
        Raylib.SetShaderValue(Shader, surfaceColor, new Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, unlit, isUnlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose()
    {
        if (!loaded) return;
        // The material owns the shader: unloading it unloads both.
        Raylib.UnloadMaterial(material);
        material = default;
        loaded = false;
    }

    private static Vector3 Rgb(Campfire.Engine.Color color) => new(color.R, color.G, color.B);
}
