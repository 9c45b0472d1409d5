/*
 * Checks that game events reach analytics only once FireBaseManager has passed its dependency
 * check, and that their parameters keep name, order and type both in memory and in the written
 * file. Each test adds the service components to a ServicesFixture, steps its host and logs
 * through the static TrackingEvent methods. An event logged too early is lost, not queued for
 * later.
 */
using System.Text.Json;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Platform.Analytics;

namespace Campfire.Game.Tests.Services;

[Collection("Game")]
public sealed class AnalyticsTests
{
    [Fact]
    public void EventsBeforeAnalyticsIsReadyAreDroppedAndLaterOnesLandTyped()
    {
        using var fixture = new ServicesFixture();
        fixture.Add<DataManager>().Initialise();
        // Logged before FireBaseManager exists; if it were queued, "replay_game" would appear
        // twice below and the file would hold four lines.
        TrackingEvent.LogFirebase("replay_game");
        fixture.Add<FireBaseManager>();
        Assert.True(fixture.Host.StepUntil(() => FireBaseManager.Initialized, 120));

        DataManager.TimeStart = 0f;
        TrackingEvent.Die("hungry", "night");
        TrackingEvent.StartDate("day");
        TrackingEvent.LogFirebase("replay_game");

        Assert.Equal(new[] { "player_die_by", "start_date", "replay_game" }, fixture.Analytics.Events.Select(e => e.Name));
        var die = fixture.Analytics.Events[0];
        Assert.Equal(new[] { "part_game", "level", "time_played", "reset", "by" }, die.Parameters.Select(p => p.Name));
        // The type belongs to the event and not to the parameter name: "reset" is a whole number
        // on a death but text in "start_date".
        Assert.Equal(AnalyticsValueType.Integer, die["reset"]!.Type);
        Assert.Equal(AnalyticsValueType.Text, fixture.Analytics.Events[1]["reset"]!.Type);

        var lines = File.ReadAllLines(fixture.Analytics.FilePath!);
        // The file holds one JSON object per line, one line per event.
        Assert.Equal(3, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("player_die_by", first.RootElement.GetProperty("event").GetString());
        // Parameters are written as an array in logging order, so index 3 is "reset" and index 4
        // is "by".
        var reset = first.RootElement.GetProperty("params")[3];
        Assert.Equal("int", reset.GetProperty("type").GetString());
        Assert.Equal(JsonValueKind.Number, reset.GetProperty("value").ValueKind);
        Assert.Equal("hungry", first.RootElement.GetProperty("params")[4].GetProperty("value").GetString());
    }

    [Fact]
    public void AFailedDependencyCheckKeepsAnalyticsOffWithOneError()
    {
        using var fixture = new ServicesFixture();
        // Must be set before FireBaseManager is added, as that component runs the check.
        fixture.Analytics.DependencyResult = DependencyStatus.UnavailableOther;
        fixture.Add<FireBaseManager>();
        fixture.Host.Advance(3);
        TrackingEvent.LogFirebase("replay_game");
        Assert.False(FireBaseManager.Initialized);
        Assert.Empty(fixture.Analytics.Events);
        // Just one error may match this text; other errors in the log are not counted.
        Assert.Single(fixture.Host.LogSink.Errors, e => e.Contains("Could not resolve all Firebase dependencies: UnavailableOther"));
    }
}
