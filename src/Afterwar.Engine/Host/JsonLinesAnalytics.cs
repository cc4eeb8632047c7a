using System.Globalization;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Afterwar.Platform;

/// <summary>
/// Analytics kept on the player's own machine: each event is appended to analytics.jsonl in the data folder as
/// one line {"event":name,"time":ISO-8601}, and the events of this run are kept in order in <see cref="Events"/>.
/// A write that fails is logged once until one goes through again; the game never stops for analytics.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    readonly IDeviceClock clock;
    readonly ILogger log;
    readonly List<string> events = new();
    readonly bool writes;
    bool failing;

    /// <summary>Events of a run that may not write to the data folder (another copy has it) are only kept in <see cref="Events"/>.</summary>
    public JsonLinesAnalytics(string dataFolder, IDeviceClock clock, ILogger log, bool writes = true)
    {
        FilePath = Path.Combine(dataFolder, DataFolder.AnalyticsFileName);
        this.clock = clock;
        this.log = log;
        this.writes = writes;
    }

    public string FilePath { get; }

    public IReadOnlyList<string> Events => events;

    public void Report(string eventName) => Report(eventName, null);

    /// <summary>The parameters go on the event's line as "params": {name: value}.</summary>
    public void Report(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        events.Add(eventName);
        if (!writes) return;
        string time = new DateTimeOffset(clock.Now).ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", CultureInfo.InvariantCulture);
        var entry = new JObject { ["event"] = eventName, ["time"] = time };
        if (parameters != null) entry["params"] = JObject.FromObject(parameters);
        string line = entry.ToString(Formatting.None);
        try
        {
            File.AppendAllText(FilePath, line + "\n");
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Told once until a write goes through again: a full disk would fill the log with it.
            if (!failing) log.LogWarning("Analytics event {Event} could not be written to {File}: {Reason}", eventName, FilePath, e.Message);
            failing = true;
        }
    }
}
