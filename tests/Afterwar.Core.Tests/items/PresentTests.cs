/*
 * Plays through the gift parcel on the main screen: its mark, the panel the mark opens, and the
 * two buttons that take the gift or put it off. The constructor registers the gift template before
 * the playing scene loads, and each test then sets the language, opens the panel and acts on the
 * Present component. Outcomes are read from the inventory cells, the stored preferences, the
 * popups, the sounds and the analytics events. Engine frames are run after actions and before
 * their results are checked.
 */
using Afterwar.Tests.HeroTests;

namespace Afterwar.Tests.Items;

/// <summary>The New Year parcel: taken once into the backpack, refused with a full one, never offered again.</summary>
public class PresentTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the scene and the gift are not
    /// shared between them.
    /// </summary>
    readonly PlayingScene scene;
    readonly Consumables gift;

    public PresentTests()
    {
        gift = ItemWorld.Template<Consumables>(Present.Gift, ItemQuality.Rare);
        gift.nameRus = "Праздничный набор «Райком»";
        // The template has to be registered before the scene loads, under the path built from its
        // type and name.
        scene = new PlayingScene(beforeLoad: game =>
            ((ResourceRegistry)game.Services.Resources).AddTemplate(ItemCatalogueLoader.PathOf(ItemType.Consumable, Present.Gift), gift));
        scene.Data.backpack = ItemWorld.Template<Backpack>("Backpack \"Tourist\"");
        scene.Data.backpack.slotsCount = 10;
    }

    /// <summary>
    /// Looked up again on every use, so after a scene reload it yields the component of the new
    /// main screen. Single throws if there is none or more than one.
    /// </summary>
    Present Present => MainScreen.instance.gameObject.GetComponentsInChildren<Present>().Single();
    IEnumerable<string> Carried => Hero.data.inventory.inventory.Where(cell => cell.item).Select(cell => cell.item.nameEng);

    void OpenPanel()
    {
        ((Button)Present.mailPresent).Click();
        scene.game.Frame();
    }

    [Theory]
    [InlineData("ENG", "A New Year parcel", "Take it")]
    [InlineData("RUS", "Посылка к Новому году", "Забрать")]
    public void ThePanelTellsTheStoryAndNamesTheGiftInItsQualityColour(string language, string title, string take)
    {
        scene.Data.language = language;
        Assert.True(Present.mailPresent.ActiveSelf);
        OpenPanel();

        Assert.Equal(title, Present.nameText.text);
        // The language was set after the scene had loaded, so the expected texts hold only if the
        // panel is written when it opens.
        string giftName = language == "RUS" ? gift.nameRus : gift.nameEng;
        Assert.EndsWith("\n\n <color=" + ItemStorage.SwitchQualityColorHex(gift) + ">[" + giftName + "]</color>", Present.messageText.text);
        Assert.Equal(take, Present.takeButton.Label.text);
        Assert.Contains(SoundNames.Hacked, scene.Sounds);
    }

    [Fact]
    public void TakingPutsTheGiftInTheBackpackOnceAndMarksItTakenForGood()
    {
        scene.Data.language = "ENG";
        OpenPanel();
        Present.TakePresent();
        scene.game.Frame();

        // Filtering by name ignores whatever else the hero carries, while comparing with a
        // one-element array still catches a second copy.
        Assert.Equal(new[] { Present.Gift }, Carried.Where(name => name == Present.Gift));
        Assert.Equal("yes", scene.game.Preferences.GetString(Present.TakenKey));
        Assert.Contains("Take_Present2", scene.game.Analytics.Events);
        Assert.False(Present.mailPresent.ActiveSelf);
        Assert.False(Present.message.ActiveSelf);
        Assert.Equal(new[] { "Successfully!" }, scene.PopupTitles);
        Assert.Contains(SoundNames.Win, scene.Sounds);
    }

    [Fact]
    public void AFullBackpackRefusesTheGiftAndKeepsThePanelAndTheMark()
    {
        scene.Data.language = "ENG";
        // Fills only the empty cells among the ten the backpack opens, leaving other items in
        // place. Cells beyond slotsCount stay empty, so the refusal also shows that they do not
        // count as room.
        foreach (var cell in Hero.data.inventory.inventory.Take(Hero.data.backpack.slotsCount).Where(cell => !cell.item))
            cell.Hold(ItemWorld.Template<Stuff>("Brick"));
        OpenPanel();
        Present.TakePresent();
        scene.game.Frame();

        Assert.DoesNotContain(Present.Gift, Carried);
        Assert.False(scene.game.Preferences.HasKey(Present.TakenKey));
        Assert.True(Present.message.ActiveSelf);
        Assert.True(Present.mailPresent.ActiveSelf);
        Assert.Equal(new[] { "Error!" }, scene.PopupTitles);
        Assert.Equal("My backpack doesn't have enough room for new items.", scene.Popups.Single().descText.text);
    }

    [Fact]
    public void TheDeathScreenShutsTheMarkWithTheTabs()
    {
        Assert.True(Present.mailPresent.ActiveSelf);
        // A loss this large kills the hero, which brings up the lose tab.
        Hero.data.HealthControl(-1000);
        scene.game.Frame();

        Assert.True(MainScreen.instance.loseTab.gameObject.ActiveSelf);
        Assert.False(Present.mailPresent.ActiveSelf);
    }

    [Fact]
    public void LaterPutsTheMarkAwayWithoutTakingAnything()
    {
        OpenPanel();
        Present.laterButton.Click();
        scene.game.Frame();

        Assert.False(Present.mailPresent.ActiveSelf);
        Assert.False(Present.message.ActiveSelf);
        Assert.DoesNotContain(Present.Gift, Carried);
        // No key is written, so putting the parcel off is not recorded as having taken it.
        Assert.False(scene.game.Preferences.HasKey(Present.TakenKey));
    }

    [Fact]
    public void OnceTakenTheMarkIsNotShownInTheNextPlayingScene()
    {
        // Sets the stored mark directly instead of taking the gift, so the hidden parcel can come
        // only from the preference being read on load.
        scene.game.Preferences.SetString(Present.TakenKey, "yes");
        scene.game.Engine.LoadSceneNow(MainScene.Name);
        scene.game.Frame();

        Assert.False(Present.mailPresent.ActiveSelf);
    }
}
