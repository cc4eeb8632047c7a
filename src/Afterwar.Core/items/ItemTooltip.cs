/*
 * Builds the rich-text tooltip for one item as lines joined by newlines. Describe writes the
 * coloured name, the kind and quality, whatever lines Stats yields for the item's type, and then
 * weight and price. Wording comes from Texts by key, with the values passed as named arguments, so
 * a new line needs a key there too. Nothing is kept between calls; MirroredBackpackCell asks for a
 * fresh text on each pointer entry.
 */
using System.Text;

namespace Afterwar;

/// <summary>
/// What a pointer resting on an item shows: its name in its quality colour, its kind and quality, the
/// stats that decide whether to carry it, its weight and its price. Composed when the pointer arrives,
/// so it is always in the current language and state.
/// </summary>
public static class ItemTooltip
{
    public static string Describe(ItemMain item)
    {
        var text = new StringBuilder();
        text.Append("<color=").Append(ItemStorage.SwitchQualityColorHex(item)).Append('>').Append(item.DisplayName).Append("</color>");
        text.Append('\n').Append(Texts.Get("tooltipKind", ("kind", Kind(item)), ("quality", ItemStorage.SwitchQualityText(item))));
        // Each stat line brings its own leading newline, so an item without stats leaves no blank
        // line before the weight.
        foreach (var line in Stats(item)) text.Append('\n').Append(line);
        text.Append('\n').Append(Texts.Get("tooltipWeightPrice", ("weight", item.weight), ("price", item.price)));
        return text.ToString();
    }

    static string Kind(ItemMain item) => item switch
    {
        Weapon => Texts.Get("tooltipWeapon"),
        Head => Texts.Get("tooltipHead"),
        Body => Texts.Get("tooltipBody"),
        Backpack => Texts.Get("tooltipBackpack"),
        Consumables => Texts.Get("tooltipConsumable"),
        _ => Texts.Get("tooltipStuff"),
    };

    /// <summary>
    /// Runs lazily as Describe loops over it. A type without a case yields nothing, which is valid.
    /// </summary>
    static IEnumerable<string> Stats(ItemMain item)
    {
        switch (item)
        {
            case Weapon weapon:
                yield return Texts.Get("tooltipDamage", ("min", weapon.minDamage), ("max", weapon.maxDamage));
                yield return Texts.Get("tooltipDurability", ("durability", weapon.durability), ("max", weapon.maxDurability));
                // Level 1 or lower is no real requirement, so the line is left out.
                if (weapon.requiredLvl > 1) yield return Texts.Get("tooltipLevel", ("level", weapon.requiredLvl));
                break;
            case Head head:
                yield return Texts.Get("tooltipArmour", ("armor", head.armor), ("radArmor", head.radArmor));
                // The maximum is a fixed 100 here, whereas Body and Weapon carry their own
                // maxDurability.
                yield return Texts.Get("tooltipDurability", ("durability", head.durability), ("max", 100));
                break;
            case Body body:
                yield return Texts.Get("tooltipArmour", ("armor", body.armor), ("radArmor", body.radArmor));
                yield return Texts.Get("tooltipDurability", ("durability", body.durability), ("max", body.maxDurability));
                break;
            case Backpack backpack:
                yield return Texts.Get("tooltipSlots", ("slots", backpack.slotsCount));
                if (backpack.requiredLvl > 1) yield return Texts.Get("tooltipLevel", ("level", backpack.requiredLvl));
                break;
            case Consumables food:
                // Effects are collected first so that they share one line. Zero effects are
                // skipped: health 20 and thirst -5 give two parts, with amounts "+20" and "-5",
                // and if all are zero no line is yielded.
                var effects = new List<string>();
                if (food.health != 0) effects.Add(Texts.Get("tooltipHealth", ("amount", Signed(food.health))));
                if (food.energy != 0) effects.Add(Texts.Get("tooltipEnergy", ("amount", Signed(food.energy))));
                if (food.hungry != 0) effects.Add(Texts.Get("tooltipFood", ("amount", Signed(food.hungry))));
                if (food.thirst != 0) effects.Add(Texts.Get("tooltipWater", ("amount", Signed(food.thirst))));
                if (food.radiation != 0) effects.Add(Texts.Get("tooltipRadiation", ("amount", Signed(food.radiation))));
                if (food.experience != 0) effects.Add(Texts.Get("tooltipExperience", ("amount", Signed(food.experience))));
                if (effects.Count > 0) yield return string.Join("   ", effects);
                break;
            // Other Stuff matches no case and shows only the common lines.
            case Stuff stuff when stuff.typeStuff == "explosives":
                yield return Texts.Get("tooltipBlast", ("damage", stuff.damageGrenade));
                break;
        }
    }

    /// <summary>
    /// Only the plus needs adding, as a negative number brings its own minus: 5 gives "+5", -5
    /// gives "-5".
    /// </summary>
    static string Signed(int amount) => (amount > 0 ? "+" : "") + amount;
}
