using System.Runtime.CompilerServices;

namespace Afterwar;

/// <summary>
/// A mono buffer that a sound is mixed into, with the building blocks the game's sounds are made of:
/// tones, struck metal, plucked strings, noise bursts and thumps. A looping canvas wraps whatever runs past
/// its end back to its start, so a music track joins up without a seam.
/// </summary>
public sealed class SoundCanvas
{
    public const int Rate = 22050;

    public readonly int rate = Rate;
    public readonly float[] samples;
    public readonly bool loop;

    public SoundCanvas(float seconds, bool loop = false)
    {
        samples = new float[(int)MathF.Round(seconds * rate)];
        this.loop = loop;
    }

    public int Length => samples.Length;

    public int Index(float seconds) => (int)MathF.Round(seconds * rate);

    /// <summary>Where a sample index lands: around the loop, or as it is (and maybe outside) on a one-shot.</summary>
    int Wrap(int index)
    {
        if (!loop) return index;
        index %= samples.Length;
        return index < 0 ? index + samples.Length : index;
    }

    /// <summary>The index after this one, going round on a loop.</summary>
    int Step(int index) => ++index == samples.Length && loop ? 0 : index;

    /// <summary>Mixes in a signal made sample by sample from the time since its own start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(float start, float duration, Func<float, float> signal)
    {
        int index = Wrap(Index(start));
        int count = Index(duration);
        for (int i = 0; i < count; i++, index = Step(index))
        {
            float v = signal((float)i / rate);
            if ((uint)index < (uint)samples.Length) samples[index] += v;
        }
    }

    /// <summary>A plain tone with a linear rise and fall.</summary>
    public void Tone(float start, float duration, float frequency, float amplitude, Waveform waveform = Waveform.Sine,
        float attack = 0.01f, float release = 0.05f)
    {
        var osc = new Oscillator(waveform, rate);
        Render(start, duration, t => osc.Next(frequency) * amplitude * Envelope.Hold(t, attack, release, duration));
    }

    /// <summary>Struck metal, glass or a bell: partials given as (frequency ratio, gain, 60 dB decay in seconds).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Strike(float start, float frequency, float amplitude, params (float ratio, float gain, float decay)[] partials)
    {
        const float attack = 0.0015f;
        int attackSamples = Math.Max(1, Index(attack));
        foreach (var (ratio, gain, decay) in partials)
        {
            double f = frequency * ratio;
            if (f >= rate * 0.45f) continue;
            // A sine by rotation: two multiplications a sample instead of a call to Sin.
            double w = 2 * Math.PI * f / rate;
            double k = 2 * Math.Cos(w);
            double y1 = Math.Sin(-w), y2 = Math.Sin(-2 * w);
            float fall = MathF.Exp(-6.9f / (decay * rate));
            float level = amplitude * gain;
            int count = Index(decay + attack);
            int index = Wrap(Index(start));
            for (int n = 0; n < count; n++, index = Step(index))
            {
                double y = k * y1 - y2;
                y2 = y1;
                y1 = y;
                if (n >= attackSamples) level *= fall;
                float env = n < attackSamples ? (float)n / attackSamples : 1f;
                if ((uint)index < (uint)samples.Length) samples[index] += (float)y * level * env;
            }
        }
    }

    /// <summary>
    /// A plucked string (Karplus-Strong): a burst of noise circulating in a tuned delay line that loses its
    /// highs on every pass. <paramref name="brightness"/> 0..1 sets how hard it is picked.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Pluck(float start, float frequency, float amplitude, float decay, float brightness, SynthNoise noise)
    {
        float delay = rate / frequency - 0.5f;
        int size = (int)delay + 2;
        var line = new float[size];
        var pick = Biquad.LowPass(rate, 300 + brightness * 6000);
        for (int i = 0; i < size * 3; i++) line[i % size] = pick.Process(noise.Next());
        float loss = MathF.Pow(0.001f, 1f / (decay * frequency));
        int count = Index(decay);
        int fadeIn = Index(0.002f), fadeOut = Index(0.05f);
        int write = 0;
        float previous = 0;
        int index = Wrap(Index(start));
        for (int n = 0; n < count; n++, index = Step(index))
        {
            float read = write - delay;
            if (read < 0) read += size;
            int i0 = (int)read;
            int i1 = i0 + 1 == size ? 0 : i0 + 1;
            float frac = read - i0;
            float y = line[i0] * (1 - frac) + line[i1] * frac;
            line[write] = loss * 0.5f * (y + previous);
            previous = y;
            if (++write == size) write = 0;
            float edge = Math.Min(1f, Math.Min((float)n / fadeIn, (float)(count - n) / fadeOut));
            if ((uint)index < (uint)samples.Length) samples[index] += y * amplitude * edge;
        }
    }

    /// <summary>Filtered noise under a strike envelope, faded out over its last 10 ms.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Burst(float start, float duration, float amplitude, Biquad filter, float attack, float decay, SynthNoise noise)
    {
        int count = Index(duration);
        int attackSamples = Math.Max(1, Index(attack));
        int fadeOut = Math.Max(1, Index(0.01f));
        float fall = MathF.Exp(-6.9f / (decay * rate));
        float level = amplitude;
        int index = Wrap(Index(start));
        for (int n = 0; n < count; n++, index = Step(index))
        {
            float env = n < attackSamples ? amplitude * n / attackSamples : (level *= fall);
            float tail = Math.Min(1f, (float)(count - n) / fadeOut);
            float v = filter.Process(noise.Next()) * env * tail;
            if ((uint)index < (uint)samples.Length) samples[index] += v;
        }
    }

    /// <summary>A low body blow: a sine falling from one pitch to another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Thump(float start, float fromHz, float toHz, float duration, float amplitude)
    {
        int count = Index(duration);
        int attackSamples = Math.Max(1, Index(0.002f));
        float glideFall = MathF.Exp(-18f / (duration * rate));
        float fall = MathF.Exp(-6.9f / (duration * rate));
        float glide = 1f, level = amplitude;
        double phase = 0;
        int index = Wrap(Index(start));
        for (int n = 0; n < count; n++, index = Step(index))
        {
            float f = toHz + (fromHz - toHz) * glide;
            glide *= glideFall;
            phase += 2 * Math.PI * f / rate;
            float env = n < attackSamples ? amplitude * n / attackSamples : (level *= fall);
            if ((uint)index < (uint)samples.Length) samples[index] += (float)Math.Sin(phase) * env;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(SoundCanvas other, float start, float gain)
    {
        var source = other.samples;
        int index = Wrap(Index(start));
        for (int i = 0; i < source.Length; i++, index = Step(index))
            if ((uint)index < (uint)samples.Length) samples[index] += source[i] * gain;
    }

    /// <summary>
    /// Runs every sample through a filter that gets the time and the sample. A looping canvas is run twice and
    /// kept from the second pass, so the filter is already warm at the start and the seam stays smooth.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Filter(Func<float, float, float> process)
    {
        if (loop)
            for (int i = 0; i < samples.Length; i++) process((float)i / rate, samples[i]);
        for (int i = 0; i < samples.Length; i++) samples[i] = process((float)i / rate, samples[i]);
    }

    /// <summary>Adds a room: Schroeder reverb of parallel combs into series all-passes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Reverb(float wet, float size, float damping)
    {
        int[] combLengths = { 1116, 1188, 1277, 1356 };
        int[] allPassLengths = { 556, 341 };
        var combs = combLengths.Select(l => new float[(int)(l * size * rate / 44100f)]).ToArray();
        var allPasses = allPassLengths.Select(l => new float[(int)(l * rate / 44100f)]).ToArray();
        var combStore = new float[combs.Length];
        var combPos = new int[combs.Length];
        var allPassPos = new int[allPasses.Length];
        float feedback = 0.7f + 0.28f * Math.Clamp(size - 0.5f, 0f, 1f);
        // A loop is run round once first, so the room already rings at the start with the end's echo.
        for (int pass = loop ? 0 : 1; pass < 2; pass++)
            for (int i = 0; i < samples.Length; i++)
            {
                float x = samples[i];
                float sum = 0;
                for (int c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    int p = combPos[c];
                    float y = line[p];
                    combStore[c] = y * (1 - damping) + combStore[c] * damping;
                    line[p] = x * 0.25f + combStore[c] * feedback;
                    combPos[c] = p + 1 == line.Length ? 0 : p + 1;
                    sum += y;
                }
                for (int a = 0; a < allPasses.Length; a++)
                {
                    var line = allPasses[a];
                    int p = allPassPos[a];
                    float b = line[p];
                    line[p] = sum + b * 0.5f;
                    sum = b - sum * 0.5f;
                    allPassPos[a] = p + 1 == line.Length ? 0 : p + 1;
                }
                if (pass == 1) samples[i] = x + sum * wet;
            }
    }

    /// <summary>
    /// The finished clip: no offset, short fades at both ends of a one-shot sound (a loop keeps its seam),
    /// and the loudest sample at <paramref name="peakDb"/> below full scale.
    /// </summary>
    public AudioClip ToClip(string name, float peakDb = -3f)
    {
        var s = samples;
        float mean = 0;
        foreach (var v in s) mean += v;
        mean /= s.Length;
        for (int i = 0; i < s.Length; i++) s[i] -= mean;

        if (!loop)
        {
            int fadeIn = Math.Min(s.Length / 4, Index(0.004f));
            int fadeOut = Math.Min(s.Length / 4, Index(0.03f));
            for (int i = 0; i < fadeIn; i++) s[i] *= (float)i / fadeIn;
            for (int i = 0; i < fadeOut; i++) s[s.Length - 1 - i] *= (float)i / fadeOut;
        }

        float peak = 0;
        foreach (var v in s) peak = Math.Max(peak, Math.Abs(v));
        if (peak > 0)
        {
            float gain = MathF.Pow(10, peakDb / 20) / peak;
            for (int i = 0; i < s.Length; i++) s[i] *= gain;
        }
        return new AudioClip(name, rate, s);
    }
}
