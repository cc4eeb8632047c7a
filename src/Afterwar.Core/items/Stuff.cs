namespace Afterwar;

/// <summary>Explosives, equipment and crafting materials.</summary>
public class Stuff : ItemMain
{
    public const string PictureFolder = "Image/Stuff/";

    public string typeStuff;
    public int damageGrenade;
    /// <summary>The blast bonus from the hero's heavy weapon skill at the moment this object was made.</summary>
    [NonSerialized] public int damage = 4 * Hero.data.heavyWeapon;
    public Messager messagerStuff;

    /// <summary>A copy is made without a constructor, so it takes the hero's skill of its own moment here.</summary>
    public override void Awake() => damage = 4 * Hero.data.heavyWeapon;

    public override void Start()
    {
        base.Start();
        messagerStuff = messager;
    }

    public override void MendLoaded(LoadCheck check)
    {
        base.MendLoaded(check);
        damageGrenade = check.Range(damageGrenade, 0, MostStat, nameof(damageGrenade));
    }

    /// <summary>Its only action: taken apart for its parts and its weight in parts of its quality.</summary>
    public void Demount() => ItemParts.Demount(this, details + weight, stuff: true);

    protected override string FindPicture() => PictureFolder + nameEng;

    public override void FillMainMessage()
    {
        messagerStuff = ReadyForPopup();
        if (messagerStuff) messagerStuff.SendStuffMessage(this);
    }

    public override void ComposeDescription()
    {
        names = DisplayName;
        description = Texts.Get("stuffSummary", ("price", price), ("weight", weight)) + typeStuff switch
        {
            "explosives" => Texts.Get("stuffExplosives", ("damage", damageGrenade), ("bonus", damage)),
            "equipment" => Texts.Get("stuffEquipment"),
            _ => Texts.Get("stuffCraft"),
        };
    }
}
