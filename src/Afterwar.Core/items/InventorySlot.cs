namespace Afterwar;

/// <summary>
/// One inventory cell: shows its item's picture as drawn (the quality is on the picture's own frame), tells what
/// the item is when the pointer rests on it, opens the item's popup when tapped, and lets the player drag the
/// item onto another open cell (exchange with its item, or move into it when empty). A drag ends over the cell
/// under the pointer as it lets go: let go over the item's own cell, outside every cell or over a locked cell,
/// the item stays where it was and no popup opens.
/// </summary>
public class InventorySlot : ItemCell
{
    /// <summary>How far the pointer moves, in interface units, before a press on the cell becomes a drag.</summary>
    public const float DragStartDistance = 6f;

    /// <summary>Game seconds within which a second click on the same item is a double-click.</summary>
    public const float DoubleClickWindow = 0.4f;

    public bool dragAndDrop = true;
    public bool touch;
    /// <summary>While dragging: the open cell under the pointer, the one the item would be dropped on.</summary>
    public InventorySlot secondSlot;
    /// <summary>While dragging: the worn place under the pointer, which puts the item on when it is let go there.</summary>
    public WornSlot wornTarget;
    /// <summary>The full-screen layer a dragged picture is drawn on, above every cell.</summary>
    public Element dragLayer;
    /// <summary>The last-found cell only: the backpack's item its picture stands for.</summary>
    [NonSerialized] public ItemMain foundItem;

    Element Cell => gameObject as Element;
    int imageIndex;
    Vector2 pressedAt;
    /// <summary>The press has moved far enough to be a drag; it stays one until the release is dealt with.</summary>
    bool dragging;
    /// <summary>The item clicked last and when: a second click on it soon after is a double-click.</summary>
    ItemMain clickedItem;
    float clickedAt;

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

    /// <summary>
    /// Pressed (true) or let go (false); letting go picks the cell under the pointer as the drop target. A locked
    /// cell's item is never dragged.
    /// </summary>
    public void touchMethod(bool t)
    {
        if (t == touch) return;
        touch = t;
        if (!dragAndDrop || Services.Pointer is not { } pointer) return;
        if (t)
        {
            pressedAt = pointer.Position;
            dragging = false;
        }
        else Aim(pointer);
    }

    /// <summary>
    /// A tap opens the item's popup; the end of a drag does not. A second tap on the same item soon after does the
    /// menu's first action (eat, drink, put on) and closes the menu the first tap opened.
    /// </summary>
    public void OpenThisSlot()
    {
        if (!item || dragging) return;
        var acted = ActedItem();
        SaveDirectory();
        FindImage();
        if (!acted)
        {
            item.FillDirectoryMessage();
            return;
        }
        float now = Time.time;
        if (ReferenceEquals(clickedItem, acted) && now - clickedAt <= DoubleClickWindow)
        {
            clickedItem = null;
            if (Hero.data.messager) Hero.data.messager.CloseItemPopups(acted);
            acted.Use();
            return;
        }
        (clickedItem, clickedAt) = (acted, now);
        acted.FillMainMessage();
    }

    /// <summary>
    /// The item a tap acts on: the cell's own, or for the last-found cell the item it stands for while that still
    /// lies in the backpack (none once it is gone: eaten, worn, stored or sold).
    /// </summary>
    ItemMain ActedItem()
    {
        if (!item.shownOnly) return item;
        var inventory = Hero.data.inventory;
        return inventory && inventory.Holds(foundItem) ? foundItem : null;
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
        var pointer = Services.Pointer;
        if (item && touch && pointer is { IsDown: true })
        {
            Aim(pointer);
            if (dragging) FollowPointer(pointer.Position);
            return;
        }
        // A release that never reached the cell ends the press where the pointer is now.
        if (touch && pointer is not null) Aim(pointer);
        touch = false;
        ReturnImage();
        // A finished press forgets its target even when its item is gone, or the next item here would jump there.
        var target = secondSlot;
        var worn = wornTarget;
        bool dropped = dragging;
        (secondSlot, wornTarget) = (null, null);
        dragging = false;
        if (dropped && item && target) Drop(target);
        else if (dropped && item && worn) worn.TakeDrop(item);
    }

    /// <summary>
    /// Notes how far the press has moved (far enough, and it is a drag) and takes the open cell under the pointer,
    /// other than this one, as the target; over anything else there is none.
    /// </summary>
    void Aim(IPointer pointer)
    {
        var position = pointer.Position;
        float dx = position.x - pressedAt.x, dy = position.y - pressedAt.y;
        if (dx * dx + dy * dy > DragStartDistance * DragStartDistance) dragging = true;
        var hit = pointer.HitTest(position);
        var under = SlotUnder(hit);
        secondSlot = dragging && under && under != this && under.dragAndDrop ? under : null;
        wornTarget = dragging && !under ? Under<WornSlot>(hit) : null;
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

    /// <summary>The picture rides on the drag layer under the pointer.</summary>
    void FollowPointer(Vector2 position)
    {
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
    }

    internal static InventorySlot SlotUnder(GameObject hit) => Under<InventorySlot>(hit);

    static T Under<T>(GameObject hit) where T : Component
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found) return found;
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
