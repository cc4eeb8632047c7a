/*
 * Drives the backpack tab with a scripted mouse. One test fills the cells, stops a drag halfway to
 * save its picture and then drops the item in another cell; the other rests the pointer on items
 * until a tooltip shows, and clicks a worn one to open its popup. Both fill the hero's data before
 * they skip the loading screen, then show the tab and step frames, because the centres they aim at
 * come from the finished layout. Mouse moves and presses are followed by frames, in which the
 * interface reacts to them.
 */
using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Desktop.Tests.Items;

[Collection(GraphicsCollection.Name)]
public class InventoryScreenRenderTests
{
    readonly GraphicsFixture graphics;

    public InventoryScreenRenderTests(GraphicsFixture graphics) => this.graphics = graphics;

    /// <summary>
    /// The backpack tab of the playing scene with content items of all five qualities, a backpack that leaves the
    /// last cells locked (one of them still holding an item), and an item being dragged.
    /// </summary>
    [Fact]
    public void InventoryTabDrawsCellsQualitiesALockedCellAndADrag()
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, language: "ENG");
        var resources = screen.Resources;
        var catalogue = resources.Load<ItemStorage>(ItemStorage.ResourcePath);
        // The catalogue is left out of the paths because it loads as an ItemStorage and not as an
        // ItemMain.
        var templates = resources.TemplatePaths.Where(p => p.StartsWith(ItemCatalogueLoader.TemplateFolder, StringComparison.Ordinal) && p != ItemStorage.ResourcePath).Select(p => resources.Load<ItemMain>(p)).ToList();
        var hero = Hero.data;
        // Makes an instance from the first common template of the wanted type, and throws if the
        // list has none.
        T Worn<T>(IEnumerable<ItemMain> list) where T : ItemMain => EngineObject.Instantiate(list.OfType<T>().First(t => t.Quality == ItemQuality.Common));
        hero.weapon = Worn<Weapon>(catalogue.weapons);
        hero.head = Worn<Head>(catalogue.head);
        hero.body = Worn<Body>(catalogue.body);
        // Sorting downwards and taking the first below CellCount gives the largest backpack that
        // still leaves at least one cell locked.
        hero.backpack = EngineObject.Instantiate(catalogue.backpack.OfType<Backpack>().OrderByDescending(b => b.slotsCount).First(b => b.slotsCount < InventoryScreen.CellCount));
        hero.maxWeight = 40;

        var inventory = hero.inventory;
        int cell = 0;
        // Each quality gives the first template of each item type, up to 6 for the common one and
        // 3 for each of the others. With five qualities that is at most 6 + 4 * 3 = 18 items, in
        // cells 0 to 17, so cell 19 stays empty as the target of the drag.
        foreach (var quality in Enum.GetValues<ItemQuality>())
            foreach (var template in templates.Where(t => t.Quality == quality).GroupBy(t => t.Type).Select(g => g.First()).Take(quality == ItemQuality.Common ? 6 : 3))
                inventory.inventory[cell++].PutItem(template);
        // This item goes into a cell beyond the backpack's slots. The check below that its
        // dragAndDrop is off relies on the backpack having 22 slots or fewer.
        inventory.inventory[22].PutItem(templates.First(t => t is Consumables));
        inventory.SlotsUpload();
        screen.SkipLoading();
        MainScreen.ShowTab("Inventory");
        screen.Frames(3);

        var source = inventory.inventory[2];
        var target = inventory.inventory[19];
        var (x0, y0) = screen.CentreOf((Element)source.gameObject);
        var (x1, y1) = screen.CentreOf((Element)target.gameObject);
        screen.Offscreen.MoveMouse(x0, y0);
        screen.Frames();
        screen.Offscreen.PressMouse();
        screen.Frames();
        // The pointer stops near the middle of the way with the button still held, so the picture
        // shows the item in the air.
        screen.Offscreen.MoveMouse((x0 + x1) / 2 + 20, (y0 + y1) / 2 + 10);
        screen.Frames(2);
        string path = screen.Save("inventory");

        Assert.True(source.touch);
        Assert.False(inventory.inventory[22].dragAndDrop);
        // While it is carried, the image hangs under another parent than its cell. After the drop
        // it must be back under the source cell, although the item itself has moved to the target.
        Assert.NotSame(source.gameObject, source.img.Parent);
        var pixels = screen.Pixels();
        Assert.True(pixels.Select(p => p.PackedValue).Distinct().Count() > 500, path);

        screen.Offscreen.MoveMouse(x1, y1);
        screen.Frames();
        screen.Offscreen.ReleaseMouse();
        screen.Frames(2);
        Assert.False(source.item);
        Assert.True(target.item);
        Assert.Same(source.gameObject, source.img.Parent);
    }

    [Theory]
    [InlineData("RUS", "Пистолет «Ржавый»", "Оружие")]
    [InlineData("ENG", "Pistol \"Rusty\"", "Weapon")]
    public void AnItemRestedOnTellsWhatItIsAfterAMomentAndAWornItemOpensItsPopup(string language, string name, string kind)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, language: language);
        var inventory = Hero.data.inventory;
        var batteries = screen.Resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(ItemType.Stuff, "Батарейки"));
        inventory.inventory[0].PutItem(batteries);
        screen.SkipLoading();
        MainScreen.ShowTab("Inventory");
        screen.Frames(3);
        var tooltip = screen.Ui.Tooltip;

        var (x, y) = screen.CentreOf((Element)inventory.inventory[0].gameObject);
        screen.Offscreen.MoveMouse(x, y);
        // The two waits bracket the tooltip's delay: after 20 frames of rest nothing shows yet,
        // after 30 in all it does. A changed delay must stay between them or these counts must
        // change too.
        screen.Frames(20);
        Assert.Null(tooltip.ShownText);
        screen.Frames(10);
        Assert.Contains(language == "RUS" ? "Батарейки" : "Batteries", tooltip.ShownText);
        Assert.Contains(language == "RUS" ? "Вес 0 кг" : "Weight 0 kg", tooltip.ShownText);

        var inventoryScreen = screen.Engine.FindObjectOfType<InventoryScreen>();
        (x, y) = screen.CentreOf(inventoryScreen.weaponFrame);
        screen.Offscreen.MoveMouse(x, y);
        screen.Frames(30);
        Assert.StartsWith("<color=#7a9c65>" + name + "</color>", tooltip.ShownText);
        Assert.Contains(kind, tooltip.ShownText);
        Assert.Contains(language == "RUS" ? "Урон" : "Damage", tooltip.ShownText);
        screen.Save("tooltip-worn-" + language);
        // Only faults that name the damage text, which belongs to the tooltip, fail the test here;
        // those of other texts are passed over.
        Assert.DoesNotContain(LayoutCheck.Faults(screen.Desktop), f => f.Contains(language == "RUS" ? "Урон" : "Damage"));

        // The press alone already hides the tooltip, and the popup is looked for only after the
        // release.
        screen.Offscreen.PressMouse();
        screen.Frames();
        Assert.Null(tooltip.ShownText);
        screen.Offscreen.ReleaseMouse();
        screen.Frames(2);
        var popup = screen.Renderer.OrderedWindows.Last(w => w.Shown).Popup.GetComponent<Message>();
        Assert.Equal(name, popup.nameText.text);
        // The click opened the popup: the tooltip keeps away until the pointer goes elsewhere and comes back.
        screen.Frames(40);
        Assert.Null(tooltip.ShownText);
    }
}
