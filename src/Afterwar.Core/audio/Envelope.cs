namespace Afterwar;

/// <summary>Loudness shapes over time (seconds), all 0..1.</summary>
public static class Envelope
{
    /// <summary>Rises linearly over <paramref name="attack"/>, then falls by 60 dB over <paramref name="decay"/>.</summary>
    public static float Strike(float t, float attack, float decay)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        return MathF.Exp(-6.9f * (t - attack) / decay);
    }

    /// <summary>Rises over attack, holds, and falls back over release, ending at <paramref name="length"/>.</summary>
    public static float Hold(float t, float attack, float release, float length)
    {
        if (t < 0 || t > length) return 0;
        float rise = attack > 0 ? Math.Min(1f, t / attack) : 1f;
        float fall = release > 0 ? Math.Min(1f, (length - t) / release) : 1f;
        return Math.Min(rise, fall);
    }

    /// <summary>A smooth bump (half sine) over <paramref name="length"/>.</summary>
    public static float Swell(float t, float length)
    {
        if (t < 0 || t > length) return 0;
        return MathF.Sin(MathF.PI * t / length);
    }

    /// <summary>A smooth 0 to 1 step between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static float Smooth(float t, float from, float to)
    {
        float x = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return x * x * (3 - 2 * x);
    }
}
