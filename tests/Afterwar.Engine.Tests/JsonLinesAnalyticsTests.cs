/*
 * Checks the analytics log, which appends each event as a JSON object on its own line of
 * analytics.jsonl and also keeps the events of the current run in memory. The tests use a real
 * temporary folder, a clock they set by hand and a logger that records warnings.
 */
using Afterwar.Platform;
using Newtonsoft.Json.Linq;

namespace Afterwar.Tests.Platform;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("afterwar-analytics-").FullName;
    readonly FixedDeviceClock clock = new() { Now = new DateTime(2026, 5, 9, 18, 30, 15) };

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EachEventIsOneJsonLineWithItsTime()
    {
        var analytics = new JsonLinesAnalytics(folder, clock, new RecordingLogger());

        analytics.Report("start_chat");
        clock.Now = clock.Now.AddMinutes(1);
        // The quotes and the line break must be escaped: a raw break would split this event and
        // give three lines instead of two.
        analytics.Report("say \"hi\"\nnew line");

        var lines = File.ReadAllLines(Path.Combine(folder, "analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        var first = JObject.Parse(lines[0]);
        Assert.Equal(new[] { "event", "time" }, first.Properties().Select(p => p.Name));
        Assert.Equal("start_chat", (string)first["event"]);
        Assert.Equal(new DateTimeOffset(new DateTime(2026, 5, 9, 18, 30, 15)), DateTimeOffset.Parse((string)first["time"]));
        Assert.Equal("say \"hi\"\nnew line", (string)JObject.Parse(lines[1])["event"]);
        Assert.Equal(new[] { "start_chat", "say \"hi\"\nnew line" }, analytics.Events);
    }

    [Fact]
    public void EventsOfEarlierRunsAreKeptInTheFile()
    {
        new JsonLinesAnalytics(folder, clock, new RecordingLogger()).Report("creating_new_game");
        var second = new JsonLinesAnalytics(folder, clock, new RecordingLogger());

        second.Report("start_old_game");

        Assert.Equal(2, File.ReadAllLines(second.FilePath).Length);
        // The file gathers both runs, while Events holds only what this instance reported.
        Assert.Equal(new[] { "start_old_game" }, second.Events);
    }

    [Fact]
    public void AFailingWriteIsLoggedAndTheGameGoesOn()
    {
        var log = new RecordingLogger();
        // A directory with the log's name makes the write fail.
        Directory.CreateDirectory(Path.Combine(folder, "analytics.jsonl"));
        var analytics = new JsonLinesAnalytics(folder, clock, log);

        analytics.Report("take_item");

        Assert.Equal(new[] { "take_item" }, analytics.Events);
        Assert.Contains(log.Warnings, w => w.Contains("take_item"));
    }
}
