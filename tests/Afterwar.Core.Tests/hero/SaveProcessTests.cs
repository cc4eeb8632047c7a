using System.Diagnostics;
using Afterwar.Platform;
using Microsoft.Extensions.Logging.Abstractions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Afterwar.Tests.HeroTests;

/// <summary>
/// A full game on a real store, in processes of its own: saved by one and loaded by a fresh one, and killed at
/// random moments of its save loop, after which the store always loads to one whole save.
/// </summary>
public sealed class SaveProcessTests : IDisposable
{
    const int KillLanes = 10;
    // A hundred kills keep the suite quick; AFTERWAR_SAVE_KILLS asks for more (300 for a thorough run).
    static readonly int KillsPerLane = int.Parse(Environment.GetEnvironmentVariable("AFTERWAR_SAVE_KILLS") ?? "100") / KillLanes;
    // A generation with its save takes a few milliseconds: a kill up to this long after the start lands
    // anywhere in the first few of them, inside a save or between two.
    static readonly TimeSpan LatestKill = TimeSpan.FromMilliseconds(25);
    static readonly TimeSpan Guard = TimeSpan.FromMinutes(2);

    readonly string folder = Directory.CreateTempSubdirectory("afterwar-save-").FullName;
    readonly ITestOutputHelper output;

    public SaveProcessTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Store(string name) => Path.Combine(folder, name + ".db");

    /// <summary>The probe in a mode of its own (Afterwar.SaveProbe says which) on a store, with the game's content.</summary>
    static Process StartProbe(string mode, string store, string generation = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Afterwar.SaveProbe.dll"));
        foreach (var arg in new[] { mode, store, RepositoryFolder.Content, generation }.Where(a => a != null)) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    /// <summary>What the probe's game stored (save) or would store after loading (load), by key.</summary>
    static async Task<Dictionary<string, string>> StoredBy(string mode, string store, string generation = null)
    {
        using var probe = StartProbe(mode, store, generation);
        using var guard = new CancellationTokenSource(Guard);
        var text = await probe.StandardOutput.ReadToEndAsync(guard.Token);
        await probe.WaitForExitAsync(guard.Token);
        Assert.Equal(0, probe.ExitCode);
        var line = text.Split('\n').Single(l => l.StartsWith("stored "));
        return JsonConvert.DeserializeObject<Dictionary<string, string>>(line["stored ".Length..]);
    }

    /// <summary>Every value, member by member, in which two stores of the game differ.</summary>
    static List<string> Differences(Dictionary<string, string> expected, Dictionary<string, string> actual)
    {
        var differences = new List<string>();
        foreach (var key in expected.Keys.Union(actual.Keys).Order(StringComparer.Ordinal))
        {
            expected.TryGetValue(key, out var a);
            actual.TryGetValue(key, out var b);
            if (a == null || b == null)
            {
                if (a != b) differences.Add($"{key}: {a ?? "none"} / {b ?? "none"}");
                continue;
            }
            var (x, y) = (JObject.Parse(a), JObject.Parse(b));
            foreach (var member in x.Properties().Select(p => p.Name).Union(y.Properties().Select(p => p.Name)))
                if (!JToken.DeepEquals(x[member], y[member])) differences.Add($"{key}.{member}: {x[member]} / {y[member]}");
        }
        return differences;
    }

    [Fact]
    public async Task AFullGameSavedOnQuitLoadsInAFreshProcessFieldByField()
    {
        var saved = await StoredBy("save", Store("game"), "7");
        var loaded = await StoredBy("load", Store("game"));

        Assert.Equal(1 + 4 + 1 + 25 + 10 + 10, saved.Count);
        Assert.Equal(7, (int)JObject.Parse(saved[Hero.SaveGameKey])["battles"]);
        Assert.InRange(saved.Count(p => p.Key.StartsWith("HeroInventorySlot") && p.Value != null), 20, 24);
        Assert.InRange(saved.Count(p => p.Key.StartsWith("SaveBoxSlot") && p.Value != null), 7, 10);
        Assert.InRange(saved.Count(p => p.Key.StartsWith("SafeBoxSlot") && p.Value != null), 7, 10);
        var kinds = saved.Where(p => p.Key is not (Hero.SaveGameKey or Hero.SaveBoxKey) && p.Value != null).Select(p => (int)JObject.Parse(p.Value)["_type"]!);
        Assert.Equal(6, kinds.Distinct().Count());
        Assert.Empty(Differences(saved, loaded));

        using var store = new SqlitePreferences(Store("game"), NullLogger.Instance);
        foreach (var (key, json) in saved) Assert.Equal(json, store.HasKey(key) ? store.GetString(key) : null);
    }

    /// <summary>What the death screen showed in the probe's process, line by line (Afterwar.SaveProbe says what each line is).</summary>
    static async Task<List<JObject>> DeathScreenBy(string mode, string store)
    {
        using var probe = StartProbe(mode, store);
        using var guard = new CancellationTokenSource(Guard);
        var text = await probe.StandardOutput.ReadToEndAsync(guard.Token);
        await probe.WaitForExitAsync(guard.Token);
        Assert.Equal(0, probe.ExitCode);
        return text.Split('\n').Where(l => l.StartsWith("death ")).Select(l => JObject.Parse(l["death ".Length..])).ToList();
    }

    [Fact]
    public async Task AHeroWhoDiedBeforeTheAppWasKilledIsOnTheDeathScreenInEveryFreshProcessUntilAChoiceIsMade()
    {
        var died = (await DeathScreenBy("die", Store("dead"))).Single();
        var again = (await DeathScreenBy("death", Store("dead"))).Single();
        var rescue = await DeathScreenBy("rescue", Store("dead"));
        var after = (await DeathScreenBy("death", Store("dead"))).Single();

        Assert.True((bool)died["shown"] && (bool)died["die"]);
        Assert.Contains("[Крыса]", (string)died["log"]);
        Assert.True(JToken.DeepEquals(died, again), $"{died}\n{again}");
        Assert.True(JToken.DeepEquals(died, rescue[0]), $"{died}\n{rescue[0]}");
        Assert.False((bool)rescue[1]["die"]);
        Assert.False((bool)after["shown"] || (bool)after["die"]);
        Assert.Equal((500, 1, 100), ((int)after["rubles"], (int)after["deaths"], (int)after["health"]));
    }

    [Fact]
    public async Task TheCheckOfAWholeSaveFindsACellLeftFromAnotherSave()
    {
        var seven = await StoredBy("save", Store("seven"), "7");
        var eight = await StoredBy("save", Store("eight"), "8");
        var torn = seven.Keys.First(key => key.StartsWith("HeroInventorySlot") && seven[key] != null && eight[key] != null && seven[key] != eight[key]);
        using (var store = new SqlitePreferences(Store("seven"), NullLogger.Instance))
        {
            store.SetString(torn, eight[torn]);
            store.Save();
        }

        using var probe = StartProbe("run", Store("seven"));
        using var guard = new CancellationTokenSource(Guard);
        var ready = await probe.StandardOutput.ReadLineAsync(guard.Token);
        probe.Kill(entireProcessTree: true);
        await probe.WaitForExitAsync(guard.Token);

        Assert.StartsWith("ready 7 torn ", ready);
        Assert.Contains(torn, ready.Split(' ')[3].Split(','));
    }

    sealed record KillOutcome(int saves, bool duringASave, bool keptTheNewSave);

    [Fact]
    public async Task AGameKilledAtRandomMomentsOfItsSaveLoopAlwaysLoadsToOneWholeSave()
    {
        var lanes = Enumerable.Range(0, KillLanes).Select(lane => Task.Run(() => KillLane(lane))).ToArray();
        var kills = (await Task.WhenAll(lanes)).SelectMany(k => k).ToList();

        int during = kills.Count(k => k.duringASave);
        output.WriteLine($"{kills.Count} kills: {during} during a save ({kills.Count(k => k.duringASave && k.keptTheNewSave)} left the new save, "
            + $"{kills.Count(k => k.duringASave && !k.keptTheNewSave)} the one before), {kills.Count - during} between saves; "
            + $"every one loaded to a whole save; {kills.Sum(k => k.saves)} saves made in all");
        Assert.Equal(KillLanes * KillsPerLane, kills.Count);
        Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));
    }

    /// <summary>
    /// Starts the game on the store the previous kill left, checks that it loads to one whole generation that was
    /// saved or being saved when the kill came, and kills it again a random moment after it is ready.
    /// </summary>
    async Task<List<KillOutcome>> KillLane(int lane)
    {
        var random = new Random(20261224 + lane);
        var store = Store("lane" + lane);
        var kills = new List<KillOutcome>();
        int lastSaved = 0, lastSaving = 0, started = 0;
        for (int round = 0; round <= KillsPerLane; round++)
        {
            using var probe = StartProbe("run", store);
            using var guard = new CancellationTokenSource(Guard);
            var ready = (await probe.StandardOutput.ReadLineAsync(guard.Token) ?? "").Split(' ');
            long killAt = Stopwatch.GetTimestamp() + (long)(random.NextDouble() * LatestKill.TotalSeconds * Stopwatch.Frequency);
            while (round < KillsPerLane && Stopwatch.GetTimestamp() < killAt) Thread.SpinWait(50);
            probe.Kill(entireProcessTree: true);

            Assert.True(ready.Length >= 3 && ready[0] == "ready", $"lane {lane}, round {round}: the probe said \"{string.Join(' ', ready)}\"");
            int loaded = int.Parse(ready[1]);
            // A store the kill left before the first save ended has no game in it, as the store of a first start.
            Assert.True(ready[2] == (loaded == 0 ? "new" : "whole"), $"lane {lane}, round {round}: generation {loaded} loaded {string.Join(' ', ready.Skip(2))}");
            if (round > 0)
            {
                Assert.InRange(loaded, lastSaved, lastSaving);
                kills.Add(new KillOutcome(loaded - started, lastSaving > lastSaved, loaded == lastSaving));
            }

            started = lastSaved = lastSaving = loaded;
            // The probe runs on while the kill is on its way: what it printed until it died still counts.
            while (await probe.StandardOutput.ReadLineAsync(guard.Token) is { } line)
            {
                var words = line.Split(' ');
                if (words.Length != 2 || !int.TryParse(words[1], out int generation)) continue;
                if (words[0] == "saving") lastSaving = generation;
                if (words[0] == "saved") lastSaved = generation;
            }
            await probe.WaitForExitAsync(guard.Token);
        }
        return kills;
    }
}
