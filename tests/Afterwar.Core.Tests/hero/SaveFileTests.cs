/*
 * Drives saved games through SaveFile and through the import popup of the main screen, on SQLite
 * stores in a temporary folder. PlayedGame fills a store by starting the engine, applying a known
 * full game and saving it; the tests export that store, read or import the result elsewhere, and
 * compare the values. Hero.data and MainScreen.instance are static and belong to the engine
 * started last, so the order in which games are started decides which one a test is looking at.
 */
using Afterwar.Platform;
using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Tests.HeroTests;

/// <summary>
/// The game to a file and back on real stores: a full game exported and imported into a fresh store gives the same
/// values, and a file that is no sound save of this version is refused with the store's file unchanged to the byte.
/// </summary>
public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// The number is carried into the game's values, as in 7 battles and the player name ending in
    /// 7, so a loaded game can be recognised as this one.
    /// </summary>
    const int Generation = 7;
    readonly string folder = Directory.CreateTempSubdirectory("afterwar-savefile-").FullName;
    readonly List<SqlitePreferences> stores = new();

    public void Dispose()
    {
        // Stores are closed before the folder goes, since an open database file can block its
        // deletion.
        foreach (var store in stores) store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    SqlitePreferences Store(string name)
    {
        var store = new SqlitePreferences(Path.Combine(folder, name + ".db"), NullLogger.Instance);
        // Registered here so that Dispose closes it even when the test fails halfway.
        stores.Add(store);
        return store;
    }

    /// <summary>A full game of one generation on a store, saved to its file, with settings of this machine beside it.</summary>
    Engine PlayedGame(SqlitePreferences store)
    {
        var engine = StoreGame.Start(store, RepositoryFolder.Content);
        FullGame.Apply(Generation);
        // The settings are added after the hero is saved and must reach the store as well, so that
        // an export has something of this machine to leave out.
        StoreGame.Hero(engine).SaveAll();
        store.SetFloat("uiScale", 1.5f);
        store.SetString(Afterwar.UI.KeyBindings.PreferenceKey, "{\"action\":\"S\"}");
        store.Save();
        Assert.True(store.Flush());
        return engine;
    }

    /// <summary>
    /// A snapshot of keys and values, taken so that a later state of the store can be compared with
    /// it.
    /// </summary>
    static Dictionary<string, object> Stored(IPreferences store) => store.Keys.ToDictionary(key => key, store.Get);

    [Fact]
    public void AGameExportedAndImportedIntoAFreshStoreHasEveryValueItHad()
    {
        var played = Store("played");
        PlayedGame(played);
        string file = Path.Combine(folder, "game" + SaveFile.Extension);
        SaveFile.Write(played, file, new DateTime(2027, 1, 4));

        var fresh = Store("fresh");
        // Set before the import, to show that replacing the game leaves this setting standing.
        fresh.SetString("language", "ENG");
        var (values, refusal, _) = SaveFile.Read(file, new NewtonsoftJsonSerializer());
        Assert.Equal(SaveFile.Refusal.None, refusal);
        SaveFile.Replace(fresh, values);

        // Both sides are sorted by key, because two stores need not list their keys in the same
        // order.
        var expected = Stored(played).Where(pair => SaveFile.IsGameKey(pair.Key)).OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList();
        var actual = Stored(fresh).Where(pair => SaveFile.IsGameKey(pair.Key)).OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList();
        // Guards against an empty comparison: without these two checks, a filter that matched
        // nothing would let the equality below pass.
        Assert.Contains(expected, pair => pair.Key == Hero.SaveGameKey);
        Assert.Contains(expected, pair => pair.Key.StartsWith("HeroInventorySlot", StringComparison.Ordinal));
        Assert.Equal(expected, actual);
        // The settings are this machine's: none travels, and the fresh store keeps its own.
        Assert.False(fresh.HasKey("uiScale"));
        Assert.False(fresh.HasKey(Afterwar.UI.KeyBindings.PreferenceKey));
        Assert.Equal("ENG", fresh.GetString("language"));

        fresh.Save();
        Assert.True(fresh.Flush());
        // Equal values are not yet a playable game, so a new engine is started on the imported
        // store and the hero is read back from it.
        StoreGame.Start(fresh, RepositoryFolder.Content);
        Assert.Equal(Generation, Hero.data.battles);
        Assert.Equal("Мереван " + Generation, Hero.data.player_name);
    }

    /// <summary>
    /// Each case names the kind of file and the key of the text the player must see. A changed
    /// value, a truncated file, an unknown kind of value, a foreign key and a missing hero all
    /// share one reason.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "missing", "importUnreadable" },
        { "not json", "importNotASave" },
        { "another game", "importNotASave" },
        { "another version", "importOtherVersion" },
        { "a value changed", "importDamaged" },
        { "cut short", "importDamaged" },
        { "a value of no kind", "importDamaged" },
        { "a setting smuggled in", "importDamaged" },
        { "no hero", "importDamaged" },
    };

    /// <summary>The file of each case, made from a sound export of the game.</summary>
    static string BadFile(string sound, string kind) => kind switch
    {
        "not json" => "this is a letter, not a game",
        "another game" => "{\"game\":\"Other\",\"saveVersion\":1,\"values\":{}}",
        "another version" => sound.Replace("\"saveVersion\": 1", "\"saveVersion\": 2"),
        "a value changed" => sound.Replace("\\u0022rubles\\u0022:", "\\u0022rubles\\u0022:9"),
        "cut short" => sound[..(sound.Length / 2)],
        "a value of no kind" => sound.Replace("\"values\": {", "\"values\": {\"Tutorial\": {},"),
        "a setting smuggled in" => sound.Replace("\"values\": {", "\"values\": {\"uiScale\": {\"f\": 3},"),
        "no hero" => sound.Replace("\"Hero\":", "\"Hera\":"),
        _ => null,
    };

    /// <summary>
    /// The pattern also picks up files SQLite may keep beside the database, so a change waiting in
    /// one of them counts too. Sorting lines the files up between the two snapshots.
    /// </summary>
    static byte[][] StoreFiles(string folder) =>
        Directory.GetFiles(folder, "played.db*").Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToArray();

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AFileThatIsNoSoundSaveIsRefusedWithItsReasonAndTheStoreIsUntouched(string kind, string reasonKey)
    {
        var played = Store("played");
        var engine = PlayedGame(played);
        string sound = SaveFile.Export(played, new DateTime(2027, 1, 4));
        // BadFile works by replacing text, and a replacement that finds nothing returns the sound
        // file unchanged. These two checks make sure the patterns for the version and the rubles
        // are present. The hero is stored as JSON inside a string, hence the escaped quotes; the
        // edit puts a 9 before the digits, so 150 would become 9150.
        Assert.Contains("\"saveVersion\": 1", sound);
        Assert.Contains("\\u0022rubles\\u0022:", sound);
        string file = Path.Combine(folder, "bad" + SaveFile.Extension);
        // The "missing" case yields null, so no file is written and the import is given a path
        // that does not exist.
        if (BadFile(sound, kind) is { } text) File.WriteAllText(file, text);
        var before = StoreFiles(folder);
        var values = Stored(played);

        var transfer = MainScreen.instance.saveTransfer;
        var popup = transfer.AskImport();
        popup.path.text = file;
        transfer.Import(popup);
        // A tick, a save and a flush give any change left pending by the refused import the chance
        // to reach the disk before the bytes are compared.
        engine.Tick(StoreGame.Frame);
        played.Save();
        Assert.True(played.Flush());

        // Only the version message has blanks to fill: the 2 written into the file and the version
        // this game uses.
        string reason = reasonKey == "importOtherVersion" ? Texts.Get(reasonKey, ("version", 2), ("ours", SaveFile.Version)) : Texts.Get(reasonKey);
        Assert.Equal(reason, popup.problem.text);
        // The popup stays open with the reason in it, so the player can correct the path.
        Assert.True(popup.gameObject.ActiveSelf);
        Assert.Equal(values, Stored(played));
        Assert.Equal(before, StoreFiles(folder));
        // A refusal comes before the backup step, so no backup file may appear.
        Assert.Empty(Directory.GetFiles(folder, "backup-*"));
    }

    [Fact]
    public void AConfirmedImportKeepsTheGameBeforeAsABackupAndOpensTheFilesGame()
    {
        var other = Store("other");
        PlayedGame(other);
        string file = Path.Combine(folder, "other" + SaveFile.Extension);
        SaveFile.Write(other, file, new DateTime(2027, 1, 4));
        var imported = SaveFile.GameValues(other);

        var played = Store("played");
        // Starting this engine second makes its game the current one; the exported game lives on
        // only in the file and in the values read above.
        var engine = StoreGame.Start(played, RepositoryFolder.Content);
        // Changed in memory only, and the test never saves it. The backup must still contain it,
        // so the import has to save the running game before copying it.
        Hero.data.player_name = "Before";
        var transfer = MainScreen.instance.saveTransfer;
        var popup = transfer.AskImport();
        popup.path.text = file;
        transfer.Import(popup);
        // Popups are listed oldest first, so the last one is the question just asked, which names
        // the hero found in the file. Nothing is replaced until its first button is clicked.
        var confirm = transfer.messager.gameObject.GetComponentsInChildren<Message>().Last();
        Assert.Contains("Мереван " + Generation, confirm.descText.text);
        confirm.buttons[0].Click();
        engine.Tick(StoreGame.Frame);

        // Exactly one backup is expected, and it must itself read as a sound save, so the player
        // can import it to go back.
        var backup = Assert.Single(Directory.GetFiles(folder, "backup-*" + SaveFile.Extension));
        var (kept, refusal, _) = SaveFile.Read(backup, new NewtonsoftJsonSerializer());
        Assert.Equal(SaveFile.Refusal.None, refusal);
        Assert.Contains("Before", kept[Hero.SaveGameKey].s);
        Assert.Equal("Мереван " + Generation, Hero.data.player_name);
        // The game that opened is the file's, value for value: nothing of the game before leaked into it.
        Assert.Equal(imported, SaveFile.GameValues(played));
    }
}
