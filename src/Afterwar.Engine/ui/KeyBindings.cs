using System.Text.Json;
using Afterwar.Platform;

namespace Afterwar.UI;

/// <summary>
/// Every key of the game in one table, rebindable by the player and kept in the preferences (only the lines the
/// player changed, under <see cref="PreferenceKey"/>). A button names its line by the line's default key
/// (<see cref="Button.Hotkey"/> "Space" is the main action, whatever key that has now), so the screens are written
/// with the keys a new player sees. No two lines share a key: a key that another line holds is refused, never
/// taken from it. Lines no button carries are commands (<see cref="Commanded"/>): full screen, the next tab.
/// </summary>
public sealed class KeyBindings
{
    public const string PreferenceKey = "keyBindings";

    readonly IPreferences preferences;
    readonly Dictionary<string, string> keys = new();
    Action<string> capture;
    bool padInUse;

    public KeyBindings(IReadOnlyList<KeyBinding> table, IPreferences preferences)
    {
        Table = table;
        this.preferences = preferences;
        foreach (var line in table) keys[line.Id] = line.DefaultKey;
        foreach (var (id, key) in Stored()) if (keys.ContainsKey(id) && !string.IsNullOrEmpty(key)) keys[id] = key;
        // Kept lines that share a key come from a damaged or hand-edited file: the defaults are sure to be whole.
        if (keys.Values.Distinct().Count() != keys.Count) foreach (var line in table) keys[line.Id] = line.DefaultKey;
    }

    public IReadOnlyList<KeyBinding> Table { get; }

    /// <summary>Grows whenever a key changes or the pad is taken up or put down: what shows the keys redraws them.</summary>
    public int Version { get; private set; }

    /// <summary>A command line's key or pad button was pressed: its id.</summary>
    public event Action<string> Commanded;

    /// <summary>The pad was used last (not the keyboard or the mouse): controls show the pad's buttons.</summary>
    public bool PadInUse
    {
        get => padInUse;
        set
        {
            if (padInUse == value) return;
            padInUse = value;
            Version++;
        }
    }

    public string KeyOf(string id) => keys.TryGetValue(id, out var key) ? key : null;

    public KeyBinding Line(string id) => Table.FirstOrDefault(line => line.Id == id);

    /// <summary>The line whose default key a button names, or null for a key outside the table.</summary>
    public KeyBinding LineOfDefault(string defaultKey) =>
        string.IsNullOrEmpty(defaultKey) ? null : Table.FirstOrDefault(line => line.DefaultKey == defaultKey);

    /// <summary>The key a button carrying <paramref name="hotkey"/> answers to now.</summary>
    public string Resolve(string hotkey) => LineOfDefault(hotkey) is { } line ? keys[line.Id] : hotkey;

    /// <summary>The first pad button of the line a button carries, or null when the pad reaches it otherwise.</summary>
    public string PadButtonOf(string hotkey) => LineOfDefault(hotkey)?.PadButtons.FirstOrDefault();

    /// <summary>The line that holds <paramref name="key"/> now, or null.</summary>
    public string Holder(string key) => keys.FirstOrDefault(pair => pair.Value == key).Key;

    /// <summary>The line a pad button belongs to, or null.</summary>
    public string HolderOfPadButton(string button) => Table.FirstOrDefault(line => line.PadButtons.Contains(button))?.Id;

    /// <summary>
    /// Gives line <paramref name="id"/> the key <paramref name="key"/> and keeps it. Returns null when done (or when
    /// the line has that key already), else the id of the line that holds the key, which keeps it.
    /// </summary>
    public string Rebind(string id, string key)
    {
        if (!keys.ContainsKey(id)) throw new ArgumentException($"No key line \"{id}\".");
        if (keys[id] == key) return null;
        if (Holder(key) is { } holder) return holder;
        keys[id] = key;
        Keep();
        return null;
    }

    /// <summary>Every line back to its default key.</summary>
    public void Reset()
    {
        foreach (var line in Table) keys[line.Id] = line.DefaultKey;
        Keep();
    }

    /// <summary>The next key pressed goes to <paramref name="onKey"/> (by its name) instead of the controls; Esc cancels with null.</summary>
    public void Capture(Action<string> onKey)
    {
        capture = onKey;
        Version++;
    }

    public bool Capturing => capture != null;

    /// <summary>The host hands a pressed key to the capture; false when none is waiting.</summary>
    public bool TakeCaptured(string keyName)
    {
        if (capture == null) return false;
        var onKey = capture;
        capture = null;
        Version++;
        onKey(keyName);
        return true;
    }

    /// <summary>Runs the command line holding <paramref name="id"/>; the host calls it for a key no shown button carries.</summary>
    public void Command(string id) => Commanded?.Invoke(id);

    IEnumerable<KeyValuePair<string, string>> Stored()
    {
        string text = preferences?.GetString(PreferenceKey);
        if (string.IsNullOrEmpty(text)) return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [];
        }
        catch (JsonException)
        {
            // A damaged line of settings costs the player his keys, never the start.
            return [];
        }
    }

    void Keep()
    {
        Version++;
        if (preferences == null) return;
        var changed = Table.Where(line => keys[line.Id] != line.DefaultKey).ToDictionary(line => line.Id, line => keys[line.Id]);
        if (changed.Count == 0) preferences.DeleteKey(PreferenceKey);
        else preferences.SetString(PreferenceKey, JsonSerializer.Serialize(changed));
        preferences.Save();
    }
}
