namespace Afterwar;

/// <summary>The stat block that helmets and body armour share.</summary>
static class ArmourDescription
{
    public static string Compose(ItemMain item, string category, string categoryEng, int armor, int radArmor,
        int durability, int requiredSkill, int requiredLvl)
    {
        string durabilityColor = durability >= 40 ? "lime" : "red";
        string levelColor = Hero.data.level < requiredLvl ? "red" : "lime";
        string text = Texts.Get("armourType", ("category", Texts.Russian ? category : categoryEng))
            + Texts.Get("armourProtection", ("armor", armor))
            + Texts.Get("armourRadiationProtection", ("radArmor", radArmor))
            + Texts.Get("armourPrice", ("price", item.price))
            + Texts.Get("itemDurability", ("color", durabilityColor), ("durability", durability))
            + Texts.Get("itemWeight", ("weight", item.weight));
        // The skill asked for warns in yellow only while the hero lacks it, as the level does in red.
        if (categoryEng == "Light")
            text += Texts.Get("armourLightSkill", ("color", Hero.data.strength < requiredSkill ? "yellow" : "lime"), ("skill", requiredSkill));
        if (categoryEng == "Heavy")
            text += Texts.Get("armourHeavySkill", ("color", Hero.data.endurance < requiredSkill ? "yellow" : "lime"), ("skill", requiredSkill));
        if (requiredLvl >= 2) text += Texts.Get("itemRequiredLevel", ("color", levelColor), ("level", requiredLvl));
        return text;
    }
}
