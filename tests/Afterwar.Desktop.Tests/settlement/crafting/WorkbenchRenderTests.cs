/*
 * Drives the main scene through a TestScreen and checks the workbench page in three states: a hero
 * with the makings of a bandage, a hero at craft level 3, and a hero whose location is not a
 * living one. Each test loads the scene, skips the loading screen, prepares the static Hero.data,
 * then shows the Location tab and clicks the workbench button, running frames after each step so
 * that the page is drawn before it is judged. Hero.data and MainScreen.instance are static, and
 * sharing one xUnit collection keeps these tests from running in parallel over them.
 */
namespace Afterwar.Desktop.Tests.Settlement;

/// <summary>The workbench page of the location tab as drawn, at the smallest window and a common one, in both languages.</summary>
[Collection(GraphicsCollection.Name)]
public class WorkbenchRenderTests
{
    readonly GraphicsFixture graphics;

    public WorkbenchRenderTests(GraphicsFixture graphics) => this.graphics = graphics;

    /// <summary>
    /// Searches the messager again on each read, so a popup raised after an earlier read is
    /// included.
    /// </summary>
    static List<Message> Popups => MainScreen.instance.messager.gameObject.GetComponentsInChildren<Message>();

    /// <summary>
    /// The caller gives only the English name, so the path for each ItemType is tried in enum order
    /// and the first one that loads an item wins. First throws if no type has an item of that name,
    /// which stops the test at its setup.
    /// </summary>
    static ItemMain Template(TestScreen screen, string nameEng) =>
        Enum.GetValues<ItemType>().Select(type => screen.Resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(type, nameEng))).First(item => item);

    /// <summary>
    /// A hero with the rags, the vodka and the parts for a bandage: the page fits with its first group open and
    /// the others covered, and the bandage's button held until its bar fills makes the bandage.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, "RUS", "Успешный крафт")]
    [InlineData(1280, 800, "ENG", "Success")]
    [InlineData(960, 600, "RUS", "Успешный крафт")]
    [InlineData(960, 600, "ENG", "Success")]
    public void ThePageFitsAndAHeldRecipeCraftsIt(int width, int height, string language, string doneTitle)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, width, height, language);
        screen.SkipLoading();
        var hero = Hero.data;
        hero.inventory.AddItem(Template(screen, "Rags"));
        hero.inventory.AddItem(Template(screen, "Vodka \"Wheat\""));
        (hero.commonDetails, hero.rareDetails, hero.legendDetails, hero.mythDetails) = (120, 34, 7, 1);
        // The inventory and the details are filled before the tab is shown, so the page opens on
        // them.
        MainScreen.ShowTab("Location");
        screen.Frames(2);
        var stores = MainScreen.instance.Tab("Location").GetComponentInChildren<HomeStores>();
        screen.Click(stores.workbenchButton);
        screen.Frames(3);
        string name = $"workbench-{width}x{height}-{language.ToLowerInvariant()}";
        var faults = LayoutCheck.Faults(screen.Desktop);
        // Saved before the assertion, so a failed layout still leaves a picture, and the returned
        // string leads the failure message.
        string picture = screen.Save(name);
        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));
        var workbench = stores.workbench;
        // One letter per block in order, T for an active cover: "FTT" means the first group is
        // uncovered and the other two are covered.
        Assert.Equal("FTT", string.Concat(workbench.blocks.Select(b => b.ActiveSelf ? 'T' : 'F')));
        var bandage = workbench.crafts.First(c => c.craftItem.nameEng == "Bandage");
        Assert.True(screen.Renderer.WidgetOf(bandage.holdButton) is { Visible: true }, picture);

        var (x, y) = screen.CentreOf(bandage.holdButton);
        // The pointer is moved and frames run before the press, so the button is already under the
        // pointer when the hold begins.
        screen.Offscreen.MoveMouse(x, y);
        screen.Frames();
        screen.Offscreen.PressMouse();
        // The mouse stays down for 90 frames so that the bar can fill; releasing comes only
        // afterwards, because a recipe is made by holding and not by a click.
        screen.Frames(90);
        screen.Offscreen.ReleaseMouse();
        screen.Frames(3);
        picture = screen.Save(name + "-crafted");

        Assert.True(hero.inventory.FindItem("Bandage"), picture);
        Assert.False(hero.inventory.FindItem("Rags"), picture);
        // The hero started with 120 common details, so 115 means one bandage cost 5; a second
        // craft during the same hold would show up here.
        Assert.Equal(115, hero.commonDetails);
        // Compares the whole list, so one popup with the title in the test's language is expected
        // and any extra popup fails.
        Assert.Equal(new[] { doneTitle }, Popups.Select(p => p.nameText.text));
    }

    /// <summary>The top level: every group open, no upgrade button, and still nothing cut or overlapping.</summary>
    [Theory]
    [InlineData(960, 600, "RUS")]
    [InlineData(960, 600, "ENG")]
    public void AtTheTopLevelEveryGroupShowsAndFits(int width, int height, string language)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, width, height, language);
        screen.SkipLoading();
        // Set before the tab is shown, so the page opens with the groups and the upgrade button of
        // level 3.
        Hero.data.craftLevel = 3;
        MainScreen.ShowTab("Location");
        screen.Frames(2);
        var stores = MainScreen.instance.Tab("Location").GetComponentInChildren<HomeStores>();
        screen.Click(stores.workbenchButton);
        screen.Frames(3);
        var faults = LayoutCheck.Faults(screen.Desktop);
        string picture = screen.Save($"workbench-top-{width}x{height}-{language.ToLowerInvariant()}");

        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));
        Assert.False(stores.workbench.upgradeButton.ActiveSelf);
        Assert.All(stores.workbench.groups, g => Assert.True(g.ActiveSelf));
    }

    /// <summary>
    /// With the location no longer a living one, the workbench button still answers the click, but
    /// the page has its close panel drawn.
    /// </summary>
    [Theory]
    [InlineData("RUS")]
    [InlineData("ENG")]
    public void AwayFromHomeTheWorkbenchPageIsClosed(string language)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, 960, 600, language);
        screen.SkipLoading();
        Hero.data.currentLocation.livingLocation = false;
        MainScreen.ShowTab("Location");
        screen.Frames(2);
        var stores = MainScreen.instance.Tab("Location").GetComponentInChildren<HomeStores>();
        screen.Click(stores.workbenchButton);
        screen.Frames(3);
        var faults = LayoutCheck.Faults(screen.Desktop);
        string picture = screen.Save($"workbench-away-{language.ToLowerInvariant()}");

        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));
        Assert.True(screen.Renderer.WidgetOf(stores.workbench.close) is { Visible: true }, picture);
    }
}
