namespace Afterwar;

/// <summary>A helmet.</summary>
public class Head : ItemMain
{
    public const string PictureFolder = "Image/Helmet/";

    public int armor;
    public int radArmor;
    public int radArmorTrue;
    public int durability = 100;
    public string category = "Легкая";
    public string categoryEng = "Light";
    public int requiredSkill;
    public int requiredLvl = 1;
    public int number;
    public Messager messagerHead;
    [NonSerialized] public bool messageBool;

    public override void Start()
    {
        RadArmorTrue();
        base.Start();
        messagerHead = messager;
    }

    /// <summary>Wear (a negative change) or a check (0); a worn-out piece takes no change and warns once.</summary>
    public void DurabilityControl(int d)
    {
        if (durability <= 0)
        {
            if (!messageBool) Messager.Say(messagerHead, "repairRequiredTitle", "helmetWornOut", ("item", ColoredName));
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
                    Messager.Say(hero.messager, "lowSkillTitle", "helmetLightSkillText");
                    return;
                }
                break;
            case "Heavy":
                if (hero.endurance < requiredSkill)
                {
                    Messager.Say(hero.messager, "lowSkillTitle", "helmetHeavySkillText");
                    return;
                }
                break;
            default:
                return;
        }
        SoundManager.PlaySound(SoundNames.Breath);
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
    }

    protected override string FindPicture() =>
        Quality == ItemQuality.Unique ? AtlasEntry(Weapon.UniqueAtlas, number) : PictureFolder + nameEng;

    public override void FillMainMessage()
    {
        messagerHead = ReadyForPopup();
        if (messagerHead) messagerHead.SendHeadMessage(this);
    }

    public override void ComposeDescription()
    {
        names = DisplayName;
        description = ArmourDescription.Compose(this, category, categoryEng, armor, radArmor, durability, requiredSkill, requiredLvl);
    }
}
