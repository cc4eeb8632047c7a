namespace Afterwar;

/// <summary>
/// A mirror of one backpack cell on the trader's stall: shows the item there and offers to sell it when tapped.
/// </summary>
public class InventorySlotTrader : Component
{
    public Inventory inventory;
    public int slotNum;
    public ItemMain item;
    public string uiMask;
    public Image img;

    Button Cell => gameObject as Button;

    public override void Awake()
    {
        if (Cell is not { } button) return;
        button.onClick += SellThisItem;
        button.PointerEnter += () => button.Tooltip = item ? ItemTooltip.Describe(item) : null;
        if (!img && gameObject.ChildCount > 0) img = gameObject.GetChild(0) as Image;
    }

    public void SellThisItem()
    {
        if (item) item.FillTradeMessage(false);
    }

    public override void FixedUpdate()
    {
        // A cell that is gone leaves the item last seen.
        if (inventory && slotNum < inventory.inventory.Count && inventory.inventory[slotNum]) item = inventory.inventory[slotNum].item;
        if (!img) return;
        if (item)
        {
            if (Cell is { } cell && Hero.data.backpack) cell.NormalColor = ItemStorage.SwitchQualityColor(Hero.data.backpack);
            img.sprite = item.sprite;
            img.color = Theme.ItemPicture;
        }
        else
        {
            if (Cell is { } cell) cell.NormalColor = Theme.LockedCell;
            img.sprite = uiMask;
            img.color = ItemStorage.commonColor;
        }
    }
}
