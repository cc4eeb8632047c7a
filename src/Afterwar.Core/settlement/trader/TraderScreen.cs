/*
 * Builds the element trees of the trader's two tabs and wires their parts into the components that
 * run them: TraderLock for the reception, TraderSpecial for its caps shop, and Trader for the
 * stall. The class holds constants but no state; after building, the components change what is
 * shown through the fields set here. BuildStall needs a TraderLock such as BuildReception returns,
 * because the stall asks it whether the hero may trade and its back buttons call it. Both builders
 * return a component whose root panel is still hidden, for the caller to place and show. The
 * private helpers make the cards, buttons, covers and cells both tabs share.
 */
namespace Afterwar;

/// <summary>
/// The trader's two tabs: the reception ("Trader": who trades here, for whom, what he says, and the special
/// goods for caps) and the stall ("Trade": the ten offers with their prices beside the backpack, and both
/// purses). The stall shuts behind a cover outside its hours and when the reception turned the hero away.
/// </summary>
public static class TraderScreen
{
    /// <summary>
    /// A picture must stay smaller than its cell less 8, because NewCell sets the well in by a
    /// margin of 4 on every side. Here 72 leaves a well of 64 round a picture of 60, 60 leaves 52
    /// round 50, and 56 leaves 48 round 46.
    /// </summary>
    public const int OfferCellSize = 72;
    public const int OfferPictureSize = 60;
    public const int SpecialCellSize = 60;
    public const int SpecialPictureSize = 50;
    public const int BackpackCellSize = 56;
    public const int BackpackPictureSize = 46;
    const int BackpackLockSize = 18;
    public const int PortraitSize = 128;
    public const int IconSize = 56;

    /// <summary>
    /// The reception with its special shop, from the content's special lists (none in a bare scene). Left hidden:
    /// shown once it lies in its tab, so it first greets the hero once his record is loaded and the tab opens.
    /// </summary>
    public static TraderLock BuildReception(TraderSpecial specialStock)
    {
        var root = new Panel("TraderScreen");
        // Hidden before the component is added: TraderLock.Receive runs on enabling and writes to
        // the texts and panels below without null checks, so all of them must be assigned before
        // the root is shown.
        root.SetActive(false);
        var reception = root.AddComponent<TraderLock>();
        var scroll = root.Add(new ScrollView("Trader scroll"));
        // CheckPlace shows this body only when the tradeNot cover is off. The cover is therefore
        // added to the root and not in here, or it would vanish together with what it replaces.
        reception.receptionBody = scroll;
        var columns = scroll.Add(new Stack("Trader columns", Orientation.Horizontal, 14) { HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center });

        var card = columns.Add(Card("Trader card", 196));
        // The frame is 8 larger than the portrait, 136 against 128, so the centred picture leaves
        // a border of 4 on each side.
        var frame = card.Add(new Panel("Portrait frame")
        {
            Width = PortraitSize + 8, Height = PortraitSize + 8, HorizontalAlignment = Align.Center, Background = Theme.PortraitFrame,
        });
        reception.traderPortrait = frame.Add(new Image("Portrait")
        {
            Width = PortraitSize, Height = PortraitSize, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center, HitTestVisible = false,
        });
        reception.traderName = card.Add(new Text("Trader name") { FontSize = 19, Bold = true, Color = Theme.Heading, Alignment = TextAlign.Center });
        reception.locNameText = card.Add(new Text("locNameText") { FontSize = 15, Color = Theme.Label });
        // The emblems lie on one spot: only the holder's shows.
        var faction = card.Add(new Panel("Faction") { Height = 22, HitTestVisible = false });
        // Holders 1 to 4 map to these emblems in this order. ShowEmblem compares by reference and
        // switches the other three off; given null, for a place none of the four holds, it hides
        // them all.
        reception.communeI = faction.Add(Emblem("communeI", Texts.Get("mapEmblemCommune"), Theme.SectorCommune));
        reception.upI = faction.Add(Emblem("upI", Texts.Get("mapEmblemUp"), Theme.SectorUp));
        reception.nnatoI = faction.Add(Emblem("nnatoI", Texts.Get("mapEmblemNnato"), Theme.SectorNnato));
        reception.ncrI = faction.Add(Emblem("ncrI", Texts.Get("mapEmblemNcr"), Theme.SectorNcr));
        reception.locFracText = card.Add(new Text("locFracText") { FontSize = 14, Color = Theme.Label });
        reception.locAccesText = card.Add(new Text("locAccesText") { FontSize = 14, Color = Theme.Label });

        var dialogue = columns.Add(Card("tradeDialogue", 290));
        reception.tradeDialogue = dialogue;
        reception.tradeTalkText = dialogue.Add(new Text("tradeTalkText") { FontSize = 15, Color = Theme.PopupText });
        var trade = dialogue.Add(ActionButton("trade", Texts.Get("traderTradeButton"), "1"));
        trade.onClick += reception.TradeStart;
        // The button's own active flag is the record of whether the hero was let in: Receive sets
        // it and TraderLock.TradeAllowed reads it. Hiding the button for some other reason would
        // also shut the stall.
        reception.trade = trade;
        dialogue.Add(ActionButton("Talk", Texts.Get("traderTalkButton"), "2")).onClick += reception.TalkTrader;
        dialogue.Add(ActionButton("Special", Texts.Get("traderSpecialButton"), "3")).onClick += reception.TradeSpecial;
        dialogue.Add(ActionButton("Work", Texts.Get("traderWorkButton"), "4")).onClick += reception.TalkBurmen;
        // The template is not added to the tree. TalkTrader hides the greeting card and puts a
        // copy of the template in that card's parent, the columns stack, and does nothing if the
        // template is missing.
        reception.dialogueManager = DialogueManager.NewTemplate();

        var special = columns.Add(Card("tradeSpec", 388));
        reception.tradeSpec = special;
        BuildSpecial(special, specialStock);
        // TradeSpecial opens this card, and Receive hides it again each time the reception is
        // shown.
        special.SetActive(false);

        var nobody = root.Add(Cover("tradeNot", Texts.Get("traderNoTradeTitle"), Texts.Get("traderNoTradeText")));
        // The starting state matters: on difficulty 1 or more, CheckPlace touches the cover only
        // at the listed places without trade. Elsewhere it stays as set here, and TradeAllowed
        // needs it hidden.
        nobody.SetActive(false);
        reception.tradeNot = nobody;
        return reception;
    }

    /// <summary>
    /// Fills the special card with a working TraderSpecial. The stock passed in only supplies the
    /// source lists; the shop on the panel does the drawing and owns the cells.
    /// </summary>
    static void BuildSpecial(Stack panel, TraderSpecial stock)
    {
        var shop = panel.AddComponent<TraderSpecial>();
        // The entries go into the shop's own lists, so the stock's lists are left as they were.
        // With no stock the lists stay empty, and Random then frees every cell. Each name in
        // ListNames must be known to List, which returns null for any other.
        if (stock)
            foreach (var listName in TraderSpecial.ListNames) shop.List(listName).AddRange(stock.List(listName));
        panel.Add(new Text("Special title", Texts.Get("specialTitle")) { FontSize = 19, Bold = true, Color = Theme.Heading });
        var info = panel.Add(new Stack("Special info", Orientation.Horizontal, 8));
        // FillInfo writes to the icons and info texts without null checks, so all five must be set
        // before the shop is enabled. It hides the hero's icon when his portrait cannot be loaded.
        shop.heroIcon = info.Add(Icon("heroIcon"));
        var heroColumn = info.Add(new Stack("Hero info", Orientation.Vertical, 2) { Width = 118 });
        shop.infoHero = heroColumn.Add(new Text("infoHero") { FontSize = 13, Color = Theme.PopupText });
        shop.infoHero2 = heroColumn.Add(new Text("infoHero2") { FontSize = 12, Color = Theme.Hint });
        shop.tradeIcon = info.Add(Icon("tradeIcon"));
        shop.infoTrade = info.Add(new Text("infoTrade") { FontSize = 12, Color = Theme.PopupText, Width = 130, Height = 64 });
        shop.capsText = panel.Add(new Text("capsText") { FontSize = 16, Bold = true, Color = Theme.Caps });
        var grid = panel.Add(new Grid("Special offers", 5, 6) { HorizontalAlignment = Align.Start });
        // Cells are made in the order of ListNames and then handed to the named fields by index,
        // the same order Slots returns, since Random pairs cell i with list i. Index 4, mythDef,
        // goes to SlotMythDef, and index 6, uniq1, to SlotItem0. A new list needs a new field in
        // both places, and fewer than ten names would make the assignments below run past the
        // array.
        var slots = new SpecialSlot[TraderSpecial.ListNames.Length];
        for (int i = 0; i < slots.Length; i++)
            slots[i] = OfferCell<SpecialSlot>(grid, "Special offer " + i, SpecialCellSize, SpecialPictureSize);
        (shop.SlotLegBody, shop.SlotLegHel, shop.SlotLegWeap, shop.SlotLegBack, shop.SlotMythDef) = (slots[0], slots[1], slots[2], slots[3], slots[4]);
        (shop.SlotMythWeap, shop.SlotItem0, shop.SlotItem1, shop.SlotItem2, shop.SlotItem3) = (slots[5], slots[6], slots[7], slots[8], slots[9]);
    }

    /// <summary>
    /// The stall: its offers drawn at once from <paramref name="catalogue"/>, and the backpack of
    /// <paramref name="inventory"/> beside them. Left hidden, as the reception is.
    /// </summary>
    public static Trader BuildStall(ItemStorage catalogue, Inventory inventory, TraderLock reception, TutorManager tutorial)
    {
        var root = new Panel("StallScreen");
        // Hidden while it is wired, so that the stall's OnEnable does not read the hours and the
        // reception's answer before its parts exist.
        root.SetActive(false);
        var stall = root.AddComponent<Trader>();
        (stall.itemStorage, stall.traderLock, stall.Tutorial) = (catalogue, reception, tutorial);
        var scroll = root.Add(new ScrollView("Stall scroll"));
        // Trader.OnEnable hides the counter when the stall is closed or the hero refused. The
        // covers are children of the root, so they stay visible then.
        stall.counter = scroll;
        var columns = scroll.Add(new Stack("Stall columns", Orientation.Horizontal, 28) { HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center });

        var goods = columns.Add(new Stack("Stall goods", Orientation.Vertical, 8));
        goods.Add(new Text("Goods title", Texts.Get("stallTitle")) { FontSize = 20, Bold = true, Color = Theme.Heading });
        goods.Add(new Text("Goods hint", Texts.Get("stallHint")) { FontSize = 14, Color = Theme.Hint });
        var grid = goods.Add(new Grid("Offers", 5, 6) { HorizontalAlignment = Align.Start });
        // The position in this list decides what a cell sells, through Trader.CellLists: cells 0
        // to 3 draw consumables, 4 stuff, 5 and 6 weapons, 7 head, 8 backpack and 9 body. The
        // tutorial's water goes to cell 0. Cells beyond the ten entries of CellLists would never
        // be filled.
        for (int i = 0; i < Trader.OfferCount; i++)
            stall.randomItemTraderSlot.Add(OfferCell<TraderSlot>(grid, "Offer " + i, OfferCellSize, OfferPictureSize));
        stall.traderRublesText = Purse(goods, "Trader purse", Texts.Get("stallTraderPurse"));
        stall.myRublesText = Purse(goods, "My purse", Texts.Get("stallMyPurse"));
        // The reception must not be null here, although Trader itself can work without a lock.
        goods.Add(ActionButton("Back", Texts.Get("stallBackButton"), "Q")).onClick += reception.TradeLock;

        var backpack = columns.Add(new Stack("Stall backpack", Orientation.Vertical, 8));
        backpack.Add(new Text("Backpack title", Texts.Get("stallBackpackTitle")) { FontSize = 20, Bold = true, Color = Theme.Heading });
        backpack.Add(new Text("Backpack hint", Texts.Get("stallBackpackHint")) { FontSize = 14, Color = Theme.Hint });
        var mirror = backpack.Add(new Grid("Stall backpack cells", InventoryScreen.Columns, 6) { HorizontalAlignment = Align.Start });
        // One mirror cell per backpack slot, tied to it by the index i. The count is read once, so
        // the inventory must already have its slots; any added later would get no mirror.
        for (int i = 0; i < inventory.inventory.Count; i++)
        {
            var (cell, picture) = NewCell(mirror, "Stall backpack " + i, BackpackCellSize, BackpackPictureSize, Theme.LockedCell);
            var mirrored = cell.AddComponent<InventorySlotTrader>();
            (mirrored.inventory, mirrored.slotNum, mirrored.img, mirrored.uiMask) = (inventory, i, picture, InventoryScreen.EmptyCellPicture);
            mirrored.AddLockSign(BackpackLockSize);
        }

        var closed = root.Add(Cover("closeTab", Texts.Get("stallClosedTitle"), Texts.Get("stallClosedText")));
        closed.SetActive(false);
        stall.closeTab = closed;
        var refused = root.Add(Cover("Stall refused", Texts.Get("stallRefusedTitle"), Texts.Get("stallRefusedText")));
        // The counter and its back button are hidden while the hero is refused, so this cover
        // carries a button of its own. The two share the hotkey Q but are never shown together
        // once the stall has been enabled. The cast relies on Cover adding its column as the first
        // child.
        var back = ((Stack)refused.GetChild(0)).Add(ActionButton("Refused back", Texts.Get("stallBackButton"), "Q"));
        (back.Width, back.HorizontalAlignment) = (240, Align.Center);
        back.onClick += reception.TradeLock;
        refused.SetActive(false);
        stall.refusedTab = refused;

        // Comes last because it needs the cells, the catalogue and the tutorial in place. Showing
        // the stall restocks it only after an hour has turned, so without this first draw the
        // cells would be empty until then. With no catalogue they stay empty.
        stall.RandomiseAssortment();
        return stall;
    }

    static Stack Card(string name, int width) => new(name, Orientation.Vertical, 8)
    {
        Width = width,
        VerticalAlignment = Align.Start,
        Background = Theme.ServiceCard,
        Padding = new Thickness(10),
    };

    static Button ActionButton(string name, string label, string hotkey)
    {
        var button = new Button(name, label) { Height = 38, NormalColor = Theme.ServiceButton, Hotkey = hotkey };
        button.Label.FontSize = 16;
        button.Label.Bold = true;
        button.Label.Wrap = false;
        return button;
    }

    /// <summary>
    /// Returns the amount's text and not the row, because Trader.Update rewrites just the amount.
    /// The fixed label width makes the amounts of both purses start at the same place.
    /// </summary>
    static Text Purse(Stack parent, string name, string label)
    {
        var row = parent.Add(new Stack(name, Orientation.Horizontal, 8));
        row.Add(new Text(name + " label", label) { FontSize = 16, Color = Theme.Label, Width = 150 });
        return row.Add(new Text(name + " value") { FontSize = 17, Bold = true, Color = Theme.Rubles, Width = 140 });
    }

    /// <summary>A cover over the whole tab: why it is shut, in the middle.</summary>
    static Panel Cover(string name, string title, string text)
    {
        // Filled with an opaque-area background and returned unattached; the caller adds it to the
        // root after the scroll view and sets whether it shows. The column must remain child 0,
        // where BuildStall looks for it to add a button.
        var cover = new Panel(name) { Background = Theme.MainArea };
        var column = cover.Add(new Stack(name + " column", Orientation.Vertical, 10)
        {
            Width = 560, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center,
        });
        column.Add(new Text(name + " title", title) { FontSize = 24, Bold = true, Color = Theme.Heading, Alignment = TextAlign.Center });
        column.Add(new Text(name + " text", text) { FontSize = 16, Color = Theme.PopupText, Alignment = TextAlign.Center });
        return cover;
    }

    static Image Icon(string name) => new(name)
    {
        Width = IconSize, Height = IconSize, VerticalAlignment = Align.Start, HitTestVisible = false,
    };

    static Panel Emblem(string name, string text, Color colour)
    {
        var emblem = new Panel(name) { Width = 38, Height = 22, Background = colour, HorizontalAlignment = Align.Start, HitTestVisible = false };
        emblem.Add(new Text(name + " text", text)
        {
            FontSize = 12, Bold = true, Color = Theme.EmblemText, Alignment = TextAlign.Center, VerticalAlignment = Align.Center,
        });
        return emblem;
    }

    /// <summary>An offer: its cell over its price.</summary>
    static T OfferCell<T>(Grid grid, string name, int cellSize, int pictureSize) where T : OfferSlot, new()
    {
        var column = grid.Add(new Stack(name, Orientation.Vertical, 2));
        var (cell, picture) = NewCell(column, name + " cell", cellSize, pictureSize, Theme.LockedCell);
        // The slot component sits on the clickable cell, while its price text is a sibling below
        // it in the column. The type parameter lets the stall and the special shop share this
        // layout with their own slot types.
        var slot = cell.AddComponent<T>();
        (slot.img, slot.uiMask) = (picture, InventoryScreen.EmptyCellPicture);
        slot.priceText = column.Add(new Text(name + " price") { FontSize = 13, Color = Theme.Rubles, Alignment = TextAlign.Center, Wrap = false });
        return slot;
    }

    static (Button, Image) NewCell(Element parent, string name, int cellSize, int pictureSize, Color color)
    {
        var cell = parent.Add(new Button(name) { Width = cellSize, Height = cellSize, NormalColor = color });
        // The well and the picture take no hits, so a click anywhere on the cell reaches the
        // button that carries the slot component.
        cell.Add(new Panel(name + " well") { Margin = new Thickness(4), Background = Theme.CellWell, HitTestVisible = false });
        var picture = cell.Add(new Image(name + " picture", InventoryScreen.EmptyCellPicture)
        {
            Width = pictureSize, Height = pictureSize, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center,
            HitTestVisible = false,
        });
        return (cell, picture);
    }
}
