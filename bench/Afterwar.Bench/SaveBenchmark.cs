using Afterwar.Platform;
using Afterwar.Tests;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Bench;

/// <summary>
/// The once-a-second save of a full game (the record, four worn items, 25 backpack cells, both boxes) when one
/// value changed and when every value changed, and the load of that game at start-up; on the store in memory (the
/// game's own work) and on the SQLite file (with the transaction on disk). Each measurement is one call, so the
/// percentiles are those of single saves.
/// </summary>
[Config(typeof(SaveBenchmark.Config))]
[MemoryDiagnoser]
public class SaveBenchmark
{
    sealed class Config : ManualConfig
    {
        public Config()
        {
            // A long warm-up lets the JIT finish its tiers; then every save counts towards the percentiles, the slow
            // ones most of all, and the garbage collector runs when the game's own allocations call for it, as in play.
            AddJob(Job.Default.WithWarmupCount(2000).WithIterationCount(2000).WithInvocationCount(1).WithUnrollFactor(1)
                .WithOutlierMode(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove).WithGcForce(false));
            AddColumn(StatisticColumn.P50, StatisticColumn.P95, new PercentileColumn(99), StatisticColumn.Max);
        }
    }

    [Params("memory", "sqlite")]
    public string Store;

    string folder;
    IPreferences preferences;
    Hero hero;
    int step;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("afterwar-bench-").FullName;
        preferences = Store == "sqlite" ? new SqlitePreferences(Path.Combine(folder, "preferences.db"), NullLogger.Instance) : new MemoryPreferences();
        var engine = StoreGame.Start(preferences, RepositoryFolder.Content);
        FullGame.Apply(7);
        engine.Tick(StoreGame.Frame);
        hero = StoreGame.Hero(engine);
        hero.SaveAll();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        (preferences as IDisposable)?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SaveAllOneValueChanged()
    {
        Hero.data.rubles++;
        hero.SaveAll();
    }

    [Benchmark]
    public void SaveAllEveryValueChanged()
    {
        step++;
        var d = Hero.data;
        d.rubles++;
        foreach (var worn in new ItemMain[] { d.weapon, d.head, d.body, d.backpack }) worn.sellPrice = step;
        foreach (var cell in d.inventory.inventory) if (cell.item) cell.item.sellPrice = step;
        foreach (var box in new HomeBox[] { d.saveBox, d.safeBox })
            for (int i = 0; i < HomeBox.CellCount; i++)
                if (FullGame.BoxCell(box, i).item is { } item && item) item.sellPrice = step;
        d.saveBox.slotsCount = step;
        hero.SaveAll();
    }

    [Benchmark]
    public void LoadAll() => hero.LoadAll();
}
