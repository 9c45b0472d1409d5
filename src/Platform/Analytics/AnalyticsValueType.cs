/*
 * Tells readers of AnalyticsParameter which of its value slots to read.
 */
namespace Campfire.Platform.Analytics;

public enum AnalyticsValueType
{
    Text = 0,
    Integer = 1,
    Float = 2,
}
