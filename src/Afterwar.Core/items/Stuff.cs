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

    protected override string FindPicture() => PictureFolder + nameEng;

    public override void ComposeDescription()
    {
        bool rus = Russian;
        names = rus ? nameRus : nameEng;
        var text = rus
            ? "\n Средняя цена:" + "\n <color=lime>" + price + " ₽</color>" + "\n Вес предмета:" + "\n <color=yellow>" + weight + " кг.</color>" + "\n Тип предмета:"
            : "\n average price:" + "\n <color=lime>" + price + " ₽</color>" + "\n Item weight:" + "\n <color=yellow>" + weight + " kg.</color>" + "\n Item type:";
        text += typeStuff switch
        {
            "explosives" => (rus ? "\n <color=lime>взрывчатка</color>" + "\n урон: <color=lime>+" : "\n <color=lime>explosives</color>" + "\n damage: <color=lime>+")
                + damageGrenade + "</color><color=yellow>(+" + damage + ")</color>\n",
            "equipment" => rus
                ? "\n <color=lime>оборудование</color>" + "\n бонус: <color=lime>позволяет спать вне бункера</color>"
                : "\n <color=lime>equipment</color>" + "\n bonus: <color=lime>lets me sleep outside the bunker</color>",
            _ => rus ? "\n <color=white>крафт</color>" : "\n <color=white>craft</color>",
        };
        description = text;
    }
}
