/*
 * Checks the arithmetic of PerkRules case by case, then plays a search, an escape, a battle turn
 * and a meal to see that the same rules reach the hero's record. The table tests take a bare
 * record from HeroWith, so nothing but the perk under test can change the number. The scene tests
 * set up a JournalScene, queue its random rolls and only then act, because the numbers are used up
 * in the order the game asks for them. Where the pending count is checked, zero proves that the
 * action asked for the whole script.
 */
using Afterwar.Tests.Exploration;

namespace Afterwar.Tests.Settlement;

/// <summary>
/// The rules of the perks beyond the cowboy and the economical: each one's table of cases with and without the
/// perk, and the search, the battle and the meal reading them where they apply.
/// </summary>
public class PerkRulesTests
{
    /// <summary>
    /// Without the perk the record's list stays as a new hero has it, and the rule must then hand
    /// its input back unchanged.
    /// </summary>
    static Hero.Data HeroWith(bool learned, string perk)
    {
        var hero = new Hero.Data();
        if (learned) hero.perks.Add(perk);
        return hero;
    }

    /// <summary>
    /// Half is added and the fraction dropped: 14 gives 14 + 7 = 21, 5 gives 7 rather than 7.5, and
    /// a single part gains nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 14, 14)]
    [InlineData(true, 14, 21)]
    [InlineData(true, 5, 7)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 0, 0)]
    public void TheScroungerBringsHalfAsManyPartsAgain(bool learned, int parts, int brought) =>
        Assert.Equal(brought, PerkRules.SearchParts(HeroWith(learned, PerksSlots.Scrounger), parts));

    /// <summary>
    /// The cost drops by one with a floor of one, so 6 becomes 5 but 1 stays 1.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 4)]
    [InlineData(true, 4, 3)]
    [InlineData(true, 6, 5)]
    [InlineData(true, 1, 1)]
    public void ThePathfinderSearchesForOneEnergyLessButNeverForNothing(bool learned, int cost, int paid) =>
        Assert.Equal(paid, PerkRules.SearchEnergy(HeroWith(learned, PerksSlots.Pathfinder), cost));

    /// <summary>
    /// A fifth is added, rounded down but at least 1: 27 gains 5 of 5.4, and 4 gains 1 although its
    /// fifth is only 0.8. A hit of 0 stays 0, so the minimum must not turn no damage into some.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 10)]
    [InlineData(true, 10, 12)]
    [InlineData(true, 4, 5)]
    [InlineData(true, 27, 32)]
    [InlineData(true, 0, 0)]
    public void TheMarksmansHitsDealAFifthMoreAndAtLeastOneMore(bool learned, int damage, int dealt) =>
        Assert.Equal(dealt, PerkRules.ShotDamage(HeroWith(learned, PerksSlots.Marksman), damage));

    /// <summary>
    /// Two come off with a floor of one: 3 leaves 1, 2 would leave 0 and is lifted to 1, and 1 is
    /// not raised.
    /// </summary>
    [Theory]
    [InlineData(false, 7, 7)]
    [InlineData(true, 7, 5)]
    [InlineData(true, 3, 1)]
    [InlineData(true, 2, 1)]
    [InlineData(true, 1, 1)]
    public void TheToughTakesTwoLessOfEveryHitAndStillAtLeastOne(bool learned, int damage, int taken) =>
        Assert.Equal(taken, PerkRules.HitTaken(HeroWith(learned, PerksSlots.Tough), damage));

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 15)]
    public void TheSprinterRunsForHalfTheEnergy(bool learned, int cost) =>
        Assert.Equal(cost, PerkRules.EscapeCost(HeroWith(learned, PerksSlots.Sprinter)));

    /// <summary>
    /// The tenth is rounded down, so 300 earns 30 more while 9 earns nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 300, 300)]
    [InlineData(true, 300, 330)]
    [InlineData(true, 9, 9)]
    [InlineData(true, 0, 0)]
    public void TheHagglerIsPaidATenthMore(bool learned, int price, int paid) =>
        Assert.Equal(paid, PerkRules.SellPrice(HeroWith(learned, PerksSlots.Haggler), price));

    /// <summary>
    /// Both expectations are named constants, so this checks which of the two amounts is chosen and
    /// stays valid if either is tuned.
    /// </summary>
    [Theory]
    [InlineData(false, MyLocation.NightNeeds)]
    [InlineData(true, PerkRules.HomebodyNightNeeds)]
    public void TheHomebodysNightAsksLessFoodAndWater(bool learned, int needs) =>
        Assert.Equal(needs, PerkRules.NightNeeds(HeroWith(learned, PerksSlots.Homebody)));

    /// <summary>
    /// The quarter taken off is rounded down: 10 saves 2 of 2.5 and costs 8, while 3 saves nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 40, 40)]
    [InlineData(true, 40, 30)]
    [InlineData(true, 10, 8)]
    [InlineData(true, 3, 3)]
    [InlineData(true, 0, 0)]
    public void TheTinkererCraftsForAQuarterFewerParts(bool learned, int parts, int taken) =>
        Assert.Equal(taken, PerkRules.CraftParts(HeroWith(learned, PerksSlots.Tinkerer), parts));

    /// <summary>
    /// The limit lies between 49, which drains, and 50, which spares the battery. Without the perk
    /// the script is empty, since that hero's battery drains with no roll queued for it.
    /// </summary>
    [Theory]
    [InlineData(false, new int[0], true)]
    [InlineData(true, new[] { 49 }, true)]
    [InlineData(true, new[] { 50 }, false)]
    public void TheRadiomansBatteryDrainsOnlyOnEveryOtherRoll(bool learned, int[] rolls, bool drains)
    {
        var scene = new JournalScene();
        if (learned) scene.Data.perks.Add(PerksSlots.Radioman);
        var script = scene.Rolls(rolls);

        Assert.Equal(drains, PerkRules.DrainsBattery(scene.Data));
        Assert.Equal(0, script.Pending);
    }

    /// <summary>
    /// Only the disease is held back; the two other effects pass through even with the perk.
    /// </summary>
    [Theory]
    [InlineData(false, EffectType.Disease, true)]
    [InlineData(true, EffectType.Disease, false)]
    [InlineData(true, EffectType.Cheerfulness, true)]
    [InlineData(true, EffectType.Drowsiness, true)]
    public void TheScavengerNeverFallsIllOfAMealButFeelsItsOtherEffects(bool learned, EffectType effect, bool catches) =>
        Assert.Equal(catches, PerkRules.CatchesFromMeal(HeroWith(learned, PerksSlots.Scavenger), effect));

    /// <summary>The search asks the pathfinder and the scrounger: 3 energy instead of 4, parts 10 and 4 become 15 and 6.</summary>
    [Theory]
    [InlineData(false, 96, 10, 4)]
    [InlineData(true, 97, 15, 6)]
    public void TheSearchPaysThePathfinderAndTheScrounger(bool learned, int energy, int common, int rare)
    {
        var scene = new JournalScene();
        if (learned) scene.Data.perks.AddRange(new[] { PerksSlots.Pathfinder, PerksSlots.Scrounger });
        scene.SearchRolls(Enumerable.Repeat(99, 13).Append(0).ToArray());

        scene.Search();

        // Energy falls from 100 by 4 or by 3, and the two kinds of parts are raised separately: 10
        // + 5 and 4 + 2.
        Assert.Equal((energy, common, rare), (scene.Data.energy, scene.Data.commonDetails, scene.Data.rareDetails));
    }

    /// <summary>With 20 energy only the sprinter gets away, and for 15.</summary>
    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 5)]
    public void AnEscapeAsksTheSprintersCost(bool learned, int energyAfter)
    {
        var scene = new JournalScene();
        if (learned) scene.Data.perks.Add(PerksSlots.Sprinter);
        // 20 lies between the two costs of 30 and 15, so the perk alone decides whether the hero
        // can pay; paying leaves 20 - 15 = 5.
        scene.Data.energy = 20;
        scene.Fight(JournalScene.Rat());
        scene.Rolls(learned ? new[] { 6, 1 } : new[] { 6 });

        scene.journal.Escape();

        // The enemy converts to false once the journal has none, so a failed escape is seen as an
        // enemy still present and energy untouched.
        Assert.Equal((energyAfter, !learned), (scene.Data.energy, (bool)scene.journal.currentEnemy));
    }

    /// <summary>A body shot of 4 deals 5 for the marksman; the rat's 7 through a jacket of 3 costs the tough 2, not 4.</summary>
    [Theory]
    [InlineData(false, 36, 96)]
    [InlineData(true, 35, 98)]
    public void ABattleTurnAsksTheMarksmanAndTheTough(bool learned, int ratHealth, int heroHealth)
    {
        var scene = new JournalScene("ENG");
        // Agility 10 makes both chances 65 under the English rules, 60 + 5 for the hero and 75 -
        // 10 for the rat, so the two rolls of 64 below just land.
        scene.Data.agility = 10;
        if (learned) scene.Data.perks.AddRange(new[] { PerksSlots.Marksman, PerksSlots.Tough });
        var rat = scene.Fight(JournalScene.Rat());
        // English rules: time, a hit, no misfire, the body, 4; the rat answers at the body, the jacket holds, no bleeding, 7; the wear.
        var rolls = scene.Rolls(3, 64, 0, 74, 4, 64, 0, 0, 10, 7, 2);

        scene.journal.Attack();

        // One script serves both cases, so this also shows that neither perk asks for a roll of
        // its own.
        Assert.Equal(0, rolls.Pending);
        Assert.Equal((ratHealth, heroHealth), (rat.health, scene.Data.health));
    }

    /// <summary>Raw meat that brings disease leaves the scavenger well and still feeds him.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ARawMealMakesOnlyTheHeroWithoutTheScavengerSick(bool learned, bool sick)
    {
        var scene = new JournalScene();
        if (learned) scene.Data.perks.Add(PerksSlots.Scavenger);
        scene.Data.hungry = 50;
        var meat = EngineObject.Instantiate(Afterwar.Tests.Items.ItemWorld.Template<Consumables>("Rat meat"));
        // Hunger counts upwards as the hero is fed, so 50 + 20 gives the 70 expected with or
        // without the perk.
        meat.hungry = 20;
        meat.SetAddEffects(EffectType.Disease);

        meat.Use();

        Assert.Equal((sick, 70), (scene.Data.Effects.Contains(EffectType.Disease), scene.Data.hungry));
    }
}
