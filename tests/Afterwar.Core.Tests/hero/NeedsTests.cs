/*
 * Checks the survival rules of the hero's record: energy, hunger, thirst, health, radiation,
 * vigor, and lasting effects such as bleeding and disease. Tests write starting values straight
 * into the record, then go through its control methods, AllEffect or Apply, and read back the
 * fields, popups, sounds and analytics events. Setting a field directly raises no warning, so what
 * is read back comes from the calls under test. Where an outcome depends on chance, the random
 * rolls are scripted before the call. The theory rows sit on both sides of each limit, so moving a
 * limit by one point breaks a row.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.HeroTests;

public class NeedsTests
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so every theory row starts
    /// from a newly opened scene at full needs.
    /// </summary>
    readonly PlayingScene scene = new();
    Hero.Data Data => scene.Data;

    [Fact]
    public void EnergyRunningOutCostsHealthAndWarnsOnceUntilEnergyIsBackAboveZero()
    {
        // The shortfall is 6 here and 10 in the second drain below, yet both cost 15 health: the
        // price of running out is fixed and does not grow with the missing energy.
        Data.energy = 4;

        Assert.False(Data.EnergyControl(-10));
        Assert.Equal(0, Data.energy);
        Assert.Equal(85, Data.health);
        Assert.Equal(new[] { "Истощение" }, scene.PopupTitles);
        Assert.Equal("Я слишком устал. Мне срочно нужно передохнуть.", scene.Popups[0].descText.text);

        // Energy is already 0, so health is charged again but the warning stays silent.
        Assert.False(Data.EnergyControl(-10));
        Assert.Equal(70, Data.health);
        Assert.Single(scene.Popups);

        // Rising to 3 arms the warning again, so the next fall to 0 sounds a second time. The
        // result tells whether energy is left after the change.
        Assert.True(Data.EnergyControl(3));
        Assert.False(Data.EnergyControl(-10));
        // Warned again, in place of the warning still open.
        Assert.Single(scene.Popups);
        Assert.Equal(2, scene.Sounds.Count(s => s == "Message"));
    }

    [Fact]
    public void EnergyGainsStopAtTheMaximum()
    {
        // 90 + 50 would be 140, and the control cuts it to the maximum of 100.
        Data.energy = 90;
        Assert.True(Data.EnergyControl(50));
        Assert.Equal(100, Data.energy);
    }

    [Fact]
    public void TheExhaustionWarningIsInEnglishForAnEnglishPlayer()
    {
        Data.language = "ENG";
        Data.energy = 1;
        Data.EnergyControl(-1);
        Assert.Equal(new[] { "Prostration" }, scene.PopupTitles);
        Assert.Equal("I am very tired. I urgently need to relax.", scene.Popups[0].descText.text);
    }

    /// <summary>
    /// The rows pin both ends of the warning band: 20 - 6 = 14 and 20 - 13 = 7 warn, while 30 - 15
    /// = 15 and 20 - 14 = 6 do not. Reaching 0 costs 5 health whether the change lands there
    /// exactly (20 - 20) or overshoots (10 - 20), and gives no warning. Gains stop at 100.
    /// </summary>
    [Theory]
    [InlineData("hunger", 10, -20, 0, 5, false)]
    [InlineData("hunger", 20, -20, 0, 5, false)]
    [InlineData("hunger", 20, -8, 12, 0, true)]
    [InlineData("hunger", 20, -6, 14, 0, true)]
    [InlineData("hunger", 20, -13, 7, 0, true)]
    [InlineData("hunger", 20, -14, 6, 0, false)]
    [InlineData("hunger", 30, -15, 15, 0, false)]
    [InlineData("hunger", 95, 20, 100, 0, false)]
    [InlineData("thirst", 10, -20, 0, 5, false)]
    [InlineData("thirst", 20, -20, 0, 5, false)]
    [InlineData("thirst", 20, -6, 14, 0, true)]
    [InlineData("thirst", 20, -13, 7, 0, true)]
    [InlineData("thirst", 20, -14, 6, 0, false)]
    [InlineData("thirst", 30, -15, 15, 0, false)]
    [InlineData("thirst", 95, 20, 100, 0, false)]
    public void HungerAndThirstWarnFromSevenToFourteenAndHurtAtZero(string need, int start, int change, int expected, int healthLost, bool warned)
    {
        // One body serves both needs, so hunger and thirst are held to the same limits and differ
        // only in popup title and sound.
        bool hunger = need == "hunger";
        if (hunger) Data.hungry = start; else Data.thirst = start;

        if (hunger) Data.HungryControl(change); else Data.ThirstControl(change);

        Assert.Equal(expected, hunger ? Data.hungry : Data.thirst);
        Assert.Equal(100 - healthLost, Data.health);
        var warning = hunger ? "Сильный голод" : "Жажда";
        var sound = hunger ? "Rumbling" : "Swallowing";
        Assert.Equal(warned ? new[] { warning } : Array.Empty<string>(), scene.PopupTitles);
        Assert.Equal(warned, scene.Sounds.Contains(sound));
    }

    [Fact]
    public void TheHungerWarningRepeatsOnEveryChangeInsideTheBandInPlaceOfTheOneBefore()
    {
        // The three changes land on 14, 12 and 10, all inside the band. Each plays the sound
        // again, but one popup remains, unlike the energy warning, which stays silent until energy
        // has recovered.
        Data.hungry = 16;
        Data.HungryControl(-2);
        Data.HungryControl(-2);
        Data.HungryControl(-2);
        Assert.Equal(new[] { "Сильный голод" }, scene.PopupTitles);
        Assert.Equal(3, scene.Sounds.Count(s => s == "Rumbling"));
    }

    /// <summary>
    /// The heartbeat belongs to the value reached, not to the size of the loss: 20 - 14 = 6 plays
    /// it and 20 - 15 = 5 does not. Health is held between 0 and 100, so 3 - 40 ends at 0 and 90 +
    /// 30 at 100.
    /// </summary>
    [Theory]
    [InlineData(10, -3, 7, true, false)]
    [InlineData(20, -6, 14, true, false)]
    [InlineData(20, -14, 6, true, false)]
    [InlineData(20, -15, 5, false, false)]
    [InlineData(20, -19, 1, false, false)]
    [InlineData(3, -3, 0, false, true)]
    [InlineData(3, -40, 0, false, true)]
    [InlineData(90, 30, 100, false, false)]
    public void HealthPlaysTheHeartbeatFromSixToFourteenAndKillsAtZero(int start, int change, int expected, bool heartbeat, bool dies)
    {
        Data.health = start;

        Data.HealthControl(change);

        Assert.Equal(expected, Data.health);
        Assert.Equal(heartbeat, scene.Sounds.Contains("Cardiograph0"));
        Assert.Equal(dies, scene.DeathPanelShown);
        // The panel and the analytics event go together: both appear at 0, and neither appears
        // above it.
        Assert.Equal(dies, scene.game.Analytics.Events.Contains("Hero_dying"));
    }

    /// <summary>
    /// With no enemy faced the cause is exhaustion and no killer is stored; with one faced the
    /// cause is battle and his name is kept in the preferences.
    /// </summary>
    [Theory]
    [InlineData(null, DeathCause.Exhaustion)]
    [InlineData("Крыса", DeathCause.Battle)]
    public void TheHeroDiesOnceWithTheCauseAndTheEnemyFacingHim(string enemy, DeathCause cause)
    {
        var deaths = new List<Died>();
        // Subscribed before the first blow, so the list catches every death raised, including a
        // wrong second one.
        Data.events.Died += deaths.Add;
        if (enemy != null) Data.FaceEnemy(enemy);

        Data.HealthControl(-100);
        // Once the hero is dead, neither a further loss nor the enemy leaving may raise the event
        // again or change the cause already reported.
        Data.HealthControl(-10);
        Data.EnemyGone();

        Assert.True(Data.Dead);
        Assert.Equal(new[] { new Died(cause, enemy) }, deaths);
        Assert.Equal(enemy, scene.game.Preferences.HasKey(Hero.Data.KillerKey) ? scene.game.Preferences.GetString(Hero.Data.KillerKey) : null);
        Assert.Single(scene.game.Analytics.Events, e => e == "Hero_dying");
    }

    [Fact]
    public void TheDeathPanelSaysTheHeroHasDied()
    {
        Data.HealthControl(-100);
        Assert.Equal("[ Merevan ] УМИРАЕТ!", scene.screen.loseTab.nameHero.text);
        Assert.Contains("ПРИЧИНА: <color=white>[истощение]</color>", scene.screen.loseTab.logDieText.text);
    }

    /// <summary>
    /// Helmet and body armour add up to 3 + 2 = 5. A dose of 5 is absorbed whole, 6 leaves 1, and
    /// 10 + 8 - 5 = 13. Armour does not touch a reduction, so 30 - 10 gives 20, and the level never
    /// drops below 0. The sound plays only when radiation really rises.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, false)]
    [InlineData(0, 6, 1, true)]
    [InlineData(10, 8, 13, true)]
    [InlineData(30, -100, 0, false)]
    [InlineData(30, -10, 20, false)]
    [InlineData(30, 0, 30, false)]
    public void WornArmourAbsorbsPartOfEveryDose(int rads, int dose, int expected, bool sound)
    {
        scene.WearArmour(helmetProtection: 3, bodyProtection: 2);
        Data.rads = rads;

        Data.RadsControl(dose);

        Assert.Equal(expected, Data.rads);
        Assert.Equal(sound, scene.Sounds.Contains("Radiation"));
    }

    /// <summary>
    /// From 26 upwards the bonus is 30 and cheerfulness stays; at 25 the bonus is 0 and the effect
    /// is lost. The rows with a change of 0 show that the control judges the value it ends on, even
    /// when nothing moved.
    /// </summary>
    [Theory]
    [InlineData(30, -10, 20, 0)]
    [InlineData(20, 10, 30, 30)]
    [InlineData(26, 0, 26, 30)]
    [InlineData(25, 0, 25, 0)]
    [InlineData(95, 10, 100, 30)]
    public void VigorSetsTheExperienceBonusAndLosesCheerfulnessAtTwentyFive(int start, int change, int expected, int bonus)
    {
        Data.vigor = start;
        // A value the control does not produce in these rows, so an expected 0 proves that the
        // bonus was written and not merely left alone.
        Data.expBonus = 99;
        Data.AddEffect(EffectType.Cheerfulness);

        Data.VigorControl(change);

        Assert.Equal(expected, Data.vigor);
        Assert.Equal(bonus, Data.expBonus);
        Assert.Equal(expected >= 26, Data.Effects.Contains(EffectType.Cheerfulness));
    }

    [Fact]
    public void VigorStopsAtMinusHundredWhereEveryDrainCostsEnergyInstead()
    {
        // At level 3 each drain that ends at the floor costs 6 energy (100, 94, 88). The drains
        // are 10 and 4, so the cost does not follow their size.
        Data.level = 3;
        Data.vigor = -95;

        Data.VigorControl(-10);

        Assert.Equal(-100, Data.vigor);
        Assert.Equal(-30, Data.expBonus);
        Assert.Equal(new[] { EffectType.Drowsiness }, Data.Effects);
        Assert.Equal(94, Data.energy);
        Assert.Contains("Yawn", scene.Sounds);
        // -100 lies below the band in which the overwork popup appears, so only the yawn is heard.
        Assert.Empty(scene.Popups);

        Data.VigorControl(-4);
        Assert.Equal(-100, Data.vigor);
        Assert.Equal(88, Data.energy);
        // Drowsiness is still listed once after the second drain.
        Assert.Equal(new[] { EffectType.Drowsiness }, Data.Effects);
    }

    /// <summary>
    /// Both ends of the band warn: -76 - 5 = -81 and -90 - 4 = -94. One point outside on either
    /// side, -80 and -95, there is neither popup nor yawn.
    /// </summary>
    [Theory]
    [InlineData(-76, -5, true)]
    [InlineData(-90, -4, true)]
    [InlineData(-76, -4, false)]
    [InlineData(-90, -5, false)]
    public void OverworkWarnsBetweenMinusNinetyFourAndMinusEightyOne(int start, int change, bool warned)
    {
        Data.vigor = start;
        Data.VigorControl(change);
        Assert.Equal(warned ? new[] { "Переутомление!" } : Array.Empty<string>(), scene.PopupTitles);
        Assert.Equal(warned, scene.Sounds.Contains("Yawn"));
    }

    [Fact]
    public void EachEffectIsHeldOnceAndNoneIsNeverHeld()
    {
        Data.AddEffect(EffectType.Bleeding);
        Data.AddEffect(EffectType.Bleeding);
        Data.AddEffect(EffectType.None);
        Data.AddEffect(EffectType.Disease);
        // The list keeps the order in which effects were added, and the comparison depends on it.
        Assert.Equal(new[] { EffectType.Bleeding, EffectType.Disease }, Data.Effects);

        Data.RemoveEffect(EffectType.Bleeding);
        // Removing None or an effect that is not held changes nothing and does not throw.
        Data.RemoveEffect(EffectType.None);
        Data.RemoveEffect(EffectType.Cheerfulness);
        Assert.Equal(new[] { EffectType.Disease }, Data.Effects);
    }

    [Fact]
    public void HighRadiationCostsFoodAndWaterButNeverHealthBelowSixteen()
    {
        // No roll is scripted, because the loss of food and water at this level is not left to
        // chance.
        scene.game.UseRandom(new ScriptedRandomSource());
        Data.rads = 13;

        Data.AllEffect();

        Assert.Equal(95, Data.hungry);
        Assert.Equal(90, Data.thirst);
        Assert.Equal(100, Data.health);
        Assert.Equal(new[] { "<color=yellow>ВЫСОКАЯ РАДИАЦИЯ</color>" }, scene.PopupTitles);
        Assert.Equal("Мне плохо.<color=orange>\n-5 голода\n-10 жажды</color>", scene.Popups[0].descText.text);
        Assert.Contains("RadioactiveDanger", scene.Sounds);
    }

    /// <summary>
    /// The chance is 2 × (16 + 4) = 40, and a roll must be below it: 39 hurts, 40 does not.
    /// </summary>
    [Theory]
    [InlineData(39, 80)]
    [InlineData(40, 100)]
    public void VeryHighRadiationHurtsWithAChanceOfTwiceRadsAndLevel(int roll, int expectedHealth)
    {
        scene.game.UseRandom(new ScriptedRandomSource().Ints(roll));
        Data.rads = 16;
        Data.level = 4;

        Data.AllEffect();

        Assert.Equal(expectedHealth, Data.health);
        if (expectedHealth < 100)
            Assert.Equal("Мне очень плохо. Я начинаю терять сознание. Я чувствую привкус металла во рту. Нужно быстрее вколоть антирад!\n<color=red>-20 здоровья.</color>",
                scene.Popups.Last().descText.text);
    }

    /// <summary>
    /// The loss is 5, so 5 health ends exactly at 0 and 3 is held at 0 instead of going to -2.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(3)]
    public void BleedingTakesHealthStraightOffAndTheDeathCheckWaitsForTheNextChange(int health)
    {
        // The hero is at level 1, where the chance is 1 + 20 = 21, so a roll of 20 makes the wound
        // bleed.
        scene.game.UseRandom(new ScriptedRandomSource().Ints(20));
        Data.AddEffect(EffectType.Bleeding);
        Data.health = health;

        Data.AllEffect();

        Assert.Equal(0, Data.health);
        Assert.False(scene.DeathPanelShown);
        Assert.Equal("У меня кровотечение. Нужно перевязать рану.\n<color=red> -5 здоровья.</color>", scene.Popups[0].descText.text);
        Assert.Contains("Groan", scene.Sounds);

        // A change of 0 is enough to run the death check on the health already lost.
        Data.HealthControl(0);
        Assert.True(scene.DeathPanelShown);
    }

    /// <summary>
    /// At level 2 the chance is 22, so a roll of 21 strikes and 22 misses.
    /// </summary>
    [Theory]
    [InlineData(21, true)]
    [InlineData(22, false)]
    public void BleedingStrikesWithAChanceOfLevelPlusTwenty(int roll, bool bleeds)
    {
        scene.game.UseRandom(new ScriptedRandomSource().Ints(roll));
        Data.level = 2;
        Data.AddEffect(EffectType.Bleeding);

        Data.AllEffect();

        Assert.Equal(bleeds ? 95 : 100, Data.health);
    }

    [Theory]
    [InlineData("RUS", "Болезнь", "У меня жар. Нужно принять лекарства. Для лечения подойдет любая аптечка. Её можно купить у торговца.\n<color=red> -3 здоровья.</color>")]
    [InlineData("ENG", "Disease", "I got sick (probably ate raw meat or drank dirty water). Need to take medication. Any first aid kit is suitable for treatment. It can be bought from a merchant.\n<color=red> -3 </color>")]
    public void DiseaseCostsALevelOfHealthThreeTimesInTen(string language, string title, string text)
    {
        // One roll for each AllEffect call below: 29 is under the chance of 30 and costs 3 health
        // at level 3, while 30 misses. Hence 97 and a single popup after two calls.
        scene.game.UseRandom(new ScriptedRandomSource().Ints(29, 30));
        Data.language = language;
        Data.level = 3;
        Data.AddEffect(EffectType.Disease);

        Data.AllEffect();
        Data.AllEffect();

        Assert.Equal(97, Data.health);
        Assert.Equal(new[] { title }, scene.PopupTitles);
        Assert.Equal(text, scene.Popups[0].descText.text);
        Assert.Contains("Shortness", scene.Sounds);
    }

    /// <summary>
    /// A need left out differs from a need given as 0: hunger starts inside its band, so it warns
    /// on a 0 but stays silent when omitted. The third row fixes the order: health first gives 95 +
    /// 20, cut to 100, then 15 off for empty energy, so 85; energy first would end at 100.
    /// </summary>
    public static TheoryData<string, NeedsChange, int, int, int, string[]> NeedsChanges => new()
    {
        // name, change, health, energy, hunger after (from health 95, energy 0, hunger 10), popups
        { "an untouched need is not controlled", new NeedsChange(Health: 0), 95, 0, 10, [] },
        { "a zero still warns inside the band", new NeedsChange(Hunger: 0), 95, 0, 10, ["Сильный голод"] },
        { "health comes before energy", new NeedsChange(Health: 20, Energy: -10), 85, 0, 10, ["Истощение"] },
        { "every need in one change", new NeedsChange(5, 50, 40, 3, 0, 0), 100, 50, 50, [] },
    };

    [Theory]
    [MemberData(nameof(NeedsChanges))]
    public void ANeedsChangePassesEachGivenNeedThroughItsControlInOneOrder(
        string name, NeedsChange change, int health, int energy, int hunger, string[] popups)
    {
        Data.health = 95;
        Data.energy = 0;
        Data.hungry = 10;

        Data.Apply(change);

        // Compared as one tuple so that a failure can carry the row's name as its message.
        Assert.True((health, energy, hunger) == (Data.health, Data.energy, Data.hungry), name);
        Assert.Equal(popups, scene.PopupTitles);
    }
}
