namespace Afterwar;

/// <summary>A mirror of one backpack cell on the trader's stall: offers to sell its item when tapped.</summary>
public class InventorySlotTrader : MirroredBackpackCell
{
    public void SellThisItem()
    {
        if (item) item.FillTradeMessage(false);
    }

    protected override void Tapped() => SellThisItem();
}
