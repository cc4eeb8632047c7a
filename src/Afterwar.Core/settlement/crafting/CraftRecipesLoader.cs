/*
 * Turns the recipe file into templates the workbench page can build its cards from. Read makes one
 * holder template, has the reader pass each entry of the list to ReadRecipe, registers the holder
 * with the resources and hands the reader a check that looks at the whole list. ReadRecipe fills
 * one Craft, resolving names through Item and costs through Parts. Bad content is reported through
 * the entry or the reader, while the code carries on with the value it has, null items included.
 */
using Newtonsoft.Json.Linq;

namespace Afterwar;

/// <summary>
/// Reads the workbench's recipes from content/crafting: each a <see cref="Craft"/> template, registered together as
/// one <see cref="CraftRecipes"/> at <see cref="CraftRecipes.ResourcePath"/>. Every item a recipe names must be in
/// the catalogue, every cost a count of parts, and every level of the workbench must uncover at least one recipe.
/// </summary>
public static class CraftRecipesLoader
{
    public const string RecipesFile = "crafting/recipes.json";

    /// <summary>
    /// The member names a recipe entry may hold; ReadRecipe passes them to AllowOnly, so a new
    /// member must be added here as well as read there.
    /// </summary>
    static readonly string[] Members =
    {
        "craftItem", "FirstCraftItemName", "SecondCraftItemName", "commonDetailsCraft", "rareDetailsCraft", "legendDetailsCraft",
        "mythDetailsCraft", "group",
    };

    public static CraftRecipes Read(ContentReader reader, ResourceRegistry resources)
    {
        var recipes = GameObject.NewTemplate("CraftRecipes").AddComponent<CraftRecipes>();
        reader.ReadList(RecipesFile, "craftItem", json => recipes.recipes.Add(ReadRecipe(json, resources)));
        resources.AddTemplate(CraftRecipes.ResourcePath, recipes.gameObject);
        // The lambda looks at the list when the check runs, so it sees what has been added by
        // then. With recipes only in groups 1 and 3, level 2 is the one reported.
        reader.AddCheck("every workbench level uncovers a recipe", () =>
        {
            for (int level = 1; level <= Hero.Data.MostCraftLevel; level++)
                if (!recipes.recipes.Any(r => r.group == level))
                    reader.Error(RecipesFile, $"group {level}", null, "no recipe is uncovered at this workbench level, and its cover would hide nothing");
        });
        return recipes;
    }

    static Craft ReadRecipe(ContentEntry json, ResourceRegistry resources)
    {
        json.AllowOnly(Members, "member of a recipe");
        var recipe = GameObject.NewTemplate("Craft").AddComponent<Craft>();
        // A missing name reaches Item as null and comes back as null, so it gets no second error
        // about the catalogue.
        recipe.craftItem = Item(json, resources, "craftItem", json.Required<string>("craftItem"));
        recipe.FirstCraftItemName = json.Required<string>("FirstCraftItemName");
        recipe.SecondCraftItemName = json.Required<string>("SecondCraftItemName");
        recipe.first = Item(json, resources, "FirstCraftItemName", recipe.FirstCraftItemName);
        recipe.second = Item(json, resources, "SecondCraftItemName", recipe.SecondCraftItemName);
        // The null test keeps two absent names from counting as the same ingredient.
        if (recipe.FirstCraftItemName != null && recipe.FirstCraftItemName == recipe.SecondCraftItemName)
            json.Error("SecondCraftItemName", "the two ingredients must differ: the backpack is searched for each name once, so a second one would never be asked for");
        if (recipe.craftItem && recipe.craftItem.Quality == ItemQuality.Unique)
            json.Error("craftItem", "a unique item comes only from the bosses and the caps shop, never from the workbench");
        if (recipe.craftItem) recipe.gameObject.name = "Craft " + recipe.craftItem.nameEng;
        recipe.commonDetailsCraft = Parts(json, "commonDetailsCraft");
        recipe.rareDetailsCraft = Parts(json, "rareDetailsCraft");
        recipe.legendDetailsCraft = Parts(json, "legendDetailsCraft");
        recipe.mythDetailsCraft = json.Optional<int>("mythDetailsCraft");
        if (recipe.mythDetailsCraft != 0)
            json.Error("mythDetailsCraft", $"crafting neither asks for nor takes mythic parts, so the cost must stay 0, not {recipe.mythDetailsCraft}");
        recipe.group = json.Required<int>("group");
        // The range is tested only when the JSON value is an integer, so a missing or wrongly
        // typed group gets no range error on top. Group 0 is reported, group 1 passes.
        if (json.Json.Property("group")?.Value.Type == JTokenType.Integer && (recipe.group < 1 || recipe.group > Hero.Data.MostCraftLevel))
            json.Error("group", $"the workbench has levels 1 to {Hero.Data.MostCraftLevel}, not {recipe.group}");
        return recipe;
    }

    static ItemMain Item(ContentEntry json, ResourceRegistry resources, string member, string nameEng)
    {
        if (nameEng == null) return null;
        // A recipe gives only the English name, while the catalogue path also needs the item's
        // type, so each type is tried in enum order and the first path that loads wins. The query
        // is lazy and stops there.
        var item = Enum.GetValues<ItemType>().Select(type => resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(type, nameEng))).FirstOrDefault(found => found);
        if (!item) json.Error(member, $"\"{nameEng}\" is no item of the catalogue");
        return item;
    }

    /// <summary>
    /// Reads one cost that must be present. Zero is a valid cost and -1 is reported, but the value
    /// is returned either way; as with the group, only an integer in the JSON is held to the range.
    /// </summary>
    static int Parts(ContentEntry json, string member)
    {
        int value = json.Required<int>(member);
        if (json.Json.Property(member)?.Value.Type == JTokenType.Integer && (value < 0 || value > Hero.Data.MostCount))
            json.Error(member, $"a cost in parts is a count from 0 to {Hero.Data.MostCount}, not {value}");
        return value;
    }
}
