using System.Collections;

namespace Afterwar;

// Saving and loading the game: the record, the four worn items and every cell of the backpack and the two boxes,
// each under a key of its own. The save runs once a second and on quit, and writes what changed since the last
// one in one transaction; loading converts what older versions of the game stored.
public partial class Hero
{
    public const string WeaponKey = "Heroweapon";
    public const string HeadKey = "Herohead";
    public const string BodyKey = "Herobody";
    public const string BackpackKey = "Herobackpack";
    public const string SaveBoxKey = "Herosavebox";
    public const string ControlFracKey = "controlFrac";

    /// <summary>Seconds of game time between two saves.</summary>
    public const float SaveInterval = 1f;

    // How older versions named the portraits and the cells.
    const string OldAvatar = "аватар";
    const string OldInventoryCell = "Слот (";
    const string OldSaveBoxCell = "Слот";
    const string OldSafeBoxCell = "СлотСейф";
    const int OldInventoryCells = 25;
    const int OldBoxCells = 10;

    public override void OnEnable() => StartCoroutine(SaveLoop());

    IEnumerator SaveLoop()
    {
        while (true)
        {
            yield return new WaitForSeconds(SaveInterval);
            SaveAll();
        }
    }

    public override void OnApplicationQuit() => SaveAll();

    /// <summary>Every cell of the backpack, the storage box and the safe, then the record and the worn items.</summary>
    public void SaveAll()
    {
        if (data.inventory) data.inventory.SaveInventorySlots();
        if (data.saveBox) data.saveBox.SaveInventorySlots();
        if (data.safeBox) data.safeBox.SaveInventorySlots();
        Save();
    }

    /// <summary>
    /// The record and the worn items (and the storage box's own record), then everything that changed since the
    /// last save goes to the store in one transaction.
    /// </summary>
    public static void Save()
    {
        var services = Engine.Current.Services;
        SaveWriter.Write(services, SaveGameKey, data);
        if (data.weapon) SaveWriter.Write(services, WeaponKey, data.weapon);
        if (data.head) SaveWriter.Write(services, HeadKey, data.head);
        if (data.body) SaveWriter.Write(services, BodyKey, data.body);
        if (data.backpack) SaveWriter.Write(services, BackpackKey, data.backpack);
        if (data.saveBox) SaveWriter.Write(services, SaveBoxKey, data.saveBox);
        SaveMigrations.Stamp(services.Preferences);
        SaveWriter.Commit(services);
    }

    /// <summary>
    /// Loads the saved game: the record over the defaults (members it lacks keep them), the worn items, the place
    /// the hero stands in, the migrations of an older save (<see cref="SaveMigrations"/>), then every cell. A value that cannot be read leaves
    /// what the game had and stays in the store; values outside their ranges are mended.
    /// </summary>
    public void LoadAll()
    {
        var services = Services;
        var prefs = services.Preferences;
        string record = prefs.GetString(SaveGameKey);
        if (NameFits(services, record) && services.Json.TryOverwrite(record, data))
            data.MendLoaded(new LoadCheck(services.Log, SaveGameKey), data.map ? data.map.locationList.Count : Data.Places);
        else SaveWriter.KeepUnreadable(services, SaveGameKey, "The hero's record");

        data.weapon = LoadWorn(WeaponKey, data.weapon, ItemType.Weapon);
        data.head = LoadWorn(HeadKey, data.head, ItemType.Head);
        data.body = LoadWorn(BodyKey, data.body, ItemType.Body);
        data.backpack = LoadWorn(BackpackKey, data.backpack, ItemType.Bag);

        if (data.map && data.currentLocationNum < data.map.locationList.Count)
            data.currentLocation = data.map.locationList[data.currentLocationNum];
        if (data.currentLocation) data.currentLocation.controlFrac = prefs.GetInt(ControlFracKey);

        SaveMigrations.Run(this, prefs);

        if (data.inventory) data.inventory.LoadInventorySlots();
        if (data.saveBox) data.saveBox.LoadInventorySlots();
        if (data.safeBox) data.safeBox.LoadInventorySlots();
        if (data.inventory) data.inventory.CalculateInventoryWeight();
    }

    /// <summary>The longest name a hero may carry: the creation screen takes 24 letters; one far longer is no name the game gave.</summary>
    public const int MostNameLength = 64;

    /// <summary>The one member of the record read ahead of the rest; the serializer fills it.</summary>
    sealed class StoredName
    {
        public string player_name = "";
    }

    /// <summary>Whether the record's name, read on its own before the record is, is no longer than a name may be.</summary>
    static bool NameFits(GameServices services, string record) =>
        !services.Json.TryFromJson<StoredName>(record, out var stored) || stored.player_name is not { Length: > MostNameLength };

    /// <summary>
    /// The worn item rebuilt from its key over a copy of what the hero wears now, or what he wears when the key is
    /// absent or holds no readable item of the slot's kind.
    /// </summary>
    T LoadWorn<T>(string key, T worn, ItemType kind) where T : ItemMain
    {
        var services = Services;
        if (!worn || !services.Preferences.HasKey(key)) return worn;
        var loaded = Instantiate(worn);
        if (services.Json.TryOverwrite(services.Preferences.GetString(key), loaded))
        {
            FixLoadEquip(loaded);
            if (loaded.Type == kind)
            {
                loaded.MendLoaded(new LoadCheck(services.Log, key));
                Destroy(worn.gameObject);
                return loaded;
            }
        }
        Destroy(loaded.gameObject);
        SaveWriter.KeepUnreadable(services, key, "The worn " + kind);
        return worn;
    }

    /// <summary>Older worn items named their kind and quality by text codes; the codes win and are emptied.</summary>
    public static void FixLoadEquip(ItemMain item) => item.ConvertLegacyFields();

    public void FixLoad()
    {
        FixLoadAvatar();
        FixLoadEffects();
        FixLoadInventory();
        FixLoadSaveBox();
        FixLoadSafeBox();
    }

    /// <summary>The portraits were once keyed in Russian.</summary>
    public void FixLoadAvatar()
    {
        for (int n = 1; n <= 11; n++)
            if (data.player_skin == OldAvatar + n) data.player_skin = "Avatar" + n;
    }

    /// <summary>The effects were once kept as Russian words; they join the effect list and the words go.</summary>
    public void FixLoadEffects()
    {
        foreach (var word in data.effects)
            if (Consumables.TryParseLegacyEffect(word, out var effect)) data.AddEffect(effect);
        data.effects.Clear();
    }

    public void FixLoadInventory()
    {
        if (data.inventory) MoveOldCells(i => OldInventoryCell + i + ")", OldInventoryCells, data.inventory.SaveKey);
    }

    public void FixLoadSaveBox()
    {
        if (data.saveBox) MoveOldCells(i => OldSaveBoxCell + i, OldBoxCells, data.saveBox.SaveKey);
    }

    public void FixLoadSafeBox()
    {
        if (data.safeBox) MoveOldCells(i => OldSafeBoxCell + i, OldBoxCells, data.safeBox.SaveKey);
    }

    /// <summary>Each old cell key present is copied to the present key of its cell (over what that holds) and deleted.</summary>
    void MoveOldCells(Func<int, string> oldKey, int count, string saveKey)
    {
        var prefs = Services.Preferences;
        for (int i = 0; i < count; i++)
        {
            var old = oldKey(i);
            if (!prefs.HasKey(old)) continue;
            prefs.SetString(saveKey + i, prefs.GetString(old));
            prefs.DeleteKey(old);
        }
    }
}
