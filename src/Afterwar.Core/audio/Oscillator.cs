using System.Runtime.CompilerServices;

namespace Afterwar;

/// <summary>
/// A running oscillator whose frequency may change every sample. Saw and square are band-limited
/// with polynomial steps, so bright tones do not alias into hiss at the game's sample rate.
/// </summary>
public sealed class Oscillator
{
    readonly Waveform waveform;
    readonly int rate;
    double phase;

    public Oscillator(Waveform waveform, int rate, double phase = 0)
    {
        this.waveform = waveform;
        this.rate = rate;
        this.phase = phase;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(float frequency)
    {
        double step = frequency / rate;
        double p = phase;
        phase += step;
        if (phase >= 1) phase -= 1;
        switch (waveform)
        {
            case Waveform.Sine:
                return (float)Math.Sin(2 * Math.PI * p);
            case Waveform.Saw:
                return (float)(2 * p - 1 - Blep(p, step));
            case Waveform.Square:
                return (float)Square(p, step);
            default:
                // A triangle's overtones fall fast enough that it needs no band limiting.
                return (float)(4 * Math.Abs(p - 0.5) - 1);
        }
    }

    static double Square(double p, double step)
    {
        double v = p < 0.5 ? 1 : -1;
        double shifted = p + 0.5;
        shifted -= Math.Floor(shifted);
        return v + Blep(p, step) - Blep(shifted, step);
    }

    static double Blep(double p, double step)
    {
        if (step <= 0) return 0;
        if (p < step)
        {
            double t = p / step;
            return t + t - t * t - 1;
        }
        if (p > 1 - step)
        {
            double t = (p - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
