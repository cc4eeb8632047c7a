using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Afterwar.Platform;

/// <summary>
/// The texts of content/texts: every file a JSON object of camelCase keys, each holding its Russian ("rus") and
/// English ("eng") form, both a string or both a list of variants. A text names its placeholders as {name}; a string
/// fills the same placeholders in both languages. Keys are unique across the files. Anything else stops the start
/// with the file and the key named.
/// </summary>
public sealed partial class TextTable
{
    const string RussianMember = "rus";
    const string EnglishMember = "eng";

    sealed record Entry(string[] Russian, string[] English, bool IsList);

    readonly Dictionary<string, Entry> entries;

    TextTable(Dictionary<string, Entry> entries) => this.entries = entries;

    public IReadOnlyCollection<string> Keys => entries.Keys;

    public bool Contains(string key) => entries.ContainsKey(key);

    public bool IsList(string key) => Find(key).IsList;

    /// <summary>The text of a string key, unfilled.</summary>
    public string Text(string key, bool russian)
    {
        var entry = Find(key);
        if (entry.IsList) throw new InvalidOperationException($"The text \"{key}\" is a list of variants, not one text.");
        return russian ? entry.Russian[0] : entry.English[0];
    }

    /// <summary>The variants of a list key, unfilled.</summary>
    public IReadOnlyList<string> Variants(string key, bool russian)
    {
        var entry = Find(key);
        if (!entry.IsList) throw new InvalidOperationException($"The text \"{key}\" is one text, not a list of variants.");
        return russian ? entry.Russian : entry.English;
    }

    Entry Find(string key) =>
        key != null && entries.TryGetValue(key, out var entry) ? entry : throw new KeyNotFoundException($"The text table has no key \"{key}\".");

    [GeneratedRegex(@"\{([a-zA-Z][a-zA-Z0-9]*)\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("^[a-z][a-zA-Z0-9]*$")]
    private static partial Regex CamelCase();

    /// <summary>The names of the placeholders of a text, in order of first use.</summary>
    public static IReadOnlyList<string> PlaceholdersOf(string text) =>
        Placeholder().Matches(text).Select(m => m.Groups[1].Value).Distinct().ToList();

    /// <summary>Fills every placeholder of the text with its named value; one without a value is a fault of the caller.</summary>
    public static string Fill(string key, string text, IReadOnlyList<(string name, object value)> values)
    {
        if (!text.Contains('{')) return text;
        return Placeholder().Replace(text, match =>
        {
            string name = match.Groups[1].Value;
            foreach (var (given, value) in values)
                if (given == name) return Convert.ToString(value, CultureInfo.InvariantCulture);
            throw new ArgumentException($"The text \"{key}\" has the placeholder {{{name}}} and no value was given for it.");
        });
    }

    public static TextTable Load(string folder)
    {
        if (!Directory.Exists(folder)) throw new ContentException($"The text folder \"{folder}\" does not exist.");
        var entries = new Dictionary<string, Entry>();
        var fileOfKey = new Dictionary<string, string>();
        foreach (var path in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            string file = Path.GetFileName(path);
            foreach (var property in ReadObject(path, file).Properties())
            {
                string key = property.Name;
                if (!CamelCase().IsMatch(key)) throw new ContentException($"{file}: \"{key}\" is not a camelCase key.");
                if (fileOfKey.TryGetValue(key, out var other)) throw new ContentException($"{file}: \"{key}\" is already a key of {other}.");
                fileOfKey[key] = file;
                entries[key] = ReadEntry(property.Value, $"{file}: \"{key}\"");
            }
        }
        return new TextTable(entries);
    }

    static JObject ReadObject(string path, string file)
    {
        try
        {
            using var reader = new JsonTextReader(new StreamReader(path)) { DateParseHandling = DateParseHandling.None };
            var token = JToken.Load(reader, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
            return token as JObject ?? throw new ContentException($"{file}: the file must hold an object of texts by key.");
        }
        catch (JsonException e)
        {
            throw new ContentException($"{file}: {e.Message}", e);
        }
    }

    static Entry ReadEntry(JToken value, string where)
    {
        if (value is not JObject languages || languages.Count != 2 || languages[RussianMember] == null || languages[EnglishMember] == null)
            throw new ContentException($"{where} must hold exactly \"{RussianMember}\" and \"{EnglishMember}\".");
        var russian = ReadForms(languages[RussianMember], where, RussianMember);
        var english = ReadForms(languages[EnglishMember], where, EnglishMember);
        bool isList = languages[RussianMember] is JArray;
        if (isList != languages[EnglishMember] is JArray)
            throw new ContentException($"{where} is a list in one language and a single text in the other.");
        var russianPlaceholders = russian.SelectMany(PlaceholdersOf).ToHashSet();
        var englishPlaceholders = english.SelectMany(PlaceholdersOf).ToHashSet();
        if (!russianPlaceholders.SetEquals(englishPlaceholders))
            throw new ContentException($"{where} fills {Names(russianPlaceholders)} in Russian but {Names(englishPlaceholders)} in English.");
        return new Entry(russian, english, isList);
    }

    static string[] ReadForms(JToken token, string where, string language)
    {
        var forms = token is JArray list ? list.ToArray() : new[] { token };
        if (forms.Length == 0) throw new ContentException($"{where} has an empty \"{language}\" list.");
        return forms.Select(form => form is JValue { Type: JTokenType.String } text && !string.IsNullOrWhiteSpace((string)text)
            ? (string)text
            : throw new ContentException($"{where} has no \"{language}\" text.")).ToArray();
    }

    static string Names(IEnumerable<string> placeholders) =>
        placeholders.Any() ? string.Join(", ", placeholders.Order(StringComparer.Ordinal).Select(b => "{" + b + "}")) : "no placeholders";
}
