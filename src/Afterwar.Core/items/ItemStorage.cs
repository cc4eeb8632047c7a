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

    public static readonly Color commonColor;
    public static readonly Color rareColor;
    public static readonly Color legendColor;
    public static readonly Color mythColor;
    public static readonly Color uniqueColor;
    public static readonly Color kpk1Color;
    public static readonly Color kpk2Color;
    public static readonly Color kpk3Color;
    public static readonly Color kpkColor;
    public static readonly Color boxColor;

    static ItemStorage()
    {
        commonColor = Rgb(122, 156, 101);
        rareColor = Rgb(55, 164, 157);
        legendColor = Rgb(193, 89, 158);
        mythColor = Rgb(255, 213, 40);
        uniqueColor = Rgb(235, 80, 40);
        kpk1Color = Rgb(151, 207, 193);
        kpk2Color = Rgb(110, 30, 30);
        kpk3Color = Rgb(120, 100, 20);
        kpkColor = Rgb(90, 150, 140);
        boxColor = Rgb(77, 180, 200);
    }

    static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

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
        var template = legendList[Matan.Rnd(0, legendList.Count)];
        inventory.AddItem(template);
        return template;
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
            template.ComposeDescription();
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
        var template = chosen[Matan.Rnd(0, chosen.Count)];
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

    public static Color SwitchQualityColor(ItemMain item) => item.Quality switch
    {
        ItemQuality.Rare => rareColor,
        ItemQuality.Legendary => legendColor,
        ItemQuality.Mythic => mythColor,
        ItemQuality.Unique => uniqueColor,
        _ => commonColor,
    };

    public static string SwitchQualityColorHex(ItemMain item) => item.Quality switch
    {
        ItemQuality.Rare => "#37a49d",
        ItemQuality.Legendary => "#c1599e",
        ItemQuality.Mythic => "#ffd528",
        ItemQuality.Unique => "#EB5028",
        _ => "#7a9c65",
    };

    public static string SwitchQualityText(ItemMain item) => item.Quality switch
    {
        ItemQuality.Common => Texts.Get("qualityCommon"),
        ItemQuality.Rare => Texts.Get("qualityRare"),
        ItemQuality.Legendary => Texts.Get("qualityLegendary"),
        ItemQuality.Mythic => Texts.Get("qualityMythic"),
        ItemQuality.Unique => Texts.Get("qualityUnique"),
        _ => Texts.Get("qualityUnknown"),
    };

    public string GetColorHex(string r) => r switch
    {
        "common" => "#7a9c65",
        "rare" => "#37a49d",
        "legend" => "#c1599e",
        "myth" => "#ffd528",
        "unique" => "#EB5028",
        "special" => "#A2FF00",
        _ => "#7a9c65",
    };
}
