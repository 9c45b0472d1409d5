/*
 * Compiles one variant of the scene shader with its light counts fixed as defines, looks up its
 * uniform locations and wraps it in a material for drawing. The constructor does all of this, so
 * it needs a live graphics context. Key packs the same choices into one integer: 4 directional, 2
 * point and 1 spot light with the pattern give 4096 + 1024 + 32 + 1 = 5153. Unload ends the
 * instance's use: the material is cleared while the locations keep their old values.
 */
using System.Globalization;
using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// The scene shader compiled for some numbers of lights, plain or with the ground's pattern (drawn from
/// <paramref name="pattern"/>), its material and where its uniforms live.
/// </summary>
internal sealed class ScenePrograms
{
    public ScenePrograms(int directional, int points, int spots, Texture2D? pattern = null)
    {
        string[] defines =
        {
            Define("DIRECTIONAL_LIGHTS", directional),
            Define("POINT_LIGHTS", points),
            Define("SPOT_LIGHTS", spots),
            Define("GROUND_PATTERN", pattern is null ? 0 : 1),
        };
        var shader = Raylib.LoadShaderFromMemory(
            ShaderSources.WithDefines(ShaderSources.SceneVertex, defines),
            ShaderSources.WithDefines(ShaderSources.SceneFragment, defines));
        // Raylib can fall back to its default shader when compiling fails, and that one passes as
        // valid, so the id is compared too.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The scene shader did not compile");
        Directional = directional;
        Points = points;
        Spots = spots;
        // A uniform that the compiled variant doesn't use gets location -1, which Raylib skips
        // when a value is set.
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
        PatternSize = Raylib.GetShaderLocation(shader, "patternSize");
        PoolStrength = Raylib.GetShaderLocation(shader, "poolStrength");
        Patterned = pattern is not null;
        // The material is finished in a local because it is a struct: the property would hand out
        // a copy, not something to change in place.
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        if (pattern is { } texture) Raylib.SetMaterialTexture(ref material, MaterialMapIndex.Albedo, texture);
        Material = material;
    }

    /// <summary>
    /// Tells Unload whether the albedo slot holds a borrowed texture.
    /// </summary>
    public bool Patterned { get; }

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

    public int PatternSize { get; }

    public int PoolStrength { get; }

    /// <summary>A key for the numbers of lights, each at most 15, and the pattern.</summary>
    public static int Key(int directional, int points, int spots, bool patterned) =>
        (patterned ? 1 << 12 : 0) | (directional << 8) | (points << 4) | spots;

    /// <summary>
    /// The material owns the shader: unloading it unloads both. The pattern is shared by several materials and
    /// unloaded by its owner, so it is handed back first.
    /// </summary>
    public void Unload()
    {
        // A local copy, since the call below needs a reference; its map array is still the one the
        // property's material points to.
        var material = Material;
        if (Patterned)
        {
            // UnloadMaterial deletes map textures except Raylib's default one, so putting the
            // default here keeps the shared pattern alive for other materials.
            Raylib.SetMaterialTexture(ref material, MaterialMapIndex.Albedo, new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }

        Raylib.UnloadMaterial(material);
        Material = default;
    }

    /// <summary>
    /// Gives text such as "POINT_LIGHTS 2", independent of the machine's regional settings.
    /// </summary>
    private static string Define(string name, int value) => $"{name} {value.ToString(CultureInfo.InvariantCulture)}";
}
