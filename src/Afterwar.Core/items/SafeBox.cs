namespace Afterwar;

/// <summary>The home safe: the first <c>safeBoxLevel</c> of its cells are usable.</summary>
public class SafeBox : Component
{
    public string SaveKey = "SafeBoxSlot";
    public List<SaveBoxSlot> safeBox = new();
    public Messager messager;
    public int slotsCount;

    public override void Start()
    {
        slotsCount = Hero.data.safeBoxLevel;
        for (int i = 0; i < safeBox.Count; i++)
            if (string.IsNullOrEmpty(safeBox[i]._saveKey)) safeBox[i]._saveKey = SaveKey + i;
    }

    public int FindEmptySlot()
    {
        slotsCount = Hero.data.safeBoxLevel;
        int usable = Math.Min(slotsCount, safeBox.Count);
        for (int i = 0; i < usable; i++)
            if (!safeBox[i].item) return i;
        return -1;
    }

    /// <summary>A copy of the item into the first free usable cell; the next save stores it.</summary>
    public void AddItem(ItemMain item)
    {
        int free = FindEmptySlot();
        if (free == -1)
        {
            var popups = messager ? messager : Hero.data.messager;
            if (!popups) return;
            if (Hero.data.language == "RUS") popups.SendStandartMessage("Сейф полон", "В моем Сейфе не хватает места для новых предметов.");
            else popups.SendStandartMessage("The Safe is full", "There is not enough space in my Safe for new items.");
            return;
        }
        safeBox[free].Hold(item);
    }

    public void SaveInventorySlots()
    {
        foreach (var cell in safeBox) cell.Save();
    }

    public void LoadInventorySlots()
    {
        for (int i = 0; i < safeBox.Count; i++) safeBox[i].Load(SaveKey + i);
    }
}
