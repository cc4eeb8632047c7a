/*
 * Follows the start screen from its first frame to the scene it leads to: language, backdrop,
 * links, wiping and the start button. The shared game has silent sounds, two link addresses and a
 * small chat table, and Open runs the first frame before it finds the screen, so tests of the
 * opening set preferences and device language beforehand. Two keys carry the language: "language"
 * holds RUS or ENG, "localization" the name of the chat's table. Spanish is therefore ENG in the
 * first and Spanish in the second. Tests that need other constructor arguments make their own
 * TestGame.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Flow;

public class StartScreenTests
{
    const string Site = "https://afterwar.example/";
    const string Feedback = "https://afterwar.example/feedback";

    /// <summary>
    /// One key is enough to tell which table is in use, because each language gives it a different
    /// word.
    /// </summary>
    static readonly Dictionary<string, Dictionary<string, string>> Table = new()
    {
        ["Communication.Send"] = new() { ["Russian"] = "Отправить", ["English"] = "Send", ["Spanish"] = "Enviar" },
    };

    readonly TestGame game;

    /// <summary>
    /// No frame is run here, which leaves each test room to prepare the stored and device languages
    /// before the screen appears.
    /// </summary>
    public StartScreenTests() => game = new TestGame(Resources(), scene: GameBoot.StartSceneName, localizationTexts: Table);

    /// <summary>The game's two pages, and every sound as a short silence so what is heard can be read back.</summary>
    static ResourceRegistry Resources()
    {
        var resources = new ResourceRegistry();
        // Each clip is named after its sound, and that name is what Heard gives back.
        foreach (var name in SoundLibrary.Sounds.Keys)
            resources.AddClip(SoundLibrary.SoundFolder + name, () => new AudioClip(name, 1000, new float[10]));
        // The addresses are filled in on a template, which is then registered under the path
        // GameLinks itself names.
        var links = GameObject.NewTemplate(GameLinks.ResourcePath).AddComponent<GameLinks>();
        links.addresses[GameLinks.Site] = new Uri(Site);
        links.addresses[GameLinks.Feedback] = new Uri(Feedback);
        resources.AddTemplate(GameLinks.ResourcePath, links.gameObject);
        return resources;
    }

    StartScreen Open()
    {
        game.Frame();
        return game.Engine.FindObjectOfType<StartScreen>();
    }

    /// <summary>
    /// Keeps the order of the voices; tests read the last entry as the newest sound.
    /// </summary>
    List<string> Heard => game.Audio.Voices.Select(v => v.Clip.name).ToList();

    /// <summary>
    /// A chosen button is one whose img is switched off. All such names are returned, so comparing
    /// with a single name also proves that the other buttons are covered.
    /// </summary>
    static string[] Uncovered(StartScreen screen) => screen.languageButtons.Where(b => !b.img.ActiveSelf).Select(b => b.gameObject.name).ToArray();

    [Fact]
    public void TheScreenPlaysItsSoundAndReportsItselfAsItAppears()
    {
        Open();
        Assert.Equal(new[] { "Loading" }, Heard);
        Assert.Contains("Start_button", game.Analytics.Events);
    }

    /// <summary>
    /// Spanish has a chat table but no texts of the game, so the game itself speaks English. An
    /// unknown name ends in English for both.
    /// </summary>
    [Theory]
    [InlineData("Russian", "RUS", "НАЧАТЬ", "Russian", "Отправить")]
    [InlineData("English", "ENG", "START", "English", "Send")]
    [InlineData("Spanish", "ENG", "START", "Spanish", "Enviar")]
    [InlineData("Klingon", "ENG", "START", "English", "Send")]
    public void ALanguageIsStoredAsTheGamesAndSetsTheChatsTable(string choice, string stored, string startLabel, string table, string send)
    {
        var screen = Open();
        // Called directly rather than through a button, so that an unknown name can be tried as
        // well.
        screen.ChangeLanguage(choice);

        Assert.Equal(stored, game.Preferences.GetString("language"));
        Assert.Equal(stored, Hero.data.language);
        Assert.Equal(startLabel, screen.startButton.Label.text);
        Assert.Equal(table, game.Services.Localization.Language);
        Assert.Equal(table, game.Preferences.GetString("localization"));
        Assert.Equal(send, L.Localize("Communication.Send"));
        Assert.Equal(choice == "Spanish", screen.spanishNote.ActiveSelf);
    }

    [Fact]
    public void PressingALanguageButtonUncoversItAloneRewritesTheTextsAndPlaysItsSound()
    {
        var screen = Open();
        Assert.StartsWith("Город", screen.tagline.PlainText);

        screen.spanishButton.Click();
        Assert.Equal(new[] { "Spanish" }, Uncovered(screen));
        Assert.Contains("Survivors", screen.tagline.PlainText);
        Assert.Equal("Message", Heard[^1]);

        // A second press shows that the button chosen before is covered again.
        screen.russianButton.Click();
        Assert.Equal(new[] { "Russian" }, Uncovered(screen));
        Assert.Equal("RUS", game.Preferences.GetString("language"));
        Assert.Equal("НАЧАТЬ", screen.startButton.Label.text);
    }

    /// <summary>
    /// A remembered table wins when its name is known; otherwise the system's language decides, and
    /// when that is unknown too, Russian. So null with German uncovers Russian, and so does Klingon
    /// with no usable system name.
    /// </summary>
    [Theory]
    [InlineData("Spanish", "Russian", "Spanish")]
    [InlineData("English", "Spanish", "English")]
    [InlineData(null, "Spanish", "Spanish")]
    [InlineData(null, "English", "English")]
    [InlineData(null, "German", "Russian")]
    [InlineData("Klingon", "", "Russian")]
    public void TheButtonOfTheTablesLanguageIsUncoveredElseTheSystemsLanguage(string remembered, string system, string uncovered)
    {
        // With a game language already stored this is not a first start, which has rules and a
        // test of its own.
        game.Preferences.SetString("language", "ENG");
        if (remembered != null) game.Preferences.SetString("localization", remembered);
        game.DeviceLanguage.Name = system;
        Assert.Equal(new[] { uncovered }, Uncovered(Open()));
    }

    /// <summary>
    /// An unknown system language such as German falls back to Russian here, whereas an unknown
    /// name given to ChangeLanguage falls back to English.
    /// </summary>
    [Theory]
    [InlineData("Spanish", "ENG", "START")]
    [InlineData("English", "ENG", "START")]
    [InlineData("Russian", "RUS", "НАЧАТЬ")]
    [InlineData("German", "RUS", "НАЧАТЬ")]
    public void AFirstStartSpeaksTheSystemsLanguageAndKeepsItAsTheChoice(string system, string language, string startLabel)
    {
        game.DeviceLanguage.Name = system;
        var screen = Open();
        Assert.Equal(language, game.Preferences.GetString("language"));
        Assert.Equal(startLabel, screen.startButton.Label.text);
        Assert.Single(Uncovered(screen));
    }

    /// <summary>
    /// The remembered table counts only if it fits the run's language. ENG keeps Spanish, because
    /// Spanish players get the English game, but turns Russian into English; RUS gives Russian
    /// whatever was remembered.
    /// </summary>
    [Theory]
    [InlineData("ENG", "Russian", "English")]
    [InlineData("ENG", "Spanish", "Spanish")]
    [InlineData("RUS", "English", "Russian")]
    [InlineData("RUS", "Spanish", "Russian")]
    public void TheButtonOfARunsOwnLanguageIsUncovered(string runLanguage, string remembered, string uncovered)
    {
        var run = new TestGame(scene: GameBoot.StartSceneName, language: runLanguage);
        run.Preferences.SetString("localization", remembered);
        run.Frame();
        var screen = run.Engine.FindObjectOfType<StartScreen>();
        Assert.Equal(new[] { uncovered }, screen.languageButtons.Where(b => !b.img.ActiveSelf).Select(b => b.gameObject.name).ToArray());
    }

    [Fact]
    public void AFirstStartInALanguageGivenForTheRunStoresNoChoice()
    {
        var run = new TestGame(scene: GameBoot.StartSceneName, language: "ENG");
        // Set against the run's language, so that START can only come from the constructor
        // argument.
        run.DeviceLanguage.Name = "Russian";
        run.Frame();
        Assert.Equal("START", run.Engine.FindObjectOfType<StartScreen>().startButton.Label.text);
        Assert.False(run.Preferences.HasKey("language"));
    }

    /// <summary>
    /// A stored value that is neither RUS nor ENG is read as RUS.
    /// </summary>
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
    public void TheSettingsTabsChoiceMovesTheStartScreensButtonWithIt()
    {
        var screen = Open();
        screen.spanishButton.Click();
        // Spanish already goes with ENG, so choosing English leaves that table in place. The
        // detour through Russian drops it, and the next choice of English therefore gives the
        // English table.
        GameLanguage.Choose(game.Preferences, GameLanguage.English);
        Assert.Equal("Spanish", game.Services.Localization.Language);
        GameLanguage.Choose(game.Preferences, GameLanguage.Russian);
        Assert.Equal("Russian", game.Services.Localization.Language);
        GameLanguage.Choose(game.Preferences, GameLanguage.English);
        Assert.Equal("English", game.Services.Localization.Language);
    }

    [Fact]
    public void TheLanguageChosenOnTheStartScreenIsTheLanguageOfThePlayingScene()
    {
        Open().englishButton.Click();

        var next = new TestGame();
        // Hero.data is static and was ENG a moment ago. Seeing RUS here shows that the new game
        // began afresh, so the ENG at the end can come only from the copied preference.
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
        // The run's language was used in the playing scene, yet the stored choice has not been
        // overwritten.
        Assert.Equal("RUS", run.Preferences.GetString("language"));

        run.Engine.LoadSceneNow(GameBoot.StartSceneName);
        run.Frame();
        // From here the player's own choice outranks the language given for the run, in later
        // scenes too.
        run.Engine.FindObjectOfType<StartScreen>().russianButton.Click();
        run.Engine.LoadSceneNow(MainScene.Name);
        Assert.Equal("RUS", Hero.data.language);
    }

    [Fact]
    public void PlainDuskShowsBehindTheMenuUntilTheCityIsDrawnOnAnotherThread()
    {
        var resources = new ResourceRegistry();
        // Holds the picture's factory back until Set, so that the undrawn state lasts as long as
        // the test needs it.
        using var finish = new ManualResetEventSlim();
        resources.AddPicture(StartBackdrop.Path, () =>
        {
            // Set is called later by the test's own thread, so if the factory ran on that thread,
            // this wait would never end.
            finish.Wait();
            return new Picture("city", 2, 2);
        });
        var drawing = new TestGame(resources, scene: GameBoot.StartSceneName);
        // Frames go on while the picture is still held back, which shows that the menu does not
        // wait for it.
        drawing.Frame();
        drawing.Frame();
        var backdrop = drawing.Engine.FindObjectOfType<StartScreen>().backdrop;
        Assert.Null(backdrop.sprite);
        Assert.Equal(Theme.StartDusk, backdrop.color);

        // Must come before CompleteLoads, as the factory cannot finish until it is released; the
        // frame after that puts the picture on screen.
        finish.Set();
        resources.CompleteLoads();
        drawing.Frame();
        Assert.Equal(StartBackdrop.Path, backdrop.sprite);
        Assert.Equal(Color.white, backdrop.color);
    }

    [Theory]
    [InlineData(true, MainScene.Name, "start_old_game")]
    [InlineData(false, HeroScene.Name, "creating_new_game")]
    public void StartOpensThePlayingSceneForASavedHeroAndTheCreationForANewPlayer(bool saved, string scene, string report)
    {
        var screen = Open();
        // Bare scenes take the two names, since only which one opens and what is reported matter
        // here.
        game.Engine.RegisterScene(MainScene.Name, _ => new GameObject("Playing"));
        game.Engine.RegisterScene(HeroScene.Name, _ => new GameObject("Creation"));
        // The presence of the save key alone separates a returning player from a new one in this
        // test.
        if (saved) game.Preferences.SetString(Hero.SaveGameKey, "{}");

        screen.startButton.Click();
        game.Frame();

        Assert.Equal(scene, game.Engine.ActiveScene);
        Assert.Equal(report, game.Analytics.Events[^1]);
    }

    [Fact]
    public void TheLinkButtonsOpenTheGamesOwnPages()
    {
        var screen = Open();
        screen.siteButton.Click();
        screen.feedbackButton.Click();
        Assert.Equal(new[] { new Uri(Site), new Uri(Feedback) }, game.Application.Opened);
    }

    /// <summary>
    /// Only a whole address equal to one of the two registered pages may open. The cases cover
    /// another host, another path on the same host, other schemes, a missing scheme, a page's
    /// address inside a longer text, and empty and null. Each must leave the list of opened pages
    /// empty without throwing.
    /// </summary>
    [Theory]
    [InlineData("https://evil.example/")]
    [InlineData("https://afterwar.example/other")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://afterwar.example/")]
    [InlineData("afterwar.example")]
    [InlineData("xdg-open https://afterwar.example/; rm -rf ~")]
    [InlineData("")]
    [InlineData(null)]
    public void AnAddressThatIsNoneOfTheGamesPagesIsRefused(string address)
    {
        Open().OpenUrl(address);
        Assert.Empty(game.Application.Opened);
    }

    [Fact]
    public void WipingAsksFirstNamingWhatIsLostAndCancellingKeepsEverything()
    {
        var screen = Open();
        game.Preferences.SetString(Hero.SaveGameKey, "{}");

        screen.deleteButton.Click();
        var popup = screen.messager.gameObject.GetComponentsInChildren<Message>().Single();
        // The last word lacks its ending, so that it matches in whatever grammatical case the
        // sentence uses it.
        foreach (var lost in new[] { "герой", "ящик", "сейф", "язык", "громкость", "обучени" })
            Assert.Contains(lost, popup.descText.PlainText);

        // The second button cancels; the first one confirms, as in the wipe test below.
        popup.buttons[1].Click();
        game.Frame();
        Assert.Empty(screen.messager.gameObject.GetComponentsInChildren<Message>());
        Assert.True(game.Preferences.HasKey(Hero.SaveGameKey));
    }

    [Fact]
    public void AfterAWipeTheNextStartCreatesAHeroAndThePlayingSceneAfterItStartsTheTutorial()
    {
        game.Preferences.SetString(Hero.SaveGameKey, "{}");
        game.Preferences.SetString(LoadInfo.TutorialKey, "Finish");
        game.Preferences.SetString(LoadInfo.EventPresentKey, "yes");
        game.Preferences.SetFloat("musicVolume", 0.3f);
        // Hero creation is cut down to a scene that moves straight on to the playing scene.
        game.Engine.RegisterScene(HeroScene.Name, engine => engine.LoadScene(MainScene.Name));
        var screen = Open();
        // Counted after the screen has opened, so that the difference below belongs to the wipe
        // alone: all keys go in exactly one save.
        int saves = game.Preferences.SaveCount;

        screen.deleteButton.Click();
        screen.messager.gameObject.GetComponentInChildren<Message>().buttons[0].Click();
        Assert.Empty(game.Preferences.Keys);
        Assert.Equal(saves + 1, game.Preferences.SaveCount);

        game.Frame();
        Assert.Equal(GameBoot.StartSceneName, game.Engine.ActiveScene);
        // The wipe opened the start scene again, so the screen is looked up anew rather than taken
        // from the variable above.
        game.Engine.FindObjectOfType<StartScreen>().startButton.Click();
        game.Frame();
        Assert.Equal("creating_new_game", game.Analytics.Events[^1]);
        // The frame before this one entered the creation scene, which asked for the playing scene;
        // that load needs this further frame.
        game.Frame();
        Assert.Equal(MainScene.Name, game.Engine.ActiveScene);

        // The extra tenth of a second carries the run past the end of the wait, when the tutorial
        // is decided.
        game.Run(LoadInfo.LoadSeconds + 0.1f);
        // The tutorial was stored as finished at the top, so its start here shows that the wipe
        // removed that mark.
        Assert.True(TutorManager.instance);
        Assert.True(TutorManager.instance.gameObject.ActiveSelf);
    }
}
