namespace Campfire.Desktop.Launch;

/// <summary>
/// One command-line option: its name without the dashes, the placeholder of its value (null for a flag), the
/// line <c>--help</c> prints, and a check of the value that answers what is wrong with it, or null when it is fine.
/// </summary>
public sealed record LaunchOption(string Name, string? Value, string Help, Func<string, string?>? Check = null)
{
    public bool TakesValue => Value is not null;

    /// <summary>The option as the usage shows it, for example <c>--frames N</c>.</summary>
    public string Synopsis => TakesValue ? $"--{Name} {Value}" : $"--{Name}";
}
