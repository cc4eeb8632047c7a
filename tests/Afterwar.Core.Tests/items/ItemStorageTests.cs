/*
 * Checks how ItemStorage turns random rolls into a dropped item. A drop rolls for common, rare,
 * legendary and mythic in that order, takes the first quality whose roll is below its chance and
 * whose list holds a template, and falls back to common at the end; one more roll then picks the
 * template from that list. Each test builds an ItemWorld, fills a storage through Storage, and
 * then either scripts the rolls or seeds the random source. The chances and the current location
 * are read from the static Hero.data, which the ItemWorld constructor replaces, so the world must
 * be built before the storage.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Items;

public class ItemStorageTests
{
    /// <summary>A catalogue whose every category holds the given templates, over an inventory of 25 open cells.</summary>
    static ItemStorage Storage(ItemWorld world, params ItemMain[] templates)
    {
        // The eight category lists receive the same template objects, not copies, so a change made
        // to a template through one category shows in the others.
        var storage = new GameObject("ItemStorage").AddComponent<ItemStorage>();
        storage.inventory = world.Inventory;
        foreach (var list in new[] { storage.consumables, storage.medicines, storage.food, storage.weapons, storage.head, storage.body, storage.backpack, storage.stuff })
            list.AddRange(templates);
        // Writes to the record that ItemWorld has just created. A test that wants other chances
        // must set them after this call, or they are overwritten here.
        var hero = Hero.data;
        (hero.chanceCommon, hero.chanceRare, hero.chanceLegend, hero.chanceMyth) = (65, 25, 5, 1);
        return storage;
    }

    /// <summary>
    /// One template per quality, so a test can tell from the English name alone which quality the
    /// cascade ended on.
    /// </summary>
    static ItemMain[] AllFour() => new ItemMain[]
    {
        ItemWorld.Template<Weapon>("common"), ItemWorld.Template<Weapon>("rare", ItemQuality.Rare),
        ItemWorld.Template<Weapon>("legend", ItemQuality.Legendary), ItemWorld.Template<Weapon>("myth", ItemQuality.Mythic),
    };

    /// <summary>
    /// The last number of each script is the index within the chosen list; those before it are
    /// quality rolls. A roll must be strictly below the chance: with 65 for common, 64 succeeds and
    /// 65 fails. In the last row 65, 25, 5 and 1 each equal their chance, so every quality fails
    /// and the drop falls back to common.
    /// </summary>
    [Theory]
    [InlineData(new[] { 64, 0 }, "common")]
    [InlineData(new[] { 65, 24, 0 }, "rare")]
    [InlineData(new[] { 65, 25, 4, 0 }, "legend")]
    [InlineData(new[] { 65, 25, 5, 0, 0 }, "myth")]
    [InlineData(new[] { 65, 25, 5, 1, 0 }, "common")]
    public void CascadeTriesEachQualityInTurn(int[] rolls, string expected)
    {
        var world = new ItemWorld();
        var storage = Storage(world, AllFour());
        var script = world.Game.Rolls(rolls);

        var dropped = storage.DropWeapons();

        Assert.Equal(expected, dropped.nameEng);
        // Nothing left over proves that the cascade stops rolling at the first success.
        Assert.Equal(0, script.Pending);
        Assert.Equal(expected, world.Cells[0].item.nameEng);
        // The drop returns the catalogue's template, while the cell gets its own copy; sharing one
        // object would let wear on the carried item alter the catalogue.
        Assert.NotSame(dropped, world.Cells[0].item);
    }

    [Fact]
    public void SuccessfulRollOnAnEmptyQualityFallsThroughToTheNext()
    {
        var world = new ItemWorld();
        var storage = Storage(world, ItemWorld.Template<Head>("common"), ItemWorld.Template<Head>("legend", ItemQuality.Legendary));
        // 99 fails common, the first 0 succeeds at rare but finds no rare template, the next 0
        // succeeds at legendary, and the last is the index.
        world.Game.Rolls(99, 0, 0, 0);
        Assert.Equal("legend", storage.DropHead().nameEng);
    }

    [Fact]
    public void MythicRollWithoutMythicTemplatesTakesACommonOne()
    {
        var world = new ItemWorld();
        var storage = Storage(world, ItemWorld.Template<Body>("common a"), ItemWorld.Template<Body>("common b"), ItemWorld.Template<Body>("rare", ItemQuality.Rare));
        // Three failures, then 0 succeeds at mythic, whose list is empty. The drop turns to the
        // common list without another quality roll, so the 1 is already the index and selects the
        // second common template.
        var script = world.Game.Rolls(99, 99, 99, 0, 1);
        Assert.Equal("common b", storage.DropBody().nameEng);
        Assert.Equal(0, script.Pending);
    }

    [Fact]
    public void CategoryOfOnlyCommonTemplatesAlwaysYieldsCommon()
    {
        var world = new ItemWorld(backpackSlots: 0);
        var storage = Storage(world, ItemWorld.Template<Stuff>("nail"), ItemWorld.Template<Stuff>("screw"));
        // Common keeps its chance of 65, so about a third of the drops go on to the other three
        // qualities, which succeed at 100 but have empty lists. The fixed seed makes the run
        // repeatable.
        world.Game.UseRandom(new SeededRandomSource(7));
        (Hero.data.chanceRare, Hero.data.chanceLegend, Hero.data.chanceMyth) = (100, 100, 100);
        for (int i = 0; i < 200; i++) Assert.Equal(ItemQuality.Common, storage.DropStuff().Quality);
    }

    [Fact]
    public void EmptyCategoryDropsNothing()
    {
        var world = new ItemWorld();
        var storage = Storage(world);
        // Every scripted roll would succeed, so the null result comes from the empty lists and not
        // from bad luck.
        world.Game.Rolls(0, 0, 0, 0);
        Assert.Null(storage.DropFood());
        Assert.All(world.Cells, c => Assert.False(c.item));
    }

    public enum Drop { Medicines, Food, Consumable, Weapons, Head, Body, Backpack, Stuff }

    static ItemMain Run(ItemStorage storage, Drop drop) => drop switch
    {
        Drop.Medicines => storage.DropMedicines(),
        Drop.Food => storage.DropFood(),
        Drop.Consumable => storage.DropConsumable(),
        Drop.Weapons => storage.DropWeapons(),
        Drop.Head => storage.DropHead(),
        Drop.Body => storage.DropBody(),
        Drop.Backpack => storage.DropBackpack(),
        _ => storage.DropStuff(),
    };

    /// <summary>
    /// With the place adding 10 to every quality, each script succeeds at the tested quality only with the bonus;
    /// without it the cascade lands on another quality.
    /// </summary>
    public static TheoryData<Drop, string, bool> LocationBonusCases()
    {
        var data = new TheoryData<Drop, string, bool>();
        // Lists, per category, the qualities whose chance the place's bonus raises. Head, Body and
        // Backpack leave out mythic, while Medicines, Consumable and Stuff ignore the place
        // altogether. This gives 32 cases, eight categories by four qualities.
        var heeds = new Dictionary<Drop, string[]>
        {
            [Drop.Medicines] = Array.Empty<string>(),
            [Drop.Food] = new[] { "common", "rare", "legend", "myth" },
            [Drop.Consumable] = Array.Empty<string>(),
            [Drop.Weapons] = new[] { "common", "rare", "legend", "myth" },
            [Drop.Head] = new[] { "common", "rare", "legend" },
            [Drop.Body] = new[] { "common", "rare", "legend" },
            [Drop.Backpack] = new[] { "common", "rare", "legend" },
            [Drop.Stuff] = Array.Empty<string>(),
        };
        foreach (var (drop, qualities) in heeds)
            foreach (var quality in new[] { "common", "rare", "legend", "myth" })
                data.Add(drop, quality, qualities.Contains(quality));
        return data;
    }

    /// <summary>
    /// Rolls that lie between the plain chance and the chance with 10 added. For rare, 99 fails
    /// common and 30 is below 35 but not below 25, so without the bonus the next 0 lands on
    /// legendary. For mythic, 5 is below 11 but not below 1, and a failure there ends at common.
    /// Scripts carry enough numbers for the longer path, so some may stay unused.
    /// </summary>
    static readonly Dictionary<string, (int[] rolls, string withBonus, string without)> BonusScripts = new()
    {
        ["common"] = (new[] { 70, 0, 0 }, "common", "rare"),
        ["rare"] = (new[] { 99, 30, 0, 0 }, "rare", "legend"),
        ["legend"] = (new[] { 99, 99, 10, 0, 0 }, "legend", "myth"),
        ["myth"] = (new[] { 99, 99, 99, 5, 0 }, "myth", "common"),
    };

    [Theory]
    [MemberData(nameof(LocationBonusCases))]
    public void LocationBonusCountsOnlyForTheCategoriesThatHeedThePlace(Drop drop, string quality, bool bonusApplies)
    {
        var world = new ItemWorld();
        var storage = Storage(world, AllFour());
        var place = new GameObject("Place").AddComponent<Location>();
        (place.chanceCommon, place.chanceRare, place.chanceLegend, place.chanceMyth) = (10, 10, 10, 10);
        Hero.data.currentLocation = place;
        var (rolls, withBonus, without) = BonusScripts[quality];
        world.Game.Rolls(rolls);

        Assert.Equal(bonusApplies ? withBonus : without, Run(storage, drop).nameEng);
    }

    /// <summary>
    /// The expected shares follow from the chances 65, 25, 5 and 1. Rare is 0.35 × 0.25 = 8.75%,
    /// legendary 0.35 × 0.75 × 0.05 = 1.3125%, and mythic 0.35 × 0.75 × 0.95 × 0.01 = 0.249375%.
    /// Common is its own 65% plus the 24.688125% that fail all four rolls.
    /// </summary>
    [Fact]
    public void QualitiesComeOutAtTheCascadesRates()
    {
        var world = new ItemWorld(backpackSlots: 0);
        var storage = Storage(world, AllFour());
        world.Game.UseRandom(new SeededRandomSource(20240611));
        const int drops = 200_000;
        var counts = new Dictionary<ItemQuality, int>();
        for (int i = 0; i < drops; i++)
        {
            var quality = storage.DropConsumable().Quality;
            counts[quality] = counts.GetValueOrDefault(quality) + 1;
        }

        double Percent(ItemQuality q) => 100.0 * counts.GetValueOrDefault(q) / drops;
        // About four standard errors of each share at this many drops.
        Assert.InRange(Percent(ItemQuality.Common), 89.688125 - 0.28, 89.688125 + 0.28);
        Assert.InRange(Percent(ItemQuality.Rare), 8.75 - 0.26, 8.75 + 0.26);
        Assert.InRange(Percent(ItemQuality.Legendary), 1.3125 - 0.11, 1.3125 + 0.11);
        Assert.InRange(Percent(ItemQuality.Mythic), 0.249375 - 0.045, 0.249375 + 0.045);
    }

    [Fact]
    public void UniqueTemplatesNeverDrop()
    {
        var world = new ItemWorld(backpackSlots: 0);
        var unique = ItemWorld.Template<Weapon>("unique", ItemQuality.Unique);
        var storage = Storage(world, unique, ItemWorld.Template<Weapon>("common"));
        // FillRarityLists sorts a category into the four public quality lists, which makes it
        // possible to look for the unique template directly before drawing anything.
        storage.FillRarityLists(storage.weapons);
        Assert.DoesNotContain(unique, storage.commonList.Concat(storage.rareList).Concat(storage.legendList).Concat(storage.mythList));

        // With common at 0 and the rest at 100, every drop runs through the three empty qualities
        // before falling back to common, the path on which a stray unique template would surface.
        world.Game.UseRandom(new SeededRandomSource(3));
        (Hero.data.chanceCommon, Hero.data.chanceRare, Hero.data.chanceLegend, Hero.data.chanceMyth) = (0, 100, 100, 100);
        for (int i = 0; i < 500; i++) Assert.NotSame(unique, storage.DropWeapons());
    }

    [Fact]
    public void ADropComposesTheFoundTemplatesTextsInTheCurrentLanguageAndNoOthers()
    {
        var world = new ItemWorld(language: "RUS");
        var storage = Storage(world, AllFour());
        world.Game.Rolls(99, 0, 0);
        var found = storage.DropWeapons();

        Assert.Equal("rare", found.nameEng);
        Assert.Equal("rare (рус)", found.names);
        Assert.StartsWith("Урон: ", found.description);
        Assert.StartsWith("Урон: ", world.Cells[0].item.description);
        // Texts are composed only for the template that was found, so the others keep the null
        // description they were created with.
        Assert.All(storage.weapons.Where(t => t != found), t => Assert.Null(t.description));
    }

    [Fact]
    public void LegendaryDropDrawsFromTheLastSortWithoutSortingAgain()
    {
        var world = new ItemWorld();
        var storage = Storage(world, AllFour());
        storage.FillRarityLists(storage.weapons);
        // Emptying the category after sorting shows that DropWeaponsLegend reads the list left by
        // FillRarityLists. Its single scripted roll is the index, as no quality is rolled.
        storage.weapons.Clear();
        world.Game.Rolls(0);
        var found = storage.DropWeaponsLegend();
        Assert.Equal("legend", found.nameEng);
        Assert.Equal("legend", world.Cells[0].item.nameEng);
        Assert.StartsWith("Damage: ", found.description);
    }

    /// <summary>
    /// With no open cell the copy is not stored, yet the caller still gets the template, so a
    /// non-null result does not mean that the hero received the item.
    /// </summary>
    [Fact]
    public void DropIntoAFullInventoryStillReturnsTheTemplate()
    {
        var world = new ItemWorld(backpackSlots: 0);
        var storage = Storage(world, AllFour());
        world.Game.Rolls(0, 0);
        Assert.Equal("common", storage.DropMedicines().nameEng);
        Assert.All(world.Cells, c => Assert.False(c.item));
    }

    /// <summary>
    /// The three forms must agree: #7a9c65 is 122, 156, 101. A value outside the enum, such as 7,
    /// takes the common colours but a text in lower case.
    /// </summary>
    [Theory]
    [InlineData(ItemQuality.Common, "#7a9c65", "Common item", 122, 156, 101)]
    [InlineData(ItemQuality.Rare, "#37a49d", "Rare item", 55, 164, 157)]
    [InlineData(ItemQuality.Legendary, "#c1599e", "LEGENDARY", 193, 89, 158)]
    [InlineData(ItemQuality.Mythic, "#ffd528", "MYTHICAL", 255, 213, 40)]
    [InlineData(ItemQuality.Unique, "#EB5028", "UNIQUE", 235, 80, 40)]
    [InlineData((ItemQuality)7, "#7a9c65", "common item", 122, 156, 101)]
    public void PaletteOfEachQuality(ItemQuality quality, string hex, string text, int r, int g, int b)
    {
        var item = ItemWorld.Template<Stuff>("x", quality);
        Assert.Equal(hex, ItemStorage.SwitchQualityColorHex(item));
        Assert.Equal(text, ItemStorage.SwitchQualityText(item));
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f), ItemStorage.SwitchQualityColor(item));
    }

    /// <summary>
    /// Codes are matched with regard to case, so "Legend" gets the colour of an unknown code, which
    /// is the common one. "special" has a colour of its own although no ItemQuality case above uses
    /// it.
    /// </summary>
    [Theory]
    [InlineData("common", "#7a9c65")]
    [InlineData("rare", "#37a49d")]
    [InlineData("legend", "#c1599e")]
    [InlineData("myth", "#ffd528")]
    [InlineData("unique", "#EB5028")]
    [InlineData("special", "#A2FF00")]
    [InlineData("Legend", "#7a9c65")]
    public void HexOfALegacyQualityCode(string code, string hex)
    {
        Assert.Equal(hex, new ItemStorage().GetColorHex(code));
    }
}
