/*
 * Pushes three local services past their fixed capacity and checks that each in-memory list stops
 * at its limit while the newest entries stay. Every case sends a known number of numbered or
 * cycling items, then reads the count and the ends of the list. The analytics case also compares
 * the event file, which is not trimmed, and the vibration case needs a running host for its clock.
 */
using System.Globalization;
using Campfire.Engine;
using Campfire.Platform.Ads;
using Campfire.Platform.Analytics;
using Campfire.Platform.Device;

namespace Campfire.Game.Tests.Services;

/// <summary>What the stand-ins keep for reading back stays bounded however long the game runs.</summary>
[Collection("Game")]
public sealed class LongRunBufferTests
{
    [Fact]
    public void AnalyticsKeepsTheMostRecentEventsInMemoryAndEveryEventInItsFile()
    {
        var folder = Path.Combine(Path.GetTempPath(), "campfire-analytics-" + Guid.NewGuid().ToString("N"));
        try
        {
            var analytics = new LocalAnalytics(folder);
            // Going 250 past the limit pushes out day_0 to day_249, so the oldest event still in
            // memory is day_250.
            var total = LocalAnalytics.KeptEvents + 250;
            for (var i = 0; i < total; i++) analytics.LogEvent("day_" + i, Array.Empty<AnalyticsParameter>());

            Assert.Equal(LocalAnalytics.KeptEvents, analytics.Events.Count);
            Assert.Equal("day_250", analytics.Events[0].Name);
            Assert.Equal("day_" + (total - 1), analytics.Events[^1].Name);
            Assert.Equal(total, File.ReadLines(analytics.FilePath!).Count());
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheVibratorKeepsTheMostRecentVibrationsAndStillShakesForTheLatest()
    {
        using var host = new HeadlessHost();
        var vibrator = new RecordingVibrator();
        for (var i = 0; i < RecordingVibrator.Capacity * 3; i++)
        {
            // A frame passes before each vibration and none after the last, so the strength below
            // is read at the very time the latest one began.
            host.Step();
            vibrator.Vibrate(40 + (i % 7));
        }

        Assert.Equal(RecordingVibrator.Capacity, vibrator.Vibrations.Count);
        // Lengths cycle from 40 to 46, so the index of the last call, Capacity * 3 - 1, tells
        // which length must be at the end.
        Assert.Equal(40 + ((RecordingVibrator.Capacity * 3 - 1) % 7), vibrator.Vibrations[^1].Milliseconds);
        Assert.True(vibrator.StrengthAt(host.Clock.UnscaledTime) > 0.9f);
    }

    [Fact]
    public void Attribution_keeps_the_most_recent_ad_revenue_records()
    {
        var attribution = new LocalAttribution();
        var total = LocalAttribution.KeptRecords + 300;
        for (var i = 0; i < total; i++) attribution.TrackAdRevenue(new AdRevenueRecord("local", "test", "unit", "ad_" + i.ToString(CultureInfo.InvariantCulture), 0.01, "USD"));

        Assert.Equal(LocalAttribution.KeptRecords, attribution.Records.Count);
        Assert.Equal("ad_300", attribution.Records[0].Placement);
        Assert.Equal("ad_" + (total - 1).ToString(CultureInfo.InvariantCulture), attribution.Records[^1].Placement);
    }
}
