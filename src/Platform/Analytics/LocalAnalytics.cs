using System.Text.Json;
using Campfire.Engine.Logging;
using Campfire.Platform.Common;

namespace Campfire.Platform.Analytics;

/// <summary>
/// Analytics kept on this machine: every event is appended as one JSON line to a file in the data folder, and the
/// most recent ones are kept in memory for tests.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    /// <summary>
    /// Events kept in memory; the file has them all. A reader looks at the events of the last few actions, and a day
    /// of busy play logs about a hundred, so this covers the last two days or so and is full within the first days.
    /// </summary>
    public const int KeptEvents = 250;

    private readonly string? filePath;
    private readonly RecentItems<AnalyticsEvent> events = new(KeptEvents);
    private bool fileFailed;

    public LocalAnalytics(string? dataDirectory, DependencyStatus dependencyResult = DependencyStatus.Available)
    {
        filePath = dataDirectory is null ? null : Path.Combine(dataDirectory, FileName);
        DependencyResult = dependencyResult;
    }

    public DependencyStatus DependencyResult { get; set; }

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public string? FilePath => filePath;

    public void CheckDependencies(Action<DependencyStatus> onChecked) => MainThread.After(0.1f, () => onChecked(DependencyResult));

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var sent = new AnalyticsEvent(name, parameters.ToArray());
        events.Add(sent);
        Append(sent);
    }

    private void Append(AnalyticsEvent sent)
    {
        if (filePath is null || fileFailed) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            File.AppendAllText(filePath, ToJsonLine(sent) + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            fileFailed = true;
            Log.Warning($"Analytics events are no longer written to {filePath}: {ex.Message}");
        }
    }

    public static string ToJsonLine(AnalyticsEvent sent)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("event", sent.Name);
            writer.WriteString("time", DateTime.UtcNow.ToString("O"));
            writer.WriteStartArray("params");
            foreach (var parameter in sent.Parameters)
            {
                writer.WriteStartObject();
                writer.WriteString("name", parameter.Name);
                switch (parameter.Type)
                {
                    case AnalyticsValueType.Text:
                        writer.WriteString("type", "text");
                        writer.WriteString("value", parameter.Text);
                        break;
                    case AnalyticsValueType.Integer:
                        writer.WriteString("type", "int");
                        writer.WriteNumber("value", parameter.Integer);
                        break;
                    default:
                        writer.WriteString("type", "float");
                        writer.WriteNumber("value", parameter.Number);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
