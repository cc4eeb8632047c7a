/*
 * Moves items between a two-cell backpack and two home boxes that each have room for one item, and
 * checks the cells, the carried weight and the messages. The constructor builds this scene anew
 * for each test, and InInventory puts an item straight into a cell. SaveItem and SafeItem then
 * carry it to the box or the safe, and TakeItem brings it back. A successful move leaves a copy
 * and destroys the item moved, while a refused one must leave the item where it was.
 */
using Afterwar.Platform;
using Afterwar.Tests.HeroTests;

namespace Afterwar.Tests.Items;

/// <summary>Items moving between the backpack and the two home boxes.</summary>
public class BoxMoveTests
{
    readonly PlayingScene scene = new();
    Inventory Inventory => scene.Data.inventory;

    /// <summary>
    /// The two box types keep their cells in differently named lists, so the caller passes a
    /// function that picks the list to fill.
    /// </summary>
    static T Box<T>(string name, int cells, Func<T, List<SaveBoxSlot>> slots) where T : Component, new()
    {
        var box = new GameObject(name).AddComponent<T>();
        for (int i = 0; i < cells; i++) slots(box).Add(new GameObject(name + " slot " + i).AddComponent<SaveBoxSlot>());
        return box;
    }

    public BoxMoveTests()
    {
        // A weightless pouch keeps the expected loads equal to the items' own weights, and two
        // slots let two items fill it.
        scene.Data.backpack = ItemWorld.Template<Backpack>("Pouch", weight: 0);
        scene.Data.backpack.slotsCount = 2;
        // At level 1 a single item fills a box, though ten cells are built below; the full-box
        // test depends on this.
        scene.Data.saveBoxLevel = 1;
        scene.Data.safeBoxLevel = 1;
        scene.Data.saveBox = Box<SaveBox>("SaveBox", 10, b => b.saveBox);
        scene.Data.safeBox = Box<SafeBox>("SafeBox", 10, b => b.safeBox);
        scene.Data.currentLocation = HomeStoreScreenTests.Home();
        scene.game.Frame();
    }

    ItemMain InInventory(int cell, string name, int weight)
    {
        // The item bypasses the normal way of adding, so the weight must be recalculated by hand
        // afterwards.
        Inventory.inventory[cell].item = EngineObject.Instantiate(ItemWorld.Template<Stuff>(name, weight: weight), Inventory.inventory[cell].gameObject);
        Inventory.CalculateInventoryWeight();
        return Inventory.inventory[cell].item;
    }

    [Fact]
    public void PuttingIntoTheBoxMovesACopyAndLightensTheLoad()
    {
        var knife = InInventory(0, "Knife", 3);
        knife.SaveItem();

        // The variable still refers to an object, but a destroyed one converts to false. The box
        // therefore holds a copy, recognised by its name.
        Assert.False(knife);
        Assert.False(Inventory.inventory[0].item);
        Assert.Equal("Knife", scene.Data.saveBox.saveBox[0].item.nameEng);
        Assert.Equal(0, scene.Data.weight);
        Assert.Equal(0, Inventory.weight);
        Assert.Contains("Door", scene.Sounds);
    }

    [Fact]
    public void SceneWithoutTheBoxRefusesAndKeepsTheItem()
    {
        scene.Data.saveBox = null;
        var knife = InInventory(0, "Knife", 3);

        knife.SaveItem();

        // The very same object must remain, not an equal copy put back.
        Assert.Same(knife, Inventory.inventory[0].item);
        Assert.Equal(new[] { "Не могу положить!" }, scene.PopupTitles);
    }

    [Fact]
    public void FullBoxOrSafeRefusesNamingItAndKeepsTheItem()
    {
        scene.Data.language = "ENG";
        // One filler in each takes up the only open cell, so both moves below are refused, each
        // with its own message in the order of the calls.
        scene.Data.saveBox.AddItem(ItemWorld.Template<Stuff>("Filler"));
        scene.Data.safeBox.AddItem(ItemWorld.Template<Stuff>("Filler"));
        var knife = InInventory(0, "Knife", 3);

        knife.SaveItem();
        knife.SafeItem();

        Assert.Same(knife, Inventory.inventory[0].item);
        Assert.Equal(3, scene.Data.weight);
        Assert.Equal(new[] { "There is not enough free space in my drawer for new items.", "There is not enough free space in my safe for new items." },
            scene.Popups.Select(p => p.descText.text));
    }

    [Fact]
    public void TakingOutFillsTheOneFreeCellAndAddsTheWeightOnce()
    {
        InInventory(0, "Can", 1);
        scene.Data.safeBox.AddItem(ItemWorld.Template<Stuff>("Gold", weight: 4));
        var gold = scene.Data.safeBox.safeBox[0].item;

        gold.TakeItem();

        Assert.False(gold);
        Assert.Equal("Gold", Inventory.inventory[1].item.nameEng);
        // The can weighs 1 and the gold 4, which makes 5; adding the gold twice would give 9.
        Assert.Equal(5, scene.Data.weight);
    }

    [Fact]
    public void TakingOutIntoAFullBackpackIsRefused()
    {
        InInventory(0, "Can", 1);
        InInventory(1, "Rope", 1);
        scene.Data.saveBox.AddItem(ItemWorld.Template<Stuff>("Gold"));
        var gold = scene.Data.saveBox.saveBox[0].item;

        gold.TakeItem();

        // The gold still converts to true, so the refusal did not destroy it.
        Assert.True(gold);
        Assert.Equal(new[] { "Не могу забрать!" }, scene.PopupTitles);
    }
}
