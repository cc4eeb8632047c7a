/*
 * Runs crafting and the home workbench on a saved game with real content. Rule tests build their
 * own recipe with Recipe, fill the backpack with Give, craft, let a moment of game time pass and
 * then read the backpack, the parts and the popups. Page tests set the hero's data first and then
 * call OpenWorkbench, which shows the tab and runs a frame before anything is read. The hero's
 * data, the backpack and the popups all belong to the one running game, so each test sets the
 * language and amounts it depends on.
 */
using Afterwar.Platform;
using Afterwar.Tests.HeroTests;

namespace Afterwar.Tests.Settlement;

/// <summary>
/// The workbench at home on the game's content: which craft is refused and why, what a craft takes and gives,
/// the upgrade of the workbench, and what the page shows for each level.
/// </summary>
public class CraftingTests
{
    const string First = "Rags", Second = "Vodka \"Wheat\"", Result = "Bandage";

    /// <summary>
    /// xUnit creates the class anew for each test case, so every case starts with its own saved
    /// game.
    /// </summary>
    readonly SavedGame saved = new(withContent: true);
    Hero.Data Data => saved.Data;
    Inventory Backpack => Data.inventory;

    /// <summary>
    /// Looked up through the tab at each use, so no reference is kept from before a page was shown.
    /// </summary>
    HomeStores Stores => MainScreen.instance.Tab("Location").GetComponentInChildren<HomeStores>();

    List<Message> Popups => MainScreen.instance.messager.gameObject.GetComponentsInChildren<Message>();

    /// <summary>
    /// The type of the item is not known from its name, so the path of each type is tried in turn
    /// and the first that loads is taken. A misspelt name throws here instead of passing a missing
    /// item on to the test.
    /// </summary>
    ItemMain Template(string nameEng) =>
        Enum.GetValues<ItemType>().Select(type => saved.game.Services.Resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(type, nameEng))).First(item => item);

    /// <summary>
    /// The tab has to be shown before its workbench is opened, and the frame lets the page fill in
    /// its texts. Values meant to be seen on the page are therefore set before the call.
    /// </summary>
    CraftTabs OpenWorkbench()
    {
        MainScreen.ShowTab("Location");
        Stores.ShowWorkbench();
        saved.game.Frame();
        return Stores.workbench;
    }

    /// <summary>A recipe of the test's own: rags and vodka make a bandage for the given parts.</summary>
    Craft Recipe(int common, int rare, int legend)
    {
        // Stands on an object of its own outside the workbench page, so its texts are unset; a
        // test that reads the card has to supply them. The ingredients are set both as names and
        // as loaded items.
        var craft = new GameObject("Test recipe").AddComponent<Craft>();
        (craft.craftItem, craft.FirstCraftItemName, craft.SecondCraftItemName) = (Template(Result), First, Second);
        (craft.first, craft.second) = (Template(First), Template(Second));
        (craft.commonDetailsCraft, craft.rareDetailsCraft, craft.legendDetailsCraft) = (common, rare, legend);
        return craft;
    }

    /// <summary>
    /// Items go in one by one in the order given, which tests that look at single cells rely on.
    /// </summary>
    void Give(params string[] items)
    {
        foreach (var name in items) Backpack.AddItem(Template(name));
    }

    /// <summary>
    /// Empty cells are skipped, so this shows what is carried and in which order but not in which
    /// cell. The array is a snapshot that later crafting does not change.
    /// </summary>
    string[] Carried() => Backpack.inventory.Where(c => c.item).Select(c => c.item.nameEng).ToArray();

    /// <summary>
    /// Columns are language, has rags, has vodka, then common, rare and legendary parts and the
    /// expected reason. Ingredients are checked before parts: with no items and 0 of everything the
    /// rags are named. Parts go common, rare, legendary, so 9, 0, 0 against a need of 10 each
    /// reports only the common ones. Russian names the missing ingredient; English uses one
    /// sentence for either.
    /// </summary>
    public static TheoryData<string, bool, bool, int, int, int, string> Refusals => new()
    {
        { "RUS", false, false, 10, 10, 10, "Я не могу скрафтить этот предмет, так как в моем инвентаре отсутствует: <color=lime>[Тряпки]</color>." },
        { "RUS", true, false, 10, 10, 10, "Я не могу скрафтить этот предмет, так как в моем инвентаре отсутствует: <color=lime>[Водка «Пшеничная»]</color>." },
        { "ENG", false, false, 10, 10, 10, "I can’t craft this because some ingredients are missing." },
        { "ENG", false, true, 10, 10, 10, "I can’t craft this because some ingredients are missing." },
        { "RUS", false, false, 0, 0, 0, "Я не могу скрафтить этот предмет, так как в моем инвентаре отсутствует: <color=lime>[Тряпки]</color>." },
        { "RUS", true, true, 9, 10, 10, "Недостаточно обычных деталей." },
        { "ENG", true, true, 9, 0, 0, "Not enough common parts." },
        { "RUS", true, true, 10, 9, 10, "Недостаточно редких деталей." },
        { "ENG", true, true, 10, 9, 0, "Not enough rare parts." },
        { "RUS", true, true, 10, 10, 9, "Недостаточно легендарных деталей." },
        { "ENG", true, true, 10, 10, 9, "Not enough legend parts." },
    };

    /// <summary>The first failing need is the one told; nothing is taken, nothing arrives. The recipe asks 10 of each grade.</summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedCraftNamesTheFirstMissingNeedAndTakesNothing(string language, bool hasFirst, bool hasSecond, int common, int rare, int legend, string reason)
    {
        Data.language = language;
        if (hasFirst) Give(First);
        if (hasSecond) Give(Second);
        (Data.commonDetails, Data.rareDetails, Data.legendDetails) = (common, rare, legend);
        // Taken after the ingredients are given, so a refused craft that still used one up would
        // show.
        var carried = Carried();
        int exp = Data.exp;

        Recipe(10, 10, 10).CraftItem();
        // A moment of game time passes before the checks, so a result that arrives late would be
        // seen as well.
        saved.Run(0.1f);

        Assert.Equal(carried, Carried());
        Assert.Equal((common, rare, legend, exp), (Data.commonDetails, Data.rareDetails, Data.legendDetails, Data.exp));
        // Exactly one popup, so a craft that also complained about the later needs would fail.
        var popup = Assert.Single(Popups);
        Assert.Equal((language == "RUS" ? "Ошибка" : "Error", reason), (popup.nameText.text, popup.descText.text));
    }

    [Theory]
    [InlineData("RUS", "Успешный крафт", "Скомбинировав пару предметов я успешно создал: <color=#7a9c65>[Бинт]</color>.")]
    [InlineData("ENG", "Success", "Combining a couple of items, I created: <color=#7a9c65>[Bandage]</color>.")]
    public void ACraftWithExactlyThePartsTakesThemAndBothIngredientsAndGivesTheResult(string language, string title, string text)
    {
        Data.language = language;
        // Confirms an empty start, so the cells and lists below hold only what the test gives.
        Assert.Empty(Carried());
        // The nails take the first cell and are no ingredient; they must survive the craft in
        // their place.
        Give("Nails", First, Second);
        (Data.commonDetails, Data.rareDetails, Data.legendDetails, Data.mythDetails, Data.exp, Data.intelligence) = (10, 4, 2, 7, 0, 0);
        // Fixes the roll at 12. With experience and intelligence both at 0, the experience gained
        // must then be 12.
        saved.game.Rolls(12);

        Recipe(10, 4, 2).CraftItem();
        // The ingredients are gone as soon as the call returns, while the result arrives only
        // after the run below.
        Assert.Equal(new[] { "Nails" }, Carried());
        saved.Run(0.1f);

        Assert.Equal(new[] { "Nails", Result }, Carried());
        // The parts match the price exactly, so all three fall to 0. The 7 mythical parts are not
        // asked for and stay.
        Assert.Equal((0, 0, 0, 7), (Data.commonDetails, Data.rareDetails, Data.legendDetails, Data.mythDetails));
        Assert.Equal(12, Data.exp);
        Assert.Contains(SoundNames.Craft, saved.game.Audio.Voices.Select(v => v.Clip.name));
        var popup = Assert.Single(Popups);
        Assert.Equal((title, text), (popup.nameText.text, popup.descText.text));
    }

    /// <summary>The tinkerer's recipe of 10, 4 and 2 parts asks 8, 3 and 2: the card says so, the craft takes that much.</summary>
    [Fact]
    public void TheTinkerersCraftTakesAQuarterFewerParts()
    {
        Data.language = "ENG";
        Data.perks.Add(PerksSlots.Tinkerer);
        Give(First, Second);
        (Data.commonDetails, Data.rareDetails, Data.legendDetails) = (8, 3, 2);
        saved.game.Rolls(12);
        var recipe = Recipe(10, 4, 2);
        // The recipe was not built by the page, so it needs a text of its own to write the parts
        // into.
        recipe.partsText = new Text("Parts");

        // Update runs before the craft, while the parts are still held, so the card shows them in
        // green; afterwards the hero has 0 of each.
        recipe.Update();
        recipe.CraftItem();

        Assert.Equal("Parts: <color=lime>8 common</color>, <color=lime>3 rare</color>, <color=lime>2 legendary</color>", recipe.partsText.text);
        Assert.Equal((0, 0, 0), (Data.commonDetails, Data.rareDetails, Data.legendDetails));
    }

    /// <summary>Of two of a kind, the lowest cell's is taken; a backpack full to the last cell takes the result into a freed one.</summary>
    [Fact]
    public void AFullBackpackReceivesTheResultInACellTheIngredientsFreed()
    {
        Data.language = "ENG";
        // Only this many cells are usable, so the comparison below stops there.
        int cells = Data.backpack.slotsCount;
        // Fills cells 0 to 4, with rags in 1 and 4 and vodka in 3; the loop below stuffs the rest
        // with nails until no cell is free.
        Give("Nails", First, "Nails", Second, First);
        while (Backpack.FindEmptySlot() != -1) Give("Nails");
        Data.commonDetails = 10;

        Recipe(5, 0, 0).CraftItem();
        saved.Run(0.1f);

        // The craft takes the rags of cell 1 and the vodka of cell 3. The bandage lands in cell 1,
        // the lowest one freed, cell 3 stays empty and the second rags in cell 4 are untouched.
        var expected = Enumerable.Repeat("Nails", cells).ToArray();
        (expected[1], expected[3], expected[4]) = (Result, null, First);
        Assert.Equal(expected, Backpack.inventory.Take(cells).Select(c => c.item ? c.item.nameEng : null));
        Assert.Equal(new[] { "Success" }, Popups.Select(p => p.nameText.text));
    }

    /// <summary>
    /// The limit is strict: 99 does not craft, 99.5 does.
    /// </summary>
    [Theory]
    [InlineData(99f, false)]
    [InlineData(99.5f, true)]
    [InlineData(100f, true)]
    public void TheHoldBarCraftsOnlyOncePast99(float value, bool crafts)
    {
        Give(First, Second);
        // Enough for the recipe, so the bar's value alone decides whether it crafts.
        Data.commonDetails = 5;
        var bar = new Slider("bar", 0f, 100f) { value = value };

        Recipe(5, 0, 0).CraftItemStart(bar);
        saved.Run(0.1f);

        Assert.Equal(crafts, Backpack.FindItem(Result));
        // Rags that are still there show that the craft never started, not just that its result
        // failed to arrive.
        Assert.Equal(!crafts, Backpack.FindItem(First));
    }

    /// <summary>
    /// The price is 350 times the current level: level 1 pays 350 and is left with 0, level 2 with
    /// 1000 pays 700 and keeps 300. One part short, at 349 or 699, nothing changes. At level 3 the
    /// call does nothing and shows no popup, however many parts there are.
    /// </summary>
    [Theory]
    [InlineData(1, 349, 1, 349, "Ошибка", "Мне не хватает ОБЫЧНЫХ деталей для улучшения верстака.")]
    [InlineData(1, 350, 2, 0, "Верстак улучшен", "Я улучшил свой верстак.")]
    [InlineData(2, 699, 2, 699, "Ошибка", "Мне не хватает ОБЫЧНЫХ деталей для улучшения верстака.")]
    [InlineData(2, 1000, 3, 300, "Верстак улучшен", "Я улучшил свой верстак.")]
    [InlineData(3, 5000, 3, 5000, null, null)]
    public void TheUpgradeCostsThreeHundredFiftyCommonPartsPerLevelUpToLevelThree(int level, int common, int levelAfter, int commonAfter, string title, string text)
    {
        Data.language = "RUS";
        (Data.craftLevel, Data.commonDetails, Data.rareDetails) = (level, common, 50);
        var workbench = OpenWorkbench();

        workbench.UpgradeWorkbench();

        // The 50 rare parts must stay, since the upgrade costs common ones only.
        Assert.Equal((levelAfter, commonAfter, 50), (Data.craftLevel, Data.commonDetails, Data.rareDetails));
        Assert.Equal(levelAfter.ToString(), workbench.levelText.text);
        // The price text already tells the cost from the new level: 700 after reaching level 2,
        // and 1050 at level 3, where no upgrade is left to buy.
        Assert.Equal((levelAfter * 350).ToString(), workbench.priceText.text);
        // A null title stands for no popup at all.
        Assert.Equal(title == null ? Array.Empty<(string, string)>() : new[] { (title, text) }, Popups.Select(p => (p.nameText.text, p.descText.text)));
    }

    [Theory]
    [InlineData("ENG", "The Crafttable has been upgrade", "I have upgrade my Crafttable.")]
    [InlineData("ENG", "Error", "I do not have common details to upgrade my Crafttable.")]
    public void TheUpgradeSpeaksEnglishToAnEnglishPlayer(string language, string title, string text)
    {
        Data.language = language;
        // The expected title picks the case: nothing in hand for the error, exactly the first
        // level's price for the success.
        Data.commonDetails = title == "Error" ? 0 : 350;

        OpenWorkbench().UpgradeWorkbench();

        Assert.Equal((title, text), (Popups.Single().nameText.text, Popups.Single().descText.text));
    }

    /// <summary>Each level uncovers one more group of recipes; the top level hides the upgrade button.</summary>
    [Theory]
    [InlineData(1, "FTT", true, "350")]
    [InlineData(2, "FFT", true, "700")]
    [InlineData(3, "FFF", false, "1050")]
    public void ThePageUncoversTheGroupsOfTheWorkbenchsLevel(int level, string covers, bool upgrade, string price)
    {
        // Set before the page opens, because the covers, the button and the price follow from it.
        Data.craftLevel = level;
        var workbench = OpenWorkbench();

        Assert.Equal(covers, string.Concat(workbench.blocks.Select(b => b.ActiveSelf ? 'T' : 'F')));
        // Groups must be the exact opposite of covers. The swap goes through x so that letters
        // already changed are not changed back: FTT becomes Fxx, Txx and then TFF.
        Assert.Equal(covers.Replace('T', 'x').Replace('F', 'T').Replace('x', 'F'), string.Concat(workbench.groups.Select(g => g.ActiveSelf ? 'T' : 'F')));
        Assert.Equal((upgrade, level.ToString(), price), (workbench.upgradeButton.ActiveSelf, workbench.levelText.text, workbench.priceText.text));
        // Every recipe on the page must belong to one of the three groups, or no cover would stand
        // for it.
        Assert.Equal(workbench.crafts.Count, workbench.crafts.Count(c => c.group is >= 1 and <= 3));
    }

    /// <summary>The card tells what the hero has in green and what he lacks in red, and follows the backpack.</summary>
    [Fact]
    public void ARecipesCardColoursEachNeedByWhatTheHeroHas()
    {
        Data.language = "ENG";
        Data.commonDetails = 4;
        // This is the content's own bandage recipe, which asks for 5 common parts; grades it does
        // not need are left out of the text.
        var bandage = OpenWorkbench().crafts.Single(c => c.craftItem.nameEng == Result);

        Assert.Equal("Needs: <color=red>Rags</color> + <color=red>Vodka \"Wheat\"</color>", bandage.needsText.text);
        Assert.Equal("Parts: <color=red>5 common</color>", bandage.partsText.text);

        Give(First);
        Data.commonDetails = 5;
        // The card is redrawn as frames pass, so the changed backpack shows only after one.
        saved.game.Frame();

        Assert.Equal("Needs: <color=lime>Rags</color> + <color=red>Vodka \"Wheat\"</color>", bandage.needsText.text);
        Assert.Equal("Parts: <color=lime>5 common</color>", bandage.partsText.text);
        Assert.Equal("<color=#7a9c65>Bandage</color>", bandage.nameText.text);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AwayFromHomeTheWorkbenchIsClosed(bool living, bool closed)
    {
        // Set before the page opens; the cover and the bench must always be opposite to each
        // other.
        Data.currentLocation.livingLocation = living;

        var workbench = OpenWorkbench();

        Assert.Equal((closed, !closed), (workbench.close.ActiveSelf, workbench.bench.ActiveSelf));
    }

    [Fact]
    public void TheWorkbenchsLevelComesBackAfterARestart()
    {
        // 400 less the 350 of the first upgrade leaves the 50 expected after the restart.
        Data.commonDetails = 400;
        OpenWorkbench().UpgradeWorkbench();
        // Runs for one save interval so that the upgrade is written before the restart; the
        // restarted game can only know what was saved.
        saved.Run(Hero.SaveInterval);

        var again = saved.Restart(withContent: true);

        Assert.Equal((2, 50), (again.Data.craftLevel, again.Data.commonDetails));
    }
}
