using Afterwar.Platform;

namespace Afterwar.Tests.Flow;

public class StartScreenTests
{
    readonly TestGame game;

    public StartScreenTests() => game = new TestGame(scene: GameBoot.StartSceneName);

    StartScreen Open()
    {
        game.Frame();
        return game.Engine.FindObjectOfType<StartScreen>();
    }

    [Fact]
    public void ChoosingALanguageStoresItAndRewritesTheTexts()
    {
        var screen = Open();
        Assert.StartsWith("Город", screen.tagline.PlainText);

        screen.englishButton.Click();
        Assert.Equal("ENG", Hero.data.language);
        Assert.Equal("ENG", game.Preferences.GetString("language"));
        Assert.Equal("START", screen.startButton.Label.text);
        Assert.Contains("Survivors", screen.tagline.PlainText);

        screen.russianButton.Click();
        Assert.Equal("RUS", game.Preferences.GetString("language"));
        Assert.Equal("НАЧАТЬ", screen.startButton.Label.text);
    }

    [Fact]
    public void PlainDuskShowsBehindTheMenuUntilTheCityIsDrawnOnAnotherThread()
    {
        var resources = new ResourceRegistry();
        using var finish = new ManualResetEventSlim();
        resources.AddPicture(StartBackdrop.Path, () =>
        {
            finish.Wait();
            return new Picture("city", 2, 2);
        });
        var drawing = new TestGame(resources, scene: GameBoot.StartSceneName);
        drawing.Frame();
        drawing.Frame();
        var backdrop = drawing.Engine.FindObjectOfType<StartScreen>().backdrop;
        Assert.Null(backdrop.sprite);
        Assert.Equal(Theme.StartDusk, backdrop.color);

        finish.Set();
        resources.CompleteLoads();
        drawing.Frame();
        Assert.Equal(StartBackdrop.Path, backdrop.sprite);
        Assert.Equal(Color.white, backdrop.color);
    }

    [Fact]
    public void StartOpensThePlayingScene()
    {
        var screen = Open();
        game.Engine.RegisterScene(MainScene.Name, _ => new GameObject("Playing"));
        screen.startButton.Click();
        game.Frame();
        Assert.Equal(MainScene.Name, game.Engine.ActiveScene);
    }
}
