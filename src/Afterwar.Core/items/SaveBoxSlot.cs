namespace Afterwar;

/// <summary>One cell of the storage box or the safe.</summary>
public class SaveBoxSlot : Component
{
    public ItemMain item;
    /// <summary>The picture an empty cell shows.</summary>
    public string uiMask;
    public Image img;
    [NonSerialized] public string _saveKey;

    /// <summary>The cell's item becomes a copy of <paramref name="source"/>; the next save stores it.</summary>
    internal void Hold(ItemMain source) => item = Instantiate(source, gameObject);

    public void Save()
    {
        if (string.IsNullOrEmpty(_saveKey)) return;
        StoredItem.Save(Services, _saveKey, item);
    }

    public void Load(string saveKey)
    {
        _saveKey = saveKey;
        var loaded = StoredItem.Load(Services, saveKey, gameObject);
        if (!loaded) return;
        if (item) Destroy(item.gameObject);
        item = loaded;
    }
}
