using Afterwar.Platform;

namespace Afterwar.Tests.Flow;

public class StartScreenTests
{
    readonly TestGame game;

    public StartScreenTests()
    {
        Hero.data = new Hero.Data();
        game = new TestGame();
    }

    StartScreen Open()
    {
        game.Engine.RegisterScene(GameBoot.StartSceneName, StartScreen.Build);
        game.Engine.LoadSceneNow(GameBoot.StartSceneName);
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
    public void StartOpensThePlayingSceneOnlyWhenTheGameHasOne()
    {
        var screen = Open();
        screen.startButton.Click();
        game.Frame();
        Assert.Equal(GameBoot.StartSceneName, game.Engine.ActiveScene);

        game.Engine.RegisterScene(MainScene.Name, _ => new GameObject("Playing"));
        screen.startButton.Click();
        game.Frame();
        Assert.Equal(MainScene.Name, game.Engine.ActiveScene);
    }
}
