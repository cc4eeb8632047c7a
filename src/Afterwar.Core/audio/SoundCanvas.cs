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

    public float Seconds => (float)samples.Length / rate;

    public int Index(float seconds) => (int)MathF.Round(seconds * rate);

    public void Add(int index, float value)
    {
        if (loop)
        {
            index %= samples.Length;
            if (index < 0) index += samples.Length;
        }
        else if ((uint)index >= (uint)samples.Length) return;
        samples[index] += value;
    }

    /// <summary>Mixes in a signal made sample by sample from the time since its own start.</summary>
    public void Render(float start, float duration, Func<float, float> signal)
    {
        int first = Index(start);
        int count = Index(duration);
        for (int i = 0; i < count; i++) Add(first + i, signal((float)i / rate));
    }

    /// <summary>A plain tone with a linear rise and fall.</summary>
    public void Tone(float start, float duration, float frequency, float amplitude, Waveform waveform = Waveform.Sine,
        float attack = 0.01f, float release = 0.05f)
    {
        var osc = new Oscillator(waveform, rate);
        Render(start, duration, t => osc.Next(frequency) * amplitude * Envelope.Hold(t, attack, release, duration));
    }

    /// <summary>Struck metal, glass or a bell: partials given as (frequency ratio, gain, 60 dB decay in seconds).</summary>
    public void Strike(float start, float frequency, float amplitude, params (float ratio, float gain, float decay)[] partials)
    {
        float longest = partials.Max(p => p.decay);
        foreach (var (ratio, gain, decay) in partials)
        {
            float f = frequency * ratio;
            if (f >= rate * 0.45f) continue;
            float w = 2 * MathF.PI * f;
            Render(start, Math.Min(decay, longest), t => MathF.Sin(w * t) * amplitude * gain * Envelope.Strike(t, 0.0015f, decay));
        }
    }

    /// <summary>
    /// A plucked string (Karplus-Strong): a burst of noise circulating in a tuned delay line that loses its
    /// highs on every pass. <paramref name="brightness"/> 0..1 sets how hard it is picked.
    /// </summary>
    public void Pluck(float start, float frequency, float amplitude, float decay, float brightness, SynthNoise noise)
    {
        float delay = rate / frequency - 0.5f;
        int size = (int)delay + 2;
        var line = new float[size];
        var pick = Biquad.LowPass(rate, 300 + brightness * 6000);
        for (int i = 0; i < size * 3; i++) line[i % size] = pick.Process(noise.Next());
        float loss = MathF.Pow(0.001f, 1f / (decay * frequency));
        int write = 0;
        float previous = 0;
        Render(start, decay, t =>
        {
            float read = write - delay;
            if (read < 0) read += size;
            int i0 = (int)read;
            float frac = read - i0;
            float y = line[i0] * (1 - frac) + line[(i0 + 1) % size] * frac;
            line[write] = loss * 0.5f * (y + previous);
            previous = y;
            write = (write + 1) % size;
            return y * amplitude * Envelope.Hold(t, 0.002f, 0.05f, decay);
        });
    }

    /// <summary>Filtered noise under a strike envelope.</summary>
    public void Burst(float start, float duration, float amplitude, Biquad filter, float attack, float decay, SynthNoise noise)
    {
        Render(start, duration, t => filter.Process(noise.Next()) * amplitude * Envelope.Strike(t, attack, decay)
            * Envelope.Hold(t, 0, 0.01f, duration));
    }

    /// <summary>A low body blow: a sine falling from one pitch to another.</summary>
    public void Thump(float start, float fromHz, float toHz, float duration, float amplitude)
    {
        double phase = 0;
        Render(start, duration, t =>
        {
            float f = toHz + (fromHz - toHz) * MathF.Exp(-t * 18f / duration);
            phase += 2 * Math.PI * f / rate;
            return (float)Math.Sin(phase) * amplitude * Envelope.Strike(t, 0.002f, duration);
        });
    }

    public void Mix(SoundCanvas other, float start, float gain)
    {
        int first = Index(start);
        for (int i = 0; i < other.Length; i++) Add(first + i, other.samples[i] * gain);
    }

    /// <summary>
    /// Runs every sample through a filter that gets the time and the sample. A looping canvas is run twice and
    /// kept from the second pass, so the filter is already warm at the start and the seam stays smooth.
    /// </summary>
    public void Filter(Func<float, float, float> process)
    {
        if (loop)
            for (int i = 0; i < samples.Length; i++) process((float)i / rate, samples[i]);
        for (int i = 0; i < samples.Length; i++) samples[i] = process((float)i / rate, samples[i]);
    }

    /// <summary>Adds a room: Schroeder reverb of parallel combs into series all-passes.</summary>
    public void Reverb(float wet, float size, float damping)
    {
        int[] combLengths = { 1116, 1188, 1277, 1356 };
        int[] allPassLengths = { 556, 341 };
        var combs = combLengths.Select(l => new float[(int)(l * size * rate / 44100f)]).ToArray();
        var combStore = new float[combs.Length];
        var combPos = new int[combs.Length];
        var allPasses = allPassLengths.Select(l => new float[(int)(l * rate / 44100f)]).ToArray();
        var allPassPos = new int[allPasses.Length];
        float feedback = 0.7f + 0.28f * Math.Clamp(size - 0.5f, 0f, 1f);
        Filter((_, x) =>
        {
            float sum = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                float y = line[combPos[c]];
                combStore[c] = y * (1 - damping) + combStore[c] * damping;
                line[combPos[c]] = x * 0.25f + combStore[c] * feedback;
                combPos[c] = (combPos[c] + 1) % line.Length;
                sum += y;
            }
            for (int a = 0; a < allPasses.Length; a++)
            {
                var line = allPasses[a];
                float b = line[allPassPos[a]];
                line[allPassPos[a]] = sum + b * 0.5f;
                sum = b - sum * 0.5f;
                allPassPos[a] = (allPassPos[a] + 1) % line.Length;
            }
            return x + sum * wet;
        });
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
