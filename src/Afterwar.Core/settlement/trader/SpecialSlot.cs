namespace Afterwar;

/// <summary>One of the ten rare offers of the special trader, bought for gold caps.</summary>
public class SpecialSlot : OfferSlot
{
    protected override void OpenPopup(ItemMain offer) => offer.FillTradeSpecMessage();

    protected override string PriceOf(ItemMain offer)
    {
        int caps = ItemMain.BuySpecPriceOf(offer.price);
        if (caps == 1) return Texts.Get("specialPriceOne");
        return Texts.Get("specialPrice", ("caps", caps));
    }
}
