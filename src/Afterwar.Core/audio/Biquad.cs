/*
 * Filters a stream of samples one at a time. The constructor calls Tune, which turns a frequency
 * and q into five coefficients, and Process applies them to the new input and the last two inputs
 * and outputs. That history belongs to the instance, so each stream needs its own filter, fed in
 * time order.
 */
using System.Runtime.CompilerServices;

namespace Afterwar;

/// <summary>A two-pole filter (low, high and band pass) whose corner may be moved while it runs.</summary>
public sealed class Biquad
{
    public enum Kind { LowPass, HighPass, BandPass }

    readonly Kind kind;
    readonly int rate;
    float b0, b1, b2, a1, a2;
    /// <summary>
    /// Tune leaves this history alone, so a filter retuned mid-stream carries on smoothly from its
    /// last samples.
    /// </summary>
    float x1, x2, y1, y2;

    public Biquad(Kind kind, int rate, float frequency, float q = 0.7071f)
    {
        this.kind = kind;
        this.rate = rate;
        Tune(frequency, q);
    }

    public static Biquad LowPass(int rate, float frequency, float q = 0.7071f) => new(Kind.LowPass, rate, frequency, q);
    public static Biquad HighPass(int rate, float frequency, float q = 0.7071f) => new(Kind.HighPass, rate, frequency, q);
    /// <summary>Band pass with a peak gain of 1 at the centre.</summary>
    public static Biquad BandPass(int rate, float frequency, float q) => new(Kind.BandPass, rate, frequency, q);

    public void Tune(float frequency, float q = 0.7071f)
    {
        // The ceiling stays below half the rate, where sin(w) and with it alpha would reach 0.
        frequency = Math.Clamp(frequency, 10f, rate * 0.45f);
        double w = 2 * Math.PI * frequency / rate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        double nb0, nb1, nb2;
        switch (kind)
        {
            case Kind.LowPass:
                nb0 = (1 - cos) / 2; nb1 = 1 - cos; nb2 = (1 - cos) / 2;
                break;
            case Kind.HighPass:
                nb0 = (1 + cos) / 2; nb1 = -(1 + cos); nb2 = (1 + cos) / 2;
                break;
            default:
                nb0 = alpha; nb1 = 0; nb2 = -alpha;
                break;
        }
        // Dividing by a0 here spares Process a division per sample.
        b0 = (float)(nb0 / a0);
        b1 = (float)(nb1 / a0);
        b2 = (float)(nb2 / a0);
        a1 = (float)(-2 * cos / a0);
        a2 = (float)((1 - alpha) / a0);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value moves first, or x1 would be lost.
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}
