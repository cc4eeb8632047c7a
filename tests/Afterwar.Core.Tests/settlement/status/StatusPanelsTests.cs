/*
 * Tests the hero's sheet and biography on the Radio tab, and the request to rate the game. The tab
 * tests fill the hero's record, show the tab and run a frame before reading the texts, since the
 * panels write them from the record. The rating tests start from RateScene, which gives the
 * periphery a link to open, then call the journal's Rate and answer through the popup's buttons.
 * Whether the hero was already asked is kept in the static Hero.showRate and in the preferences,
 * not in the scene alone.
 */
using Afterwar.Tests.Exploration;
using Afterwar.UI;

namespace Afterwar.Tests.Settlement;

/// <summary>The Radio tab's side columns (the hero's sheet and biography) and the request to rate the game.</summary>
public class StatusPanelsTests
{
    /// <summary>
    /// The rows stand on both sides of each limit, 9 and 10, 19 and 20. Numbers up to 9 are padded
    /// with blanks, and a negative value counts as red, not white.
    /// </summary>
    [Theory]
    [InlineData(0, "<color=white> 0 </color>")]
    [InlineData(9, "<color=white> 9 </color>")]
    [InlineData(10, "<color=orange>10</color>")]
    [InlineData(19, "<color=orange>19</color>")]
    [InlineData(20, "<color=red>20</color>")]
    [InlineData(-1, "<color=red>-1</color>")]
    public void RadiationIsWhiteWithBlanksUpToNineOrangeToNineteenAndRedBeyond(int rads, string text)
    {
        var scene = new JournalScene("ENG");
        scene.Data.rads = rads;
        MainScreen.ShowTab("Radio");
        scene.game.Frame();

        Assert.Equal(text, scene.game.Engine.FindObjectOfType<HeroMainInfo>().radiationText.text);
    }

    /// <summary>
    /// A level spans 300 points times its number, and the fraction is dropped: 299 of 300 is 99 %,
    /// 300 of 600 is 50 %. Level 0 would span nothing and must still give 0 %.
    /// </summary>
    [Theory]
    [InlineData("ENG", 0, 0, "Exp:0%")]
    [InlineData("ENG", 1, 299, "Exp:99%")]
    [InlineData("ENG", 2, 300, "Exp:50%")]
    [InlineData("RUS", 3, 450, "Опыт:50%")]
    public void TheLevelsProgressIsWholePercentOfItsPoints(string language, int level, int exp, string text)
    {
        var scene = new JournalScene(language);
        (scene.Data.level, scene.Data.exp) = (level, exp);
        MainScreen.ShowTab("Radio");
        scene.game.Frame();

        Assert.Equal(text, scene.game.Engine.FindObjectOfType<HeroMainInfo>().ExperienceText.text);
    }

    [Fact]
    public void TheSheetAddsUpTheWornArmourAndGlidesTheWearBars()
    {
        var scene = new JournalScene("ENG");
        var hero = scene.Data;
        (hero.head.armor, hero.head.radArmorTrue, hero.body.armor, hero.body.radArmorTrue, hero.weapon.durability) = (2, 3, 5, 7, 60);
        MainScreen.ShowTab("Radio");
        scene.game.Frame();
        var sheet = scene.game.Engine.FindObjectOfType<HeroMainInfo>();

        // Armour is the sum of head and body, 2 + 5, and so is protection from radiation, 3 + 7.
        Assert.Equal(("3-6", "7", "10"), (sheet.damageText.text, sheet.armorText.text, sheet.radArmorText.text));
        Assert.Equal(hero.weight + "/" + hero.maxWeight, sheet.weightText.text);
        // After one frame the bar has moved only 3 towards the durability of 60; it needs the
        // further seconds run below to get there.
        Assert.Equal(3f, sheet.weaponSlider.value, 3);
        scene.game.Run(3f);
        Assert.Equal(60f, sheet.weaponSlider.value, 0);
    }

    /// <summary>
    /// The stored title starts as stale, so the one expected can come only from the karma of 30,
    /// worked out again when the tab is shown.
    /// </summary>
    [Theory]
    [InlineData("ENG", "Loader", "Karma: THE HERO OF THE APOCALYPSE", "Difficulty: Hard")]
    [InlineData("RUS", "Грузчик", "Карма: ГЕРОЙ ПОСТАПОКАЛИПСИСА", "Сложность: Тяжёлая")]
    public void TheBiographyIsWrittenAgainWhenShownWithTheKarmaTitleRenamed(string language, string profession, string karma, string difficulty)
    {
        var scene = new JournalScene(language, difficulty: 1);
        var hero = scene.Data;
        (hero.karma, hero.player_karma, hero.level, hero.exp, hero.deaths, hero.NCR, hero.SIN) = (30, "stale", 2, 120, 3, 45, -60);
        MainScreen.ShowTab("Radio");
        scene.game.Frame();
        var about = scene.game.Engine.FindObjectOfType<AboutMe>();

        Assert.Equal((profession, karma, difficulty), (about.profession.text, about.karma.text, about.diff.text));
        // The bar's end is the same 300 points a level that the sheet's percentage uses, so level
        // 2 gives 600.
        Assert.Equal((600f, 120f), (about.expSlider.maxValue, about.expSlider.value));
        Assert.Equal(("45", 45f, "-60", -60f), (about.ncrText.text, about.ncrSlider.value, about.sinText.text, about.sinSlider.value));
        Assert.EndsWith("3", about.died.text);
    }

    [Theory]
    [InlineData(-1, "Pioneer.easy")]
    [InlineData(0, "Pioneer.normal")]
    [InlineData(1, "Pioneer.hard")]
    [InlineData(2, "Pioneer.Online")]
    public void TheDifficultyLabelNamesEachDifficulty(int difficulty, string label) =>
        Assert.Equal(label, Periphery.DifficultyLabel(difficulty));

    /// <summary>
    /// Gives the periphery a site address, so that a page opened by an answer can be found in the
    /// list of opened addresses.
    /// </summary>
    static (JournalScene scene, Periphery periphery) RateScene(int level)
    {
        var scene = new JournalScene("ENG");
        scene.Data.level = level;
        var periphery = scene.game.Engine.FindObjectOfType<Periphery>();
        periphery.links = new GameObject("Links").AddComponent<GameLinks>();
        periphery.links.addresses[GameLinks.Site] = new Uri("https://afterwar.example/");
        return (scene, periphery);
    }

    [Fact]
    public void AHeroPastLevelFourIsAskedToRateTheGameOnceAndNeverAgain()
    {
        var (scene, periphery) = RateScene(level: 5);

        scene.journal.Rate();
        Assert.Equal(new[] { "Rate the game" }, scene.PopupTitles);
        Assert.Equal(Hero.RateShown, Hero.showRate);
        // The mark must reach the preferences as well as the static field, or the request would
        // come back after a restart.
        Assert.Equal(Hero.RateShown, scene.game.Preferences.GetString("showRate"));
        Assert.Equal(Periphery.Stars, periphery.rateStars.Count(star => star.ActiveSelf));

        scene.Popups.Single().CloseMessage();
        scene.game.Frame();
        // A higher level still qualifies, so the second silence can come only from the mark and
        // not from the level.
        scene.Data.level = 9;
        scene.journal.Rate();
        Assert.Empty(scene.Popups);
    }

    [Fact]
    public void AHeroOfLevelFourIsNotAskedYet()
    {
        var (scene, _) = RateScene(level: 4);

        scene.journal.Rate();

        Assert.Empty(scene.Popups);
        // Being too early must not use up the request: the mark stays unset, so the hero can still
        // be asked at level 5.
        Assert.Equal(Hero.RateNotShown, Hero.showRate);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void FourOrFiveStarsOpenTheGamesPageAndEveryAnswerIsThanked(int stars, bool opened)
    {
        var (scene, periphery) = RateScene(level: 6);
        scene.journal.Rate();

        // The star buttons come first and in order, so four stars are at index 3; the last button
        // sends the answer.
        scene.Popups.Single().buttons[stars - 1].Click();
        Assert.Equal(stars, periphery.rateStars.Count(star => star.ActiveSelf));
        scene.Popups.Single().buttons[^1].Click();
        scene.game.Frame();

        // Single shows that the request has closed and only the thanks remain, whatever the number
        // of stars.
        Assert.Equal(("Gratitude", "Thanks for your feedback :)"), (scene.Popups.Single().nameText.text, scene.Popups.Single().descText.text));
        Assert.Equal(opened ? new[] { new Uri("https://afterwar.example/") } : Array.Empty<Uri>(), scene.game.Application.Opened);
        Assert.Equal(opened, scene.game.Analytics.Events.Contains("rate_app"));
    }
}
