/*
 * Draws the start scene and the playing scene at chosen window sizes, scales and languages and
 * checks where texts and panels end up. The tests on the game's scenes begin with Open, which
 * builds the screen, sets the scale and lets it settle; they then show a tab or popup, run frames
 * and read LayoutCheck.Faults or widget positions. The playing scene is reached through
 * MainScreen.instance and Hero.data, so Open has to come first. The last test gives LayoutCheck a
 * panel that is broken on purpose, which shows that an empty fault list elsewhere means something.
 */
using Afterwar.Desktop.Rendering;

namespace Afterwar.Desktop.Tests.Flow;

/// <summary>
/// The screens at the smallest window the layout is made for and on a 4K screen at 200 %, in both
/// languages: no text cut and no two texts over each other. Each case also writes its picture.
/// </summary>
[Collection(GraphicsCollection.Name)]
public class ScreenFitTests(GraphicsFixture graphics)
{
    /// <summary>
    /// At 960 x 600 and scale 1 the layout has just its smallest room; 3840 x 2160 at scale 2
    /// leaves it 1920 x 1080 units.
    /// </summary>
    public static TheoryData<int, int, float, string> Sizes => new()
    {
        { 960, 600, 1f, "RUS" },
        { 960, 600, 1f, "ENG" },
        { 3840, 2160, 2f, "RUS" },
        { 3840, 2160, 2f, "ENG" },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheStartScreenFits(int width, int height, float scale, string language)
    {
        using var screen = Open(GameBoot.StartSceneName, width, height, scale, language);
        // Saved before the assert, so that a failing case leaves its picture too.
        screen.Save($"fit-start-{width}x{height}-{language}");
        var faults = LayoutCheck.Faults(screen.Desktop);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EveryTabOfThePlayingScreenFits(int width, int height, float scale, string language)
    {
        using var screen = Open(MainScene.Name, width, height, scale, language);
        // Faults are gathered over the whole walk and asserted once at the end, each with its tab
        // or popup in front, so one run reports every broken place and not just the first.
        var faults = new List<string>();
        foreach (var tab in MainScreen.TabNames)
        {
            MainScreen.ShowTab(tab);
            screen.Frames(3);
            faults.AddRange(LayoutCheck.Faults(screen.Desktop).Select(f => tab + ": " + f));
            if (tab == "Settings") screen.Save($"fit-settings-{width}x{height}-{language}");
        }
        // The SettingsScreen component sits on the tab's first child, not on the tab itself.
        var settings = MainScreen.instance.Tab("Settings").GetChild(0).GetComponent<SettingsScreen>();
        settings.AskNewGame();
        screen.Frames(3);
        faults.AddRange(LayoutCheck.Faults(screen.Desktop).Select(f => "New game: " + f));
        screen.Save($"fit-new-game-{width}x{height}-{language}");
        MainScreen.instance.menu.Open();
        screen.Frames(3);
        faults.AddRange(LayoutCheck.Faults(screen.Desktop).Select(f => "Menu: " + f));
        // Clears the popups so that the last picture shows the backpack uncovered. No faults are
        // gathered after this point.
        foreach (var popup in MainScreen.instance.messager.gameObject.GetComponentsInChildren<Message>()) popup.CloseMessage();
        MainScreen.ShowTab("Inventory");
        screen.Frames(3);
        screen.Save($"fit-main-{width}x{height}-{language}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Each scale fits its window, or Open's own assert would fail: 1280 x 800 allows up to 1.33
    /// and 2560 x 1440 up to 2.4.
    /// </summary>
    public static TheoryData<int, int, float, string> Pictures => new()
    {
        { 1280, 800, 0.75f, "RUS" },
        { 1280, 800, 0.75f, "ENG" },
        { 1280, 800, 1f, "RUS" },
        { 1280, 800, 1f, "ENG" },
        { 2560, 1440, 2f, "RUS" },
        { 2560, 1440, 2f, "ENG" },
    };

    /// <summary>The pictures to look at by eye: the backpack with a tooltip open, at 75, 100 and 200 %.</summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void ThePlayingScreenAtEachScale(int width, int height, float scale, string language)
    {
        using var screen = Open(MainScene.Name, width, height, scale, language);
        MainScreen.ShowTab("Inventory");
        // The cell needs an item, or the pointer would have nothing to name in a tooltip.
        Hero.data.inventory.inventory[0].PutItem(screen.Resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(ItemType.Stuff, "MOLOTOV")));
        screen.Frames(3);
        // Taken before the pointer moves: an open tooltip lies over other texts and could itself
        // count as a fault.
        var faults = LayoutCheck.Faults(screen.Desktop);
        var (x, y) = screen.CentreOf((Element)Hero.data.inventory.inventory[0].gameObject);
        screen.Offscreen.MoveMouse(x, y);
        screen.Frames(40);
        Assert.NotNull(screen.Ui.Tooltip.ShownText);
        screen.Save($"scale-{(int)(scale * 100)}-{width}x{height}-{language}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>In the smallest window the four worn places stand whole in the backpack's view without scrolling.</summary>
    [Theory]
    [InlineData("RUS")]
    [InlineData("ENG")]
    public void AllFourWornPlacesAreInViewInTheSmallestWindow(string language)
    {
        using var screen = Open(MainScene.Name, 960, 600, 1f, language);
        MainScreen.ShowTab("Inventory");
        screen.Frames(3);
        var inventory = screen.Engine.FindObjectOfType<InventoryScreen>();
        // The view is the screen's first child; its top and height give the band the frames must
        // lie in. At scale 1 the heights add to the global positions without conversion.
        var view = screen.Renderer.WidgetOf((Element)inventory.gameObject.GetChild(0));
        var viewTop = view.ToGlobal(Microsoft.Xna.Framework.Point.Zero).Y;
        int viewBottom = viewTop + view.ActualBounds.Height;

        foreach (var frame in new[] { inventory.weaponFrame, inventory.headFrame, inventory.bodyFrame, inventory.backpackFrame })
        {
            var widget = screen.Renderer.WidgetOf(frame);
            int top = widget.ToGlobal(Microsoft.Xna.Framework.Point.Zero).Y;
            // Both edges are inclusive: in a view from 100 to 500, a frame 60 high may start
            // anywhere from 100 to 440.
            Assert.True(top >= viewTop && top + widget.ActualBounds.Height <= viewBottom, frame.name + " lies at " + top + ".." + (top + widget.ActualBounds.Height) + ", the view " + viewTop + ".." + viewBottom);
        }
    }

    /// <summary>The skills and the radio start at the top of their tab, with no empty band over them, small window or large.</summary>
    [Theory]
    [InlineData("Perks", 960, 600)]
    [InlineData("Radio", 960, 600)]
    [InlineData("Perks", 1280, 800)]
    [InlineData("Radio", 1280, 800)]
    public void ThePerksAndRadioColumnsStartAtTheTopOfTheirTab(string tab, int width, int height)
    {
        using var screen = Open(MainScene.Name, width, height, 1f, "ENG");
        MainScreen.ShowTab(tab);
        screen.Frames(3);
        GameObject content = tab == "Perks" ? screen.Engine.FindObjectOfType<SkillsScreen>().gameObject : screen.Engine.FindObjectOfType<RadioScreen>().gameObject;
        int tabTop = screen.Renderer.WidgetOf((Element)content).ToGlobal(Microsoft.Xna.Framework.Point.Zero).Y;
        int columnsTop = screen.Renderer.WidgetOf((Element)content.GetChild(0)).ToGlobal(Microsoft.Xna.Framework.Point.Zero).Y;

        // Up to 24 units of padding are allowed: columns 20 below the tab's top pass, 25 fail, and
        // so do columns that start above it.
        Assert.InRange(columnsTop - tabTop, 0, 24);
    }

    [Fact]
    public void TheCheckFindsTextsOverEachOtherCutOffOrBrokenInsideAWord()
    {
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var root = new Panel("Root");
            root.Add(new Text("First", "Overlapping words") { HorizontalAlignment = Align.Start });
            // Both texts start at the left of the same panel, so a shift of 30 still puts this one
            // on the first.
            root.Add(new Text("Second", "Lying on top") { HorizontalAlignment = Align.Start, Left = 30 });
            // At 60 wide the ten-letter word does not fit on one line and has to break inside. The
            // panel stands at the bottom, away from the overlapping pair.
            var narrow = root.Add(new Panel("Narrow") { Width = 60, Height = 80, HorizontalAlignment = Align.Start, VerticalAlignment = Align.End });
            narrow.Add(new Text("Broken", "Справочник"));
            var box = root.Add(new Panel("Box") { Width = 120, Height = 40, HorizontalAlignment = Align.End, VerticalAlignment = Align.Start });
            // Only 10 of the box's 120 units are left for the text; without wrapping it runs over
            // the edge instead of breaking.
            box.Add(new Text("Pushed out", "Out") { HorizontalAlignment = Align.Start, Left = 110, Wrap = false });
        });
        screen.Frames(2);

        var faults = LayoutCheck.Faults(screen.Desktop);
        // Contains lets further faults pass; only these three have to be found.
        Assert.Contains(faults, f => f.Contains("\"Overlapping words\"") && f.Contains("lies over \"Lying on top\""));
        Assert.Contains(faults, f => f.Contains("\"Справочник\"") && f.Contains("breaks inside a word"));
        Assert.Contains(faults, f => f.Contains("\"Out\"") && f.Contains("cut by a parent"));
    }

    /// <summary>
    /// Opens a scene ready to measure; the caller owns the screen and disposes it.
    /// </summary>
    TestScreen Open(string scene, int width, int height, float scale, string language)
    {
        var screen = TestScreen.Scene(graphics, scene, width, height, language);
        screen.Ui.Chosen = scale;
        screen.Frames(3);
        // Only the playing scene has a loading stage to get past.
        if (scene == MainScene.Name) screen.SkipLoading();
        // Stops a case whose window caps the scale: 1.5 at 960 x 600 would be drawn at 1, and the
        // test would measure another layout than the one it names.
        Assert.Equal(scale, screen.Ui.Scale);
        return screen;
    }
}
