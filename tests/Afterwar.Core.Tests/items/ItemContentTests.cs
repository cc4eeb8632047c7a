/*
 * Checks the real item content in the repository against what the game rules look up by name,
 * kind, list position or quality. The content is booted once into a static registry that all tests
 * of the class share, and most of them walk the templates found there. Tests that start, describe
 * or store an item work on instantiated copies, so the shared templates are not changed for the
 * others. Those tests also create a TestGame and rely on the static Hero.data.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Items;

/// <summary>The game's own item content: it loads, and it holds what the rules name.</summary>
public class ItemContentTests
{
    /// <summary>
    /// Must stay above Catalogue, since static fields are initialised in the order they are written
    /// and Catalogue reads from this one.
    /// </summary>
    static readonly ResourceRegistry Resources = Booted();
    static readonly ItemStorage Catalogue = Resources.Load<ItemStorage>(ItemStorage.ResourcePath);

    static ResourceRegistry Booted()
    {
        // Runs inside the static initialiser, so an exception from the boot shows up as a
        // TypeInitializationException in the tests of this class, with the content error as its
        // inner exception.
        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, RepositoryFolder.Content);
        return resources;
    }

    /// <summary>
    /// The catalogue's own path is left out because an ItemStorage is registered there, not an
    /// ItemMain. Paths are compared ordinally, so case matters.
    /// </summary>
    static List<ItemMain> Templates() => Resources.TemplatePaths
        .Where(p => p.StartsWith(ItemCatalogueLoader.TemplateFolder, StringComparison.Ordinal) && p != ItemStorage.ResourcePath)
        .Select(p => Resources.Load<ItemMain>(p)).ToList();

    [Fact]
    public void EveryKindHasItsFileAndTheCatalogueIsWorthPlaying()
    {
        // The enum names double as file names, so a new ItemType without a JSON file fails here
        // and the message names the kind.
        foreach (var kind in Enum.GetNames<ItemType>())
            Assert.True(File.Exists(Path.Combine(RepositoryFolder.Content, "items", kind + ".json")), kind);
        Assert.True(Templates().Count >= 120);
        foreach (var listName in ItemStorage.ListNames)
        {
            // Each list needs all four of these qualities, and further ones are allowed. Unique is
            // only asked for once among all templates, below.
            var qualities = Catalogue.List(listName).Select(t => t.Quality).ToHashSet();
            Assert.True(qualities.IsSupersetOf(new[] { ItemQuality.Common, ItemQuality.Rare, ItemQuality.Legendary, ItemQuality.Mythic }), listName);
        }
        Assert.Contains(Templates(), t => t.Quality == ItemQuality.Unique);
    }

    [Theory]
    [InlineData("Stuff", "handmade GRENADE")]
    [InlineData("Stuff", "MOLOTOV")]
    [InlineData("Consumable", "NIKOLA (nuclear)")]
    [InlineData("Stuff", "Sleeping bag")]
    [InlineData("Body", "costume CLOAK TENT")]
    public void NamedItemExistsWithTheKindItsRuleExpects(string folder, string nameEng)
    {
        // The folder is also the name of the ItemType, which the Enum.Parse below relies on. The
        // cloak tent has no case in the switch, so only its existence and kind are checked.
        var template = Resources.Load<ItemMain>("Items/" + folder + "/" + nameEng);
        Assert.NotNull(template);
        Assert.Equal(Enum.Parse<ItemType>(folder), template.Type);
        switch (nameEng)
        {
            case "handmade GRENADE" or "MOLOTOV": Assert.Equal("explosives", ((Stuff)template).typeStuff); break;
            case "Sleeping bag": Assert.Equal("equipment", ((Stuff)template).typeStuff); break;
            case "NIKOLA (nuclear)": Assert.Equal(1, template.weight); break;
        }
    }

    [Fact]
    public void TheRadiosBatteriesExist()
    {
        // The lookup name is Russian although it stands in nameEng; translating it in the content
        // would break the lookup. Single also rejects a second template of that name.
        Assert.Single(Templates(), t => t.nameEng == "Батарейки");
    }

    [Fact]
    public void EverySkillHasAJournalAndThereAreBooksAndCraftingMaterial()
    {
        var consumables = Templates().OfType<Consumables>().ToList();
        // Walks the enum, so a new skill fails here until the content has a magazine for it with
        // details above 0.
        foreach (var skill in Enum.GetValues<Consumables.typeSkillsEnum>())
            Assert.Contains(consumables, c => c.typeCons == "magazine" && c.typeSkills == skill && c.details > 0);
        Assert.Contains(consumables, c => c.typeCons == "book" && c.experience > 0);
        Assert.Contains(Templates().OfType<Stuff>(), s => s.typeStuff is not ("explosives" or "equipment"));
    }

    [Fact]
    public void TheTraderSellsDrinkingWaterAtPlaceThirty()
    {
        // Place thirty is counted from 0, so 31 entries are needed. The list follows the order in
        // the content, and inserting or removing a consumable before this one moves another item
        // into the place.
        Assert.True(Catalogue.consumables.Count >= 31);
        var water = Assert.IsType<Consumables>(Catalogue.consumables[30]);
        Assert.True(water.thirst > 0);
    }

    [Fact]
    public void EveryTemplateComesBackFromItsStoredRecordAsTheSameItem()
    {
        var game = new TestGame(Resources);
        Hero.data = new Hero.Data();
        var cell = new GameObject("cell");
        foreach (var template in Templates())
        {
            // The same key is reused, so each round must fully replace the record of the item
            // before it; a leftover would show up as a wrong type or name.
            StoredItem.Save(game.Engine.Services, "k", EngineObject.Instantiate(template, cell));
            var loaded = StoredItem.Load(game.Engine.Services, "k", cell);
            Assert.Equal((template.GetType(), template.Type, template.Quality, template.nameEng), (loaded.GetType(), loaded.Type, loaded.Quality, loaded.nameEng));
        }
    }

    [Fact]
    public void EveryItemFindsADrawnPictureWhenItStarts()
    {
        var game = new TestGame(Resources);
        Hero.data = new Hero.Data();
        var cell = new GameObject("cell");
        var copies = Templates().Select(t => EngineObject.Instantiate(t, cell)).ToList();
        // The copies get their sprite name when they start, which happens during a frame, so the
        // pictures can only be looked up afterwards.
        game.Frame();
        foreach (var copy in copies)
        {
            var picture = Resources.LoadPicture(copy.sprite);
            // The pattern fails for a missing picture as well as for one that is a single pixel
            // wide.
            Assert.True(picture is { width: > 1 }, copy.nameEng);
            // Pixels hold four values each with alpha last, so indexes 3, 7, 11 and so on are
            // tested. One value above 0 is enough; a wholly transparent picture fails.
            Assert.Contains(picture.pixels.Where((_, i) => i % 4 == 3), alpha => alpha > 0);
        }
    }

    [Fact]
    public void NewHeroStartsWithTheContentsStartEquipmentAndItsOpenCells()
    {
        var game = new TestGame(Resources, scene: MainScene.Name);
        // The hero is read only after a frame has run in the main scene, so that the scene's start
        // code has had its turn.
        game.Frame();

        var hero = Hero.data;
        Assert.Equal(("Pistol \"Rusty\"", "Cap \"Dacha\"", "Windbreaker", "School backpack"),
            (hero.weapon.nameEng, hero.head.nameEng, hero.body.nameEng, hero.backpack.nameEng));
        // Six cells are open, and the first free one is cell 0: the starting equipment is worn and
        // takes no room in the inventory.
        Assert.Equal(6, hero.inventory.inventory.Count(c => c.dragAndDrop));
        Assert.Equal(0, hero.inventory.FindEmptySlot());
    }

    [Theory]
    [InlineData("Батарейки", "Batteries")]
    [InlineData("MOLOTOV", "Molotov cocktail")]
    [InlineData("handmade GRENADE", "Handmade grenade")]
    [InlineData("Sleeping bag", "Sleeping bag")]
    public void AnEnglishPlayerReadsAProperNameWhileTheLookupNameStaysAsStored(string lookup, string shown)
    {
        // Created for its effect on static state: the next line uses Hero.data without assigning
        // it here.
        new TestGame(Resources);
        Hero.data.language = "ENG";
        var template = Resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(ItemType.Stuff, lookup));
        Assert.Equal(lookup, template.nameEng);

        // ComposeDescription writes to the item, so it is called on a copy and not on the shared
        // template.
        var copy = EngineObject.Instantiate(template);
        copy.ComposeDescription();
        Assert.Equal(shown, copy.names);

        // A record read back from the store carries no display name: it asks its template.
        var loaded = new GameObject("Loaded").AddComponent<Stuff>();
        loaded.nameEng = lookup;
        loaded.SetType(ItemType.Stuff);
        Assert.Equal(shown, loaded.DisplayName);
        // The display name must not enter the saved record, so that a loaded item takes it from
        // the template.
        Assert.DoesNotContain("displayNameEng", new NewtonsoftJsonSerializer().ToJson(copy));
    }
}
