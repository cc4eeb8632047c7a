/*
 * Tests the stall from the price on a button to the finished deal. Most tests put an item in the
 * backpack or on the counter, open its trade popup and click the one active button, then check
 * rubles, caps, the trader's purse and the cells; the scripted player calls Buy and Sell on the
 * stall with no popup. The others move the clock, where the hour refills the purse and marks the
 * offers for renewal, while the renewal itself and the opening hours wait until the tab is shown.
 * The scene, with its two-cell backpack, is built anew for each test, and the item lists are
 * filled by the tests that need them.
 */
using Afterwar.Platform;
using Afterwar.Tests.HeroTests;
using Afterwar.Tests.Items;

namespace Afterwar.Tests.Settlement;

/// <summary>The stall and its deals: prices, refusals, the purse, the hourly offers, the opening hours and the tutorial's water.</summary>
public class TraderTests
{
    readonly PlayingScene scene;

    public TraderTests()
    {
        scene = new PlayingScene(data => data.language = "RUS");
        Data.backpack = ItemWorld.Template<Backpack>("Pouch");
        // Two open cells are enough for the deals and make a full backpack easy to set up. The
        // test that buys two heavy goods raises the number.
        Data.backpack.slotsCount = 2;
        Data.player_name = "Мереван";
    }

    Hero.Data Data => scene.Data;
    Trader Stall => scene.screen.Tab("Trade").GetComponentsInChildren<Trader>()[0];
    List<TradeMessage> TradePopups => scene.Popups.OfType<TradeMessage>().ToList();
    List<string> PopupTexts => scene.Popups.Select(p => p.descText.text).ToList();
    int Carried => Data.inventory.inventory.Count(cell => cell.item);

    static ItemMain Goods(string name, int price, int weight = 1)
    {
        var template = ItemWorld.Template<Consumables>(name, weight: weight);
        template.price = price;
        return template;
    }

    /// <summary>
    /// Returns the item that now lies in the backpack rather than the template passed in, because a
    /// sale must act on the carried one. It takes the last filled cell, which is the new item only
    /// as long as no cell before it has been emptied.
    /// </summary>
    ItemMain Carry(ItemMain template)
    {
        Data.inventory.AddItem(template);
        return Data.inventory.inventory.Last(cell => cell.item).item;
    }

    /// <summary>
    /// A buyer pays 110% of the price, or 100% with the economical perk, and a seller gets 20%.
    /// Each point of charisma moves both by one percent of the price in the hero's favour: 2500
    /// with 3 points gives 2750 - 75 = 2675 and 500 + 75 = 575. A price of 99 is too small for
    /// charisma to count, so 30 points still leave 108 and 19. Caps are the full ten thousands:
    /// 9999 gives 0 and 10000 gives 1.
    /// </summary>
    [Theory]
    [InlineData(2500, 3, false, 2675, 575, 0)]
    [InlineData(2500, 0, true, 2500, 500, 0)]
    [InlineData(2500, 3, true, 2425, 575, 0)]
    [InlineData(99, 0, false, 108, 19, 0)]
    [InlineData(99, 30, false, 108, 19, 0)]
    [InlineData(9999, 0, false, 10998, 1999, 0)]
    [InlineData(10000, 0, false, 11000, 2000, 1)]
    [InlineData(30000, 33, false, 23100, 15900, 3)]
    [InlineData(1, 5, false, 1, 0, 0)]
    [InlineData(0, 10, false, 0, 0, 0)]
    public void PricesFollowCharismaAndTheEconomicalPerkAndAreCutTowardZero(int price, int charisma, bool economical, int buy, int sell, int caps) =>
        PricesAre(price, charisma, economical, false, buy, sell, caps);

    /// <summary>The haggler is paid a tenth more, cut toward zero; what he pays is the same.</summary>
    [Theory]
    [InlineData(2500, 0, 2750, 550)]
    [InlineData(2500, 3, 2675, 632)]
    [InlineData(99, 0, 108, 20)]
    [InlineData(40, 0, 44, 8)]
    public void TheHagglerSellsForATenthMore(int price, int charisma, int buy, int sell) => PricesAre(price, charisma, false, true, buy, sell, 0);

    /// <summary>
    /// Opens the buying, selling and caps popups for one item, because filling a popup is what sets
    /// the matching price on the item. The button labels are then compared with the same numbers,
    /// so the price shown can't drift from the price charged. The haggler's tenth is taken from the
    /// sum already cut: 99 sells for 19, and 19 x 1.1 gives 20.
    /// </summary>
    void PricesAre(int price, int charisma, bool economical, bool haggler, int buy, int sell, int caps)
    {
        (Data.charisma, Data.economical) = (charisma, economical);
        if (haggler) Data.perks.Add(PerksSlots.Haggler);
        var item = Carry(Goods("Canned stew", price));

        item.FillTradeMessage(true);
        item.FillTradeMessage(false);
        item.FillTradeSpecMessage();

        Assert.Equal((buy, sell, caps), (item.buyPrice, item.sellPrice, item.buySpecPrice));
        // Single also proves that each popup has just one active button.
        Assert.Equal(new[] { $"Купить(-{buy}₽)", $"Продать(+{sell}₽)", $"Купить(-{caps} крыш.)" },
            TradePopups.Select(p => p.buttons.Single(b => b.ActiveSelf).Label.text));
    }

    /// <summary>
    /// A price of 7 gives 7.7 and 1.4 rubles, cut to 7 and 1, and no full cap. Spanish has no
    /// labels of its own here and gets the English ones.
    /// </summary>
    [Theory]
    [InlineData("RUS", "Купить(-7₽)", "Продать(+1₽)", "Купить(-0 крыш.)")]
    [InlineData("ENG", "Buy(-7₽)", "Sell(+1₽)", "Buy(-0 caps)")]
    [InlineData("ESP", "Buy(-7₽)", "Sell(+1₽)", "Buy(-0 caps)")]
    public void TheTradeButtonsNameTheirPriceInThePlayersLanguage(string language, string buy, string sell, string caps)
    {
        Data.language = language;
        var item = Carry(Goods("Water", 7));

        item.FillTradeMessage(true);
        item.FillTradeMessage(false);
        item.FillTradeSpecMessage();

        var popups = TradePopups;
        Assert.Equal(buy, popups[0].buyButton.Label.text);
        Assert.Equal(sell, popups[1].sellButton.Label.text);
        Assert.Equal(caps, popups[2].buySpecButton.Label.text);
        Assert.All(popups, popup => Assert.Single(popup.buttons, b => b.ActiveSelf));
    }

    /// <summary>
    /// Picks the popup a row opens: rubles for goods, goods for rubles, or goods for caps.
    /// </summary>
    public enum Deal { Buy, Sell, BuyForCaps }

    // Rubles, caps, the trader's purse and the backpack's free cells before; what is left after, and the popup.
    [Theory]
    [InlineData(Deal.Buy, 11000, 0, 500, 1, 0, 0, 11500, 2, null, null)]
    [InlineData(Deal.Buy, 10999, 0, 500, 1, 10999, 0, 500, 1, "Недостаточно средств!", "Мне не хватает денег на покупку: Canned stew (рус).")]
    [InlineData(Deal.Buy, 5000, 0, 500, 0, 5000, 0, 500, 2, "Не могу купить!", "В моем рюкзаке не хватает места для новых предметов.")]
    [InlineData(Deal.Buy, 0, 0, 500, 0, 0, 0, 500, 2, "Не могу купить!", "В моем рюкзаке не хватает места для новых предметов.")]
    [InlineData(Deal.Sell, 0, 0, 2000, 1, 2000, 0, 0, 0, null, null)]
    [InlineData(Deal.Sell, 0, 0, 1999, 1, 0, 0, 1999, 1, "Ошибка!", "У торговца не хватает рублей для покупки этого предмета.")]
    [InlineData(Deal.BuyForCaps, 0, 1, 0, 1, 0, 0, 0, 2, "УСПЕШНО!", "Я совершил покупку: Canned stew (рус).")]
    [InlineData(Deal.BuyForCaps, 0, 0, 0, 1, 0, 0, 0, 1, "Недостаточно средств", "Мне не хватает крышек на покупку: Canned stew (рус).")]
    [InlineData(Deal.BuyForCaps, 0, 5, 0, 0, 0, 5, 0, 2, "Не могу купить", "В моем рюкзаке не хватает места для новых предметов.")]
    public void DealsMoveMoneyAndItemsOrAreRefusedWithTheirReason(Deal deal, int rubles, int caps, int purse, int freeCells,
        int rublesAfter, int capsAfter, int purseAfter, int carriedAfter, string title, string text)
    {
        // At charisma 0 a price of 10000 makes round sums: 11000 to buy, 2000 to sell, 1 cap. The
        // rows sit on the edge: 11000 rubles suffice and 10999 don't, and a purse of 2000 can pay
        // where 1999 can't.
        var goods = Goods("Canned stew", 10000);
        // The backpack has two cells, so one or two items are carried to leave the wanted number
        // free. The goods go in first, which puts them in cell 0, where the sale looks for them.
        if (freeCells < 2) Carry(goods);
        if (freeCells < 1) Carry(Goods("Brick", 1));
        (Data.rubles, Data.caps, Data.traderRubles) = (rubles, caps, purse);
        // A sale needs the carried item, while a purchase needs one on the counter. Offered puts
        // the goods in the slot and returns the item to deal with.
        var item = deal == Deal.Sell ? Data.inventory.inventory[0].item : Stall.randomItemTraderSlot[0].Offered(goods);

        switch (deal)
        {
            case Deal.Buy: item.FillTradeMessage(true); break;
            case Deal.Sell: item.FillTradeMessage(false); break;
            default: item.FillTradeSpecMessage(); break;
        }
        TradePopups.Single().buttons.Single(b => b.ActiveSelf).Click();

        Assert.Equal((rublesAfter, capsAfter, purseAfter, carriedAfter), (Data.rubles, Data.caps, Data.traderRubles, Carried));
        // A plain deal in rubles adds no popup, a purchase for caps reports its success, and each
        // refusal gives its reason. The row with no money and no free cell names the full
        // backpack, so space is checked before money.
        Assert.Equal(title == null ? Array.Empty<string>() : new[] { title }, scene.Popups.Where(p => p is not TradeMessage).Select(p => p.nameText.text));
        if (text != null) Assert.Contains(text, PopupTexts);
        // The number carried before was 2 - freeCells, so any change means that goods changed
        // hands. The purchase sound must be heard in just those cases, sales included.
        bool dealt = carriedAfter != (freeCells < 2 ? 2 - freeCells : 0);
        Assert.Equal(dealt, scene.Sounds.Contains(SoundNames.Purchase));
    }

    /// <summary>
    /// The text is compared to the letter: the name follows the colon directly and ends in a full
    /// stop, unlike the Russian one, which has a blank.
    /// </summary>
    [Fact]
    public void TheEnglishRefusalToBuyHasNoBlankAfterTheColon()
    {
        Data.language = "ENG";
        Data.rubles = 0;
        var item = Stall.randomItemTraderSlot[0].Offered(Goods("Canned stew", 100));

        item.FillTradeMessage(true);
        TradePopups.Single().buyButton.Click();

        Assert.Contains("Not enough funds!", scene.PopupTitles);
        Assert.Contains("I don't have enough money to buy:Canned stew.", PopupTexts);
    }

    /// <summary>
    /// Buying checks free cells but not weight: two anvils of 30 go past the limit of 40. The popup
    /// stays open with its item after a purchase, so a second click buys again, and each copy costs
    /// 110 rubles.
    /// </summary>
    [Fact]
    public void AnOfferBoughtTwiceGivesTwoCopiesStaysOnTheCounterAndMayPassTheCarryingLimit()
    {
        // With the usual two cells there would be no room to spare, so more are opened to leave
        // weight as the only possible obstacle.
        Data.backpack.slotsCount = 5;
        (Data.rubles, Data.maxWeight) = (10_000, 40);
        var offer = Stall.randomItemTraderSlot[3].Offered(Goods("Anvil", 100, weight: 30));

        offer.FillTradeMessage(true);
        var popup = TradePopups.Single();
        popup.buyButton.Click();
        popup.buyButton.Click();

        Assert.Equal(2, Data.inventory.inventory.Count(cell => cell.item && cell.item.nameEng == "Anvil"));
        Assert.Same(offer, Stall.randomItemTraderSlot[3].item);
        Assert.True(popup.item);
        Assert.True(Data.weight > Data.maxWeight);
        Assert.Equal(10_000 - 2 * 110, Data.rubles);
        Assert.Equal(new[] { "buy_item_Anvil", "buy_item_Anvil" }, scene.game.Analytics.Events.Where(e => e.StartsWith("buy_item_")));
    }

    /// <summary>
    /// The anvil at 1000 sells for 200, which leaves 800 of the trader's 1000. The hero starts with
    /// 2000 rubles, so 2000 is taken off to see the gain alone. Unlike a purchase, a sale closes
    /// its popup, since the item it showed is gone from the cell.
    /// </summary>
    [Fact]
    public void ASaleEmptiesTheCellLowersTheWeightAndClosesItsPopup()
    {
        Data.traderRubles = 1000;
        var item = Carry(Goods("Anvil", 1000, weight: 30));
        int weight = Data.weight;

        item.FillTradeMessage(false);
        TradePopups.Single().sellButton.Click();

        Assert.False(Data.inventory.inventory[0].item);
        Assert.Equal(weight - 30, Data.weight);
        Assert.Empty(TradePopups);
        Assert.Equal((200, 800), (Data.rubles - 2000, Data.traderRubles));
    }

    /// <summary>
    /// The stall draws a cell for each cell of the inventory, even those the worn backpack doesn't
    /// open. With two slots the first two are free and the third carries the lock.
    /// </summary>
    [Fact]
    public void TheStallsBackpackLocksTheCellsBeyondTheWornBackpackAsTheBackpackDoes()
    {
        // The inventory must first open and lock its own cells by the worn backpack, as the
        // stall's cells are compared with them.
        Data.inventory.SlotsUpload();
        MainScreen.ShowTab("Trade");
        var cells = Stall.gameObject.GetComponentsInChildren<InventorySlotTrader>();
        scene.game.Frame();

        Assert.Equal(Data.inventory.inventory.Count, cells.Count);
        Assert.Equal(Data.inventory.inventory.Select(cell => !cell.dragAndDrop), cells.Select(cell => cell.lockSign.ActiveSelf));
        Assert.Equal(new[] { false, false, true }, cells.Take(3).Select(cell => cell.lockSign.ActiveSelf));
    }

    [Fact]
    public void EveryGameHourRefillsThePurseAndTheStallLaysOutTenNewOffersOnceWhenNextShown()
    {
        var storage = Stall.itemStorage;
        // Three goods in each list, named by list and index, let every roll from 0 to 2 be read
        // back from the offer's name.
        foreach (var list in new[] { "consumables", "stuff", "weapons", "head", "backpack", "body" })
            for (int i = 0; i < 3; i++) storage.List(list).Add(Goods(list + " " + i, 100));
        var before = Stall.randomItemTraderSlot.Select(slot => slot.item).ToList();
        // Two hours cross: the purse of each in turn.
        scene.game.Rolls(250, 100);
        (Data.level, Data.currentLocationNum, Data.time) = (3, 2, new Vector3(4, 9, 59));

        // From 9:59, 61 minutes lead to 11:00, so both 10:00 and 11:00 are crossed in one call.
        Data.GetTime(61);

        // The sum holds the second hour's roll of 100 and not the first one's 250: each hour sets
        // the purse anew instead of adding to it. The offers are still the old ones, as they
        // change only when the stall is shown.
        Assert.Equal(5000 + 100 + 1200 + 100, Data.traderRubles);
        Assert.Equal(before, Stall.randomItemTraderSlot.Select(slot => slot.item));

        // The ten cells in order (four consumables, stuff, two weapons, head, backpack, body), once for both hours.
        scene.game.Rolls(0, 1, 2, 0, 1, 2, 0, 1, 2, 0);
        // The tab is left and shown a second time to prove that the offers aren't drawn again
        // without a new hour.
        MainScreen.ShowTab("Trade");
        MainScreen.ShowTab("Map");
        MainScreen.ShowTab("Trade");

        var names = new[] { "consumables 0", "consumables 1", "consumables 2", "consumables 0", "stuff 1", "weapons 2", "weapons 0", "head 1", "backpack 2", "body 0" };
        Assert.Equal(names, Stall.randomItemTraderSlot.Select(slot => slot.item.nameEng));
        // The offers are the catalogue's own templates: a purchase copies one, the stall makes nothing.
        Assert.All(Stall.randomItemTraderSlot, slot => Assert.Contains(slot.item, storage.List(slot.item.nameEng.Split(' ')[0])));
    }

    /// <summary>
    /// During the tutorial the random draw gives way to a single fixed offer in the first slot, and
    /// the other nine stay empty. Buying it moves the stage from 10 to 11 and closes the popup,
    /// which an ordinary purchase leaves open.
    /// </summary>
    [Fact]
    public void DuringTheTutorialOnlyTheCataloguesThirtiethConsumableIsOnSaleAndBuyingItMovesTheTutorialOn()
    {
        var consumables = Stall.itemStorage.consumables;
        // The loop runs up to and including TutorialOffer, so the list is just long enough and its
        // last entry, index 30 counted from zero, is the one expected.
        for (int i = 0; i <= Trader.TutorialOffer; i++) consumables.Add(Goods("Drink " + i, 50));
        var tutorial = new GameObject("Tutorial").AddComponent<TutorManager>();
        (tutorial.isInTutorial, tutorial.CurrentStage) = (true, 10);
        // The stall must know the tutorial before the assortment is drawn, or it would lay out its
        // usual offers.
        Stall.Tutorial = tutorial;

        Stall.RandomiseAssortment();
        Stall.randomItemTraderSlot[0].item.FillTradeMessage(true);
        var popup = TradePopups.Single();
        popup.buyButton.Click();

        Assert.Equal("Drink 30", Stall.randomItemTraderSlot[0].item.nameEng);
        Assert.All(Stall.randomItemTraderSlot.Skip(1), slot => Assert.False(slot.item));
        Assert.Equal(11, tutorial.CurrentStage);
        Assert.False(popup);
    }

    /// <summary>
    /// At difficulty -1 the stall is open even at 3 in the night. At 0 it trades from 8 to the end
    /// of hour 22, and from 1 up it closes earlier, with hour 20 the last. The rows take the hours
    /// on both sides of each limit.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, true)]
    [InlineData(0, 22, true)]
    [InlineData(0, 23, false)]
    [InlineData(0, 7, false)]
    [InlineData(0, 8, true)]
    [InlineData(1, 20, true)]
    [InlineData(1, 21, false)]
    [InlineData(2, 21, false)]
    [InlineData(2, 8, true)]
    public void TheStallKeepsItsHoursByDifficulty(int difficulty, int hour, bool open)
    {
        (Data.difficulty, Data.time) = (difficulty, new Vector3(1, hour, 0));

        MainScreen.ShowTab("Trade");

        Assert.Equal(!open, Stall.closeTab.ActiveSelf);
        Assert.Equal(open, Stall.counter.ActiveSelf);
        Assert.Equal(open, Stall.Deals);
    }

    /// <summary>
    /// The stall opens at 22:50 and the clock then passes to 23:10, after closing time. A hero
    /// already at the counter isn't cut off: the hours are checked again only when he leaves the
    /// tab and comes back.
    /// </summary>
    [Fact]
    public void TheHoursAreReadWhenTheStallIsShownAndHoldWhileItStaysOpen()
    {
        Data.time = new Vector3(1, 22, 50);
        MainScreen.ShowTab("Trade");

        Data.GetTime(20);
        scene.game.Frame();

        Assert.False(Stall.closeTab.ActiveSelf);
        MainScreen.ShowTab("Journal" + "Event");
        MainScreen.ShowTab("Trade");
        Assert.True(Stall.closeTab.ActiveSelf);
    }

    /// <summary>The trader's purse in plain digits; the hero's, here and on the status strip, grouped by thousands with a no-break space.</summary>
    [Theory]
    [InlineData(1_234_567, "1\u00A0234\u00A0567")]
    [InlineData(999, "999")]
    [InlineData(1000, "1\u00A0000")]
    [InlineData(-2500, "-2\u00A0500")]
    public void TheStallShowsTheTradersPurseInPlainDigitsAndTheHerosGroupedByThousands(int rubles, string shown)
    {
        (Data.rubles, Data.traderRubles) = (rubles, 4321);
        MainScreen.ShowTab("Trade");
        // The sums are read after a frame has passed, on the stall and on the status strip alike.
        scene.game.Frame();

        Assert.Equal("4321₽", Stall.traderRublesText.text);
        Assert.Equal(shown + "₽", Stall.myRublesText.text);
        Assert.Equal(shown, scene.screen.status.rublesText.text);
    }

    /// <summary>
    /// With 100 rubles the water at 110 is refused, so the player must sell first. The watch at 500
    /// brings 100, the water leaves 90, and the bread at 55 leaves 35. The sale also frees a cell,
    /// which both purchases need in a backpack of two. No popup may be left, because these calls
    /// deal directly.
    /// </summary>
    [Fact]
    public void TheScriptedPlayerSellsAndBuysFoodAndWaterThroughTheStall()
    {
        Data.time = new Vector3(1, 12, 0);
        (Data.rubles, Data.traderRubles) = (100, 1000);
        var find = Carry(Goods("Old watch", 500));
        var water = Stall.randomItemTraderSlot[0].Offered(Goods("Water", 100));
        Stall.randomItemTraderSlot[1].Offered(Goods("Bread", 50));

        Assert.False(Stall.Buy(water));
        Assert.True(Stall.Sell(find));
        Assert.True(Stall.Buy(water));
        Assert.True(Stall.Buy(Stall.Offers.Single(offer => offer.nameEng == "Bread")));

        Assert.Equal(new[] { "Water", "Bread" }, Data.inventory.inventory.Where(cell => cell.item).Select(cell => cell.item.nameEng));
        Assert.Equal(100 + 100 - 110 - 55, Data.rubles);
        Assert.Empty(TradePopups);
    }

    /// <summary>
    /// Hour 23 is past closing time at the starting difficulty. The hero has his starting rubles
    /// and an empty backpack, so the hour is the only ground for refusal, and Buy must check it
    /// even though the tab was never shown.
    /// </summary>
    [Fact]
    public void TheScriptedPlayerIsRefusedAtNight()
    {
        Data.time = new Vector3(1, 23, 0);
        var water = Stall.randomItemTraderSlot[0].Offered(Goods("Water", 100));

        Assert.False(Stall.Buy(water));
        Assert.Equal(0, Carried);
    }
}
