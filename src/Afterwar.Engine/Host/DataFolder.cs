namespace Afterwar.Platform;

/// <summary>
/// Where the player's data lives: the preference store and the analytics log. A folder given on the
/// command line wins; otherwise $XDG_DATA_HOME/afterwar (else ~/.local/share/afterwar), and
/// %APPDATA%/afterwar on Windows.
/// </summary>
public static class DataFolder
{
    public const string PreferencesFileName = "preferences.db";
    public const string AnalyticsFileName = "analytics.jsonl";

    /// <summary>The folder for this machine, made if it is missing.</summary>
    public static string Create(string overridePath = null)
    {
        string folder = Locate(overridePath);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The folder for this machine, whether or not it exists yet.</summary>
    public static string Locate(string overridePath = null) =>
        Resolve(overridePath, OperatingSystem.IsWindows(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Resolve(string overridePath, bool windows, Func<string, string> environment, string userProfile)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        if (windows)
        {
            string appData = environment("APPDATA") is { Length: > 0 } set ? set : Path.Combine(userProfile, "AppData", "Roaming");
            return Path.Combine(appData, "afterwar");
        }
        // A relative XDG_DATA_HOME is invalid and ignored, or saves would follow the working directory.
        string dataHome = Absolute(environment("XDG_DATA_HOME"))
                          ?? Path.Combine(Absolute(environment("HOME")) ?? userProfile, ".local", "share");
        return Path.Combine(dataHome, "afterwar");
    }

    static string Absolute(string path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path) ? path : null;
}
