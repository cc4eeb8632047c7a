/*
 * Tests the skills panel: what a press on a plus changes, when the pluses are shown, and which
 * bonuses and chances are written beside the skills. A test usually sets the hero's record first,
 * then calls Open, which shows the tab and runs the frame in which the panel reads the record.
 * Elements are looked up by name through Named, so the helpers depend on the names the tab gives
 * its buttons, texts, labels and rows. A change made directly to the record needs another frame to
 * show, while a press shows its result at once. The last test compares the displayed chances with
 * a real fight in a scene of its own.
 */
using Afterwar.Tests.Exploration;
using Afterwar.Tests.HeroTests;

namespace Afterwar.Tests.Settlement;

/// <summary>The skills panel of the Perks tab: spending points, the caps, the maxima, and what it shows the skills give.</summary>
public class SkillsTests
{
    readonly PlayingScene scene;

    public SkillsTests()
    {
        scene = new PlayingScene(data => data.language = "RUS");
    }

    Hero.Data Data => scene.Data;
    /// <summary>
    /// Looked up anew at each use, as is the panel below, so no test holds an element from before
    /// the tab was shown.
    /// </summary>
    Element Tab => scene.screen.Tab("Perks");
    Skills Panel => Tab.GetComponentInChildren<Skills>();

    /// <summary>Opens the tab and lets a frame run, as a player's press on it would.</summary>
    void Open()
    {
        MainScreen.ShowTab("Perks");
        scene.game.Frame();
    }

    /// <summary>
    /// Searches depth first, testing the element itself before its children, and returns the first
    /// match or null. A misspelt name therefore surfaces only when the caller uses the result.
    /// </summary>
    static Element Named(Element element, string name)
    {
        if (element.name == name) return element;
        for (int i = 0; i < element.ChildCount; i++)
            if (Named((Element)element.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// The button bears the skill's bare name, and the text with its value the same name followed
    /// by Text; renaming either on the tab breaks these lookups.
    /// </summary>
    Button Plus(string skill) => (Button)Named(Tab, skill);

    string Value(string skill) => ((Text)Named(Tab, skill + "Text")).text;

    /// <summary>
    /// Keeps the order of Skills.Names, so tests can compare it with a filtered copy of that list.
    /// It asks for activity in the whole hierarchy, so the tab must be open or it would come out
    /// empty.
    /// </summary>
    List<string> ShownPluses => Skills.Names.Where(skill => Plus(skill).ActiveInHierarchy).ToList();

    /// <summary>
    /// The last three numbers are what one point adds to the maxima of health, energy and weight,
    /// above 100, 100 and 40. Strength gives 3, endurance 3 and carrying 2, and the other skills
    /// leave the maxima alone.
    /// </summary>
    [Theory]
    [InlineData("strength", "upgrade_strenght", 3, 0, 0)]
    [InlineData("medicine", "upgrade_medicine", 0, 0, 0)]
    [InlineData("endurance", "upgrade_endurance", 0, 3, 0)]
    [InlineData("carrying", "upgrade_carrying", 0, 0, 2)]
    [InlineData("agility", "upgrade_agility", 0, 0, 0)]
    [InlineData("lightWeapon", "upgrade_light_weapon", 0, 0, 0)]
    [InlineData("mediumWeapon", "upgrade_medium_weapon", 0, 0, 0)]
    [InlineData("heavyWeapon", "upgrade_heavy_weapon", 0, 0, 0)]
    [InlineData("intelligence", "upgrade_intelligence", 0, 0, 0)]
    [InlineData("charisma", "upgrade_charisma", 0, 0, 0)]
    [InlineData("luck", "upgrade_luck", 0, 0, 0)]
    public void APlusSpendsOnePointOnItsSkillAndRaisesOnlyItsOwnMaximum(string skill, string analyticsEvent, int health, int energy, int weight)
    {
        Open();

        Plus(skill).Click();

        Assert.Equal(4, Data.points);
        // The pressed skill must stand at 1 and the others still at 0, which catches a plus wired
        // to the wrong skill.
        foreach (var other in Skills.Names) Assert.Equal(other == skill ? 1 : 0, Skills.SkillOf(Data, other));
        Assert.Equal((100 + health, 100 + energy, 40 + weight), (Data.maxHealth, Data.maxEnergy, Data.maxWeight));
        Assert.Equal("1/30", Value(skill));
        // Other events may be sent as well, so only those with the upgrade prefix are compared,
        // letter for letter.
        Assert.Equal(new[] { analyticsEvent }, scene.game.Analytics.Events.Where(e => e.StartsWith("upgrade_")));
    }

    /// <summary>
    /// Two points remain after the press, so the plus can vanish only because of the cap, not for
    /// want of points.
    /// </summary>
    [Fact]
    public void ASkillRaisedToThirtyLosesItsPlusWhileTheOthersKeepTheirs()
    {
        (Data.charisma, Data.points) = (29, 3);
        Open();

        Plus("charisma").Click();

        Assert.Equal((30, 2), (Data.charisma, Data.points));
        Assert.Equal("30/30", Value("charisma"));
        Assert.Equal(Skills.Names.Where(s => s != "charisma"), ShownPluses);
        // The hidden button is pressed directly; neither the skill nor the points may move past
        // the cap.
        Plus("charisma").Click();
        Assert.Equal((30, 2), (Data.charisma, Data.points));
    }

    [Fact]
    public void TheLastPointHidesEveryPlusAndStopsThePulseAndAPressThenChangesNothing()
    {
        Data.points = 1;
        Open();
        Assert.True(Panel.buttonFlash.GetBool(Animator.Flash));

        Plus("luck").Click();
        // By now the points are 0, and this press must not take them below zero or raise agility.
        Plus("agility").Click();

        Assert.Equal((0, 1, 0), (Data.points, Data.luck, Data.agility));
        Assert.Empty(ShownPluses);
        Assert.False(Panel.buttonFlash.GetBool(Animator.Flash));
        Assert.Equal("0", Panel.points.text);
    }

    /// <summary>
    /// The cap of 30 stops spending but does not cut a higher value down: 33 stays in the record
    /// and is shown as it is.
    /// </summary>
    [Fact]
    public void ASkillAJournalTookPastTheCapShowsOverItAndHasNoPlus()
    {
        Data.lightWeapon = 33;
        Open();

        Assert.Equal("33/30", Value("lightWeapon"));
        Assert.DoesNotContain("lightWeapon", ShownPluses);
    }

    /// <summary>
    /// The fields are written without telling the panel, so this holds only as long as the panel
    /// reads the record again on each frame.
    /// </summary>
    [Fact]
    public void WhatChangesElsewhereWhileTheTabIsOpenShowsAtTheNextFrame()
    {
        Open();

        (Data.strength, Data.maxHealth, Data.points) = (2, 106, 0);
        scene.game.Frame();

        Assert.Equal("2/30", Value("strength"));
        Assert.Equal("+6   ", Panel.bonusStrengthText.text);
        Assert.Empty(ShownPluses);
    }

    /// <summary>
    /// Luck 7 takes 3 off the common chance and adds 1 to each of the other three; luck 30 takes 15
    /// off and adds 7, 7 and 5. The common chance thus loses half the luck, rounded down.
    /// </summary>
    [Theory]
    [InlineData(0, 65, 25, 5, 1)]
    [InlineData(7, 62, 26, 6, 2)]
    [InlineData(30, 50, 32, 12, 6)]
    public void LuckSetsTheHerosChancesOfFindsInHisRecordAndTheyShowBesideThePlaces(int luck, int common, int rare, int legend, int myth)
    {
        // The chances are then set to 1, so the values expected after Open must have been written
        // into the record by the panel.
        Data.luck = luck;
        (Data.chanceCommon, Data.chanceRare, Data.chanceLegend, Data.chanceMyth) = (1, 1, 1, 1);
        // The place's own chances are displayed in brackets beside the hero's and are not added
        // into them.
        var place = new GameObject("Place").AddComponent<Location>();
        (place.chanceCommon, place.chanceRare, place.chanceLegend, place.chanceMyth) = (40, 30, 20, 10);
        Data.currentLocation = place;

        Open();

        Assert.Equal((common, rare, legend, myth), (Data.chanceCommon, Data.chanceRare, Data.chanceLegend, Data.chanceMyth));
        var panel = Panel;
        Assert.Equal(new[] { $"{common} %", $"{rare} %", $"{legend} %", $"{myth} %" },
            new[] { panel.chanceCommonText.text, panel.chanceRareText.text, panel.chanceLegendText.text, panel.chanceMythText.text });
        Assert.Equal(new[] { "(40 %) +", "(30 %) +", "(20 %) +", "(10 %) +" },
            new[] { panel.chanceLocCommonText.text, panel.chanceLocRareText.text, panel.chanceLocLegendText.text, panel.chanceLocMythText.text });
    }

    /// <summary>
    /// No frame runs between the presses and the check, so the press itself must work out the
    /// chances. Luck goes from 5 to 7 and gives the same numbers as the row for 7 above.
    /// </summary>
    [Fact]
    public void RaisingLuckMovesTheChancesAtOnce()
    {
        (Data.luck, Data.points) = (5, 2);
        Open();

        Plus("luck").Click();
        Plus("luck").Click();

        Assert.Equal((7, 62, 26, 6, 2), (Data.luck, Data.chanceCommon, Data.chanceRare, Data.chanceLegend, Data.chanceMyth));
    }

    /// <summary>
    /// Only 30 and -30 have a text of their own; another bonus, such as 15, is shown as zero.
    /// </summary>
    [Theory]
    [InlineData(30, " <color=lime>+30 %</color>")]
    [InlineData(-30, " <color=red>-30 %</color>")]
    [InlineData(15, "   0 %")]
    [InlineData(0, "   0 %")]
    public void TheExperienceBonusShowsOnlyItsTwoValues(int expBonus, string shown)
    {
        Data.expBonus = expBonus;
        Open();

        Assert.Equal(shown, Panel.bonusExpText.text);
    }

    /// <summary>
    /// The first three bonuses come from the maxima and not from the skills: 133 - 100, 109 - 100
    /// and 52 - 40, with strength never set. Medicine counts ten per cent a level and charisma one.
    /// </summary>
    [Fact]
    public void TheBonusesFollowTheMaximaAndTheSkills()
    {
        (Data.maxHealth, Data.maxEnergy, Data.maxWeight, Data.medicine, Data.charisma) = (133, 109, 52, 4, 12);
        Open();
        var panel = Panel;

        Assert.Equal(new[] { "+33   ", "+9   ", "+12 kg", "+40 %", "+12 %" },
            new[] { panel.bonusStrengthText.text, panel.bonusEnduranceText.text, panel.bonusCarryingText.text, panel.bonusMedicineText.text, panel.bonusPriceText.text });

        (Data.strength, Data.medicine, Data.points) = (10, 4, 2);
        Data.maxHealth = 130;
        // Lets the panel take in the new record before the presses. Strength then adds 3 to the
        // 130 already there, and medicine goes from 4 to 5, hence 50 %.
        scene.game.Frame();
        Plus("strength").Click();
        Plus("medicine").Click();
        Assert.Equal((133, "+33   ", "+50 %"), (Data.maxHealth, panel.bonusStrengthText.text, panel.bonusMedicineText.text));
    }

    /// <summary>
    /// Each perk brings its own leading line break, so no perks give an empty text, and the cowboy
    /// comes before the economical.
    /// </summary>
    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, "\n КОВБОЙ - (использ. двойных пистолетов)")]
    [InlineData(false, true, "\n ЭКОНОМНЫЙ - (фиксированные цены у торговцев)")]
    [InlineData(true, true, "\n КОВБОЙ - (использ. двойных пистолетов)\n ЭКОНОМНЫЙ - (фиксированные цены у торговцев)")]
    public void TheLearnedPerksAreListed(bool cowboy, bool economical, string shown)
    {
        (Data.cowboy, Data.economical) = (cowboy, economical);
        Open();

        Assert.Equal(shown, Panel.percsText.text);
    }

    /// <summary>The later perks follow the first two, each by its name in capitals; one the panel offers not, by its key.</summary>
    [Fact]
    public void TheLaterPerksAreListedByTheirNames()
    {
        var haggler = new GameObject("Perk haggler").AddComponent<PerksSlots>();
        (haggler.perk_nameEng, haggler.perk_nameRus) = (PerksSlots.Haggler, "Торгаш");
        Data.cowboy = true;
        Data.perks.AddRange(new[] { PerksSlots.Haggler, PerksSlots.Tinkerer });
        // Has to happen before Open, as the list is written in the frame that Open runs.
        Panel.offers.Add(haggler);
        Open();

        Assert.Equal("\n КОВБОЙ - (использ. двойных пистолетов)\n ТОРГАШ\n TINKERER", Panel.percsText.text);
    }

    [Fact]
    public void TheCaptionsAndTheListFollowTheLanguage()
    {
        Data.cowboy = true;
        Open();
        Assert.Equal("Здоровье", ((Text)Named(Tab, "strength label")).text);

        Data.language = "ENG";
        // One frame with the tab still open must renew the captions, the perk list and the
        // tooltips alike.
        scene.game.Frame();

        Assert.Equal("Health", ((Text)Named(Tab, "strength label")).text);
        Assert.Equal("Light weapons", ((Text)Named(Tab, "lightWeapon label")).text);
        Assert.Equal("\n COWBOY - (use dual pistols)", Panel.percsText.text);
        Assert.Equal("Lets me use stronger pistols and revolvers.", Named(Tab, "lightWeapon row").Tooltip);
    }

    /// <summary>
    /// Before stage 26 even endurance is refused. At 26 endurance alone goes through, which moves
    /// the stage to 27 and allows spending; from then on luck can be raised too, and the stage
    /// stays where it is.
    /// </summary>
    [Theory]
    [InlineData(24, false, "endurance", 0, 24)]
    [InlineData(25, false, "endurance", 0, 25)]
    [InlineData(26, false, "endurance", 1, 27)]
    [InlineData(27, true, "endurance", 1, 27)]
    [InlineData(26, false, "luck", 0, 26)]
    [InlineData(27, true, "luck", 1, 27)]
    public void TheTutorialLetsEnduranceFirstAndEverySkillOnlyOnceItIsRaised(int stage, bool ableToSpend, string skill, int raised, int stageAfter)
    {
        var tutorial = new GameObject("Tutorial").AddComponent<TutorManager>();
        (tutorial.isInTutorial, tutorial.CurrentStage, tutorial.AbleToSpendPoints) = (true, stage, ableToSpend);
        Open();
        // Given to the panel after Open, so only the press is judged by the tutorial's stage.
        Panel.Tutorial = tutorial;

        Plus(skill).Click();

        Assert.Equal((raised, 5 - raised, stageAfter), (Skills.SkillOf(Data, skill), Data.points, tutorial.CurrentStage));
        // Also true for endurance at stage 27, where the event is still expected although the
        // stage no longer moves.
        bool taught = stage >= 26 && skill == "endurance";
        Assert.Equal(taught || ableToSpend, tutorial.AbleToSpendPoints);
        Assert.Equal(taught, scene.game.Analytics.Events.Contains("tutorial_stage10_upgrade_skill"));
    }

    /// <summary>The numbers the panel shows for battle are the ones a fight rolls against, under either language's rules.</summary>
    [Theory]
    [InlineData("RUS", 10, 30, 60, 70, "+10 %", "+10 %", "+100 %")]
    [InlineData("ENG", 10, 30, 60, 75, "+5 %", "+10 %", "+100 %")]
    [InlineData("ENG", 7, 29, 60, 75, "+3 %", "+7 %", "+96 %")]
    public void TheChancesShownForBattleAreTheOnesAFightRolls(string language, int agility, int luck, int baseHit, int baseEnemyAttack,
        string accuracy, string evasion, string critical)
    {
        var fight = new JournalScene(language);
        (fight.Data.agility, fight.Data.luck) = (agility, luck);
        MainScreen.ShowTab("Perks");
        fight.game.Frame();
        var panel = fight.screen.Tab("Perks").GetComponentInChildren<Skills>();
        // The critical bonus is compared as text only; the fight below tests the other two.
        Assert.Equal((accuracy, evasion, critical), (panel.chanceAccuracyText.text, panel.chanceEvasionText.text, panel.bonusCritText.text));
        // Strips the sign and the per cent mark from the shown text and adds the number to the
        // base: under the Russian rules 60 + 10 gives a hit below 70, and the enemy's 70 - 10
        // gives 60.
        int hit = baseHit + int.Parse(accuracy.Trim('+', ' ', '%'));
        int enemyHit = baseEnemyAttack - int.Parse(evasion.Trim('+', ' ', '%'));

        var rat = fight.Fight(JournalScene.Rat());
        // A roll equal to the chance already misses, so here both sides miss and neither loses
        // health. The script is short because a miss asks for no place, damage or bleeding.
        var rolls = fight.Rolls(3, hit, enemyHit, 2);
        fight.journal.Attack();
        Assert.Equal(0, rolls.Pending);
        Assert.Equal(rat.maxHealth, rat.health);
        Assert.Equal(100, fight.Data.health);

        // One below either chance: the hero's body shot lands, and the enemy's strike meets the held jacket.
        rolls = fight.Rolls(3, hit - 1, 0, 0, 3, enemyHit - 1, 0, 0, 99, 7, 2);
        fight.journal.Attack();
        Assert.Equal(0, rolls.Pending);
        Assert.Equal(rat.maxHealth - 3, rat.health);
        // The rat rolls 7 and the jacket holds back 3, so 4 of the 100 are lost.
        Assert.Equal(96, fight.Data.health);
    }
}
