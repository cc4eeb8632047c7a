using Afterwar.Platform;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Bench;

/// <summary>
/// One save of the save loop as the frame thread pays for it: the hero's record and two slots changed since the
/// last save, in a store of a played game. Each measurement is one save; the disk's share is what matters, so the
/// median and the 99th percentile are shown. The commit runs on the store's writer thread, so the target for the
/// 99th percentile is under 0.2 ms.
/// </summary>
[Config(typeof(Columns))]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 20, iterationCount: 400, invocationCount: 1)]
public class PreferencesSaveBenchmark
{
    sealed class Columns : ManualConfig
    {
        public Columns() => AddColumn(StatisticColumn.Median, new PercentileColumn(99), StatisticColumn.Max);
    }

    string folder;
    SqlitePreferences prefs;
    int generation;
    readonly string record = new('h', 3000);
    readonly string slot = new('s', 400);

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("afterwar-bench-").FullName;
        prefs = new SqlitePreferences(Path.Combine(folder, DataFolder.PreferencesFileName), NullLogger.Instance);
        prefs.SetString("Hero", record);
        for (int i = 0; i < 80; i++) prefs.SetString("HeroInventorySlot" + i, slot);
        prefs.Save();
    }

    /// <summary>The save loop saves once a second, so the writer has long finished the save before.</summary>
    [IterationSetup]
    public void ChangeTheRecord()
    {
        prefs.Flush();
        generation++;
        prefs.SetString("Hero", generation + record);
        prefs.SetString("HeroInventorySlot" + generation % 80, generation + slot);
        prefs.SetString("SaveBoxSlot" + generation % 10, generation + slot);
    }

    [Benchmark]
    public void Save() => prefs.Save();

    [GlobalCleanup]
    public void Cleanup()
    {
        if (!prefs.Flush()) throw new InvalidOperationException("the benchmark's saves were not written");
        prefs.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
