namespace Afterwar;

/// <summary>
/// One offer cell of a trader: owns a copy of its offer (a new offer frees the old one), shows its picture or the
/// empty mark and its price under it, tells what it is when the pointer rests on it, and opens the offer's
/// popup when tapped. A tap on an empty cell does nothing.
/// </summary>
public abstract class OfferSlot : Component
{
    public ItemMain item;
    /// <summary>The picture an empty cell shows.</summary>
    public string uiMask;
    /// <summary>The element that shows the offer; the first picture of the cell when not set.</summary>
    public Image img;
    /// <summary>The offer's price for the hero as he is now, under the cell.</summary>
    public Text priceText;

    string shownPrice;

    Element Cell => gameObject as Element;

    public override void Awake()
    {
        if (Cell is null) return;
        Cell.PointerEnter += () => Cell.Tooltip = item ? ItemTooltip.Describe(item) : null;
        if (Cell is Button button) button.onClick += BuyThisItem;
        if (!img && gameObject.ChildCount > 0) img = gameObject.GetChild(0) as Image;
    }

    /// <summary>The cell's offer becomes a copy of <paramref name="template"/>, or none.</summary>
    public void Offer(ItemMain template)
    {
        Free();
        if (template) item = Instantiate(template, gameObject);
    }

    /// <summary>Lays out a copy of <paramref name="template"/> and returns it.</summary>
    public ItemMain Offered(ItemMain template)
    {
        Offer(template);
        return item;
    }

    public void Free()
    {
        if (item) Destroy(item.gameObject);
        item = null;
    }

    public void BuyThisItem()
    {
        if (item) OpenPopup(item);
    }

    protected abstract void OpenPopup(ItemMain offer);

    /// <summary>The price text of an offer, as its popup would ask it now.</summary>
    protected abstract string PriceOf(ItemMain offer);

    public override void FixedUpdate()
    {
        if (img)
        {
            img.sprite = item ? item.sprite : uiMask;
            img.color = item ? Theme.ItemPicture : ItemStorage.commonColor;
        }
        if (Cell is Button cell) cell.NormalColor = item ? ItemStorage.SwitchQualityColor(item) : Theme.LockedCell;
        if (!priceText) return;
        var price = item ? PriceOf(item) : "";
        if (price == shownPrice) return;
        shownPrice = price;
        priceText.text = price;
    }
}
