namespace Afterwar;

/// <summary>
/// One cell of the storage box or the safe: shows its item's picture (or the empty mark) and opens the take-out
/// popup when tapped, locked or not.
/// </summary>
public class SaveBoxSlot : ItemCell
{
    Element Cell => gameObject as Element;
    /// <summary>The cell lies beyond the store's level: it shows the lock sign and, when empty, which level opens it.</summary>
    public bool locked;
    public Image lockSign;
    public Func<string> lockedTip;

    public override void Awake()
    {
        if (Cell is null) return;
        Cell.PointerEnter += () => Cell.Tooltip = item ? ItemTooltip.Describe(item) : locked && lockedTip != null ? lockedTip() : null;
        if (Cell is Button button) button.onClick += OpenThisSlot;
    }

    public override void Start() => FindImage();

    void FindImage()
    {
        if (!img && gameObject.ChildCount > 0) img = gameObject.GetChild(0) as Image;
    }

    public void OpenThisSlot()
    {
        if (item) item.FillSaveBoxMessage(false);
    }

    public override void FixedUpdate()
    {
        if (!img) return;
        if (item)
        {
            img.sprite = item.sprite;
            img.color = Theme.ItemPicture;
        }
        else
        {
            img.sprite = uiMask;
            img.color = ItemStorage.commonColor;
        }
    }
}
