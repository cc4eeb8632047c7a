using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Afterwar.Tests.Flow;

/// <summary>
/// Every mutable static of the game and of its runtime goes back to a fresh start in the one reset, or is
/// exempt here with the reason. A static the reset forgets leaks one test's (or one run's) state into the next.
/// </summary>
public class GameStaticsTests
{
    static readonly Dictionary<string, string> Exempt = new()
    {
        ["Afterwar.Platform.Engine.SuppressRegistration"] = "a per-thread guard raised only for the length of one copy",
        ["Afterwar.Platform.ObjectCloner.FieldCache"] = "reflection data about types, the same in every run",
        ["Afterwar.UI.Theme.PaletteVersion"] = "a count that only grows, so that what drew quality colours draws them anew after a change",
        ["Afterwar.Platform.StoredFieldsSnapshot.Plans"] = "compiled comparers of types' stored fields, the same in every run",
        ["Afterwar.Platform.Texts.table"] = "content read at start-up, replaced whole by each load of the content",
    };

    static IEnumerable<FieldInfo> MutableStatics() =>
        new[] { typeof(Hero).Assembly, typeof(Engine).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.IsGenericTypeDefinition)
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => !field.IsLiteral && (!field.IsInitOnly || IsGrowingCollection(field.FieldType)));

    // A read-only field of a list, set or dictionary still holds state that can grow; arrays and fields typed as
    // read-only collections are tables.
    static bool IsGrowingCollection(Type type) => !type.IsArray && typeof(ICollection).IsAssignableFrom(type);

    static string NameOf(FieldInfo field)
    {
        string name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
        return field.DeclaringType.FullName.Replace('+', '.') + "." + name;
    }

    [Fact]
    public void TheResetCoversEveryMutableStaticOrItIsExempt()
    {
        var fields = MutableStatics().Where(f => !Exempt.ContainsKey(NameOf(f))).ToList();
        Assert.Contains(fields, f => NameOf(f) == "Afterwar.Hero.data");
        Assert.Empty(fields.Where(f => f.IsInitOnly).Select(NameOf));

        var missed = new List<string>();
        foreach (var field in fields)
        {
            GameStatics.Reset();
            object fresh = field.GetValue(null);
            object dirty = Dirty(field.FieldType, fresh);
            field.SetValue(null, dirty);
            GameStatics.Reset();
            object after = field.GetValue(null);
            bool restored = field.FieldType.IsValueType || field.FieldType == typeof(string) ? Equals(after, fresh) : !ReferenceEquals(after, dirty);
            if (!restored) missed.Add(NameOf(field));
        }
        GameStatics.Reset();
        Assert.Empty(missed);
    }

    [Fact]
    public void EveryExemptionStillNamesAStaticThatExists()
    {
        var names = MutableStatics().Select(NameOf).ToHashSet();
        Assert.All(Exempt.Keys, name => Assert.Contains(name, names));
    }

    /// <summary>A value the field cannot hold after a fresh start.</summary>
    static object Dirty(Type type, object fresh) => fresh switch
    {
        int i => i + 7919,
        long l => l + 7919,
        float f => f + 0.5f,
        double d => d + 0.5,
        bool b => !b,
        string s => s + " (left over)",
        null => RuntimeHelpers.GetUninitializedObject(type),
        _ => null,
    };
}
