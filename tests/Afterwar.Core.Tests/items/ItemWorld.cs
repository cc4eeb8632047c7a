using Afterwar.Platform;

namespace Afterwar.Tests.Items;

/// <summary>
/// A fresh game with the inventory screen built, a new hero record wearing a backpack of the given size, and
/// small templates made on the spot.
/// </summary>
sealed class ItemWorld
{
    public TestGame Game { get; }
    public ResourceRegistry Resources { get; } = new();
    public InventoryScreen Screen { get; }
    public Inventory Inventory => Screen.inventory;
    public IReadOnlyList<InventorySlot> Cells => Inventory.inventory;

    public ItemWorld(int backpackSlots = 25, string language = "ENG")
    {
        Game = new TestGame(Resources, tutorial: true);
        Hero.data = new Hero.Data { language = language };
        Hero.data.backpack = Template<Backpack>("Worn backpack", weight: 2);
        Hero.data.backpack.slotsCount = backpackSlots;
        InventoryScreen.RegisterPictures(Resources);
        Screen = InventoryScreen.Build();
        Hero.data.inventory = Inventory;
        Game.Frame();
    }

    /// <summary>A template as the content loader makes it: names in both languages, legacy codes empty.</summary>
    public static T Template<T>(string nameEng, ItemQuality quality = ItemQuality.Common, int weight = 1) where T : ItemMain, new()
    {
        var template = ItemMain.NewTemplate<T>(nameEng);
        template.nameEng = nameEng;
        template.nameRus = nameEng + " (рус)";
        template.quality = "";
        template.SetQuality(quality);
        template.SetType(template switch
        {
            Weapon => ItemType.Weapon,
            Head => ItemType.Head,
            Body => ItemType.Body,
            Backpack => ItemType.Bag,
            Consumables => ItemType.Consumable,
            _ => ItemType.Stuff,
        });
        template.weight = weight;
        return template;
    }

    /// <summary>Puts a copy of the template straight into cell <paramref name="index"/>.</summary>
    public ItemMain Put(int index, ItemMain template)
    {
        Cells[index].item = EngineObject.Instantiate(template, Cells[index].gameObject);
        return Cells[index].item;
    }

    public string[] Names() => Cells.Select(c => c.item ? c.item.nameEng : null).ToArray();
}
