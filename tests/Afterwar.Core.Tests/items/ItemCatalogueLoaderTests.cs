/*
 * Runs the item catalogue loader on JSON files written to a temporary folder and checks which
 * faults it reports and where. WriteSoundCatalogue lays down one valid file per kind of item, and
 * a test adds entries or spoils a file on top of that, so what is reported comes from its own
 * change. Load then reads the folder into a resource registry; reading gathers the faults, and
 * Finish throws them together as one ContentException. Faults returns that list for the tests to
 * compare by file, entry and member.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Items;

/// <summary>Content the game cannot play with is listed at load, each fault with its file, entry and member.</summary>
public class ItemCatalogueLoaderTests : IDisposable
{
    /// <summary>
    /// Each test case has its own instance and so its own folder, which keeps the files of one case
    /// out of another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("afterwar-items-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Knife names no numberWpn and so holds number 0. Other weapons in these tests need a
    /// different number unless the clash is what they test. It is a constant because an attribute
    /// below uses it as an argument.
    /// </summary>
    const string Knife = "{\"nameRus\":\"Нож\",\"nameEng\":\"Knife\",\"_quality\":0,\"lists\":[\"weapons\"]}";

    /// <summary>One common template in every list, so that only the fault under test remains.</summary>
    void WriteSoundCatalogue(params (string file, string json)[] extra)
    {
        // Water stands in three lists at once, so a single entry gives the consumables, the
        // medicines and the food their common template.
        var files = new Dictionary<string, List<string>>
        {
            ["Weapon"] = new() { Knife },
            ["Consumable"] = new() { "{\"nameRus\":\"Вода\",\"nameEng\":\"Water\",\"thirst\":20,\"lists\":[\"consumables\",\"medicines\",\"food\"]}" },
            ["Head"] = new() { "{\"nameRus\":\"Кепка\",\"nameEng\":\"Cap\",\"lists\":[\"head\"]}" },
            ["Body"] = new() { "{\"nameRus\":\"Куртка\",\"nameEng\":\"Jacket\",\"lists\":[\"body\"]}" },
            ["Bag"] = new() { "{\"nameRus\":\"Сумка\",\"nameEng\":\"Satchel\",\"slotsCount\":6,\"lists\":[\"backpack\"]}" },
            ["Stuff"] = new() { "{\"nameRus\":\"Гвозди\",\"nameEng\":\"Nails\",\"typeStuff\":\"material\",\"lists\":[\"stuff\"]}" },
        };
        // Extra entries go after the valid one, which is entry 0, so the first extra is reported
        // as entry 1. A file name not in the table, such as Gadget, starts a file of its own.
        foreach (var (file, json) in extra)
        {
            if (!files.TryGetValue(file, out var list)) files[file] = list = new List<string>();
            list.Add(json);
        }
        var items = Directory.CreateDirectory(Path.Combine(folder, ItemCatalogueLoader.Folder)).FullName;
        foreach (var (file, list) in files)
            File.WriteAllText(Path.Combine(items, file + ".json"), "[\n" + string.Join(",\n", list) + "\n]");
    }

    /// <summary>The resources the templates name besides themselves: the sounds.</summary>
    static ResourceRegistry Sounds()
    {
        // The sounds must be registered before reading, because shootMode and audioName are
        // checked against them.
        var resources = new ResourceRegistry();
        SoundLibrary.Register(resources);
        return resources;
    }

    /// <summary>
    /// Read only collects the errors in the reader; it is Finish that throws, so a test that wants
    /// the list without an exception stops before it.
    /// </summary>
    ItemStorage Load(ResourceRegistry resources)
    {
        var reader = new ContentReader(folder);
        var catalogue = ItemCatalogueLoader.Read(reader, resources);
        reader.Finish();
        return catalogue;
    }

    /// <summary>
    /// Fails when the load succeeds, so a test that calls this also proves that the content was
    /// refused.
    /// </summary>
    IReadOnlyList<ContentError> Faults() => Assert.Throws<ContentException>(() => Load(Sounds())).Errors;

    [Fact]
    public void SoundCatalogueLoadsWithItsListsInFileOrder()
    {
        // The number 1 avoids the Knife's 0. The entry names no shootMode, so the Pistol1 expected
        // below is the value a weapon gets by default.
        WriteSoundCatalogue(("Weapon", "{\"nameRus\":\"Обрез\",\"nameEng\":\"Sawn-off\",\"_quality\":1,\"minDamage\":8,\"maxDamage\":12,\"numberWpn\":1,\"lists\":[\"weapons\"],\"look\":\"rifle\"}"));
        var resources = Sounds();
        var catalogue = Load(resources);

        Assert.Equal(new[] { "Knife", "Sawn-off" }, catalogue.weapons.Select(t => t.nameEng));
        var sawnOff = Assert.IsType<Weapon>(resources.Load<ItemMain>("Items/Weapon/Sawn-off"));
        Assert.Equal((ItemType.Weapon, ItemQuality.Rare, 8, "Pistol1", "", ""), (sawnOff.Type, sawnOff.Quality, sawnOff.minDamage, sawnOff.shootMode, sawnOff.quality, sawnOff.types));
        // The returned catalogue and the registered one must be the same object, or the game would
        // look up a different set of lists.
        Assert.Same(catalogue, resources.Load<ItemStorage>(ItemStorage.ResourcePath));
        // A template named in several lists is one shared object, not a copy for each list.
        Assert.Same(catalogue.food[0], catalogue.medicines[0]);
    }

    /// <summary>
    /// Each row gives the file, the added entry, and the expected entry label, member and part of
    /// the message. The label carries the English name only when there is a usable one, so a blank
    /// name gives plain "entry 1". That row and the repeated Knife also leave numberWpn at 0, yet
    /// only the name is reported: an entry that cannot be registered under its name brings no
    /// number clash as well. In the row "[1]" the entry itself is no object, so there is no member
    /// to name.
    /// </summary>
    [Theory]
    [InlineData("Weapon", "{\"nameEng\":\"Axe\",\"numberWpn\":1}", "entry 1 (\"Axe\")", "nameRus", "Russian name")]
    [InlineData("Weapon", "{\"nameRus\":\"Топор\",\"nameEng\":\" \"}", "entry 1", "nameEng", "English name")]
    [InlineData("Head", "{\"nameRus\":\"Шлем\",\"nameEng\":\"Helmet\",\"armour\":3}", "entry 1 (\"Helmet\")", "armour", "is no field of Head")]
    [InlineData("Head", "{\"nameRus\":\"Шлем\",\"nameEng\":\"Helmet\",\"armor\":\"thick\"}", "entry 1 (\"Helmet\")", "armor", "cannot hold \"thick\": expected a whole number")]
    [InlineData("Head", "{\"nameRus\":\"Шлем\",\"nameEng\":\"Helmet\",\"armor\":2.5}", "entry 1 (\"Helmet\")", "armor", "cannot hold 2.5")]
    [InlineData("Head", "{\"nameRus\":\"Шлем\",\"nameEng\":\"Helmet\",\"informationEng\":5}", "entry 1 (\"Helmet\")", "informationEng", "expected a text")]
    [InlineData("Head", "{\"nameRus\":\"Шлем\",\"nameEng\":\"Helmet\",\"messagerHead\":{}}", "entry 1 (\"Helmet\")", "messagerHead", "is no field of Head")]
    [InlineData("Head", "{\"nameRus\":\"Шлем\",\"nameEng\":\"Helmet\",\"armor\":1,\"armor\":2}", "entry 1 (\"Helmet\")", "armor", "more than once")]
    [InlineData("Weapon", Knife, "entry 1 (\"Knife\")", "nameEng", "\"Items/Weapon/Knife\" is taken by entry 0 (\"Knife\")")]
    [InlineData("Stuff", "{\"nameRus\":\"Пакет\",\"nameEng\":\"pack%1\"}", "entry 1 (\"pack%1\")", "nameEng", "\"%\"")]
    [InlineData("Stuff", "{\"nameRus\":\"Пакет\",\"nameEng\":\"Pack\",\"lists\":[\"loot\"]}", "entry 1 (\"Pack\")", "lists", "\"loot\" is no item list")]
    [InlineData("Stuff", "{\"nameRus\":\"Пакет\",\"nameEng\":\"Pack\",\"lists\":\"stuff\"}", "entry 1 (\"Pack\")", "lists", "expected a list")]
    [InlineData("Stuff", "{\"nameRus\":\"Пакет\",\"nameEng\":\"Pack\",\"_quality\":5}", "entry 1 (\"Pack\")", "_quality", "cannot hold 5: expected one of Common (0)")]
    [InlineData("Stuff", "{\"nameRus\":\"Пакет\",\"nameEng\":\"Pack\",\"_type\":5}", "entry 1 (\"Pack\")", "_type", "given by the file")]
    [InlineData("Stuff", "{\"nameRus\":\"Пакет\",\"nameEng\":\"Pack\",\"quality\":\"rare\"}", "entry 1 (\"Pack\")", "quality", "does not match the quality")]
    [InlineData("Stuff", "{\"nameRus\":\"Пакет\",\"nameEng\":\"Pack\",\"look\":\"spaceship+gold\"}", "entry 1 (\"Pack\")", "look", "\"spaceship\" is no look")]
    [InlineData("Bag", "{\"nameRus\":\"Баул\",\"nameEng\":\"Duffel\",\"slotsCount\":30}", "entry 1 (\"Duffel\")", "slotsCount", "at most 25 cells")]
    [InlineData("Weapon", "{\"nameRus\":\"Ствол\",\"nameEng\":\"Barrel\",\"numberWpn\":0}", "entry 1 (\"Barrel\")", "numberWpn", "already belongs to \"Knife\"")]
    [InlineData("Weapon", "{\"nameRus\":\"Ствол\",\"nameEng\":\"Barrel\",\"numberWpn\":-1}", "entry 1 (\"Barrel\")", "numberWpn", "below 0")]
    [InlineData("Weapon", "{\"nameRus\":\"Ствол\",\"nameEng\":\"Barrel\",\"numberWpn\":1,\"shootMode\":\"Pistol9\"}", "entry 1 (\"Barrel\")", "shootMode", "no sound \"Pistol9\"")]
    [InlineData("Consumable", "{\"nameRus\":\"Суп\",\"nameEng\":\"Soup\",\"audioName\":\"Slurp\"}", "entry 1 (\"Soup\")", "audioName", "no sound \"Slurp\"")]
    [InlineData("Weapon", "[1]", "entry 1", null, "must be an object")]
    [InlineData("Stuff", "{\"nameRus\":\"Пакет\",\"nameEng\":\"Pack\",\"weight\":-2}", "entry 1 (\"Pack\")", "weight", "-2 is out of its range")]
    [InlineData("Stuff", "{\"nameRus\":\"Пакет\",\"nameEng\":\"Pack\",\"price\":-10}", "entry 1 (\"Pack\")", "price", "-10 is out of its range")]
    [InlineData("Head", "{\"nameRus\":\"Шлем\",\"nameEng\":\"Helmet\",\"durability\":140}", "entry 1 (\"Helmet\")", "durability", "140 is out of its range")]
    [InlineData("Weapon", "{\"nameRus\":\"Ствол\",\"nameEng\":\"Barrel\",\"numberWpn\":1,\"minDamage\":9,\"maxDamage\":4}", "entry 1 (\"Barrel\")", "maxDamage", "4 is out of its range (a stored copy would be mended to 9)")]
    [InlineData("Consumable", "{\"nameRus\":\"Суп\",\"nameEng\":\"Soup\",\"_addEffects\":[0]}", "entry 1 (\"Soup\")", "_addEffects", "[0] is out of its range")]
    public void FaultyEntryIsListedWithItsFileEntryAndMember(string file, string json, string entry, string member, string fault)
    {
        WriteSoundCatalogue((file, json));

        // Single is half of the test: one mistake must give one report, with no follow-up faults
        // from the same entry.
        var error = Assert.Single(Faults());

        Assert.Equal(("items/" + file + ".json", entry, member), (error.File, error.Entry, error.Member));
        Assert.Contains(fault, error.Problem);
    }

    [Fact]
    public void AFileThatNamesNoKindIsListedByItsName()
    {
        // The fault belongs to the file as a whole, so entry and member are null and its entry is
        // not reported separately.
        WriteSoundCatalogue(("Gadget", "{\"nameRus\":\"Штука\",\"nameEng\":\"Thing\"}"));

        var error = Assert.Single(Faults());

        Assert.Equal(("items/Gadget.json", null, null), (error.File, error.Entry, error.Member));
        Assert.Contains("no kind of item", error.Problem);
    }

    [Fact]
    public void FaultsOfManyEntriesAndFilesComeInOneList()
    {
        // The two weapons become entries 1 and 2 after the Knife. The Barrel takes the Knife's
        // number on purpose, while the Axe has a free one and lacks only its Russian name.
        WriteSoundCatalogue(
            ("Head", "{\"nameRus\":\"Шлем\",\"nameEng\":\"Helmet\",\"armour\":3,\"armor\":\"thick\"}"),
            ("Weapon", "{\"nameRus\":\"Ствол\",\"nameEng\":\"Barrel\",\"numberWpn\":0}"),
            ("Weapon", "{\"nameEng\":\"Axe\",\"numberWpn\":2}"));

        var faults = Faults().Select(e => (e.File, e.Entry, e.Member)).ToList();

        // The order counts. Both faults of one entry are listed, not just the first, and the Axe's
        // missing name comes before the Barrel's number although the Barrel stands earlier,
        // because the clash between weapons is reported after the entries' own faults.
        Assert.Equal(new (string, string, string)[]
        {
            ("items/Head.json", "entry 1 (\"Helmet\")", "armour"),
            ("items/Head.json", "entry 1 (\"Helmet\")", "armor"),
            ("items/Weapon.json", "entry 2 (\"Axe\")", "nameRus"),
            ("items/Weapon.json", "entry 1 (\"Barrel\")", "numberWpn"),
        }, faults);
    }

    [Fact]
    public void AnEntryWithAFaultyFieldIsStillRegistered()
    {
        WriteSoundCatalogue(("Head", "{\"nameRus\":\"Шлем\",\"nameEng\":\"Helmet\",\"armor\":\"thick\",\"lists\":[\"head\"]}"));
        // The registry is kept in a variable so that it can still be looked into after the load
        // has thrown.
        var resources = Sounds();

        Assert.Throws<ContentException>(() => Load(resources));

        // The helmet has to be there in spite of its bad armour value, so that one faulty field
        // does not also make the whole item missing.
        Assert.NotNull(resources.Load<Head>("Items/Head/Helmet"));
    }

    [Fact]
    public void ListWithoutACommonTemplateIsListed()
    {
        WriteSoundCatalogue();
        // Overwrites the valid file with a single item of quality 2, which leaves the head list
        // filled but without a common template.
        File.WriteAllText(Path.Combine(folder, "items", "Head.json"), "[{\"nameRus\":\"Корона\",\"nameEng\":\"Crown\",\"_quality\":2,\"lists\":[\"head\"]}]");

        var error = Assert.Single(Faults());

        // The fault concerns a list, which entries of several files may fill, so it is reported
        // under the folder with the list's name in place of an entry.
        Assert.Equal(("items", "list \"head\""), (error.File, error.Entry));
        Assert.Contains("no common template", error.Problem);
    }

    [Fact]
    public void UnreadableFileIsListedByNameAndTheOtherFilesAreStillRead()
    {
        WriteSoundCatalogue(("Weapon", "{\"nameEng\":\"Axe\",\"numberWpn\":1}"));
        // The text breaks off in the middle of an entry, so nothing of this file can be read.
        File.WriteAllText(Path.Combine(folder, "items", "Body.json"), "[{\"nameRus\":");

        var faults = Faults();

        // The faults are searched for and not counted, since losing Body.json also takes away the
        // only common template of the body list.
        Assert.Contains(faults, e => e is { File: "items/Body.json", Entry: null } && e.Problem.StartsWith("not valid JSON"));
        Assert.Contains(faults, e => e is { File: "items/Weapon.json", Member: "nameRus" });
    }

    [Fact]
    public void AMissingItemFolderIsListed()
    {
        var reader = new ContentReader(folder);
        // The valid files are not written here, so the items folder does not exist. Finish is left
        // out and the reader's errors are read directly, which also shows that Read itself gets
        // through without throwing.
        ItemCatalogueLoader.Read(reader, Sounds());

        Assert.Contains(reader.Errors, e => e is { File: "items", Problem: "the folder does not exist" });
    }
}
