namespace Afterwar.Platform;

/// <summary>A preference store in memory, for tests and for runs that keep nothing.</summary>
public sealed class MemoryPreferences : IPreferences
{
    readonly Dictionary<string, object> values = new();

    public int SaveCount { get; private set; }
    public StoreProblem Problem { get; set; }
    public string MovedAsideAs { get; set; }

    /// <summary>Every key ever written, deleted since or not.</summary>
    public HashSet<string> Written { get; } = new();

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public void SetString(string key, string value) => Set(key, value ?? "");
    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);

    void Set(string key, object value)
    {
        values[key] = value;
        Written.Add(key);
    }
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public void Save() => SaveCount++;
    public IEnumerable<string> Keys => values.Keys;
}
