namespace Afterwar;

// The item's side of a trade: its prices for the hero as he is now, the trade popups, and the deals themselves.
public partial class ItemMain
{
    /// <summary>Rubles the trader asks: ten percent over the price (none for the economical), less a percent of it per point of charisma.</summary>
    public static int BuyPriceOf(int price, int charisma, bool economical)
    {
        float marked = economical ? price : price * 1.1f;
        return (int)(marked - charisma * (price / 100));
    }

    /// <summary>Rubles the trader pays: a fifth of the price, plus a percent of it per point of charisma.</summary>
    public static int SellPriceOf(int price, int charisma) => (int)(price * 0.2f + charisma * (price / 100));

    /// <summary>Gold caps the special trader asks: one per ten thousand rubles of price, so cheaper goods cost none.</summary>
    public static int BuySpecPriceOf(int price) => price / 10000;

    /// <summary>The rubles the hero pays for this offer now, kept as its buy price.</summary>
    public int WorkOutBuyPrice() => buyPrice = BuyPriceOf(price, Hero.data.charisma, Hero.data.economical);

    /// <summary>The rubles the trader pays for this item now, kept as its sell price.</summary>
    public int WorkOutSellPrice() => sellPrice = PerkRules.SellPrice(Hero.data, SellPriceOf(price, Hero.data.charisma));

    /// <summary>Works out the price to buy (true) or to sell, and opens the matching popup.</summary>
    public void FillTradeMessage(bool buy)
    {
        var popups = ReadyForPopup();
        if (buy) WorkOutBuyPrice();
        else WorkOutSellPrice();
        if (!popups) return;
        if (buy) popups.SendTradeMessageBuy(this);
        else popups.SendTradeMessageSell(this);
    }

    /// <summary>Works out the price in caps and opens the special trader's popup.</summary>
    public void FillTradeSpecMessage()
    {
        var popups = ReadyForPopup();
        buySpecPrice = BuySpecPriceOf(price);
        if (popups) popups.SendTradeSpecMessageBuy(this);
    }

    /// <summary>
    /// Buys a copy of this offer for rubles at the price last worked out; the offer stays. A full backpack is
    /// refused before the money is counted. True when bought.
    /// </summary>
    public bool BuyItem()
    {
        var hero = Hero.data;
        if (!hero.inventory || hero.inventory.FindEmptySlot() == -1)
        {
            Messager.Say(hero.messager, "buyNoRoomTitle", "buyNoRoomText");
            return false;
        }
        if (hero.rubles < buyPrice)
        {
            Messager.Say(hero.messager, "buyNoRublesTitle", "buyNoRublesText", ("name", DisplayName));
            return false;
        }
        hero.rubles -= buyPrice;
        hero.traderRubles += buyPrice;
        SoundManager.PlaySound(SoundNames.Purchase);
        hero.inventory.AddItem(this);
        var tutorial = TutorManager.instance;
        if (tutorial && tutorial.isInTutorial && tutorial.CurrentStage == 10) tutorial.WaterBought();
        return true;
    }

    /// <summary>Sells this carried item to the trader at the price last worked out, if his purse holds it. True when sold.</summary>
    public bool SellItem()
    {
        var hero = Hero.data;
        if (hero.traderRubles < sellPrice)
        {
            Messager.Say(hero.messager, "sellNoRublesTitle", "sellNoRublesText");
            return false;
        }
        SoundManager.PlaySound(SoundNames.Purchase);
        hero.traderRubles -= sellPrice;
        hero.rubles += sellPrice;
        ItemParts.RemoveCarried(this);
        return true;
    }

    /// <summary>Buys a copy of this special offer for gold caps; the offer stays. True when bought.</summary>
    public bool BuySpecItem()
    {
        var hero = Hero.data;
        if (!hero.inventory || hero.inventory.FindEmptySlot() == -1)
        {
            Messager.Say(hero.messager, "specNoRoomTitle", "specNoRoomText");
            return false;
        }
        if (hero.caps < buySpecPrice)
        {
            Messager.Say(hero.messager, "specNoCapsTitle", "specNoCapsText", ("name", names));
            return false;
        }
        hero.caps -= buySpecPrice;
        SoundManager.PlaySound(SoundNames.Purchase);
        hero.inventory.AddItem(this);
        Messager.Say(hero.messager, "specBoughtTitle", "specBoughtText", ("name", names));
        return true;
    }
}
