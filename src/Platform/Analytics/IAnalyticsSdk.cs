namespace Campfire.Platform.Analytics;

/// <summary>The analytics service: a dependency check before use, then named events with typed parameters.</summary>
public interface IAnalyticsSdk
{
    void CheckDependencies(Action<DependencyStatus> onChecked);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
