using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Afterwar.Platform;

/// <summary>
/// Decides what of an object is stored, the way the engine stores records: its fields (never properties),
/// base class fields first, each in declaration order under its own name. A field is stored when it is
/// public and not [NonSerialized], or non-public and marked <see cref="SerializeField"/>, and its type is
/// storable: a primitive, string, enumeration, [Serializable] record, a list or array of those, or a
/// reference to an engine object (written as a placeholder, never read back).
/// </summary>
public sealed class StoredFieldsContractResolver : DefaultContractResolver
{
    static readonly JsonConverter EngineReference = new EngineReferenceConverter();

    protected override List<MemberInfo> GetSerializableMembers(Type objectType) => StoredFields(objectType).Cast<MemberInfo>().ToList();

    /// <summary>The fields of a type that its stored record holds, in their order.</summary>
    public static List<FieldInfo> StoredFields(Type objectType)
    {
        var chain = new List<Type>();
        for (var t = objectType; t != null && !IsEngineBase(t) && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Insert(0, t);
        return chain
            .SelectMany(t => t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                              .OrderBy(f => f.MetadataToken))
            .Where(IsStored)
            .ToList();
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        var field = (FieldInfo)member;
        property.PropertyName = field.Name;
        property.Readable = true;
        property.Writable = true;
        property.Ignored = false;
        if (RefersToEngineObjects(field.FieldType)) property.Converter = EngineReference;
        else if (IsList(field.FieldType)) property.ObjectCreationHandling = ObjectCreationHandling.Replace;
        return property;
    }

    static bool IsStored(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral) return false;
        bool marked = field.IsPublic ? !field.IsDefined(typeof(NonSerializedAttribute), false) : field.IsDefined(typeof(SerializeField), false);
        return marked && IsStorable(field.FieldType);
    }

    static bool IsStorable(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || typeof(EngineObject).IsAssignableFrom(type)) return true;
        if (type.IsArray) return type.GetArrayRank() == 1 && IsStorable(type.GetElementType());
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return IsStorable(type.GetGenericArguments()[0]);
        return IsRecord(type);
    }

    static bool IsRecord(Type type) =>
        !type.IsGenericType && !typeof(Delegate).IsAssignableFrom(type) && type.IsDefined(typeof(SerializableAttribute), false)
        && type.Assembly != typeof(object).Assembly;

    static bool IsList(Type type) => type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));

    static bool RefersToEngineObjects(Type type)
    {
        if (typeof(EngineObject).IsAssignableFrom(type)) return true;
        if (type.IsArray) return RefersToEngineObjects(type.GetElementType());
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && RefersToEngineObjects(type.GetGenericArguments()[0]);
    }

    /// <summary>The engine's own bookkeeping (names, activity, parents) is not part of any stored record.</summary>
    static bool IsEngineBase(Type type) => type == typeof(EngineObject) || type == typeof(Component) || type == typeof(GameObject);
}
