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
    [NonSerialized] public Text titleText, hintText, backpackTitle, backpackHint;
    int shownWeight = -1, shownMaxWeight = -1;
    bool textsShown, shownRussian;

    public abstract string SaveKey { get; }

    protected abstract List<SaveBoxSlot> Cells { get; }

    protected abstract int Level { get; }

    /// <summary>Tells the player this box has no free usable cell; the delayed add has a title of its own.</summary>
    protected abstract void SayFull(Messager popups, bool later);

    /// <summary>What the tooltip of a locked cell says: the level of the box that opens it.</summary>
    protected abstract string LockedCellTip(int level);

    /// <summary>The colour of a usable cell and of a cell beyond the level.</summary>
    protected abstract Color OpenColor { get; }
    protected abstract Color LockedColor { get; }

    /// <summary>
    /// A box as a screen of its own: its cells under its name beside the mirrored backpack under "My backpack"
    /// and the carried weight, each with a line on what a click does; the upgrade panel under the cells. Left
    /// hidden: it opens (door and all) when its screen shows it.
    /// </summary>
    public static T Create<T>(string name, Messager popups, Inventory inventory = null) where T : HomeBox, new()
    {
        var root = new Panel(name);
        root.SetActive(false);
        var box = root.AddComponent<T>();
        box.messager = popups;
        var columns = root.Add(new Stack(name + " columns", Orientation.Horizontal, 32) { HorizontalAlignment = Align.Center });
        var storeColumn = columns.Add(new Stack(name + " store", Orientation.Vertical, 8));
        box.titleText = storeColumn.Add(new Text(name + " title") { FontSize = 20, Bold = true, Color = Theme.Heading });
        box.hintText = storeColumn.Add(new Text(name + " hint") { FontSize = 14, Color = Theme.Hint });
        var grid = storeColumn.Add(new Grid(name + " cells", 5, 6) { HorizontalAlignment = Align.Start });
        for (int i = 0; i < CellCount; i++)
        {
            var (cell, picture) = NewCell(grid, name + " slot " + i, box.OpenColor);
            var slot = cell.AddComponent<SaveBoxSlot>();
            (slot.img, slot.uiMask, slot._saveKey) = (picture, InventoryScreen.EmptyCellPicture, box.SaveKey + i);
            slot.lockSign = cell.Add(new Image(name + " slot " + i + " lock", InventoryScreen.LockPicture)
            {
                Width = LockSize, Height = LockSize, HorizontalAlignment = Align.End, VerticalAlignment = Align.Start, HitTestVisible = false,
            });
            slot.lockSign.SetActive(false);
            int opensAt = i + 1;
            slot.lockedTip = () => box.LockedCellTip(opensAt);
            box.Cells.Add(slot);
        }
        box.AddUpgradePanel(storeColumn);
        if (inventory)
        {
            var backpackColumn = columns.Add(new Stack(name + " backpack column", Orientation.Vertical, 8) { VerticalAlignment = Align.Start });
            var heading = backpackColumn.Add(new Panel(name + " backpack heading"));
            box.backpackTitle = heading.Add(new Text(name + " backpack title") { FontSize = 20, Bold = true, Color = Theme.Heading, HorizontalAlignment = Align.Start });
            box.weightText = heading.Add(new Text(name + " weight")
            {
                FontSize = 16, Color = Theme.Label, HorizontalAlignment = Align.End, VerticalAlignment = Align.Center,
            });
            box.backpackHint = backpackColumn.Add(new Text(name + " backpack hint") { FontSize = 14, Color = Theme.Hint });
            var mirror = backpackColumn.Add(new Grid(name + " backpack", InventoryScreen.Columns, 6) { HorizontalAlignment = Align.Start });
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

    /// <summary>The box's name over its cells, in the player's language.</summary>
    protected abstract string Title { get; }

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

    /// <summary>
    /// Usable cells take the store's colour, the rest the locked one and the backpack's lock sign; locked cells
    /// still show and give their items.
    /// </summary>
    public void SlotsUpload()
    {
        for (int i = 0; i < Cells.Count; i++)
        {
            bool open = i < slotsCount;
            if (Cells[i].gameObject is Button cell) cell.NormalColor = open ? OpenColor : LockedColor;
            Cells[i].locked = !open;
            if (Cells[i].lockSign) Cells[i].lockSign.SetActive(!open);
        }
    }

    public override void Update()
    {
        var hero = Hero.data;
        bool languageChanged = !textsShown || Texts.Russian != shownRussian;
        if (languageChanged)
        {
            (textsShown, shownRussian) = (true, Texts.Russian);
            if (titleText) (titleText.text, hintText.text) = (Title, Texts.Get("boxTakeHint"));
            if (backpackTitle) (backpackTitle.text, backpackHint.text) = (Texts.Get("stallBackpackTitle"), Texts.Get("boxPutHint"));
        }
        if (!weightText || (!languageChanged && hero.weight == shownWeight && hero.maxWeight == shownMaxWeight)) return;
        (shownWeight, shownMaxWeight) = (hero.weight, hero.maxWeight);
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
            SayFull(messager ? messager : Hero.data.messager, later: false);
            return;
        }
        Cells[free].Hold(item);
    }

    /// <summary>The wait runs on the popup service, which stays active while the store's screen is hidden.</summary>
    public void AddItemAfterUpdate(ItemMain item)
    {
        var runner = messager ? messager : Hero.data.messager;
        if (runner) runner.StartCoroutine(AddItemNumerator(item));
        else StartCoroutine(AddItemNumerator(item));
    }

    /// <summary>The delayed add: the free cell is chosen when it resumes, and a full store says so with its own title.</summary>
    public System.Collections.IEnumerator AddItemNumerator(ItemMain item)
    {
        yield return new WaitForSeconds(0.03f);
        int free = FindEmptySlot();
        if (free == -1)
        {
            SayFull(messager ? messager : Hero.data.messager, later: true);
            yield break;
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
