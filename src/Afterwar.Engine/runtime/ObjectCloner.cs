/*
 * Copies in two passes that share one map from source to copy. CopyTree first clones the whole
 * tree and fills the map; only then does RemapFields go over the copies, so a field may point at
 * an object copied later. CopyValue decides whether a field's value is copied, swapped through the
 * map, dropped or shared. Attaching the copy comes last, because registering a root can wake its
 * components, which must find their fields remapped.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Afterwar.Platform;

/// <summary>
/// Deep copy of an object tree, the way templates become objects in play: every object and
/// component below the template is copied; references that point inside the copied tree are
/// remapped to the copies, references outside it are kept, lists and plain records are copied,
/// and event handlers are not carried over (components wire their own controls when they wake).
/// </summary>
internal static class ObjectCloner
{
    static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic);

    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>
    /// Given a component, it copies the whole game object that holds it and returns the matching
    /// component of the copy.
    /// </summary>
    public static T Instantiate<T>(T template, GameObject parent) where T : EngineObject
    {
        if (!template) throw new ArgumentException("Cannot copy a missing or destroyed object.");
        var sourceRoot = template switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => throw new ArgumentException("Only objects and components can be copied.")
        };

        // Keys compare by reference, since EngineObject.Equals treats any two destroyed objects as
        // equal.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copyRoot = CopyTree(sourceRoot, map);
        // ToArray is needed because RemapFields adds records to the map during the loop; those are
        // remapped as they are added.
        foreach (var copy in map.Values.ToArray()) RemapFields(copy, map);

        if (parent is not null) copyRoot.SetParent(parent);
        else
        {
            var engine = Engine.Current;
            copyRoot.SetEngineRecursive(engine, false);
            engine?.AddRoot(copyRoot);
        }

        return (T)map[template];
    }

    static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        var copy = (GameObject)MemberwiseCloneMethod.Invoke(source, null);
        map[source] = copy;
        copy.destroyed = false;
        copy.parent = null;
        copy.engine = null;
        copy.isTemplate = false;
        // The shallow clone still shares both lists with the source, so adding to them would
        // change the template.
        copy.children = new List<GameObject>();
        copy.components = new List<Component>();
        foreach (var c in source.components)
        {
            if (c.destroyed) continue;
            var cc = (Component)MemberwiseCloneMethod.Invoke(c, null);
            map[c] = cc;
            cc.gameObject = copy;
            // The clone carries over the flags of a source that has already woken; cleared, they
            // let ActivateComponent run Awake and queue Start for the copy.
            cc.awoken = cc.started = cc.startQueued = cc.isEnabledNow = cc.listed = false;
            copy.components.Add(cc);
        }
        foreach (var child in source.children)
        {
            if (child.destroyed) continue;
            var childCopy = CopyTree(child, map);
            childCopy.parent = copy;
            copy.children.Add(childCopy);
        }
        copy.AfterCopy();
        return copy;
    }

    static void RemapFields(object copy, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value is null) continue;
            f.SetValue(copy, CopyValue(value, map));
        }
    }

    static object CopyValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case Delegate:
                return null;
            case EngineObject eo:
                // A target outside the tree, or one skipped as destroyed, is not in the map and
                // stays the original reference.
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string:
                return value;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return value;
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            for (int i = 0; i < copy.Length; i++)
            {
                var item = copy.GetValue(i);
                if (item != null) copy.SetValue(CopyValue(item, map), i);
            }
            return copy;
        }
        if (value is IList list && type.IsGenericType)
        {
            var copy = (IList)Activator.CreateInstance(type);
            foreach (var item in list) copy.Add(item is null ? null : CopyValue(item, map));
            return copy;
        }
        if (type.IsValueType) return value;
        if (type.IsDefined(typeof(SerializableAttribute), false) && !map.ContainsKey(value))
        {
            var copy = MemberwiseCloneMethod.Invoke(value, null);
            // Mapped before its fields are followed, so records that refer to each other in a ring
            // do not recurse forever.
            map[value] = copy;
            RemapFields(copy, map);
            return copy;
        }
        // A record held by two fields is copied at the first and found here at the second; a class
        // without the Serializable attribute stays shared.
        return map.TryGetValue(value, out var same) ? same : value;
    }

    /// <summary>Fields declared below the engine's own base classes (their bookkeeping is copied by hand).</summary>
    static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // Reflection does not return a base class's private fields from a derived type, hence
            // the walk up: a class two levels below Component yields its own fields, then its
            // base's. Readonly value fields are left out, as the clone already holds them.
            for (var t = type; t != null && t != typeof(GameObject) && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
            var result = fields.ToArray();
            FieldCache[type] = result;
            return result;
        }
    }
}
