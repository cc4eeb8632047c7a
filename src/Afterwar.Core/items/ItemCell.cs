namespace Afterwar;

/// <summary>A cell that holds one item and keeps it under its own preference key: backpack and box cells.</summary>
public abstract class ItemCell : Component
{
    public ItemMain item;
    /// <summary>The picture an empty cell shows.</summary>
    public string uiMask;
    /// <summary>The element that shows the item; the first picture of the cell when not set.</summary>
    public Image img;
    [NonSerialized] public string _saveKey;

    /// <summary>The cell's item becomes a copy of <paramref name="source"/>; the next save stores it.</summary>
    internal void Hold(ItemMain source) => item = Instantiate(source, gameObject);

    /// <summary>A cell without a key (the last-found cell) is never stored.</summary>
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
