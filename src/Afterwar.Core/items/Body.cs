namespace Afterwar;

/// <summary>Body armour.</summary>
public class Body : ItemMain
{
    public const string PictureFolder = "Image/Armor/";

    public int armor;
    public int radArmor;
    public int radArmorTrue;
    public int durability = 100;
    public string category = "Легкая";
    public string categoryEng = "Light";
    public int requiredSkill = 1;
    public int requiredLvl = 1;
    public int number;
    public int maxDurability = 100;
    public Messager messagerBody;
    [NonSerialized] public bool messageBool;

    /// <summary>The durability, kept within 0 … <see cref="maxDurability"/> when set.</summary>
    public int Durability
    {
        get => durability;
        set => durability = Math.Clamp(value, 0, maxDurability);
    }

    public override void Start()
    {
        RadArmorTrue();
        base.Start();
        messagerBody = messager;
    }

    /// <summary>Wear (a negative change) or a check (0); a worn-out piece takes no change and warns once.</summary>
    public void DurabilityControl(int d)
    {
        if (durability <= 0)
        {
            if (!messageBool) Messager.Say(messagerBody, "repairRequiredTitle", "armourWornOut", ("item", ColoredName));
            messageBool = true;
            return;
        }
        durability = Math.Max(durability + d, 0);
        messageBool = false;
        RadArmorTrue();
    }

    /// <summary>Worn below 70 the radiation protection thins with the durability; at 0 it keeps 30 percent.</summary>
    public void RadArmorTrue() => radArmorTrue = durability >= 70 ? radArmor : radArmor * (durability + 30) / 100;

    /// <summary>Puts it on when the level and the skill its weight class needs (health for light, endurance for heavy) allow.</summary>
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
                    Messager.Say(hero.messager, "lowSkillTitle", "armourLightSkillText");
                    return;
                }
                break;
            case "Heavy":
                if (hero.endurance < requiredSkill)
                {
                    Messager.Say(hero.messager, "lowSkillTitle", "armourHeavySkillText");
                    return;
                }
                break;
            default:
                return;
        }
        SoundManager.PlaySound(SoundNames.LongZipper);
        hero.ChangeEquipment(this);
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
        maxDurability = check.Range(maxDurability, 1, MostDurability, nameof(maxDurability));
    }

    protected override string FindPicture() =>
        Quality == ItemQuality.Unique ? AtlasEntry(Weapon.UniqueAtlas, number) : PictureFolder + nameEng;

    public override void FillMainMessage()
    {
        messagerBody = ReadyForPopup();
        if (messagerBody) messagerBody.SendBodyMessage(this);
    }

    public override void ComposeDescription()
    {
        names = DisplayName;
        description = ArmourDescription.Compose(this, category, categoryEng, armor, radArmor, durability, requiredSkill, requiredLvl);
    }
}
