namespace Campfire.Engine.Audio;

/// <summary>A sound by name: its file under the sounds folder and its length in seconds.</summary>
public sealed class AudioClip
{
    public AudioClip()
    {
    }

    public AudioClip(string name, float length, string file = "")
    {
        Name = name;
        Length = length;
        File = file;
    }

    public string Name { get; set; } = "";

    /// <summary>The file, relative to the catalogue's folder.</summary>
    public string File { get; set; } = "";

    public float Length { get; set; }

    /// <summary>The clip was made to loop without a seam (music, fire, footsteps).</summary>
    public bool Loop { get; set; }

    public override string ToString() => Name;
}
