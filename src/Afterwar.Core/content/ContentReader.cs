using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Afterwar;

/// <summary>
/// Reads the JSON files under the content folder for every kind of content, and gathers every fault of the
/// whole reading instead of stopping at the first: a fault costs its entry or its member, the rest is still
/// read. A file holds either a list of entries (the items) or an object of entries by key (the texts); each
/// entry reaches its kind's reader as a <see cref="ContentEntry"/> that knows where it stands.
/// Once every kind is read, <see cref="Finish"/> runs the checks the kinds added, in order, and throws one
/// <see cref="ContentException"/> with the whole list when anything was wrong.
/// </summary>
public sealed class ContentReader
{
    readonly List<ContentError> errors = new();
    readonly List<(string name, Action run)> checks = new();

    public ContentReader(string folder) => Folder = folder;

    /// <summary>The content folder; file names in errors are relative to it.</summary>
    public string Folder { get; }

    public IReadOnlyList<ContentError> Errors => errors;

    /// <summary>The names of the checks added so far, in the order they run.</summary>
    public IEnumerable<string> CheckNames => checks.Select(c => c.name);

    public void Error(string file, string entry, string member, string problem) => errors.Add(new ContentError(file, entry, member, problem));

    /// <summary>The JSON files of a sub-folder, as names relative to the content folder, in ordinal order.</summary>
    public IReadOnlyList<string> Files(string subfolder)
    {
        var folder = Path.Combine(Folder, subfolder);
        if (!Directory.Exists(folder))
        {
            Error(subfolder, null, null, "the folder does not exist");
            return Array.Empty<string>();
        }
        return Directory.GetFiles(folder, "*.json")
            .Select(f => subfolder + "/" + Path.GetFileName(f))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>
    /// Reads a file holding a list of entries and hands each object entry to <paramref name="read"/>, in file
    /// order. An entry is named by its index and, when it has one, by the text of <paramref name="nameMember"/>.
    /// </summary>
    public void ReadList(string file, string nameMember, Action<ContentEntry> read)
    {
        if (Parse(file) is not var (root, duplicates)) return;
        if (root is not JArray list)
        {
            Error(file, null, null, "the file must hold a list of entries");
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            string name = $"entry {i}";
            if (list[i] is JObject json && json[nameMember] is JValue { Type: JTokenType.String } given && !string.IsNullOrWhiteSpace((string)given))
                name += $" (\"{(string)given}\")";
            Hand(file, i.ToString(CultureInfo.InvariantCulture), name, list[i], duplicates, read);
        }
    }

    /// <summary>Reads a file holding an object of entries by key and hands each entry to <paramref name="read"/>, in file order.</summary>
    public void ReadEntries(string file, Action<ContentEntry> read)
    {
        if (Parse(file) is not var (root, duplicates)) return;
        if (root is not JObject entries)
        {
            Error(file, null, null, "the file must hold an object of entries by key");
            return;
        }
        foreach (var (entry, _) in duplicates.Where(d => d.member == null).Distinct())
            Error(file, Quote(entry), null, "is given more than once; the first one counts");
        foreach (var property in entries.Properties())
            Hand(file, property.Name, Quote(property.Name), property.Value, duplicates, read);
    }

    /// <summary>Adds a check that runs once every kind of content is read; its faults join the list.</summary>
    public void AddCheck(string name, Action run) => checks.Add((name, run));

    /// <summary>Runs the checks in the order they were added, then fails with every fault found, if any.</summary>
    public void Finish()
    {
        foreach (var (_, run) in checks) run();
        if (errors.Count > 0) throw new ContentException(errors.ToList());
    }

    static string Quote(string key) => "\"" + key + "\"";

    void Hand(string file, string key, string name, JToken value, List<(string entry, string member)> duplicates, Action<ContentEntry> read)
    {
        if (value is not JObject json)
        {
            Error(file, name, null, "an entry must be an object");
            return;
        }
        foreach (var (_, member) in duplicates.Where(d => d.entry == key && d.member != null).Distinct())
            Error(file, name, member, "is given more than once; the first one counts");
        read(new ContentEntry(this, file, key, name, json));
    }

    /// <summary>The file's JSON, and the names given more than once in it; null (and the fault noted) when it cannot be read.</summary>
    (JToken root, List<(string entry, string member)> duplicates)? Parse(string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(Path.Combine(Folder, file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Error(file, null, null, e is FileNotFoundException or DirectoryNotFoundException ? "the file does not exist" : "cannot be read: " + e.Message);
            return null;
        }
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var root = JToken.Load(reader, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Ignore });
            if (reader.Read()) throw new JsonReaderException($"Text after the end of the content, line {reader.LineNumber}.");
            return (root, FindDuplicates(text));
        }
        catch (JsonException e)
        {
            Error(file, null, null, "not valid JSON: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Every property name given twice in one object, placed by the entry it lies in (the key or index under
    /// the root) and that entry's member it lies in; a duplicate key of the root itself has no member.
    /// </summary>
    static List<(string entry, string member)> FindDuplicates(string text)
    {
        var found = new List<(string, string)>();
        var open = new List<Container>();
        string property = null;
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonToken.PropertyName:
                    property = (string)reader.Value;
                    if (!open[^1].names.Add(property))
                        found.Add(open.Count == 1 ? (property, null) : (open[1].key, open.Count == 2 ? property : open[2].key));
                    break;
                case JsonToken.StartObject or JsonToken.StartArray:
                    string key = open.Count == 0 ? null : open[^1].KeyOfNext(property);
                    open.Add(new Container(key, reader.TokenType == JsonToken.StartObject));
                    break;
                case JsonToken.EndObject or JsonToken.EndArray:
                    open.RemoveAt(open.Count - 1);
                    break;
                case JsonToken.Comment:
                    break;
                default:
                    if (open.Count > 0) open[^1].KeyOfNext(property);
                    break;
            }
        }
        return found;
    }

    /// <summary>An object or a list being read: the key it has in its parent and what it has met so far.</summary>
    sealed class Container(string key, bool isObject)
    {
        public readonly string key = key;
        public readonly HashSet<string> names = new();
        int count;

        /// <summary>The key of the value that starts now: the property just named, or the next index of a list.</summary>
        public string KeyOfNext(string property) => isObject ? property : (count++).ToString(CultureInfo.InvariantCulture);
    }
}
