namespace Afterwar.Platform;

/// <summary>
/// Rolls forced by a test: queued integers and floats are handed out in order. A queued value outside
/// the asked range is an error in the test's script, so it throws; an empty queue falls back to the
/// seeded source when one is given.
/// </summary>
public sealed class ScriptedRandomSource : IRandomSource
{
    readonly Queue<int> ints = new();
    readonly Queue<float> floats = new();
    readonly IRandomSource fallback;

    public ScriptedRandomSource(IRandomSource fallback = null) => this.fallback = fallback;

    public ScriptedRandomSource Ints(params int[] values)
    {
        foreach (var v in values) ints.Enqueue(v);
        return this;
    }

    public ScriptedRandomSource Floats(params float[] values)
    {
        foreach (var v in values) floats.Enqueue(v);
        return this;
    }

    public int Pending => ints.Count + floats.Count;

    public long Draws { get; private set; }

    public int Next(int min, int max)
    {
        Draws++;
        if (ints.Count == 0)
            return fallback?.Next(min, max) ?? throw new InvalidOperationException($"No scripted integer left for a roll in [{min}, {max}).");
        var v = ints.Dequeue();
        if (v < min || v >= max) throw new InvalidOperationException($"Scripted integer {v} is outside [{min}, {max}).");
        return v;
    }

    public float NextFloat(float min, float max)
    {
        Draws++;
        if (floats.Count == 0)
            return fallback?.NextFloat(min, max) ?? throw new InvalidOperationException($"No scripted float left for a roll in [{min}, {max}].");
        var v = floats.Dequeue();
        if (v < min || v > max) throw new InvalidOperationException($"Scripted float {v} is outside [{min}, {max}].");
        return v;
    }
}
