/*
 * Drives the trader's reception through a playing scene: a test sets the place's holder, the
 * hero's reputation, karma and difficulty, shows the "Trader" tab, and reads back the texts,
 * emblem and access. Several tests then open the "Trade" tab to check that the stall obeys the
 * same decision. The special goods are reached from the reception, and their lists are filled by
 * hand before it opens them. The place and the hero's record are shared state, read when a tab is
 * shown, so a test must change them before it calls Received.
 */
using Afterwar.Platform;
using Afterwar.Tests.HeroTests;
using Afterwar.Tests.Items;

namespace Afterwar.Tests.Settlement;

/// <summary>The trader's reception (who holds the place, whom it lets in, what it says) and the special goods for caps.</summary>
public class TraderReceptionTests
{
    readonly PlayingScene scene;
    readonly Location place;

    public TraderReceptionTests()
    {
        scene = new PlayingScene(data => data.language = "RUS");
        Data.backpack = ItemWorld.Template<Backpack>("Pouch");
        Data.backpack.slotsCount = 2;
        Data.player_name = "Мереван";
        // The y component is the hour. Noon lies inside the stall's opening hours at the
        // difficulties used here, so a closed counter in these tests comes from the reception's
        // refusal and not from the clock.
        Data.time = new Vector3(1, 12, 0);
        place = new GameObject("Garages").AddComponent<Location>();
        (place.nameRus, place.nameEng) = ("Гаражи", "Garages");
        (place.tradNameRus, place.tradNameEng, place.tradAva) = ("Гаражник Толик", "Tolik the Mechanic", "mechanic");
        Data.currentLocation = place;
    }

    Hero.Data Data => scene.Data;
    /// <summary>
    /// The screen's parts are looked up on each access rather than held in a field. The index
    /// throws at once if the tab has no such component.
    /// </summary>
    TraderLock Reception => scene.screen.Tab("Trader").GetComponentsInChildren<TraderLock>()[0];
    Trader Stall => scene.screen.Tab("Trade").GetComponentsInChildren<Trader>()[0];
    TraderSpecial Special => scene.screen.Tab("Trader").GetComponentsInChildren<TraderSpecial>()[0];

    /// <summary>
    /// Each faction's reputation has its own field in the hero's record. Holder 0, the land of
    /// nobody, matches no case and leaves the record as it was, so its test row passes a reputation
    /// of 0.
    /// </summary>
    void SetReputation(int faction, int reputation)
    {
        switch (faction)
        {
            case 1: Data.COMMUNE = reputation; break;
            case 2: Data.UP = reputation; break;
            case 3: Data.NNATO = reputation; break;
            case 4: Data.NCR = reputation; break;
            case 5: Data.SIN = reputation; break;
        }
    }

    /// <summary>What the reception says in plain text, the emblem shown, and whether the stall lets the hero in.</summary>
    (string control, string access, string greeting, string emblem, bool trade) Received()
    {
        // Showing the tab is what makes the reception read the record again, even when the tab is
        // open already: some tests call Received twice in a row and expect new texts.
        MainScreen.ShowTab("Trader");
        // Only four holders have an emblem. SingleOrDefault gives null when none is lit, as for
        // SIN and the land of nobody, and throws if two are lit together, so a leftover emblem
        // fails the test.
        var emblems = new[] { Reception.communeI, Reception.upI, Reception.nnatoI, Reception.ncrI };
        return (Reception.locFracText.PlainText, Reception.locAccesText.PlainText.Trim(), Reception.tradeTalkText.PlainText,
            emblems.SingleOrDefault(e => e.ActiveSelf)?.name, Reception.trade.ActiveSelf);
    }

    /// <summary>
    /// The rows stand on both sides of the limits. A faction's reputation of -30 still lets the
    /// hero in and -31 refuses him. Karma counts only from difficulty 1 up: -55 refuses and -54
    /// doesn't, while at difficulty 0 or -1 even -100 is ignored. Holder 5 disregards its
    /// reputation, so -100 is welcome there, yet karma can still close its trade.
    /// </summary>
    [Theory]
    [InlineData(1, -30, 0, 0, "контроль:  КОММУНА ", "[ доступ разрешен ]", "Торговец:  Ну здарово, Мереван!\n\n Как дела бродяга? Ты пообщаться или поторговать пришел?", "communeI", true)]
    [InlineData(1, -31, 0, 0, "контроль:  КОММУНА ", "[ доступ запрещен! ]", "Торговец:  Ну здарово Мереван!\n\n Тебе здесь не рады. Коммунисты запретили с тобой торговать", "communeI", false)]
    [InlineData(2, 100, 0, 0, "контроль:  ЕДИНАЯ ПАРТИЯ ", "[ доступ разрешен ]", "Торговец:  Ну привет, Мереван!\n\n Как дела бродяга? Поторгуем или пообщаемся??", "upI", true)]
    [InlineData(2, -100, 0, 0, "контроль:  ЕДИНАЯ ПАРТИЯ ", "[ доступ запрещен! ]", "Торговец:  Говорю сразу Мереван!\n\n Тебе здесь крайне не рады. Епэровцы для тебя торговлю закрыли. Извини...", "upI", false)]
    [InlineData(3, -30, 0, 0, "контроль:  NNATO ", "[ доступ разрешен ]", "Торговец:  Хелоу..!Тьфу.. Здарово Мереван!\n\n Как дела земляк? Может купить что надумал, или поболтаем?", "nnatoI", true)]
    [InlineData(3, -31, 0, 0, "контроль:  NNATO ", "[ доступ запрещен! ]", "Торговец:  Эй Мереван!\n\n Ты давеча нашим заморским друзьям насолил. Приказано дел с тобой не иметь...", "nnatoI", false)]
    [InlineData(4, 0, 0, 0, "контроль:  НКР ", "[ доступ разрешен ]", "Торговец:  Здравствуй Мереван!\n\n Как жизнь? Может поторгуем или поболтаем за жизнь?", "ncrI", true)]
    [InlineData(4, -31, 0, 0, "контроль:  НКР ", "[ доступ запрещен! ]", "Торговец:  Слушай Мереван!\n\n Я против тебя лично ничего не имею. Но торговать я с тобой не буду...", "ncrI", false)]
    [InlineData(1, 0, 1, -55, "контроль:  КОММУНА ", "[ доступ запрещен! ]", "Торговец:  У тебя плохая репутация(карма)! \n\n Торговля только за крышки!", "communeI", false)]
    [InlineData(1, 0, 2, -100, "контроль:  КОММУНА ", "[ доступ запрещен! ]", "Торговец:  У тебя плохая репутация(карма)! \n\n Торговля только за крышки!", "communeI", false)]
    [InlineData(1, 0, 1, -54, "контроль:  КОММУНА ", "[ доступ разрешен ]", "Торговец:  Ну здарово, Мереван!\n\n Как дела бродяга? Ты пообщаться или поторговать пришел?", "communeI", true)]
    [InlineData(1, -31, 1, -54, "контроль:  КОММУНА ", "[ доступ запрещен! ]", "Торговец:  Ну здарово Мереван!\n\n Тебе здесь не рады. Коммунисты запретили с тобой торговать", "communeI", false)]
    [InlineData(1, 0, 0, -100, "контроль:  КОММУНА ", "[ доступ разрешен ]", "Торговец:  Ну здарово, Мереван!\n\n Как дела бродяга? Ты пообщаться или поторговать пришел?", "communeI", true)]
    [InlineData(1, 0, -1, -100, "контроль:  КОММУНА ", "[ доступ разрешен ]", "Торговец:  Ну здарово, Мереван!\n\n Как дела бродяга? Ты пообщаться или поторговать пришел?", "communeI", true)]
    [InlineData(5, -100, 0, 0, "контроль:  SIN ", "[ доступ разрешен ]", "Торговец:  О, Мереван!\n\n Грешникам всё равно, чьи у тебя деньги, лишь бы не фальшивые. Показывай, что принёс, и руки держи на виду.", null, true)]
    [InlineData(5, -100, 1, -55, "контроль:  SIN ", "[ доступ запрещен! ]", "Торговец:  У тебя плохая репутация(карма)! \n\n Торговля только за крышки!", null, false)]
    [InlineData(0, 0, 0, 0, "контроль:  ничья земля ", "[ доступ разрешен ]", "Торговец:  Здорово, Мереван!\n\n Земля тут ничья, и цены у меня ничьи: честные. Почти.", null, true)]
    public void TheHoldersReputationAndOnHardTheKarmaDecideTheReception(int faction, int reputation, int difficulty, int karma,
        string control, string access, string greeting, string emblem, bool trade)
    {
        place.controlFrac = faction;
        // The holder and the numbers must be in place before Received, which shows the tab and so
        // fixes the decision.
        SetReputation(faction, reputation);
        (Data.difficulty, Data.karma) = (difficulty, karma);

        var received = Received();

        Assert.Equal((control, access, greeting, emblem, trade), received);
        Assert.Equal("локация: Гаражи", Reception.locNameText.PlainText);
        Assert.Equal("Гаражник Толик", Reception.traderName.text);
        Assert.Equal(WorldPictures.TraderPath("mechanic"), Reception.traderPortrait.sprite);
        // The stall is a separate tab with its own refusal panel. Exactly one of that panel and
        // the counter may show, and Deals must agree with them, so that a refused hero can't trade
        // by going straight to the stall.
        MainScreen.ShowTab("Trade");
        Assert.Equal(!trade, Stall.refusedTab.ActiveSelf);
        Assert.Equal(trade, Stall.counter.ActiveSelf);
        Assert.Equal(trade, Stall.Deals);
    }

    /// <summary>
    /// One scene gives both answers: the untouched starting reputation is welcomed, then -31, one
    /// below the limit, is refused. The welcome is the same text in all four rows, while the
    /// refusals differ by faction, odd punctuation included, because the texts are compared
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData(1, "control:  COMMUNE ", "Trader: Hi Мереван! How are you? You came to talk or trade?", "Trader: ,Hello Мереван!\n\n You're not welcome here. The communists have forbidden to trade with you")]
    [InlineData(2, "control:  UNITED PARTY ", "Trader: Hi Мереван! How are you? You came to talk or trade?", "Trader: ,listen to me Мереван!\n\n You are not welcome here. Eperovtsy closed the trade for you. Sorry ...")]
    [InlineData(3, "control:  NNATO ", "Trader: Hi Мереван! How are you? You came to talk or trade?", "Trader: ,Hi! Мереван!\n\n You recently annoyed our overseas friends. I have been ordered to have nothing to do with you...")]
    [InlineData(4, "control:  NCR ", "Trader: Hi Мереван! How are you? You came to talk or trade?", "Trader:: ,Listen Мереван!\n\n I personally have nothing against you. But I won't trade with you ...")]
    public void InEnglishTheFactionsShareOneWelcomeButEachRefusesInItsOwnWords(int faction, string control, string welcome, string refusal)
    {
        // The scene starts in Russian. Changing the record is enough, since the language is read
        // when the tab is shown.
        Data.language = "ENG";
        place.controlFrac = faction;

        var allowed = Received();
        SetReputation(faction, -31);
        var denied = Received();

        Assert.Equal((control, "[ access allowed ]", welcome), (allowed.control, allowed.access, allowed.greeting));
        Assert.Equal((control, "[ access denied! ]", refusal), (denied.control, denied.access, denied.greeting));
    }

    /// <summary>
    /// Two visits in one scene: the first is refused at difficulty 1 for a karma of -60, and the
    /// second comes after the karma has risen to 0. The test expects the refusal and its greeting
    /// to stand on the second visit too.
    /// </summary>
    [Fact]
    public void AtAPlaceOfNoFactionTheReceptionKeepsWhatItSaidLast()
    {
        place.controlFrac = 5;
        (Data.difficulty, Data.karma) = (1, -60);
        // The result is dropped on purpose. This visit is needed only to leave the refusal on the
        // reception.
        Received();
        Data.karma = 0;

        var received = Received();

        Assert.False(received.trade);
        Assert.Equal("Торговец:  У тебя плохая репутация(карма)! \n\n Торговля только за крышки!", received.greeting);
    }

    /// <summary>
    /// HolderOf is asked directly, with no tab shown. While the place's own controlFrac isn't set,
    /// the answer comes from its number: place 3 reads locNum3 from the hero's record and gives 4,
    /// the SIN place gives 5, and number 0 gives nobody. Once controlFrac is 2, that value is the
    /// answer.
    /// </summary>
    [Fact]
    public void AnUndrawnSectorIsHeldByWhomTheRecordNames()
    {
        (place.locNum, Data.locNum3) = (3, 4);
        Assert.Equal(4, TraderLock.HolderOf(place));
        place.locNum = Location.SinPlace;
        Assert.Equal(5, TraderLock.HolderOf(place));
        place.locNum = 0;
        Assert.Equal(0, TraderLock.HolderOf(place));
        place.controlFrac = 2;
        Assert.Equal(2, TraderLock.HolderOf(place));
    }

    /// <summary>
    /// Places 9, 11 and 15 lose their trade from difficulty 1 up, while the neighbouring indexes 10
    /// and 16 keep it. At difficulty 0 or -1 the listed places trade as usual.
    /// </summary>
    [Theory]
    [InlineData(1, 9, true)]
    [InlineData(1, 11, true)]
    [InlineData(2, 15, true)]
    [InlineData(1, 10, false)]
    [InlineData(1, 16, false)]
    [InlineData(0, 9, false)]
    [InlineData(-1, 12, false)]
    public void OnHardSomePlacesHaveNoTradeAtAll(int difficulty, int placeIndex, bool noTrade)
    {
        // The holder is a faction with which the hero is on good enough terms, so reputation can't
        // be the cause of a missing trade.
        place.controlFrac = 1;
        (Data.difficulty, Data.currentLocationNum) = (difficulty, placeIndex);

        Received();

        // The "no trade" panel takes the place of the whole reception body, unlike a refusal,
        // which still greets the hero. The stall shows its ordinary refusal panel in both cases.
        Assert.Equal(noTrade, Reception.tradeNot.ActiveSelf);
        Assert.Equal(!noTrade, Reception.receptionBody.ActiveSelf);
        MainScreen.ShowTab("Trade");
        Assert.Equal(noTrade, Stall.refusedTab.ActiveSelf);
    }

    [Fact]
    public void TheTradeButtonLeadsToTheStallAndTheStallBackToTheReception()
    {
        place.controlFrac = 1;
        Received();

        Reception.TradeStart();
        Assert.Equal("Trade", scene.screen.OpenTabName);
        Assert.Contains("open_tab_tradepanel", scene.game.Analytics.Events);
        // TradeLock belongs to the reception but is called while the stall's tab is open, as it is
        // the way back.
        Reception.TradeLock();
        Assert.Equal("Trader", scene.screen.OpenTabName);
    }

    /// <summary>
    /// The answer replaces the greeting in the same text field, so Received must come first:
    /// showing the tab afterwards would write the greeting again.
    /// </summary>
    [Theory]
    [InlineData("RUS", "Торговец:  Не о чем нам с тобой пока разговаривать... Когда за тебя скажут ребята из группировки, тогда и поговорим. А возможно и работенка тебе высокооплачиваемая найдется...(квесты в следующем обновлении) ")]
    [InlineData("ENG", "Trader:  I have no time to talk... When the guys from the faction speak for you, then we'll talk. And maybe you will find a highly paid job ... (quests in the next update) ")]
    public void TalkingToTheTraderGetsNoWorkYet(string language, string answer)
    {
        Data.language = language;
        Received();

        Reception.TalkBurmen();

        Assert.Equal(answer, Reception.tradeTalkText.PlainText);
        Assert.Contains("talk_trader", scene.game.Analytics.Events);
    }

    /// <summary>
    /// The special goods open as a panel within the reception and the dialogue stays visible beside
    /// them, now with the trader speaking under his own name in the chosen language.
    /// </summary>
    [Theory]
    [InlineData("RUS", "Гаражник Толик:  Если у тебя есть золотые крышки от Николы Ядерного, то у меня есть особый товар.")]
    [InlineData("ENG", "Tolik the Mechanic:  If you have gold caps from NIKOLA (nuclear), then I have special items.")]
    public void TheSpecialGoodsOpenBesideTheGreetingAndHideAgainWhenTheReceptionIsShown(string language, string speech)
    {
        Data.language = language;
        Received();

        Reception.TradeSpecial();

        Assert.True(Reception.tradeSpec.ActiveSelf);
        Assert.True(Reception.tradeDialogue.ActiveSelf);
        Assert.StartsWith(speech, Reception.tradeTalkText.PlainText);
        Assert.Contains("open_tab_special_trade", scene.game.Analytics.Events);
        // Another tab is opened in between so that the reception is really left and shown anew,
        // which must put the special panel away.
        MainScreen.ShowTab("Journal" + "Event");
        Received();
        Assert.False(Reception.tradeSpec.ActiveSelf);
    }

    /// <summary>
    /// The price is set on the template, and the price in caps follows from it: one cap for each
    /// full 10000 rubles, so 59000 makes 5.
    /// </summary>
    static ItemMain Rare(string name, int price, ItemQuality quality = ItemQuality.Legendary)
    {
        var template = ItemWorld.Template<Weapon>(name, quality);
        template.price = price;
        return template;
    }

    [Theory]
    [InlineData("RUS", "Мереван\nуровень: 4", "ТЕМНАЯ ЛИЧНОСТЬ", "локация: [Гаражи]\n имя: Гаражник Толик", "Золотые крышки: 12")]
    [InlineData("ENG", "Мереван\nlevel: 4", "DANGEROUS MAN", "location: [Garages]\n name: Tolik the Mechanic", "Gold caps: 12")]
    public void TheSpecialGoodsAreDrawnFromTheirOwnListsBesideWhoDealsWithWhom(string language, string hero, string karma, string trade, string caps)
    {
        (Data.language, Data.level, Data.caps) = (language, 4, 12);
        // The change of karma moves the hero into the band whose title the special panel prints
        // beside his name and level.
        Data.KarmaControl(-3);
        // Two goods in each list, at 10000 and 20000 rubles, let a roll of 0 or 1 be recognised by
        // name and by its price of 1 or 2 caps.
        foreach (var listName in TraderSpecial.ListNames)
            for (int i = 0; i < 2; i++) Special.List(listName).Add(Rare(listName + " " + i, 10000 * (i + 1)));
        Received();
        // The rolls are set after the reception has been shown and just before the draw, one for
        // each of the ten lists. Alternating 0 and 1 makes the slots hold "legendBody 0",
        // "legendHelmet 1" and so on, which shows that each slot draws from its own list.
        scene.game.Rolls(0, 1, 0, 1, 0, 1, 0, 1, 0, 1);

        Reception.TradeSpecial();
        // The panel's texts and prices are read only after a frame has run.
        scene.game.Frame();

        Assert.Equal(TraderSpecial.ListNames.Select((name, i) => name + " " + i % 2), Special.Slots.Select(slot => slot.item.nameEng));
        Assert.Equal((hero, karma, trade, caps), (Special.infoHero.text, Special.infoHero2.text, Special.infoTrade.PlainText, Special.capsText.text));
        Assert.Equal(WorldPictures.TraderPath("mechanic"), Special.tradeIcon.sprite);
        Assert.Equal(Texts.Russian ? ("1 крыш.", "2 крыш.") : ("1 cap", "2 caps"), (Special.SlotLegBody.priceText.text, Special.SlotLegHel.priceText.text));
        Assert.Contains(SoundNames.Button0, scene.Sounds);
    }

    /// <summary>
    /// The good costs 59000 rubles, so 5 caps: 6 go in and 1 is left. The slot must keep the very
    /// same object afterwards, since the hero gets a copy and the offer can be bought again.
    /// </summary>
    [Fact]
    public void ACapsPurchaseTakesTheCapsAndLeavesTheOfferOnTheCounter()
    {
        Special.List("mythWeap").Add(Rare("Gauss rifle", 59000, ItemQuality.Mythic));
        Data.caps = 6;
        Received();
        Reception.TradeSpecial();
        scene.game.Frame();
        var offer = Special.SlotMythWeap.item;

        Special.SlotMythWeap.BuyThisItem();
        // Tapping the slot only opens the popup. The caps are paid when its button is clicked.
        scene.Popups.OfType<TradeMessage>().Single().buySpecButton.Click();

        Assert.Equal(1, Data.caps);
        Assert.Same(offer, Special.SlotMythWeap.item);
        Assert.True(Data.inventory.FindItem("Gauss rifle"));
        Assert.Contains("УСПЕШНО!", scene.PopupTitles);
    }

    /// <summary>
    /// Nothing was added to the special lists and no game hour has passed to fill the stall, so
    /// both slots are empty. The tap must neither open a popup nor fail on the missing item.
    /// </summary>
    [Fact]
    public void ATapOnAnEmptyOfferDoesNothing()
    {
        Received();
        Reception.TradeSpecial();
        scene.game.Frame();

        Special.SlotItem0.BuyThisItem();
        Stall.randomItemTraderSlot[9].BuyThisItem();

        Assert.Empty(scene.Popups);
    }
}
