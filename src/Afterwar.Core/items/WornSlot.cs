namespace Afterwar;

/// <summary>
/// One worn place of the backpack screen (weapon, head, body, backpack) as a drag target and a drag source. A
/// backpack item dropped here is put on by its own Equip rule, refusals and all; an item of another kind is
/// refused with the reason. The worn item dragged onto a backpack cell that holds an item of its kind changes
/// places with it; onto an empty cell it stays on, since the hero always wears something in each place, and
/// the refusal says so.
/// </summary>
public class WornSlot : Component
{
    public ItemType kind;
    public Func<ItemMain> worn;

    Element Frame => gameObject as Element;
    Vector2 pressedAt;
    bool pressed, dragging;

    public override void Awake()
    {
        if (Frame is null) return;
        Frame.PointerDown += Press;
    }

    void Press()
    {
        if (Services.Pointer is not { } pointer) return;
        (pressed, dragging, pressedAt) = (true, false, pointer.Position);
    }

    public override void Update()
    {
        if (!pressed || Services.Pointer is not { } pointer) return;
        var position = pointer.Position;
        float dx = position.x - pressedAt.x, dy = position.y - pressedAt.y;
        if (dx * dx + dy * dy > InventorySlot.DragStartDistance * InventorySlot.DragStartDistance) dragging = true;
        if (pointer.IsDown) return;
        pressed = false;
        if (!dragging) return;
        var cell = InventorySlot.SlotUnder(pointer.HitTest(position));
        if (cell && cell.dragAndDrop && cell != Hero.data.inventory?.LastDroppedItem) DropOn(cell);
    }

    string PlaceName() => kind switch
    {
        ItemType.Weapon => Texts.Get("wornPlaceWeapon"),
        ItemType.Head => Texts.Get("wornPlaceHead"),
        ItemType.Body => Texts.Get("wornPlaceBody"),
        _ => Texts.Get("wornPlaceBackpack"),
    };

    /// <summary>A backpack item let go over this place.</summary>
    public void TakeDrop(ItemMain item)
    {
        if (!item) return;
        if (item.Type != kind)
        {
            Messager.Say(Hero.data.messager, "dropWrongPlaceTitle", "dropWrongPlaceText",
                ("item", item.ColoredName), ("place", PlaceName()));
            return;
        }
        item.Use();
    }

    /// <summary>The worn item let go over a backpack cell.</summary>
    public void DropOn(InventorySlot cell)
    {
        var wornItem = worn();
        if (!wornItem) return;
        if (!cell.item)
        {
            Messager.Say(Hero.data.messager, "takeOffRefusedTitle", "takeOffRefusedText",
                ("item", wornItem.ColoredName), ("place", PlaceName()));
            return;
        }
        TakeDrop(cell.item);
    }
}
