namespace Afterwar;

/// <summary>
/// What a helmet and body armour share: protection against blows and radiation that wears with the durability, and
/// the weight class that decides which skill wearing it takes. The stored fields keep their order in the record:
/// these first, then each kind's own.
/// </summary>
public abstract class Armour : ItemMain
{
    public int armor;
    public int radArmor;
    public int radArmorTrue;
    public int durability = 100;
    public string category = "Легкая";
    public string categoryEng = "Light";
    public int requiredSkill;
    public int requiredLvl = 1;
    public int number;
    [NonSerialized] public bool messageBool;

    /// <summary>The popup this piece speaks through, kept in each kind's own stored field.</summary>
    protected abstract Messager Popups { get; set; }
    /// <summary>Says once that the piece is worn out and wants repair.</summary>
    protected abstract void WarnWornOut();
    /// <summary>Refuses to put it on for too little strength (light) or endurance (heavy).</summary>
    protected abstract void RefuseForSkill(bool heavy);
    protected abstract string WearSound { get; }
    /// <summary>Takes the hero's place of this kind.</summary>
    protected abstract void PutOn(Hero.Data hero);

    public override void Start()
    {
        RadArmorTrue();
        base.Start();
        Popups = messager;
    }

    /// <summary>Wear (a negative change) or a check (0); a worn-out piece takes no change and warns once.</summary>
    public void DurabilityControl(int d)
    {
        if (durability <= 0)
        {
            if (!messageBool) WarnWornOut();
            messageBool = true;
            return;
        }
        durability = Math.Max(durability + d, 0);
        messageBool = false;
        RadArmorTrue();
    }

    /// <summary>Worn below 70 the radiation protection thins with the durability; at 0 it keeps 30 percent.</summary>
    public void RadArmorTrue() => radArmorTrue = durability >= 70 ? radArmor : radArmor * (durability + 30) / 100;

    /// <summary>Puts it on when the level and the skill its weight class needs (strength for light, endurance for heavy) allow.</summary>
    public override void Use()
    {
        var hero = Hero.data;
        if (hero.level < requiredLvl)
        {
            Messager.Say(hero.messager, "wearErrorTitle", "levelBelowRequiredText");
            return;
        }
        switch (categoryEng)
        {
            case "Light":
                if (hero.strength < requiredSkill)
                {
                    RefuseForSkill(heavy: false);
                    return;
                }
                break;
            case "Heavy":
                if (hero.endurance < requiredSkill)
                {
                    RefuseForSkill(heavy: true);
                    return;
                }
                break;
            default:
                return;
        }
        SoundManager.PlaySound(WearSound);
        PutOn(hero);
    }

    public void Repair()
    {
        if (ItemParts.Repair(this, ref durability, weapon: false)) RadArmorTrue();
    }

    public void Demount()
    {
        if (!ItemParts.RefuseWorn(this)) ItemParts.Demount(this, (details + weight + durability / 2) / 2);
    }

    public override void MendLoaded(LoadCheck check)
    {
        base.MendLoaded(check);
        armor = check.Range(armor, 0, MostStat, nameof(armor));
        radArmor = check.Range(radArmor, 0, MostStat, nameof(radArmor));
        radArmorTrue = check.Range(radArmorTrue, 0, MostStat, nameof(radArmorTrue));
        durability = check.Range(durability, 0, MostDurability, nameof(durability));
        requiredSkill = check.Range(requiredSkill, 0, MostStat, nameof(requiredSkill));
        requiredLvl = check.Range(requiredLvl, 0, MostStat, nameof(requiredLvl));
        number = check.Range(number, 0, MostStat, nameof(number));
    }

    public override void ComposeDescription()
    {
        names = DisplayName;
        description = ArmourDescription.Compose(this, category, categoryEng, armor, radArmor, durability, requiredSkill, requiredLvl);
    }
}
