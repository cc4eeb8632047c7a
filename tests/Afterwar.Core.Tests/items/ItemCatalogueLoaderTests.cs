using Afterwar.Platform;

namespace Afterwar.Tests.Items;

/// <summary>Content the game cannot play with stops the start, naming the file and the entry.</summary>
public class ItemCatalogueLoaderTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("afterwar-items-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    const string Knife = "{\"nameRus\":\"Нож\",\"nameEng\":\"Knife\",\"_quality\":0,\"lists\":[\"weapons\"]}";

    /// <summary>One common template in every list, so that only the fault under test remains.</summary>
    void WriteSoundCatalogue(params (string file, string json)[] extra)
    {
        var files = new Dictionary<string, List<string>>
        {
            ["Weapon"] = new() { Knife },
            ["Consumable"] = new() { "{\"nameRus\":\"Вода\",\"nameEng\":\"Water\",\"thirst\":20,\"lists\":[\"consumables\",\"medicines\",\"food\"]}" },
            ["Head"] = new() { "{\"nameRus\":\"Кепка\",\"nameEng\":\"Cap\",\"lists\":[\"head\"]}" },
            ["Body"] = new() { "{\"nameRus\":\"Куртка\",\"nameEng\":\"Jacket\",\"lists\":[\"body\"]}" },
            ["Bag"] = new() { "{\"nameRus\":\"Сумка\",\"nameEng\":\"Satchel\",\"slotsCount\":6,\"lists\":[\"backpack\"]}" },
            ["Stuff"] = new() { "{\"nameRus\":\"Гвозди\",\"nameEng\":\"Nails\",\"typeStuff\":\"material\",\"lists\":[\"stuff\"]}" },
        };
        foreach (var (file, json) in extra)
        {
            if (!files.TryGetValue(file, out var list)) files[file] = list = new List<string>();
            list.Add(json);
        }
        foreach (var (file, list) in files)
            File.WriteAllText(Path.Combine(folder, file + ".json"), "[\n" + string.Join(",\n", list) + "\n]");
    }

    ItemStorage Load() => ItemCatalogueLoader.Load(new ResourceRegistry(), folder);

    [Fact]
    public void SoundCatalogueLoadsWithItsListsInFileOrder()
    {
        WriteSoundCatalogue(("Weapon", "{\"nameRus\":\"Обрез\",\"nameEng\":\"Sawn-off\",\"_quality\":1,\"minDamage\":8,\"numberWpn\":1,\"lists\":[\"weapons\"],\"look\":\"rifle\"}"));
        var resources = new ResourceRegistry();
        var catalogue = ItemCatalogueLoader.Load(resources, folder);

        Assert.Equal(new[] { "Knife", "Sawn-off" }, catalogue.weapons.Select(t => t.nameEng));
        var sawnOff = Assert.IsType<Weapon>(resources.Load<ItemMain>("Items/Weapon/Sawn-off"));
        Assert.Equal((ItemType.Weapon, ItemQuality.Rare, 8, "Pistol1", "", ""), (sawnOff.Type, sawnOff.Quality, sawnOff.minDamage, sawnOff.shootMode, sawnOff.quality, sawnOff.types));
        Assert.Same(catalogue, resources.Load<ItemStorage>(ItemStorage.ResourcePath));
        Assert.Same(catalogue.food[0], catalogue.medicines[0]);
    }

    [Theory]
    [InlineData("Weapon", "{\"nameEng\":\"Axe\",\"lists\":[]}", "Weapon.json, entry 1 (\"Axe\")", "Russian name")]
    [InlineData("Weapon", "{\"nameRus\":\"Топор\",\"nameEng\":\" \"}", "Weapon.json, entry 1", "English name")]
    [InlineData("Head", "{\"nameRus\":\"Шлем\",\"nameEng\":\"Helmet\",\"armour\":3}", "Head.json, entry 1 (\"Helmet\")", "\"armour\" is no field of Head")]
    [InlineData("Head", "{\"nameRus\":\"Шлем\",\"nameEng\":\"Helmet\",\"armor\":\"thick\"}", "Head.json, entry 1", "\"armor\" cannot hold")]
    [InlineData("Head", "{\"nameRus\":\"Шлем\",\"nameEng\":\"Helmet\",\"messagerHead\":{}}", "Head.json, entry 1", "\"messagerHead\" is no field of Head")]
    [InlineData("Weapon", Knife, "Weapon.json, entry 1 (\"Knife\")", "\"Items/Weapon/Knife\" is taken")]
    [InlineData("Stuff", "{\"nameRus\":\"Пакет\",\"nameEng\":\"pack%1\"}", "Stuff.json, entry 1 (\"pack%1\")", "\"%\"")]
    [InlineData("Stuff", "{\"nameRus\":\"Пакет\",\"nameEng\":\"Pack\",\"lists\":[\"loot\"]}", "Stuff.json, entry 1 (\"Pack\")", "\"loot\" is no item list")]
    [InlineData("Stuff", "{\"nameRus\":\"Пакет\",\"nameEng\":\"Pack\",\"_quality\":5}", "Stuff.json, entry 1 (\"Pack\")", "no quality")]
    [InlineData("Stuff", "{\"nameRus\":\"Пакет\",\"nameEng\":\"Pack\",\"_type\":5}", "Stuff.json, entry 1", "given by the file")]
    [InlineData("Stuff", "{\"nameRus\":\"Пакет\",\"nameEng\":\"Pack\",\"quality\":\"rare\"}", "Stuff.json, entry 1 (\"Pack\")", "does not match the quality")]
    [InlineData("Bag", "{\"nameRus\":\"Баул\",\"nameEng\":\"Duffel\",\"slotsCount\":30}", "Bag.json, entry 1 (\"Duffel\")", "at most 25 cells")]
    [InlineData("Weapon", "{\"nameRus\":\"Ствол\",\"nameEng\":\"Barrel\",\"numberWpn\":0}", "Weapon.json, entry 1 (\"Barrel\")", "already belongs to \"Knife\"")]
    [InlineData("Weapon", "[1]", "Weapon.json, entry 1", "must be an object")]
    [InlineData("Gadget", "{\"nameRus\":\"Штука\",\"nameEng\":\"Thing\"}", "Gadget.json", "no kind of item")]
    public void FaultyEntryStopsTheLoadNamingFileAndEntry(string file, string json, string where, string fault)
    {
        WriteSoundCatalogue((file, json));
        var error = Assert.Throws<ContentException>(Load);
        Assert.StartsWith(where, error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void ListWithoutACommonTemplateStopsTheLoad()
    {
        WriteSoundCatalogue();
        File.WriteAllText(Path.Combine(folder, "Head.json"), "[{\"nameRus\":\"Корона\",\"nameEng\":\"Crown\",\"_quality\":2,\"lists\":[\"head\"]}]");
        var error = Assert.Throws<ContentException>(Load);
        Assert.Contains("\"head\" has no common template", error.Message);
    }

    [Fact]
    public void UnreadableFileStopsTheLoadNamingIt()
    {
        WriteSoundCatalogue();
        File.WriteAllText(Path.Combine(folder, "Body.json"), "[{\"nameRus\":");
        var error = Assert.Throws<ContentException>(Load);
        Assert.StartsWith("Body.json", error.Message);
    }
}
