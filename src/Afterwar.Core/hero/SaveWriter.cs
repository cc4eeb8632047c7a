using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Afterwar;

/// <summary>
/// Writes the game's stored values. A value reaches the store only when it differs from what the store holds, so
/// the save of every second costs little when little changed. A key whose stored value could not be read keeps it,
/// with a copy under its backup key, until the game has something new of its own to put there: what the game
/// shows in its place (a fresh hero, a start weapon, an empty cell) never overwrites it.
/// </summary>
public static class SaveWriter
{
    /// <summary>Appended to a key to name the copy of the unreadable value it held.</summary>
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>An unreadable value kept in the store, and what the game showed instead (null stands for "nothing").</summary>
    sealed class StandIn
    {
        public string unreadable;
        public bool known;
        public string value;
    }

    static Dictionary<string, StandIn> kept = new();

    /// <summary>A value as it was when the store came to hold it, and the very text the store holds for it.</summary>
    sealed class Saved
    {
        public StoredFieldsSnapshot fields;
        public string text;
    }

    // A value whose stored fields are all as they were saved, under a key that still holds the very text saved for
    // it, has not changed: its JSON is not written again to be compared. Only what changed is serialised.
    static Dictionary<string, Saved> saved = new();

    /// <summary>How many values have been written or deleted since the game started.</summary>
    public static int Written { get; private set; }

    /// <summary>How many saves have carried a change of the game's values to the store.</summary>
    public static int Commits { get; private set; }

    static int writtenAtCommit;

    // Every value is written into this one buffer and compared there with what the store holds; only a value that
    // differs becomes a text of its own, so an unchanged save allocates next to nothing.
    static readonly StringWriter buffer = new(CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes the JSON of the value under the key, or deletes the key for null (an empty cell, which needs no
    /// JSON at all); false when there was nothing to change.
    /// </summary>
    public static bool Write(GameServices services, string key, object value)
    {
        var prefs = services.Preferences;
        if (value != null && saved.TryGetValue(key, out var last) && last.fields.Unchanged(value) && !kept.ContainsKey(key)
            && ReferenceEquals(prefs.GetString(key, null), last.text)) return false;

        var json = buffer.GetStringBuilder().Clear();
        if (value != null) services.Json.WriteJson(value, buffer);
        bool Holds(string text) => value is null ? text is null : text != null && json.Equals(text.AsSpan());

        // Once something else has replaced or deleted the unreadable value (a new game), there is nothing left to keep.
        if (kept.TryGetValue(key, out var standIn) && !(prefs.HasKey(key) && prefs.GetString(key) == standIn.unreadable)) kept.Remove(key);
        else if (standIn != null)
        {
            // The first value the game comes to save in place of an unreadable one is its stand-in, not a change.
            if (!standIn.known)
            {
                standIn.known = true;
                standIn.value = value is null ? null : json.ToString();
                return false;
            }
            if (Holds(standIn.value)) return false;
            kept.Remove(key);
        }

        if (Holds(prefs.HasKey(key) ? prefs.GetString(key) : null))
        {
            Remember(prefs, key, value);
            return false;
        }
        if (value is null) prefs.DeleteKey(key);
        else prefs.SetString(key, json.ToString());
        Remember(prefs, key, value);
        Written++;
        return true;
    }

    // Taken again over the key's last snapshot, so that a save of a changed value allocates no more than its JSON.
    static void Remember(IPreferences prefs, string key, object value)
    {
        saved.TryGetValue(key, out var last);
        if (value != null && StoredFieldsSnapshot.Take(value, last?.fields) is { } fields)
        {
            last ??= saved[key] = new Saved();
            (last.fields, last.text) = (fields, prefs.GetString(key, null));
        }
        else saved.Remove(key);
    }

    /// <summary>
    /// The value under the key cannot be read: it is copied under the backup key, logged once, and left in place
    /// until the game's own value differs from its stand-in. An empty cell's stand-in is known at once
    /// (<paramref name="leftEmpty"/>); a record's or a worn item's is what the game first comes to save.
    /// </summary>
    public static void KeepUnreadable(GameServices services, string key, string what, bool leftEmpty = false)
    {
        var prefs = services.Preferences;
        var unreadable = prefs.GetString(key);
        prefs.SetString(key + UnreadableSuffix, unreadable);
        kept[key] = new StandIn { unreadable = unreadable, known = leftEmpty };
        services.Log?.LogWarning("{What} stored under \"{Key}\" cannot be read; it stays there, copied under \"{Backup}\", until the game has a new value for it",
            what, key, key + UnreadableSuffix);
    }

    /// <summary>Hands every change since the last save to the store in one transaction.</summary>
    public static void Commit(GameServices services)
    {
        services.Preferences.Save();
        if (Written == writtenAtCommit) return;
        writtenAtCommit = Written;
        Commits++;
    }

    public static void Reset()
    {
        kept = new();
        saved = new();
        Written = 0;
        Commits = 0;
        writtenAtCommit = 0;
    }
}
