using Campfire.Desktop.Launch;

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

        return options.Mode == LaunchMode.Headless
            ? HeadlessRun.Run(options)
            : new DesktopHost(options).Run();
    }
}
