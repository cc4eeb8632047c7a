/*
 * Checks the home panel of the Location tab in two states, at a living location with its services
 * on offer and away from one with the panel covered. LocationTab brings the scene to the open tab
 * in the wanted state, and each test then finds MyLocation in the engine and looks at its
 * elements. The home test also holds the bar's button and compares the hero's rubles before and
 * after.
 */
namespace Afterwar.Desktop.Tests.Settlement;

[Collection(GraphicsCollection.Name)]
public class LocationScreenRenderTests
{
    readonly GraphicsFixture graphics;

    public LocationScreenRenderTests(GraphicsFixture graphics) => this.graphics = graphics;

    /// <summary>
    /// Returns a running screen with the tab open; the caller owns it and disposes it with using.
    /// The living flag is set after loading, because it belongs to the hero's current location, and
    /// before ShowTab, so the tab opens in that state.
    /// </summary>
    static TestScreen LocationTab(GraphicsFixture graphics, string language, bool living)
    {
        var screen = TestScreen.Of(graphics, engine =>
        {
            engine.Services.Preferences.SetString(GameLanguage.Preference, language);
            engine.LoadSceneNow(MainScene.Name);
        });
        screen.SkipLoading();
        Hero.data.currentLocation.livingLocation = living;
        MainScreen.ShowTab("Location");
        screen.Frames(2);
        return screen;
    }

    /// <summary>
    /// Depth-first search that tests the element itself before its children, so the first match in
    /// child order wins. Returns null when nothing in the subtree has the name.
    /// </summary>
    static Element Named(Element element, string name)
    {
        if (element.name == name) return element;
        for (int i = 0; i < element.ChildCount; i++)
            if (Named((Element)element.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Needs a visible widget with a width and height above zero, since an active element may still
    /// take up no room on screen.
    /// </summary>
    static bool Drawn(TestScreen screen, Element element)
    {
        var widget = screen.Renderer.WidgetOf(element);
        return widget is { Visible: true } && widget.ActualBounds.Width > 0 && widget.ActualBounds.Height > 0;
    }

    /// <summary>At home the four services show with their prices; the bar's button held to the end buys a meal once.</summary>
    [Theory]
    [InlineData("RUS", "Сытый")]
    [InlineData("ENG", "Well-fed")]
    public void AtHomeTheServicesShowAndAHeldBarBuysAMeal(string language, string fedTitle)
    {
        using var screen = LocationTab(graphics, language, living: true);
        var home = screen.Engine.FindObjectOfType<MyLocation>();
        string picture = screen.Save("location-home-" + language.ToLowerInvariant());

        Assert.False(home.close.ActiveSelf, picture);
        Assert.Equal(OtherLocations.SleepingBag, home.item.nameEng);
        var drink = Named((Element)home.gameObject, "Drink button");
        Assert.True(Drawn(screen, drink), picture);

        // Read just before the purchase, so the later check does not depend on how much money the
        // hero starts with.
        int rubles = Hero.data.rubles;
        var (x, y) = screen.CentreOf(drink);
        screen.Offscreen.MoveMouse(x, y);
        screen.Frames();
        screen.Offscreen.PressMouse();
        // Holds the button for 90 frames so that its bar can run to the end; the exact price check
        // below then fails if the hold buys nothing or buys twice.
        screen.Frames(90);
        screen.Offscreen.ReleaseMouse();
        screen.Frames(2);
        screen.Save("location-bar-" + language.ToLowerInvariant());

        Assert.Equal(rubles - MyLocation.BarPrice, Hero.data.rubles);
        // Looks for the title among the popups and allows others beside it.
        Assert.Contains(fedTitle, MainScreen.instance.messager.gameObject.GetComponentsInChildren<Message>().Select(m => m.nameText.text));
    }

    /// <summary>
    /// The cover is checked twice: ActiveSelf shows that the panel was switched on, and Drawn that
    /// it really takes up room on screen.
    /// </summary>
    [Theory]
    [InlineData("RUS")]
    [InlineData("ENG")]
    public void AwayFromHomeTheSleepOutPanelCoversTheServices(string language)
    {
        using var screen = LocationTab(graphics, language, living: false);
        var home = screen.Engine.FindObjectOfType<MyLocation>();
        string picture = screen.Save("location-away-" + language.ToLowerInvariant());

        Assert.True(home.close.ActiveSelf, picture);
        Assert.True(Drawn(screen, home.close), picture);
    }
}
