/*
 * Serves typed settings from a JSON file through two dictionaries: Fetch fills one from the file,
 * Activate copies it into the other, and the getters and Keys look only at the second. A caller
 * therefore fetches, waits for the callback, activates and then reads. A failed fetch leaves both
 * dictionaries as they were, so earlier values stay readable. A key that is not active reads as
 * zero, false or empty text.
 */
using System.Globalization;
using System.Text.Json;
using Campfire.Engine.Logging;
using Campfire.Platform.Common;
using Campfire.Platform.Connectivity;

namespace Campfire.Platform.RemoteConfig;

/// <summary>
/// Remote configuration served from a JSON file of name/value pairs. A fetch answers after a delay, and only
/// while the device is online; fetched values take effect when activated.
/// </summary>
public sealed class FileRemoteConfig : IRemoteConfig
{
    /// <summary>The largest configuration read: a few hundred bytes are expected, so anything near this is not one.</summary>
    public const int MaxBytes = 1024 * 1024;

    private readonly string path;
    private readonly IReachability reachability;
    /// <summary>
    /// Replaced as a whole by a successful fetch and never edited in place, so a failed fetch
    /// cannot leave it half filled.
    /// </summary>
    private Dictionary<string, JsonElement> fetched = new(StringComparer.Ordinal);
    private Dictionary<string, JsonElement> active = new(StringComparer.Ordinal);

    public FileRemoteConfig(string path, IReachability reachability, float fetchDelaySeconds = 1.2f)
    {
        this.path = path;
        this.reachability = reachability;
        FetchDelaySeconds = fetchDelaySeconds;
    }

    public float FetchDelaySeconds { get; }

    public int FetchCount { get; private set; }

    public RemoteFetchStatus LastFetchStatus { get; private set; } = RemoteFetchStatus.Pending;

    public IReadOnlyCollection<string> Keys => active.Keys;

    public void Fetch(TimeSpan cacheAge, Action<RemoteFetchResult> onCompleted)
    {
        // Counted at the call, before the delay, so fetches that are still waiting or later fail
        // are included.
        FetchCount++;
        MainThread.After(FetchDelaySeconds, () =>
        {
            // The connection is checked when the delay ends, not when Fetch is called: going
            // offline during the wait fails the fetch.
            if (!reachability.IsOnline)
            {
                LastFetchStatus = RemoteFetchStatus.Failure;
                // IsCompleted is true for a failure as well, so the caller has to look at the
                // status to tell the two apart.
                onCompleted(new RemoteFetchResult(true, LastFetchStatus));
                return;
            }

            var values = Read();
            if (values is null)
            {
                LastFetchStatus = RemoteFetchStatus.Failure;
            }
            else
            {
                fetched = values;
                LastFetchStatus = RemoteFetchStatus.Success;
            }

            onCompleted(new RemoteFetchResult(true, LastFetchStatus));
        });
    }

    public void Activate(Action onActivated)
    {
        // Before the first successful fetch this activates an empty set, and each key then reads
        // as its type's zero.
        active = new Dictionary<string, JsonElement>(fetched, StringComparer.Ordinal);
        MainThread.After(0f, onActivated);
    }

    public long GetLong(string key)
    {
        if (!active.TryGetValue(key, out var value)) return 0;
        switch (value.ValueKind)
        {
            // Takes whole numbers that fit a long; a number such as 2.9 fails here and goes to the
            // next case, where the cast cuts it to 2.
            case JsonValueKind.Number when value.TryGetInt64(out var whole):
                return whole;
            case JsonValueKind.Number:
                return (long)System.Math.Clamp(value.GetDouble(), long.MinValue, long.MaxValue);
            case JsonValueKind.True:
                return 1;
            // Text counts when it is a whole number, whatever the machine's culture: "42" gives
            // 42, while "4.2" falls through to 0.
            case JsonValueKind.String when long.TryParse(value.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed):
                return parsed;
            default:
                return 0;
        }
    }

    public bool GetBool(string key)
    {
        if (!active.TryGetValue(key, out var value)) return false;
        // A number is true when it is a nonzero whole one, so 2 is true and 0.5 is false. Text is
        // true for "true" in any case or exactly "1".
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.Number => value.TryGetInt64(out var n) && n != 0,
            JsonValueKind.String => value.GetString() is { } text && (text.Equals("true", StringComparison.OrdinalIgnoreCase) || text == "1"),
            _ => false,
        };
    }

    public string GetString(string key)
    {
        if (!active.TryGetValue(key, out var value)) return string.Empty;
        // Numbers, objects and arrays come back as written in the file, so 1.50 stays "1.50".
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString() ?? string.Empty,
            JsonValueKind.Null or JsonValueKind.Undefined => string.Empty,
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            _ => value.GetRawText(),
        };
    }

    /// <summary>
    /// Null means failure and keeps the old values, while a file holding {} gives an empty
    /// dictionary, which Fetch takes as success.
    /// </summary>
    private Dictionary<string, JsonElement>? Read()
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Log.Error("Remote configuration has no file name");
            return null;
        }

        try
        {
            var bytes = ReadAtMost(path, MaxBytes);
            if (bytes is null)
            {
                Log.Error($"Remote configuration {path} is larger than {MaxBytes} bytes; not read");
                return null;
            }

            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Remote configuration {path} is not an object of values");
                return null;
            }

            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            // Clone detaches each value from the document, which is disposed on return. When a
            // name occurs twice, the later value wins.
            foreach (var property in document.RootElement.EnumerateObject()) values[property.Name] = property.Value.Clone();
            return values;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or ArgumentException or NotSupportedException)
        {
            // A missing file ends here too, since FileNotFoundException is an IOException.
            Log.Error($"Remote configuration {path} could not be read: {ex.Message}");
            return null;
        }
    }

    /// <summary>The file's bytes, or null when it holds more than <paramref name="limit"/> (read no further, so an endless device file stops too).</summary>
    private static byte[]? ReadAtMost(string file, int limit)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // The one extra byte tells a full file from an oversized one: 1048576 bytes pass, while
        // 1048577 fill the buffer and give null.
        var buffer = new byte[limit + 1];
        var total = 0;
        // A single Read may return fewer bytes than asked for, so reading goes on until it returns
        // 0 or the buffer is full.
        int read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        return total > limit ? null : buffer.AsSpan(0, total).ToArray();
    }
}
