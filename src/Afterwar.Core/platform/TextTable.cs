using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Afterwar.Platform;

/// <summary>
/// The texts of content/texts: every file a JSON object of camelCase keys, each holding its Russian ("rus") and
/// English ("eng") form, both a string or both a list of variants. A text names its placeholders as {name}; a string
/// fills the same placeholders in both languages. Keys are unique across the files. A fault is listed with
/// the file and the key named, among every other fault of the content.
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

    /// <summary>Reads every file of the texts folder; faults join the reader's list and cost only their key.</summary>
    public static TextTable Read(ContentReader reader, string subfolder = Texts.Folder)
    {
        var entries = new Dictionary<string, Entry>();
        var fileOfKey = new Dictionary<string, string>();
        foreach (var file in reader.Files(subfolder))
            reader.ReadEntries(file, entry =>
            {
                if (!CamelCase().IsMatch(entry.Key)) entry.Error(null, "is not a camelCase key");
                else if (fileOfKey.TryGetValue(entry.Key, out var other)) entry.Error(null, $"is already a key of {other}");
                else if (ReadEntry(entry) is { } read)
                {
                    fileOfKey[entry.Key] = entry.File;
                    entries[entry.Key] = read;
                }
            });
        return new TextTable(entries);
    }

    /// <summary>The table of one folder of text files on its own; any fault ends the load with the whole list.</summary>
    public static TextTable Load(string textsFolder)
    {
        var full = Path.GetFullPath(textsFolder);
        var reader = new ContentReader(Path.GetDirectoryName(full));
        var table = Read(reader, Path.GetFileName(full));
        reader.Finish();
        return table;
    }

    static Entry ReadEntry(ContentEntry entry)
    {
        var json = entry.Json;
        if (json.Count != 2 || json[RussianMember] == null || json[EnglishMember] == null)
        {
            entry.Error(null, $"must hold exactly \"{RussianMember}\" and \"{EnglishMember}\"");
            return null;
        }
        var russian = ReadForms(entry, RussianMember);
        var english = ReadForms(entry, EnglishMember);
        if (russian == null || english == null) return null;
        bool isList = json[RussianMember] is JArray;
        if (isList != json[EnglishMember] is JArray)
        {
            entry.Error(null, "is a list in one language and a single text in the other");
            return null;
        }
        var russianPlaceholders = russian.SelectMany(PlaceholdersOf).ToHashSet();
        var englishPlaceholders = english.SelectMany(PlaceholdersOf).ToHashSet();
        if (!russianPlaceholders.SetEquals(englishPlaceholders))
        {
            entry.Error(null, $"fills {Names(russianPlaceholders)} in Russian but {Names(englishPlaceholders)} in English");
            return null;
        }
        return new Entry(russian, english, isList);
    }

    static string[] ReadForms(ContentEntry entry, string language)
    {
        var token = entry.Json[language];
        var forms = token is JArray list ? list.ToArray() : new[] { token };
        if (forms.Length == 0)
        {
            entry.Error(language, "is an empty list");
            return null;
        }
        if (forms.All(form => form is JValue { Type: JTokenType.String } text && !string.IsNullOrWhiteSpace((string)text)))
            return forms.Select(form => (string)form).ToArray();
        entry.Error(language, "has no text");
        return null;
    }

    static string Names(IEnumerable<string> placeholders) =>
        placeholders.Any() ? string.Join(", ", placeholders.Order(StringComparer.Ordinal).Select(b => "{" + b + "}")) : "no placeholders";
}
