namespace Afterwar;

/// <summary>
/// The loot categories as the content names them, kept on an inert object in the resources so that each
/// playing scene can hand them to its <see cref="ItemStorage"/>.
/// </summary>
public class ItemCatalogue : Component
{
    public const string ResourcePath = "Items/Catalogue";

    public static readonly string[] ListNames = { "consumables", "medicines", "food", "weapons", "head", "body", "backpack", "stuff" };

    public List<ItemMain> consumables = new();
    public List<ItemMain> medicines = new();
    public List<ItemMain> food = new();
    public List<ItemMain> weapons = new();
    public List<ItemMain> head = new();
    public List<ItemMain> body = new();
    public List<ItemMain> backpack = new();
    public List<ItemMain> stuff = new();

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

    /// <summary>The scene's catalogue gets the same templates, in the same order.</summary>
    public void CopyInto(ItemStorage storage)
    {
        storage.consumables = new List<ItemMain>(consumables);
        storage.medicines = new List<ItemMain>(medicines);
        storage.food = new List<ItemMain>(food);
        storage.weapons = new List<ItemMain>(weapons);
        storage.head = new List<ItemMain>(head);
        storage.body = new List<ItemMain>(body);
        storage.backpack = new List<ItemMain>(backpack);
        storage.stuff = new List<ItemMain>(stuff);
    }
}
