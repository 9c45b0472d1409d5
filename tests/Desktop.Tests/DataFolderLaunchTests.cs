/*
 * Starts the game in-process through Program.Main and checks its exit code, its captured console
 * text and what is left on disk. xUnit builds a new instance for each test, so each works on its
 * own temporary folder name, and Dispose removes that folder if it exists. Run swaps the console
 * writers, which belong to the whole process, so these tests must not overlap with others that
 * print.
 */
using Campfire.Engine.Storage;

namespace Campfire.Desktop.Tests;

/// <summary>How the executable treats its data folder: one game per folder, and the store's own messages shown.</summary>
[Collection(DesktopCollection.Name)]
public sealed class DataFolderLaunchTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "campfire-folder-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void ASecondGameOnAFolderInUseNamesTheFolderAndExitsWithoutTouchingIt()
    {
        // Held until the test ends, so the run below meets a folder already taken. Entries lists
        // the folder next and would throw if it did not exist by then.
        using var running = DataFolderLock.TryTake(folder);
        Assert.NotNull(running);
        var before = Entries();

        var (exitCode, _, errors) = Run("--headless", "--frames", "5", "--offline", "--data-dir", folder);

        Assert.Equal(ExitCodes.DataFolderInUse, exitCode);
        Assert.Contains(folder, errors);
        Assert.Equal(before, Entries());
    }

    [Fact]
    public void TheHeadlessRunPrintsWhatTheStoreSaysWhileOpening()
    {
        Directory.CreateDirectory(folder);
        // This text is no SQLite database. The run must still succeed, and one file named
        // progress.db.corrupt-* must be there afterwards.
        File.WriteAllText(Path.Combine(folder, "progress.db"), "not a database");

        var (exitCode, output, errors) = Run("--headless", "--frames", "5", "--offline", "--data-dir", folder);

        Assert.Equal(ExitCodes.Success, exitCode);
        Assert.Contains("could not be read", output + errors);
        Assert.Single(Directory.GetFiles(folder, "progress.db.corrupt-*"));
    }

    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("--speed", "Infinity")]
    [InlineData("--speed", "1e30")]
    [InlineData("--remote-config", "")]
    public void AnUnusableOptionValueExitsWithTheUsageCodeAndSaysWhich(string name, string value)
    {
        var (exitCode, _, errors) = Run("--headless", "--frames", "5", name, value);

        Assert.Equal(ExitCodes.BadArguments, exitCode);
        Assert.Contains(name, errors);
    }

    public void Dispose()
    {
        // Pooled connections can keep the database file open after they are closed, which on
        // Windows would make the delete fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Path, size and write time together reveal an added, removed or rewritten file. Sorting is
    /// needed because the listing has no promised order. FileInfo.Length throws for a directory, so
    /// the folder may hold only files.
    /// </summary>
    private string[] Entries() =>
        Directory.GetFileSystemEntries(folder).Select(p => $"{p} {new FileInfo(p).Length} {File.GetLastWriteTimeUtc(p):O}").Order().ToArray();

    private static (int ExitCode, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var (oldOut, oldError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            // Tuple parts are evaluated left to right, so Main has finished before either writer
            // is read.
            return (Program.Main(args), output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }
}
