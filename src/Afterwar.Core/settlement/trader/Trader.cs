namespace Afterwar;

/// <summary>
/// The ordinary trader of the current location: ten offers drawn from the catalogue, laid out anew after every game
/// hour (once, when the stall is next shown or traded with, however many hours turned meanwhile), bought and sold for
/// rubles beside the hero's backpack. The stall keeps its hours, and stays shut to a
/// hero its place's trader will not deal with.
/// </summary>
public class Trader : Component
{
    public const int OfferCount = 10;
    /// <summary>The catalogue's consumable the tutorial has the hero buy: the bottle of water.</summary>
    public const int TutorialOffer = 30;
    public const int OpeningHour = 8;
    /// <summary>The last open hour on normal difficulty, and on hard and online.</summary>
    public const int ClosingHourNormal = 22;
    public const int ClosingHourHard = 20;

    /// <summary>The catalogue list each cell draws from, cell by cell.</summary>
    static readonly string[] CellLists =
        { "consumables", "consumables", "consumables", "consumables", "stuff", "weapons", "weapons", "head", "backpack", "body" };

    public ItemStorage itemStorage;
    public List<TraderSlot> randomItemTraderSlot = new();
    /// <summary>The cover that marks the stall closed outside its hours.</summary>
    public Element closeTab;
    /// <summary>The cover that shuts the stall when the reception turns the hero away, or the place has no trade.</summary>
    public Element refusedTab;
    /// <summary>The offers and the backpack, hidden while a cover shuts the stall.</summary>
    public Element counter;
    public Text traderRublesText, myRublesText;
    public TutorManager Tutorial;
    public TraderLock traderLock;

    int shownTraderRubles = -1, shownRubles = -1;
    bool shownRussian;
    bool stockOutOfDate;

    /// <summary>The offers on the counter now (laid out anew first if an hour turned since).</summary>
    public IEnumerable<ItemMain> Offers
    {
        get
        {
            Restock();
            return randomItemTraderSlot.Where(slot => slot.item).Select(slot => slot.item);
        }
    }

    /// <summary>
    /// The clock says an hour turned: the stock is laid out anew by <see cref="RandomiseAssortment"/> when the stall is
    /// next shown or traded with. Hours that turn meanwhile (a night's sleep, a run of searches) lay it out once.
    /// </summary>
    public void OnHourTurned(HourTurned hour) => stockOutOfDate = true;

    /// <summary>Lays the stock out anew if an hour turned since it was last laid out.</summary>
    public void Restock()
    {
        if (stockOutOfDate) RandomiseAssortment();
    }

    /// <summary>When the stall is built, from the tutorial, and after an hour turned: ten new offers, or only the tutorial's water while it runs.</summary>
    public void RandomiseAssortment()
    {
        stockOutOfDate = false;
        foreach (var slot in randomItemTraderSlot) slot.Free();
        if (!itemStorage) return;
        var tutorial = Tutorial ? Tutorial : TutorManager.instance;
        if (tutorial && tutorial.isInTutorial)
        {
            if (itemStorage.consumables.Count > TutorialOffer) randomItemTraderSlot[0].Offer(itemStorage.consumables[TutorialOffer]);
            return;
        }
        for (int i = 0; i < randomItemTraderSlot.Count && i < CellLists.Length; i++)
        {
            var list = itemStorage.List(CellLists[i]);
            if (list.Count > 0) randomItemTraderSlot[i].Offer(list[Matan.Rnd(0, list.Count)]);
        }
    }

    /// <summary>The stall open at this hour: always on easy, from 8 to 22 on normal, from 8 to 20 on hard and online.</summary>
    public static bool OpenAt(int difficulty, int hour)
    {
        if (difficulty < 0) return true;
        return hour >= OpeningHour && hour <= (difficulty == 0 ? ClosingHourNormal : ClosingHourHard);
    }

    /// <summary>The trader deals with the hero now: trade at this place, the reception lets him in, and the stall is open.</summary>
    public bool Deals
    {
        get
        {
            if (traderLock) traderLock.Receive();
            return (!traderLock || traderLock.TradeAllowed) && OpenAt(Hero.data.difficulty, (int)Hero.data.time.y);
        }
    }

    /// <summary>Each time the stall is shown its hours and the reception's answer are read anew, and hold while it stays open.</summary>
    public override void OnEnable()
    {
        Restock();
        bool closed = !OpenAt(Hero.data.difficulty, (int)Hero.data.time.y);
        if (closeTab) closeTab.SetActive(closed);
        bool refused = false;
        if (traderLock)
        {
            traderLock.Receive();
            refused = !traderLock.TradeAllowed;
        }
        // A trader who will not deal says so before his hours do.
        if (refusedTab) refusedTab.SetActive(refused);
        if (closeTab && refused) closeTab.SetActive(false);
        if (counter) counter.SetActive(!closed && !refused);
    }

    public override void Update()
    {
        // An hour can turn while the stall is in view.
        Restock();
        var hero = Hero.data;
        if (hero.traderRubles == shownTraderRubles && hero.rubles == shownRubles && Texts.Russian == shownRussian) return;
        (shownTraderRubles, shownRubles, shownRussian) = (hero.traderRubles, hero.rubles, Texts.Russian);
        if (traderRublesText) traderRublesText.text = Texts.Get("stallPrice", ("price", hero.traderRubles));
        if (myRublesText) myRublesText.text = Texts.Get("stallPrice", ("price", Money.Grouped(hero.rubles)));
    }

    /// <summary>Buys a copy of an offer at the hero's price, as the popup's button does; false when the trader does not deal or the purchase is refused.</summary>
    public bool Buy(ItemMain offer)
    {
        Restock();
        if (!offer || !Deals || !randomItemTraderSlot.Exists(slot => slot.item == offer)) return false;
        offer.WorkOutBuyPrice();
        return offer.BuyItem();
    }

    /// <summary>Sells a carried item at the hero's price, as the popup's button does; false when the trader does not deal or cannot pay.</summary>
    public bool Sell(ItemMain carried)
    {
        Restock();
        if (!carried || !Deals) return false;
        carried.WorkOutSellPrice();
        return carried.SellItem();
    }
}
