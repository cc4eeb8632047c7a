namespace Afterwar.Platform;

/// <summary>
/// The texts served by key in one of three languages ("Russian", "English", "Spanish"); the chat and the
/// packages read theirs from here. The chosen language is remembered under the preference key "localization".
/// A key the table does not know comes back as the key itself.
/// </summary>
public sealed class LocalizationTable : ILocalizationTable
{
    public const string PreferenceKey = "localization";
    public const string DefaultLanguage = "Russian";
    public static readonly IReadOnlyList<string> Languages = new[] { "Russian", "English", "Spanish" };

    /// <summary>The table's file, relative to the content folder.</summary>
    public const string FileName = "localization.json";

    readonly Dictionary<string, Dictionary<string, string>> texts;
    readonly IPreferences preferences;
    string language;

    public LocalizationTable(Dictionary<string, Dictionary<string, string>> texts, IPreferences preferences)
    {
        this.texts = texts;
        this.preferences = preferences;
        string stored = preferences.GetString(PreferenceKey, DefaultLanguage);
        language = Languages.Contains(stored) ? stored : DefaultLanguage;
    }

    /// <summary>The current language; setting one of the three remembers it, anything else is refused.</summary>
    public string Language
    {
        get => language;
        set
        {
            if (!Languages.Contains(value)) return;
            language = value;
            preferences.SetString(PreferenceKey, value);
        }
    }

    /// <summary>
    /// The key's text in the language the game speaks now: Russian in a Russian game; in an English one the table's
    /// Spanish when that is the choice, else English, also on a run given its language from outside.
    /// </summary>
    public string Localize(string key) =>
        key != null && texts.TryGetValue(key, out var byLanguage) && byLanguage.TryGetValue(Spoken, out var text) ? text : key;

    string Spoken => GameLanguage.Current == GameLanguage.Russian ? "Russian" : language == "Spanish" ? "Spanish" : "English";

    /// <summary>
    /// Reads the table's texts from content/localization.json, an object of key -> {"Russian":..,"English":..,"Spanish":..}:
    /// every key must have a text in each language and nothing else.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Read(ContentReader reader)
    {
        var texts = new Dictionary<string, Dictionary<string, string>>();
        reader.ReadEntries(FileName, entry =>
        {
            entry.AllowOnly(Languages, "language");
            texts[entry.Key] = Languages.ToDictionary(language => language, entry.Required<string>);
        });
        return texts;
    }
}
