/*
 * Walks from the start screen through hero creation to the main scene by clicking the real
 * buttons, then raises two popups there. Frames are run after each click before the active scene
 * is read, and loading is skipped before the popups are sent.
 */
namespace Afterwar.Desktop.Tests.Flow;

[Collection(GraphicsCollection.Name)]
public class MainSceneRenderTests
{
    readonly GraphicsFixture graphics;

    public MainSceneRenderTests(GraphicsFixture graphics) => this.graphics = graphics;

    [Fact]
    public void TheStartButtonLeadsThroughTheCreationScreenToThePlayingScreenWhereTwoPopupsPileUpTheNewerOnTop()
    {
        using var screen = TestScreen.Scene(graphics);
        screen.Frames(2);
        screen.Click(screen.Engine.FindObjectOfType<StartScreen>().startButton);
        screen.Frames(2);
        Assert.Equal(HeroScene.Name, screen.Engine.ActiveScene);
        screen.Click(screen.Engine.FindObjectOfType<CreationScreen>().confirmButton);
        screen.Frames(2);
        Assert.Equal(MainScene.Name, screen.Engine.ActiveScene);
        screen.SkipLoading();

        MainScreen.instance.messager.SendStandartMessage("New location",
            "I found out the coordinates of the location: <color=lime>Bus stop</color>. Already marked on the map.");
        // With no energy left, taking 10 more raises the exhaustion popup, the second and
        // therefore newer of the two.
        Hero.data.energy = 0;
        Hero.data.EnergyControl(-10);
        screen.Frames(3);
        var path = screen.SaveToCheck("main-scene-two-popups");

        var windows = screen.Renderer.OrderedWindows.Where(w => w.Shown).ToList();
        Assert.Equal(2, windows.Count);
        Assert.All(windows, w => Assert.True(w.Shown));
        // The last window in the order must be the exhaustion popup, which was raised after the
        // location message.
        Assert.Equal("Истощение", windows[^1].Popup.GetComponent<Message>().nameText.text);
        Assert.True(screen.Pixels().Distinct().Count() > 100, "the picture is nearly one colour");
        Assert.True(new FileInfo(path).Length > 0);
    }
}
