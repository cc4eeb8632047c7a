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

    protected override string FindPicture() =>
        Quality == ItemQuality.Unique ? AtlasEntry(Weapon.UniqueAtlas, number) : PictureFolder + nameEng;

    public override void ComposeDescription()
    {
        names = DisplayName;
        description = ArmourDescription.Compose(this, category, categoryEng, armor, radArmor, durability, requiredSkill, requiredLvl);
    }
}
