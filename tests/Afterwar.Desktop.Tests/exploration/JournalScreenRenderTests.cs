using Microsoft.Xna.Framework.Input;

namespace Afterwar.Desktop.Tests.Exploration;

[Collection(GraphicsCollection.Name)]
public class JournalScreenRenderTests
{
    readonly GraphicsFixture graphics;

    public JournalScreenRenderTests(GraphicsFixture graphics) => this.graphics = graphics;

    /// <summary>The playing scene of the content in the player's language, at a place made by hand where medicines are always found.</summary>
    static (TestScreen, EventJournal) Journal(GraphicsFixture graphics, string language)
    {
        var screen = TestScreen.Of(graphics, engine =>
        {
            engine.Services.Preferences.SetString(GameLanguage.Preference, language);
            engine.LoadSceneNow(MainScene.Name);
        });
        var place = new GameObject("Place").AddComponent<Location>();
        place.medicinesDropChance = 100;
        Hero.data.currentLocation = place;
        screen.SkipLoading();
        return (screen, screen.Engine.FindObjectOfType<EventJournal>());
    }

    static Enemy Raider()
    {
        var raider = GameObject.NewTemplate("Raider").AddComponent<Enemy>();
        (raider.nameRus, raider.nameEng, raider.quality) = ("Мародёр с обрезом", "Marauder with a sawn-off", "legend");
        (raider.health, raider.maxHealth, raider.minDamage, raider.maxDamage) = (160, 160, 16, 23);
        raider.picture = WorldPictures.EnemyPath("raider", raider.quality);
        return raider;
    }

    static bool Drawn(TestScreen screen, Element element)
    {
        var widget = screen.Renderer.WidgetOf(element);
        return widget is { Visible: true } && widget.ActualBounds.Width > 0 && widget.ActualBounds.Height > 0;
    }

    /// <summary>
    /// One evening in the journal's tab: Space held searches and the find shows beside the newest line; a sighted
    /// enemy is aimed at with 3 and shot with Space, and the battle panel fights on with 1. A picture of each stage is
    /// saved.
    /// </summary>
    [Theory]
    [InlineData("RUS")]
    [InlineData("ENG")]
    public void TheJournalTabSearchesAimsAndFightsByItsKeys(string language)
    {
        var (screen, journal) = Journal(graphics, language);
        using var _ = screen;
        string lang = language.ToLowerInvariant();

        Press(screen, Keys.Space, holdFor: 12);
        string search = screen.Save("journal-search-" + lang);

        Assert.StartsWith("<color=yellow>[09:", journal.eventText[0].text);
        Assert.Contains("<color=#7a9c65>\n - [", journal.eventText[0].text);
        Assert.True(Drawn(screen, journal.GettedItemIcon), search);
        Assert.True(Drawn(screen, journal.standartInterface));
        Assert.Equal(0f, ((Slider)journal.standartInterface.GetChild(1)).value);
        Assert.True(screen.Pixels().Select(p => p.PackedValue).Distinct().Count() > 200, search);

        Hero.data.weapon.sniperMode = "yes";
        journal.EnemyDetected(Raider());
        screen.Frames(2);
        Assert.True(Drawn(screen, journal.detectedInterface));
        Press(screen, Keys.D3, holdFor: 3);
        string aiming = screen.Save("journal-aim-" + lang);

        Assert.True(Drawn(screen, journal.sliderCrit), aiming);
        Assert.True(Drawn(screen, journal.specialAttack.slider));
        Assert.True(Drawn(screen, journal.blockInBattle1));

        Press(screen, Keys.Space, holdFor: 1);
        string battle = screen.Save("journal-battle-" + lang);

        Assert.False(journal.sliderCrit.ActiveSelf);
        Assert.True(Drawn(screen, journal.battleInterface), battle);
        Assert.True(Drawn(screen, journal.enemyName));
        Assert.True(Drawn(screen, journal.enemySlider));
        Assert.False(Drawn(screen, journal.standartInterface));
        string shot = journal.eventText[0].text;

        Press(screen, Keys.D1, holdFor: 1);

        Assert.NotEqual(shot, journal.eventText[0].text);
        Assert.Equal(shot, journal.eventText[1].text);
    }

    /// <summary>
    /// Space held while a popup waits for a choice (an item's menu, a package) searches nothing behind it; under a
    /// plain note it searches as ever.
    /// </summary>
    [Theory]
    [InlineData("item menu", false)]
    [InlineData("package", false)]
    [InlineData("plain note", true)]
    public void SpaceSearchesNothingBehindAPopupThatWaitsForAChoice(string popup, bool searches)
    {
        var (screen, journal) = Journal(graphics, "ENG");
        using var _ = screen;
        var popups = Hero.data.messager;
        var bandage = screen.Engine.Services.Resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(ItemType.Consumable, "Bandage"));
        if (popup == "item menu")
        {
            Hero.data.inventory.AddItem(bandage);
            Hero.data.inventory.inventory[0].item.FillMainMessage();
        }
        else if (popup == "package") popups.ShowPackageMessage("Friend", bandage.nameEng);
        else Messager.Say(popups, "thirstTitle", "thirstText");
        screen.Frames(2);
        string newest = journal.eventText[0].text;

        Press(screen, Keys.Space, holdFor: 12);

        Assert.Equal(searches, newest != journal.eventText[0].text);
    }

    /// <summary>A key held for some frames of a tenth of a second, then let go.</summary>
    static void Press(TestScreen screen, Keys key, int holdFor)
    {
        screen.Offscreen.PressKey(key);
        screen.Offscreen.Frames(holdFor, 0.1f);
        screen.Offscreen.ReleaseKey(key);
        screen.Frames(2);
    }
}
