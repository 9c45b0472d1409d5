/*
 * Starts a separate writer program on a store file and reads from its standard output the number
 * of each write it reports done. RunProbeAndKill stops the program after a set count and returns
 * the acknowledged numbers, including those still waiting in the pipe. The test then checks the
 * file with a raw connection, opens it as a store and looks up each number with ProbeWrite.IsKept.
 * The next round continues from the last acknowledged number on the same file.
 */
using System.Diagnostics;
using Campfire.Engine.Storage;
using Campfire.StoreKillProbe;
using Microsoft.Data.Sqlite;

namespace Campfire.Engine.Tests.Storage;

/// <summary>
/// A writer process is killed in the middle of its writes; every write it had reported done must be in the file,
/// and the file must pass its integrity check. Two rounds on the same file, so the second starts from a killed one.
/// </summary>
public sealed class StoreKillTests : IDisposable
{
    // Only guards against a probe that hangs; nothing is timed.
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(2);

    private readonly TempFolder folder = new();

    private string StorePath => folder.File("progress.db");

    [Theory]
    [InlineData(StoreDurability.Full, 1)]
    [InlineData(StoreDurability.Full, 150)]
    [InlineData(StoreDurability.Normal, 1)]
    [InlineData(StoreDurability.Normal, 150)]
    public async Task EveryAcknowledgedWriteSurvivesAKill(StoreDurability durability, int acknowledgementsBeforeKill)
    {
        var next = 0;
        for (var round = 0; round < 2; round++)
        {
            var acknowledged = await RunProbeAndKill(next, durability, acknowledgementsBeforeKill);
            // The count may be higher than asked for, because the probe goes on writing until the
            // kill takes effect.
            Assert.True(acknowledged.Count >= acknowledgementsBeforeKill, $"round {round}: {acknowledged.Count} acknowledgements");
            // The numbers must run on without a gap from the round's first one: starting at 152
            // with three acknowledgements gives 152, 153, 154.
            Assert.Equal(Enumerable.Range(next, acknowledged.Count), acknowledged);

            Assert.Equal("ok", IntegrityCheck());
            // The block closes the store before the next round, so the new probe does not share
            // the file with this process.
            using (var store = SqliteKeyValueStore.Open(StorePath))
            {
                var lost = acknowledged.Where(n => !ProbeWrite.IsKept(store, n)).ToList();
                Assert.True(lost.Count == 0, $"round {round}: acknowledged writes lost: {string.Join(", ", lost.Take(20))}");
            }

            // If the last acknowledged write was 151, the next round starts at 152. A write that
            // was finished but not yet reported is simply made again.
            next = acknowledged[^1] + 1;
        }
    }

    public void Dispose() => folder.Dispose();

    private async Task<List<int>> RunProbeAndKill(int first, StoreDurability durability, int acknowledgementsBeforeKill)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "probes", "StoreKillProbe", "StoreKillProbe.dll");
        Assert.True(File.Exists(probe), $"the probe was not built next to the tests: {probe}");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { probe, StorePath, first.ToString(), durability.ToString() }) start.ArgumentList.Add(argument);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the probe did not start");
        // Read from the start and in the background, since a full error pipe would block the
        // probe. The text is used if the probe stops early.
        var errors = process.StandardError.ReadToEndAsync();
        using var guard = new CancellationTokenSource(HangGuard);
        var acknowledged = new List<int>();
        try
        {
            while (acknowledged.Count < acknowledgementsBeforeKill)
            {
                var line = await process.StandardOutput.ReadLineAsync(guard.Token);
                // A null line means that the output has ended, so the probe has stopped by itself
                // before the kill.
                if (line is null) Assert.Fail($"the probe stopped after {acknowledged.Count} writes: {await errors}");
                acknowledged.Add(int.Parse(line));
            }
        }
        finally
        {
            // In a finally block, so a failed assertion, a bad line or the timeout does not leave
            // the probe running.
            process.Kill(entireProcessTree: true);
        }

        // Lines already in the pipe were acknowledged too; a line cut off by the kill was not.
        var rest = await process.StandardOutput.ReadToEndAsync(guard.Token);
        // The process must be gone before the file is checked, or it could still hold it open.
        await process.WaitForExitAsync(guard.Token);
        // Keeps everything up to the last line break: "151\n15" becomes "151\n", as the 15 may be
        // the start of 152. With no line break at all, LastIndexOf gives -1 and the result is
        // empty.
        var complete = rest.EndsWith('\n') ? rest : rest[..(rest.LastIndexOf('\n') + 1)];
        acknowledged.AddRange(complete.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse));
        return acknowledged;
    }

    private string IntegrityCheck()
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return command.ExecuteScalar() as string ?? "no answer";
    }
}
