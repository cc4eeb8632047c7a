namespace Afterwar;

/// <summary>
/// Reads the special trader's ten source lists from content/trader/special.json: an entry per list, naming its
/// goods by English name. Each list takes goods of the kinds and the quality its cell is for, priced for caps
/// (10,000 rubles or more, or the caps price would be nothing). The lists are kept on an inert
/// <see cref="TraderSpecial"/> at <see cref="TraderSpecial.ResourcePath"/>, which each playing scene copies.
/// </summary>
public static class SpecialStockLoader
{
    public const string File = "trader/special.json";
    const string ItemsMember = "items";
    /// <summary>The least price that costs a gold cap.</summary>
    const int LeastPrice = 10000;

    /// <summary>The kinds and the quality a list holds; no kinds for a name that is no list.</summary>
    static (ItemType[] kinds, ItemQuality quality) RuleOf(string listName) => listName switch
    {
        "legendBody" => (new[] { ItemType.Body }, ItemQuality.Legendary),
        "legendHelmet" => (new[] { ItemType.Head }, ItemQuality.Legendary),
        "legendWeapon" => (new[] { ItemType.Weapon }, ItemQuality.Legendary),
        "legendBackpack" => (new[] { ItemType.Bag }, ItemQuality.Legendary),
        "mythDef" => (new[] { ItemType.Body, ItemType.Head }, ItemQuality.Mythic),
        "mythWeap" => (new[] { ItemType.Weapon }, ItemQuality.Mythic),
        "uniq1" or "uniq2" or "uniq3" or "uniq4" => (Enum.GetValues<ItemType>(), ItemQuality.Unique),
        _ => (Array.Empty<ItemType>(), default),
    };

    public static TraderSpecial Read(ContentReader reader, ResourceRegistry resources)
    {
        var stock = GameObject.NewTemplate("TraderSpecial").AddComponent<TraderSpecial>();
        var given = new HashSet<string>();
        reader.ReadEntries(File, json =>
        {
            var rule = RuleOf(json.Key);
            if (rule.kinds.Length == 0)
            {
                json.Error(null, $"is no list of the special trader (expected one of {string.Join(", ", TraderSpecial.ListNames)})");
                return;
            }
            given.Add(json.Key);
            json.AllowOnly(new[] { ItemsMember }, "member of a special trader's list");
            var list = stock.List(json.Key);
            foreach (var name in json.Required<List<string>>(ItemsMember) ?? new List<string>())
                if (Find(resources, name, rule, json) is { } template) list.Add(template);
        });
        // A missing file is its own fault; its lists are not counted again as missing.
        bool fileGiven = System.IO.File.Exists(Path.Combine(reader.Folder, File));
        reader.AddCheck("the special trader has goods in every list", () =>
        {
            if (!fileGiven) return;
            foreach (var listName in TraderSpecial.ListNames)
                if (stock.List(listName).Count == 0)
                    reader.Error(File, $"\"{listName}\"", ItemsMember, given.Contains(listName) ? "names no goods" : "the list is missing");
        });
        resources.AddTemplate(TraderSpecial.ResourcePath, stock.gameObject);
        return stock;
    }

    static ItemMain Find(ResourceRegistry resources, string name, (ItemType[] kinds, ItemQuality quality) rule, ContentEntry json)
    {
        var template = rule.kinds.Select(kind => resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(kind, name))).FirstOrDefault(t => t);
        if (!template)
        {
            json.Error(ItemsMember, $"\"{name}\" is no item of the kinds {string.Join(", ", rule.kinds)}");
            return null;
        }
        if (template.Quality != rule.quality)
        {
            json.Error(ItemsMember, $"\"{name}\" is {template.Quality}, and the list takes {rule.quality} goods");
            return null;
        }
        if (template.price < LeastPrice) json.Error(ItemsMember, $"\"{name}\" costs {template.price} rubles, less than a gold cap ({LeastPrice})");
        return template;
    }
}
