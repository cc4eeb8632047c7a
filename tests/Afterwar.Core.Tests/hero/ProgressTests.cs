/*
 * Checks how gained experience, karma and faction reputation change the hero's data, and what the
 * player then sees of it. xUnit builds the class anew for each test and each data row, so each
 * case gets its own PlayingScene. The tests write a starting state into Data, call one of the
 * hero's methods, and read back the fields, the popups, the sounds or the faction panel.
 */
namespace Afterwar.Tests.HeroTests;

public class ProgressTests
{
    readonly PlayingScene scene = new();
    Hero.Data Data => scene.Data;

    /// <summary>
    /// A level 1 hero keeps 290 + 10 = 300 exp, and one more makes level 2 with exp at 0. A gain of
    /// 1000 still gives a single level. A level adds 5 points to the 5 of a new hero, and 3 more
    /// with 30 intelligence, hence 13. With 9 intelligence a gain of 0 still gives 3 exp.
    /// </summary>
    [Theory]
    [InlineData(1, 290, 0, 10, 1, 300, 5)]
    [InlineData(1, 290, 0, 11, 2, 0, 10)]
    [InlineData(1, 0, 30, 1000, 2, 0, 13)]
    [InlineData(1, 0, 9, 0, 1, 3, 5)]
    [InlineData(3, 899, 0, 5, 4, 0, 10)]
    public void OneLevelPerGainAndTheOverflowIsLost(int level, int exp, int intelligence, int gain, int newLevel, int newExp, int points)
    {
        Data.level = level;
        Data.exp = exp;
        Data.intelligence = intelligence;

        Data.GetExperience(gain);

        Assert.Equal(newLevel, Data.level);
        Assert.Equal(newExp, Data.exp);
        Assert.Equal(points, Data.points);
    }

    [Fact]
    public void ALevelUpRestoresEveryNeedTellsThePlayerAndIsReported()
    {
        // 300 is the last exp value of level 1, so a gain of 1 is enough to level up.
        Data.exp = 300;
        Data.hungry = 40;
        Data.thirst = 12;
        Data.energy = 10;
        Data.health = 30;

        Data.GetExperience(1);

        Assert.Equal((100, 100, 100, 100), (Data.hungry, Data.thirst, Data.energy, Data.health));
        Assert.Equal(new[] { "Новый уровень!" }, scene.PopupTitles);
        Assert.Equal("Я получаю 2 уровень и дополнительно 5 очков навыков.\n\n ВСЕГО Доступно для изучения 10 очков навыков.\n\n Все жизненные параметры восстановлены!",
            scene.Popups[0].descText.text);
        Assert.Contains("Guitar", scene.Sounds);
        Assert.Equal(new[] { "level_2" }, scene.game.Analytics.Events);
    }

    [Fact]
    public void TheLevelUpMessageIsInEnglishForAnEnglishPlayer()
    {
        Data.language = "ENG";
        Data.exp = 300;
        Data.GetExperience(1);
        Assert.Equal("I get 2 level and additionally 5 skill points.\n\n TOTAL Available for learning 10 skill points.\n\n All vital parameters have been restored!",
            scene.Popups[0].descText.text);
    }

    /// <summary>
    /// The bands are not symmetric: 50 is already in the top one, while -50 is still outside the
    /// bottom one, which starts at -51. The first two rows clamp 115 to 100 and -110 to -100.
    /// </summary>
    [Theory]
    [InlineData(95, 20, 100, "АНГЕЛ ВОПЛОТИ", "SAVIOR OF THIS WORLD")]
    [InlineData(-90, -20, -100, "СМЕРТЬ ВОПЛОТИ", "ABSOLUTE EVIL")]
    [InlineData(50, 0, 50, "АНГЕЛ ВОПЛОТИ", "SAVIOR OF THIS WORLD")]
    [InlineData(49, 0, 49, "ГЕРОЙ ПОСТАПОКАЛИПСИСА", "THE HERO OF THE APOCALYPSE")]
    [InlineData(25, 0, 25, "ГЕРОЙ ПОСТАПОКАЛИПСИСА", "THE HERO OF THE APOCALYPSE")]
    [InlineData(24, 0, 24, "СЛАВНЫЙ ПАРЕНЬ", "GOOD GUY")]
    [InlineData(1, 0, 1, "СЛАВНЫЙ ПАРЕНЬ", "GOOD GUY")]
    [InlineData(0, 0, 0, "ОБЫЧНЫЙ БРОДЯГА", "UNKNOWN")]
    [InlineData(-1, 0, -1, "ТЕМНАЯ ЛИЧНОСТЬ", "DANGEROUS MAN")]
    [InlineData(-24, 0, -24, "ТЕМНАЯ ЛИЧНОСТЬ", "DANGEROUS MAN")]
    [InlineData(-25, 0, -25, "ГРЯЗНЫЙ УБЛЮДОК", "DANGEROUS BASTARD")]
    [InlineData(-50, 0, -50, "ГРЯЗНЫЙ УБЛЮДОК", "DANGEROUS BASTARD")]
    [InlineData(-51, 0, -51, "СМЕРТЬ ВОПЛОТИ", "ABSOLUTE EVIL")]
    public void KarmaStaysWithinAHundredAndItsTitleFollowsTheBands(int karma, int change, int expected, string russian, string english)
    {
        Data.karma = karma;
        Data.KarmaControl(change);
        Assert.Equal(expected, Data.karma);
        Assert.Equal(russian, Data.player_karma);

        Data.language = "ENG";
        // A change of 0 leaves karma alone but sets the title again, now in the new language.
        Data.KarmaControl(0);
        Assert.Equal(expected, Data.karma);
        Assert.Equal(english, Data.player_karma);
    }

    [Theory]
    [InlineData("COMMUNE", 0, 40, 40)]
    [InlineData("UP", 90, 30, 100)]
    [InlineData("NNATO", -90, -30, -100)]
    [InlineData("NCR", 10, -5, 5)]
    [InlineData("SIN", -100, 250, 100)]
    public void EachReputationChangesAloneWithinAHundred(string faction, int start, int change, int expected)
    {
        var field = typeof(Hero.Data).GetField(faction);
        field.SetValue(Data, start);
        var before = Reputations();

        // Field and method are found by name, so both must be public and the method named after
        // the field plus Control.
        typeof(Hero.Data).GetMethod(faction + "Control").Invoke(Data, new object[] { change });

        var after = Reputations();
        Assert.Equal(expected, after[faction]);
        foreach (var other in before.Keys.Where(k => k != faction)) Assert.Equal(before[other], after[other]);
    }

    Dictionary<string, int> Reputations() => new()
    {
        ["COMMUNE"] = Data.COMMUNE, ["UP"] = Data.UP, ["NNATO"] = Data.NNATO, ["NCR"] = Data.NCR, ["SIN"] = Data.SIN,
    };

    [Fact]
    public void TheFactionPanelCopiesTheReputationsEveryTimeItOpens()
    {
        MainScreen.ShowTab("Map");
        scene.game.Frame();
        var factions = FactionWar.singleton;
        Assert.Equal((0, 0, 0, 0, -100), (factions.repCOMMUNE, factions.repUP, factions.repNNATO, factions.repNCR, factions.repSIN));

        Data.UPControl(15);
        Data.SINControl(30);
        MainScreen.ShowTab("JournalEvent");
        // No frame runs after this, so the panel has to copy the values as the tab opens: 0 + 15
        // and -100 + 30.
        MainScreen.ShowTab("Map");

        Assert.Equal((15, -70), (factions.repUP, factions.repSIN));
    }
}
