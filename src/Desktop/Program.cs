/*
 * Parses the command line, ends early on a mistake or a help request, and otherwise hands the
 * options to the headless run or the window host, whose result becomes the exit code.
 */
using Campfire.Desktop.Launch;
using Campfire.Game.Scenes;

namespace Campfire.Desktop;

public static class Program
{
    public static string Usage => LaunchOptionTable.Usage();

    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine("Run with --help for every option.");
            return ExitCodes.BadArguments;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(Usage);
            return ExitCodes.Success;
        }

        // Asked before a host exists, so refused options end the run without opening a window.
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
