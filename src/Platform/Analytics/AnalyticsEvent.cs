namespace Campfire.Platform.Analytics;

/// <summary>An event as sent: its name and its parameters in order.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    public AnalyticsParameter? this[string name] => Parameters.FirstOrDefault(p => p.Name == name);
}
