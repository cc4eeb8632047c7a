using System.Collections;

namespace Afterwar;

/// <summary>
/// The hero's backpack screen: a fixed row of cells of which the worn backpack opens the first
/// <c>slotsCount</c>. Adds, finds, removes and counts items, computes the carried weight, and keeps every
/// cell under its own preference key.
/// </summary>
public class Inventory : Component
{
    public string SaveKey = "HeroInventorySlot";
    public List<InventorySlot> inventory = new();
    public Messager messager;
    /// <summary>
    /// The cell outside the list that shows the item found last. Its own copy is only a picture: a tap opens the
    /// item that lies in the backpack, or only the card once that item is gone.
    /// </summary>
    public InventorySlot LastDroppedItem;

    /// <summary>The carried weight as last computed; combat reads it for the cost of an attack.</summary>
    public static int weight;

    /// <summary>Cells are stored under their place in the list even before a saved game has been loaded into them.</summary>
    public override void Start()
    {
        for (int i = 0; i < inventory.Count; i++)
            if (string.IsNullOrEmpty(inventory[i]._saveKey)) inventory[i]._saveKey = SaveKey + i;
        SlotsUpload();
        // The hero put his worn items on before the scene started: what he carries weighs from the first frame.
        CalculateInventoryWeight();
    }

    static int UsableCount(int cells) => Math.Min(Hero.data.backpack ? Hero.data.backpack.slotsCount : 0, cells);

    public int FindEmptySlot()
    {
        int usable = UsableCount(inventory.Count);
        for (int i = 0; i < usable; i++)
            if (!inventory[i].item) return i;
        return -1;
    }

    public int CountEmptySlots()
    {
        int usable = UsableCount(inventory.Count), count = 0;
        for (int i = 0; i < usable; i++)
            if (!inventory[i].item) count++;
        return count;
    }

    /// <summary>A copy of the item into the first free usable cell; the last-found cell shows it too.</summary>
    public void AddItem(ItemMain item)
    {
        int free = FindEmptySlot();
        if (free == -1)
        {
            Messager.Say(messager, "inventoryFullTitle", "inventoryFullText");
            return;
        }
        inventory[free].Hold(item);
        if (LastDroppedItem)
        {
            if (LastDroppedItem.item) LastDroppedItem.DeleteItem();
            LastDroppedItem.PutItem(item);
            LastDroppedItem.item.shownOnly = true;
            LastDroppedItem.foundItem = inventory[free].item;
            LastDroppedItem.gameObject.SetActive(true);
        }
        CalculateInventoryWeight();
    }

    public void AddItemAfterUpdate(ItemMain item) => StartCoroutine(AddItemNumerator(item));

    /// <summary>The delayed add: the free cell is chosen when it resumes, so adds started together fill consecutive cells.</summary>
    public IEnumerator AddItemNumerator(ItemMain item)
    {
        yield return new WaitForSeconds(0.03f);
        int free = FindEmptySlot();
        if (free == -1)
        {
            Messager.Say(Hero.data.messager, "inventoryFullLaterTitle", "inventoryFullLaterText");
            yield break;
        }
        inventory[free].Hold(item);
        CalculateInventoryWeight();
    }

    /// <summary>
    /// A copy of the template at "Items/" + folder + "/" + English name through the delayed add. A weapon's
    /// durability arrives as a percentage of its maximum.
    /// </summary>
    public void AddItem(string type, string filename, int dur)
    {
        var template = Services.Resources.Load<ItemMain>("Items/" + type + "/" + filename);
        if (!template) return;
        var loaded = Instantiate(template, gameObject);
        if (loaded is Weapon weapon) weapon.durability = dur * weapon.maxDurability / 100;
        StartCoroutine(AddLoaded(loaded));
        SlotsUpload();
    }

    /// <summary>The loaded copy stays alive until the delayed add has copied it, then it is released.</summary>
    IEnumerator AddLoaded(ItemMain loaded)
    {
        yield return AddItemNumerator(loaded);
        Destroy(loaded.gameObject);
    }

    /// <summary>Destroys the item of the lowest cell whose English name matches.</summary>
    public bool DeleteItem(string n)
    {
        foreach (var cell in inventory)
        {
            if (cell.item && cell.item.nameEng == n)
            {
                Destroy(cell.item.gameObject);
                cell.item = null;
                CalculateInventoryWeight();
                return true;
            }
        }
        return false;
    }

    public bool FindItem(string n)
    {
        foreach (var cell in inventory)
        {
            if (cell.item && cell.item.nameEng == n)
            {
                CalculateInventoryWeight();
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the item lies in one of the backpack's cells.</summary>
    public bool Holds(ItemMain item) => item && inventory.Any(cell => cell.item == item);

    public bool FindWater() => inventory.Any(cell => Consumable(cell.item) is { thirst: > 0 });

    public bool FindEat() => inventory.Any(cell => Consumable(cell.item) is { hungry: > 0 });

    static Consumables Consumable(ItemMain item) => item && item.Type == ItemType.Consumable ? item as Consumables : null;

    /// <summary>Every item in every cell, locked ones too, and the four worn items; the sum stops at the largest weight there is rather than overflow.</summary>
    public void CalculateInventoryWeight()
    {
        long sum = 0;
        foreach (var cell in inventory)
            if (cell && cell.item) sum += cell.item.weight;
        var hero = Hero.data;
        if (hero.body) sum += hero.body.weight;
        if (hero.head) sum += hero.head.weight;
        if (hero.weapon) sum += hero.weapon.weight;
        if (hero.backpack) sum += hero.backpack.weight;
        weight = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        hero.weight = weight;
    }

    /// <summary>Colours the cells by the worn backpack and locks those beyond its cells.</summary>
    public void SlotsUpload()
    {
        var backpack = Hero.data.backpack;
        var open = backpack ? ItemStorage.SwitchQualityColor(backpack) : ItemStorage.commonColor;
        foreach (var cell in inventory)
        {
            cell.SetBackground(open);
            cell.dragAndDrop = true;
        }
        for (int i = inventory.Count - 1; i >= UsableCount(inventory.Count); i--)
        {
            inventory[i].SetBackground(Theme.LockedCell);
            inventory[i].dragAndDrop = false;
        }
    }

    /// <summary>Moves the items of the usable cells towards the start, keeping their order; nothing is saved.</summary>
    public void SortsInventory()
    {
        int usable = UsableCount(inventory.Count);
        for (int pass = 0; pass < usable; pass++)
            for (int i = 0; i < usable - 1; i++)
                if (!inventory[i].item && inventory[i + 1].item)
                    inventory[i].TakeFrom(inventory[i + 1]);
    }

    public void SaveInventorySlots()
    {
        foreach (var cell in inventory)
        {
            cell.Save();
            CalculateInventoryWeight();
        }
    }

    public void LoadInventorySlots()
    {
        for (int i = 0; i < inventory.Count; i++) inventory[i].Load(SaveKey + i);
    }

    public void DeleteAllInventory()
    {
        foreach (var cell in inventory)
        {
            if (cell.item) Destroy(cell.item.gameObject);
            cell.item = null;
        }
    }
}
