namespace Afterwar;

/// <summary>
/// A box at home: its cells are stored under <see cref="SaveKey"/> + index, and only the first cells up to
/// the box's level are usable. Its screen shows the cells, the carried weight, the upgrade panel and a mirror
/// of the backpack whose items a tap offers to put in.
/// </summary>
public abstract class HomeBox : Component
{
    /// <summary>Cells of either box: one for each level it can reach.</summary>
    public const int CellCount = 10;

    public const int CellSize = 72;
    public const int PictureSize = 60;
    const int LockSize = 22;

    public Messager messager;
    public int slotsCount;
    [NonSerialized] public Text weightText;
    int shownWeight = -1, shownMaxWeight = -1;
    bool shownRussian;

    public abstract string SaveKey { get; }

    protected abstract List<SaveBoxSlot> Cells { get; }

    protected abstract int Level { get; }

    /// <summary>Tells the player this box has no free usable cell.</summary>
    protected abstract void SayFull(Messager popups);

    /// <summary>The colour of a usable cell and of a cell beyond the level.</summary>
    protected abstract Color OpenColor { get; }
    protected abstract Color LockedColor { get; }

    /// <summary>
    /// A box as a screen of its own: its cells beside the mirrored backpack of <paramref name="inventory"/>, the
    /// weight and the upgrade panel under the cells. Left hidden: it opens (door and all) when its screen shows it.
    /// </summary>
    public static T Create<T>(string name, Messager popups, Inventory inventory = null) where T : HomeBox, new()
    {
        var root = new Panel(name);
        root.SetActive(false);
        var box = root.AddComponent<T>();
        box.messager = popups;
        var columns = root.Add(new Stack(name + " columns", Orientation.Horizontal, 32) { HorizontalAlignment = Align.Center });
        var storeColumn = columns.Add(new Stack(name + " store", Orientation.Vertical, 10));
        var grid = storeColumn.Add(new Grid(name + " cells", 5, 6) { HorizontalAlignment = Align.Start });
        for (int i = 0; i < CellCount; i++)
        {
            var (cell, picture) = NewCell(grid, name + " slot " + i, box.OpenColor);
            var slot = cell.AddComponent<SaveBoxSlot>();
            (slot.img, slot.uiMask, slot._saveKey) = (picture, InventoryScreen.EmptyCellPicture, box.SaveKey + i);
            box.Cells.Add(slot);
        }
        box.weightText = storeColumn.Add(new Text(name + " weight") { FontSize = 18, Color = Theme.Label });
        box.AddUpgradePanel(storeColumn);
        if (inventory)
        {
            var mirror = columns.Add(new Grid(name + " backpack", InventoryScreen.Columns, 6) { VerticalAlignment = Align.Start });
            for (int i = 0; i < inventory.inventory.Count; i++)
            {
                var (cell, picture) = NewCell(mirror, name + " backpack " + i, Theme.LockedCell);
                var mirrored = cell.AddComponent<InventorySlotSaveBox>();
                (mirrored.inventory, mirrored.slotNum, mirrored.img, mirrored.uiMask) = (inventory, i, picture, InventoryScreen.EmptyCellPicture);
                mirrored.type = box is SafeBox ? typeSlotEnum.safeBox : typeSlotEnum.saveBox;
                mirrored.AddLockSign(LockSize);
            }
        }
        return box;
    }

    /// <summary>The panel that raises the box's level, under its cells.</summary>
    protected abstract void AddUpgradePanel(Stack parent);

    static (Button, Image) NewCell(Element parent, string name, Color color)
    {
        var cell = parent.Add(new Button(name) { Width = CellSize, Height = CellSize, NormalColor = color });
        cell.Add(new Panel(name + " well") { Margin = new Thickness(4), Background = Theme.CellWell, HitTestVisible = false });
        var picture = cell.Add(new Image(name + " picture", InventoryScreen.EmptyCellPicture)
        {
            Width = PictureSize, Height = PictureSize, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center,
            HitTestVisible = false,
        });
        return (cell, picture);
    }

    /// <summary>Each time the store is shown: the door, the level read anew and the cells coloured for it.</summary>
    public override void OnEnable()
    {
        SoundManager.PlaySound(SoundNames.Door);
        slotsCount = Level;
        SlotsUpload();
    }

    /// <summary>Usable cells take the store's colour, the rest the locked one; locked cells still show and give their items.</summary>
    public void SlotsUpload()
    {
        for (int i = 0; i < Cells.Count; i++)
            if (Cells[i].gameObject is Button cell) cell.NormalColor = i < slotsCount ? OpenColor : LockedColor;
    }

    public override void Update()
    {
        var hero = Hero.data;
        if (!weightText || (hero.weight == shownWeight && hero.maxWeight == shownMaxWeight && Texts.Russian == shownRussian)) return;
        (shownWeight, shownMaxWeight, shownRussian) = (hero.weight, hero.maxWeight, Texts.Russian);
        weightText.text = Texts.Get("boxWeight", ("weight", hero.weight), ("maxWeight", hero.maxWeight));
    }

    public override void Start()
    {
        slotsCount = Level;
        for (int i = 0; i < Cells.Count; i++)
            if (string.IsNullOrEmpty(Cells[i]._saveKey)) Cells[i]._saveKey = SaveKey + i;
        SlotsUpload();
    }

    /// <summary>The lowest usable empty cell, or -1. The level is read anew: an upgrade counts at once.</summary>
    public int FindEmptySlot()
    {
        slotsCount = Level;
        int usable = Math.Min(slotsCount, Cells.Count);
        for (int i = 0; i < usable; i++)
            if (!Cells[i].item) return i;
        return -1;
    }

    /// <summary>A copy of the item into the first free usable cell; the next save stores it.</summary>
    public void AddItem(ItemMain item)
    {
        int free = FindEmptySlot();
        if (free == -1)
        {
            SayFull(messager ? messager : Hero.data.messager);
            return;
        }
        Cells[free].Hold(item);
    }

    public void SaveInventorySlots()
    {
        foreach (var cell in Cells) cell.Save();
    }

    /// <summary>Every cell emptied, locked ones too; the next save deletes their keys.</summary>
    public void DeleteAllItems()
    {
        foreach (var cell in Cells)
        {
            if (cell.item) Destroy(cell.item.gameObject);
            cell.item = null;
        }
    }

    /// <summary>The usable count follows the loaded level at once: the screen may not open before the next save.</summary>
    public void LoadInventorySlots()
    {
        slotsCount = Level;
        for (int i = 0; i < Cells.Count; i++) Cells[i].Load(SaveKey + i);
    }
}
