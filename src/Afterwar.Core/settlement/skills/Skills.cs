namespace Afterwar;

/// <summary>
/// The skills panel: spends the skill points one at a time on the eleven skills, and shows what the skills give:
/// the three maxima they raise, the other bonuses, the chances in battle and the quality of finds. The chances of
/// finds are the hero's own, worked out here from luck and kept in his record for the loot rolls.
/// </summary>
public class Skills : Component
{
    /// <summary>The highest value the panel raises a skill to; journals may take one a little further.</summary>
    public const int Cap = 30;

    /// <summary>The skills in the panel's order, by their names in the hero's record.</summary>
    public static readonly string[] Names =
    {
        nameof(Hero.Data.strength), nameof(Hero.Data.medicine), nameof(Hero.Data.endurance), nameof(Hero.Data.carrying),
        nameof(Hero.Data.agility), nameof(Hero.Data.lightWeapon), nameof(Hero.Data.mediumWeapon), nameof(Hero.Data.heavyWeapon),
        nameof(Hero.Data.intelligence), nameof(Hero.Data.charisma), nameof(Hero.Data.luck),
    };

    public Text points;
    /// <summary>The plus buttons, one per skill.</summary>
    public Button strength, medicine, endurance, carrying, agility, heavyWeapon, mediumWeapon, lightWeapon, intelligence, charisma, luck;
    public Text strengthText, medicineText, enduranceText, carryingText, agilityText, heavyWeaponText, mediumWeaponText, lightWeaponText,
        intelligenceText, charismaText, luckText;
    public Text bonusStrengthText, bonusEnduranceText, bonusMedicineText, bonusCarryingText, bonusPriceText, bonusExpText;
    public Text chanceAccuracyText, chanceEvasionText, bonusCritText;
    public Text chanceCommonText, chanceRareText, chanceLegendText, chanceMythText;
    public Text chanceLocCommonText, chanceLocRareText, chanceLocLegendText, chanceLocMythText;
    public Text percsText;
    /// <summary>The perks on offer, for the names of those learned beyond the first two.</summary>
    public List<PerksSlots> offers = new();
    /// <summary>Pulses while points are left to spend.</summary>
    public Animator buttonFlash;
    public TutorManager Tutorial;

    // What the panel last showed; anything else that changes these (a journal read, a new level, a trip) is shown at once.
    readonly int[] shown = new int[Names.Length + 12];
    readonly int[] now = new int[Names.Length + 12];
    bool anyShown;

    Button[] PlusButtons => new[] { strength, medicine, endurance, carrying, agility, lightWeapon, mediumWeapon, heavyWeapon, intelligence, charisma, luck };

    Text[] ValueTexts => new[]
    {
        strengthText, medicineText, enduranceText, carryingText, agilityText, lightWeaponText, mediumWeaponText, heavyWeaponText,
        intelligenceText, charismaText, luckText,
    };

    public override void Start()
    {
        if (!Tutorial) Tutorial = TutorManager.instance;
        Refresh();
    }

    public override void OnEnable()
    {
        if (anyShown) Refresh();
    }

    public override void Update()
    {
        Observe(now);
        if (anyShown && now.AsSpan().SequenceEqual(shown)) return;
        Refresh();
    }

    public void UpgradeStrength() => Upgrade(nameof(Hero.Data.strength));
    public void UpgradeMedicine() => Upgrade(nameof(Hero.Data.medicine));
    public void UpgradeEndurance() => Upgrade(nameof(Hero.Data.endurance));
    public void UpgradeCarrying() => Upgrade(nameof(Hero.Data.carrying));
    public void UpgradeAgility() => Upgrade(nameof(Hero.Data.agility));
    public void UpgradeLightWeapon() => Upgrade(nameof(Hero.Data.lightWeapon));
    public void UpgradeMediumWeapon() => Upgrade(nameof(Hero.Data.mediumWeapon));
    public void UpgradeHeavyWeapon() => Upgrade(nameof(Hero.Data.heavyWeapon));
    public void UpgradeIntelligence() => Upgrade(nameof(Hero.Data.intelligence));
    public void UpgradeCharisma() => Upgrade(nameof(Hero.Data.charisma));
    public void UpgradeLuck() => Upgrade(nameof(Hero.Data.luck));

    /// <summary>
    /// One point into the skill. The plus buttons show only while a point is left and the skill is below the cap;
    /// the tutorial holds every skill back until it teaches endurance, the one it lets the hero raise first.
    /// </summary>
    void Upgrade(string skill)
    {
        var hero = Hero.data;
        bool tutorialRuns = Tutorial && Tutorial.isInTutorial;
        if (skill == nameof(Hero.Data.endurance))
        {
            if (tutorialRuns && Tutorial.CurrentStage < 26) return;
            if (tutorialRuns) Tutorial.StageNum27();
        }
        else if (tutorialRuns && !Tutorial.AbleToSpendPoints) return;

        Services.Analytics.Report(AnalyticsEvent(skill));
        SkillOf(hero, skill) += 1;
        hero.points -= 1;
        switch (skill)
        {
            case nameof(Hero.Data.strength): hero.maxHealth += 3; break;
            case nameof(Hero.Data.endurance): hero.maxEnergy += 3; break;
            case nameof(Hero.Data.carrying): hero.maxWeight += 2; break;
        }
        Refresh();
    }

    static string AnalyticsEvent(string skill) => skill switch
    {
        nameof(Hero.Data.strength) => "upgrade_strenght",
        nameof(Hero.Data.lightWeapon) => "upgrade_light_weapon",
        nameof(Hero.Data.mediumWeapon) => "upgrade_medium_weapon",
        nameof(Hero.Data.heavyWeapon) => "upgrade_heavy_weapon",
        _ => "upgrade_" + skill,
    };

    /// <summary>The hero's value of a skill by its name in the record.</summary>
    public static ref int SkillOf(Hero.Data hero, string skill)
    {
        switch (skill)
        {
            case nameof(Hero.Data.strength): return ref hero.strength;
            case nameof(Hero.Data.medicine): return ref hero.medicine;
            case nameof(Hero.Data.endurance): return ref hero.endurance;
            case nameof(Hero.Data.carrying): return ref hero.carrying;
            case nameof(Hero.Data.agility): return ref hero.agility;
            case nameof(Hero.Data.lightWeapon): return ref hero.lightWeapon;
            case nameof(Hero.Data.mediumWeapon): return ref hero.mediumWeapon;
            case nameof(Hero.Data.heavyWeapon): return ref hero.heavyWeapon;
            case nameof(Hero.Data.intelligence): return ref hero.intelligence;
            case nameof(Hero.Data.charisma): return ref hero.charisma;
            case nameof(Hero.Data.luck): return ref hero.luck;
            default: throw new ArgumentException($"The hero has no skill \"{skill}\".", nameof(skill));
        }
    }

    /// <summary>The plus buttons, the values and everything the skills give, as they stand now.</summary>
    void Refresh()
    {
        var hero = Hero.data;
        var plus = PlusButtons;
        var values = ValueTexts;
        for (int i = 0; i < Names.Length; i++)
        {
            int value = SkillOf(hero, Names[i]);
            if (plus[i]) plus[i].SetActive(hero.points > 0 && value < Cap);
            if (values[i]) values[i].text = Texts.Get("skillValue", ("value", value), ("cap", Cap));
        }
        if (points) points.text = hero.points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (buttonFlash) buttonFlash.SetBool(Animator.Flash, hero.points > 0);
        Effects();
        Observe(shown);
        anyShown = true;
    }

    /// <summary>Works out the hero's chances of finds from his luck, and writes every bonus and chance the panel shows.</summary>
    public void Effects()
    {
        var hero = Hero.data;
        hero.RefreshLootChances();

        bonusStrengthText.text = Texts.Get("skillsBonusStrength", ("value", hero.maxHealth - 100));
        bonusEnduranceText.text = Texts.Get("skillsBonusEndurance", ("value", hero.maxEnergy - 100));
        bonusMedicineText.text = Texts.Get("skillsBonusMedicine", ("value", hero.medicine * 10));
        bonusCarryingText.text = Texts.Get("skillsBonusCarrying", ("value", hero.maxWeight - 40));
        bonusPriceText.text = Texts.Get("skillsBonusPrice", ("value", hero.charisma));
        bonusExpText.text = hero.expBonus switch
        {
            30 => Texts.Get("skillsExpUp"),
            -30 => Texts.Get("skillsExpDown"),
            _ => Texts.Get("skillsExpNone"),
        };

        // The battle's own numbers under the player's rules, so what the panel promises is what a fight rolls.
        bool russian = Texts.Russian;
        chanceAccuracyText.text = Texts.Get("skillsChance", ("value", Battle.AccuracyBonus(russian, hero.agility)));
        chanceEvasionText.text = Texts.Get("skillsChance", ("value", Battle.EvasionBonus(russian, hero.agility)));
        bonusCritText.text = Texts.Get("skillsChance", ("value", Battle.CriticalPart(100, hero.luck)));

        chanceCommonText.text = Texts.Get("skillsHeroChance", ("value", hero.chanceCommon));
        chanceRareText.text = Texts.Get("skillsHeroChance", ("value", hero.chanceRare));
        chanceLegendText.text = Texts.Get("skillsHeroChance", ("value", hero.chanceLegend));
        chanceMythText.text = Texts.Get("skillsHeroChance", ("value", hero.chanceMyth));
        var place = hero.currentLocation;
        chanceLocCommonText.text = Texts.Get("skillsLocationChance", ("value", place ? place.chanceCommon : 0));
        chanceLocRareText.text = Texts.Get("skillsLocationChance", ("value", place ? place.chanceRare : 0));
        chanceLocLegendText.text = Texts.Get("skillsLocationChance", ("value", place ? place.chanceLegend : 0));
        chanceLocMythText.text = Texts.Get("skillsLocationChance", ("value", place ? place.chanceMyth : 0));

        string perks = "";
        if (hero.cowboy) perks += Texts.Get("perkCowboyLearned");
        if (hero.economical) perks += Texts.Get("perkEconomicalLearned");
        foreach (var perk in hero.perks) perks += Texts.Get("perkLearnedLine", ("name", LearnedName(perk)));
        percsText.text = perks;
    }

    /// <summary>A learned perk's name in capitals in the current language, as the list of learned perks writes them.</summary>
    string LearnedName(string perk)
    {
        var offer = offers.Find(o => o.perk_nameEng == perk);
        string name = offer == null ? perk : Texts.Russian ? offer.perk_nameRus : offer.perk_nameEng;
        return name.ToUpperInvariant();
    }

    /// <summary>Everything the panel's texts are made of, in a fixed order.</summary>
    void Observe(int[] values)
    {
        var hero = Hero.data;
        for (int i = 0; i < Names.Length; i++) values[i] = SkillOf(hero, Names[i]);
        int n = Names.Length;
        var place = hero.currentLocation;
        values[n] = hero.points;
        values[n + 1] = hero.maxHealth;
        values[n + 2] = hero.maxEnergy;
        values[n + 3] = hero.maxWeight;
        values[n + 4] = hero.expBonus;
        values[n + 5] = (hero.cowboy ? 1 : 0) + (hero.economical ? 2 : 0) + 4 * hero.perks.Count;
        values[n + 6] = Texts.Russian ? 1 : 0;
        values[n + 7] = place ? place.chanceCommon : -1;
        values[n + 8] = place ? place.chanceRare : -1;
        values[n + 9] = place ? place.chanceLegend : -1;
        values[n + 10] = place ? place.chanceMyth : -1;
        values[n + 11] = hero.chanceCommon + 100 * hero.chanceRare + 10000 * hero.chanceLegend + 1000000 * hero.chanceMyth;
    }
}
