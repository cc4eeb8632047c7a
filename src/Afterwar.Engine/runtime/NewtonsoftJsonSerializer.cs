using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Afterwar.Platform;

/// <summary>
/// The game's JSON serializer: records are written field by field as <see cref="StoredFieldsContractResolver"/>
/// decides, and read back over an existing object, keeping whatever the JSON does not mention. Text that is not
/// a JSON object of the right shape, or that holds a text longer than <see cref="MostTextLength"/>, is refused as a whole: the target is changed only once the text is known to fit.
/// </summary>
public sealed class NewtonsoftJsonSerializer : IJsonSerializer
{
    static readonly IContractResolver Resolver = new StoredFieldsContractResolver();

    /// <summary>
    /// The longest text a record may hold in one member: far above any the game writes (its longest, an item's
    /// description, is a few hundred characters), low enough that no screen stalls on showing one. A record with a
    /// longer one is no readable record.
    /// </summary>
    public const int MostTextLength = 4096;

    readonly JsonSerializer serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        ContractResolver = Resolver,
        Culture = System.Globalization.CultureInfo.InvariantCulture,
        // A player named "2024-05-09" stays a string.
        DateParseHandling = DateParseHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        FloatParseHandling = FloatParseHandling.Double,
    });

    public string ToJson(object value)
    {
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        WriteJson(value, text);
        return text.ToString();
    }

    public void WriteJson(object value, TextWriter writer) => serializer.Serialize(writer, value);

    public bool TryOverwrite(string json, object target)
    {
        if (target is null || !TryParseObject(json, target.GetType(), out var parsed)) return false;
        try
        {
            // A trial run on a blank object of the same type finds every value that does not fit its field.
            var trial = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(target.GetType());
            serializer.Populate(parsed.CreateReader(), trial);
        }
        catch (Exception)
        {
            return false;
        }
        try
        {
            serializer.Populate(parsed.CreateReader(), target);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public bool TryFromJson<T>(string json, out T value)
    {
        value = default;
        if (!TryParseObject(json, typeof(T), out var parsed)) return false;
        try
        {
            value = parsed.ToObject<T>(serializer);
            return true;
        }
        catch (Exception)
        {
            value = default;
            return false;
        }
    }

    bool TryParseObject(string json, Type type, out JObject parsed)
    {
        parsed = null;
        if (string.IsNullOrEmpty(json)) return false;
        try
        {
            using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Double };
            parsed = JObject.Load(reader, new JsonLoadSettings { CommentHandling = CommentHandling.Ignore });
            if (reader.Read()) throw new JsonReaderException("Text after the end of the object.");
        }
        catch (JsonException)
        {
            parsed = null;
            return false;
        }
        if (parsed.Descendants().Any(token => token is JValue { Type: JTokenType.String, Value: string { Length: > MostTextLength } }))
        {
            parsed = null;
            return false;
        }
        DropUnknownMembers(parsed, type);
        return true;
    }

    /// <summary>
    /// Members are matched to fields by their exact names ("Effects" and "effects" are two fields); anything
    /// else in the text names no field and is dropped, at every depth.
    /// </summary>
    static void DropUnknownMembers(JToken token, Type type)
    {
        switch (Resolver.ResolveContract(type))
        {
            case JsonObjectContract record when token is JObject members:
                foreach (var member in members.Properties().ToList())
                {
                    var field = record.Properties.FirstOrDefault(p => p.PropertyName == member.Name);
                    if (field is null) member.Remove();
                    else if (field.Converter is null) DropUnknownMembers(member.Value, field.PropertyType);
                }
                break;
            case JsonArrayContract list when token is JArray items:
                foreach (var item in items) DropUnknownMembers(item, list.CollectionItemType);
                break;
        }
    }
}
