using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Afterwar;

/// <summary>
/// One entry of a content file, as its kind's reader gets it: its JSON, where it stands, and reads of its
/// members that note a fault (naming the file, the entry and the member) and go on instead of throwing.
/// The entry can still note faults after reading, from the checks that run once all content is read.
/// </summary>
public sealed class ContentEntry
{
    readonly ContentReader reader;

    internal ContentEntry(ContentReader reader, string file, string key, string name, JObject json)
    {
        this.reader = reader;
        File = file;
        Key = key;
        Name = name;
        Json = json;
    }

    public string File { get; }

    /// <summary>The entry's key in an object of entries, or its index in a list.</summary>
    public string Key { get; }

    /// <summary>The entry as faults name it: entry 3 ("Axe") in a list, "Communication.Send" by key.</summary>
    public string Name { get; }

    public JObject Json { get; }

    public IEnumerable<JProperty> Members => Json.Properties();

    public void Error(string member, string problem) => reader.Error(File, Name, member, problem);

    /// <summary>Notes every member whose name is not among <paramref name="known"/>, as no <paramref name="what"/>.</summary>
    public void AllowOnly(IReadOnlyCollection<string> known, string what)
    {
        foreach (var member in Members)
            if (!known.Contains(member.Name))
                Error(member.Name, $"is no {what} (expected one of {string.Join(", ", known)})");
    }

    /// <summary>The member's value, or <paramref name="absent"/> when the entry does not give it or gives a value of another type.</summary>
    public T Optional<T>(string member, T absent = default) =>
        Json.Property(member) is { } given && TryRead(given, typeof(T), out var value) ? (T)value : absent;

    /// <summary>The member's value; a member that is absent, null or a blank text is noted as missing.</summary>
    public T Required<T>(string member)
    {
        var given = Json.Property(member);
        if (given == null || given.Value.Type == JTokenType.Null || given.Value is JValue { Type: JTokenType.String } text && string.IsNullOrWhiteSpace((string)text))
        {
            Error(member, "is missing");
            return default;
        }
        return TryRead(given, typeof(T), out var value) ? (T)value : default;
    }

    /// <summary>
    /// Converts the member to <paramref name="type"/>. Types are taken strictly: a number is no text, a
    /// fraction is no whole number, an enumeration takes only its defined names and numbers.
    /// </summary>
    public bool TryRead(JProperty member, Type type, out object value)
    {
        value = null;
        if (Fits(member.Value, type))
        {
            try
            {
                value = member.Value.ToObject(type);
                return true;
            }
            catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException or OverflowException)
            {
                // The value has the right shape and still does not fit (a number too large, for one).
            }
        }
        Error(member.Name, $"cannot hold {member.Value.ToString(Formatting.None)}: expected {Expected(type)}");
        return false;
    }

    static bool Fits(JToken value, Type type)
    {
        if (type == typeof(string)) return value.Type == JTokenType.String;
        if (type == typeof(bool)) return value.Type == JTokenType.Boolean;
        if (type == typeof(int) || type == typeof(long)) return value.Type == JTokenType.Integer;
        if (type == typeof(float) || type == typeof(double)) return value.Type is JTokenType.Integer or JTokenType.Float;
        if (type.IsEnum)
        {
            return value.Type switch
            {
                JTokenType.Integer => value is JValue { Value: long number } && Enum.IsDefined(type, Enum.ToObject(type, number)),
                JTokenType.String => Enum.GetNames(type).Contains((string)value),
                _ => false,
            };
        }
        if (ElementType(type) is { } element) return value is JArray list && list.All(v => Fits(v, element));
        return true;
    }

    static Type ElementType(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    static string Expected(Type type)
    {
        if (type == typeof(string)) return "a text";
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(int) || type == typeof(long)) return "a whole number";
        if (type == typeof(float) || type == typeof(double)) return "a number";
        if (type.IsEnum)
            return "one of " + string.Join(", ", Enum.GetValues(type).Cast<object>().Select(v => $"{v} ({Convert.ChangeType(v, Enum.GetUnderlyingType(type))})"));
        if (ElementType(type) is { } element) return "a list, each entry " + Expected(element);
        return type.Name;
    }
}
