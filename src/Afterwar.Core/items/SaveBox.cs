namespace Afterwar;

/// <summary>The home storage box: the first <c>saveBoxLevel</c> of its cells are usable.</summary>
public class SaveBox : Component
{
    public string SaveKey = "SaveBoxSlot";
    public List<SaveBoxSlot> saveBox = new();
    public Messager messager;
    public int slotsCount;

    public override void Start()
    {
        slotsCount = Hero.data.saveBoxLevel;
        for (int i = 0; i < saveBox.Count; i++)
            if (string.IsNullOrEmpty(saveBox[i]._saveKey)) saveBox[i]._saveKey = SaveKey + i;
    }

    public int FindEmptySlot()
    {
        slotsCount = Hero.data.saveBoxLevel;
        int usable = Math.Min(slotsCount, saveBox.Count);
        for (int i = 0; i < usable; i++)
            if (!saveBox[i].item) return i;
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
            if (Hero.data.language == "RUS") popups.SendStandartMessage("Ящик полон", "В моем ящике не хватает места для новых предметов.");
            else popups.SendStandartMessage("The box is full", "There is not enough space in my box for new items.");
            return;
        }
        saveBox[free].Hold(item);
    }

    public void SaveInventorySlots()
    {
        foreach (var cell in saveBox) cell.Save();
    }

    public void LoadInventorySlots()
    {
        for (int i = 0; i < saveBox.Count; i++) saveBox[i].Load(SaveKey + i);
    }
}
