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

    public override void Start()
    {
        base.Start();
        messagerBody = messager;
    }

    protected override string FindPicture() =>
        Quality == ItemQuality.Unique ? AtlasEntry(Weapon.UniqueAtlas, number) : PictureFolder + nameEng;

    public override void ComposeDescription()
    {
        names = DisplayName;
        description = ArmourDescription.Compose(this, category, categoryEng, armor, radArmor, durability, requiredSkill, requiredLvl);
    }
}
