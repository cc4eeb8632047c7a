/*
 * Checks the storage box and the safe as the player meets them in the location tab: how many items
 * they take, what their upgrades cost, how items move by popup, and what is shown away from home.
 * Tests write levels, parts and language straight into the hero's data, then call Open, which
 * shows the store, refreshes its upgrade panel and runs a frame. Results are read from the cells,
 * the panel texts, the popups and the recorded sounds and events. A store's level equals the
 * number of its open cells, so the cell at index n opens at level n + 1.
 */
using Afterwar.Tests.HeroTests;

namespace Afterwar.Tests.Items;

/// <summary>The home stores in the location tab: full stores, the upgrade panels and the moves by their popups.</summary>
public class HomeStoreScreenTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so levels, parts and popups do not
    /// carry over from one case to the next.
    /// </summary>
    readonly PlayingScene scene = new();
    Hero.Data Data => scene.Data;

    /// <summary>The bunker: a living place, where the stores open.</summary>
    internal static Location Home(bool living = true)
    {
        // The location is a component on a new object of its own; passing living as false gives a
        // place where the stores stay shut.
        var home = new GameObject("Bunker").AddComponent<Location>();
        home.livingLocation = living;
        return home;
    }

    /// <summary>
    /// Runs after the scene field is set, and puts the hero at home. Without a living location the
    /// stores would show their cover instead of opening, and most tests here would fail.
    /// </summary>
    public HomeStoreScreenTests() => Data.currentLocation = Home();
    SaveBox Box => Data.saveBox;
    SafeBox Safe => Data.safeBox;
    /// <summary>
    /// The panels are looked up at each use, and Single also demands that a store has exactly one.
    /// </summary>
    SaveBoxUp BoxUp => Box.gameObject.GetComponentsInChildren<SaveBoxUp>().Single();
    SafeBoxUp SafeUp => Safe.gameObject.GetComponentsInChildren<SafeBoxUp>().Single();

    HomeStores Stores => scene.screen.Tab("Location").GetComponentInChildren<HomeStores>();

    /// <summary>
    /// Set the data before calling this: the panel works out its costs and texts from the level and
    /// the language at the refresh. The tab and the store are shown first, and the closing frame
    /// lets the screen catch up before anything is read.
    /// </summary>
    void Open(HomeBox store)
    {
        MainScreen.ShowTab("Location");
        Stores.Show(store);
        BoxUpPanel.Refresh(store.gameObject);
        scene.game.Frame();
    }

    static ItemMain Filler(string name) => ItemWorld.Template<Stuff>(name);

    [Theory]
    [InlineData(false, "RUS", "Ящик полон")]
    [InlineData(false, "ENG", "The box is full")]
    [InlineData(true, "RUS", "Сейф полон")]
    [InlineData(true, "ENG", "The Safe is full")]
    public void AStoreOfLevelThreeTakesThreeItemsAndRefusesTheFourth(bool safe, string language, string title)
    {
        Data.language = language;
        Data.saveBoxLevel = Data.safeBoxLevel = 3;
        HomeBox store = safe ? Safe : Box;
        // With three open cells, items 0 to 2 fill them and item 3 finds none, so it must raise
        // the one popup and land nowhere.
        for (int i = 0; i < 4; i++) store.AddItem(Filler("Item " + i));

        var cells = safe ? Safe.safeBox : Box.saveBox;
        Assert.Equal(new[] { "Item 0", "Item 1", "Item 2" }, cells.Where(c => c.item).Select(c => c.item.nameEng));
        Assert.Equal(new[] { title }, scene.PopupTitles);
    }

    /// <summary>Each store's page names the store over its cells and the backpack over its mirror, with the weight beside it.</summary>
    [Theory]
    [InlineData(false, "RUS", "Ящик", "Мой рюкзак", "Вес: 0/40")]
    [InlineData(false, "ENG", "Storage box", "My backpack", "Weight: 0/40")]
    [InlineData(true, "RUS", "Сейф", "Мой рюкзак", "Вес: 0/40")]
    [InlineData(true, "ENG", "Safe", "My backpack", "Weight: 0/40")]
    public void AStoresPageNamesTheStoreAndTheBackpackInThePlayersLanguage(bool safe, string language, string title, string backpack, string weight)
    {
        Data.language = language;
        Data.weight = 0;
        Data.maxWeight = 40;
        HomeBox store = safe ? Safe : Box;
        Open(store);

        Assert.Equal((title, backpack, weight), (store.titleText.text, store.backpackTitle.text, store.weightText.text));
        // The hints are compared with the text table, so their wording may change there without
        // touching this test; the titles and the weight are pinned word for word.
        Assert.Equal(Texts.Get("boxTakeHint"), store.hintText.text);
        Assert.Equal(Texts.Get("boxPutHint"), store.backpackHint.text);
    }

    /// <summary>
    /// The cost grows with the square of the present level: 80, 30 and 10 parts times level
    /// squared, and a hero level of twice the store's. At level 5 that is 80 * 25 = 2000, 30 * 25 =
    /// 750, 10 * 25 = 250 and hero level 10.
    /// </summary>
    [Theory]
    [InlineData(1, 80, 30, 10, 2)]
    [InlineData(2, 320, 120, 40, 4)]
    [InlineData(4, 1280, 480, 160, 8)]
    [InlineData(5, 2000, 750, 250, 10)]
    [InlineData(9, 6480, 2430, 810, 18)]
    public void TheBoxPanelAsksForPartsByTheSquareOfTheLevel(int level, int common, int rare, int legend, int heroLevel)
    {
        Data.language = "ENG";
        Data.saveBoxLevel = level;
        Open(Box);

        Assert.Equal((common, rare, legend), (BoxUp.c, BoxUp.r, BoxUp.l));
        // The panel names the level to be gained, one above the level that sets the price.
        Assert.Contains("LEVEL <color=yellow>[" + (level + 1) + "]</color> gives (+1 slot)", BoxUp.textUp.text);
        Assert.Contains("<color=teal>[" + rare + "]</color>", BoxUp.textUp.text);
        Assert.Contains("required LEVEL Hero: [" + heroLevel + "]", BoxUp.textUp.text);
    }

    /// <summary>
    /// The safe asks for 10 times the level squared, the same number of mythic parts and of caps:
    /// level 3 gives 10 * 9 = 90, level 9 gives 10 * 81 = 810.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(3, 90)]
    [InlineData(5, 250)]
    [InlineData(9, 810)]
    public void TheSafePanelAsksForMythicPartsAndCapsByTheSquareOfTheLevel(int level, int cost)
    {
        Data.safeBoxLevel = level;
        Open(Safe);

        Assert.Equal((cost, cost), (SafeUp.m, SafeUp.c));
        Assert.Contains("<color=yellow>[" + cost + "]</color>.", SafeUp.textUp.text);
    }

    /// <summary>
    /// Sets the hero's level along with the three kinds of parts, since a box upgrade depends on
    /// all four.
    /// </summary>
    void GiveParts(int level, int common, int rare, int legend)
    {
        (Data.level, Data.commonDetails, Data.rareDetails, Data.legendDetails) = (level, common, rare, legend);
    }

    /// <summary>
    /// A box of level 4 needs hero level 8 and 1280, 480 and 160 parts. Each row misses just one of
    /// these by one, so the limits are exact and the reason shows which check refused.
    /// </summary>
    [Theory]
    [InlineData(7, 1280, 480, 160, "Недостаточный уровень для апгрейда! ")]
    [InlineData(8, 1279, 480, 160, "У меня не хватает деталей для апгрейда! ")]
    [InlineData(8, 1280, 480, 159, "У меня не хватает деталей для апгрейда! ")]
    public void ABoxUpgradeThatCannotBeMadeChangesNothing(int heroLevel, int common, int rare, int legend, string reason)
    {
        Data.saveBoxLevel = 4;
        GiveParts(heroLevel, common, rare, legend);
        Open(Box);

        BoxUp.UpSaveBox();

        Assert.Equal(4, Data.saveBoxLevel);
        // All three counts are compared because a refusal over one kind of part must not have
        // taken the others already.
        Assert.Equal((common, rare, legend), (Data.commonDetails, Data.rareDetails, Data.legendDetails));
        // The reason is read from the newest popup, and in Russian, as this test leaves the
        // scene's language alone.
        Assert.Equal("Ошибка", scene.Popups.Last().nameText.text);
        Assert.Equal(reason, scene.Popups.Last().descText.text);
    }

    [Fact]
    public void ABoxUpgradeTakesThePartsAndOpensTheNextCell()
    {
        Data.saveBoxLevel = 4;
        // A little more than the price is given, so the remainder proves what was taken: 1300 -
        // 1280 = 20, 500 - 480 = 20 and 170 - 160 = 10.
        GiveParts(8, 1300, 500, 170);
        Open(Box);
        // Index 4 is the fifth cell, still locked at level 4; after the upgrade it must open while
        // index 5 stays locked.
        Assert.Equal(Theme.LockedBoxCell, ((Button)Box.saveBox[4].gameObject).NormalColor);

        BoxUp.UpSaveBox();

        Assert.Equal(5, Data.saveBoxLevel);
        Assert.Equal((20, 20, 10), (Data.commonDetails, Data.rareDetails, Data.legendDetails));
        Assert.Equal(ItemStorage.boxColor, ((Button)Box.saveBox[4].gameObject).NormalColor);
        Assert.Equal(Theme.LockedBoxCell, ((Button)Box.saveBox[5].gameObject).NormalColor);
        // The panel must already show the price of the next step, 80 * 25 for level 5, without
        // being opened again.
        Assert.Equal(2000, BoxUp.c);
        Assert.Equal("Я успешно произвел апгрейд своего ящика! ", scene.Popups.Last().descText.text);
        Assert.Contains("Craft", scene.Sounds);
        // Colour alone would not prove the cell usable, so five items are added and the last must
        // land in the new one.
        for (int i = 0; i < 5; i++) Box.AddItem(Filler("Item " + i));
        Assert.Equal("Item 4", Box.saveBox[4].item?.nameEng);
    }

    /// <summary>
    /// At level 3 the price is 90 of each. The first row pays exactly and ends with nothing left;
    /// the other two are one short of one currency and must lose neither.
    /// </summary>
    [Theory]
    [InlineData(90, 90, true)]
    [InlineData(89, 90, false)]
    [InlineData(90, 89, false)]
    public void ASafeUpgradeNeedsMythicPartsAndCapsButNoHeroLevel(int myth, int caps, bool done)
    {
        Data.language = "ENG";
        (Data.level, Data.safeBoxLevel, Data.mythDetails, Data.caps) = (1, 3, myth, caps);
        Open(Safe);

        SafeUp.UpSaveBox();

        Assert.Equal(done ? 4 : 3, Data.safeBoxLevel);
        Assert.Equal(done ? (0, 0) : (myth, caps), (Data.mythDetails, Data.caps));
        Assert.Equal(done ? "I have successfully upgraded my SAFE! " : "I need more details and gold for the upgrade! ", scene.Popups.Last().descText.text);
        Assert.Equal(done ? ItemStorage.mythColor : Theme.LockedSafeCell, ((Button)Safe.safeBox[3].gameObject).NormalColor);
        // The event is compared with done, so a refused upgrade must not be reported either.
        Assert.Equal(done, scene.game.Analytics.Events.Contains("Up_SaveBox"));
    }

    [Fact]
    public void AtTheTopLevelBothPanelsSayItAndHideTheButton()
    {
        Data.language = "ENG";
        Data.saveBoxLevel = Data.safeBoxLevel = 10;
        // Each store is opened so that its own panel is refreshed at the top level, and the return
        // to the box shows that the safe's panel keeps its state.
        Open(Box);
        Open(Safe);
        Open(Box);

        Assert.Equal("The upgrade level of the box is maximum!", BoxUp.textUp.text);
        // ActiveSelf reads the button's own switch, so the answer does not depend on which store's
        // page is on top.
        Assert.False(BoxUp.butUp.ActiveSelf);
        Assert.Equal("The upgrade level of the Safe is maximum!", SafeUp.textUp.text);
        Assert.False(SafeUp.butUp.ActiveSelf);
    }

    [Fact]
    public void TappingAnItemInALockedCellOpensTheTakeOutPopup()
    {
        // The safe is filled at level 5 and then lowered to 1, which leaves items in locked cells.
        // They must remain reachable, so the tap offers to take the item out and does not offer to
        // put one in.
        Data.safeBoxLevel = 5;
        for (int i = 0; i < 5; i++) Safe.AddItem(Filler("Kept " + i));
        Data.safeBoxLevel = 1;
        Open(Safe);
        Assert.Equal(Theme.LockedSafeCell, ((Button)Safe.safeBox[4].gameObject).NormalColor);

        ((Button)Safe.safeBox[4].gameObject).Click();
        var popup = scene.Popups.OfType<SaveBoxMessage>().Single();

        Assert.Same(Safe.safeBox[4].item, popup.item);
        Assert.True(popup.takeButton.ActiveSelf);
        Assert.Equal("1", popup.takeButton.Hotkey);
        Assert.False(popup.saveButton.ActiveSelf);
    }

    [Fact]
    public void TappingAMirroredBackpackItemOffersToPutItIntoTheShownStore()
    {
        // The knife is placed straight into the first backpack cell, so the mirror cell with
        // slotNum 0 is known to show it.
        var cell = Data.inventory.inventory[0];
        cell.item = EngineObject.Instantiate(Filler("Knife"), cell.gameObject);
        Open(Safe);
        scene.game.Frame();
        var mirror = Safe.gameObject.GetComponentsInChildren<InventorySlotSaveBox>().First(m => m.slotNum == 0);

        ((Button)mirror.gameObject).Click();
        scene.Popups.OfType<SaveBoxMessage>().Single().saveButton.Click();

        // Both ends are checked: the item has to leave the backpack and arrive in the safe,
        // neither doubled nor lost.
        Assert.False(cell.item);
        Assert.Equal("Knife", Safe.safeBox[0].item?.nameEng);
    }

    /// <summary>Cells beyond a store's level carry the backpack's lock sign, and an empty one tells which level opens it.</summary>
    [Theory]
    [InlineData(false, "ENG", "Locked: this cell opens at box level 4. Upgrade the box below the cells.")]
    [InlineData(true, "RUS", "Закрыто: ячейка откроется на 4 уровне сейфа. Улучшить сейф можно под ячейками.")]
    public void CellsBeyondTheLevelShowTheLockAndNameTheUpgrade(bool safe, string language, string tip)
    {
        Data.language = language;
        Data.saveBoxLevel = Data.safeBoxLevel = 3;
        HomeBox store = safe ? Safe : Box;
        var cells = safe ? Safe.safeBox : Box.saveBox;
        Open(store);

        // At level 3 indices 0 to 2 are open and every later cell must show its lock, so index 3
        // is the first locked one and its tip names level 4.
        Assert.Equal(Enumerable.Range(0, HomeBox.CellCount).Select(i => i >= 3), cells.Select(c => c.lockSign.ActiveSelf));
        var cell = (Button)cells[3].gameObject;
        // The tip is read only after the pointer has entered the cell; an open cell must have none
        // even then.
        cell.RaisePointerEnter();
        Assert.Equal(tip, cell.Tooltip);
        ((Button)cells[1].gameObject).RaisePointerEnter();
        Assert.Null(((Button)cells[1].gameObject).Tooltip);
    }

    [Fact]
    public void PressingPutIntoAFullBoxAgainAndAgainLeavesOneRefusalOverThePopup()
    {
        Data.language = "ENG";
        Data.saveBoxLevel = 1;
        // One item fills a box of level 1, so each press of the button below has to be refused.
        Box.AddItem(Filler("Kept"));
        var cell = Data.inventory.inventory[0];
        cell.item = EngineObject.Instantiate(Filler("Knife"), cell.gameObject);
        cell.item.FillSaveBoxMessage(true);
        var put = scene.Popups.OfType<SaveBoxMessage>().Single();

        for (int i = 0; i < 3; i++) put.saveButton.Click();
        scene.game.Frame();

        // The item's popup stays open beneath, and three presses leave a single refusal, not a
        // pile of three.
        Assert.Equal(new[] { "Knife", "I can not put!" }, scene.PopupTitles);
    }

    /// <summary>The delayed add waits a moment, takes the free cell of that moment, and a full safe says so with its own title.</summary>
    [Theory]
    [InlineData(false, "The box is full")]
    [InlineData(true, "The Safe is full!")]
    public void TheDelayedAddLandsAfterAMomentOrSaysTheStoreIsFull(bool safe, string full)
    {
        Data.language = "ENG";
        Data.saveBoxLevel = Data.safeBoxLevel = 2;
        HomeBox store = safe ? Safe : Box;
        var cells = safe ? Safe.safeBox : Box.saveBox;
        // None of the three has landed when the next is asked for. If the cell were picked at the
        // call, all would aim at the first one; picked on landing, they take cells 0 and 1 and the
        // third finds the store full.
        store.AddItemAfterUpdate(Filler("First"));
        store.AddItemAfterUpdate(Filler("Second"));
        store.AddItemAfterUpdate(Filler("Third"));
        Assert.False(cells[0].item);

        scene.game.Run(0.05f);

        Assert.Equal(new[] { "First", "Second" }, cells.Where(c => c.item).Select(c => c.item.nameEng));
        // The safe's title ends with an exclamation mark here and has none when AddItem refuses
        // directly, so the two texts cannot be merged without changing a test.
        Assert.Equal(new[] { full }, scene.PopupTitles);
    }

    /// <summary>Away from home the stores' page says they stayed in the bunker; neither store opens or takes an item.</summary>
    [Theory]
    [InlineData(false, "ENG", "The storage box and the safe stayed at home in the bunker: they open only there.")]
    [InlineData(true, "RUS", "Ящик и сейф остались дома, в бункере: открыть их можно только там.")]
    public void AwayFromHomeTheStoresStayShut(bool safe, string language, string said)
    {
        Data.language = language;
        // Replaces the home set by the constructor, and must do so before the tab is opened.
        Data.currentLocation = Home(living: false);
        HomeBox store = safe ? Safe : Box;
        Open(store);

        Assert.True(Stores.awayCover.ActiveSelf);
        Assert.Equal(said, Stores.awayText.text);
        Assert.False(store.gameObject.ActiveInHierarchy);
        Assert.DoesNotContain("Door", scene.Sounds);

        var cell = Data.inventory.inventory[0];
        cell.item = EngineObject.Instantiate(Filler("Knife"), cell.gameObject);
        // The moves are called directly, past the shut page, to show that they refuse by
        // themselves and leave the knife in the backpack.
        if (safe) cell.item.SafeItem();
        else cell.item.SaveItem();
        Assert.True(cell.item);
    }
}
