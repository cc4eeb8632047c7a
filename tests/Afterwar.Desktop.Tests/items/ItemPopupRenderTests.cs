using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Desktop.Tests.Items;

[Collection(GraphicsCollection.Name)]
public class ItemPopupRenderTests
{
    readonly GraphicsFixture graphics;

    public ItemPopupRenderTests(GraphicsFixture graphics) => this.graphics = graphics;

    /// <summary>
    /// The menus of a rare content weapon and of a content consumable over the backpack tab, in both languages:
    /// the texts fit their room and the keys stand on the buttons.
    /// </summary>
    [Theory]
    [InlineData("RUS")]
    [InlineData("ENG")]
    public void WeaponAndConsumableMenusFitAtTheSmallestWindow(string language)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, width: 960, height: 600, language: language);
        var resources = screen.Resources;
        var catalogue = resources.Load<ItemStorage>(ItemStorage.ResourcePath);
        var inventory = Hero.data.inventory;
        inventory.inventory[0].PutItem(catalogue.weapons.OfType<Weapon>().First(w => w.Quality == ItemQuality.Rare));
        inventory.inventory[1].PutItem(catalogue.medicines.OfType<Consumables>().First(c => c.health > 0));
        screen.SkipLoading();
        MainScreen.ShowTab("Inventory");
        screen.Frames(3);

        inventory.inventory[0].OpenThisSlot();
        screen.Frames(3);
        var weaponFaults = LayoutCheck.Faults(screen.Desktop);
        string weaponShot = screen.Save("weapon-popup-" + language);
        var weaponPopup = (WeaponMessage)Hero.data.messager.gameObject.GetComponentsInChildren<Message>().Single();
        var rule = (Element)((Element)weaponPopup.nameText.Parent).FindChild("Title rule");
        var (ruleLeft, ruleRight) = Edges(screen, rule);
        var (useLeft, _) = Edges(screen, weaponPopup.useButton);
        var (_, demountRight) = Edges(screen, weaponPopup.demountButton);
        weaponPopup.CloseMessage();

        inventory.inventory[1].OpenThisSlot();
        screen.Frames(3);
        var consumableFaults = LayoutCheck.Faults(screen.Desktop);
        string consumableShot = screen.Save("consumable-popup-" + language);

        Assert.True(weaponFaults.Count == 0, weaponShot + "\n" + string.Join("\n", weaponFaults));
        // The three actions span the row under the title rule, edge to edge.
        Assert.Equal((ruleLeft, ruleRight), (useLeft, demountRight));
        Assert.True(consumableFaults.Count == 0, consumableShot + "\n" + string.Join("\n", consumableFaults));
    }

    static (int left, int right) Edges(TestScreen screen, Element element)
    {
        // The widget's bounds with its margin: a button's frame is drawn a pixel inside them.
        var widget = screen.Renderer.WidgetOf(element);
        int left = widget.ToGlobal(Microsoft.Xna.Framework.Point.Zero).X - widget.Margin.Left;
        return (left, left + widget.Bounds.Width);
    }

    /// <summary>The New Year parcel's mark and its open panel with the gift's picture fit the smallest window in both languages.</summary>
    [Theory]
    [InlineData("RUS")]
    [InlineData("ENG")]
    public void TheParcelPanelFitsAtTheSmallestWindow(string language)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, width: 960, height: 600, language: language);
        screen.SkipLoading();
        var present = MainScreen.instance.gameObject.GetComponentsInChildren<Present>().Single();
        screen.Frames(2);
        ((Button)present.mailPresent).Click();
        screen.Frames(3);

        var faults = LayoutCheck.Faults(screen.Desktop);
        string shot = screen.Save("parcel-panel-" + language);
        Assert.True(present.message.ActiveSelf, shot);
        Assert.True(faults.Count == 0, shot + "\n" + string.Join("\n", faults));
    }

    /// <summary>The card of a package from another player fits the smallest window in both languages.</summary>
    [Theory]
    [InlineData("RUS")]
    [InlineData("ENG")]
    public void ThePackageCardFitsAtTheSmallestWindow(string language)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, width: 960, height: 600, language: language);
        screen.SkipLoading();
        Hero.data.messager.ShowPackageMessage("Vasya_77", "%pack#$%Weapon%AK%80");
        screen.Frames(3);

        var faults = LayoutCheck.Faults(screen.Desktop);
        string shot = screen.Save("package-card-" + language);
        Assert.True(faults.Count == 0, shot + "\n" + string.Join("\n", faults));
    }
}
