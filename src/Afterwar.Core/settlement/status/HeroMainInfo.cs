namespace Afterwar;

/// <summary>
/// The hero's sheet beside the radio: what the worn weapon hits for, what the armour stops, the weight, the
/// radiation taken, the crafting parts, lockpicks, vigor, the level's progress and how worn each item is. It
/// follows the record every frame and writes its texts only when what they say has changed.
/// </summary>
public class HeroMainInfo : Component
{
    public Text damageText, armorText, radArmorText, weightText, radiationText;
    public Text commonDetailsText, rareDetailsText, legendDetailsText, mythDetailsText, lockpicksText;
    public Text vigorText, ExperienceText;
    public Slider headSlider, bodySlider, backpackSlider, weaponSlider;

    // What the texts show now, compared as numbers: composing anything every frame would fill the memory.
    (string, int, int, int, int, int, int, int, int, int, int, int, int, int, int, int) shown;

    public override void Update()
    {
        var hero = Hero.data;
        Glide(headSlider, hero.head ? hero.head.durability : 0);
        Glide(bodySlider, hero.body ? hero.body.durability : 0);
        Glide(backpackSlider, hero.backpack ? hero.backpack.durability : 0);
        Glide(weaponSlider, hero.weapon ? hero.weapon.durability : 0);

        int minDamage = hero.weapon ? hero.weapon.minDamage : 0, maxDamage = hero.weapon ? hero.weapon.maxDamage : 0;
        int armor = (hero.body ? hero.body.armor : 0) + (hero.head ? hero.head.armor : 0);
        int radArmor = (hero.body ? hero.body.radArmorTrue : 0) + (hero.head ? hero.head.radArmorTrue : 0);
        var now = (hero.language, minDamage, maxDamage, armor, radArmor, hero.weight, hero.maxWeight, hero.rads,
            hero.commonDetails, hero.rareDetails, hero.legendDetails, hero.mythDetails, hero.lockpicks, hero.vigor, hero.exp, hero.level);
        if (now.Equals(shown)) return;
        shown = now;
        damageText.text = minDamage + "-" + maxDamage;
        armorText.text = armor.ToString();
        radArmorText.text = radArmor.ToString();
        weightText.text = hero.weight + "/" + hero.maxWeight;
        radiationText.text = RadiationText(hero.rads);
        commonDetailsText.text = hero.commonDetails.ToString();
        rareDetailsText.text = hero.rareDetails.ToString();
        legendDetailsText.text = hero.legendDetails.ToString();
        mythDetailsText.text = hero.mythDetails.ToString();
        lockpicksText.text = hero.lockpicks.ToString();
        vigorText.text = hero.vigor.ToString();
        ExperienceText.text = ExperiencePercent(hero.exp, hero.level);
    }

    /// <summary>White up to 9 (set off by blanks), orange from 10 to 19, red from 20 and below 0.</summary>
    public static string RadiationText(int rads) => rads switch
    {
        >= 0 and <= 9 => "<color=white> " + rads + " </color>",
        >= 10 and <= 19 => "<color=orange>" + rads + "</color>",
        _ => "<color=red>" + rads + "</color>",
    };

    /// <summary>How far the level is done, in whole percent of its 300 points a level.</summary>
    public static string ExperiencePercent(int exp, int level) =>
        Texts.Get("sheetExperiencePercent", ("percent", level == 0 ? 0 : exp * 100 / (level * 300)));

    static void Glide(Slider slider, int durability) => slider.value += (durability - slider.value) * 0.05f;
}
