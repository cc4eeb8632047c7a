/*
 * Checks the backpack's cells: finding room, adding, deleting, sorting, dragging, weighing, saving
 * and loading. The worn backpack's slotsCount decides how many cells are open; the rest are
 * locked, yet may still hold items. ItemWorld sets up such an inventory, and its Put places a copy
 * of a template directly into any cell, locked ones included. Drags are played by calling Press,
 * Over and Release in that order, each of which runs a frame. Weight is read from static state,
 * and saved cells are read from the preferences of the world's game.
 */
using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Tests.Items;

public class InventoryTests
{
    static ItemMain Thing(string name, int weight = 1) => ItemWorld.Template<Stuff>(name, weight: weight);

    /// <summary>
    /// The ten open cells are full while the locked ones behind them are empty, and those must not
    /// count as room. The search then answers -1, and AddItem puts nothing into a locked cell.
    /// </summary>
    [Fact]
    public void FreeCellIsSoughtAmongTheOpenCellsOnly()
    {
        var world = new ItemWorld(backpackSlots: 10);
        for (int i = 0; i < 10; i++) world.Put(i, Thing("t" + i));
        Assert.Equal(-1, world.Inventory.FindEmptySlot());
        Assert.Equal(0, world.Inventory.CountEmptySlots());

        world.Inventory.AddItem(Thing("extra"));
        Assert.All(world.Cells.Skip(10), c => Assert.False(c.item));
    }

    [Fact]
    public void CountsEmptyOpenCells()
    {
        var world = new ItemWorld(backpackSlots: 6);
        world.Put(1, Thing("a"));
        world.Put(4, Thing("b"));
        world.Put(8, Thing("locked"));
        // Six open cells less the two filled ones gives 4; the item in locked cell 8 takes nothing
        // from the count.
        Assert.Equal(4, world.Inventory.CountEmptySlots());
        Assert.Equal(0, world.Inventory.FindEmptySlot());
    }

    [Fact]
    public void CellsBeyondTheBackpackAreLockedAndShownSo()
    {
        // With 8 slots, index 7 is the last open cell and index 8 the first locked one, so the
        // checks below stand on both sides of the border.
        var world = new ItemWorld(backpackSlots: 8);
        Assert.All(world.Cells.Take(8), c => Assert.True(c.dragAndDrop));
        Assert.All(world.Cells.Skip(8), c => Assert.False(c.dragAndDrop));
        Assert.Equal(new Color(1f, 1f, 1f, 0.2f), ((Element)world.Cells[8].gameObject).Background);
        Assert.Equal(ItemStorage.commonColor, ((Element)world.Cells[7].gameObject).Background);
        Assert.True(world.Screen.locks[8].ActiveSelf);
        Assert.False(world.Screen.locks[7].ActiveSelf);
    }

    [Fact]
    public void ItemInALockedCellStillWeighsAndIsFound()
    {
        var world = new ItemWorld(backpackSlots: 6);
        world.Put(0, Thing("near", weight: 3));
        world.Put(12, Thing("far", weight: 5));
        Assert.True(world.Inventory.FindItem("far"));
        // The items in the open and in the locked cell both count, 3 and 5. The further 2 does not
        // come from the cells and appears in the other weight checks too.
        Assert.Equal(3 + 5 + 2, Inventory.weight);
        Assert.Equal(Inventory.weight, Hero.data.weight);
        Assert.False(world.Inventory.FindItem("nowhere"));
    }

    [Fact]
    public void SortCloseGapsKeepingOrderAndLeavesLockedCells()
    {
        var world = new ItemWorld(backpackSlots: 8);
        var a = world.Put(2, Thing("a"));
        var b = world.Put(5, Thing("b"));
        var c = world.Put(7, Thing("c"));
        var locked = world.Put(10, Thing("locked"));

        world.Inventory.SortsInventory();

        // The gaps close within the open cells 0 to 7 only. The item in cell 10 neither moves up
        // nor is overwritten.
        Assert.Equal(new[] { "a", "b", "c", null, null, null, null, null, null, null, "locked" }, world.Names().Take(11));
        // Sorting moves the item objects themselves, so references to them stay valid, unlike
        // after a drag onto an empty cell.
        Assert.Same(a, world.Cells[0].item);
        Assert.Same(b, world.Cells[1].item);
        Assert.Same(c, world.Cells[2].item);
        Assert.Same(locked, world.Cells[10].item);
        // Sorting does not write to the preferences; storing the new order takes a separate save.
        Assert.Empty(world.Game.Preferences.Keys);
    }

    [Fact]
    public void DeletingByNameRemovesTheLowestMatch()
    {
        var world = new ItemWorld();
        var grenade = Thing("Grenade", weight: 2);
        world.Put(4, grenade);
        // Put copies the template, so the same grenade can fill two cells with two separate items.
        var second = world.Put(9, grenade);
        world.Inventory.CalculateInventoryWeight();

        Assert.True(world.Inventory.DeleteItem("Grenade"));
        Assert.False(world.Cells[4].item);
        Assert.Same(second, world.Cells[9].item);
        // One grenade of 2 is left beside the fixed 2, so the deletion has already brought the
        // weight up to date.
        Assert.Equal(2 + 2, Hero.data.weight);
        Assert.True(world.Inventory.DeleteItem("Grenade"));
        // Both grenades are gone, and false tells the caller that nothing was found to delete.
        Assert.False(world.Inventory.DeleteItem("Grenade"));
    }

    [Fact]
    public void AddedItemIsACopyInTheFirstFreeCellAndTheLastFindShowsIt()
    {
        var world = new ItemWorld();
        world.Put(0, Thing("first"));
        var knife = Thing("Knife", weight: 1);
        var can = Thing("Can", weight: 1);

        world.Inventory.AddItem(knife);
        world.Inventory.AddItem(can);

        Assert.Equal(new[] { "first", "Knife", "Can" }, world.Names().Take(3));
        Assert.NotSame(knife, world.Cells[1].item);
        var lastFind = world.Inventory.LastDroppedItem;
        Assert.Equal("Can", lastFind.item.nameEng);
        Assert.True(lastFind.gameObject.ActiveSelf);
        // The find display must hold one item only, so showing the can has to remove the knife
        // shown before it.
        Assert.Single(lastFind.gameObject.GetComponentsInChildren<ItemMain>());
        // Three carried items of weight 1 plus the fixed 2.
        Assert.Equal(3 + 2, Hero.data.weight);
        Assert.Empty(world.Game.Preferences.Keys);
    }

    /// <summary>
    /// Three adds wait for two free cells, 0 and 2. Each looks for its cell when its wait ends and
    /// not when it is started, otherwise x and y would both pick cell 0. The third finds no room
    /// and is left out.
    /// </summary>
    [Fact]
    public void DelayedAddsStartedTogetherFillConsecutiveCellsAfterTheWait()
    {
        var world = new ItemWorld(backpackSlots: 3);
        world.Put(1, Thing("middle"));
        world.Inventory.AddItemAfterUpdate(Thing("x"));
        world.Inventory.AddItemAfterUpdate(Thing("y"));
        world.Inventory.AddItemAfterUpdate(Thing("z"));
        // After 0.025 seconds nothing may have landed; the next 0.01 seconds are enough for all of
        // them.
        world.Game.Run(0.025f, frame: 0.005f);
        Assert.False(world.Cells[0].item);

        world.Game.Run(0.01f, frame: 0.005f);

        Assert.Equal(new[] { "x", "middle", "y" }, world.Names().Take(3));
        // Delayed adds leave the find display empty, unlike the direct AddItem.
        Assert.False(world.Inventory.LastDroppedItem.item);
    }

    [Fact]
    public void DelayedAddStillLandsWhileTheScreenIsHidden()
    {
        var world = new ItemWorld();
        // The wait must not depend on the screen being active, or an item taken off just before
        // the player leaves the tab would be lost.
        world.Screen.gameObject.SetActive(false);
        world.Inventory.AddItemAfterUpdate(Thing("taken off"));
        world.Game.Run(0.05f);
        Assert.Equal("taken off", world.Cells[0].item.nameEng);
    }

    [Fact]
    public void TemplateByPathArrivesThroughTheDelayedAddWithWeaponDurabilityAsPercent()
    {
        var world = new ItemWorld();
        var rifle = ItemWorld.Template<Weapon>("Rifle");
        rifle.maxDurability = 80;
        world.Resources.AddTemplate("Items/Weapon/Rifle", rifle.gameObject);

        // The first two arguments make up the path Items/Weapon/Rifle registered above. The last
        // is a percentage of maxDurability for a weapon: 50 percent of 80 is 40.
        world.Inventory.AddItem("Weapon", "Rifle", 50);
        world.Game.Run(0.05f);

        var added = Assert.IsType<Weapon>(world.Cells[0].item);
        Assert.Equal(40, added.durability);
        // The durability is set on the copy, and the shared template must keep its 100.
        Assert.Equal(100, rifle.durability);
        // No helper copy may remain under the inventory object once the item has its cell.
        Assert.Empty(world.Inventory.gameObject.GetComponentsInChildren<ItemMain>());
    }

    [Fact]
    public void FindsWaterAndFoodAmongConsumables()
    {
        var world = new ItemWorld();
        var water = ItemWorld.Template<Consumables>("Water");
        water.thirst = 20;
        world.Put(14, water);
        // Thirst above zero makes the consumable count as water. Its hunger value is left unset,
        // so it does not count as food.
        Assert.True(world.Inventory.FindWater());
        Assert.False(world.Inventory.FindEat());
    }

    /// <summary>
    /// Stands for a pointer outside every cell; only Over understands it.
    /// </summary>
    const int Nowhere = -1;

    /// <summary>
    /// The pointer's state is set before the event is raised, so that whatever handles the press
    /// already finds the right position and target. The cell passed here is the one the drag starts
    /// from.
    /// </summary>
    static void Press(ItemWorld world, int cell, float x = 100, float y = 100)
    {
        world.Game.Pointer.Position = new Vector2(x, y);
        world.Game.Pointer.Under = world.Cells[cell].gameObject;
        world.Game.Pointer.IsDown = true;
        ((Element)world.Cells[cell].gameObject).RaisePointerDown();
        world.Game.Frame();
    }

    /// <summary>
    /// The default position is far from the one in Press, so a move made with it counts as a drag
    /// and not as a tap.
    /// </summary>
    static void Over(ItemWorld world, int cell, float x = 300, float y = 200)
    {
        world.Game.Pointer.Position = new Vector2(x, y);
        // The hit test finds the cell's picture, which lies inside the cell; nothing at all outside the cells.
        world.Game.Pointer.Under = cell == Nowhere ? null : world.Cells[cell].gameObject.GetChild(0);
        world.Game.Frame();
    }

    /// <summary>
    /// Takes the cell where the press began, since the pointer-up is raised there. The target is
    /// whatever the last Over left under the pointer.
    /// </summary>
    static void Release(ItemWorld world, int cell)
    {
        world.Game.Pointer.IsDown = false;
        ((Element)world.Cells[cell].gameObject).RaisePointerUp();
        world.Game.Frame();
    }

    /// <summary>
    /// The knife in cell 3 is dragged over cells 5 and 7 (the can's) and let go over <paramref name="releaseOver"/>
    /// of a 10-cell backpack: only an open cell other than its own under the pointer at the release takes it.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 7)]        // back over its own cell
    [InlineData(Nowhere, 3, 7)]  // outside every cell
    [InlineData(12, 3, 7)]       // over a locked cell
    [InlineData(5, 5, 7)]        // over another empty cell
    [InlineData(7, 7, 3)]        // over the can: the two exchange
    public void ADragEndsOverTheOpenCellUnderThePointerAsItLetsGo(int releaseOver, int knifeAt, int canAt)
    {
        var world = new ItemWorld(backpackSlots: 10);
        world.Put(3, Thing("Knife"));
        world.Put(7, Thing("Can"));

        Press(world, 3);
        // The drag first crosses cells that would accept the knife. Having passed them must not
        // matter when it ends somewhere else.
        Over(world, 5);
        Over(world, 7);
        Over(world, releaseOver, 400, 260);
        Release(world, 3);

        // The array covers every cell with null for the empty ones, so a stray copy anywhere in
        // the inventory fails the comparison.
        var expected = new string[InventoryScreen.CellCount];
        expected[knifeAt] = "Knife";
        expected[canAt] = "Can";
        Assert.Equal(expected, world.Names());
        // A target left behind in secondSlot could be taken up by a later drag, so the release has
        // to clear it.
        Assert.All(world.Cells, cell => Assert.Null(cell.secondSlot));
    }

    [Fact]
    public void AnOccupiedCellExchangesItemsWithoutStoringThem()
    {
        var world = new ItemWorld();
        world.Inventory.LoadInventorySlots();
        var knife = world.Put(3, Thing("Knife"));
        var can = world.Put(5, Thing("Can"));

        Press(world, 3);
        Over(world, 5);
        Release(world, 3);

        // An exchange passes the same two objects across, where a move onto an empty cell makes a
        // copy. The preferences stay empty, so the new places are stored only by a later save.
        Assert.Same(can, world.Cells[3].item);
        Assert.Same(knife, world.Cells[5].item);
        Assert.Empty(world.Game.Preferences.Keys);
    }

    [Fact]
    public void DraggingOntoAnEmptyCellMovesACopyAndItsRecordAtOnce()
    {
        var world = new ItemWorld();
        var knife = world.Put(3, Thing("Knife"));
        // Saving first gives cell 3 a record, so the test can see that record follow the knife to
        // cell 5.
        world.Inventory.SaveInventorySlots();

        Press(world, 3);
        Over(world, 5);
        Release(world, 3);

        Assert.False(world.Cells[3].item);
        // The original is destroyed and cell 5 holds a copy; a reference kept from before the drag
        // is no longer usable.
        Assert.False(knife);
        Assert.Equal("Knife", world.Cells[5].item.nameEng);
        Assert.Equal(new[] { "HeroInventorySlot5" }, world.Game.Preferences.Keys);
    }

    [Fact]
    public void TheDraggedPictureRidesUnderThePointerAndComesBackToItsPlace()
    {
        var world = new ItemWorld();
        world.Put(3, Thing("Knife"));
        var picture = world.Cells[3].img;
        // The place among its siblings decides the drawing order within the cell, so it is noted
        // here to be compared after the release.
        int place = picture.SiblingIndex;

        Press(world, 3);
        Over(world, 5, 120, 80);
        Assert.Same(world.Cells[3].dragLayer, picture.Parent);
        // Half the picture's size is taken off both coordinates, which puts the picture's centre
        // under the pointer.
        Assert.Equal((120 - InventoryScreen.PictureSize / 2, 80 - InventoryScreen.PictureSize / 2), (picture.Left, picture.Top));
        Assert.Same(world.Cells[5], world.Cells[3].secondSlot);
        Release(world, 3);

        Assert.Same(world.Cells[3].gameObject, picture.Parent);
        Assert.Equal(place, picture.SiblingIndex);
    }

    /// <summary>An item left in a locked cell stays there, also once a bigger backpack opens the cell.</summary>
    [Fact]
    public void AnItemInALockedCellIsNotDragged()
    {
        var world = new ItemWorld(backpackSlots: 10);
        var knife = world.Put(12, Thing("Knife"));

        Press(world, 12);
        Over(world, 5);
        Release(world, 12);
        // Opening the cell afterwards shows that the press on the locked cell left no drag waiting
        // to be carried out.
        Hero.data.backpack.slotsCount = 25;
        world.Inventory.SlotsUpload();
        world.Game.Frame();

        Assert.Same(knife, world.Cells[12].item);
        Assert.False(world.Cells[5].item);
    }

    /// <summary>A hand that shakes a little on a tap neither lifts the picture nor moves the item.</summary>
    [Fact]
    public void APressThatHardlyMovesIsATapNotADrag()
    {
        var world = new ItemWorld();
        var knife = world.Put(3, Thing("Knife"));
        var picture = world.Cells[3].img;

        Press(world, 3);
        // The pointer stops just short of a drag: for a start distance above 2, the straight line
        // from the press is shorter than that distance, even with the 2 added downwards.
        Over(world, 5, 100 + InventorySlot.DragStartDistance - 2, 100 + 2);
        Assert.Same(world.Cells[3].gameObject, picture.Parent);
        Release(world, 3);

        Assert.Same(knife, world.Cells[3].item);
        Assert.False(world.Cells[5].item);
    }

    [Fact]
    public void DragWhoseItemIsSpentMidwayLeavesTheNextItemOfTheCellInPlace()
    {
        var world = new ItemWorld();
        world.Put(3, Thing("Grenade"));
        Press(world, 3);
        Over(world, 5);
        // The dragged item is deleted while the pointer is still down, so the release finds
        // nothing to move.
        world.Inventory.DeleteItem("Grenade");
        Release(world, 3);

        var next = world.Put(3, Thing("Knife"));
        // One more frame gives a leftover drag the chance to act on the knife, which it must not
        // do.
        world.Game.Frame();

        Assert.Same(next, world.Cells[3].item);
        Assert.False(world.Cells[5].item);
    }

    [Fact]
    public void CellShowsItsItemUntintedWhateverItsQualityAndAnEmptyCellItsMask()
    {
        var world = new ItemWorld();
        world.Put(0, ItemWorld.Template<Head>("Helmet", ItemQuality.Legendary));
        world.Put(2, ItemWorld.Template<Head>("Cap", ItemQuality.Unique));
        Hero.data.weapon = ItemWorld.Template<Weapon>("Sabre", ItemQuality.Legendary);
        world.Game.Frame();
        world.Game.Frame();
        Assert.Equal(Color.white, world.Screen.weaponImage.color);
        // Quality colours the weapon's name only; its picture stays white, as do the pictures in
        // the cells.
        Assert.Equal("<color=#c1599e>Sabre</color>", world.Screen.weaponText.text);
        Assert.Equal("Image/Helmet/Helmet", world.Cells[0].img.sprite);
        Assert.Equal(Color.white, world.Cells[0].img.color);
        Assert.Equal(Color.white, world.Cells[2].img.color);
        Assert.Equal(InventoryScreen.EmptyCellPicture, world.Cells[1].img.sprite);
        // An empty cell shows its mask tinted in the common colour, where a filled one is left
        // white.
        Assert.Equal(ItemStorage.commonColor, world.Cells[1].img.color);
    }

    [Fact]
    public void SaveWritesEveryCellAndDeletesTheKeysOfEmptyOnes()
    {
        var world = new ItemWorld();
        world.Inventory.LoadInventorySlots();
        world.Put(0, Thing("a"));
        world.Put(24, Thing("b"));
        // A record left over for an empty cell. Saving must delete it, or the next load would
        // bring an item back into cell 7.
        world.Game.Preferences.SetString("HeroInventorySlot7", "{}");

        world.Inventory.SaveInventorySlots();

        Assert.Equal(new[] { "HeroInventorySlot0", "HeroInventorySlot24" }, world.Game.Preferences.Keys.Order());
    }

    [Fact]
    public void LoadingFillsOnlyTheCellsWhoseKeysExist()
    {
        var source = new ItemWorld();
        source.Inventory.LoadInventorySlots();
        source.Put(0, Thing("a"));
        source.Put(3, ItemWorld.Template<Weapon>("b", ItemQuality.Rare));
        source.Inventory.SaveInventorySlots();
        // The records are copied into a second world, so what is loaded there can only come from
        // the stored text and not from objects of the first.
        var saved = source.Game.Preferences.Keys.ToDictionary(k => k, k => source.Game.Preferences.GetString(k));

        var world = new ItemWorld();
        foreach (var (key, value) in saved) world.Game.Preferences.SetString(key, value);
        world.Inventory.LoadInventorySlots();

        Assert.Equal(new[] { "a", null, null, "b" }, world.Names().Take(4));
        Assert.All(world.Cells.Skip(4), c => Assert.False(c.item));
        Assert.Equal(ItemQuality.Rare, world.Cells[3].item.Quality);
        // Loading gives each cell its own key, made of the fixed prefix and the cell's index.
        Assert.Equal("HeroInventorySlot3", world.Cells[3]._saveKey);
    }

    [Fact]
    public void EmptyingTheInventoryReleasesEveryItem()
    {
        var world = new ItemWorld(backpackSlots: 4);
        var near = world.Put(0, Thing("a"));
        // Cell 20 is locked in a backpack of 4, and its item must be released as well.
        var far = world.Put(20, Thing("b"));
        world.Inventory.DeleteAllInventory();
        Assert.False(near);
        Assert.False(far);
        Assert.All(world.Cells, c => Assert.False(c.item));
    }

    [Fact]
    public void FullInventoryRefusesWithItsPopupAndAddsNothing()
    {
        // The full playing scene is used here because the refusals are read from its popups.
        var scene = new Afterwar.Tests.HeroTests.PlayingScene();
        var inventory = scene.Data.inventory;
        scene.Data.backpack = ItemWorld.Template<Backpack>("Pouch");
        scene.Data.backpack.slotsCount = 1;
        inventory.AddItem(Thing("first"));

        inventory.AddItem(Thing("second"));
        // The delayed add finds out that there is no room when its wait ends, so its popup comes
        // second, after the frames run below.
        inventory.AddItemAfterUpdate(Thing("third"));
        scene.game.Run(0.05f);

        Assert.Equal("first", inventory.inventory[0].item.nameEng);
        Assert.All(inventory.inventory.Skip(1), c => Assert.False(c.item));
        Assert.Equal(new[] { "Инвентарь полон", "Инвентарь полон" }, scene.PopupTitles);
        Assert.Equal("В моем рюкзаке не хватает места для новых предметов.", scene.Popups[0].descText.text);
        // Both refusals share a title but differ in text, which tells the direct add from the
        // delayed one. The double space belongs to the expected text.
        Assert.StartsWith("В моем рюкзаке не хватает  свободного места", scene.Popups[1].descText.text);
    }
}
