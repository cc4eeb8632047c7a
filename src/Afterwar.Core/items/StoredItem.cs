namespace Afterwar;

/// <summary>
/// An item's stored record in the preference store, the way every container cell keeps its item:
/// the JSON of the item's stored fields under the cell's key.
/// </summary>
public static class StoredItem
{
    /// <summary>What a record tells about its kind before the item is made.</summary>
    [Serializable]
    sealed class KindProbe
    {
        public string types = "";
        public int _type = -1;
    }

    /// <summary>Writes the item's record under the key, or deletes the key when the item is gone; only a change reaches the store.</summary>
    public static void Save(GameServices services, string key, ItemMain item) =>
        SaveWriter.Write(services, key, item ? item : null);

    /// <summary>
    /// Rebuilds the item stored under the key inside <paramref name="container"/>, or null when the key is absent
    /// or the record cannot be read: not JSON, no known kind, a member of the wrong type. Then the cell stays
    /// empty, and the unreadable record stays under its key (and is copied aside) until the cell gets an item.
    /// Values outside their ranges are mended.
    /// </summary>
    public static ItemMain Load(GameServices services, string key, GameObject container)
    {
        var prefs = services.Preferences;
        if (!prefs.HasKey(key)) return null;
        var json = prefs.GetString(key);
        if (!services.Json.TryFromJson<KindProbe>(json, out var probe) || probe is null)
        {
            SaveWriter.KeepUnreadable(services, key, "An item that is no readable record", leftEmpty: true);
            return null;
        }

        if (!ItemMain.TryParseLegacyType(probe.types, out var type))
        {
            if (probe._type < (int)ItemType.Bag || probe._type > (int)ItemType.Weapon)
            {
                SaveWriter.KeepUnreadable(services, key, "An item of no known kind", leftEmpty: true);
                return null;
            }
            type = (ItemType)probe._type;
        }

        var element = ItemMain.NewItemElement("Item");
        element.SetParent(container);
        ItemMain item = type switch
        {
            ItemType.Bag => element.AddComponent<Backpack>(),
            ItemType.Body => element.AddComponent<Body>(),
            ItemType.Consumable => element.AddComponent<Consumables>(),
            ItemType.Head => element.AddComponent<Head>(),
            ItemType.Stuff => element.AddComponent<Stuff>(),
            _ => element.AddComponent<Weapon>(),
        };
        if (!services.Json.TryOverwrite(json, item))
        {
            EngineObject.Destroy(element);
            SaveWriter.KeepUnreadable(services, key, "An item with a member of the wrong type", leftEmpty: true);
            return null;
        }
        item.ConvertLegacyFields();
        item.MendLoaded(new LoadCheck(services.Log, key));
        element.name = item.nameEng ?? "Item";
        return item;
    }
}
