namespace Afterwar;

/// <summary>
/// What the hero's radio receives: four stations, each a short loop of its own kind of music, and the crackle
/// between them. Every loop is heard through a small speaker (no deep bass, no bright highs, a little hiss), and
/// each is made the first time the radio is tuned, never at start-up.
/// </summary>
public static class RadioStations
{
    const int R = SoundCanvas.Rate;

    /// <summary>A folk tune: an accordion over a balalaika's strummed beat, in A minor at 132 beats a minute.</summary>
    public static AudioClip Vyatskoe()
    {
        const float beat = 60f / 132f;
        const int beats = 16;
        var noise = new SynthNoise(301);
        var c = new SoundCanvas(beat * beats, loop: true);
        // (beat, length in beats, note)
        (float at, float length, int note)[] tune =
        {
            (0, 1, 69), (1, 0.5f, 72), (1.5f, 0.5f, 71), (2, 1, 69), (3, 1, 64),
            (4, 0.5f, 65), (4.5f, 0.5f, 67), (5, 1, 69), (6, 2, 64),
            (8, 1, 62), (9, 0.5f, 65), (9.5f, 0.5f, 64), (10, 1, 62), (11, 1, 60),
            (12, 0.5f, 59), (12.5f, 0.5f, 62), (13, 1, 64), (14, 2, 57),
        };
        foreach (var (at, length, note) in tune) Reed(c, at * beat, length * beat * 0.95f, Pitch(note), 0.32f);
        int[] bass = { 45, 52, 45, 52, 41, 48, 45, 52, 38, 45, 41, 48, 40, 47, 45, 40 };
        for (int b = 0; b < beats; b++)
        {
            c.Pluck(b * beat, Pitch(bass[b]), 0.5f, 0.5f, 0.4f, noise);
            foreach (int offset in new[] { 12, 16, 19 })
                c.Pluck(b * beat + beat / 2 + offset * 0.004f, Pitch(bass[b] + offset), 0.22f, 0.3f, 0.8f, noise);
        }
        return OnAir(c, "RadioVyatskoe", 311);
    }

    /// <summary>An anthem-like march: brass chords in B flat over a bass drum, slow and solemn.</summary>
    public static AudioClip Ussr()
    {
        const float beat = 60f / 84f;
        const int beats = 16;
        var c = new SoundCanvas(beat * beats, loop: true);
        int[][] chords =
        {
            new[] { 46, 58, 62, 65 }, new[] { 41, 57, 60, 65 }, new[] { 43, 55, 58, 62 }, new[] { 39, 55, 58, 63 },
            new[] { 46, 58, 62, 65 }, new[] { 36, 55, 60, 64 }, new[] { 41, 57, 60, 65 }, new[] { 41, 57, 60, 63 },
        };
        for (int i = 0; i < chords.Length; i++)
            foreach (int note in chords[i])
                Brass(c, i * 2 * beat, 2 * beat * 0.97f, Pitch(note), note < 50 ? 0.22f : 0.14f);
        int[] melody = { 70, 65, 67, 63, 70, 72, 69, 65 };
        for (int i = 0; i < melody.Length; i++) Brass(c, i * 2 * beat, 1.9f * beat, Pitch(melody[i]), 0.2f);
        for (int b = 0; b < beats; b += 2) c.Thump(b * beat, 110, 50, 0.5f, 0.7f);
        for (int b = 1; b < beats; b += 2) c.Strike(b * beat, 420, 0.12f, (1f, 1f, 0.6f), (2.7f, 0.5f, 0.4f), (5.1f, 0.3f, 0.3f));
        return OnAir(c, "RadioUSSR", 312);
    }

    /// <summary>A calm pop loop: an electric piano on four chords, a soft kick and a ticking hat at 96 beats a minute.</summary>
    public static AudioClip Union()
    {
        const float beat = 60f / 96f;
        const int beats = 16;
        var noise = new SynthNoise(303);
        var c = new SoundCanvas(beat * beats, loop: true);
        int[][] chords = { new[] { 60, 64, 67, 72 }, new[] { 55, 59, 62, 67 }, new[] { 57, 60, 64, 69 }, new[] { 53, 57, 60, 65 } };
        int[] roots = { 48, 43, 45, 41 };
        for (int bar = 0; bar < 4; bar++)
        {
            float start = bar * 4 * beat;
            foreach (float at in new[] { 0f, 1.5f, 2.5f })
                foreach (int note in chords[bar])
                    c.Strike(start + at * beat, Pitch(note), 0.09f, (1f, 1f, 1.4f), (2f, 0.25f, 0.6f), (3f, 0.08f, 0.3f));
            c.Tone(start, 4 * beat, Pitch(roots[bar]), 0.25f, Waveform.Triangle, 0.02f, 0.1f);
            for (int b = 0; b < 4; b++)
            {
                c.Thump(start + b * beat, 120, 55, 0.18f, b % 2 == 0 ? 0.5f : 0.3f);
                c.Burst(start + (b + 0.5f) * beat, 0.05f, 0.12f, Biquad.HighPass(R, 6000), 0.0003f, 0.03f, noise);
            }
            c.Strike(start + 3.5f * beat, Pitch(chords[bar][3] + 12), 0.1f, (1f, 1f, 0.8f), (3f, 0.2f, 0.3f));
        }
        return OnAir(c, "RadioUnion", 313);
    }

    /// <summary>A military news jingle: the time pips, a snare roll and brass stabs, then a sounding tone.</summary>
    public static AudioClip Nnato()
    {
        const float beat = 60f / 120f;
        const int beats = 12;
        var noise = new SynthNoise(304);
        var c = new SoundCanvas(beat * beats, loop: true);
        for (int i = 0; i < 5; i++) c.Tone(i * beat / 2, 0.09f, 1000, 0.35f, Waveform.Sine, 0.003f, 0.01f);
        c.Tone(2.5f * beat, 0.4f, 1000, 0.4f, Waveform.Sine, 0.003f, 0.02f);
        for (int s = 0; s < 16; s++)
            c.Burst(4 * beat + s * beat / 8, 0.08f, 0.12f + s * 0.015f, Biquad.BandPass(R, 1900, 0.9f), 0.0005f, 0.06f, noise);
        int[][] stabs = { new[] { 50, 57, 62, 66 }, new[] { 48, 55, 60, 64 }, new[] { 50, 57, 62, 66 } };
        float[] stabAt = { 6, 7, 8 };
        for (int i = 0; i < stabs.Length; i++)
        {
            foreach (int note in stabs[i]) Brass(c, stabAt[i] * beat, i == 2 ? 1.8f * beat : 0.35f * beat, Pitch(note), 0.16f);
            c.Thump(stabAt[i] * beat, 130, 50, 0.3f, 0.6f);
        }
        for (int b = 10; b < beats; b++) c.Tone(b * beat, 0.15f, 660, 0.2f, Waveform.Square, 0.003f, 0.02f);
        return OnAir(c, "RadioNNATO", 314);
    }

    /// <summary>Between the stations: hiss that swells and sinks, crackles and a whistle that drifts.</summary>
    public static AudioClip Stray()
    {
        const float length = 4f;
        var noise = new SynthNoise(305);
        var c = new SoundCanvas(length, loop: true);
        var hiss = Biquad.BandPass(R, 2200, 0.5f);
        var whistle = new Oscillator(Waveform.Sine, R);
        c.Render(0, length, t =>
        {
            float swell = 0.6f + 0.4f * MathF.Sin(2 * MathF.PI * t / length) * MathF.Sin(6 * MathF.PI * t / length);
            float drift = 1400 + 500 * MathF.Sin(2 * MathF.PI * t / length);
            return hiss.Process(noise.Next()) * 0.6f * swell + whistle.Next(drift) * 0.04f * swell;
        });
        for (int i = 0; i < 60; i++)
            c.Burst(noise.Range(0, length), 0.02f, noise.Range(0.2f, 0.7f), Biquad.HighPass(R, 1500), 0.0002f, 0.006f, noise);
        return OnAir(c, "RadioStray", 315);
    }

    /// <summary>A reed voice: two slightly detuned square waves through a soft filter, as an accordion sounds.</summary>
    static void Reed(SoundCanvas c, float at, float length, float frequency, float amplitude)
    {
        var a = new Oscillator(Waveform.Square, R);
        var b = new Oscillator(Waveform.Square, R);
        var tone = Biquad.LowPass(R, 2400);
        c.Render(at, length, t =>
            tone.Process(a.Next(frequency) + b.Next(frequency * 1.006f)) * amplitude * 0.5f * Envelope.Hold(t, 0.02f, 0.04f, length));
    }

    /// <summary>A brass voice: a saw that opens brighter as it is blown, with a slow swell.</summary>
    static void Brass(SoundCanvas c, float at, float length, float frequency, float amplitude)
    {
        var osc = new Oscillator(Waveform.Saw, R);
        var tone = Biquad.LowPass(R, 600);
        int n = 0;
        c.Render(at, length, t =>
        {
            if (n++ % 32 == 0) tone.Tune(500 + 1800 * Math.Min(1f, t / 0.08f), 0.9f);
            return tone.Process(osc.Next(frequency)) * amplitude * Envelope.Hold(t, 0.04f, 0.08f, length);
        });
    }

    /// <summary>Through a pocket receiver's speaker: the lows and highs cut, a faint hiss under it; the filters are warmed over one turn.</summary>
    static AudioClip OnAir(SoundCanvas c, string name, uint seed)
    {
        var noise = new SynthNoise(seed);
        var low = Biquad.HighPass(R, 280);
        var high = Biquad.LowPass(R, 3400);
        var dry = (float[])c.samples.Clone();
        foreach (float x in dry) high.Process(low.Process(x));
        for (int i = 0; i < c.Length; i++) c.samples[i] = high.Process(low.Process(dry[i])) + noise.Next() * 0.012f;
        return c.ToClip(name);
    }

    static float Pitch(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
