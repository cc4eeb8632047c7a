/*
 * Synthesises the calm and the battle track from oscillators, noise and filters. Each public
 * method draws its layers on separate looping canvases of one length, treats each layer on its
 * own, then mixes them and returns a clip. The private helpers are the battle's instruments and
 * the shared pitch and timing formulas. Oscillators, filters and the seeded noise carry state from
 * call to call, so the order in which layers are drawn is part of the sound.
 */
namespace Afterwar;

/// <summary>
/// The two music tracks, made as seamless loops: every layer is drawn on a looping canvas, held tones run
/// at frequencies that repeat exactly once per loop, and filters are warmed over one full turn first.
/// </summary>
public static class MusicTracks
{
    const int R = SoundCanvas.Rate;

    /// <summary>Calm wasteland: a breathing drone on A, wind over the ruins and a few lonely guitar notes.</summary>
    public static AudioClip Background()
    {
        const float length = 48f;
        var noise = new SynthNoise(201);

        var pad = new SoundCanvas(length, loop: true);
        (float note, float gain)[] drone = { (33, 0.5f), (40, 0.32f), (45, 0.28f), (52, 0.1f), (48, 0.08f) };
        var voices = new List<(Oscillator osc, float frequency, float gain)>();
        // Two voices per note, each a whole number of turns per loop. Note 33 is 55 Hz, or 2640
        // turns in 48 seconds; the detune makes that 2638 and 2642, so the pair beats once every
        // 12 seconds and still closes at the seam.
        foreach (var (note, gain) in drone)
            foreach (float detune in new[] { -2f, 2f })
                voices.Add((new Oscillator(Waveform.Saw, R, noise.Unit()), OnLoop(Pitch(note), length) + detune / length, gain));
        // The time is ignored because each oscillator advances by one sample per call.
        pad.Render(0, length, _ =>
        {
            float sum = 0;
            foreach (var (osc, frequency, gain) in voices) sum += osc.Next(frequency) * gain;
            return sum;
        });
        var padTone = Biquad.LowPass(R, 400, 0.8f);
        int n = 0;
        float padBreath = 0;
        pad.Filter((t, x) =>
        {
            // The slow movements are worked out once every 32 samples; that is far quicker than they change.
            if (n++ % 32 == 0)
            {
                // The cutoff stays within 260 to 600 Hz. Both periods, 16 and 12 seconds, divide
                // the loop, so the movement meets itself at the seam; a new period must do so too.
                padTone.Tune(260 + 220 * Cycle(t, length / 3) + 120 * Cycle(t + 5, length / 4), 0.8f);
                padBreath = Breathing(t, length);
            }
            return padTone.Process(x) * padBreath;
        });

        var wind = new SoundCanvas(length, loop: true);
        for (int i = 0; i < wind.Length; i++) wind.samples[i] = noise.Next();
        var gust = Biquad.BandPass(R, 400, 1.6f);
        var whistle = Biquad.BandPass(R, 900, 9f);
        // The counter is shared with the pad's filter. Starting again at 0 makes the first wind
        // sample work out the three values below, which would otherwise still be 0.
        n = 0;
        float strength = 0, whistling = 0, windBreath = 0;
        wind.Filter((t, x) =>
        {
            if (n++ % 32 == 0)
            {
                // Stays within 0.25 to 1, which keeps the gust filter between 387.5 and 650 Hz.
                strength = 0.25f + 0.45f * Cycle(t, length / 2) * Cycle(t + 3, length / 3) + 0.3f * Cycle(t + 7, length / 5);
                whistling = 0.9f * Cycle(t, length / 4);
                windBreath = Breathing(t, length);
                gust.Tune(300 + 350 * strength, 1.6f);
                whistle.Tune(800 + 500 * Cycle(t + 2, length / 6), 9f);
            }
            // Strength scales the whistle as well, so it swells and fades with the gusts.
            return (gust.Process(x) + whistling * whistle.Process(x)) * strength * windBreath;
        });

        var guitar = new SoundCanvas(length, loop: true);
        (float at, int note, float velocity)[] melody =
        {
            (2.0f, 57, 0.8f), (2.9f, 64, 0.6f), (3.8f, 60, 0.7f), (6.0f, 59, 0.6f), (6.9f, 55, 0.5f), (7.8f, 57, 0.7f),
            (12.0f, 45, 0.6f),
            (14.0f, 60, 0.7f), (14.8f, 64, 0.6f), (15.6f, 67, 0.7f), (18.0f, 65, 0.6f), (18.8f, 64, 0.6f), (19.9f, 62, 0.6f),
            (24.0f, 48, 0.6f),
            (26.0f, 57, 0.7f), (26.6f, 60, 0.6f), (27.2f, 64, 0.6f), (28.4f, 69, 0.8f), (31.0f, 67, 0.6f), (31.8f, 64, 0.6f),
            (33.0f, 62, 0.7f),
            (36.0f, 41, 0.6f),
            (38.0f, 65, 0.7f), (38.9f, 64, 0.6f), (39.8f, 60, 0.6f), (42.0f, 59, 0.6f), (42.9f, 57, 0.8f),
        };
        // The low notes below 50, here 45, 48 and 41, get 5 where the melody gets 3.5.
        foreach (var (at, note, velocity) in melody)
            guitar.Pluck(at, Pitch(note), velocity, note < 50 ? 5f : 3.5f, 0.35f, noise);
        // A single stroke in the pause between the notes at 19.9 and 24 seconds. Its upper ratios
        // are not whole numbers, which gives it a metallic ring.
        guitar.Strike(21.5f, 98f, 0.25f, (1f, 1f, 6f), (2.76f, 0.5f, 4f), (5.4f, 0.3f, 3f), (8.9f, 0.15f, 2f));
        // Comes once the notes and the stroke are all on the canvas; pad and wind have their own
        // canvases and stay dry.
        guitar.Reverb(0.45f, 1.1f, 0.55f);

        var mix = new SoundCanvas(length, loop: true);
        mix.Mix(pad, 0, 0.55f);
        mix.Mix(wind, 0, 0.5f);
        mix.Mix(guitar, 0, 0.8f);
        return mix.ToClip("Background");
    }

    /// <summary>Battle: 128 beats a minute in D minor, a pounding low ostinato, drums and strings that tighten.</summary>
    public static AudioClip ForBattle()
    {
        // A beat lasts 0.46875 seconds and a bar 1.875, so the 16 bars make a loop of exactly 30
        // seconds.
        const float beat = 60f / 128f;
        const float sixteenth = beat / 4;
        const float bar = beat * 4;
        const int bars = 16;
        var noise = new SynthNoise(202);

        // Each bar: the root of its chord (as a note number) and the chord's notes above it.
        int[] roots = { 38, 38, 34, 33 };
        int[][] chords = { new[] { 50, 53, 57 }, new[] { 50, 53, 57 }, new[] { 46, 50, 53 }, new[] { 45, 49, 52 } };
        // Semitones above the bar's root, one per eighth note. The last bar ends on 33 + 1, 33 + 3
        // and 33 + 4, climbing to 37, one semitone under the 38 that opens the next phrase.
        int[][] bassSteps = { new[] { 0, 0, 12, 0, 0, 0, 1, 0 }, new[] { 0, 0, 12, 0, 0, 0, 1, 0 },
            new[] { 0, 0, 12, 0, 0, 0, 2, 0 }, new[] { 0, 0, 12, 0, 0, 1, 3, 4 } };

        var drums = new SoundCanvas(bar * bars, loop: true);
        var bass = new SoundCanvas(bar * bars, loop: true);
        var strings = new SoundCanvas(bar * bars, loop: true);
        var lead = new SoundCanvas(bar * bars, loop: true);

        for (int b = 0; b < bars; b++)
        {
            float start = b * bar;
            int phrase = b % 4;
            bool second = b >= bars / 2;

            foreach (int s in new[] { 0, 6, 8, 11 }) Kick(drums, start + s * sixteenth, 1f);
            if (phrase == 3) Kick(drums, start + 14 * sixteenth, 0.8f);
            foreach (int s in new[] { 4, 12 }) Snare(drums, start + s * sixteenth, 0.8f, noise);
            // Hats play eighths in the first half and sixteenths in the second. Off-beats are
            // louder, and step 14 rings four times as long.
            for (int s = 0; s < 16; s += second ? 1 : 2)
                Hat(drums, start + s * sixteenth, s % 4 == 2 ? 0.35f : 0.2f, s == 14 ? 0.12f : 0.03f, noise);
            if (phrase == 0) Taiko(drums, start, noise);
            // A falling fill over the last half bar leads back to the start: the first number
            // passed drops from 156 to 100, the second from 66 to 45.
            if (b == bars - 1)
                for (int s = 8; s < 16; s++) drums.Thump(start + s * sixteenth, 220 - 8 * s, 90 - 3 * s, 0.2f, 0.45f);

            for (int e = 0; e < 8; e++)
                BassNote(bass, start + e * 2 * sixteenth, Pitch(roots[phrase] + bassSteps[phrase][e]), 2 * sixteenth, 0.7f);

            // The extra 0.25 seconds equals StringNote's attack and release, so each chord fades
            // out just as the next fades in. The last one runs over the loop's end.
            foreach (int note in chords[phrase])
                StringNote(strings, start, bar + 0.25f, Pitch(note), second ? sixteenth : 0, noise);

            if (second)
            {
                // The chord 50, 53, 57 becomes 62, 57, 53, 57 here and sounds an octave higher
                // still, as 74, 69, 65, 69.
                int[] arpeggio = { chords[phrase][0] + 12, chords[phrase][2], chords[phrase][1], chords[phrase][2] };
                for (int s = 0; s < 16; s++)
                    lead.Strike(start + s * sixteenth, Pitch(arpeggio[s % 4] + 12), s % 4 == 0 ? 0.3f : 0.2f,
                        (1f, 1f, 0.18f), (2f, 0.35f, 0.1f), (3f, 0.15f, 0.06f));
            }
        }

        var riser = Biquad.BandPass(R, 400, 2);
        int n = 0;
        float riseStart = (bars - 1) * bar;
        // Noise sweeps from 400 to 4000 Hz through the last bar, its level growing with the square
        // of time. It peaks at the seam, where the burst at 0 takes over.
        drums.Render(riseStart, bar, t =>
        {
            if (n++ % 16 == 0) riser.Tune(400 * MathF.Pow(10, t / bar), 2);
            return riser.Process(noise.Next()) * 0.5f * (t / bar) * (t / bar);
        });
        drums.Burst(0, 1.5f, 0.35f, Biquad.HighPass(R, 5000), 0.001f, 1.2f, noise);

        var stringTone = Biquad.LowPass(R, 1400, 0.8f);
        strings.Filter((_, x) => stringTone.Process(x));
        // The lead joins after the low pass, which keeps it bright, but before the reverb, which
        // it shares with the strings.
        strings.Mix(lead, 0, 1f);
        strings.Reverb(0.35f, 0.9f, 0.5f);

        var mix = new SoundCanvas(bar * bars, loop: true);
        mix.Mix(drums, 0, 0.8f);
        mix.Mix(bass, 0, 0.6f);
        mix.Mix(strings, 0, 0.45f);
        return mix.ToClip("ForBattle");
    }

    /// <summary>
    /// A falling low body with a 12 ms click on top that marks the attack.
    /// </summary>
    static void Kick(SoundCanvas c, float at, float amplitude)
    {
        c.Thump(at, 150, 45, 0.3f, amplitude);
        c.Thump(at, 900, 200, 0.012f, amplitude * 0.3f);
    }

    /// <summary>
    /// Noise gives the rattle and the thump the drum's tone. The filter is new for each hit, so no
    /// hit inherits another's history.
    /// </summary>
    static void Snare(SoundCanvas c, float at, float amplitude, SynthNoise noise)
    {
        c.Burst(at, 0.2f, amplitude, Biquad.BandPass(R, 1800, 0.8f), 0.0005f, 0.15f, noise);
        c.Thump(at, 260, 180, 0.08f, amplitude * 0.5f);
    }

    static void Hat(SoundCanvas c, float at, float amplitude, float decay, SynthNoise noise) =>
        c.Burst(at, decay * 3, amplitude, Biquad.HighPass(R, 7000), 0.0003f, decay, noise);

    static void Taiko(SoundCanvas c, float at, SynthNoise noise)
    {
        c.Thump(at, 90, 38, 0.8f, 1f);
        c.Burst(at, 0.3f, 0.3f, Biquad.LowPass(R, 600), 0.002f, 0.2f, noise);
    }

    /// <summary>
    /// The cutoff falls from 1380 Hz to about 280 within 0.1 seconds, giving each note a plucked
    /// edge. The sine bypasses the filter, so the bottom stays steady.
    /// </summary>
    static void BassNote(SoundCanvas c, float at, float frequency, float length, float amplitude)
    {
        var osc = new Oscillator(Waveform.Saw, R);
        var sub = new Oscillator(Waveform.Sine, R);
        var tone = Biquad.LowPass(R, 800, 1.2f);
        int n = 0;
        c.Render(at, length, t =>
        {
            if (n++ % 16 == 0) tone.Tune(180 + 1200 * MathF.Exp(-t * 25), 1.2f);
            return (tone.Process(osc.Next(frequency)) + 0.5f * sub.Next(frequency)) * amplitude
                * Envelope.Hold(t, 0.004f, 0.03f, length);
        });
    }

    /// <summary>A section of strings on one note; a tremolo of the given step makes them bow faster.</summary>
    static void StringNote(SoundCanvas c, float at, float length, float frequency, float tremolo, SynthNoise noise)
    {
        // Random starting phases keep the notes of a chord from lining up.
        var a = new Oscillator(Waveform.Saw, R, noise.Unit());
        var b = new Oscillator(Waveform.Saw, R, noise.Unit());
        c.Render(at, length, t =>
        {
            // With a tremolo the level swings between 1 and 0.1 once per step; a step of 0 skips
            // the division and holds it at 1.
            float bow = tremolo > 0 ? 0.55f + 0.45f * MathF.Cos(2 * MathF.PI * t / tremolo) : 1f;
            return (a.Next(frequency * 0.997f) + b.Next(frequency * 1.003f)) * 0.18f * bow * Envelope.Hold(t, 0.25f, 0.25f, length);
        });
    }

    /// <summary>The frequency of a note number (69 is the A of 440 Hz).</summary>
    static float Pitch(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>The nearest frequency that fits a whole number of periods into the loop.</summary>
    static float OnLoop(float frequency, float loopSeconds) => MathF.Round(frequency * loopSeconds) / loopSeconds;

    /// <summary>0..1 and back once per period.</summary>
    static float Cycle(float t, float period) => 0.5f - 0.5f * MathF.Cos(2 * MathF.PI * t / period);

    /// <summary>Full most of the time, drawing a breath around the loop's seam so a fresh start is soft.</summary>
    static float Breathing(float t, float length)
    {
        // Distance to the nearer end makes both sides of the seam match: 0.2 at the seam, about
        // 0.51 three seconds away and nearly 1 at ten.
        float fromSeam = Math.Min(t, length - t);
        return 1f - 0.8f * MathF.Exp(-fromSeam * fromSeam / 18f);
    }
}
