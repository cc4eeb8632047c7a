using Microsoft.Extensions.Logging;

namespace Afterwar;

/// <summary>
/// Holds the values of a record read back from the store inside their sane ranges, so that a damaged or edited
/// save cannot carry a negative price, a day of NaN or a weight that overflows into the game. Every value it
/// mends is logged once, naming the key, the member, what it was and what it became.
/// </summary>
public sealed class LoadCheck
{
    readonly ILogger log;
    readonly string key;
    readonly Action<string, string> fault;

    public LoadCheck(ILogger log, string key)
    {
        this.log = log;
        this.key = key;
    }

    /// <summary>
    /// Holds content to the same ranges: each value out of its range is handed to <paramref name="fault"/> (member,
    /// what is wrong) and left as it is, so the content's other checks see what the file says.
    /// </summary>
    public LoadCheck(Action<string, string> fault) => this.fault = fault;

    /// <summary>How many values were mended.</summary>
    public int Mended { get; private set; }

    public int Range(int value, int min, int max, string member)
    {
        int sane = Math.Clamp(value, min, max);
        if (sane != value) Report(member, value, sane);
        return fault == null ? sane : value;
    }

    /// <summary>A float within its range; NaN has no nearest value and becomes <paramref name="fallback"/>.</summary>
    public float Range(float value, float min, float max, float fallback, string member)
    {
        float sane = float.IsNaN(value) ? fallback : Math.Clamp(value, min, max);
        if (!sane.Equals(value)) Report(member, value, sane);
        return fault == null ? sane : value;
    }

    /// <summary>A whole number within its range, as the clock counts: a fraction is dropped.</summary>
    public float Whole(float value, float min, float max, float fallback, string member)
    {
        float sane = float.IsNaN(value) ? fallback : MathF.Floor(Math.Clamp(value, min, max));
        if (!sane.Equals(value)) Report(member, value, sane);
        return sane;
    }

    /// <summary>A number outside the enumeration becomes its nearest member.</summary>
    public T Member<T>(T value, string member) where T : struct, Enum
    {
        if (Enum.IsDefined(value)) return value;
        var members = Enum.GetValues<T>();
        long number = Convert.ToInt64(value);
        var sane = members.MinBy(m => Math.Abs(Convert.ToInt64(m) - number));
        Report(member, number, sane);
        return fault == null ? sane : value;
    }

    /// <summary>A text, list or array the record cannot do without; a missing one becomes <paramref name="fallback"/>.</summary>
    public T Present<T>(T value, T fallback, string member) where T : class
    {
        if (value != null) return value;
        Report(member, "null", fallback is string ? fallback : "empty");
        return fallback;
    }

    /// <summary>Effects as the rules keep them: known ones only, each once; None and unknown numbers are dropped.</summary>
    public List<EffectType> Effects(List<EffectType> value, string member)
    {
        var sane = (value ?? new List<EffectType>()).Where(e => e != EffectType.None && Enum.IsDefined(e)).Distinct().ToList();
        if (value is null || !sane.SequenceEqual(value))
            Report(member, value is null ? "null" : "[" + string.Join(",", value.Select(e => (int)e)) + "]", "[" + string.Join(",", sane.Select(e => (int)e)) + "]");
        return fault == null || value is null ? sane : value;
    }

    /// <summary>Learned perks as the rules keep them: perks the game knows, each once.</summary>
    public List<string> Perks(List<string> value, string member)
    {
        var sane = (value ?? new List<string>()).Where(p => PerksSlots.Known.Contains(p)).Distinct().ToList();
        if (value is null || !sane.SequenceEqual(value))
            Report(member, value is null ? "null" : "[" + string.Join(",", value) + "]", "[" + string.Join(",", sane) + "]");
        return sane;
    }

    /// <summary>An array of a fixed length: a longer one is cut, a shorter one filled from <paramref name="defaults"/>.</summary>
    public T[] Length<T>(T[] value, T[] defaults, string member)
    {
        if (value is { } given && given.Length == defaults.Length) return given;
        var sane = (T[])defaults.Clone();
        if (value != null) Array.Copy(value, sane, Math.Min(value.Length, sane.Length));
        Report(member, value is null ? "null" : value.Length + " long", sane.Length + " long");
        return sane;
    }

    void Report(string member, object was, object became)
    {
        Mended++;
        fault?.Invoke(member, $"{was} is out of its range (a stored copy would be mended to {became})");
        log?.LogWarning("Stored \"{Key}\": {Member} {Was} is out of its range and is mended to {Became}", key, member, was, became);
    }
}
