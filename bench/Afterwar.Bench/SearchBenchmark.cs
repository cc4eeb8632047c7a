using Afterwar.Tests;
using Afterwar.UI;
using BenchmarkDotNet.Attributes;

namespace Afterwar.Bench;

/// <summary>
/// One search of the journal, headless: its costs and pay, the clock, and an ordinary line as the outcome (the
/// place's chances are set to nothing so every search ends in one). Every so often a long frame lets the
/// search's sounds play out, as they do between a player's searches, so they do not pile up.
/// </summary>
[MemoryDiagnoser]
public class SearchBenchmark
{
    Autoplay play;
    EventJournal journal;
    readonly Slider bar = new("Search bar", 0f, 100f);

    [GlobalSetup]
    public void Setup()
    {
        play = new Autoplay(seed: 7);
        journal = play.Journal;
        var place = Hero.data.currentLocation;
        (place.medicinesDropChance, place.foodDropChance, place.weaponDropChance, place.headDropChance) = (0, 0, 0, 0);
        (place.bodyDropChance, place.backpackDropChance, place.stuffDropChance, place.enemyChance) = (0, 0, 0, 0);
    }

    int searches;

    [Benchmark]
    public void OrdinarySearch()
    {
        if (++searches % 64 == 0) play.Game.Frame(2f);
        var hero = Hero.data;
        (hero.energy, hero.hungry, hero.thirst, hero.vigor, hero.health, hero.rads) = (100, 100, 100, 100, 100, 0);
        bar.value = 100f;
        journal.EnterEvent(bar);
    }
}
