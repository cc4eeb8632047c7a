using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Afterwar.Platform;

/// <summary>
/// The values of an object's stored fields (see <see cref="StoredFieldsContractResolver"/>) as they were when it was
/// saved, to tell without writing its JSON whether any has changed since. Numbers (to their last bit), truth values,
/// enumerations, texts, references to engine objects (the very object), structures of these and lists or arrays of
/// them are compared; an object with a stored field of any other kind cannot be told and has no snapshot.
/// Telling allocates nothing.
/// </summary>
public sealed class StoredFieldsSnapshot
{
    // Numbers (and truth values and enumerations) are kept as their bits, texts and engine objects by reference (a
    // text never changes), lists and arrays as copies: taking a snapshot again over an old one boxes nothing.
    sealed class Plan(Func<object, long[], object[], bool> same, Action<object, long[], object[]> take, int numbers, int references)
    {
        public readonly Func<object, long[], object[], bool> Same = same;
        public readonly Action<object, long[], object[]> Take = take;
        public readonly int Numbers = numbers, References = references;
    }

    static readonly ConcurrentDictionary<Type, Plan> Plans = new();
    static readonly Func<Type, Plan> BuildPlan = Build;

    object owner;
    readonly Plan plan;
    readonly long[] numbers;
    readonly object[] references;

    StoredFieldsSnapshot(Plan plan) => (this.plan, numbers, references) = (plan, new long[plan.Numbers], new object[plan.References]);

    /// <summary>
    /// The stored fields of <paramref name="owner"/> as they are now, or null when they cannot be compared. An older
    /// snapshot of an object of the same kind, given as <paramref name="over"/>, is taken again in place.
    /// </summary>
    public static StoredFieldsSnapshot Take(object owner, StoredFieldsSnapshot over = null)
    {
        var plan = Plans.GetOrAdd(owner.GetType(), BuildPlan);
        if (plan == null) return null;
        var snapshot = over != null && over.plan == plan ? over : new StoredFieldsSnapshot(plan);
        snapshot.owner = owner;
        plan.Take(owner, snapshot.numbers, snapshot.references);
        return snapshot;
    }

    /// <summary>True when <paramref name="current"/> is the object taken and none of its stored fields has changed since.</summary>
    public bool Unchanged(object current) => ReferenceEquals(current, owner) && plan.Same(current, numbers, references);

    static Plan Build(Type type)
    {
        var source = Expression.Parameter(typeof(object), "source");
        var numbers = Expression.Parameter(typeof(long[]), "numbers");
        var references = Expression.Parameter(typeof(object[]), "references");
        var typed = Expression.Variable(type, "typed");
        var leaves = new List<Expression>();
        foreach (var field in StoredFieldsContractResolver.StoredFields(type))
            if (!AddLeaves(Expression.Field(typed, field), leaves)) return null;

        var cast = Expression.Assign(typed, Expression.Convert(source, type));
        var checks = new List<Expression>();
        var takes = new List<Expression> { cast };
        int number = 0, reference = 0;
        foreach (var leaf in leaves)
        {
            if (IsNumber(leaf.Type))
            {
                var slot = Expression.ArrayAccess(numbers, Expression.Constant(number++));
                checks.Add(Expression.Equal(Bits(leaf), slot));
                takes.Add(Expression.Assign(slot, Bits(leaf)));
                continue;
            }
            var held = Expression.ArrayAccess(references, Expression.Constant(reference++));
            checks.Add(Expression.Call(Helper(nameof(Same), leaf.Type), leaf, held));
            takes.Add(Expression.Assign(held, Expression.Call(Helper(nameof(Copy), leaf.Type), leaf, held)));
        }
        Expression same = Expression.Constant(true);
        for (int i = checks.Count - 1; i >= 0; i--) same = Expression.AndAlso(checks[i], same);

        var sameBody = Expression.Block(typeof(bool), new[] { typed }, cast, same);
        var takeBody = Expression.Block(typeof(void), new[] { typed }, takes);
        return new Plan(Expression.Lambda<Func<object, long[], object[], bool>>(sameBody, source, numbers, references).Compile(),
            Expression.Lambda<Action<object, long[], object[]>>(takeBody, source, numbers, references).Compile(), number, reference);
    }

    // A structure's fields are compared one by one, so that reading them boxes nothing.
    static bool AddLeaves(Expression access, List<Expression> leaves)
    {
        var type = access.Type;
        if (IsLeaf(type) || (ElementOf(type) is { } element && IsLeaf(element)))
        {
            leaves.Add(access);
            return true;
        }
        if (!type.IsValueType || type.IsPrimitive || type.IsEnum) return false;
        foreach (var field in StoredFieldsContractResolver.StoredFields(type))
            if (!AddLeaves(Expression.Field(access, field), leaves)) return false;
        return true;
    }

    static bool IsNumber(Type type) => type.IsPrimitive || type.IsEnum;

    static bool IsLeaf(Type type) => IsNumber(type) || type == typeof(string) || typeof(EngineObject).IsAssignableFrom(type);

    // A number's bits: the JSON tells -0 from 0, so the comparison does too.
    static Expression Bits(Expression number)
    {
        var type = number.Type;
        if (type == typeof(float)) return Expression.Convert(Expression.Call(typeof(BitConverter), nameof(BitConverter.SingleToInt32Bits), null, number), typeof(long));
        if (type == typeof(double)) return Expression.Call(typeof(BitConverter), nameof(BitConverter.DoubleToInt64Bits), null, number);
        if (type == typeof(bool)) return Expression.Condition(number, Expression.Constant(1L), Expression.Constant(0L));
        if (type.IsEnum) number = Expression.Convert(number, Enum.GetUnderlyingType(type));
        return Expression.Convert(number, typeof(long));
    }

    static Type ElementOf(Type type) =>
        type.IsArray && type.GetArrayRank() == 1 ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    static MethodInfo Helper(string name, Type type)
    {
        var element = ElementOf(type);
        var method = typeof(StoredFieldsSnapshot).GetMethod(element == null ? name : name + (type.IsArray ? "Array" : "List"), BindingFlags.NonPublic | BindingFlags.Static);
        return method.MakeGenericMethod(element ?? type);
    }

    // Texts by value; engine objects by identity, as each is written as a placeholder.
    static bool Same<T>(T current, object held) where T : class =>
        typeof(T) == typeof(string) ? string.Equals((string)(object)current, (string)held, StringComparison.Ordinal) : ReferenceEquals(current, held);

    static object Copy<T>(T current, object held) where T : class => current;

    static bool SameList<T>(List<T> current, object held) =>
        current is null ? held is null : held is T[] last && last.Length == current.Count && SameElements(CollectionsMarshal.AsSpan(current), last);

    static bool SameArray<T>(T[] current, object held) =>
        current is null ? held is null : held is T[] last && last.Length == current.Length && SameElements(current, last);

    static object CopyList<T>(List<T> current, object held) => current is null ? null : CopyInto(CollectionsMarshal.AsSpan(current), held);

    static object CopyArray<T>(T[] current, object held) => current is null ? null : CopyInto(current, held);

    static T[] CopyInto<T>(ReadOnlySpan<T> current, object held)
    {
        var copy = held is T[] last && last.Length == current.Length ? last : new T[current.Length];
        current.CopyTo(copy);
        return copy;
    }

    static bool SameElements<T>(ReadOnlySpan<T> current, T[] last)
    {
        for (int i = 0; i < last.Length; i++)
            if (!SameElement(current[i], last[i])) return false;
        return true;
    }

    static bool SameElement<T>(T a, T b)
    {
        if (typeof(T) == typeof(float)) return Unsafe.As<T, int>(ref a) == Unsafe.As<T, int>(ref b);
        if (typeof(T) == typeof(double)) return Unsafe.As<T, long>(ref a) == Unsafe.As<T, long>(ref b);
        if (!typeof(T).IsValueType && typeof(T) != typeof(string)) return ReferenceEquals(a, b);
        return EqualityComparer<T>.Default.Equals(a, b);
    }
}
