using System.Reflection;

namespace Campfire.Desktop.Rendering;

/// <summary>The GLSL files compiled into the executable.</summary>
public static class ShaderSources
{
    public static string SceneVertex => Read("scene.vert");

    public static string SceneFragment => Read("scene.frag");

    private static string Read(string fileName)
    {
        var assembly = typeof(ShaderSources).Assembly;
        var resource = $"Campfire.Desktop.Rendering.Shaders.{fileName}";
        using var stream = assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"Shader {resource} is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
