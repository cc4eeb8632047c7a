/*
 * Checks that random results depend on nothing but the seed, and that the boot code picks, logs
 * and installs that seed. Drops plays a fixed series of item drops in a new game and returns their
 * names with the number of draws, so two runs can be compared step by step. The boot tests go
 * through GameBoot.Start and read the random source it leaves in the services.
 */
namespace Afterwar.Tests.Flow;

/// <summary>A run is replayed by its seed: the same seed and the same inputs make the same rolls.</summary>
public class SeededRunTests
{
    static (List<string> drops, long draws) Drops(int seed, int count = 400)
    {
        var resources = new ResourceRegistry();
        var catalogue = GameBoot.RegisterContent(resources, RepositoryFolder.Content).Catalogue;
        var game = new TestGame(resources, random: new SeededRandomSource(seed));
        Hero.data.backpack = catalogue.backpack.OfType<Backpack>().OrderByDescending(b => b.slotsCount).First();
        var screen = InventoryScreen.Build();
        Hero.data.inventory = screen.inventory;
        var storage = EngineObject.Instantiate(catalogue);
        storage.inventory = screen.inventory;

        var drops = new List<string>();
        // The eight drop methods are called in turn, so 400 rounds give each of them 50 calls.
        // Their order is part of the input: changing it changes which method gets which draw.
        Func<ItemMain>[] rolls =
        {
            storage.DropWeapons, storage.DropFood, storage.DropHead, storage.DropBody,
            storage.DropBackpack, storage.DropMedicines, storage.DropConsumable, storage.DropStuff,
        };
        for (int i = 0; i < count; i++)
        {
            var item = rolls[i % rolls.Length]();
            // An empty drop is recorded too, so a run that differs only in where nothing fell
            // still counts as different.
            drops.Add(item ? $"{item.nameEng} ({item.Quality})" : "nothing");
            // The inventory is emptied after each drop, which keeps the later ones from depending
            // on how full the backpack has become.
            foreach (var cell in screen.inventory.inventory) if (cell.item) EngineObject.Destroy(cell.item.gameObject);
            game.Frame();
        }
        return (drops, game.Services.Random.Draws);
    }

    [Fact]
    public void TheSameSeedDropsTheSameItemsInTheSameOrder()
    {
        var first = Drops(seed: 20261224);
        var second = Drops(seed: 20261224);

        Assert.Equal(first.drops, second.drops);
        Assert.Equal(first.draws, second.draws);
        Assert.True(first.draws >= 400);
    }

    [Fact]
    public void AnotherSeedDropsOtherwise() => Assert.NotEqual(Drops(seed: 1).drops, Drops(seed: 2).drops);

    [Fact]
    public void AStartWithoutASeedPicksOneAndLogsIt()
    {
        var log = new RecordingLogger();
        var services = new GameServices { Preferences = new MemoryPreferences(), Log = log };

        GameBoot.Start(services, new GameOptions { Scene = null });

        var seed = Assert.IsType<SeededRandomSource>(services.Random).Seed;
        Assert.Contains($"Random seed {seed}", log.Lines);
    }

    [Fact]
    public void AGivenSeedIsTheOneTheRunRollsFrom()
    {
        var services = new GameServices { Log = new RecordingLogger() };
        GameBoot.Start(services, new GameOptions { Seed = 77, Scene = null });
        var expected = new SeededRandomSource(77);

        // Both sides draw 50 numbers from the same range, one from a new source with seed 77 and
        // one through Matan. They agree only if Matan reads the installed source and Start has not
        // drawn from it before.
        Assert.Equal(Enumerable.Range(0, 50).Select(_ => expected.Next(0, 100)), Enumerable.Range(0, 50).Select(_ => Matan.Rnd(0, 100)));
    }
}
