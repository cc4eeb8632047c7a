/*
 * Plays the tutorial in the real playing scene and checks, after each act, which stage it has
 * reached and what the screen, hero data, preferences and analytics hold. Each test starts with
 * Open, which loads the scene and stores the current manager and journal in fields; the helpers
 * then find elements by name, click or hold them, and run frames so that the game can respond. The
 * helpers read the static MainScreen.instance and Hero.data, so they work only after Open. Stage
 * numbers are the backbone: one long test walks from 0 to the end, and the others check refusing,
 * skipping, leaving and single stages.
 */
using Afterwar.Tests.Exploration;

namespace Afterwar.Tests.Flow;

/// <summary>The tutorial played in the playing scene through the calls its controls make, as the window makes them.</summary>
public class TutorialTests
{
    readonly TestGame game = new(MapScene.Resources, language: "ENG", tutorial: true);
    /// <summary>
    /// Set anew by each Open. A test that lets the game reload the scene by itself still holds the
    /// old scene's objects here.
    /// </summary>
    TutorManager tutor;
    EventJournal journal;

    /// <summary>
    /// Runs the given change on the hero before the scene loads, so that the scene starts up with
    /// it already in place. A second call loads the scene again in the same game, with its
    /// preferences kept.
    /// </summary>
    void Open(Action<Hero.Data> before = null)
    {
        before?.Invoke(Hero.data);
        game.Engine.LoadSceneNow(MainScene.Name);
        game.SkipLoading();
        game.Frame();
        tutor = TutorManager.instance;
        journal = game.Engine.FindObjectOfType<EventJournal>();
    }

    /// <summary>
    /// Searches depth first and returns the first match, or null when there is none. It does not
    /// look at whether an element is active, so hidden ones are found too, which the checks of
    /// ActiveSelf rely on.
    /// </summary>
    static Element Find(GameObject under, string name)
    {
        if (under.name == name && under is Element found) return found;
        foreach (var child in under.Children)
            if (Find(child, name) is { } match) return match;
        return null;
    }

    /// <summary>
    /// Looks only under the messager, so a Single() on the result also checks that exactly one
    /// popup of that kind is open.
    /// </summary>
    static IReadOnlyList<T> Popups<T>() where T : class => MainScreen.instance.messager.gameObject.GetComponentsInChildren<T>();

    Button Named(string name) => (Button)Element(name);

    Element Element(string name) => Find((Element)MainScreen.instance.gameObject, name);

    void Tab(string tab)
    {
        MainScreen.instance.TabButton(tab).Click();
        game.Frame();
    }

    void Search() => Hold("Search");

    // A hold button held until its bar fills, then let go.
    void Hold(string name)
    {
        // Looked up once, so that the press and the release reach the same button even if the hold
        // changes the screen.
        var hold = Named(name);
        hold.RaisePressedChanged(true);
        game.Run(1.5f);
        hold.RaisePressedChanged(false);
        game.Frame();
    }

    /// <summary>
    /// Has no effect at stages 5, 10, 12 and 19, where popups refuse to close, so the tests call it
    /// at other stages.
    /// </summary>
    void CloseTitlelessPopups()
    {
        // The list is copied first because closing a popup can change the children being walked.
        foreach (var popup in Popups<Message>().ToList()) popup.CloseMessage();
        game.Frame();
    }

    /// <summary>
    /// Passes over empty slots and items that are only shown, and throws when nothing carried fits.
    /// </summary>
    InventorySlot Carried(Func<ItemMain, bool> which) =>
        Hero.data.inventory.inventory.First(slot => slot.item && !slot.item.shownOnly && which(slot.item));

    /// <summary>
    /// Opening the slot only brings up the item's popup; the item is used by the click on that
    /// popup's button, one frame later.
    /// </summary>
    void Use(Func<ItemMain, bool> which)
    {
        Carried(which).OpenThisSlot();
        game.Frame();
        Popups<ConsumablesMessage>().Single().useButton.Click();
        game.Frame();
    }

    [Fact]
    public void TheWholeTutorialPlayedThroughEndsFinishedWithItsGiftsInTheBackpack()
    {
        Open();
        Assert.True(tutor.tutorQuestion.ActiveSelf);
        Named("tutorYes").Click();
        Assert.Equal(0, tutor.CurrentStage);
        Assert.Equal(0, Hero.data.energy);
        Assert.Equal(Named("Search"), tutor.finger.Parent);
        CloseTitlelessPopups();

        // Stage 0 takes four finished searches to pass.
        for (int i = 0; i < 4; i++) Search();
        Assert.Equal(1, tutor.CurrentStage);
        Named("Attack").Click();
        Assert.Equal(2, tutor.CurrentStage);
        // A second attack does not move stage 2 on; only the defense below does.
        Named("Attack").Click();
        Assert.Equal(2, tutor.CurrentStage);
        CloseTitlelessPopups();
        Named("Defense").Click();
        Assert.Equal(3, tutor.CurrentStage);
        // The fight may take a varying number of blows, so the loop ends as soon as stage 3 is
        // left. The limit of 30 turns a fight that never ends into a failed check instead of a
        // hang.
        for (int i = 0; i < 30 && tutor.CurrentStage == 3; i++) Named("Attack").Click();
        Assert.Equal(4, tutor.CurrentStage);
        Assert.Equal((20, 20), (Hero.data.hungry, Hero.data.thirst));
        CloseTitlelessPopups();

        Tab("Inventory");
        Assert.Equal(5, tutor.CurrentStage);
        Assert.Equal(Carried(item => item.nameEng == "Raw rat meat").gameObject, tutor.finger.Parent);
        Use(item => item.nameEng == "Raw rat meat");
        Assert.Equal(6, tutor.CurrentStage);
        CloseTitlelessPopups();
        Named("tutorNext").Click();
        Assert.Equal(7, tutor.CurrentStage);
        Tab("JournalEvent");
        Assert.Equal(7, tutor.CurrentStage);
        // Opening the journal was not enough to leave stage 7; it takes a search there.
        Search();
        Assert.Equal(8, tutor.CurrentStage);
        Tab("Trader");
        Assert.Equal(9, tutor.CurrentStage);
        Tab("Trade");
        Assert.Equal(10, tutor.CurrentStage);
        var stall = game.Engine.FindObjectOfType<Trader>();
        // The finger must point at the first random cell of the stall. What is bought from it is
        // the drink used at stage 12.
        var water = stall.randomItemTraderSlot[0];
        Assert.Equal(tutor.finger.Parent, water.gameObject);
        // This only opens the trade popup; the purchase is made by its buy button below.
        water.BuyThisItem();
        game.Frame();
        Popups<TradeMessage>().Single().buyButton.Click();
        game.Frame();
        Assert.Equal(11, tutor.CurrentStage);
        Tab("Inventory");
        Assert.Equal(12, tutor.CurrentStage);
        Use(item => item is Consumables drink && drink.thirst > 0);
        Assert.Equal(13, tutor.CurrentStage);
        Tab("JournalEvent");
        Assert.Equal(14, tutor.CurrentStage);
        for (int i = 0; i < 3; i++) Search();
        Assert.Equal(15, tutor.CurrentStage);
        Tab("Location");
        Assert.Equal(16, tutor.CurrentStage);
        CloseTitlelessPopups();
        Named("tutorNext").Click();
        Assert.Equal(17, tutor.CurrentStage);
        Hold("Motel button");
        CloseTitlelessPopups();
        Assert.Equal(18, tutor.CurrentStage);
        Assert.False(tutor.nextButton.ActiveSelf);
        Named("Storage box button").Click();
        game.Frame();
        Assert.Equal(19, tutor.CurrentStage);
        var stores = game.Engine.FindObjectOfType<HomeStores>();
        // The box screen also has empty cells, hence the check of the item before its name.
        // Storing is confirmed in a popup, like buying.
        stores.saveBox.gameObject.GetComponentsInChildren<InventorySlotSaveBox>()
            .First(cell => cell.item && cell.item.nameEng == MainScene.TutorialGift).SaveThisItem();
        game.Frame();
        Popups<SaveBoxMessage>().Single().saveButton.Click();
        game.Frame();
        Assert.Equal(20, tutor.CurrentStage);
        // Read before the map is opened, because the step to stage 21 raises the level.
        int levelBefore = Hero.data.level;
        Tab("Map");
        Assert.Equal(21, tutor.CurrentStage);
        Assert.True(Hero.data.level > levelBefore);
        CloseTitlelessPopups();
        Tab("Radio");
        // The radio tab leaves stage 21 as it is; the perks tab is the one that passes it.
        Assert.Equal(21, tutor.CurrentStage);
        Tab("Perks");
        Assert.Equal(22, tutor.CurrentStage);
        Named("tutorNext").Click();
        Named("tutorNext").Click();
        Assert.Equal(24, tutor.CurrentStage);
        var skills = game.Engine.FindObjectOfType<Skills>();
        int endurance = Hero.data.endurance;
        skills.endurance.Click();
        // At stage 24 the skill button must do nothing. The same click at stage 26 is what leads
        // to 27.
        Assert.Equal(endurance, Hero.data.endurance);
        // Slots that are hidden at the moment are passed over, as a player could not open them.
        var perk = skills.gameObject.GetComponentsInChildren<PerksSlots>().First(slot => slot.gameObject.ActiveInHierarchy);
        perk.OpenThisSlot();
        game.Frame();
        LearnOpenPerk();
        Assert.Equal(25, tutor.CurrentStage);
        CloseTitlelessPopups();
        Named("tutorNext").Click();
        Assert.Equal(26, tutor.CurrentStage);
        Assert.Equal(skills.endurance, tutor.finger.Parent);
        skills.endurance.Click();
        Assert.Equal(27, tutor.CurrentStage);
        // This click ends the tutorial: the key is stored and the gifts are given, while the page
        // stays up with its final text until one more click closes it.
        Named("tutorNext").Click();

        Assert.Equal(TutorManager.Finish, game.Preferences.GetString(LoadInfo.TutorialKey));
        Assert.True(game.Preferences.HasKey(TutorManager.FinishTimeKey));
        Assert.False(tutor.isInTutorial);
        Assert.Contains(Hero.data.inventory.inventory, slot => slot.item && slot.item.nameEng == MainScene.TutorialAidkit);
        Assert.Contains(Hero.data.inventory.inventory, slot => slot.item && slot.item.nameEng == MainScene.TutorialBackpack);
        Assert.Equal(Texts.Get("tutorPageFinal"), tutor.pageText.text);
        Named("tutorNext").Click();
        Assert.False(tutor.page.ActiveSelf);
        Assert.Contains("tutorial_stage11_finish", game.Analytics.Events);
    }

    void LearnOpenPerk() => Popups<PerksMessage>().Single().useButton.Click();

    bool Carries(string nameEng) => Hero.data.inventory.inventory.Any(slot => slot.item && !slot.item.shownOnly && slot.item.nameEng == nameEng);

    [Fact]
    public void NoAtTheQuestionSkipsItForGoodWithNoGifts()
    {
        Open();
        Named("tutorNo").Click();
        Assert.Equal(TutorManager.Finish, game.Preferences.GetString(LoadInfo.TutorialKey));
        Assert.False(tutor.isInTutorial);
        Assert.False(tutor.tutorQuestion.ActiveSelf);
        Assert.False(tutor.page.ActiveSelf);
        Assert.False(Carries(MainScene.TutorialBackpack));
        Assert.Contains("tutorial_skip", game.Analytics.Events);

        // The stored key alone must keep the question away on the next load. The elements are
        // looked up by name, so the check does not need a tutorial manager to exist.
        Open();
        Assert.False(Element("tutorQuestion").ActiveSelf);
        Assert.False(Element("tutorPage").ActiveSelf);
    }

    [Fact]
    public void SkippingInTheMiddleFinishesItGivesTheGiftsAndOpensThePlayingSceneAnew()
    {
        Open();
        Named("tutorYes").Click();
        Search();
        Named("tutorSkip").Click();
        // The key and the event are there at once, while the new scene needs the frame and the
        // loading below.
        Assert.Equal(TutorManager.Finish, game.Preferences.GetString(LoadInfo.TutorialKey));
        Assert.Contains("tutorial_skip_inTutorial", game.Analytics.Events);
        game.Frame();
        game.SkipLoading();

        // The field still holds the journal of the first scene, so a different object shows that
        // the scene was really loaded again.
        Assert.NotSame(journal, game.Engine.FindObjectOfType<EventJournal>());
        Assert.False(TutorManager.instance && TutorManager.instance.isInTutorial);
        Assert.True(Carries(MainScene.TutorialAidkit));
        Assert.True(Carries(MainScene.TutorialBackpack));
    }

    [Fact]
    public void LeavingThePlayingSceneInTheMiddleAsksAgainFromTheStart()
    {
        Open();
        Named("tutorYes").Click();
        CloseTitlelessPopups();
        for (int i = 0; i < 4; i++) Search();
        Assert.Equal(1, tutor.CurrentStage);

        // Stage 1 is not remembered: without the stored key the next load starts again from the
        // question at stage 0.
        Open();
        Assert.True(tutor.isInTutorial);
        Assert.True(tutor.tutorQuestion.ActiveSelf);
        Assert.Equal(0, tutor.CurrentStage);
        Assert.False(game.Preferences.HasKey(LoadInfo.TutorialKey));
    }

    /// <summary>
    /// Level 5 is the last that is asked and 6 the first that is not; a stored key outweighs even
    /// level 1.
    /// </summary>
    [Theory]
    [InlineData(5, false, true)]
    [InlineData(6, false, false)]
    [InlineData(1, true, false)]
    public void TheQuestionComesOnlyToAHeroAtMostLevelFiveWithoutTheKey(int level, bool keyStored, bool asked)
    {
        if (keyStored) game.Preferences.SetString(LoadInfo.TutorialKey, TutorManager.Finish);
        Open(hero => hero.level = level);
        // The manager may be missing when the tutorial does not run, which counts as not asked.
        Assert.Equal(asked, tutor && tutor.isInTutorial);
        Assert.Equal(asked, Element("tutorQuestion").ActiveSelf);
    }

    [Fact]
    public void ANightAtHomeInTheTutorialLeadsToTheStorageBoxWhateverTheStage()
    {
        Open();
        Named("tutorYes").Click();
        Hero.data.hungry = Hero.data.thirst = 100;
        Tab("Location");
        Hold("Motel button");
        // The night jumps straight from stage 0 to 18, past all the steps between.
        Assert.Equal(18, tutor.CurrentStage);
        Assert.Equal(Named("Storage box button"), tutor.finger.Parent);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(10, false)]
    [InlineData(12, false)]
    [InlineData(19, false)]
    [InlineData(6, true)]
    public void PopupsStayOpenWhileTheStagesThatNeedThemRun(int stage, bool closes)
    {
        Open();
        Named("tutorYes").Click();
        CloseTitlelessPopups();
        // The stage is set directly instead of being played up to. Stage 6 is the counter-case,
        // where the same popup does close.
        tutor.CurrentStage = stage;
        var popup = MainScreen.instance.messager.SendStandartMessage("", "");
        popup.CloseMessage();
        game.Frame();
        Assert.Equal(closes, popup.gameObject.IsDestroyed);
    }
}
