namespace Afterwar;

/// <summary>
/// A box at home: its cells are stored under <see cref="SaveKey"/> + index, and only the first cells up to
/// the box's level are usable.
/// </summary>
public abstract class HomeBox : Component
{
    /// <summary>Cells of either box: one for each level it can reach.</summary>
    public const int CellCount = 10;

    public Messager messager;
    public int slotsCount;

    public abstract string SaveKey { get; }

    protected abstract List<SaveBoxSlot> Cells { get; }

    protected abstract int Level { get; }

    /// <summary>Tells the player this box has no free usable cell.</summary>
    protected abstract void SayFull(Messager popups);

    /// <summary>A box with its cells, each on an object of its own under the box's.</summary>
    public static T Create<T>(string name, Messager popups) where T : HomeBox, new()
    {
        var box = new GameObject(name).AddComponent<T>();
        box.messager = popups;
        for (int i = 0; i < CellCount; i++)
        {
            var cell = new GameObject(name + " slot " + i);
            cell.SetParent(box.gameObject);
            box.Cells.Add(cell.AddComponent<SaveBoxSlot>());
        }
        return box;
    }

    public override void Start()
    {
        slotsCount = Level;
        for (int i = 0; i < Cells.Count; i++)
            if (string.IsNullOrEmpty(Cells[i]._saveKey)) Cells[i]._saveKey = SaveKey + i;
    }

    /// <summary>The lowest usable empty cell, or -1. The level is read anew: an upgrade counts at once.</summary>
    public int FindEmptySlot()
    {
        slotsCount = Level;
        int usable = Math.Min(slotsCount, Cells.Count);
        for (int i = 0; i < usable; i++)
            if (!Cells[i].item) return i;
        return -1;
    }

    /// <summary>A copy of the item into the first free usable cell; the next save stores it.</summary>
    public void AddItem(ItemMain item)
    {
        int free = FindEmptySlot();
        if (free == -1)
        {
            SayFull(messager ? messager : Hero.data.messager);
            return;
        }
        Cells[free].Hold(item);
    }

    public void SaveInventorySlots()
    {
        foreach (var cell in Cells) cell.Save();
    }

    public void LoadInventorySlots()
    {
        for (int i = 0; i < Cells.Count; i++) Cells[i].Load(SaveKey + i);
    }
}
