namespace Afterwar;

/// <summary>
/// One inventory cell: shows its item's picture as drawn (the quality is on the picture's own frame), tells what
/// the item is when the pointer rests on it, opens the item's popup when tapped, and lets the player drag the item onto another open cell (exchange with its item,
/// or move into it when empty).
/// </summary>
public class InventorySlot : ItemCell
{
    public bool dragAndDrop = true;
    public bool touch;
    /// <summary>While dragging: the last open cell the pointer passed over.</summary>
    public InventorySlot secondSlot;
    /// <summary>The full-screen layer a dragged picture is drawn on, above every cell.</summary>
    public Element dragLayer;

    Element Cell => gameObject as Element;
    int imageIndex;

    public override void Awake()
    {
        if (Cell is null) return;
        Cell.PointerDown += () => touchMethod(true);
        Cell.PointerUp += () => touchMethod(false);
        Cell.PointerEnter += () => Cell.Tooltip = item ? ItemTooltip.Describe(item) : null;
        if (Cell is Button button) button.onClick += OpenThisSlot;
    }

    public override void Start() => FindImage();

    void FindImage()
    {
        if (!img && gameObject.ChildCount > 0) img = gameObject.GetChild(0) as Image;
    }

    public void touchMethod(bool t) => touch = t;

    public void OpenThisSlot()
    {
        if (!item) return;
        item.FillMainMessage();
        SaveDirectory();
        FindImage();
    }

    /// <summary>Marks the item as seen for the item directory.</summary>
    public void SaveDirectory()
    {
        var prefs = Services.Preferences;
        var key = item.nameRus + "direct";
        if (!prefs.HasKey(key)) prefs.SetString(key, "true");
    }

    /// <summary>The cell's item becomes a copy of <paramref name="item_"/>, and the cell is stored at once.</summary>
    public void PutItem(ItemMain item_)
    {
        Hold(item_);
        FindImage();
        if (img) img.sprite = item_.sprite;
        Save();
    }

    /// <summary>The item of another cell moves here as it is; that cell becomes empty.</summary>
    internal void TakeFrom(InventorySlot other)
    {
        item = other.item;
        other.item = null;
        item.gameObject.SetParent(gameObject);
    }

    /// <summary>
    /// Empties the cell and its stored record at once: a drag stores the target at once, so a record left
    /// behind here would bring the item back twice after a quit.
    /// </summary>
    public void DeleteItem()
    {
        if (!item) return;
        Destroy(item.gameObject);
        item = null;
        Save();
        FindImage();
        if (img) img.sprite = uiMask;
    }

    internal void SetBackground(Color color)
    {
        if (Cell is null) return;
        Cell.Background = color;
        if (Cell is Button button) button.NormalColor = color;
    }

    public override void Update()
    {
        FindImage();
        if (!img) return;
        ShowItem();
        if (!dragAndDrop) return;
        if (item && touch && Services.Pointer is { IsDown: true } pointer) FollowPointer(pointer);
        else
        {
            touch = false;
            ReturnImage();
            // A released drag forgets its target even when its item is gone, or the next item here would jump there.
            var target = secondSlot;
            secondSlot = null;
            if (item && target) Drop(target);
        }
    }

    void ShowItem()
    {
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

    /// <summary>
    /// The picture rides on the drag layer under the pointer; the open cell under the pointer becomes the
    /// target, and stays the target after the pointer leaves it.
    /// </summary>
    void FollowPointer(IPointer pointer)
    {
        var position = pointer.Position;
        if (dragLayer && img.Parent != dragLayer)
        {
            imageIndex = img.SiblingIndex;
            img.SetParent(dragLayer);
            img.HorizontalAlignment = Align.Start;
            img.VerticalAlignment = Align.Start;
        }
        if (img.Parent == dragLayer)
        {
            img.Left = (int)position.x - (img.Width ?? 0) / 2;
            img.Top = (int)position.y - (img.Height ?? 0) / 2;
        }
        var target = SlotUnder(pointer.HitTest(position));
        if (target && target != this && target.dragAndDrop) secondSlot = target;
    }

    static InventorySlot SlotUnder(GameObject hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            var slot = o.GetComponent<InventorySlot>();
            if (slot) return slot;
        }
        return null;
    }

    void ReturnImage()
    {
        if (img.Parent == gameObject) return;
        img.SetParent(gameObject, imageIndex);
        img.HorizontalAlignment = Align.Center;
        img.VerticalAlignment = Align.Center;
        img.Left = 0;
        img.Top = 0;
    }

    /// <summary>Onto a cell with an item the two exchange items; onto an empty one the item moves as a copy.</summary>
    void Drop(InventorySlot target)
    {
        if (target.item)
        {
            var other = target.item;
            target.item = item;
            item = other;
            target.item.gameObject.SetParent(target.gameObject);
            item.gameObject.SetParent(gameObject);
        }
        else
        {
            target.PutItem(item);
            DeleteItem();
        }
        FindImage();
    }
}
