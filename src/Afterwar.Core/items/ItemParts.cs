namespace Afterwar;

/// <summary>
/// The hero's spare parts by quality: what repairing an item costs and what dismantling one gives. Legendary,
/// mythic and rare items have counters of their own; common and unique ones share the common counter.
/// </summary>
public static class ItemParts
{
    public enum Counter { Common, Rare, Legend, Myth }

    public static Counter CounterOf(ItemQuality quality) => quality switch
    {
        ItemQuality.Legendary => Counter.Legend,
        ItemQuality.Mythic => Counter.Myth,
        ItemQuality.Rare => Counter.Rare,
        _ => Counter.Common,
    };

    public static ref int Parts(Hero.Data hero, Counter counter)
    {
        switch (counter)
        {
            case Counter.Legend: return ref hero.legendDetails;
            case Counter.Myth: return ref hero.mythDetails;
            case Counter.Rare: return ref hero.rareDetails;
            default: return ref hero.commonDetails;
        }
    }

    /// <summary>
    /// Brings the durability back to 100 for one part per missing point, or says why not. True when repaired.
    /// Weapons and common-part wearables name the item on the same line; the others on a line of its own.
    /// </summary>
    public static bool Repair(ItemMain item, ref int durability, bool weapon)
    {
        var hero = Hero.data;
        item.ComposeDescription();
        if (durability >= 100)
        {
            Messager.Say(hero.messager, "repairErrorTitle", "alreadyRepairedText", ("item", item.ColoredName));
            return false;
        }
        var counter = CounterOf(item.Quality);
        ref int parts = ref Parts(hero, counter);
        int cost = 100 - durability;
        if (parts < cost)
        {
            switch (counter)
            {
                case Counter.Legend: Messager.Say(hero.messager, "repairErrorTitle", "notEnoughLegendPartsText"); break;
                case Counter.Myth: Messager.Say(hero.messager, "repairErrorTitle", "notEnoughMythPartsText"); break;
                case Counter.Rare: Messager.Say(hero.messager, "repairErrorTitle", "notEnoughRarePartsText"); break;
                default: Messager.Say(hero.messager, "repairErrorTitle", "notEnoughCommonPartsText"); break;
            }
            return false;
        }
        parts -= cost;
        durability = 100;
        SoundManager.PlaySound(SoundNames.Craft);
        if (weapon || counter == Counter.Common) Messager.Say(hero.messager, "repairSuccessTitle", "repairedText", ("item", item.ColoredName));
        else Messager.Say(hero.messager, "repairSuccessTitle", "repairedOnOwnLineText", ("item", item.ColoredName));
        return true;
    }

    /// <summary>
    /// The worn item is never dismantled: true, with the refusal of its kind, when <paramref name="item"/> is the
    /// very object the hero wears.
    /// </summary>
    public static bool RefuseWorn(ItemMain item)
    {
        var hero = Hero.data;
        var popups = hero.messager;
        if (ReferenceEquals(item, hero.weapon)) Messager.Say(popups, "demountErrorTitle", "weaponInHandsText");
        else if (ReferenceEquals(item, hero.head)) Messager.Say(popups, "demountErrorTitle", "helmetWornText");
        else if (ReferenceEquals(item, hero.body)) Messager.Say(popups, "demountErrorTitle", "armourWornText");
        else if (ReferenceEquals(item, hero.backpack)) Messager.Say(popups, "demountErrorTitle", "backpackWornText");
        else return false;
        return true;
    }

    /// <summary>Turns the item into parts of its quality. Stuff names its common parts in a plural of its own.</summary>
    public static void Demount(ItemMain item, int yield, bool stuff = false)
    {
        var hero = Hero.data;
        item.ComposeDescription();
        var counter = CounterOf(item.Quality);
        Parts(hero, counter) += yield;
        string tier = counter switch
        {
            Counter.Legend => Texts.Get("partsLegend"),
            Counter.Myth => Texts.Get("partsMyth"),
            Counter.Rare => Texts.Get("partsRare"),
            _ => stuff ? Texts.Get("partsCommonStuff") : Texts.Get("partsCommon"),
        };
        Messager.Say(hero.messager, "demountTitle", "demountedText", ("item", item.ColoredName), ("parts", yield), ("tier", tier));
        SoundManager.PlaySound(SoundNames.Dismantle);
        RemoveCarried(item);
    }

    /// <summary>Destroys an item the hero carried: its cell empties and the carried weight drops by its weight.</summary>
    public static void RemoveCarried(ItemMain item)
    {
        EngineObject.Destroy(item.gameObject);
        // Recomputed when the backpack is there, so the weight combat reads stays in step with the hero's.
        if (Hero.data.inventory) Hero.data.inventory.CalculateInventoryWeight();
        else Hero.data.weight -= item.weight;
    }
}
