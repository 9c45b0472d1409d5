using Campfire.Desktop.Launch;
using Campfire.Game.Scenes;

namespace Campfire.Desktop;

public static class Program
{
    public const string Usage =
        "Usage: Campfire [--data-dir DIR] [--offline] [--screenshot FILE --frames N] [--headless --frames N] [--name value]...";

    public static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] is "--help" or "-h")
        {
            Console.WriteLine(Usage);
            return ExitCodes.Success;
        }

        var options = LaunchOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Usage);
            return ExitCodes.BadArguments;
        }

        if (GameScenes.Refusal(options.Extra) is { } refusal)
        {
            Console.Error.WriteLine(refusal);
            return ExitCodes.BadArguments;
        }

        return options.Mode == LaunchMode.Headless
            ? HeadlessRun.Run(options)
            : new DesktopHost(options).Run();
    }
}
