/*
 * Catalogues the store's keys and answers two questions from the catalogue: what a given key
 * belongs to, and what survives when a new game starts. Find walks All and returns the first entry
 * whose Covers accepts the key; SaveFile relies on it to tell game keys from settings. WipeGame
 * goes the other way, from the entries to the store: it picks the settings that are present, reads
 * each by its SettingType, wipes the store and writes them back. The table is fixed once built,
 * and the class keeps no other state.
 */
namespace Afterwar;

/// <summary>
/// Every key the game keeps in its store. A component that writes a key writes one of these (a test plays a game
/// and fails on any other); a new key is added here with its writer, its reader and its kind.
/// </summary>
public static class StoredKeys
{
    /// <summary>
    /// Short names for the rows of the table below; WipeGame compares with Setting as well.
    /// </summary>
    const StoredKeyKind Game = StoredKeyKind.Game, Setting = StoredKeyKind.Setting;
    const StoredKeyMatch Prefix = StoredKeyMatch.Prefix, Suffix = StoredKeyMatch.Suffix;

    /// <summary>
    /// Order matters where names overlap, as Find stops at the first match: a key starting with
    /// СлотСейф is already covered by the shorter Слот, and HeroInventorySlot3.unreadable is found
    /// as a cell, not as a copy. The overlapping entries there are all of kind Game, so the kind
    /// comes out the same. A key with no entry counts as the game's: SaveFile carries it and
    /// WipeGame drops it, so a setting left out of this list is lost with a new game.
    /// </summary>
    public static readonly IReadOnlyList<StoredKey> All = new StoredKey[]
    {
        new(Hero.SaveGameKey, Game, "Hero.Save", "Hero.LoadAll, the start screen (a game exists)"),
        new(Hero.WeaponKey, Game, "Hero.Save", "Hero.LoadAll"),
        new(Hero.HeadKey, Game, "Hero.Save", "Hero.LoadAll"),
        new(Hero.BodyKey, Game, "Hero.Save", "Hero.LoadAll"),
        new(Hero.BackpackKey, Game, "Hero.Save", "Hero.LoadAll"),
        new(Hero.SaveBoxKey, Game, "Hero.Save", "nobody"),
        new(SaveMigrations.VersionKey, Game, "Hero.Save", "SaveMigrations, at load"),
        new("HeroInventorySlot", Game, "Inventory, a cell by its index", "Inventory", Prefix),
        new("SaveBoxSlot", Game, "SaveBox, a cell by its index", "SaveBox", Prefix),
        new("SafeBoxSlot", Game, "SafeBox, a cell by its index", "SafeBox", Prefix),
        new("Слот", Game, "older versions (the backpack's and the box's cells)", "SaveMigrations 0 → 1, which moves them", Prefix),
        new("СлотСейф", Game, "older versions (the safe's cells)", "SaveMigrations 0 → 1, which moves them", Prefix),
        new(Hero.ControlFracKey, Game, "nobody", "Hero.LoadAll"),
        new("adsboxon", Game, "Hero at start-up, the advertising machine", "the search"),
        new(Hero.Data.KillerKey, Game, "the hero's death state, as an enemy faces him", "the death screen"),
        new(Radio.TuningKey, Game, "the radio, the station it is tuned to", "the radio"),
        new(LockBox.LockKey, Game, "the lock boxes", "the lock boxes"),
        new(DirectorySlot.MarkSuffix, Game, "the backpack's cells, an item's Russian name and the mark", "the item guide", Suffix),
        new(SaveWriter.UnreadableSuffix, Game, "SaveWriter, a copy of a value it could not read", "the player, by hand", Suffix),
        new(LoseTab.DieKey, Game, "the death screen", "the death screen, the loading screen"),
        new(LoseTab.OldPresentKey, Game, "older versions", "the death screen, which deletes it"),
        new(LoadInfo.TutorialKey, Game, "the tutorial", "the loading screen, the tutorial"),
        new("tutorialFinishTime", Game, "the tutorial", "nobody"),
        new(Present.TakenKey, Game, "the present", "the loading screen"),
        new(CreateHero.GeneratedNameKey, Game, "the creation screen", "nobody"),
        new(ChatManager.PackageKeyPrefix, Game, "the chat, a package by its sender", "the chat", Prefix),
        new(ChatManager.TransitKeyPrefix, Game, "the package panel, an item sent and not yet confirmed, by its receiver", "the package panel", Prefix),
        new(GameLanguage.Preference, Setting, "GameLanguage", "every scene as it starts", SettingType: typeof(string)),
        new(LocalizationTable.PreferenceKey, Setting, "the chat's localization table", "the chat's localization table, the start screen", SettingType: typeof(string)),
        new("musicVolume", Setting, "the sound manager", "the sound manager", SettingType: typeof(float)),
        new("soundVolume", Setting, "the sound manager", "the sound manager", SettingType: typeof(float)),
        new("uiScale", Setting, "the desktop host's interface size", "the desktop host", SettingType: typeof(float)),
        new("windowWidth", Setting, "the desktop host's window", "the desktop host", SettingType: typeof(int)),
        new("windowHeight", Setting, "the desktop host's window", "the desktop host", SettingType: typeof(int)),
        new("windowX", Setting, "the desktop host's window", "the desktop host", SettingType: typeof(int)),
        new("windowY", Setting, "the desktop host's window", "the desktop host", SettingType: typeof(int)),
        new("itemsEveryone", Setting, "the chat's settings", "the packages", SettingType: typeof(string)),
        new("itemsFriends", Setting, "the chat's settings", "the packages", SettingType: typeof(string)),
        new("graphics", Setting, "none of the game's own code", "the slot screens", SettingType: typeof(string)),
        new("showRate", Setting, "the rate prompt", "Hero at start-up", SettingType: typeof(string)),
        new("fullScreen", Setting, "the desktop host's full screen switch", "the desktop host", SettingType: typeof(int)),
        new(UI.KeyBindings.PreferenceKey, Setting, "the key settings", "the key table", SettingType: typeof(string)),
        new(QualityMarks.PaletteKey, Setting, "the palette choice", "the quality colours", SettingType: typeof(string)),
    };

    /// <summary>The catalogue's entry for a key, or none when no component should write it.</summary>
    public static StoredKey Find(string key) => All.FirstOrDefault(entry => entry.Covers(key));

    /// <summary>
    /// A new game: every key of the game goes, the settings stay. The store can only be wiped whole, so the
    /// settings are read first and written back.
    /// </summary>
    public static void WipeGame(IPreferences store)
    {
        // ToList makes the reads happen now; left lazy, the query would run after the wipe and
        // find nothing. HasKey keeps a setting that was never stored absent, instead of writing it
        // back as a default. The entry's Name serves as the whole key, so a setting has to be an
        // Exact entry to survive.
        var settings = All.Where(entry => entry.Kind == Setting && store.HasKey(entry.Name))
            .Select(entry => (entry, value: Read(store, entry))).ToList();
        // The save version goes too, being a Game key, so SaveMigrations.Stamp writes it anew with
        // the next game.
        store.DeleteAll();
        foreach (var (entry, value) in settings) Write(store, entry, value);
    }

    /// <summary>
    /// The string arm keeps the three results without a common type, so each is boxed as what it
    /// is. With only the int and float arms, C# would widen the int to float, and a windowWidth of
    /// 1280 would go back through SetFloat.
    /// </summary>
    static object Read(IPreferences store, StoredKey entry) =>
        entry.SettingType == typeof(int) ? store.GetInt(entry.Name)
        : entry.SettingType == typeof(float) ? store.GetFloat(entry.Name)
        : store.GetString(entry.Name);

    static void Write(IPreferences store, StoredKey entry, object value)
    {
        // The boxed value's own type picks the setter, so a setting returns in the form Read took
        // it.
        switch (value)
        {
            case int number: store.SetInt(entry.Name, number); break;
            case float number: store.SetFloat(entry.Name, number); break;
            // Takes what is neither int nor float, which from Read can only be a string.
            default: store.SetString(entry.Name, (string)value); break;
        }
    }
}
