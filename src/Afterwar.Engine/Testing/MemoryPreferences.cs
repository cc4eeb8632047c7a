/*
 * Keeps values as boxed objects in a dictionary and tracks whether anything has changed since the
 * last save that was kept. The setters go through Set, which raises the changed flag, as do the
 * deletes when they remove something. Save writes nothing out: it counts the call and, unless
 * refused, clears the flag.
 */
namespace Afterwar.Platform;

/// <summary>A preference store in memory, for tests and for runs that keep nothing.</summary>
public sealed class MemoryPreferences : IPreferences
{
    readonly Dictionary<string, object> values = new();
    bool changed;

    public int SaveCount { get; private set; }
    public StoreProblem Problem { get; set; }
    public string MovedAsideAs { get; set; }
    public int SavesKept { get; private set; }
    /// <summary>Set by a test to play a disk that takes no saves.</summary>
    public bool FailsSaves { get; set; }
    public bool RefusesSaves => FailsSaves || Problem is not (StoreProblem.None or StoreProblem.MovedAside);

    /// <summary>Every key ever written, deleted since or not.</summary>
    public HashSet<string> Written { get; } = new();

    /// <summary>
    /// A value stored under another type counts as missing: after SetInt("n", 1), GetFloat("n", 5f)
    /// gives 5.
    /// </summary>
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public void SetString(string key, string value) => Set(key, value ?? "");
    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public bool HasKey(string key) => values.ContainsKey(key);
    public object Get(string key) => values.TryGetValue(key, out var v) ? v : null;
    public void DeleteKey(string key) => changed |= values.Remove(key);
    public void DeleteAll()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    public void Save()
    {
        SaveCount++;
        // A refused save leaves the flag up, so a later one still keeps the change: one set, a
        // refused save and an accepted one give SaveCount 2 and SavesKept 1.
        if (!changed || RefusesSaves) return;
        changed = false;
        SavesKept++;
    }

    void Set(string key, object value)
    {
        Written.Add(key);
        // Equals on boxed values compares the type too, so int 1 over float 1 counts as a change.
        if (values.TryGetValue(key, out var current) && current.Equals(value)) return;
        values[key] = value;
        changed = true;
    }
    public IEnumerable<string> Keys => values.Keys;
}
