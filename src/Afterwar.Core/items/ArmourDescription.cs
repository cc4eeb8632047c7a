namespace Afterwar;

/// <summary>The stat block that helmets and body armour share.</summary>
static class ArmourDescription
{
    public static string Compose(ItemMain item, string category, string categoryEng, int armor, int radArmor,
        int durability, int requiredSkill, int requiredLvl)
    {
        var hero = Hero.data;
        string durabilityColor = durability >= 40 ? "lime" : "red";
        string levelColor = hero.level < requiredLvl ? "red" : "lime";
        string text;
        if (hero.language == "RUS")
        {
            text = "Тип: <color=lime>" + category + "</color>"
                + "\nФИЗ.защита: <color=orange>" + armor + "</color>"
                + "\nРАД.защита: <color=yellow>" + radArmor + "</color>"
                + "\nСр.Цена: <color=white>" + item.price + "₽</color>"
                + "\nПрочность: <color=" + durabilityColor + ">" + durability + "/100</color>"
                + "\nВес: <color=white>" + item.weight + "</color>";
            if (categoryEng == "Light") text += "\n<color=yellow>ТРЕБУЕМЫЙ навык ЗДОРОВЬЕ: " + requiredSkill + "</color>";
            if (categoryEng == "Heavy") text += "\n<color=yellow>ТРЕБУЕМЫЙ уровень навыка ВЫНОСЛИВОСТЬ: " + requiredSkill + "</color>";
            if (requiredLvl >= 2) text += "\nТРЕБУЕМЫЙ уровень: <color=" + levelColor + ">" + requiredLvl + "</color> ";
        }
        else
        {
            text = "Type: <color=lime>" + categoryEng + "</color>"
                + "\nArmor: <color=orange>" + armor + "</color>"
                + "\nRAD.armor: <color=yellow>" + radArmor + "</color>"
                + "\nAv.Price: <color=white>" + item.price + "₽</color>"
                + "\nDurability: <color=" + durabilityColor + ">" + durability + "/100</color>"
                + "\nWeight: <color=white>" + item.weight + "</color>";
            if (categoryEng == "Light") text += "\n<color=yellow>HEALTH REQUIRED SKILL: " + requiredSkill + "</color>";
            if (categoryEng == "Heavy") text += "\n<color=yellow>ENDURANCE REQUIRED SKILL: " + requiredSkill + "</color>";
            if (requiredLvl >= 2) text += "\nREQUIRED level: <color=" + levelColor + ">" + requiredLvl + "</color> ";
        }
        return text;
    }
}
