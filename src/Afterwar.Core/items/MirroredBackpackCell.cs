namespace Afterwar;

/// <summary>
/// A mirror of one backpack cell on another screen (a store's, the stall's): shows the item there on the backpack's
/// quality colour, or the empty mark, and hands the item on when tapped.
/// </summary>
public abstract class MirroredBackpackCell : Component
{
    public Inventory inventory;
    public int slotNum;
    public ItemMain item;
    public string uiMask;
    public Image img;
    /// <summary>The lock in the cell's corner while the cell lies beyond the worn backpack, as the backpack itself shows it.</summary>
    public Image lockSign;

    Button Cell => gameObject as Button;

    /// <summary>Puts the lock sign, hidden, into the cell's corner.</summary>
    public void AddLockSign(int size)
    {
        lockSign = ((Element)gameObject).Add(new Image(gameObject.name + " lock", InventoryScreen.LockPicture)
        {
            Width = size, Height = size, HorizontalAlignment = Align.End, VerticalAlignment = Align.Start, HitTestVisible = false,
        });
        lockSign.SetActive(false);
    }

    /// <summary>What a tap on the cell does with its item.</summary>
    protected abstract void Tapped();

    public override void Awake()
    {
        if (Cell is not { } button) return;
        button.onClick += Tapped;
        button.PointerEnter += () => button.Tooltip = item ? ItemTooltip.Describe(item) : null;
        if (!img && gameObject.ChildCount > 0) img = gameObject.GetChild(0) as Image;
    }

    public override void FixedUpdate()
    {
        // A cell that is gone leaves the item last seen.
        var mirrored = inventory && slotNum < inventory.inventory.Count ? inventory.inventory[slotNum] : null;
        if (mirrored) item = mirrored.item;
        if (lockSign) lockSign.SetActive(mirrored && !mirrored.dragAndDrop);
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
