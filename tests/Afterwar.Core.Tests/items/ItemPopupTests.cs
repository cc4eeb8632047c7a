/*
 * Checks the menus that open for carried items, driving them as a player would: by clicking cells
 * and buttons and then looking at the open popups and the hero's data. Each test builds a
 * JournalScene, gives the hero an item made from a template, and opens its menu through
 * FillMainMessage or through the inventory cell. Template values such as durability or thirst are
 * set before the item is given.
 */
using Afterwar.Tests.Exploration;

namespace Afterwar.Tests.Items;

/// <summary>The item menus: what they show, what their buttons do, and a menu whose item has gone.</summary>
public class ItemPopupTests
{
    /// <summary>
    /// Takes the last filled cell as the one just given, which holds while no other item sits in a
    /// later cell. The test on c.item skips cells whose item is missing or destroyed.
    /// </summary>
    static T Carried<T>(JournalScene scene, T template) where T : ItemMain
    {
        scene.Give(template);
        return (T)scene.Inventory.inventory.Last(c => c.item).item;
    }

    /// <summary>
    /// Throws if no cell holds the item, so it has to be called before the item is put on or taken
    /// apart.
    /// </summary>
    static InventorySlot CellOf(JournalScene scene, ItemMain item) => scene.Inventory.inventory.First(c => c.item == item);

    [Theory]
    [InlineData("RUS", "Экипировать", "Ремонт", "Разобрать")]
    [InlineData("ENG", "Equip", "Repair", "Dismantle")]
    public void AWeaponsMenuShowsItsHeaderAndNumberedActions(string language, string use, string repair, string demount)
    {
        var scene = new JournalScene(language);
        var gun = Carried(scene, ItemWorld.Template<Weapon>("Rifle", ItemQuality.Rare));

        gun.FillMainMessage();

        var popup = Assert.IsType<WeaponMessage>(scene.Popups.Single());
        Assert.Equal(gun.names, popup.nameText.text);
        Assert.Equal(gun.description, popup.descText.text);
        Assert.Equal(ItemStorage.SwitchQualityText(gun), popup.qualityText.text);
        Assert.Equal(ItemStorage.SwitchQualityColor(gun), popup.qualityText.Color);
        Assert.Equal(ItemStorage.SwitchQualityColor(gun), popup.frame.Background);
        // The order of buttons here matches the hotkeys 1 to 3 in the next check, so the two
        // arrays must be changed together.
        Assert.Equal(new[] { use, repair, demount }, new[] { popup.useButton, popup.repairButton, popup.demountButton }.Select(b => b.Label.text));
        Assert.Equal(new[] { "1", "2", "3" }, new[] { popup.useButton, popup.repairButton, popup.demountButton }.Select(b => b.Hotkey));
        Assert.False(popup.dualButton.ActiveSelf);
    }

    [Fact]
    public void RepairingFromTheMenuShowsTheNewDurabilityInIt()
    {
        var scene = new JournalScene("ENG");
        var template = ItemWorld.Template<Head>("Helmet");
        // The helmet lacks 70 of its 100 points, and the hero gets 70 common details to repair it
        // with.
        template.durability = 30;
        var helmet = Carried(scene, template);
        scene.Data.commonDetails = 70;
        helmet.FillMainMessage();
        var popup = (WearableMessage)scene.Popups.Single();

        popup.repairButton.Click();

        Assert.Equal(100, helmet.durability);
        Assert.Contains("Durability: <color=lime>100/100</color>", popup.descText.text);
        // The repaired item's menu stays open with refreshed text, and the repair adds a second
        // popup beside it.
        Assert.Equal(2, scene.Popups.Count);
    }

    [Fact]
    public void AMenuWhoseItemWasDismantledThroughAnotherOnlyClosesWhenPressed()
    {
        var scene = new JournalScene("ENG");
        var gun = Carried(scene, ItemWorld.Template<Weapon>("Rifle"));
        // Opened twice so that two menus refer to one gun. Both are fetched before the first
        // click, since that click changes the popup list.
        gun.FillMainMessage();
        gun.FillMainMessage();
        var (first, second) = ((WeaponMessage)scene.Popups[0], (WeaponMessage)scene.Popups[1]);

        first.demountButton.Click();
        // Read after the dismantling, so the comparison at the end shows that the second menu
        // brought no further parts.
        int parts = scene.Data.commonDetails;
        // Titles of "Rifle" are filtered out because the second menu may still be open at this
        // point.
        Assert.Equal(new[] { "Demount" }, scene.PopupTitles.Where(t => t != "Rifle"));
        second.useButton.Click();
        second = null;

        Assert.Equal(new[] { "Demount" }, scene.PopupTitles);
        Assert.Equal("Pistol", scene.Data.weapon.nameEng);
        Assert.Equal(parts, scene.Data.commonDetails);
    }

    [Fact]
    public void UsingAConsumableFromItsMenuUsesItUpAndClosesTheMenu()
    {
        var scene = new JournalScene("ENG");
        var template = ItemWorld.Template<Consumables>("Water");
        // With the hero's thirst at 50, using the water must give 50 + 20 = 70.
        template.thirst = 20;
        scene.Data.thirst = 50;
        var water = Carried(scene, template);
        water.FillMainMessage();
        var popup = Assert.IsType<ConsumablesMessage>(scene.Popups.Single());
        Assert.Equal(new[] { "Use", "Throw away" }, new[] { popup.useButton, popup.deletButton }.Select(b => b.Label.text));

        popup.useButton.Click();

        Assert.Equal(70, scene.Data.thirst);
        // Tests the engine object's own conversion to bool, which turns false once the item is
        // destroyed although the variable still holds a reference.
        Assert.False(water);
        Assert.Empty(scene.Popups);
    }

    [Fact]
    public void DuringTheTutorialAConsumableCannotBeThrownAway()
    {
        var scene = new JournalScene("ENG");
        // The manager is not handed to the scene or the menu; having it exist with isInTutorial
        // set is enough to block throwing away.
        var tutorial = new GameObject("Tutorial").AddComponent<TutorManager>();
        tutorial.isInTutorial = true;
        var bread = Carried(scene, ItemWorld.Template<Consumables>("Bread"));
        bread.FillMainMessage();

        ((ConsumablesMessage)scene.Popups.Single()).deletButton.Click();

        Assert.True(bread);
        Assert.Single(scene.Popups);
    }

    [Fact]
    public void AStuffMenuTellsWhatTheThingIsAndOnlyTakesItApart()
    {
        var scene = new JournalScene("ENG");
        var template = ItemWorld.Template<Stuff>("Duct tape");
        template.informationEng = "Holds the world together.";
        Carried(scene, template).FillMainMessage();

        var popup = Assert.IsType<StuffMessage>(scene.Popups.Single());

        Assert.Equal("Holds the world together.", popup.information.text);
        // Comparing the whole list of labels also proves that there is no button to use the thing
        // or throw it away.
        Assert.Equal(new[] { "Dismantle" }, popup.buttons.Select(b => b.Label.text));
    }

    /// <summary>
    /// The limit for a double click lies somewhere between 0.3 and 0.6, and a pause of 0 must count
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void ADoubleClickOnACellPutsTheItemOn(float pause, bool equipped)
    {
        var scene = new JournalScene("ENG");
        scene.Data.lightWeapon = 1;
        var gun = Carried(scene, ItemWorld.Template<Weapon>("Rifle"));
        var cell = CellOf(scene, gun);

        cell.OpenThisSlot();
        // Moves the game's clock on by the pause between the two clicks, so the test does not
        // depend on real time.
        scene.game.Frame(pause);
        cell.OpenThisSlot();

        Assert.Equal(equipped ? "Rifle" : "Pistol", scene.Data.weapon.nameEng);
        // A quick second click leaves only the "Message" popup and no item menu. A slow one counts
        // as another single click, so two "Rifle" menus are open.
        Assert.Equal(equipped ? new[] { "Message" } : new[] { "Rifle", "Rifle" }, scene.PopupTitles);
    }
}
