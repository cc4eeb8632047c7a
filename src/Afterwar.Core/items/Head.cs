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
        // Worn below 70 the radiation protection thins with the durability; at 0 it keeps 30 percent.
        radArmorTrue = durability >= 70 ? radArmor : radArmor * (durability + 30) / 100;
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

    public override void ComposeDescription()
    {
        names = DisplayName;
        description = ArmourDescription.Compose(this, category, categoryEng, armor, radArmor, durability, requiredSkill, requiredLvl);
    }
}
