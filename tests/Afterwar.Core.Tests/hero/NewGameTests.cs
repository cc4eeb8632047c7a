/*
 * Checks what a hero's record holds when a game begins, how it is laid out when stored, and what
 * the main screen shows of it. Most tests open a playing scene, whose two hooks act before the
 * scene loads: one sets preferences such as the language, the other edits the record. They then
 * compare the record, the status area or the tabs with exact values. Where a test changes the
 * record afterwards, it runs frames by hand, since the status area picks up changes on a frame.
 */
using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Tests.HeroTests;

public class NewGameTests
{
    [Fact]
    public void ANewGameStartsWithEveryDefaultOfTheRecord()
    {
        var scene = new PlayingScene();
        var d = scene.Data;

        Assert.Same(scene.screen.messager, d.messager);
        Assert.False(d.Dead);
        // These defaults are repeated in saved games and on the status area, so a changed default
        // shows up here first.
        Assert.Equal((100, 100, 100, 100, 100, 100, 100), (d.health, d.maxHealth, d.energy, d.maxEnergy, d.hungry, d.thirst, d.vigor));
        Assert.Equal((0, 0, 0), (d.karma, d.expBonus, d.difficulty));
        Assert.Empty(d.effects);
        Assert.Empty(d.Effects);
        Assert.Equal((0, 0, 40, 2000, 0), (d.rads, d.weight, d.maxWeight, d.rubles, d.caps));
        Assert.Equal(0, d.currentLocationNum);
        // Eighteen places, of which only the first is open at the start.
        Assert.Equal(new[] { true }.Concat(Enumerable.Repeat(false, 17)), d.locationList);
        Assert.Equal((0, 0, 0, 0, -100), (d.COMMUNE, d.UP, d.NNATO, d.NCR, d.SIN));
        // The numbers run 1 to 4 over and over except for the tenth, which is 5 where the pattern
        // would give 2.
        Assert.Equal(new[] { 1, 2, 3, 4, 1, 2, 3, 4, 1, 5, 3, 4, 1, 2, 3, 4 },
            new[] { d.locNum1, d.locNum2, d.locNum3, d.locNum4, d.locNum5, d.locNum6, d.locNum7, d.locNum8,
                    d.locNum9, d.locNum10, d.locNum11, d.locNum12, d.locNum13, d.locNum14, d.locNum15, d.locNum16 });
        Assert.Equal(0.05f, d.intensSect);
        Assert.Equal(("Merevan", "Avatar1", "Грузчик", "Loader", "ОБЫЧНЫЙ БРОДЯГА"),
            (d.player_name, d.player_skin, d.player_proff, d.player_proff_e, d.player_karma));
        // Day, hour and minute, in that order: the status area shows this value as day 1, 09:00.
        Assert.Equal(new Vector3(1, 9, 0), d.time);
        Assert.Equal((0, 0, 1, 0, 5), (d.battles, d.deaths, d.level, d.exp, d.points));
        Assert.Equal((0, 0, 0, 0), (d.commonDetails, d.rareDetails, d.legendDetails, d.mythDetails));
        Assert.Equal((5, 1, 1, 1), (d.lockpicks, d.craftLevel, d.saveBoxLevel, d.safeBoxLevel));
        Assert.Equal((1000, 99), (d.traderRubles, d.radioEnergy));
        Assert.Equal(new int[11], new[] { d.strength, d.medicine, d.endurance, d.carrying, d.agility, d.lightWeapon,
            d.mediumWeapon, d.heavyWeapon, d.intelligence, d.charisma, d.luck });
        Assert.Equal((65, 25, 5, 1), (d.chanceCommon, d.chanceRare, d.chanceLegend, d.chanceMyth));
        // A bare record has all four chances at 0, so the 65, 25, 5 and 1 above are filled in
        // while the scene starts and are not field defaults.
        Assert.Equal((0, 0, 0, 0), (new Hero.Data().chanceCommon, new Hero.Data().chanceRare, new Hero.Data().chanceLegend, new Hero.Data().chanceMyth));
        Assert.False(d.cowboy);
        Assert.False(d.economical);
        Assert.Equal("RUS", d.language);
        Assert.Equal(new string[6].Select(_ => ""), d.FriendsList);
        Assert.Equal("yes", scene.game.Preferences.GetString("adsboxon"));
        Assert.False(scene.DeathPanelShown);
        Assert.Empty(scene.Popups);
    }

    /// <summary>
    /// Parsing keeps the order of the properties and the comparison is ordered, so adding,
    /// renaming, removing or moving a stored field fails here. Names are case-sensitive: "effects"
    /// and "Effects" are two separate entries. Members outside the list, such as the messager or
    /// worn armour, must stay out of the stored record.
    /// </summary>
    [Fact]
    public void TheStoredRecordHoldsTheSavedFieldsInTheirOrder()
    {
        var json = new NewtonsoftJsonSerializer().ToJson(new Hero.Data());
        var members = Newtonsoft.Json.Linq.JObject.Parse(json).Properties().Select(p => p.Name);

        var expected = new[]
        {
            "health", "maxHealth", "energy", "maxEnergy", "hungry", "thirst", "vigor", "karma", "expBonus", "difficulty",
            "effects", "Effects", "rads", "weight", "maxWeight", "rubles", "caps", "currentLocationNum", "locationList",
            "COMMUNE", "UP", "NNATO", "NCR", "SIN",
        }
        .Concat(Enumerable.Range(1, 16).Select(i => "locNum" + i))
        .Concat(new[]
        {
            "intensSect", "player_name", "player_skin", "player_proff", "player_proff_e", "player_karma", "time", "battles",
            "deaths", "level", "exp", "points", "commonDetails", "rareDetails", "legendDetails", "mythDetails", "lockpicks",
            "craftLevel", "saveBoxLevel", "safeBoxLevel", "traderRubles", "radioEnergy", "strength", "medicine", "endurance",
            "carrying", "agility", "lightWeapon", "mediumWeapon", "heavyWeapon", "intelligence", "charisma", "luck",
            "chanceCommon", "chanceRare", "chanceLegend", "chanceMyth", "cowboy", "economical", "perks", "FriendsList",
        });
        Assert.Equal(expected, members);
    }

    [Fact]
    public void AHeroStartingWithNoHealthIsShownTheDeathPanel()
    {
        // Health is set before the scene loads and no control method is called, so it is the
        // start-up itself that must notice the death, and report it once.
        var scene = new PlayingScene(beforeStart: d => d.health = 0);
        Assert.True(scene.DeathPanelShown);
        Assert.Equal(new[] { "Hero_dying" }, scene.game.Analytics.Events);
    }

    [Fact]
    public void TheKarmaTitleIsRewrittenInTheLanguageOfTheStart()
    {
        // The language must be in the preferences before loading, because the title is derived
        // again from the karma at start-up, replacing the Russian default.
        var scene = new PlayingScene(beforeStart: d => d.karma = 30, beforeLoad: game => game.Preferences.SetString("language", "ENG"));
        Assert.Equal("THE HERO OF THE APOCALYPSE", scene.Data.player_karma);
    }

    [Fact]
    public void TheRatePromptStateIsReadAtStartUp()
    {
        // Set to something other than the stored value first, so that "Shown" can only have come
        // from the preferences.
        Hero.showRate = "Not shown";
        new PlayingScene(beforeLoad: game => game.Preferences.SetString("showRate", "Shown"));
        Assert.Equal("Shown", Hero.showRate);
        // The field is static and outlives this scene, so it is put back for whatever runs next.
        Hero.showRate = "Not shown";
    }

    [Fact]
    public void TheStatusAreaShowsTheRecord()
    {
        var scene = new PlayingScene();
        var status = scene.screen.status;

        Assert.Equal("100 / 100", status.health.number.text);
        Assert.Equal("Здоровье", status.health.label.text);
        Assert.Equal("День 1   09:00", status.clockText.text);
        Assert.Equal("Уровень 1", status.levelText.text);
        Assert.Equal("0 / 300", status.experience.number.text);
        // The escape takes exactly four hex digits, so this reads as 2, a non-breaking space, then
        // 000. A plain space would not match.
        Assert.Equal("2\u00A0000", status.rublesText.text);
        Assert.Equal("0", status.capsText.text);
        Assert.Equal("100", status.vigor.number.text);
        Assert.Equal(1f, status.vigor.fill.fillAmount);
        Assert.Equal("Карма: ОБЫЧНЫЙ БРОДЯГА", status.karmaTitle.text);
    }

    [Fact]
    public void TheStatusAreaFollowsChangesAndLeavesUnchangedTextsAlone()
    {
        var scene = new PlayingScene();
        var status = scene.screen.status;
        // The version tells whether a text was written anew, which comparing the strings alone
        // could not show.
        var healthVersion = status.health.number.Version;
        var clockVersion = status.clockText.Version;
        scene.Data.GetTime(5);
        scene.Data.vigor = 0;
        scene.Data.rads = 5;
        scene.Data.rubles = 150;

        // The second frame has nothing new to show, so the clock's version must have risen by one
        // and not by two.
        scene.game.Frame();
        scene.game.Frame();

        Assert.Equal(healthVersion, status.health.number.Version);
        Assert.Equal(clockVersion + 1, status.clockText.Version);
        Assert.Equal("День 1   09:05", status.clockText.text);
        // Vigor runs from -100 to 100, so 0 is the middle of the bar, while the start value of 100
        // fills it.
        Assert.Equal(0.5f, status.vigor.fill.fillAmount);
        Assert.Equal("5", status.radiation.number.text);
        Assert.Equal("150", status.rublesText.text);
    }

    [Fact]
    public void TheStatusAreaSpeaksEnglishToAnEnglishPlayer()
    {
        var scene = new PlayingScene(beforeLoad: game => game.Preferences.SetString("language", "ENG"));
        Assert.Equal("Health", scene.screen.status.health.label.text);
        Assert.Equal("Day 1   09:00", scene.screen.status.clockText.text);
        Assert.Equal("Journal", scene.screen.TabButton("JournalEvent").Label.text);
    }

    [Fact]
    public void OneMainPanelIsShownAtATimeAndEachTabHasItsKey()
    {
        var scene = new PlayingScene();
        Assert.Equal("JournalEvent", scene.screen.OpenTabName);
        // Opening the first tab at start-up is silent; only a click plays the button sound and
        // sends the event.
        Assert.Empty(scene.Sounds);

        scene.screen.TabButton("Inventory").Click();

        var shown = MainScreen.TabNames.Where(n => scene.screen.Tab(n).ActiveSelf);
        Assert.Equal(new[] { "Inventory" }, shown);
        Assert.Equal(new[] { "open_tab_inventory" }, scene.game.Analytics.Events);
        Assert.Equal(new[] { "Button0" }, scene.Sounds);
        // Keys follow the order of TabNames, F1 to F10, so reordering the tabs also moves their
        // keys.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => "F" + i), MainScreen.TabNames.Select(n => scene.screen.TabButton(n).Hotkey));
    }

    [Fact]
    public void ATabNotOpenYetSaysSoAndAScreenPutIntoItReplacesThatLine()
    {
        new PlayingScene();
        // Every tab of the playing scene has its screen by now: a bare frame shows what an empty tab says.
        var tab = MainScreen.Create().Tab("Radio");
        Assert.Equal("Дверь заколочена досками. Сюда пока не пройти.", ((Text)tab.GetChild(0)).text);

        var radio = new Panel("Radio screen");
        // The static call reaches the tab of the screen just created, so it works on the newest
        // screen and not on the playing scene's.
        MainScreen.SetTabContent("Radio", radio);

        Assert.Equal(new GameObject[] { radio }, tab.Children);
        // A name that is not a tab is refused with an exception instead of being ignored.
        Assert.Throws<ArgumentException>(() => MainScreen.SetTabContent("Casino", new Panel("x")));
    }
}
