using System.Globalization;
using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>The scene shader compiled for some numbers of lights, its material and where its uniforms live.</summary>
internal sealed class ScenePrograms
{
    public ScenePrograms(int directional, int points, int spots)
    {
        string[] defines =
        {
            Define("DIRECTIONAL_LIGHTS", directional),
            Define("POINT_LIGHTS", points),
            Define("SPOT_LIGHTS", spots),
        };
        var shader = Raylib.LoadShaderFromMemory(
            ShaderSources.WithDefines(ShaderSources.SceneVertex, defines),
            ShaderSources.WithDefines(ShaderSources.SceneFragment, defines));
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The scene shader did not compile");
        Directional = directional;
        Points = points;
        Spots = spots;
        SurfaceColor = Raylib.GetShaderLocation(shader, "surfaceColor");
        Unlit = Raylib.GetShaderLocation(shader, "unlit");
        AmbientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        LightDirections = Raylib.GetShaderLocation(shader, "lightDirections");
        LightColors = Raylib.GetShaderLocation(shader, "lightColors");
        PointPositions = Raylib.GetShaderLocation(shader, "pointPositions");
        PointColors = Raylib.GetShaderLocation(shader, "pointColors");
        SpotPositions = Raylib.GetShaderLocation(shader, "spotPositions");
        SpotColors = Raylib.GetShaderLocation(shader, "spotColors");
        SpotCones = Raylib.GetShaderLocation(shader, "spotCones");
        CameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        CameraForward = Raylib.GetShaderLocation(shader, "cameraForward");
        FogEnabled = Raylib.GetShaderLocation(shader, "fogEnabled");
        FogColor = Raylib.GetShaderLocation(shader, "fogColor");
        FogStart = Raylib.GetShaderLocation(shader, "fogStart");
        FogEnd = Raylib.GetShaderLocation(shader, "fogEnd");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
    }

    public int Directional { get; }

    public int Points { get; }

    public int Spots { get; }

    public Material Material { get; private set; }

    public Shader Shader => Material.Shader;

    public int SurfaceColor { get; }

    public int Unlit { get; }

    public int AmbientColor { get; }

    public int LightDirections { get; }

    public int LightColors { get; }

    public int PointPositions { get; }

    public int PointColors { get; }

    public int SpotPositions { get; }

    public int SpotColors { get; }

    public int SpotCones { get; }

    public int CameraPosition { get; }

    public int CameraForward { get; }

    public int FogEnabled { get; }

    public int FogColor { get; }

    public int FogStart { get; }

    public int FogEnd { get; }

    /// <summary>A key for the numbers of lights, each at most 15.</summary>
    public static int Key(int directional, int points, int spots) => (directional << 8) | (points << 4) | spots;

    /// <summary>The material owns the shader: unloading it unloads both.</summary>
    public void Unload()
    {
        Raylib.UnloadMaterial(Material);
        Material = default;
    }

    private static string Define(string name, int value) => $"{name} {value.ToString(CultureInfo.InvariantCulture)}";
}
