namespace Afterwar;

/// <summary>A backpack: the number of inventory cells the hero can use.</summary>
public class Backpack : ItemMain
{
    public const string PictureFolder = "Image/Backpacks/";

    public Messager messagerBackpack;
    public int slotsCount;
    public int durability = 100;
    public int requiredLvl = 1;
    [NonSerialized] public bool messageBool;

    public override void Start()
    {
        base.Start();
        messagerBackpack = messager;
    }

    protected override string FindPicture() => PictureFolder + nameEng;

    public override void ComposeDescription()
    {
        names = Russian ? nameRus : nameEng;
        string durabilityColor = durability >= 40 ? "lime" : "red";
        string levelColor = Hero.data.level < requiredLvl ? "red" : "lime";
        if (Russian)
            description = "Слотов: <color=lime>" + slotsCount + "</color>"
                + "\nСР.Цена: <color=white>" + price + "₽</color>"
                + "\nВес: <color=white>" + weight + "</color>"
                + "\nПрочность: <color=" + durabilityColor + ">" + durability + "/100</color>"
                + "\nТРЕБУЕМЫЙ уровень: <color=" + levelColor + ">" + requiredLvl + "</color> ";
        else
            description = "Slots: <color=lime>" + slotsCount + "</color>"
                + "\nAv.Price: <color=white>" + price + "₽</color>"
                + "\nDurability: <color=" + durabilityColor + ">" + durability + "/100</color>"
                + "\nWeight: <color=white>" + weight + "</color>"
                + "\nREQUIRED level: <color=" + levelColor + ">" + requiredLvl + "</color> ";
    }
}
