/*
 * Drives the item menus the way a player would and checks the popups, the hero's data and the
 * backpack afterwards. A test builds a JournalScene, hands it a template, takes the carried item
 * back out of its cell, opens a menu through FillMainMessage or a press on a cell, and clicks the
 * menu's buttons. The later tests compare two ways into the same menu: WithFind builds equal
 * scenes and Outcome flattens what a press can change into one string, so whole results can be
 * compared at once.
 */
using Afterwar.Tests.Exploration;

namespace Afterwar.Tests.Items;

/// <summary>The item menus: what they show, what their buttons do, and a menu whose item has gone.</summary>
public class ItemPopupTests
{
    /// <summary>
    /// Returns the item that ended up in the backpack, found as the last filled cell. This holds
    /// only while a new item lands behind the ones already carried; otherwise the cast fails or
    /// another item is returned.
    /// </summary>
    static T Carried<T>(JournalScene scene, T template) where T : ItemMain
    {
        scene.Give(template);
        return (T)scene.Inventory.inventory.Last(c => c.item).item;
    }

    /// <summary>
    /// Throws when no cell holds the item, so a test cannot go on with an empty cell.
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
        Assert.Equal(new[] { use, repair, demount }, new[] { popup.useButton, popup.repairButton, popup.demountButton }.Select(b => b.Label.text));
        Assert.Equal(new[] { "1", "2", "3" }, new[] { popup.useButton, popup.repairButton, popup.demountButton }.Select(b => b.Hotkey));
        // Template sets no dualMode, and for such a gun the pair button has to stay hidden.
        Assert.False(popup.dualButton.ActiveSelf);
    }

    [Fact]
    public void RepairingFromTheMenuShowsTheNewDurabilityInIt()
    {
        var scene = new JournalScene("ENG");
        var template = ItemWorld.Template<Head>("Helmet");
        template.durability = 30;
        var helmet = Carried(scene, template);
        // Exactly the price of the repair: the helmet is Common by default and lacks 100 - 30 = 70
        // points, at one common part a point.
        scene.Data.commonDetails = 70;
        helmet.FillMainMessage();
        var popup = (WearableMessage)scene.Popups.Single();

        popup.repairButton.Click();

        Assert.Equal(100, helmet.durability);
        // The popup was fetched before the click, so this proves that the open menu rewrites its
        // own text rather than a new menu showing it.
        Assert.Contains("Durability: <color=lime>100/100</color>", popup.descText.text);
        // The menu stays open and the repair adds its own message, which makes two.
        Assert.Equal(2, scene.Popups.Count);
    }

    [Fact]
    public void AMenuWhoseItemWasDismantledThroughAnotherOnlyClosesWhenPressed()
    {
        var scene = new JournalScene("ENG");
        var gun = Carried(scene, ItemWorld.Template<Weapon>("Rifle"));
        gun.FillMainMessage();
        // A second opening does not replace the first, so two menus now point at the same gun.
        gun.FillMainMessage();
        var (first, second) = ((WeaponMessage)scene.Popups[0], (WeaponMessage)scene.Popups[1]);

        first.demountButton.Click();
        int parts = scene.Data.commonDetails;
        // The second menu, titled Rifle, is still open here and is filtered out; only the report
        // of the dismantling is left.
        Assert.Equal(new[] { "Demount" }, scene.PopupTitles.Where(t => t != "Rifle"));
        second.useButton.Click();
        second = null;

        // The press on the stale menu closed it and opened nothing. The hero still holds the
        // starting Pistol and the parts were not paid out twice.
        Assert.Equal(new[] { "Demount" }, scene.PopupTitles);
        Assert.Equal("Pistol", scene.Data.weapon.nameEng);
        Assert.Equal(parts, scene.Data.commonDetails);
    }

    [Fact]
    public void UsingAConsumableFromItsMenuUsesItUpAndClosesTheMenu()
    {
        var scene = new JournalScene("ENG");
        var template = ItemWorld.Template<Consumables>("Water");
        template.thirst = 20;
        scene.Data.thirst = 50;
        var water = Carried(scene, template);
        water.FillMainMessage();
        var popup = Assert.IsType<ConsumablesMessage>(scene.Popups.Single());
        Assert.Equal(new[] { "Use", "Throw away" }, new[] { popup.useButton, popup.deletButton }.Select(b => b.Label.text));

        popup.useButton.Click();

        Assert.Equal(70, scene.Data.thirst);
        // An item converts to false once it is destroyed, although the variable still refers to
        // it.
        Assert.False(water);
        Assert.Empty(scene.Popups);
    }

    [Fact]
    public void DuringTheTutorialAConsumableCannotBeThrownAway()
    {
        var scene = new JournalScene("ENG");
        var tutorial = new GameObject("Tutorial").AddComponent<TutorManager>();
        // The running tutorial is what blocks the button: the press must leave both the bread and
        // its menu in place.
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
        // Comparing the whole list also proves that there is no button to use or repair the thing.
        Assert.Equal(new[] { "Dismantle" }, popup.buttons.Select(b => b.Label.text));
    }

    /// <summary>
    /// The pause is the game time between two presses. At 0 and 0.3 they count as one double click,
    /// at 0.6 as two single ones, so the limit lies somewhere between 0.3 and 0.6.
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
        scene.game.Frame(pause);
        cell.OpenThisSlot();

        Assert.Equal(equipped ? "Rifle" : "Pistol", scene.Data.weapon.nameEng);
        // After a double click only the equip message remains, so the menu opened by the first
        // press must be gone. Two slow presses leave two menus of the same rifle.
        Assert.Equal(equipped ? new[] { "Message" } : new[] { "Rifle", "Rifle" }, scene.PopupTitles);
    }

    /// <summary>
    /// Makes a template on which every button has a visible effect. A kind not listed here falls
    /// through to Stuff.
    /// </summary>
    static ItemMain FoundTemplate(string kind)
    {
        ItemMain template = kind switch
        {
            "weapon" => ItemWorld.Template<Weapon>("Rifle"),
            "head" => ItemWorld.Template<Head>("Helmet"),
            "body" => ItemWorld.Template<Body>("Vest"),
            "backpack" => ItemWorld.Template<Backpack>("Rucksack"),
            "consumable" => ItemWorld.Template<Consumables>("Canned meat"),
            _ => ItemWorld.Template<Stuff>("Duct tape"),
        };
        // A backpack with fewer cells than the worn one is refused, so this one gets as many as
        // the screen has.
        if (template is Backpack backpack) backpack.slotsCount = InventoryScreen.CellCount;
        if (template is Consumables food) food.hungry = 20;
        // Wear of 40 leaves 60 points to repair. At 100 the repair would be refused and the press
        // would change nothing.
        if (template is Weapon weapon) weapon.durability = 40;
        if (template is Armour armour) (armour.durability, armour.requiredSkill) = (40, 0);
        if (template is Backpack bag) bag.durability = 40;
        return template;
    }

    /// <summary>What a press can change: the backpack's items with their wear, the worn items, parts and needs.</summary>
    static string Outcome(JournalScene scene)
    {
        var data = scene.Data;
        // Empty cells are skipped, so the order of the items counts but not their cell numbers. A
        // carried rifle starts as "Rifle:40" with "500 50" at the end; a repair turns these into
        // "Rifle:100" and "440 50".
        var cells = scene.Inventory.inventory.Where(c => c.item).Select(c => c.item.nameEng + ":" + Wear(c.item));
        return string.Join(",", cells) + " | " + string.Join(",", data.weapon.nameEng, data.head.nameEng, data.body.nameEng, data.backpack.nameEng)
            + " | " + data.commonDetails + " " + data.hungry;
    }

    /// <summary>
    /// Consumables and stuff have no wear to compare and count as 0.
    /// </summary>
    static int Wear(ItemMain item) => item switch { Weapon w => w.durability, Armour a => a.durability, Backpack b => b.durability, _ => 0 };

    /// <summary>
    /// 500 parts cover the 60 a repair costs, and hunger at 50 leaves room for the 20 points the
    /// food gives.
    /// </summary>
    static JournalScene WithFind(string kind)
    {
        var scene = new JournalScene("ENG");
        (scene.Data.lightWeapon, scene.Data.commonDetails, scene.Data.hungry) = (1, 500, 50);
        scene.Give(FoundTemplate(kind));
        return scene;
    }

    /// <summary>Each button of the popup opened from the last find does to the backpack what the same button does from the item's own cell.</summary>
    [Theory]
    [InlineData("weapon", 0)] [InlineData("weapon", 1)] [InlineData("weapon", 2)]
    [InlineData("head", 0)] [InlineData("head", 1)] [InlineData("head", 2)]
    [InlineData("body", 0)] [InlineData("body", 1)] [InlineData("body", 2)]
    [InlineData("backpack", 0)] [InlineData("backpack", 1)] [InlineData("backpack", 2)]
    [InlineData("consumable", 0)] [InlineData("consumable", 1)]
    [InlineData("stuff", 0)]
    public void EveryActionTakenFromTheLastFindChangesTheBackpackOnce(string kind, int button)
    {
        var fromCell = WithFind(kind);
        fromCell.Inventory.inventory.First(c => c.item).OpenThisSlot();
        ((ItemMessage)fromCell.Popups.Single()).buttons[button].Click();

        var fromFind = WithFind(kind);
        // The same button is now reached through the slot of the last find, which is not one of
        // the backpack's cells.
        fromFind.Inventory.LastDroppedItem.OpenThisSlot();
        ((ItemMessage)fromFind.Popups.Single()).buttons[button].Click();

        Assert.Equal(Outcome(fromCell), Outcome(fromFind));
        // Compares with an untouched scene; without this, a button that does nothing on both ways
        // would pass.
        Assert.NotEqual(Outcome(WithFind(kind)), Outcome(fromFind));
    }

    [Fact]
    public void TheLastFindOfAnItemNoLongerCarriedOpensOnlyItsCard()
    {
        var scene = WithFind("consumable");
        // Eats the food directly, so the last find now shows something the backpack no longer
        // holds.
        scene.Inventory.inventory.First(c => c.item).item.Use();
        scene.game.Frame();

        scene.Inventory.LastDroppedItem.OpenThisSlot();

        Assert.IsType<DirectoryMessage>(scene.Popups.Single());
        // The food counted once, when it was eaten; opening the card must not feed the hero again.
        Assert.Equal(50 + 20, scene.Data.hungry);
    }
}
