namespace Afterwar;

/// <summary>
/// The item catalogue and loot roller of the playing scene: one template list per loot category, the quality
/// cascade that picks what a search finds, and the quality palette every screen uses.
/// </summary>
public class ItemStorage : Component
{
    /// <summary>Where the content's catalogue (an inert ItemStorage holding every loot list) is kept.</summary>
    public const string ResourcePath = "Items/Catalogue";

    /// <summary>The loot categories as the content names them.</summary>
    public static readonly string[] ListNames = { "consumables", "medicines", "food", "weapons", "head", "body", "backpack", "stuff" };

    public Inventory inventory;

    /// <summary>Every template of the catalogue, kind by kind in the content's order, whether it drops or not: the guide lists them.</summary>
    public List<ItemMain> templates = new();

    public List<ItemMain> consumables = new();
    public List<ItemMain> medicines = new();
    public List<ItemMain> food = new();
    public List<ItemMain> weapons = new();
    public List<ItemMain> head = new();
    public List<ItemMain> body = new();
    public List<ItemMain> backpack = new();
    public List<ItemMain> stuff = new();

    public List<ItemMain> commonList = new();
    public List<ItemMain> rareList = new();
    public List<ItemMain> legendList = new();
    public List<ItemMain> mythList = new();

    public static Color commonColor => Theme.Quality(ItemQuality.Common).color;
    public static Color rareColor => Theme.Quality(ItemQuality.Rare).color;
    public static Color legendColor => Theme.Quality(ItemQuality.Legendary).color;
    public static Color mythColor => Theme.Quality(ItemQuality.Mythic).color;
    public static Color uniqueColor => Theme.Quality(ItemQuality.Unique).color;
    public static readonly Color kpk1Color;
    public static readonly Color kpk2Color;
    public static readonly Color kpk3Color;
    public static readonly Color kpkColor;
    public static readonly Color boxColor;

    static ItemStorage()
    {
        kpk1Color = Theme.BatteryCharged;
        kpk2Color = Theme.GaugeLow;
        kpk3Color = Theme.GaugeHalf;
        kpkColor = Theme.RadioCharged;
        boxColor = Theme.BoxCell;
    }

    /// <summary>The list of a category by its content name, or null for a name that is none.</summary>
    public List<ItemMain> List(string listName) => listName switch
    {
        "consumables" => consumables,
        "medicines" => medicines,
        "food" => food,
        "weapons" => weapons,
        "head" => head,
        "body" => body,
        "backpack" => backpack,
        "stuff" => stuff,
        _ => null,
    };

    /// <summary>A search's find of a kind, into the backpack; none when the kind has nothing at the rolled rarity.</summary>
    public ItemMain Drop(LootKind kind) => kind switch
    {
        LootKind.Medicines => DropMedicines(),
        LootKind.Food => DropFood(),
        LootKind.Weapon => DropWeapons(),
        LootKind.Head => DropHead(),
        LootKind.Body => DropBody(),
        LootKind.Backpack => DropBackpack(),
        _ => DropStuff(),
    };

    public ItemMain DropMedicines() => Drop(medicines, HeroChances());

    public ItemMain DropFood() => Drop(food, HeroChances().Plus(LocationChances(), withMyth: true));

    public ItemMain DropConsumable() => Drop(consumables, HeroChances());

    public ItemMain DropWeapons() => Drop(weapons, HeroChances().Plus(LocationChances(), withMyth: true));

    public ItemMain DropHead() => Drop(head, HeroChances().Plus(LocationChances(), withMyth: false));

    public ItemMain DropBody() => Drop(body, HeroChances().Plus(LocationChances(), withMyth: false));

    public ItemMain DropBackpack() => Drop(backpack, HeroChances().Plus(LocationChances(), withMyth: false));

    public ItemMain DropStuff() => Drop(stuff, HeroChances());

    /// <summary>One legendary template from the last sorted category, without sorting again.</summary>
    public ItemMain DropWeaponsLegend()
    {
        if (legendList.Count == 0) return null;
        return Give(legendList[Matan.Rnd(0, legendList.Count)]);
    }

    /// <summary>Sorts one category into the four work lists by quality; unique templates never drop.</summary>
    public void FillRarityLists(List<ItemMain> itemList)
    {
        commonList.Clear();
        rareList.Clear();
        legendList.Clear();
        mythList.Clear();
        foreach (var template in itemList)
        {
            switch (template.Quality)
            {
                case ItemQuality.Common: commonList.Add(template); break;
                case ItemQuality.Rare: rareList.Add(template); break;
                case ItemQuality.Legendary: legendList.Add(template); break;
                case ItemQuality.Mythic: mythList.Add(template); break;
            }
        }
    }

    /// <summary>
    /// The quality cascade: each quality is tried in turn, a roll on an empty quality falls through to the next,
    /// and a mythic roll without mythic templates takes a common one. An empty category drops nothing.
    /// </summary>
    ItemMain Drop(List<ItemMain> category, Chances chances)
    {
        FillRarityLists(category);
        List<ItemMain> chosen;
        if (Matan.Fortune(chances.common) && commonList.Count > 0) chosen = commonList;
        else if (Matan.Fortune(chances.rare) && rareList.Count > 0) chosen = rareList;
        else if (Matan.Fortune(chances.legend) && legendList.Count > 0) chosen = legendList;
        else if (Matan.Fortune(chances.myth)) chosen = mythList.Count > 0 ? mythList : commonList;
        else chosen = commonList;

        if (chosen.Count == 0) return null;
        return Give(chosen[Matan.Rnd(0, chosen.Count)]);
    }

    /// <summary>
    /// The found template's texts in the current language go with its copy into the inventory; only the one
    /// found is composed, not the whole category.
    /// </summary>
    ItemMain Give(ItemMain template)
    {
        template.ComposeDescription();
        inventory.AddItem(template);
        return template;
    }

    readonly record struct Chances(int common, int rare, int legend, int myth)
    {
        public Chances Plus(Chances bonus, bool withMyth) =>
            new(common + bonus.common, rare + bonus.rare, legend + bonus.legend, myth + (withMyth ? bonus.myth : 0));
    }

    static Chances HeroChances()
    {
        var hero = Hero.data;
        return new Chances(hero.chanceCommon, hero.chanceRare, hero.chanceLegend, hero.chanceMyth);
    }

    static Chances LocationChances()
    {
        var location = Hero.data.currentLocation;
        return location ? new Chances(location.chanceCommon, location.chanceRare, location.chanceLegend, location.chanceMyth) : default;
    }

    public static Color SwitchQualityColor(ItemMain item) => Theme.Quality(item.Quality).color;

    public static string SwitchQualityColorHex(ItemMain item) => Theme.Quality(item.Quality).hex;

    public static string SwitchQualityText(ItemMain item) => item.Quality switch
    {
        ItemQuality.Common => Texts.Get("qualityCommon"),
        ItemQuality.Rare => Texts.Get("qualityRare"),
        ItemQuality.Legendary => Texts.Get("qualityLegendary"),
        ItemQuality.Mythic => Texts.Get("qualityMythic"),
        ItemQuality.Unique => Texts.Get("qualityUnique"),
        _ => Texts.Get("qualityUnknown"),
    };

    /// <summary>The hex of a legacy quality code; "special" is the one code without an item quality.</summary>
    public string GetColorHex(string r) => r switch
    {
        "rare" => Theme.Quality(ItemQuality.Rare).hex,
        "legend" => Theme.Quality(ItemQuality.Legendary).hex,
        "myth" => Theme.Quality(ItemQuality.Mythic).hex,
        "unique" => Theme.Quality(ItemQuality.Unique).hex,
        "special" => Theme.SpecialHex,
        _ => Theme.Quality(ItemQuality.Common).hex,
    };
}
