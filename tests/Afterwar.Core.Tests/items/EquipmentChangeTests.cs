/*
 * Checks what happens when the hero changes worn equipment with ChangeEquipment: a refusal, a swap
 * and a change of backpack size. The new item comes from a backpack cell and the old one goes back
 * into the backpack. That return may take a moment, so the tests let frames pass before they look
 * at the cells.
 */
using Afterwar.Tests.Exploration;

namespace Afterwar.Tests.Items;

public class EquipmentChangeTests
{
    [Fact]
    public void TheWornItemItselfIsRefusedAndNothingMoves()
    {
        var scene = new JournalScene("ENG");
        var pistol = scene.Data.weapon;

        scene.Data.ChangeEquipment(pistol);
        // A tenth of a second passes so that a delayed move would have shown up by the checks
        // below.
        scene.game.Frame(0.1f);

        Assert.Same(pistol, scene.Data.weapon);
        Assert.Empty(scene.BackpackNames());
        Assert.Equal("<color=#7a9c65>[Pistol]</color> already equipped.", scene.Popups.Single().descText.text);
    }

    [Fact]
    public void AnEqualSecondItemSwapsWithTheWornOne()
    {
        var scene = new JournalScene("ENG");
        var worn = scene.Data.weapon;
        // Both weapons are called Pistol, so the durability of 40 is what tells the old one from
        // the spare with 100.
        worn.durability = 40;
        scene.Give(ItemWorld.Template<Weapon>("Pistol", weight: 3));
        var spare = scene.Inventory.inventory[0].item as Weapon;
        scene.game.Frame();

        scene.Data.ChangeEquipment(spare);
        scene.game.Frame(0.05f);
        scene.game.Frame();

        Assert.Equal(100, scene.Data.weapon.durability);
        var back = Assert.IsType<Weapon>(scene.Inventory.inventory[0].item);
        Assert.Equal(40, back.durability);
        // Neither original object survives the swap; the hero and the cell hold copies, so old
        // references must not be used afterwards.
        Assert.False(spare);
        Assert.False(worn);
        Assert.Equal("I equipped <color=#7a9c65>[Pistol]</color>.", scene.Popups.Last().descText.text);
        // Both pistols still count after the swap, 3 for the worn one and 3 for the one in the
        // backpack.
        Assert.Equal(3 + 3 + 1 + 2 + 1, scene.Data.weight);
    }

    [Fact]
    public void ASmallerBackpackLocksTheCellsBeyondItAtOnce()
    {
        var scene = new JournalScene("ENG");
        var small = ItemWorld.Template<Backpack>("Pouch");
        small.slotsCount = 10;
        scene.Give(small);
        scene.game.Frame();

        // No frame runs between the change and the checks, so the cells must be locked within the
        // call itself.
        scene.Data.ChangeEquipment((Backpack)scene.Inventory.inventory[0].item);

        var cells = scene.Inventory.inventory;
        Assert.All(cells.Take(10), c => Assert.True(c.dragAndDrop));
        Assert.All(cells.Skip(10), c => Assert.False(c.dragAndDrop));
    }
}
