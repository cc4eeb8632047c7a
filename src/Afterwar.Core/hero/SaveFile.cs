using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Afterwar.Platform;

namespace Afterwar;

/// <summary>
/// A whole game in one file, to move a hero to another machine or send with a report of a fault: every game key of
/// the store (the hero, the worn items, the cells, the flags, the guide's marks; not the settings of this machine)
/// with its kind, the save version, and a checksum over the values. A file is read and checked whole before the
/// store is touched: a file that is no save, comes from another save version or is damaged is refused with its
/// reason. Replacing keeps the game it replaces as a backup file first.
/// </summary>
public static class SaveFile
{
    /// <summary>The form of the stored values, the save version; a file of another version is refused, never half read.</summary>
    public static int Version => SaveMigrations.Current;
    public const string GameName = "Afterwar";
    public const string Extension = ".afterwar-save";

    /// <summary>Why a file was refused: the text key of the reason.</summary>
    public enum Refusal { None, Unreadable, NotASave, OtherVersion, Damaged }

    /// <summary>A key a file carries and replaces: anything but this machine's settings (the window, the keys, the sound).</summary>
    public static bool IsGameKey(string key) => StoredKeys.Find(key)?.Kind != StoredKeyKind.Setting;

    static readonly JsonSerializerOptions Options = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull, WriteIndented = true };

    /// <summary>One stored value by its kind: exactly one of the three is set.</summary>
    public sealed record Value(string s = null, int? i = null, float? f = null)
    {
        public static Value Of(object stored) => stored switch
        {
            string text => new Value(s: text),
            int number => new Value(i: number),
            float number => new Value(f: number),
            _ => null,
        };

        [JsonIgnore] public object Stored => s ?? (object)i ?? f;
        [JsonIgnore] public bool Whole => (s != null ? 1 : 0) + (i != null ? 1 : 0) + (f != null ? 1 : 0) == 1;
    }

    sealed record Document(string game, int saveVersion, string exported, SortedDictionary<string, Value> values, string check);

    /// <summary>The game keys of the store and their values, in key order.</summary>
    public static SortedDictionary<string, Value> GameValues(IPreferences preferences)
    {
        var values = new SortedDictionary<string, Value>(StringComparer.Ordinal);
        foreach (var key in preferences.Keys)
            if (IsGameKey(key) && Value.Of(preferences.Get(key)) is { } value) values[key] = value;
        return values;
    }

    /// <summary>The file's text for the game the store holds now.</summary>
    public static string Export(IPreferences preferences, DateTime now)
    {
        var values = GameValues(preferences);
        return JsonSerializer.Serialize(new Document(GameName, Version, now.ToString("u"), values, Check(values)), Options);
    }

    /// <summary>Writes the game to <paramref name="path"/> whole or not at all (a failed write leaves what was there).</summary>
    public static void Write(IPreferences preferences, string path, DateTime now)
    {
        string full = Path.GetFullPath(path);
        string temporary = full + ".writing";
        File.WriteAllText(temporary, Export(preferences, now));
        File.Move(temporary, full, overwrite: true);
    }

    /// <summary>Reads and checks a file whole; the values when it is a sound save of this version, else why not.</summary>
    public static (SortedDictionary<string, Value> values, Refusal refusal, int version) Read(string path, IJsonSerializer json)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, Refusal.Unreadable, 0);
        }
        return Check(text, json);
    }

    /// <summary>The same checks as <see cref="Read"/>, on a file's text.</summary>
    public static (SortedDictionary<string, Value> values, Refusal refusal, int version) Check(string text, IJsonSerializer json)
    {
        Document document;
        try
        {
            document = JsonSerializer.Deserialize<Document>(text);
        }
        catch (JsonException)
        {
            return (null, LooksLikeASave(text) ? Refusal.Damaged : Refusal.NotASave, 0);
        }
        if (document == null || document.game != GameName) return (null, Refusal.NotASave, 0);
        if (document.saveVersion != Version) return (null, Refusal.OtherVersion, document.saveVersion);
        var values = document.values;
        if (values == null || values.Values.Any(value => value == null || !value.Whole) || values.Keys.Any(key => !IsGameKey(key)))
            return (null, Refusal.Damaged, Version);
        var sorted = new SortedDictionary<string, Value>(values, StringComparer.Ordinal);
        if (document.check != Check(sorted)) return (null, Refusal.Damaged, Version);
        // The hero's record must be one the game can load.
        if (!sorted.TryGetValue(Hero.SaveGameKey, out var hero) || hero.s == null || !json.TryOverwrite(hero.s, new Hero.Data()))
            return (null, Refusal.Damaged, Version);
        return (sorted, Refusal.None, Version);
    }

    /// <summary>
    /// The store's game becomes the file's: every game key is deleted, then the file's values set, in one save. The
    /// settings stay as they are.
    /// </summary>
    public static void Replace(IPreferences preferences, IReadOnlyDictionary<string, Value> values)
    {
        foreach (var key in preferences.Keys.Where(IsGameKey).ToList()) preferences.DeleteKey(key);
        foreach (var (key, value) in values)
            switch (value.Stored)
            {
                case string text: preferences.SetString(key, text); break;
                case int number: preferences.SetInt(key, number); break;
                case float number: preferences.SetFloat(key, number); break;
            }
        preferences.Save();
    }

    /// <summary>The name of the backup of the game a file replaces, in <paramref name="folder"/>.</summary>
    public static string BackupPath(string folder, DateTime now) =>
        Path.Combine(folder, "backup-" + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture) + Extension);

    static bool LooksLikeASave(string text) => text.Contains("\"game\"", StringComparison.Ordinal) && text.Contains(GameName, StringComparison.Ordinal);

    static string Check(SortedDictionary<string, Value> values) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(values))));
}
