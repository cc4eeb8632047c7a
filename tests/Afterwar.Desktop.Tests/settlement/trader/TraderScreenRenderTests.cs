/*
 * Walks the trader's pages as a player would: the reception, its special goods and talk, and the
 * stall with its sale popup. Playing starts the scene with a hero prepared by the test, since the
 * hour, the location, the difficulty and the karma decide what the trader shows. The tests then
 * open a tab, run frames, save a picture and check it with AssertFits and Drawn. Two further tests
 * cover a stall closed at night and one that refuses a hero with bad karma. The tests change the
 * static Hero.data, and their common xUnit collection keeps them from running in parallel.
 */
using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Desktop.Tests.Settlement;

/// <summary>
/// The trader's tabs on the content's world and catalogue, at the smallest window and the usual one, in both
/// languages: the reception with the trader's portrait, the special goods, the stall's offers beside the
/// backpack and the popup that confirms a sale. The texts fit their room and nothing lies over anything.
/// </summary>
[Collection(GraphicsCollection.Name)]
public class TraderScreenRenderTests
{
    readonly GraphicsFixture graphics;

    public TraderScreenRenderTests(GraphicsFixture graphics) => this.graphics = graphics;

    /// <summary>
    /// Collects the layout faults of the whole desktop, popups included, and fails with all of them
    /// listed under the caller's text, which is a saved picture or the line being shown.
    /// </summary>
    static void AssertFits(TestScreen screen, string shot)
    {
        var faults = LayoutCheck.Faults(screen.Desktop);
        Assert.True(faults.Count == 0, shot + "\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Finds an element by name where the page offers no field for it, such as the "Special" and
    /// "Talk" buttons. The search goes depth first and returns the first match, or null if there is
    /// none.
    /// </summary>
    static Element Named(Element element, string name)
    {
        if (element.name == name) return element;
        for (int i = 0; i < element.ChildCount; i++)
            if (Named((Element)element.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>The playing scene of a hero made ready before it starts, past its loading screen, as a player sees it.</summary>
    TestScreen Playing(string language, int width, int height, Action<Hero.Data> ready)
    {
        // The language and the ready callback both run before LoadSceneNow, so the scene's objects
        // start with that hero rather than being changed afterwards. The caller disposes the
        // returned screen.
        var screen = TestScreen.Of(graphics, engine =>
        {
            engine.Services.Preferences.SetString(GameLanguage.Preference, language);
            ready(Hero.data);
            engine.LoadSceneNow(MainScene.Name);
        }, width, height);
        screen.SkipLoading();
        return screen;
    }

    /// <summary>
    /// Stricter than ActiveSelf: the element must have a visible widget whose bounds are wider and
    /// higher than zero.
    /// </summary>
    static bool Drawn(TestScreen screen, Element element)
    {
        var widget = screen.Renderer.WidgetOf(element);
        return widget is { Visible: true } && widget.ActualBounds.Width > 0 && widget.ActualBounds.Height > 0;
    }

    /// <summary>
    /// Follows the path from the greeting to the popup for a special item. The name and the 7 caps
    /// given to the hero are looked for again in the trader's texts, which shows that they come
    /// from the hero's data.
    /// </summary>
    [Theory]
    [InlineData("RUS", 1280, 800)]
    [InlineData("ENG", 1280, 800)]
    [InlineData("RUS", 960, 600)]
    [InlineData("ENG", 960, 600)]
    public void TheReceptionGreetsAndOpensTheSpecialGoods(string language, int width, int height)
    {
        using var screen = Playing(language, width, height, hero => (hero.player_name, hero.caps, hero.currentLocationNum) = ("Мереван", 7, 1));
        var data = Hero.data;
        string size = "-" + language.ToLowerInvariant() + "-" + width;
        MainScreen.ShowTab("Trader");
        screen.Frames(3);
        var reception = screen.Engine.FindObjectOfType<TraderLock>();
        string greeting = screen.Save("trader-reception" + size);

        Assert.True(Drawn(screen, reception.traderPortrait), greeting);
        // The sprite is a path, so only its last segment is compared: for "a/b/c" that is "c".
        Assert.Equal(data.currentLocation.tradAva, reception.traderPortrait.sprite.Split('/')[^1]);
        Assert.Contains(data.player_name, reception.tradeTalkText.PlainText);
        Assert.True(Drawn(screen, reception.trade), greeting);
        AssertFits(screen, greeting);

        screen.Click(Named((Element)reception.gameObject, "Special"));
        screen.Frames(3);
        string special = screen.Save("trader-special" + size);
        var shop = screen.Engine.FindObjectOfType<TraderSpecial>();

        Assert.True(Drawn(screen, reception.tradeSpec), special);
        Assert.All(shop.Slots, slot => Assert.True(slot.item, special));
        Assert.Contains("7", shop.capsText.PlainText);
        AssertFits(screen, special);

        // Called on the slot directly instead of through a click, so this step tests the popup and
        // not the slot's button.
        shop.SlotMythWeap.BuyThisItem();
        screen.Frames(3);
        string popup = screen.Save("trader-special-popup" + size);
        // Single throws unless exactly one trade popup is open, so a doubled popup fails here.
        var message = Hero.data.messager.gameObject.GetComponentsInChildren<TradeMessage>().Single();
        Assert.True(Drawn(screen, message.buySpecButton), popup);
        // The same TradeMessage serves several deals; for a special item its special button shows
        // and the ordinary buy button stays off.
        Assert.False(message.buyButton.ActiveSelf);
        AssertFits(screen, popup);
    }

    /// <summary>The talk of every trader of the map, each of his lines typed out whole, fits the window beside his card.</summary>
    [Theory]
    [InlineData("RUS", 960, 600)]
    [InlineData("ENG", 960, 600)]
    [InlineData("RUS", 1280, 800)]
    public void EveryTradersTalkFitsBesideHisCard(string language, int width, int height)
    {
        using var screen = Playing(language, width, height, hero => hero.player_name = "Мереван");
        MainScreen.ShowTab("Trader");
        screen.Frames(2);
        var reception = screen.Engine.FindObjectOfType<TraderLock>();
        foreach (var place in Hero.data.map.locationList)
        {
            // The current location is swapped before "Talk" is clicked, so the dialogue opens with
            // this place's trader while the reception stays the same.
            Hero.data.currentLocation = place;
            screen.Click(Named((Element)reception.gameObject, "Talk"));
            screen.Frames(2);
            var talk = screen.Engine.FindObjectOfType<DialogueManager>();
            string shot = screen.Save("trader-talk-" + language.ToLowerInvariant() + "-" + width);
            AssertFits(screen, shot);
            Assert.True(Drawn(screen, talk.buttons[0]), shot);
            // The layout was checked with the talk just opened; from here on its lines are shown
            // one by one.
            talk.StartDialogue();
            foreach (var line in talk.dialogue.sentences)
            {
                // The line as it stands once typed out.
                talk.StopAllCoroutines();
                // Set only after the coroutines are stopped, as a running one could go on changing
                // the text. The check then sees the full line, at its longest, without waiting for
                // the typing.
                talk.textDialog.text = line;
                screen.Frames(2);
                // The failure text names the place and the line, since the picture was taken
                // before the lines were shown.
                AssertFits(screen, place.nameEng + ": " + talk.textDialog.PlainText);
                // Moves the dialogue on in step with the loop; after the last line this call ends
                // the talk, and the third button must then be active.
                talk.DisplayNextSentence();
            }
            Assert.True(talk.buttons[2].ActiveSelf);
            // Closed before the next place, so that each talk starts from the reception.
            talk.CloseDialogue();
            screen.Frames(1);
        }
    }

    /// <summary>
    /// The hero arrives at 12, when the stall is open, with a rare weapon and a food item in his
    /// first two cells. The sale goes through its popup: clicking a backpack cell only asks, and
    /// the popup's sell button completes the deal.
    /// </summary>
    [Theory]
    [InlineData("RUS", 1280, 800)]
    [InlineData("ENG", 1280, 800)]
    [InlineData("RUS", 960, 600)]
    [InlineData("ENG", 960, 600)]
    public void TheStallShowsItsOffersBesideTheBackpackAndASaleIsConfirmed(string language, int width, int height)
    {
        using var screen = Playing(language, width, height, hero => hero.time = new Vector3(1, 12, 0));
        var data = Hero.data;
        var catalogue = screen.Resources.Load<ItemStorage>(ItemStorage.ResourcePath);
        var inventory = data.inventory;
        // The cells are filled before the tab opens, so the backpack beside the stall shows them.
        // The weapon goes into cell 0, the one sold below.
        inventory.inventory[0].PutItem(catalogue.weapons.First(w => w.Quality == ItemQuality.Rare));
        inventory.inventory[1].PutItem(catalogue.food[0]);
        string size = "-" + language.ToLowerInvariant() + "-" + width;
        MainScreen.ShowTab("Trader");
        screen.Frames(2);
        var reception = screen.Engine.FindObjectOfType<TraderLock>();
        screen.Click((Element)reception.trade);
        screen.Frames(3);
        var stall = screen.Engine.FindObjectOfType<Trader>();
        string shop = screen.Save("trader-stall" + size);

        Assert.Equal("Trade", MainScreen.instance.OpenTabName);
        Assert.False(stall.closeTab.ActiveSelf, shop);
        Assert.False(stall.refusedTab.ActiveSelf, shop);
        Assert.Equal(Trader.OfferCount, stall.Offers.Count());
        Assert.All(stall.randomItemTraderSlot, slot => Assert.True(Drawn(screen, (Element)slot.gameObject), shop));
        Assert.EndsWith("₽", stall.randomItemTraderSlot[0].priceText.text);
        AssertFits(screen, shop);

        // The first backpack cell on the page stands for inventory cell 0, which is why that cell
        // must be empty after the sale.
        var cell = ((Element)stall.gameObject).GetComponentsInChildren<InventorySlotTrader>()[0];
        screen.Click((Element)cell.gameObject);
        screen.Frames(3);
        string sale = screen.Save("trader-sale" + size);
        var message = Hero.data.messager.gameObject.GetComponentsInChildren<TradeMessage>().Single();

        Assert.True(Drawn(screen, message.sellButton), sale);
        Assert.False(message.buyButton.ActiveSelf);
        AssertFits(screen, sale);

        // Read after the popup opens and before the sale is confirmed. The test asks only for more
        // rubles than this, so it does not depend on the item's price.
        int rubles = data.rubles;
        screen.Click(message.sellButton);
        screen.Frames(3);
        Assert.True(data.rubles > rubles, sale);
        Assert.False(inventory.inventory[0].item);
    }

    /// <summary>
    /// The second part of the time is the hour: at 23 the closed panel covers the stall, while the
    /// sale test at 12 finds it off. The tab is opened directly by name, without passing through
    /// the reception.
    /// </summary>
    [Theory]
    [InlineData("RUS")]
    [InlineData("ENG")]
    public void AtNightTheStallIsClosed(string language)
    {
        using var screen = Playing(language, 960, 600, hero => hero.time = new Vector3(1, 23, 0));
        MainScreen.ShowTab("Trade");
        screen.Frames(3);
        var stall = screen.Engine.FindObjectOfType<Trader>();
        string shot = screen.Save("trader-closed-" + language.ToLowerInvariant());

        Assert.True(Drawn(screen, stall.closeTab), shot);
        AssertFits(screen, shot);
    }

    /// <summary>
    /// Difficulty 1 together with karma lowered by 80 at location 4 makes the trader refuse the
    /// hero. The reception then hides its trade button but still draws "Special".
    /// </summary>
    [Theory]
    [InlineData("RUS")]
    [InlineData("ENG")]
    public void ABadNameOnHardShutsTheStallButLeavesTheSpecialGoods(string language)
    {
        using var screen = Playing(language, 960, 600, hero =>
        {
            (hero.difficulty, hero.time, hero.currentLocationNum) = (1, new Vector3(1, 12, 0), 4);
            hero.KarmaControl(-80);
        });
        var data = Hero.data;
        MainScreen.ShowTab("Trader");
        screen.Frames(3);
        var reception = screen.Engine.FindObjectOfType<TraderLock>();
        string shot = screen.Save("trader-refused-" + language.ToLowerInvariant());

        Assert.False(reception.trade.ActiveSelf, shot);
        Assert.True(Drawn(screen, Named((Element)reception.gameObject, "Special")), shot);
        AssertFits(screen, shot);

        // With the trade button hidden, the tab is opened by name, to check that the stall itself
        // also shows its refusal.
        MainScreen.ShowTab("Trade");
        screen.Frames(3);
        var stall = screen.Engine.FindObjectOfType<Trader>();
        string stallShot = screen.Save("trader-stall-refused-" + language.ToLowerInvariant());

        Assert.True(Drawn(screen, stall.refusedTab), stallShot);
        AssertFits(screen, stallShot);
    }
}
