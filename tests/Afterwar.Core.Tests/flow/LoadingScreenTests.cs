/*
 * Checks what the loading screen shows, how long it holds the player and what is decided when it
 * goes away: journal, tutorial, chat, event notice or the board of a dead hero. Open stores the
 * language, loads the main scene, runs one frame and returns its LoadInfo, so preferences and
 * Hero.data are set before that call. After it, a test lets game time run or leaves early by Skip
 * or a click. Some tests put another TestGame in the field first, and whatever they prepare must
 * follow that replacement.
 */
using Afterwar.Platform;
using Afterwar.Tests.Exploration;

namespace Afterwar.Tests.Flow;

/// <summary>The playing scene opened as a run opens it, stopped at its loading screen until the test says.</summary>
public class LoadingScreenTests
{
    /// <summary>
    /// Not read-only, because tests that need other resources or no tutorial replace it before
    /// calling Open.
    /// </summary>
    TestGame game = new(MapScene.Resources, tutorial: true);

    LoadInfo Open(string language = "RUS")
    {
        // Written before the scene is loaded, so that its texts are built in the wanted language.
        game.Preferences.SetString(GameLanguage.Preference, language);
        game.Engine.LoadSceneNow(MainScene.Name);
        game.Frame();
        return game.Engine.FindObjectOfType<LoadInfo>();
    }

    /// <summary>
    /// Reads the element's own flag only: a child of a hidden panel still counts as shown. Tests
    /// that care about the parents ask ActiveInHierarchy instead.
    /// </summary>
    static bool Shown(GameObject element) => element.ActiveSelf;

    [Theory]
    [InlineData("RUS", "Гаражный кооператив «Мотор»")]
    [InlineData("ENG", "Garage cooperative \"Motor\"")]
    public void TheScreenNamesThePlaceShowsItsPictureAndAnAdviceOfTheLanguage(string language, string place)
    {
        game = new TestGame(MapScene.Resources);
        Hero.data.currentLocationNum = 1;
        var load = Open(language);
        // The picture is drawn in the background and shows at the frame after it is done.
        game.Engine.Services.Resources.CompleteLoads();
        game.Frame();

        Assert.Equal(place, load.nameLoc.text);
        Assert.Equal(WorldPictures.PlacePath("garages"), load.locImage.sprite);
        Assert.True(load.locImage.ActiveSelf);
        // The advice is drawn by chance, so only its membership in the list of the right language
        // can be checked here.
        Assert.Contains(load.s, Texts.Variants("loadingAdvice", russian: language == "RUS"));
        Assert.Equal(load.s, load.adviceText.text);
        Assert.True(Shown(load.loadingPanel));
        Assert.False(Shown(load.JornalPanel));
        Assert.False(Shown(load.downInfoPanel));
    }

    [Fact]
    public void TheAdviceIsDrawnUniformlyFromTheList()
    {
        // No catalogue: the stall's offers would draw rolls of their own as the scene is built.
        game = new TestGame();
        // The advice takes this scripted roll, so a 7 must give the entry at index 7.
        game.Rolls(7);
        var load = Open();
        Assert.Equal(Texts.Variants("loadingAdvice", russian: true)[7], load.s);
        Assert.True(Texts.Variants("loadingAdvice", russian: true).Count >= 30);
        Assert.True(Texts.Variants("loadingAdvice", russian: false).Count >= 30);
    }

    [Fact]
    public void TheBarFollowsSevenSecondsOfGameTimeThenTheJournalOpens()
    {
        var load = Open();
        Assert.True(Shown(load.lockBord));
        Assert.DoesNotContain(load.tabButtons, b => b.ActiveSelf);

        // Half of the seven seconds should fill half of the bar. The tolerance of 0.01 is 0.07
        // seconds, which leaves room for time moving in whole frames.
        game.Run(3.5f);
        Assert.InRange(load.progress.fillAmount, 0.49f, 0.51f);
        Assert.False(Shown(load.JornalPanel));

        game.Run(3.5f);
        Assert.False(Shown(load.loadingPanel));
        Assert.False(Shown(load.lockBord));
        Assert.True(Shown(load.JornalPanel));
        Assert.True(Shown(load.downInfoPanel));
        Assert.True(load.tabButtons.All(b => b.ActiveSelf));
        Assert.False(Shown(load.mapPanel));
        Assert.False(Shown(load.tradPanel));
    }

    [Fact]
    public void AClickOrSpaceGoesInOnceTheSceneIsReadyAndEveryDecisionStillRuns()
    {
        // Loaded without Open so that no frame has passed yet: a Skip at this moment must do
        // nothing, and the skip button appears only after the first frame.
        game.Engine.LoadSceneNow(MainScene.Name);
        var load = game.Engine.FindObjectOfType<LoadInfo>();
        load.Skip();
        Assert.False(Shown(load.skipButton));
        game.Frame();
        Assert.True(Shown(load.loadingPanel));
        Assert.True(Shown(load.skipButton));
        Assert.Equal("Space", load.skipButton.Hotkey);

        load.skipButton.Click();
        Assert.False(Shown(load.loadingPanel));
        Assert.True(Shown(load.JornalPanel));
        Assert.True(Shown(load.tutorial));
        Assert.True(Shown(load.eventMessage));

        // Hidden by hand as a trap: if the timer still ran out after the click and took the
        // decisions a second time, the notice would come back during the wait below.
        load.eventMessage.SetActive(false);
        game.Run(LoadInfo.LoadSeconds);
        Assert.False(Shown(load.eventMessage));
    }

    [Fact]
    public void AClickAnywhereOnTheScreenGoesIn()
    {
        // The release is raised on the panel itself rather than on the skip button, after the
        // frame in Open has made the scene ready.
        var load = Open();
        ((Element)load.loadingPanel).RaisePointerUp();
        Assert.True(Shown(load.JornalPanel));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheKillerOfABattleLeftByAQuitIsForgottenUnlessTheHeroDiedInIt(bool diedInIt, bool kept)
    {
        // The killer's name is stored in both cases; only the death mark beside it decides whether
        // it survives the opening.
        game.Preferences.SetString(Hero.Data.KillerKey, "Raider");
        if (diedInIt) game.Preferences.SetString(LoseTab.DieKey, "yes");
        Open();
        Assert.Equal(kept, game.Preferences.HasKey(Hero.Data.KillerKey));
    }

    [Fact]
    public void AnUnsettledDeathTakesOverTheLoadingScreenAndNothingElseIsDecided()
    {
        game.Preferences.SetString(LoseTab.DieKey, "yes");
        // At this difficulty the chat would normally show after the wait, so its absence below
        // proves that the death stopped that decision too.
        Hero.data.difficulty = 2;
        var load = Open();

        Assert.False(Shown(load.loadingPanel));
        Assert.False(Shown(load.downInfoPanel));
        Assert.True(Shown(load.DieBord));
        // Tries both ways out of the loading screen, the skip and the end of the wait; neither may
        // replace the board.
        load.Skip();
        game.Run(LoadInfo.LoadSeconds + 1f);

        Assert.True(Shown(load.DieBord));
        Assert.False(Shown(load.JornalPanel));
        Assert.False(Shown(load.tutorial));
        Assert.False(Shown(load.chatButton));
        Assert.False(Shown(load.eventMessage));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void TheChatShowsAfterTheWaitOnlyAboveDifficultyOne(int difficulty, bool chat)
    {
        Hero.data.difficulty = difficulty;
        var load = Open();
        // Hidden at first whatever the difficulty, since the choice is made only when the wait is
        // over.
        Assert.False(Shown(load.chatButton));
        game.Run(LoadInfo.LoadSeconds);
        Assert.Equal(chat, Shown(load.chatButton));
        Assert.Equal(chat, Shown(load.chatBlock));
    }

    [Fact]
    public void TheChatButtonOpensTheChatWindowOverTheJournalAndItsCloseButtonClosesIt()
    {
        Hero.data.difficulty = 2;
        var load = Open();
        game.Run(LoadInfo.LoadSeconds);
        var window = ChatManager.instance.chatWindow;
        ((Button)load.chatButton).Click();
        game.Frame();
        Assert.True(window.Shown);
        // ActiveInHierarchy is asked because the block can vanish through a hidden parent while
        // its own flag stays on.
        Assert.False(load.chatBlock.ActiveInHierarchy);
        Assert.Null(game.Engine.FindObjectOfType<EventJournal>());

        window.closeButton.Click();
        game.Frame();

        Assert.False(window.Shown);
        Assert.True(load.chatBlock.ActiveInHierarchy);
    }

    [Fact]
    public void TheChatsCornerStepsAsideWhileABattleHasTheJournal()
    {
        game = new TestGame(MapScene.Resources);
        Hero.data.difficulty = 2;
        var load = Open();
        game.Run(LoadInfo.LoadSeconds);
        var journal = game.Engine.FindObjectOfType<EventJournal>();
        // The parent is watched, as the button's own flag would not tell that the corner around it
        // is hidden.
        var corner = load.chatButton.Parent;
        Assert.True(corner.ActiveInHierarchy);

        // Takes the first enemy of the current location, so that list must not be empty.
        journal.StartBattle(Hero.data.currentLocation.enemyList[0]);
        game.Frame();
        Assert.False(corner.ActiveInHierarchy);

        journal.Escape();
        game.Frame();
        // Does not assume how the escape ends: the corner must be visible exactly when the
        // standard interface is.
        Assert.Equal(journal.standartInterface.ActiveSelf, corner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("yes", false)]
    public void TheEventNoticeShowsUntilThePresentIsTaken(string taken, bool shown)
    {
        // Null leaves the key absent, which is the state of a player who has not taken the
        // present.
        if (taken != null) game.Preferences.SetString(LoadInfo.EventPresentKey, taken);
        var load = Open();
        game.Run(LoadInfo.LoadSeconds);
        Assert.Equal(shown, Shown(load.eventMessage));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("Finish", false)]
    public void TheTutorialStartsWhileItWasNeitherFinishedNorSkipped(string tutorial, bool starts)
    {
        if (tutorial != null) game.Preferences.SetString(LoadInfo.TutorialKey, tutorial);
        var load = Open();
        // The instance converts to bool, false meaning that no tutorial lives; none may exist
        // before the wait is over.
        Assert.False(TutorManager.instance);
        game.Run(LoadInfo.LoadSeconds);
        Assert.Equal(starts, Shown(load.tutorial));
        Assert.Equal(starts, (bool)TutorManager.instance);
    }

    [Fact]
    public void EveryOpeningOfThePlayingSceneShowsTheLoadingScreenAgain()
    {
        Open();
        game.Run(LoadInfo.LoadSeconds);
        // Unlike LoadSceneNow, this load takes effect in the frame that follows, and the LoadInfo
        // is then looked up again instead of reusing the earlier one.
        game.Engine.LoadScene(MainScene.Name);
        game.Frame();
        var again = game.Engine.FindObjectOfType<LoadInfo>();
        Assert.True(Shown(again.loadingPanel));
        Assert.False(Shown(again.JornalPanel));
    }
}
