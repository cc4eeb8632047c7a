namespace Afterwar.Platform;

/// <summary>
/// Writes an object's serializable fields as JSON, and overwrites an existing object's fields from
/// JSON keeping the fields the JSON lacks.
/// </summary>
public interface IJsonSerializer
{
    string ToJson(object value);
    /// <summary>The same text as <see cref="ToJson"/>, written to the writer (a buffer kept for reuse costs no new text).</summary>
    void WriteJson(object value, TextWriter writer);
    /// <summary>False (and the object untouched) when the text is not valid JSON for it.</summary>
    bool TryOverwrite(string json, object target);
    /// <summary>A new object from JSON, or default when the text is not valid JSON for it.</summary>
    bool TryFromJson<T>(string json, out T value);
}
