namespace Afterwar;

/// <summary>
/// The backpack screen: the worn equipment on the left, the 25 cells in a grid of five, the carried weight
/// against the limit, the sort button and the last find. A worn item opens its popup when clicked, as a
/// backpack item does, and every item tells what it is when the pointer rests on it. The <see cref="Inventory"/> itself lives on an object
/// that stays active while the screen is hidden, so adds that wait a moment still land.
/// </summary>
public class InventoryScreen : Component
{
    public const int CellCount = 25;
    public const int Columns = 5;
    public const int CellSize = 92;
    public const int PictureSize = 80;
    /// <summary>The worn places are a size smaller than the cells, so all four stand in view in the smallest window.</summary>
    public const int WornSize = 74;
    public const int WornPictureSize = 64;
    public const string EmptyCellPicture = "UI/EmptyCell";
    public const string LockPicture = "UI/Lock";

    public Inventory inventory;
    public Text weightText;
    public Text sortLabel;
    public Text equipmentTitle;
    public Text lastFoundTitle;
    public Button weaponFrame, headFrame, bodyFrame, backpackFrame;
    public Image weaponImage, headImage, bodyImage, backpackImage;
    public Text weaponText, headText, bodyText, backpackText;
    /// <summary>One lock sign per cell, shown while the cell lies beyond the worn backpack.</summary>
    public List<Image> locks = new();

    // What the texts show now: the language, the weights and the worn items (weapon, head, body, backpack).
    bool textsShown, shownRussian;
    int shownWeight, shownMaxWeight;
    readonly ItemMain[] shownWorn = new ItemMain[4];

    public override void OnEnable()
    {
        if (inventory) inventory.CalculateInventoryWeight();
    }

    public override void Update()
    {
        var hero = Hero.data;
        bool russian = Texts.Russian;
        // The texts are built again only when what they say changed: building them every frame would fill the
        // memory with copies of the same words.
        bool languageChanged = !textsShown || russian != shownRussian;
        if (languageChanged || hero.weight != shownWeight || hero.maxWeight != shownMaxWeight)
        {
            string carried = hero.weight > hero.maxWeight ? "<color=red>" + hero.weight + "</color>" : hero.weight.ToString();
            weightText.text = Texts.Get("inventoryWeight", ("weight", carried), ("maxWeight", hero.maxWeight));
            sortLabel.text = Texts.Get("inventorySort");
            equipmentTitle.text = Texts.Get("inventoryEquipment");
            lastFoundTitle.text = Texts.Get("inventoryLastFind");
            (textsShown, shownRussian, shownWeight, shownMaxWeight) = (true, russian, hero.weight, hero.maxWeight);
        }
        lastFoundTitle.SetActive(inventory.LastDroppedItem.gameObject.ActiveSelf);
        ShowWorn(0, hero.weapon, weaponFrame, weaponImage, weaponText, languageChanged);
        ShowWorn(1, hero.head, headFrame, headImage, headText, languageChanged);
        ShowWorn(2, hero.body, bodyFrame, bodyImage, bodyText, languageChanged);
        ShowWorn(3, hero.backpack, backpackFrame, backpackImage, backpackText, languageChanged);
        for (int i = 0; i < locks.Count && i < inventory.inventory.Count; i++)
            locks[i].SetActive(!inventory.inventory[i].dragAndDrop);
    }

    void ShowWorn(int slot, ItemMain item, Button frame, Image picture, Text label, bool languageChanged)
    {
        if (!item)
        {
            frame.NormalColor = Theme.WornFrame;
            picture.sprite = EmptyCellPicture;
            picture.color = ItemStorage.commonColor;
            label.text = "";
            shownWorn[slot] = null;
            return;
        }
        frame.NormalColor = ItemStorage.SwitchQualityColor(item);
        picture.sprite = item.sprite;
        picture.color = Theme.ItemPicture;
        if (!languageChanged && ReferenceEquals(shownWorn[slot], item)) return;
        shownWorn[slot] = item;
        var name = item.DisplayName;
        label.text = "<color=" + ItemStorage.SwitchQualityColorHex(item) + ">" + name + "</color>";
    }

    /// <summary>
    /// Builds the screen as one panel (to be put where the game shows it), the inventory object and the layer
    /// that dragged pictures ride on, over everything.
    /// </summary>
    public static InventoryScreen Build()
    {
        var inventoryObject = new GameObject("Inventory");
        inventoryObject.SetActive(false);
        var inventory = inventoryObject.AddComponent<Inventory>();

        var dragLayer = new Panel("Drag layer") { HitTestVisible = false };

        var root = new Panel("InventoryScreen") { Background = Theme.InventoryPanel, Padding = new Thickness(16) };
        root.SetActive(false);
        var screen = root.AddComponent<InventoryScreen>();
        screen.inventory = inventory;

        // A small or scaled-up window scrolls the backpack rather than cutting off its lower rows.
        var scroll = root.Add(new ScrollView("Inventory scroll"));
        var columns = scroll.Add(new Stack("Inventory columns", Orientation.Horizontal, 40) { HorizontalAlignment = Align.Center });

        var left = columns.Add(new Stack("Equipment", Orientation.Vertical, 8) { Width = 300 });
        screen.equipmentTitle = left.Add(new Text("Equipment title") { FontSize = 20, Bold = true });
        (screen.weaponFrame, screen.weaponImage, screen.weaponText) = WornRow(left, "Weapon", ItemType.Weapon, () => Hero.data.weapon);
        (screen.headFrame, screen.headImage, screen.headText) = WornRow(left, "Head", ItemType.Head, () => Hero.data.head);
        (screen.bodyFrame, screen.bodyImage, screen.bodyText) = WornRow(left, "Body", ItemType.Body, () => Hero.data.body);
        (screen.backpackFrame, screen.backpackImage, screen.backpackText) = WornRow(left, "Backpack", ItemType.Bag, () => Hero.data.backpack);
        CraftHand.Build(left);
        screen.lastFoundTitle = left.Add(new Text("Last find title") { FontSize = 16, Margin = new Thickness(0, 16, 0, 0) });
        screen.lastFoundTitle.SetActive(false);
        var lastFound = NewCell(left, "Last find", dragLayer: null, out _);
        lastFound.dragAndDrop = false;
        lastFound.gameObject.SetActive(false);
        inventory.LastDroppedItem = lastFound;

        var middle = columns.Add(new Stack("Backpack", Orientation.Vertical, 10));
        // The weight and the sort above the cells, so a scrolled backpack never hides them below its fold.
        var header = middle.Add(new Stack("Backpack header", Orientation.Horizontal, 16));
        screen.weightText = header.Add(new Text("Weight") { FontSize = 20, Width = 200, VerticalAlignment = Align.Center });
        var sort = header.Add(new Button("Sort", "") { Width = 160, Height = 40 });
        screen.sortLabel = sort.Label;
        sort.onClick += inventory.SortsInventory;
        var grid = middle.Add(new Grid("Slots", Columns, 6) { HorizontalAlignment = Align.Start });
        for (int i = 0; i < CellCount; i++)
        {
            var cell = NewCell(grid, "Slot (" + i + ")", dragLayer, out var lockSign);
            inventory.inventory.Add(cell);
            screen.locks.Add(lockSign);
        }

        inventoryObject.SetActive(true);
        root.SetActive(true);
        return screen;
    }

    /// <summary>A worn item's frame (coloured by its quality, like a backpack cell), picture and name.</summary>
    static (Button, Image, Text) WornRow(Stack parent, string name, ItemType kind, Func<ItemMain> worn)
    {
        var row = parent.Add(new Stack(name + " worn", Orientation.Horizontal, 10));
        var frame = row.Add(new Button(name + " frame") { Width = WornSize, Height = WornSize, NormalColor = Theme.WornFrame });
        var place = frame.AddComponent<WornSlot>();
        (place.kind, place.worn) = (kind, worn);
        frame.Add(new Panel(name + " well") { Margin = new Thickness(4), Background = Theme.CellWell, HitTestVisible = false });
        var picture = frame.Add(new Image(name + " picture", EmptyCellPicture)
        {
            Width = WornPictureSize, Height = WornPictureSize, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center,
            HitTestVisible = false,
        });
        frame.onClick += () =>
        {
            var item = worn();
            if (item) item.FillMainMessage();
        };
        frame.PointerEnter += () =>
        {
            var item = worn();
            frame.Tooltip = item ? ItemTooltip.Describe(item) : null;
        };
        var label = row.Add(new Text(name + " name") { FontSize = 16, Width = 200, VerticalAlignment = Align.Center });
        return (frame, picture, label);
    }

    static InventorySlot NewCell(Element parent, string name, Element dragLayer, out Image lockSign)
    {
        var cell = parent.Add(new Button(name) { Width = CellSize, Height = CellSize, NormalColor = ItemStorage.commonColor });
        // The cell's colour shows as a frame around a dark well, so the quality tints of the items stay the accents.
        cell.Add(new Panel(name + " well") { Margin = new Thickness(4), Background = Theme.CellWell, HitTestVisible = false });
        var picture = cell.Add(new Image(name + " picture", EmptyCellPicture)
        {
            Width = PictureSize, Height = PictureSize, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center,
            HitTestVisible = false,
        });
        lockSign = cell.Add(new Image(name + " lock", LockPicture)
        {
            Width = 28, Height = 28, HorizontalAlignment = Align.End, VerticalAlignment = Align.Start,
            HitTestVisible = false,
        });
        lockSign.SetActive(false);
        var slot = cell.AddComponent<InventorySlot>();
        slot.img = picture;
        slot.uiMask = EmptyCellPicture;
        slot.dragLayer = dragLayer;
        return slot;
    }

    /// <summary>The empty-cell mark and the lock sign, drawn here: they belong to the screen, not to any item.</summary>
    public static void RegisterPictures(ResourceRegistry resources)
    {
        resources.AddPicture(EmptyCellPicture, () => InventoryPictures.EmptyCell(PictureSize), InventoryPictures.EmptyCell);
        resources.AddPicture(LockPicture, () => InventoryPictures.Lock(28), InventoryPictures.Lock);
    }
}
