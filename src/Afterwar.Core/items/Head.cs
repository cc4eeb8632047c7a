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
        names = Russian ? nameRus : nameEng;
        description = ArmourDescription.Compose(this, category, categoryEng, armor, radArmor, durability, requiredSkill, requiredLvl);
    }
}
