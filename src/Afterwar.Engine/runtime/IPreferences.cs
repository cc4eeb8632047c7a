namespace Afterwar.Platform;

/// <summary>The key-value preference store: strings, integers and floats by key.</summary>
public interface IPreferences
{
    string GetString(string key, string defaultValue = "");
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    bool HasKey(string key);
    /// <summary>Every key held now.</summary>
    IEnumerable<string> Keys { get; }
    /// <summary>The value under the key as it is kept (a string, an int or a float), or null when there is none.</summary>
    object Get(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes every change since the last save in one transaction.</summary>
    void Save();
    /// <summary>What went wrong when the store was opened; the game tells the player unless it is None.</summary>
    StoreProblem Problem { get; }
    /// <summary>How many saves that changed something have reached the disk so far this run; read from any thread.</summary>
    int SavesKept { get; }
    /// <summary>Whether saves are refused now: the store keeps nothing this run, or its latest save failed.</summary>
    bool RefusesSaves { get; }
    /// <summary>The file name an unreadable store was kept under, when <see cref="Problem"/> is MovedAside.</summary>
    string MovedAsideAs { get; }
}
