namespace Afterwar;

/// <summary>One of the ten rare offers of the special trader, bought for gold caps.</summary>
public class SpecialSlot : OfferSlot
{
    protected override void OpenPopup(ItemMain offer) => offer.FillTradeSpecMessage();

    protected override string PriceOf(ItemMain offer) => Texts.Get("specialPrice", ("caps", ItemMain.BuySpecPriceOf(offer.price)));
}
