/*
 * Holds what a consumable does to the hero and how it describes itself. ComposeDescription does
 * more than build text: it works out heal from the hero's medicine, and Use later spends that
 * stored number, so the description has to be composed before the bonus is right. Use applies
 * effects, then needs, then, if the hero lives, experience and journal points, and finally removes
 * the item. ReadJournals changes the hero's skill directly through the reference SkillOf returns.
 * For loaded items, ConvertLegacyFields moves old effect words into the lists, and MendLoaded
 * brings the numbers, the skill and the lists within bounds.
 */
namespace Afterwar;

/// <summary>Food, drink, medicine, books and skill journals.</summary>
public class Consumables : ItemMain
{
    public const string PictureFolder = "Image/Consumables/";

    /// <summary>The skill a journal trains.</summary>
    public enum typeSkillsEnum
    {
        /// <summary>
        /// The numbers are spelled out, so moving a line does not change a member's value. Strength
        /// is 0 and so is also what a consumable has when nothing sets its typeSkills.
        /// </summary>
        strength = 0,
        medicine = 1,
        endurance = 2,
        carrying = 3,
        agility = 4,
        heavyWeapon = 5,
        mediumWeapon = 6,
        lightWeapon = 7,
        intelligence = 8,
        charisma = 9,
    }

    /// <summary>
    /// Null or empty plays the plain button sound instead.
    /// </summary>
    public string audioName;
    /// <summary>
    /// Two values are told apart here: "magazine" trains a skill and shows it, "book" only adds its
    /// information text. Anything else is plain food, drink or medicine.
    /// </summary>
    public string typeCons;
    /// <summary>
    /// The sign chooses the path: above 0 it heals and earns the medicine bonus, below 0 it harms
    /// without one, and 0 leaves health alone.
    /// </summary>
    public int health;
    /// <summary>
    /// Derived from health by ComposeDescription, not a property of the item itself; a value set by
    /// hand lasts until the next description.
    /// </summary>
    public int heal;
    public int energy;
    public int hungry;
    public int thirst;
    public int radiation;
    public int experience;
    public typeSkillsEnum typeSkills;
    [SerializeField] List<EffectType> _addEffects = new();
    [SerializeField] List<EffectType> _removeEffects = new();
    /// <summary>
    /// These three words are the old form of the two lists; ConvertLegacyFields empties them once
    /// read.
    /// </summary>
    public string removeEffect1;
    public string removeEffect2;
    public string addEffect;
    public Messager messagerConsumables;

    public IReadOnlyList<EffectType> AddEffects => _addEffects;
    public IReadOnlyList<EffectType> RemoveEffects => _removeEffects;

    /// <summary>
    /// Duplicates are not filtered: an effect added twice is tried twice in Use and named twice in
    /// the description.
    /// </summary>
    public void SetAddEffects(EffectType effect) => _addEffects.Add(effect);
    public void SetRemoveEffects(EffectType effect) => _removeEffects.Add(effect);

    public override void Start()
    {
        base.Start();
        messagerConsumables = messager;
    }

    public override void MendLoaded(LoadCheck check)
    {
        base.MendLoaded(check);
        // The needs may be negative as well as positive, since a consumable can take away as well
        // as give, so the range runs both ways, unlike that of armour's stats.
        health = check.Range(health, -MostStat, MostStat, nameof(health));
        heal = check.Range(heal, -MostStat, MostStat, nameof(heal));
        energy = check.Range(energy, -MostStat, MostStat, nameof(energy));
        hungry = check.Range(hungry, -MostStat, MostStat, nameof(hungry));
        thirst = check.Range(thirst, -MostStat, MostStat, nameof(thirst));
        radiation = check.Range(radiation, -MostStat, MostStat, nameof(radiation));
        experience = check.Range(experience, -MostStat, MostStat, nameof(experience));
        typeSkills = check.Member(typeSkills, nameof(typeSkills));
        _addEffects = check.Effects(_addEffects, nameof(_addEffects));
        _removeEffects = check.Effects(_removeEffects, nameof(_removeEffects));
    }

    /// <summary>
    /// Built from the English name in either language, so renaming an item in English means
    /// renaming its picture.
    /// </summary>
    protected override string FindPicture() => PictureFolder + nameEng;

    /// <summary>The one consumable that also pays a gold cap, when it is the light kind.</summary>
    public const string GoldCapName = "NIKOLA (nuclear)";

    /// <summary>The highest a journal raises a skill.</summary>
    public const int JournalSkillCap = 33;

    /// <summary>
    /// Eats, drinks or reads it: its effects go on and off, its values change the hero's, a journal trains its
    /// skill, and it is used up. The health bonus is the one its description last worked out.
    /// </summary>
    public override void Use()
    {
        // Additions come before removals, so an effect that stands in both lists does not stay on
        // the hero. PerkRules can spare him an added effect, while removals are unconditional.
        var hero = Hero.data;
        foreach (var effect in _addEffects)
            if (PerkRules.CatchesFromMeal(hero, effect)) hero.AddEffect(effect);
        foreach (var effect in _removeEffects) hero.RemoveEffect(effect);
        // With health 15 and a heal of 7 the hero gains 22; with health -10 he loses 10, whatever
        // heal holds; with 0 the change is null, which tells Apply of no health change at all.
        int? healthChange = health > 0 ? health + heal : health < 0 ? health : null;
        hero.Apply(new NeedsChange(healthChange, energy, hungry, thirst, radiation));
        // What killed the hero is eaten all the same, but it teaches and pays nothing after.
        if (hero.Dead)
        {
            ItemParts.RemoveCarried(this);
            return;
        }
        hero.GetExperience(experience);
        // For a journal, details is the number of skill points it gives. The item is used up below
        // even when the cap refuses the points.
        if (typeCons == "magazine") ReadJournals(details);
        SoundManager.PlaySound(string.IsNullOrEmpty(audioName) ? SoundNames.Button1 : audioName);
        // Both the name and a weight of exactly 1 must match for the cap to be paid.
        if (nameEng == GoldCapName && weight == 1)
        {
            hero.caps += 1;
            SoundManager.PlaySound(SoundNames.Win);
            Messager.Say(hero.messager, "consumableSuccessTitle", "goldCapText");
        }
        ItemParts.RemoveCarried(this);
        if (TutorManager.instance) TutorManager.instance.ConsumableUsed();
    }

    /// <summary>Throws it away.</summary>
    public override void Delete()
    {
        ItemParts.RemoveCarried(this);
        SoundManager.PlaySound(SoundNames.FoundAWeapon);
    }

    /// <summary>A journal raises its skill by <paramref name="p"/> unless that would pass the cap; strength, endurance and carrying raise their maximum too.</summary>
    public void ReadJournals(int p)
    {
        var hero = Hero.data;
        // A reference into the hero's own field, so the addition below changes the hero; a plain
        // int would change only a copy.
        ref int skill = ref SkillOf(hero);
        // All or nothing: with 2 points, a skill of 31 reaches 33, while one of 32 stays at 32
        // rather than being topped up to the cap.
        if (skill + p > JournalSkillCap)
        {
            Messager.Say(hero.messager, "journalReadTitle", "journalMaxText");
            return;
        }
        skill += p;
        var popups = hero.messager;
        // The skill is already raised here; the cases add the raised maximum, if there is one, and
        // the message. A journal of 2 points adds 6 to maxHealth or maxEnergy, or 4 to maxWeight.
        switch (typeSkills)
        {
            case typeSkillsEnum.strength:
                hero.maxHealth += 3 * p;
                Messager.Say(popups, "consumableSuccessTitle", "journalStrengthText");
                break;
            case typeSkillsEnum.medicine: Messager.Say(popups, "consumableSuccessTitle", "journalMedicineText"); break;
            case typeSkillsEnum.endurance:
                hero.maxEnergy += 3 * p;
                Messager.Say(popups, "consumableSuccessTitle", "journalEnduranceText");
                break;
            case typeSkillsEnum.carrying:
                hero.maxWeight += 2 * p;
                Messager.Say(popups, "consumableSuccessTitle", "journalCarryingText");
                break;
            case typeSkillsEnum.agility: Messager.Say(popups, "consumableSuccessTitle", "journalAgilityText"); break;
            case typeSkillsEnum.lightWeapon: Messager.Say(popups, "consumableSuccessTitle", "journalLightWeaponText"); break;
            case typeSkillsEnum.mediumWeapon: Messager.Say(popups, "consumableSuccessTitle", "journalMediumWeaponText"); break;
            case typeSkillsEnum.heavyWeapon: Messager.Say(popups, "consumableSuccessTitle", "journalHeavyWeaponText"); break;
            case typeSkillsEnum.intelligence: Messager.Say(popups, "consumableSuccessTitle", "journalIntelligenceText"); break;
            case typeSkillsEnum.charisma: Messager.Say(popups, "consumableSuccessTitle", "journalCharismaText"); break;
        }
    }

    /// <summary>
    /// Strength has no case of its own and shares the default with any value outside the enum. A
    /// new skill needs a case here, or its journals would train strength.
    /// </summary>
    ref int SkillOf(Hero.Data hero)
    {
        switch (typeSkills)
        {
            case typeSkillsEnum.medicine: return ref hero.medicine;
            case typeSkillsEnum.endurance: return ref hero.endurance;
            case typeSkillsEnum.carrying: return ref hero.carrying;
            case typeSkillsEnum.agility: return ref hero.agility;
            case typeSkillsEnum.heavyWeapon: return ref hero.heavyWeapon;
            case typeSkillsEnum.mediumWeapon: return ref hero.mediumWeapon;
            case typeSkillsEnum.lightWeapon: return ref hero.lightWeapon;
            case typeSkillsEnum.intelligence: return ref hero.intelligence;
            case typeSkillsEnum.charisma: return ref hero.charisma;
            default: return ref hero.strength;
        }
    }

    /// <summary>Older consumables kept their effects as Russian words; they join the lists and are emptied.</summary>
    public override void ConvertLegacyFields()
    {
        // Each word is emptied whether or not it was recognised, so a second run adds nothing
        // twice, and an unknown word is dropped.
        base.ConvertLegacyFields();
        if (!string.IsNullOrEmpty(addEffect))
        {
            if (TryParseLegacyEffect(addEffect, out var effect)) _addEffects.Add(effect);
            addEffect = "";
        }
        if (!string.IsNullOrEmpty(removeEffect1))
        {
            if (TryParseLegacyEffect(removeEffect1, out var effect)) _removeEffects.Add(effect);
            removeEffect1 = "";
        }
        if (!string.IsNullOrEmpty(removeEffect2))
        {
            if (TryParseLegacyEffect(removeEffect2, out var effect)) _removeEffects.Add(effect);
            removeEffect2 = "";
        }
    }

    /// <summary>
    /// The match is exact, case included; null or any other word gives None and false.
    /// </summary>
    public static bool TryParseLegacyEffect(string word, out EffectType effect)
    {
        switch (word)
        {
            case "кровотечение": effect = EffectType.Bleeding; return true;
            case "болезнь": effect = EffectType.Disease; return true;
            case "бодрость": effect = EffectType.Cheerfulness; return true;
            case "сонливость": effect = EffectType.Drowsiness; return true;
            default: effect = EffectType.None; return false;
        }
    }

    public static string GetTranslateEffectType(EffectType type) => type switch
    {
        EffectType.Bleeding => Texts.Get("effectBleeding"),
        EffectType.Disease => Texts.Get("effectDisease"),
        EffectType.Cheerfulness => Texts.Get("effectCheerfulness"),
        EffectType.Drowsiness => Texts.Get("effectDrowsiness"),
        _ => Texts.Get("effectNone"),
    };

    public override void FillMainMessage()
    {
        messagerConsumables = ReadyForPopup();
        if (messagerConsumables) messagerConsumables.SendConsumablesMessage(this);
    }

    public override void ComposeDescription()
    {
        // One tenth of health for each point of medicine, cut towards zero: medicine 5 and health
        // 15 give 7.5, stored as 7. It must come before the health line below, which prints it.
        heal = (int)(Hero.data.medicine * 0.1f * health);
        bool rus = Russian;
        names = DisplayName;
        string information = rus ? informationRus : informationEng;
        var text = "";
        if (typeCons == "book") text += Texts.Get("consumableBook", ("information", information));
        if (typeCons == "magazine") text += Texts.Get("consumableMagazine", ("skill", typeSkills), ("details", details), ("information", information));
        if (health > 0) text += Texts.Get("consumableHealth") + ": <color=lime>+" + health + "</color><color=yellow>(+" + heal + ")</color>\n";
        if (health < 0) text += Texts.Get("consumableHealth") + ": <color=red>" + health + "</color>\n";
        text += NeedLine(Texts.Get("consumableEnergy"), energy, rises: "lime", falls: "red");
        text += NeedLine(Texts.Get("consumableHunger"), hungry, rises: "lime", falls: "red");
        text += NeedLine(Texts.Get("consumableThirst"), thirst, rises: "lime", falls: "red");
        // The colours are swapped for radiation, where a rise is the bad direction.
        text += NeedLine(Texts.Get("consumableRadiation"), radiation, rises: "red", falls: "lime");
        if (experience > 0) text += Texts.Get("consumableExperience") + ": <color=lime>+" + experience + "</color>\n";
        text += Texts.Get("consumableWeight") + ": <color=white>" + weight + "</color>\n";
        text += Texts.Get("consumablePrice") + ": <color=white>" + price + "₽</color>";
        if (_removeEffects.Count > 0) text += Texts.Get("consumableRemovesEffects", ("effects", EffectNames(_removeEffects)));
        if (_addEffects.Count > 0) text += Texts.Get("consumableAddsEffects", ("effects", EffectNames(_addEffects)));
        description = text;
    }

    /// <summary>
    /// Zero yields no line at all. Only a rise needs its plus sign written, as a negative number
    /// brings its own minus.
    /// </summary>
    static string NeedLine(string label, int value, string rises, string falls)
    {
        if (value > 0) return label + ": <color=" + rises + ">+" + value + "</color>\n";
        if (value < 0) return label + ": <color=" + falls + ">" + value + "</color>\n";
        return "";
    }

    static string EffectNames(List<EffectType> effects) => string.Join(", ", effects.Select(GetTranslateEffectType));
}
