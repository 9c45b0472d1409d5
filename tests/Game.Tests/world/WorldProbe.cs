using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;
using Campfire.Platform.Analytics;

namespace Campfire.Game.Tests.World;

/// <summary>
/// Stands in for everything the clock and the map call out to (world hub, weather, enemies, HUD clock, notices,
/// rating, tutorial) and for analytics, writing every call with its game time into one journal.
/// </summary>
internal sealed class WorldProbe : INightSwitch, IWeatherHost, IEnemyStrength, IDayClockDisplay, IWorldNotices, IRatingPrompt, ITutorialSteps, IAnalyticsSdk
{
    private readonly HeadlessHost host;

    public WorldProbe(HeadlessHost host) => this.host = host;

    public List<(string Call, double Time)> Journal { get; } = new();

    public IEnumerable<string> Calls => Journal.Select(j => j.Call);

    /// <summary>The last value the HUD clock was given: the phase and the seconds.</summary>
    public (int Phase, float Seconds)? Clock { get; private set; }

    /// <summary>Day counters as the weather saw them when it was changed.</summary>
    public (int Day, int DayLog)? CountersAtWeather { get; private set; }

    public WorldProbe RegisterAll()
    {
        WorldLinks.NightSwitch = this;
        WorldLinks.Weather = this;
        WorldLinks.Enemies = this;
        WorldLinks.DayClock = this;
        WorldLinks.Notices = this;
        WorldLinks.Rating = this;
        WorldLinks.Tutorial = this;
        return this;
    }

    public double TimeOf(string call) => Journal.Single(j => j.Call == call).Time;

    public void ToNight(bool night) => Add($"ToNight({night})");

    public void ChangeWeather(int day)
    {
        CountersAtWeather = (DataManager.UserDay, DataManager.UserDayLog);
        Add($"ChangeWeather({day})");
    }

    public void IncStrong() => Add("IncStrong");

    public void SetTime(int phase, float seconds) => Clock = (phase, seconds);

    public void ShowNoti(string term, NotifyType type) => Add($"ShowNoti({term}, {type})");

    public void ShowNextDay(int bed, int child) => Add($"ShowNextDay({bed}, {child})");

    public void ShowRate() => Add("ShowRate");

    public void NextTutor(int step) => Add($"NextTutor({step})");

    public void CheckDependencies(Action<DependencyStatus> onChecked) => onChecked(DependencyStatus.Available);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var part = parameters.FirstOrDefault(p => p.Name == "part_game");
        Add(part is null ? name : $"{name}({part.Value})");
    }

    public void Record(string call) => Add(call);

    private void Add(string call) => Journal.Add((call, host.Clock.Time));
}
