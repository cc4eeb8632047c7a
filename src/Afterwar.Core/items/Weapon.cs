namespace Afterwar;

/// <summary>A weapon in hand or in a bag.</summary>
public class Weapon : ItemMain
{
    public const string Atlas = "Image/Weapons/AtlWpn";
    public const string UniqueAtlas = "Image/Weapons/AtlUniq";

    public int minDamage;
    public int maxDamage;
    public string category = "Легкое";
    public string categoryEng = "Light";
    public string shootMode = "Pistol1";
    public string dualMode = "no";
    public string sniperMode = "no";
    public string silentMode = "no";
    public int requiredSkill = 1;
    public int requiredLvl = 1;
    public int durability = 100;
    public int numberWpn;
    public int maxDurability = 100;
    [NonSerialized] public bool messageBool;

    protected override string FindPicture() => AtlasEntry(Quality == ItemQuality.Unique ? UniqueAtlas : Atlas, numberWpn);

    public override void ComposeDescription()
    {
        names = Russian ? nameRus : nameEng;
        var hero = Hero.data;
        int skill = categoryEng switch
        {
            "Light" => hero.lightWeapon,
            "Medium" => hero.mediumWeapon,
            "Heavy" => hero.heavyWeapon,
            _ => int.MaxValue,
        };
        string skillColor = skill < requiredSkill ? "red" : "lime";
        string levelColor = hero.level < requiredLvl ? "red" : "lime";
        string durabilityColor = durability >= 40 ? "lime" : "red";
        if (Russian)
        {
            description = "Урон: <color=lime>" + minDamage + "-" + maxDamage + "</color>"
                + "\nТип: <color=lime>" + category + "</color>";
            if (sniperMode == "yes") description += "\nБонус: <color=lime> [снайп.] </color>";
            if (silentMode == "yes") description += "\nБонус: <color=lime> [бесшумн.] </color>";
            if (dualMode == "yes") description += "\nБонус: <color=lime> [спарка] </color>";
            description += "\nСР.Цена: <color=white>" + price + "₽</color>"
                + "\nПрочность: <color=" + durabilityColor + ">" + durability + "/100</color>"
                + "\nВес: <color=white>" + weight + "</color>";
            description += categoryEng switch
            {
                "Light" => "\n<color=" + skillColor + ">ТРЕБУЕМЫЙ  навык (ЛЕГКОЕ ОРУЖИЕ): " + requiredSkill + "</color>",
                "Medium" => "\n<color=" + skillColor + ">ТРЕБУЕМЫЙ навык (СРЕДНЕЕ ОРУЖИЕ): " + requiredSkill + "</color>",
                "Heavy" => "\n<color=" + skillColor + ">ТРЕБУЕМЫЙ навык (ТЯЖЕЛОЕ ОРУЖИЕ): " + requiredSkill + "</color>",
                _ => "",
            };
            if (requiredLvl >= 2) description += "\nТРЕБУЕМЫЙ уровень: <color=" + levelColor + ">" + requiredLvl + "</color> ";
        }
        else
        {
            description = "Damage: <color=lime>" + minDamage + "-" + maxDamage + "</color>"
                + "\nType: <color=lime>" + categoryEng + "</color>";
            if (sniperMode == "yes") description += "\nMode: <color=lime> [sniper] </color>";
            if (silentMode == "yes") description += "\nMode: <color=lime> [silent] </color>";
            if (dualMode == "yes") description += "\nMode: <color=lime> [dual] </color>";
            description += "\nAv.Price: <color=white>" + price + "₽</color>"
                + "\nDurability: <color=" + durabilityColor + ">" + durability + "/100</color>"
                + "\nWeight: <color=white>" + weight + "</color>";
            description += categoryEng switch
            {
                "Light" => "\n<color=" + skillColor + ">LIGHT WEAPON SKILL: " + requiredSkill + "</color>",
                "Medium" => "\n<color=" + skillColor + ">MEDIUM WEAPON SKILL: " + requiredSkill + "</color>",
                "Heavy" => "\n<color=" + skillColor + ">HEAVY WEAPON SKILL: " + requiredSkill + "</color>",
                _ => "",
            };
            if (requiredLvl >= 2) description += "\nREQUIRED level: <color=" + levelColor + ">" + requiredLvl + "</color> ";
        }
    }
}
