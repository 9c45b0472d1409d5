/*
 * Loads GLSL text from the assembly's embedded resources, reading it again on each property
 * access, and can splice preprocessor defines into such text.
 */
using System.Reflection;

namespace Campfire.Desktop.Rendering;

/// <summary>The GLSL files compiled into the executable.</summary>
public static class ShaderSources
{
    public static string SceneVertex => Read("scene.vert");

    public static string SceneFragment => Read("scene.frag");

    /// <summary>The source with <c>#define</c> lines for <paramref name="defines"/> put after its version line.</summary>
    public static string WithDefines(string source, params string[] defines)
    {
        if (defines.Length == 0) return source;
        // GLSL wants #version ahead of other code, so the defines start just past its newline:
        // index 13 for "#version 330\n", or 0 when the source does not open with #version.
        var versionEnd = source.StartsWith("#version", StringComparison.Ordinal) ? source.IndexOf('\n') + 1 : 0;
        var lines = string.Concat(defines.Select(d => $"#define {d}\n"));
        return source[..versionEnd] + lines + source[versionEnd..];
    }

    private static string Read(string fileName)
    {
        var assembly = typeof(ShaderSources).Assembly;
        // Must match the embedded resource's name exactly, case included; otherwise the lookup
        // gives null and Read throws.
        var resource = $"Campfire.Desktop.Rendering.Shaders.{fileName}";
        using var stream = assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"Shader {resource} is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
