using Afterwar;
using Afterwar.Platform;
using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Bench;

/// <summary>
/// One loot drop as a search makes it: the category sorted by quality, the quality cascade, and the copy put
/// into the inventory (and into the last-find cell), over the largest category of the game's content.
/// Each drop's copy is taken out again so the inventory never fills.
/// </summary>
[MemoryDiagnoser]
public class DropBenchmark
{
    ItemStorage storage;
    Inventory inventory;
    string largest;

    [GlobalSetup]
    public void Setup()
    {
        var resources = new ResourceRegistry();
        var catalogue = ItemCatalogueLoader.Load(resources, Path.Combine(RepositoryRoot(), "content", "items"));
        // The drop composes every candidate's description from the text table.
        Texts.Load(Path.Combine(RepositoryRoot(), "content", Texts.Folder));
        new Engine(new GameServices
        {
            Preferences = new MemoryPreferences(),
            Json = new NewtonsoftJsonSerializer(),
            Resources = resources,
            Log = NullLogger.Instance,
        });
        Matan.Source = new SeededRandomSource(42);
        Hero.data = new Hero.Data { chanceCommon = 65, chanceRare = 25, chanceLegend = 5, chanceMyth = 1 };
        Hero.data.backpack = catalogue.backpack.OfType<Backpack>().OrderByDescending(b => b.slotsCount).First();

        var screen = InventoryScreen.Build();
        inventory = screen.inventory;
        Hero.data.inventory = inventory;
        storage = EngineObject.Instantiate(catalogue);
        storage.inventory = inventory;
        largest = ItemStorage.ListNames.OrderByDescending(name => catalogue.List(name).Count).First();
        Console.WriteLine($"// largest category: {largest}, {catalogue.List(largest).Count} templates");
    }

    [Benchmark]
    public ItemMain DropFromTheLargestCategory()
    {
        var template = Drop();
        inventory.DeleteItem(template.nameEng);
        return template;
    }

    ItemMain Drop() => largest switch
    {
        "consumables" => storage.DropConsumable(),
        "medicines" => storage.DropMedicines(),
        "food" => storage.DropFood(),
        "weapons" => storage.DropWeapons(),
        "head" => storage.DropHead(),
        "body" => storage.DropBody(),
        "backpack" => storage.DropBackpack(),
        _ => storage.DropStuff(),
    };

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Afterwar.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The benchmark runs inside the repository, beside its content folder.");
    }
}
