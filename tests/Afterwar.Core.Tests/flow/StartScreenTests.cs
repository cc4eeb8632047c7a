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

    [Theory]
    [InlineData("ENG", "ENG", "START")]
    [InlineData("RUS", "RUS", "НАЧАТЬ")]
    [InlineData("DEU", "RUS", "НАЧАТЬ")]
    public void TheStartScreenOpensInTheStoredLanguage(string stored, string shown, string startLabel)
    {
        game.Preferences.SetString("language", stored);
        var screen = Open();
        Assert.Equal(shown, Hero.data.language);
        Assert.Equal(startLabel, screen.startButton.Label.text);
    }

    [Fact]
    public void TheLanguageChosenOnTheStartScreenIsTheLanguageOfThePlayingScene()
    {
        var screen = Open();
        screen.englishButton.Click();

        var next = new TestGame();
        Assert.Equal("RUS", Hero.data.language);
        next.Preferences.SetString("language", game.Preferences.GetString("language"));
        next.Engine.LoadSceneNow(MainScene.Name);
        Assert.Equal("ENG", Hero.data.language);
        Assert.Equal("Journal", MainScreen.instance.TabButton("JournalEvent").Label.text);
    }

    [Fact]
    public void ALanguageGivenForTheRunHoldsForItWithoutBeingStoredUntilThePlayerChooses()
    {
        var run = new TestGame(scene: GameBoot.StartSceneName, language: "ENG");
        run.Preferences.SetString("language", "RUS");
        run.Frame();
        var screen = run.Engine.FindObjectOfType<StartScreen>();
        Assert.Equal("START", screen.startButton.Label.text);
        run.Engine.LoadSceneNow(MainScene.Name);
        Assert.Equal("ENG", Hero.data.language);
        Assert.Equal("RUS", run.Preferences.GetString("language"));

        run.Engine.LoadSceneNow(GameBoot.StartSceneName);
        run.Frame();
        run.Engine.FindObjectOfType<StartScreen>().russianButton.Click();
        run.Engine.LoadSceneNow(MainScene.Name);
        Assert.Equal("RUS", Hero.data.language);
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

    [Theory]
    [InlineData(true, MainScene.Name)]
    [InlineData(false, HeroScene.Name)]
    public void StartOpensThePlayingSceneForASavedHeroAndTheCreationSceneForANewPlayer(bool saved, string opened)
    {
        if (saved) game.Preferences.SetString(Hero.SaveGameKey, "{}");
        var screen = Open();
        game.Engine.RegisterScene(MainScene.Name, _ => new GameObject("Playing"));
        game.Engine.RegisterScene(HeroScene.Name, _ => new GameObject("Creation"));
        screen.startButton.Click();
        game.Frame();
        Assert.Equal(opened, game.Engine.ActiveScene);
    }

    [Theory]
    [InlineData(StoreProblem.None, null)]
    [InlineData(StoreProblem.MovedAside, "The save could not be read. It was not deleted: it is kept in the save folder as preferences.db.unreadable-20250101-000000-000, and the game starts afresh.")]
    [InlineData(StoreProblem.DiskFull, "Nothing will be saved this time: the disk is full. The save file is left untouched.")]
    [InlineData(StoreProblem.ReadOnly, "Nothing will be saved this time: the disk or the folder is read-only. The save file is left untouched.")]
    [InlineData(StoreProblem.NoPermission, "Nothing will be saved this time: there is no permission to write to the save folder. The save file is left untouched.")]
    [InlineData(StoreProblem.InUse, "Nothing will be saved this time: another copy of the game has the file open. The save file is left untouched.")]
    [InlineData(StoreProblem.CannotOpen, "Nothing will be saved this time: the file cannot be opened (the log says why). The save file is left untouched.")]
    public void TheStartScreenTellsWhatBecameOfTheSave(StoreProblem problem, string notice)
    {
        game.Preferences.Problem = problem;
        game.Preferences.MovedAsideAs = problem == StoreProblem.MovedAside ? "preferences.db.unreadable-20250101-000000-000" : null;
        game.Preferences.SetString(GameLanguage.Preference, GameLanguage.English);

        var screen = Open();

        Assert.Equal(notice != null, screen.storeNotice.ActiveSelf);
        Assert.Equal(notice ?? "", screen.storeNotice.PlainText);
        screen.russianButton.Click();
        Assert.Equal(notice != null, screen.storeNotice.PlainText.Length > 0);
        if (problem == StoreProblem.MovedAside) Assert.Contains("preferences.db.unreadable-20250101-000000-000", screen.storeNotice.PlainText);
    }
}
