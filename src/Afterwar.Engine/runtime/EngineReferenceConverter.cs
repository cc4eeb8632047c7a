using Newtonsoft.Json;

namespace Afterwar.Platform;

/// <summary>
/// Writes a reference to a scene object (a component, an object of the scene) as {"instanceID":0}, or a list
/// of them as a list of those. Scene objects live only as long as their scene, so the stored form is a
/// placeholder: reading skips it and keeps the reference the object already holds. A reference that is not
/// set at all is written as null.
/// </summary>
public sealed class EngineReferenceConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => true;

    public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer)
    {
        if (value is System.Collections.IEnumerable list)
        {
            writer.WriteStartArray();
            foreach (var _ in list) WritePlaceholder(writer);
            writer.WriteEndArray();
        }
        else WritePlaceholder(writer);
    }

    public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer)
    {
        reader.Skip();
        return existingValue;
    }

    static void WritePlaceholder(JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("instanceID");
        writer.WriteValue(0);
        writer.WriteEndObject();
    }
}
