namespace Campfire.Desktop;

public static class ExitCodes
{
    public const int Success = 0;
    public const int Failure = 1;

    /// <summary>A missing, empty or unusable option value; nothing was started.</summary>
    public const int BadArguments = 2;

    /// <summary>Another running game holds the data folder; nothing in it was touched.</summary>
    public const int DataFolderInUse = 2;

    public const int NoWindow = 3;
}
