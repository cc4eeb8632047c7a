/*
 * Checks what using, describing, throwing away and taking apart a carried item does to the hero
 * and to the backpack. Each test builds a template, sets its fields, and passes it through
 * Carried, which puts it in the backpack and hands back the item now lying in a cell. The test
 * then acts on that item and reads the outcome from the hero's data, the popups and the sounds of
 * the same scene. Fields therefore have to be set on the template before Carried runs, and hero
 * values that matter before the item is used.
 */
using Afterwar.Tests.Exploration;

namespace Afterwar.Tests.Items;

/// <summary>Eating, drinking, reading and throwing away; taking stuff apart.</summary>
public class ConsumablesTests
{
    /// <summary>
    /// Returns the item from the last filled cell, which is the new one as long as nothing lies in
    /// a cell behind it. Last throws when no cell is filled, so a refused item fails the test here,
    /// and the cast fails if the last item is of another type.
    /// </summary>
    static T Carried<T>(JournalScene scene, T template) where T : ItemMain
    {
        scene.Give(template);
        return (T)scene.Inventory.inventory.Last(c => c.item).item;
    }

    /// <summary>
    /// Only health is set, so what Use changes can be put down to that value, the weight or the
    /// name.
    /// </summary>
    static Consumables Medicine(int health, int weight = 1, string name = "Stimpak")
    {
        var medicine = ItemWorld.Template<Consumables>(name, weight: weight);
        medicine.health = health;
        return medicine;
    }

    /// <summary>
    /// The bonuses fit health * skill / 10 as a whole number: 20 * 3 / 10 is 6, and 15 * 7 / 10 is
    /// 10.5 and comes out as 10. The bonus is gained only on top of a positive health value. With
    /// -8 and skill 5 the bonus reads -4, yet the hero loses 8 and not 12.
    /// </summary>
    [Theory]
    // medicine skill, the medicine's health; the bonus shown and what the hero gains from 50
    [InlineData(3, 20, 6, 26)]
    [InlineData(0, 20, 0, 20)]
    [InlineData(7, 15, 10, 25)]
    [InlineData(9, 0, 0, 0)]
    [InlineData(5, -8, -4, -8)]
    public void TheHealthBonusFollowsTheMedicineSkillAndIsNeverAddedToNothing(int skill, int health, int bonus, int gained)
    {
        var scene = new JournalScene("ENG");
        (scene.Data.medicine, scene.Data.health) = (skill, 50);
        var medicine = Carried(scene, Medicine(health));

        medicine.ComposeDescription();
        medicine.Use();

        // heal holds the bonus alone, without the medicine's own health.
        Assert.Equal(bonus, medicine.heal);
        // Starting from 50, the results run from 42 to 76, so neither zero nor the maximum of 100
        // can hide a wrong sum.
        Assert.Equal(50 + gained, scene.Data.health);
    }

    [Fact]
    public void TheHealthLineShowsTheBonusAsComposedLast()
    {
        var scene = new JournalScene("ENG");
        scene.Data.medicine = 3;
        var medicine = Carried(scene, Medicine(20));

        medicine.ComposeDescription();

        // Skill 3 on 20 health gives the 6 in brackets. StartsWith pins the health line as the
        // first of the description and leaves open what follows it.
        Assert.StartsWith("Health: <color=lime>+20</color><color=yellow>(+6)</color>\n", medicine.description);
    }

    [Fact]
    public void UsingItAppliesEveryValueAndEffectThenUsesItUp()
    {
        var scene = new JournalScene();
        var data = scene.Data;
        (data.energy, data.hungry, data.thirst, data.rads, data.exp) = (50, 50, 50, 20, 0);
        // The hero must already be bleeding, or the removal below would have nothing to show.
        data.AddEffect(EffectType.Bleeding);
        var food = ItemWorld.Template<Consumables>("Stew", weight: 2);
        (food.energy, food.hungry, food.thirst, food.radiation, food.experience) = (5, 30, -4, -5, 7);
        food.SetAddEffects(EffectType.Cheerfulness);
        food.SetRemoveEffects(EffectType.Bleeding);
        var stew = Carried(scene, food);
        // Read after the stew is in the backpack, so the figure includes its weight of 2.
        int carried = data.weight;

        stew.Use();

        // Each value is the start plus the food's own: 50 + 5, 50 + 30, 50 - 4, 20 - 5 and 0 + 7.
        // Negative values subtract, which is how food can make the hero thirstier or lower his
        // radiation.
        Assert.Equal((55, 80, 46, 15, 7), (data.energy, data.hungry, data.thirst, data.rads, data.exp));
        Assert.Equal(new[] { EffectType.Cheerfulness }, data.Effects);
        // A destroyed engine object converts to false, so this checks that the item itself is gone
        // and not just its place in the cell.
        Assert.False(stew);
        Assert.Empty(scene.BackpackNames());
        Assert.Equal(carried - 2, data.weight);
        Assert.Equal("Button1", scene.Heard.Last());
    }

    /// <summary>
    /// Name and weight must both match. The second row keeps the name and changes the weight, the
    /// third keeps the weight and changes the name, and neither pays.
    /// </summary>
    [Theory]
    [InlineData("NIKOLA (nuclear)", 1, 1)]
    [InlineData("NIKOLA (nuclear)", 2, 0)]
    [InlineData("NIKOLA", 1, 0)]
    public void OnlyTheLightNuclearNikolaPaysAGoldCap(string name, int weight, int caps)
    {
        var scene = new JournalScene("ENG");

        Carried(scene, Medicine(0, weight, name)).Use();

        Assert.Equal(caps, scene.Data.caps);
        // The popup comes only with the payment; the other two rows must stay silent.
        Assert.Equal(caps == 1 ? new[] { "SUCCESSFULLY" } : Array.Empty<string>(), scene.PopupTitles);
    }

    /// <summary>
    /// The cap is 33, and a raise that would pass it is dropped whole instead of being cut: 31 + 2
    /// trains to 33, but 32 + 2 leaves 32. The maxima grow with the points gained: 3 health per
    /// point of strength (100 + 2 * 3 = 106), 3 energy per point of endurance (100 + 3 * 3 = 109)
    /// and 2 weight per point of carrying (40 + 4 * 2 = 48).
    /// </summary>
    [Theory]
    // the journal's skill, its raise, the skill before; the skill after, the maxima of health, energy and weight, the text
    [InlineData(Consumables.typeSkillsEnum.strength, 2, 31, 33, 106, 100, 40, "I have increased my Strength after reading!")]
    [InlineData(Consumables.typeSkillsEnum.strength, 2, 32, 32, 100, 100, 40, "My skill has reached its maximum!")]
    [InlineData(Consumables.typeSkillsEnum.endurance, 3, 0, 3, 100, 109, 40, "I have increased my Endurance after reading!")]
    [InlineData(Consumables.typeSkillsEnum.carrying, 4, 29, 33, 100, 100, 48, "I have increased my Carrying after reading!")]
    [InlineData(Consumables.typeSkillsEnum.charisma, 1, 10, 11, 100, 100, 40, "I have increased my Charisma after reading!")]
    [InlineData(Consumables.typeSkillsEnum.mediumWeapon, 1, 33, 33, 100, 100, 40, "My skill has reached its maximum!")]
    public void AJournalTrainsItsSkillUpToTheCapAndIsUsedUpEitherWay(Consumables.typeSkillsEnum skill, int raise, int before,
        int after, int maxHealth, int maxEnergy, int maxWeight, string text)
    {
        var scene = new JournalScene("ENG");
        var data = scene.Data;
        var template = ItemWorld.Template<Consumables>("Journal");
        (template.typeCons, template.typeSkills, template.details) = ("magazine", skill, raise);
        var journal = Carried(scene, template);
        // Skill returns a reference, so this assignment writes straight into the hero's field.
        Skill(data, skill) = before;

        journal.Use();

        Assert.Equal(after, Skill(data, skill));
        Assert.Equal((maxHealth, maxEnergy, maxWeight), (data.maxHealth, data.maxEnergy, data.maxWeight));
        Assert.Equal(text, scene.Popups.Single().descText.text);
        Assert.Equal(after == before ? "read!" : "SUCCESSFULLY", scene.PopupTitles.Single());
        // The journal is spent even in the rows where the skill stayed as it was.
        Assert.False(journal);
    }

    /// <summary>
    /// Gives a reference to the field behind a skill, so that one helper serves both for setting
    /// and for reading it. Skills without a case of their own fall to strength, so a new row for
    /// another skill needs its case added here first.
    /// </summary>
    static ref int Skill(Hero.Data data, Consumables.typeSkillsEnum skill)
    {
        switch (skill)
        {
            case Consumables.typeSkillsEnum.endurance: return ref data.endurance;
            case Consumables.typeSkillsEnum.carrying: return ref data.carrying;
            case Consumables.typeSkillsEnum.charisma: return ref data.charisma;
            case Consumables.typeSkillsEnum.mediumWeapon: return ref data.mediumWeapon;
            default: return ref data.strength;
        }
    }

    /// <summary>
    /// The sign decides both the colour and the prefix: a negative value is lime with its own
    /// minus, a positive one red with a plus added.
    /// </summary>
    [Theory]
    [InlineData("RUS", -5, "Радиация: <color=lime>-5</color>\n")]
    [InlineData("ENG", -5, "RADS: <color=lime>-5</color>\n")]
    [InlineData("ENG", 4, "RADS: <color=red>+4</color>\n")]
    public void FallingRadiationShowsInLime(string language, int radiation, string line)
    {
        var scene = new JournalScene(language);
        var food = ItemWorld.Template<Consumables>("Pills");
        food.radiation = radiation;

        var pills = Carried(scene, food);
        pills.ComposeDescription();

        Assert.Contains(line, pills.description);
    }

    [Theory]
    [InlineData("RUS", "\n<color=lime>Снимает эффект:\nкровотечение, болезнь</color>")]
    [InlineData("ENG", "\n<color=lime>Remove effect:\nbleeding, disease</color>")]
    public void RemovedEffectsAreNamedJoinedByAComma(string language, string line)
    {
        var scene = new JournalScene(language);
        var template = ItemWorld.Template<Consumables>("Antidote");
        template.SetRemoveEffects(EffectType.Bleeding);
        // A second call adds to the list and does not replace the first effect; the names then
        // appear in the order of the calls.
        template.SetRemoveEffects(EffectType.Disease);

        var antidote = Carried(scene, template);
        antidote.ComposeDescription();

        // EndsWith also pins that no line break follows the last effect.
        Assert.EndsWith(line, antidote.description);
    }

    [Fact]
    public void ThrowingItAwayLowersTheWeightAndPlaysItsSound()
    {
        var scene = new JournalScene();
        var bread = Carried(scene, ItemWorld.Template<Consumables>("Bread", weight: 3));
        // Taken with the bread already carried, so throwing it away must bring the figure down by
        // exactly 3.
        int carried = scene.Data.weight;

        bread.Delete();

        Assert.False(bread);
        Assert.Equal(carried - 3, scene.Data.weight);
        Assert.Equal("FoundAWeapon", scene.Heard.Last());
    }

    /// <summary>
    /// The number of parts is details plus weight, here 3 + 2 = 5. The quality picks the counter
    /// they go to, the colour of the name and the word for the parts.
    /// </summary>
    [Theory]
    [InlineData(ItemQuality.Common, "ENG", "I successfully take to pieces <color=#7a9c65>[Wire]</color> and received <color=lime>[5]</color> COMMONS details.")]
    [InlineData(ItemQuality.Rare, "ENG", "I successfully take to pieces <color=#37a49d>[Wire]</color> and received <color=lime>[5]</color> RARE details.")]
    [InlineData(ItemQuality.Common, "RUS", "Я успешно разобрал <color=#7a9c65>[Wire (рус)]</color> и получил <color=lime>[5]</color> ОБЫЧНЫХ деталей.")]
    public void StuffComesApartIntoItsPartsAndWeight(ItemQuality quality, string language, string text)
    {
        var scene = new JournalScene(language);
        var template = ItemWorld.Template<Stuff>("Wire", quality, weight: 2);
        template.details = 3;
        var wire = Carried(scene, template);

        wire.Demount();

        // The exact 5 also relies on the hero starting with none of these parts.
        Assert.Equal(5, ItemParts.Parts(scene.Data, ItemParts.CounterOf(quality)));
        Assert.Equal(text, scene.Popups.Single().descText.text);
        Assert.False(wire);
    }
}
