using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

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

    public string Localize(string key) =>
        key != null && texts.TryGetValue(key, out var byLanguage) && byLanguage.TryGetValue(language, out var text) ? text : key;

    /// <summary>
    /// Reads the table from a JSON object of key -> {"Russian":..,"English":..,"Spanish":..}. Every key must
    /// have a text in each language and nothing else; a fault fails here, naming the file and the key.
    /// </summary>
    public static LocalizationTable Load(string file, IPreferences preferences)
    {
        JObject root;
        try
        {
            using var reader = new JsonTextReader(new StreamReader(file)) { DateParseHandling = DateParseHandling.None };
            root = JObject.Load(reader, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file}: not a JSON object of texts: {e.Message}", e);
        }

        var texts = new Dictionary<string, Dictionary<string, string>>();
        foreach (var entry in root.Properties())
        {
            if (entry.Value is not JObject byLanguage)
                throw new InvalidDataException($"{file}: \"{entry.Name}\" is not an object of texts by language.");
            foreach (var member in byLanguage.Properties())
                if (!Languages.Contains(member.Name))
                    throw new InvalidDataException($"{file}: \"{entry.Name}\" names an unknown language \"{member.Name}\".");
            var entryTexts = new Dictionary<string, string>();
            foreach (var name in Languages)
            {
                if (byLanguage[name] is not JValue { Type: JTokenType.String } value || string.IsNullOrWhiteSpace((string)value))
                    throw new InvalidDataException($"{file}: \"{entry.Name}\" has no {name} text.");
                entryTexts[name] = (string)value;
            }
            texts[entry.Name] = entryTexts;
        }
        return new LocalizationTable(texts, preferences);
    }
}
