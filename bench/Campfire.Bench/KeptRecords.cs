using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.Audio;
using Campfire.Engine.Logging;
using Campfire.Platform;
using Campfire.Platform.Ads;
using Campfire.Platform.Analytics;
using Campfire.Platform.Device;

namespace Campfire.Bench;

/// <summary>
/// The bounded buffers a headless run keeps for reading back (log lines, sounds heard, analytics events, ad revenue records,
/// vibrations). Each grows until it holds its capacity and then stays flat, so memory rises by design until they
/// are all full; a fair check of long-run growth compares states where they are.
/// </summary>
public static class KeptRecords
{
    private static IEnumerable<(string Name, int Count, int Capacity)> Buffers(MemoryLogSink log)
    {
        yield return ("log lines", log.Entries.Count, MemoryLogSink.DefaultCapacity);
        var sounds = App.Current.Module<AudioModule>().Recorder;
        yield return ("sounds", sounds.Events.Count, sounds.Capacity);
        if (PlatformServices.Current.Analytics is LocalAnalytics analytics)
            yield return ("analytics events", analytics.Events.Count, LocalAnalytics.KeptEvents);
        if (PlatformServices.Current.Attribution is LocalAttribution attribution)
            yield return ("ad revenue records", attribution.Records.Count, LocalAttribution.KeptRecords);
        if (PhoneBridge.Current.Vibrator is RecordingVibrator vibrator)
            yield return ("vibrations", vibrator.Vibrations.Count, RecordingVibrator.Capacity);
    }

    /// <summary>True once every buffer that fills at all holds its capacity (an empty one never grows).</summary>
    public static bool AllFull(MemoryLogSink log) => Buffers(log).All(b => b.Count == 0 || b.Count >= b.Capacity);

    public static string Describe(MemoryLogSink log) =>
        "kept " + string.Join(", ", Buffers(log).Select(b => string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", b.Name, b.Count, b.Capacity)));
}
