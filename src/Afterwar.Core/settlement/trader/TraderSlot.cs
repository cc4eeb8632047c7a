namespace Afterwar;

/// <summary>One of the ten offers of the ordinary trader, bought for rubles.</summary>
public class TraderSlot : OfferSlot
{
    protected override void OpenPopup(ItemMain offer) => offer.FillTradeMessage(true);

    protected override string PriceOf(ItemMain offer)
    {
        var hero = Hero.data;
        return Texts.Get("stallPrice", ("price", ItemMain.BuyPriceOf(offer.price, hero.charisma, hero.economical)));
    }
}
