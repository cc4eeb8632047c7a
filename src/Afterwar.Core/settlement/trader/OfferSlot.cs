namespace Afterwar;

/// <summary>
/// One offer cell of a trader: holds its offer as the catalogue's template itself (a purchase puts a copy of it into
/// the backpack, so laying out a stock makes and destroys nothing), shows its picture or the empty mark and its price
/// under it, tells what it is when the pointer rests on it, and opens the offer's popup when tapped. A tap on an empty
/// cell does nothing.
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

    // What the price under the cell was composed from: it is composed again only when one of these changes.
    (ItemMain offer, int price, int charisma, bool economical, bool russian) priceShownFor;
    // The offer's picture, found once when it is laid out: a template has no picture element of its own to hold it.
    string offerPicture;

    Element Cell => gameObject as Element;

    public override void Awake()
    {
        if (Cell is null) return;
        Cell.PointerEnter += () => Cell.Tooltip = item ? ItemTooltip.Describe(item) : null;
        if (Cell is Button button) button.onClick += BuyThisItem;
        if (!img && gameObject.ChildCount > 0) img = gameObject.GetChild(0) as Image;
    }

    /// <summary>The cell's offer becomes <paramref name="template"/>, or none.</summary>
    public void Offer(ItemMain template)
    {
        item = template ? template : null;
        offerPicture = item ? item.sprite : null;
    }

    /// <summary>Lays out <paramref name="template"/> and returns it.</summary>
    public ItemMain Offered(ItemMain template)
    {
        Offer(template);
        return item;
    }

    public void Free() => Offer(null);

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
            img.sprite = item ? offerPicture : uiMask;
            img.color = item ? Theme.ItemPicture : ItemStorage.commonColor;
        }
        if (Cell is Button cell) cell.NormalColor = item ? ItemStorage.SwitchQualityColor(item) : Theme.LockedCell;
        if (!priceText) return;
        var hero = Hero.data;
        var inputs = (item ? item : null, item ? item.price : 0, hero?.charisma ?? 0, hero?.economical ?? false, Texts.Russian);
        if (priceText.text != null && inputs == priceShownFor) return;
        priceShownFor = inputs;
        priceText.text = item ? PriceOf(item) : "";
    }
}
