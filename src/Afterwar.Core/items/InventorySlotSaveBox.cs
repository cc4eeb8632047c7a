namespace Afterwar;

/// <summary>Which store a tap on a mirrored backpack cell puts into.</summary>
public enum typeSlotEnum
{
    saveBox = 0,
    safeBox = 1,
}

/// <summary>
/// A mirror of one backpack cell on a store's screen: shows the item there and offers to put it into the store.
/// </summary>
public class InventorySlotSaveBox : Component
{
    public Inventory inventory;
    public typeSlotEnum type;
    public int slotNum;
    public ItemMain item;
    public string uiMask;
    public Image img;

    Button Cell => gameObject as Button;

    public override void Awake()
    {
        if (Cell is not { } button) return;
        button.onClick += SaveThisItem;
        button.PointerEnter += () => button.Tooltip = item ? ItemTooltip.Describe(item) : null;
        if (!img && gameObject.ChildCount > 0) img = gameObject.GetChild(0) as Image;
    }

    public void SaveThisItem()
    {
        if (!item) return;
        if (type == typeSlotEnum.safeBox) item.FillSafeBoxMessage(true);
        else item.FillSaveBoxMessage(true);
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
