/*
 * Synthesises short one-shot clips in code. A public method opens a SoundCanvas of fixed length in
 * seconds, mixes layers into it through the canvas's own tools and the private voices here, and
 * finishes with ToClip, which scales the loudest sample to a set peak, so amplitudes matter only
 * relative to each other within a recipe. Reverb, FadeOut and Mix act on what the canvas holds at
 * that moment, so call order decides which layers they touch. One seeded noise source is passed
 * through a recipe's layers, so adding or moving a random draw changes the values later layers
 * get.
 */
namespace Afterwar;

/// <summary>The game's sound effects, each made from scratch by its recipe. Every recipe has its own seed.</summary>
public static class SoundEffects
{
    /// <summary>
    /// Filters and oscillators made here advance one step per canvas sample, so they must be built
    /// for the canvas's own rate, or each pitch and cutoff would be off.
    /// </summary>
    const int R = SoundCanvas.Rate;

    // Partials of small struck things (frequency ratio, gain, decay in seconds).
    static readonly (float, float, float)[] CoinPartials =
        { (1f, 1f, 0.16f), (1.52f, 0.6f, 0.12f), (2.23f, 0.45f, 0.09f), (2.94f, 0.3f, 0.07f), (3.61f, 0.2f, 0.05f) };

    /// <summary>
    /// Upper partials die sooner, so the ring starts bright and darkens. Strike skips a partial at
    /// or above 0.45 of the sample rate, 9922.5 Hz: a 3100 Hz strike keeps ratio 2.41 (7471 Hz) but
    /// loses 3.93 (12183 Hz), so a high strike sounds purer than a low one.
    /// </summary>
    static (float, float, float)[] Metal(float decay) =>
        new[] { (1f, 1f, decay), (2.41f, 0.55f, decay * 0.7f), (3.93f, 0.35f, decay * 0.5f), (5.62f, 0.2f, decay * 0.35f) };

    /// <summary>
    /// The ratios are spread wider than Metal's, so high strikes thin out sooner: at 2100 Hz the
    /// 4.25 partial (8925 Hz) still sounds, while at 5000 Hz even 2.32 (11600 Hz) is over Strike's
    /// limit and a single sine is left.
    /// </summary>
    static (float, float, float)[] Glass(float decay) =>
        new[] { (1f, 1f, decay), (2.32f, 0.5f, decay * 0.75f), (4.25f, 0.3f, decay * 0.5f), (6.63f, 0.15f, decay * 0.3f) };

    /// <summary>
    /// Nearly whole-number ratios with weak upper partials give a clear musical pitch, where Metal
    /// and Glass clang. Chime(0.4) decays over 0.4, 0.2, 0.12 and 0.08 s.
    /// </summary>
    static (float, float, float)[] Chime(float decay) =>
        new[] { (1f, 1f, decay), (2f, 0.2f, decay * 0.5f), (3f, 0.1f, decay * 0.3f), (4.16f, 0.06f, decay * 0.2f) };

    /// <summary>A small hard click: a short noise tick with a ring of the material.</summary>
    static void Click(SoundCanvas c, float at, float amplitude, float tone, SynthNoise noise, float decay = 0.008f)
    {
        // Burst's envelope is 60 dB down after one decay, so a length of four decays ends in
        // silence rather than a cut. The default 0.008 makes a 32 ms tick, with its noise centred
        // above the ring at 1.6 times the tone.
        c.Burst(at, decay * 4, amplitude, Biquad.BandPass(R, tone * 1.6f, 1.5f), 0.0003f, decay, noise);
        // The ring has half the tick's amplitude and lasts four times its decay, 32 ms by default,
        // so the ear gets a pitch after the noise has gone.
        c.Strike(at, tone, amplitude * 0.5f, (1f, 1f, decay * 4), (2.7f, 0.4f, decay * 2));
    }

    /// <summary>A voice from a buzzing throat shaped by three mouth resonances.</summary>
    static void Voice(SoundCanvas c, float start, float duration, Func<float, float> pitch,
        Func<float, (float f1, float f2, float f3)> mouth, Func<float, float> loudness, float breath, SynthNoise noise)
    {
        // The oscillator and filters keep their state between samples and belong to one call, so
        // overlapping voices can't disturb each other.
        var glottis = new Oscillator(Waveform.Saw, R);
        var tilt = Biquad.LowPass(R, 2200);
        var b1 = Biquad.BandPass(R, 700, 5);
        var b2 = Biquad.BandPass(R, 1200, 7);
        var b3 = Biquad.BandPass(R, 2600, 9);
        var air = Biquad.HighPass(R, 400);
        int n = 0;
        // Render runs this once per sample in time order. The pitch and loudness functions are
        // therefore called for each sample and the mouth function only on every 32nd; a caller's
        // pitch function may keep a running state that relies on this.
        c.Render(start, duration, t =>
        {
            // Retuning every 32 samples, about 1.5 ms, spares the cost of new filter settings at
            // each sample. As n starts at 0, the first sample is already tuned by the mouth
            // function, and the frequencies given at construction are not heard.
            if (n++ % 32 == 0)
            {
                var (f1, f2, f3) = mouth(t);
                // The sharpness values 5, 7 and 9 repeat those given at construction; change both
                // together.
                b1.Tune(f1, 5);
                b2.Tune(f2, 7);
                b3.Tune(f3, 9);
            }
            // The low-pass takes the edge off the raw saw, and the breath noise joins before the
            // resonances so that it takes on the same vowel as the voice.
            float source = tilt.Process(glottis.Next(pitch(t))) + air.Process(noise.Next()) * breath;
            // The three resonances work side by side on the same source, with the higher ones
            // weaker. Loudness is applied after them, so it also shapes what the filters are still
            // ringing with.
            return (b1.Process(source) + 0.6f * b2.Process(source) + 0.25f * b3.Process(source)) * loudness(t);
        });
    }

    /// <summary>Breath through an open mouth: noise in two bands, swelling over one breath.</summary>
    static void Breathe(SoundCanvas c, float start, float length, float fromHz, float toHz, float amplitude, SynthNoise noise)
    {
        // Both bands slide together, the upper one held at 2.2 times the lower. A breath from 800
        // to 1300 Hz passes 1050 and 2310 Hz at its midpoint.
        var low = Biquad.BandPass(R, fromHz, 1.2f);
        var high = Biquad.BandPass(R, fromHz * 2.2f, 1.5f);
        var soft = Biquad.LowPass(R, 3500);
        int n = 0;
        c.Render(start, length, t =>
        {
            if (n++ % 32 == 0)
            {
                // The sweep is linear in time and divides by length, so length must not be zero. A
                // toHz above fromHz makes the breath brighten as it goes, a lower one makes it
                // darken.
                float f = fromHz + (toHz - fromHz) * t / length;
                low.Tune(f, 1.2f);
                high.Tune(f * 2.2f, 1.5f);
            }
            // One noise value feeds both bands, so they sound like a single stream of air and only
            // one draw is used per sample.
            float x = noise.Next();
            // The power of 1.5 presses down the quiet parts of the swell and leaves a value of 1
            // alone: 0.5 becomes about 0.35, so the breath creeps in and out more gently.
            float shape = MathF.Pow(Envelope.Swell(t, length), 1.5f);
            return soft.Process(low.Process(x) + 0.5f * high.Process(x)) * amplitude * shape;
        });
    }

    /// <summary>A wet bloop: a resonance sweeping upwards, as water or a gulp makes.</summary>
    static void Bloop(SoundCanvas c, float at, float fromHz, float toHz, float length, float amplitude)
    {
        double phase = 0;
        c.Render(at, length, t =>
        {
            // The sweep moves by equal ratios in equal times, which the ear hears as an even
            // glide: 380 to 900 Hz passes about 585 Hz halfway, not 640. Both frequencies must be
            // above zero.
            float f = fromHz * MathF.Pow(toHz / fromHz, t / length);
            // The phase is summed sample by sample because the frequency keeps changing; taking
            // the sine of frequency times time would bend the pitch away from f.
            phase += 2 * Math.PI * f / R;
            return (float)Math.Sin(phase) * amplitude * Envelope.Strike(t, 0.003f, length);
        });
    }

    /// <summary>One shot: the crack, the blast, the body blow and the echo of the street.</summary>
    static void Shot(SoundCanvas c, float at, float amplitude, SynthNoise noise)
    {
        // Four layers share the moment of firing: a 12 ms high crack, a longer low-passed blast, a
        // falling thump, and a faint band of noise that starts 20 ms later and outlasts the rest.
        // The last reaches 0.72 s past the start, so the canvas needs that much room.
        c.Burst(at, 0.05f, amplitude, Biquad.HighPass(R, 1500), 0.0002f, 0.012f, noise);
        c.Burst(at, 0.3f, amplitude * 0.8f, Biquad.LowPass(R, 2500), 0.0005f, 0.12f, noise);
        c.Thump(at, 160, 50, 0.18f, amplitude * 0.9f);
        c.Burst(at + 0.02f, 0.7f, amplitude * 0.15f, Biquad.BandPass(R, 700, 0.6f), 0.01f, 0.5f, noise);
    }

    /// <summary>
    /// A larger darkness makes the step brighter, since it multiplies the noise bands: 1 puts them
    /// at 1600 and 2400 Hz, 0.5 at 800 and 1200 Hz. The thump keeps its pitch whatever the value.
    /// </summary>
    static void Footstep(SoundCanvas c, float at, float amplitude, float darkness, SynthNoise noise)
    {
        c.Thump(at, 140, 60, 0.09f, amplitude);
        c.Burst(at, 0.09f, amplitude * 0.6f, Biquad.BandPass(R, 1600 * darkness, 0.8f), 0.002f, 0.05f, noise);
        // A second, weaker scuff 35 ms after the heel makes one step out of two contacts, heel and
        // then sole.
        c.Burst(at + 0.035f, 0.06f, amplitude * 0.3f, Biquad.BandPass(R, 2400 * darkness, 1f), 0.004f, 0.03f, noise);
    }

    /// <summary>
    /// A short tear, a long louder one, then a soft brush of noise at 1.0 s. The tears end at 0.18
    /// and 0.96 s, so the three don't overlap.
    /// </summary>
    public static AudioClip Bandage()
    {
        var c = new SoundCanvas(1.2f);
        var noise = new SynthNoise(148);
        Tear(c, 0.02f, 0.16f, 0.7f, noise);
        Tear(c, 0.34f, 0.62f, 1f, noise);
        c.Burst(1.0f, 0.15f, 0.12f, Biquad.BandPass(R, 1800, 0.8f), 0.03f, 0.1f, noise);
        return c.ToClip("Bandage");
    }

    /// <summary>Cloth torn apart: threads part one after another, in a crackle thickest where the tear runs fastest.</summary>
    static void Tear(SoundCanvas c, float at, float length, float amplitude, SynthNoise noise)
    {
        // Two bands over one noise: the higher carries the snapping threads, the lower the body of
        // the cloth.
        var fibres = Biquad.BandPass(R, 2800, 0.9f);
        var cloth = Biquad.BandPass(R, 1100, 1.2f);
        float snap = 0;
        c.Render(at, length, t =>
        {
            // The chance is taken per sample: 0.004 alone is about 88 snaps a second, and a swell
            // of 1 raises it to 0.024, about 530. A new snap replaces the old level instead of
            // adding to it, so dense snaps can't pile up.
            if (noise.Chance(0.004f + 0.02f * Envelope.Swell(t, length))) snap = noise.Range(0.4f, 1f);
            // A snap halves in about 23 samples, roughly 1 ms, which keeps neighbouring threads
            // apart as crackle.
            snap *= 0.97f;
            // The 0.05 floor keeps a thin rustle going between the snaps.
            float x = noise.Next() * (0.05f + snap);
            return (fibres.Process(x) + 0.6f * cloth.Process(x)) * amplitude * Envelope.Hold(t, 0.01f, 0.04f, length);
        });
    }

    /// <summary>
    /// In and out are told apart by the direction of the sweep: the first breath rises from 800 to
    /// 1300 Hz, the second falls from 1100 to 650 Hz. They end at 0.87 and 1.95 s, inside the 2 s
    /// canvas.
    /// </summary>
    public static AudioClip Breath()
    {
        var c = new SoundCanvas(2.0f);
        var noise = new SynthNoise(101);
        Breathe(c, 0.02f, 0.85f, 800, 1300, 0.9f, noise);
        Breathe(c, 0.95f, 1.0f, 1100, 650, 1f, noise);
        return c.ToClip("Breath");
    }

    /// <summary>
    /// Noise tick, short ring and falling thump all start at 0, so ToClip's 4 ms fade-in softens
    /// their onset. On a canvas this short, the closing fade is held to a quarter of the clip,
    /// about 22 ms, instead of 30.
    /// </summary>
    public static AudioClip Button0()
    {
        var c = new SoundCanvas(0.09f);
        var noise = new SynthNoise(102);
        c.Burst(0, 0.02f, 0.6f, Biquad.BandPass(R, 3200, 1.2f), 0.0005f, 0.006f, noise);
        c.Strike(0, 1400, 0.4f, (1f, 1f, 0.045f), (2.7f, 0.3f, 0.02f));
        c.Thump(0, 420, 180, 0.05f, 0.35f);
        return c.ToClip("Button0");
    }

    public static AudioClip Button1()
    {
        var c = new SoundCanvas(0.2f);
        var noise = new SynthNoise(103);
        var osc = new Oscillator(Waveform.Sine, R);
        // The pitch drops from 920 Hz towards 600 Hz and is near 718 Hz after 25 ms, which gives
        // the tone its pop.
        c.Render(0, 0.18f, t => osc.Next(600 + 320 * MathF.Exp(-t * 40)) * Envelope.Strike(t, 0.002f, 0.14f));
        c.Burst(0, 0.015f, 0.3f, Biquad.BandPass(R, 2500, 1.5f), 0.0005f, 0.005f, noise);
        return c.ToClip("Button1");
    }

    public static AudioClip Cardiograph0()
    {
        var c = new SoundCanvas(2.5f);
        var noise = new SynthNoise(104);
        // Beats 0.8 s apart make 75 a minute. Each has two thuds 0.27 s apart, the second shorter,
        // higher and softer, and a 1000 Hz beep laid over the first.
        for (int beat = 0; beat < 3; beat++)
        {
            float at = 0.05f + beat * 0.8f;
            c.Thump(at, 95, 45, 0.2f, 0.9f);
            c.Burst(at, 0.15f, 0.25f, Biquad.LowPass(R, 220), 0.004f, 0.08f, noise);
            c.Thump(at + 0.27f, 115, 55, 0.14f, 0.6f);
            c.Burst(at + 0.27f, 0.1f, 0.15f, Biquad.LowPass(R, 260), 0.004f, 0.06f, noise);
            c.Tone(at + 0.01f, 0.1f, 1000, 0.22f, Waveform.Sine, 0.004f, 0.03f);
        }
        return c.ToClip("Cardiograph0");
    }

    public static AudioClip Coins()
    {
        var c = new SoundCanvas(0.6f);
        var noise = new SynthNoise(105);
        for (int i = 0; i < 7; i++)
        {
            // The first coin lands at once, just past ToClip's 4 ms fade-in so its attack
            // survives. The others fall within the next 0.33 s, and the power of 1.4 crowds them
            // towards the start: a draw of 0.5 lands at 0.13 s rather than 0.17 s.
            float at = i == 0 ? 0.005f : 0.005f + 0.33f * MathF.Pow(noise.Unit(), 1.4f);
            // The level falls with the loop count, to 0.52 of its draw for the seventh coin. The
            // landing times are random, so a later coin in the loop may sound earlier.
            float amplitude = noise.Range(0.35f, 0.8f) * (1 - 0.08f * i);
            c.Strike(at, noise.Range(2300, 3500), amplitude, CoinPartials);
            c.Burst(at, 0.01f, amplitude * 0.3f, Biquad.HighPass(R, 5000), 0.0002f, 0.003f, noise);
        }
        return c.ToClip("Coins");
    }

    public static AudioClip Craft()
    {
        var c = new SoundCanvas(1.5f);
        var noise = new SynthNoise(106);
        float[] hits = { 0.01f, 0.36f, 0.71f, 0.95f };
        // Each blow is 25 Hz above the last, 880 to 955 Hz, so the hammering doesn't sound like
        // one repeated sample; the closing tap is at half strength.
        for (int i = 0; i < hits.Length; i++)
        {
            float amplitude = i == hits.Length - 1 ? 0.5f : 1f;
            c.Strike(hits[i], 880 + 25 * i, amplitude * 0.6f, Metal(0.45f));
            c.Burst(hits[i], 0.06f, amplitude * 0.7f, Biquad.LowPass(R, 3000), 0.0003f, 0.02f, noise);
            c.Thump(hits[i], 190, 90, 0.08f, amplitude * 0.6f);
        }
        // The room comes after the last hit because Reverb works on what is already in the canvas;
        // a layer added below this line would stay dry.
        c.Reverb(0.2f, 0.6f, 0.4f);
        return c.ToClip("Craft");
    }

    public static AudioClip Cuckoo()
    {
        var c = new SoundCanvas(2.1f);
        var noise = new SynthNoise(107);
        Click(c, 0.02f, 0.4f, 1200, noise, 0.01f);
        // Each call is a falling minor third, 698.5 to 587.3 Hz. The second note starts 0.24 s in,
        // 60 ms after the first has ended, so they stay separate.
        foreach (float call in new[] { 0.15f, 1.05f })
        {
            Pipe(c, call, 0.18f, 698.5f, noise);
            Pipe(c, call + 0.24f, 0.34f, 587.3f, noise);
        }
        c.Reverb(0.15f, 0.5f, 0.5f);
        return c.ToClip("Cuckoo");
    }

    /// <summary>A small wooden pipe blown by bellows: a round tone with some air in it.</summary>
    static void Pipe(SoundCanvas c, float at, float length, float frequency, SynthNoise noise)
    {
        var osc = new Oscillator(Waveform.Sine, R);
        var overtone = new Oscillator(Waveform.Sine, R);
        // The band is very narrow, so the air takes on the pipe's own pitch; it lets little noise
        // through, which is why it is boosted by 2.5 below.
        var air = Biquad.BandPass(R, frequency, 12);
        c.Render(at, length, t =>
        {
            // The note starts 3% flat and slides up within about 0.1 s, as when the air pressure
            // builds: 698.5 Hz begins near 677.5 Hz.
            float f = frequency * (1 - 0.03f * MathF.Exp(-t * 40));
            float env = Envelope.Hold(t, 0.025f, 0.07f, length);
            return (osc.Next(f) + 0.12f * overtone.Next(2 * f) + 2.5f * air.Process(noise.Next())) * 0.6f * env;
        });
    }

    public static AudioClip Dice()
    {
        var c = new SoundCanvas(1.4f);
        var noise = new SynthNoise(108);
        // These 22 quiet hits are the rattle in the hand, scattered up to 0.5 s, before the throw
        // at 0.62 s.
        for (int i = 0; i < 22; i++)
            DieHit(c, noise.Range(0.01f, 0.5f), noise.Range(0.2f, 0.45f), noise);
        for (int die = 0; die < 2; die++)
        {
            float at = 0.62f + die * 0.03f;
            float gap = 0.13f;
            float amplitude = 0.9f;
            // Gap and level shrink by fixed ratios, as a losing bounce does: the first die hits at
            // 0.62, 0.75, 0.84, 0.91, 0.96 and 0.99 s, its level falling from 0.9 to 0.13. The
            // second die does the same 30 ms later.
            for (int bounce = 0; bounce < 6; bounce++)
            {
                DieHit(c, at, amplitude, noise);
                c.Thump(at, 220, 130, 0.05f, amplitude * 0.4f);
                at += gap;
                gap *= 0.72f;
                amplitude *= 0.68f;
            }
        }
        return c.ToClip("Dice");
    }

    /// <summary>
    /// Band and ring are drawn anew for each hit, so repeated hits differ. These draws come from
    /// the caller's noise and so shift whatever it draws next.
    /// </summary>
    static void DieHit(SoundCanvas c, float at, float amplitude, SynthNoise noise)
    {
        c.Burst(at, 0.03f, amplitude, Biquad.BandPass(R, noise.Range(1800, 3500), 4), 0.0003f, 0.012f, noise);
        c.Strike(at, noise.Range(2000, 3800), amplitude * 0.3f, (1f, 1f, 0.03f), (1.7f, 0.5f, 0.02f));
    }

    public static AudioClip Dismantle()
    {
        var c = new SoundCanvas(1.5f);
        var noise = new SynthNoise(109);
        // Eight ratchet clicks, 80 ms apart, alternate between 2500 and 2580 Hz and end before the
        // first part drops at 0.8 s. The drops that follow get higher, shorter and weaker, like
        // smaller pieces.
        for (int i = 0; i < 8; i++) Click(c, 0.01f + i * 0.08f, 0.55f, 2500 + 80 * (i % 2), noise);
        c.Strike(0.8f, 610, 0.9f, Metal(0.4f));
        c.Burst(0.8f, 0.08f, 0.5f, Biquad.LowPass(R, 2500), 0.0003f, 0.03f, noise);
        c.Strike(0.98f, 840, 0.55f, Metal(0.3f));
        c.Strike(1.09f, 1130, 0.4f, Metal(0.25f));
        c.Burst(1.09f, 0.05f, 0.25f, Biquad.LowPass(R, 3000), 0.0003f, 0.02f, noise);
        return c.ToClip("Dismantle");
    }

    public static AudioClip Door()
    {
        var c = new SoundCanvas(1.1f);
        var noise = new SynthNoise(110);
        var creak = new Oscillator(Waveform.Saw, R);
        var body = Biquad.BandPass(R, 900, 3);
        var rasp = Biquad.BandPass(R, 1900, 4);
        float slip = 0;
        c.Render(0.02f, 0.6f, t =>
        {
            // Stick and slip of the hinge: the creak comes in irregular grabs.
            if (noise.Chance(0.004f)) slip = noise.Range(0.4f, 1f);
            // The grab fades slowly, halving in about 63 ms, while new ones come about 88 times a
            // second on average, so the level jumps about and seldom falls far.
            slip *= 0.9995f;
            // The pitch climbs from 190 to 270 Hz as the door swings, with a slow waver of 15 Hz
            // either way.
            float x = creak.Next(190 + 80 * t / 0.6f + 15 * MathF.Sin(t * 23));
            // The 0.4 floor keeps the creak sounding between grabs. It ends at 0.62 s, just before
            // the slam at 0.64 s; the latch follows at 0.7 s.
            return (body.Process(x) + 0.5f * rasp.Process(x)) * (0.4f + 0.6f * slip) * Envelope.Swell(t, 0.6f) * 0.8f;
        });
        c.Thump(0.64f, 150, 70, 0.25f, 0.9f);
        c.Burst(0.64f, 0.15f, 0.5f, Biquad.LowPass(R, 1500), 0.0005f, 0.08f, noise);
        c.Strike(0.64f, 420, 0.3f, Metal(0.3f));
        Click(c, 0.7f, 0.35f, 2200, noise);
        return c.ToClip("Door");
    }

    public static AudioClip Drinking()
    {
        var c = new SoundCanvas(1.5f);
        var noise = new SynthNoise(146);
        // The gulps are 0.38 s apart and each lasts 0.3 s, so the last is over at 1.1 s, before
        // the breath out at 1.14 s.
        foreach (float gulp in new[] { 0.04f, 0.42f, 0.8f })
        {
            // Air bubbles back into the bottle as the mouthful leaves it, then the throat takes it.
            Bloop(c, gulp, 380, 900, 0.05f, 0.4f);
            Bloop(c, gulp + 0.05f, 420, 1000, 0.04f, 0.25f);
            c.Burst(gulp, 0.2f, 0.15f, Biquad.BandPass(R, 500, 2), 0.02f, 0.12f, noise);
            Bloop(c, gulp + 0.16f, 240, 560, 0.06f, 0.7f);
            c.Thump(gulp + 0.18f, 125, 65, 0.12f, 0.6f);
            c.Burst(gulp + 0.16f, 0.03f, 0.2f, Biquad.BandPass(R, 1400, 2), 0.001f, 0.01f, noise);
        }
        Breathe(c, 1.14f, 0.32f, 900, 650, 0.3f, noise);
        return c.ToClip("Drinking");
    }

    public static AudioClip Eating()
    {
        var c = new SoundCanvas(1.4f);
        var noise = new SynthNoise(145);
        float crunch = 1f;
        foreach (float chew in new[] { 0.02f, 0.34f, 0.66f, 0.98f })
        {
            c.Thump(chew, 110, 60, 0.08f, 0.35f);
            for (int i = 0; i < 14; i++)
            {
                // Multiplying two draws crowds the crumbs near the bite: two draws of 0.5 give
                // 0.25, or about 22 ms into the 90 ms window.
                float at = chew + 0.09f * noise.Unit() * noise.Unit();
                // A fresh filter for each crumb gives it its own pitch and keeps the ringing of
                // the last one out of it.
                var crumb = Biquad.BandPass(R, noise.Range(1500, 4500), 2.5f);
                c.Burst(at, 0.015f, noise.Range(0.2f, 0.7f) * crunch, crumb, 0.0002f, 0.004f, noise);
            }
            c.Burst(chew + 0.1f, 0.12f, 0.12f, Biquad.BandPass(R, 700, 1.5f), 0.02f, 0.08f, noise);
            // Each bite is softer than the one before.
            crunch *= 0.8f;
        }
        return c.ToClip("Eating");
    }

    public static AudioClip Escape()
    {
        var c = new SoundCanvas(1.55f);
        var noise = new SynthNoise(111);
        for (int step = 0; step < 6; step++)
        {
            // Distance works as a level that falls from 1 to 0.35 over the six steps. It also
            // feeds Footstep's last factor, which drops from 1 to about 0.71, so the steps grow
            // duller as well as softer.
            float distance = 1f - step * 0.13f;
            Footstep(c, 0.01f + step * 0.24f, distance, 0.55f + 0.45f * distance, noise);
        }
        return c.ToClip("Escape");
    }

    public static AudioClip FoundAConsumable()
    {
        var c = new SoundCanvas(0.8f);
        float[] notes = { 1046.5f, 1318.5f, 1568f };
        // Three rising notes start 70 ms apart and ring for 0.4 s, so they overlap into a major
        // chord.
        for (int i = 0; i < notes.Length; i++) c.Strike(0.005f + i * 0.07f, notes[i], 0.6f, Chime(0.4f));
        return c.ToClip("FoundAConsumable");
    }

    public static AudioClip FoundAWeapon()
    {
        var c = new SoundCanvas(0.9f);
        var noise = new SynthNoise(113);
        Click(c, 0.01f, 0.8f, 1800, noise, 0.012f);
        Click(c, 0.13f, 0.9f, 1500, noise, 0.015f);
        // Two saws a fifth apart give a low, firm chord under the second click, which starts at
        // the same moment. Each has its own oscillator and filter, as the lambda advances them per
        // sample.
        foreach (float f in new[] { 110f, 165f })
        {
            var osc = new Oscillator(Waveform.Saw, R);
            var warm = Biquad.LowPass(R, 900);
            c.Render(0.13f, 0.7f, t => warm.Process(osc.Next(f)) * 0.4f * Envelope.Strike(t, 0.005f, 0.6f));
        }
        return c.ToClip("FoundAWeapon");
    }

    public static AudioClip GlassBroken()
    {
        var c = new SoundCanvas(1.6f);
        var noise = new SynthNoise(114);
        c.Burst(0.005f, 0.1f, 1f, Biquad.HighPass(R, 1000), 0.0003f, 0.05f, noise);
        c.Thump(0.005f, 220, 100, 0.1f, 0.5f);
        c.Burst(0.01f, 0.4f, 0.35f, Biquad.HighPass(R, 3000), 0.001f, 0.3f, noise);
        // Sixty shards, crowded towards the impact by the product of two draws. The factor 1 - at
        // weakens later ones and stays above zero because at can't pass 0.61.
        for (int i = 0; i < 60; i++)
        {
            float at = 0.01f + 0.6f * noise.Unit() * noise.Unit();
            c.Strike(at, noise.Range(2500, 7500), noise.Range(0.1f, 0.35f) * (1 - at), Glass(noise.Range(0.05f, 0.2f)));
        }
        // A few late, faint pieces settle after the main shower, drawn from 0.7 s on.
        for (int i = 0; i < 8; i++)
            c.Strike(noise.Range(0.7f, 1.35f), noise.Range(3000, 6500), noise.Range(0.05f, 0.15f), Glass(0.1f));
        return c.ToClip("GlassBroken");
    }

    public static AudioClip Glasses()
    {
        var c = new SoundCanvas(1.1f);
        var noise = new SynthNoise(115);
        c.Strike(0.01f, 2100, 0.6f, Glass(0.7f));
        // The second glass is tuned apart from the first and comes 4 ms later, so two bodies are
        // heard in one clink; the touch at 0.33 s is a light second contact.
        c.Strike(0.014f, 2370, 0.5f, Glass(0.6f));
        c.Burst(0.01f, 0.01f, 0.2f, Biquad.HighPass(R, 4000), 0.0002f, 0.003f, noise);
        c.Strike(0.33f, 2150, 0.25f, Glass(0.4f));
        return c.ToClip("Glasses");
    }

    public static AudioClip Grenade()
    {
        var c = new SoundCanvas(2.8f);
        var noise = new SynthNoise(116);
        // A small metal tick comes first, and the explosion waits until 0.35 s.
        c.Strike(0.01f, 3100, 0.25f, Metal(0.12f));
        const float blast = 0.35f;
        c.Thump(blast, 120, 32, 1.3f, 1f);
        var roar = Biquad.LowPass(R, 4000, 0.9f);
        int n = 0;
        c.Render(blast, 2.3f, t =>
        {
            // The cutoff falls from 4150 Hz towards 150 Hz and is near 2140 Hz after 0.2 s, so the
            // bright crack turns into a rumble. It is retuned every 16 samples, twice as often as
            // in Voice.
            if (n++ % 16 == 0) roar.Tune(150 + 4000 * MathF.Exp(-t * 3.5f), 0.9f);
            return roar.Process(noise.Next()) * 1.3f * Envelope.Strike(t, 0.002f, 1.6f);
        });
        // Falling debris: fourteen dull bursts at random times over the dying roar. They come
        // before Reverb and so share its echo.
        for (int i = 0; i < 14; i++)
        {
            float at = noise.Range(0.7f, 2.2f);
            c.Burst(at, 0.05f, noise.Range(0.05f, 0.15f), Biquad.LowPass(R, 2000), 0.001f, 0.03f, noise);
        }
        c.Reverb(0.25f, 0.9f, 0.5f);
        return c.ToClip("Grenade");
    }

    public static AudioClip Groan()
    {
        var c = new SoundCanvas(1.35f);
        var noise = new SynthNoise(117);
        float jitter = 0;
        Voice(c, 0.02f, 1.3f,
            t =>
            {
                // A leaky sum of noise: each sample keeps 0.995 of the last value, so the pitch
                // wanders roughly instead of hissing. Its speed depends on Voice calling this once
                // per sample.
                jitter = jitter * 0.995f + noise.Next() * 0.6f;
                // The pitch rises by up to 45 Hz with the swell while a steady slide takes off 26
                // Hz by the end, so the groan finishes lower than it began.
                return 118 + 45 * Envelope.Swell(t, 1.3f) - 20 * t + jitter;
            },
            t => (Lerp(560, 420, t / 1.3f), Lerp(1000, 780, t / 1.3f), 2500),
            t => Envelope.Hold(t, 0.25f, 0.55f, 1.3f) * (0.85f + 0.15f * MathF.Sin(t * 2 * MathF.PI * 7)),
            0.25f, noise);
        return c.ToClip("Groan");
    }

    public static AudioClip Gunshots()
    {
        var c = new SoundCanvas(1.3f);
        var noise = new SynthNoise(118);
        // The shots are 110 ms apart and each is a tenth weaker; the tail of one runs on under the
        // next.
        for (int i = 0; i < 3; i++) Shot(c, 0.005f + i * 0.11f, 1f - 0.1f * i, noise);
        // Spent cases tinkle after the burst. Both are so high that Glass is left with its
        // fundamental: 2.32 times 4300 Hz is already above Strike's limit.
        c.Strike(0.62f, 4300, 0.08f, Glass(0.12f));
        c.Strike(0.74f, 4700, 0.06f, Glass(0.1f));
        c.Reverb(0.25f, 0.8f, 0.5f);
        return c.ToClip("Gunshots");
    }

    public static AudioClip Guitar()
    {
        var c = new SoundCanvas(3.2f);
        var noise = new SynthNoise(119);
        Strum(c, 0.01f, new[] { 146.8f, 220f, 293.7f, 370f, 440f }, 0.8f, 1.4f, noise);
        // The second chord starts while the first, ringing for 1.4 s, still sounds. Its last
        // strings would run a little past the 3.2 s canvas; a one-shot canvas drops the overrun,
        // and ToClip's closing fade hides the cut.
        Strum(c, 0.6f, new[] { 98f, 123.5f, 146.8f, 196f, 246.9f, 392f }, 1f, 2.6f, noise);
        c.Reverb(0.2f, 0.7f, 0.5f);
        return c.ToClip("Guitar");
    }

    /// <summary>
    /// Strings enter 18 ms apart in array order, so the order of the array sets the direction of
    /// the stroke; six strings take 90 ms. The level is halved because the strings ring together.
    /// </summary>
    static void Strum(SoundCanvas c, float at, float[] strings, float amplitude, float ring, SynthNoise noise)
    {
        for (int i = 0; i < strings.Length; i++)
            c.Pluck(at + i * 0.018f, strings[i], amplitude * 0.5f, ring, 0.5f, noise);
    }

    public static AudioClip Hacked()
    {
        var c = new SoundCanvas(1.0f);
        var noise = new SynthNoise(120);
        // Three key clicks step up from 3000 to 3400 Hz; the lock's clunk follows at 0.35 s and a
        // rising two-note chime confirms it.
        for (int i = 0; i < 3; i++) Click(c, 0.01f + i * 0.09f, 0.35f, 3000 + 200 * i, noise, 0.006f);
        c.Burst(0.35f, 0.08f, 0.6f, Biquad.BandPass(R, 2000, 1.2f), 0.0003f, 0.03f, noise);
        c.Strike(0.35f, 900, 0.5f, Metal(0.3f));
        c.Thump(0.35f, 300, 150, 0.06f, 0.5f);
        c.Strike(0.48f, 1568f, 0.3f, Chime(0.35f));
        c.Strike(0.56f, 2093f, 0.3f, Chime(0.4f));
        return c.ToClip("Hacked");
    }

    public static AudioClip Injection()
    {
        var c = new SoundCanvas(0.8f);
        var noise = new SynthNoise(147);
        Click(c, 0.02f, 0.8f, 2800, noise);
        c.Thump(0.02f, 500, 250, 0.03f, 0.3f);
        c.Strike(0.02f, 3600, 0.15f, Metal(0.05f));
        var gas = Biquad.HighPass(R, 3500);
        var jet = Biquad.BandPass(R, 6000, 1.5f);
        c.Render(0.07f, 0.5f, t =>
        {
            float x = noise.Next();
            // The exponential fall still leaves about a fifth of the level at 0.5 s, so Hold's
            // release is needed to close the hiss without a click.
            return (gas.Process(x) + 0.5f * jet.Process(x)) * 0.3f * MathF.Exp(-t * 3f) * Envelope.Hold(t, 0.01f, 0.2f, 0.5f);
        });
        Click(c, 0.62f, 0.35f, 2400, noise);
        return c.ToClip("Injection");
    }

    public static AudioClip Launcher1()
    {
        var c = new SoundCanvas(1.4f);
        var noise = new SynthNoise(142);
        c.Thump(0.005f, 85, 35, 0.35f, 1f);
        c.Burst(0.005f, 0.2f, 0.8f, Biquad.LowPass(R, 900), 0.0005f, 0.08f, noise);
        c.Burst(0.005f, 0.03f, 0.3f, Biquad.HighPass(R, 1000), 0.0002f, 0.01f, noise);
        // The motor catches a moment after the tube's thump and roars off, falling in pitch as it flies away.
        var motor = Biquad.BandPass(R, 2100, 1.2f);
        var roar = Biquad.LowPass(R, 400);
        var hiss = Biquad.HighPass(R, 3000);
        int n = 0;
        c.Render(0.06f, 1.3f, t =>
        {
            // The band falls from 2100 Hz towards 300 Hz and has reached about 680 Hz when the
            // motor ends at 1.3 s.
            if (n++ % 16 == 0) motor.Tune(300 + 1800 * MathF.Exp(-t * 1.2f), 1.2f);
            // A 38 Hz flutter moves the level between 0.6 and 1, the uneven burn of the motor.
            float flutter = 0.8f + 0.2f * MathF.Sin(t * 2 * MathF.PI * 38);
            float x = noise.Next();
            // Three shapes multiply: a 0.12 s rise, so the motor builds up behind the thump, an
            // exponential fade with distance, and a release that closes the last 0.2 s.
            float env = Envelope.Smooth(t, 0, 0.12f) * MathF.Exp(-t * 2.6f) * Envelope.Hold(t, 0, 0.2f, 1.3f);
            return (motor.Process(x) + roar.Process(x) * 0.8f + hiss.Process(x) * 0.06f) * flutter * env;
        });
        return c.ToClip("Launcher1");
    }

    public static AudioClip Loading()
    {
        var c = new SoundCanvas(1.6f);
        var noise = new SynthNoise(121);
        var whoosh = Biquad.BandPass(R, 300, 1.5f);
        int n = 0;
        c.Render(0.01f, 1.3f, t =>
        {
            // The band climbs three octaves by equal ratios, 300 to 2400 Hz, and passes about 850
            // Hz halfway.
            if (n++ % 16 == 0) whoosh.Tune(300 * MathF.Pow(8, t / 1.3f), 1.5f);
            return whoosh.Process(noise.Next()) * 0.6f * Envelope.Swell(t, 1.3f);
        });
        // A minor chord swells under the whoosh. Its rise of 0.6 s and fall of 0.7 s nearly fill
        // the 1.38 s length, and it ends 20 ms before the canvas does.
        foreach (float f in new[] { 220f, 261.6f, 329.6f })
        {
            var osc = new Oscillator(Waveform.Saw, R);
            var soft = Biquad.LowPass(R, 1100);
            c.Render(0.2f, 1.38f, t => soft.Process(osc.Next(f)) * 0.25f * Envelope.Hold(t, 0.6f, 0.7f, 1.38f));
        }
        c.Strike(0.85f, 1318.5f, 0.25f, Chime(0.6f));
        return c.ToClip("Loading");
    }

    public static AudioClip LongZipper()
    {
        var c = new SoundCanvas(1.2f);
        var noise = new SynthNoise(122);
        var teeth = Biquad.BandPass(R, 3200, 1.2f);
        var hum = Biquad.BandPass(R, 1300, 2);
        double phase = 0;
        c.Render(0.02f, 1.1f, t =>
        {
            // The pull speeds up in the middle, so the teeth come faster there.
            float rate = 90 + 240 * Envelope.Swell(t, 1.1f);
            // Phase counts whole teeth, not radians, and is summed because the rate varies from 90
            // to as much as 330 a second during the pull.
            phase += rate / R;
            // The eighth power of the positive half-wave leaves a narrow peak per tooth: a sine of
            // 0.5 becomes 0.004, so the teeth tick instead of humming.
            float tooth = MathF.Pow(Math.Max(0f, MathF.Sin((float)(phase * 2 * Math.PI))), 8);
            float x = noise.Next();
            return (teeth.Process(x) + 0.5f * hum.Process(x)) * (0.2f + tooth) * Envelope.Hold(t, 0.06f, 0.12f, 1.1f);
        });
        return c.ToClip("LongZipper");
    }

    public static AudioClip MachineGun1()
    {
        var c = new SoundCanvas(1.3f);
        var noise = new SynthNoise(141);
        for (int i = 0; i < 7; i++)
        {
            // A round every 90 ms is about 670 a minute; up to 6 ms of random delay and a varying
            // level keep the burst from sounding mechanical.
            float at = 0.005f + i * 0.09f + noise.Range(0, 0.006f);
            float amplitude = noise.Range(0.8f, 1f);
            c.Burst(at, 0.04f, amplitude, Biquad.HighPass(R, 1700), 0.0002f, 0.01f, noise);
            c.Burst(at, 0.15f, amplitude * 0.8f, Biquad.LowPass(R, 2000), 0.0005f, 0.06f, noise);
            c.Thump(at, 150, 55, 0.12f, amplitude * 0.9f);
            // The bolt slams home between the rounds.
            Click(c, at + 0.045f, 0.15f, 1700, noise);
        }
        c.Burst(0.02f, 1.1f, 0.12f, Biquad.BandPass(R, 600, 0.6f), 0.05f, 0.8f, noise);
        c.Reverb(0.25f, 0.85f, 0.5f);
        // The fade comes after Reverb because it has to take the echo down too; the room would
        // otherwise still ring at the end of the canvas.
        FadeOut(c, 1.05f);
        return c.ToClip("MachineGun1");
    }

    public static AudioClip Melee1()
    {
        var c = new SoundCanvas(0.65f);
        var noise = new SynthNoise(144);
        var air = Biquad.BandPass(R, 250, 2f);
        var soft = Biquad.LowPass(R, 1800);
        int n = 0;
        c.Render(0.01f, 0.28f, t =>
        {
            float swing = Envelope.Swell(t, 0.28f);
            // The same swing value drives pitch and loudness, so the swish is highest and loudest
            // together, and the level follows its square for a sharper pass. It ends at 0.29 s,
            // overlapping the blow at 0.27 s.
            if (n++ % 16 == 0) air.Tune(250 + 900 * swing, 2f);
            return soft.Process(air.Process(noise.Next())) * 1.2f * swing * swing;
        });
        c.Thump(0.27f, 120, 55, 0.18f, 1f);
        c.Burst(0.27f, 0.12f, 0.7f, Biquad.LowPass(R, 700), 0.0008f, 0.04f, noise);
        c.Burst(0.27f, 0.03f, 0.25f, Biquad.BandPass(R, 1500, 1), 0.0003f, 0.01f, noise);
        return c.ToClip("Melee1");
    }

    public static AudioClip Message()
    {
        var c = new SoundCanvas(0.55f);
        // The two notes rise by a fifth, the second 0.1 s behind. Its ring slightly outlasts the
        // canvas, and ToClip's closing fade covers the end.
        c.Strike(0.005f, 880, 0.6f, Chime(0.45f));
        c.Strike(0.11f, 1318.5f, 0.6f, Chime(0.45f));
        return c.ToClip("Message");
    }

    /// <summary>The press of a language button on the start screen: a short falling two-note chime.</summary>
    public static AudioClip LanguageButton()
    {
        var c = new SoundCanvas(0.5f);
        c.Strike(0.005f, 1046.5f, 0.6f, Chime(0.35f));
        c.Strike(0.09f, 784f, 0.6f, Chime(0.4f));
        return c.ToClip("Сообщение");
    }

    /// <summary>A lock's pin seated: one dry tick and the little ring of brass.</summary>
    public static AudioClip PinSet()
    {
        var c = new SoundCanvas(0.3f);
        var noise = new SynthNoise(141);
        Click(c, 0.005f, 0.7f, 3400, noise, 0.005f);
        c.Strike(0.01f, 2650, 0.25f, Metal(0.08f));
        return c.ToClip("PinSet");
    }

    /// <summary>A lockpick slipping and snapping: a scrape, a sharp crack and the pins falling back.</summary>
    public static AudioClip PickSnap()
    {
        var c = new SoundCanvas(0.6f);
        var noise = new SynthNoise(142);
        c.Burst(0.005f, 0.09f, 0.35f, Biquad.BandPass(R, 4200, 2f), 0.01f, 0.05f, noise);
        Click(c, 0.1f, 1f, 3000, noise, 0.004f);
        c.Strike(0.1f, 1900, 0.3f, Metal(0.06f));
        // The falling pins get both softer and lower: 0.3 down to 0.15 in level and 2400 down to
        // 1950 Hz.
        for (int i = 0; i < 4; i++) Click(c, 0.18f + i * 0.035f, 0.3f - i * 0.05f, 2400 - 150 * i, noise, 0.006f);
        return c.ToClip("PickSnap");
    }

    /// <summary>A box forced open: the crowbar's creak under load, then the wood giving way with a crack.</summary>
    public static AudioClip ForceOpen()
    {
        var c = new SoundCanvas(1.3f);
        var noise = new SynthNoise(143);
        var creak = new Oscillator(Waveform.Saw, R);
        var body = Biquad.BandPass(R, 700, 3);
        // The creak climbs from 120 to about 162 Hz as the load grows, wavering by 12 Hz either
        // way, and is over at 0.72 s, just before the crack at 0.74 s.
        c.Render(0.02f, 0.7f, t => body.Process(creak.Next(120 + 60 * t + 12 * MathF.Sin(t * 31))) * Envelope.Swell(t, 0.7f) * 0.7f);
        c.Burst(0.74f, 0.25f, 0.9f, Biquad.LowPass(R, 3200), 0.0003f, 0.07f, noise);
        c.Thump(0.74f, 170, 60, 0.2f, 0.9f);
        c.Strike(0.76f, 520, 0.45f, Metal(0.35f));
        for (int i = 0; i < 3; i++) Click(c, 0.9f + i * 0.07f, 0.3f, 1800 + 200 * i, noise, 0.01f);
        return c.ToClip("ForceOpen");
    }

    public static AudioClip Misfire()
    {
        var c = new SoundCanvas(0.5f);
        var noise = new SynthNoise(124);
        Click(c, 0.01f, 1f, 2200, noise, 0.01f);
        c.Thump(0.01f, 300, 150, 0.04f, 0.4f);
        // The second click repeats the first at 0.24 s, a little weaker, with no blast between
        // them, which is what tells the ear that nothing fired.
        Click(c, 0.24f, 0.7f, 2300, noise, 0.01f);
        c.Thump(0.24f, 300, 150, 0.04f, 0.3f);
        return c.ToClip("Misfire");
    }

    public static AudioClip Pills()
    {
        var c = new SoundCanvas(1.0f);
        var noise = new SynthNoise(125);
        foreach (float shake in new[] { 0.01f, 0.3f, 0.6f })
        {
            c.Strike(shake, 900, 0.25f, (1f, 1f, 0.04f), (2.2f, 0.4f, 0.03f));
            for (int i = 0; i < 9; i++)
            {
                // A single draw places each pill within 70 ms of the shake; compare Eating, where
                // two are multiplied to crowd the crumbs.
                float at = shake + 0.07f * noise.Unit();
                c.Burst(at, 0.02f, noise.Range(0.2f, 0.6f), Biquad.BandPass(R, noise.Range(2500, 4500), 3), 0.0002f, 0.006f, noise);
            }
        }
        return c.ToClip("Pills");
    }

    public static AudioClip Pistol1()
    {
        var c = new SoundCanvas(0.6f);
        var noise = new SynthNoise(137);
        c.Burst(0.005f, 0.04f, 1f, Biquad.HighPass(R, 2000), 0.0002f, 0.008f, noise);
        c.Burst(0.005f, 0.2f, 0.7f, Biquad.LowPass(R, 3200), 0.0004f, 0.07f, noise);
        c.Thump(0.005f, 220, 80, 0.1f, 0.7f);
        c.Burst(0.02f, 0.45f, 0.1f, Biquad.BandPass(R, 900, 0.7f), 0.01f, 0.3f, noise);
        // The room is added before the spent case is struck, so the shot echoes and the case stays
        // dry and close.
        c.Reverb(0.25f, 0.55f, 0.5f);
        // The spent case rings on the ground.
        c.Strike(0.38f, 5200, 0.05f, Glass(0.08f));
        return c.ToClip("Pistol1");
    }

    /// <summary>One key of the typing effect; it repeats every frame, so it is short and kept soft.</summary>
    public static AudioClip Print()
    {
        var c = new SoundCanvas(0.05f);
        var noise = new SynthNoise(126);
        c.Burst(0, 0.03f, 0.7f, Biquad.BandPass(R, 2500, 1.5f), 0.0003f, 0.006f, noise);
        c.Strike(0, 1800, 0.3f, (1f, 1f, 0.02f));
        c.Thump(0, 600, 300, 0.02f, 0.3f);
        // The peak is set to -9 dB instead of the default -3, about half the amplitude. Softness
        // has to be set here: lowering all the layers alike would be undone by ToClip's scaling.
        return c.ToClip("Print", -9f);
    }

    public static AudioClip Purchase()
    {
        var c = new SoundCanvas(1.3f);
        var noise = new SynthNoise(127);
        for (int i = 0; i < 3; i++) Click(c, 0.01f + i * 0.03f, 0.4f, 1500, noise);
        c.Thump(0.1f, 150, 80, 0.12f, 0.6f);
        c.Burst(0.1f, 0.1f, 0.4f, Biquad.LowPass(R, 1500), 0.0005f, 0.05f, noise);
        c.Strike(0.13f, 2093f, 0.7f, (1f, 1f, 0.9f), (2f, 0.4f, 0.6f), (2.76f, 0.3f, 0.5f), (5.4f, 0.15f, 0.3f));
        // Coins drop in steps of 50 ms, each up to 30 ms late, so they keep their order yet sound
        // uneven over the bell's long ring.
        for (int i = 0; i < 4; i++) c.Strike(0.3f + i * 0.05f + 0.03f * noise.Unit(), noise.Range(2300, 3400), 0.2f, CoinPartials);
        return c.ToClip("Purchase");
    }

    public static AudioClip Radiation() => GeigerClip("Radiation", 1.6f, 25, 0.05f, 128, alarm: false);

    public static AudioClip RadioactiveDanger() => GeigerClip("RadioactiveDanger", 2.0f, 75, 0.02f, 129, alarm: true);

    /// <summary>A counter's ticks at random moments (in clumps, as decays come), with an optional warning beep.</summary>
    static AudioClip GeigerClip(string name, float seconds, float ticksPerSecond, float edge, uint seed, bool alarm)
    {
        // Ticks are placed one after another from edge until the next would fall within edge of
        // the end, which keeps them clear of the clip's borders.
        var c = new SoundCanvas(seconds);
        var noise = new SynthNoise(seed);
        float at = edge;
        while (at < seconds - edge)
        {
            // The rate swings slowly between 0.5 and 1.7 times the given one: 25 ticks a second
            // ranges from 12.5 to 42.5. This makes the clumps, on top of the random gaps.
            float rate = ticksPerSecond * (0.5f + 1.2f * (0.5f + 0.5f * MathF.Sin(at * 4.1f)));
            c.Burst(at, 0.006f, noise.Range(0.6f, 1f), Biquad.HighPass(R, 2000), 0.0001f, 0.0015f, noise);
            c.Strike(at, 3800, 0.3f, (1f, 1f, 0.008f));
            // Turns an even draw into an exponential gap, the spacing of independent random
            // events: a draw of 0.5 at 25 a second gives about 28 ms. The factor 0.999 keeps the
            // logarithm away from zero, so the longest gap is about 6.9 divided by the rate.
            at += -MathF.Log(1 - noise.Unit() * 0.999f) / rate;
        }
        // The four beeps have fixed times whatever the clip's length, and the last ends at 1.71 s,
        // so an alarm clip must be at least that long to hold them.
        if (alarm)
            for (int i = 0; i < 4; i++)
                c.Tone(0.05f + i * 0.48f, 0.22f, i % 2 == 0 ? 988f : 784f, 0.35f, Waveform.Triangle, 0.01f, 0.04f);
        return c.ToClip(name);
    }

    public static AudioClip Reload()
    {
        var c = new SoundCanvas(1.0f);
        var noise = new SynthNoise(130);
        c.Burst(0.02f, 0.08f, 0.4f, Biquad.BandPass(R, 2000, 1), 0.01f, 0.05f, noise);
        Click(c, 0.12f, 0.8f, 1900, noise, 0.012f);
        var slide = Biquad.BandPass(R, 1500, 1.5f);
        int n = 0;
        c.Render(0.45f, 0.1f, t =>
        {
            // The band rises from 1500 to 3000 Hz in the 0.1 s of the slide's travel and so meets
            // the 3000 Hz snap that follows at 0.6 s.
            if (n++ % 16 == 0) slide.Tune(1500 + 15000 * t, 1.5f);
            return slide.Process(noise.Next()) * 0.6f * Envelope.Swell(t, 0.1f);
        });
        c.Burst(0.6f, 0.06f, 1f, Biquad.BandPass(R, 3000, 1.5f), 0.0002f, 0.02f, noise);
        c.Strike(0.6f, 1500, 0.5f, Metal(0.1f));
        c.Thump(0.6f, 400, 200, 0.05f, 0.5f);
        return c.ToClip("Reload");
    }

    public static AudioClip Rifle1()
    {
        var c = new SoundCanvas(1.1f);
        var noise = new SynthNoise(138);
        c.Burst(0.005f, 0.05f, 1f, Biquad.HighPass(R, 1500), 0.0002f, 0.012f, noise);
        c.Burst(0.005f, 0.45f, 0.9f, Biquad.LowPass(R, 2200), 0.0005f, 0.16f, noise);
        c.Thump(0.005f, 140, 45, 0.28f, 1f);
        c.Burst(0.025f, 0.9f, 0.2f, Biquad.BandPass(R, 600, 0.6f), 0.01f, 0.6f, noise);
        // A large room and a strong wet part carry the report on, and the fade below then has to
        // bring that echo to rest by the end.
        c.Reverb(0.35f, 0.9f, 0.5f);
        FadeOut(c, 0.85f);
        return c.ToClip("Rifle1");
    }

    public static AudioClip Rumbling()
    {
        var c = new SoundCanvas(1.8f);
        var noise = new SynthNoise(131);
        var growl = new Oscillator(Waveform.Saw, R);
        var belly = Biquad.LowPass(R, 350, 3);
        float wobble = 0;
        c.Render(0.02f, 1.7f, t =>
        {
            // The leaky sum forgets more slowly than the one in Groan, 0.999 against 0.995 per
            // sample, so the pitch drifts further and more lazily.
            wobble = wobble * 0.999f + noise.Next() * 0.5f;
            float f = 85 + 30 * MathF.Sin(t * 2 * MathF.PI * 1.3f) + wobble;
            // Ranges from 0.1 to 1, so the growl gurgles without dropping out; the inner sine
            // keeps the gurgle's speed uneven.
            float bubbles = 0.55f + 0.45f * MathF.Sin(t * 2 * MathF.PI * (11 + 5 * MathF.Sin(t * 3)));
            return belly.Process(growl.Next(f)) * bubbles * Envelope.Hold(t, 0.3f, 0.5f, 1.7f);
        });
        for (int i = 0; i < 5; i++) Bloop(c, noise.Range(0.2f, 1.5f), noise.Range(180, 260), noise.Range(450, 650), 0.04f, 0.25f);
        c.Burst(0.02f, 1.7f, 0.4f, Biquad.LowPass(R, 120), 0.3f, 1.5f, noise);
        return c.ToClip("Rumbling");
    }

    public static AudioClip Shortness()
    {
        var c = new SoundCanvas(1.7f);
        var noise = new SynthNoise(132);
        // Each pant fills 0.38 of its 0.4 s: a short breath in, then a louder, falling breath out
        // with a trace of voice at a steady 150 Hz under it.
        for (int pant = 0; pant < 4; pant++)
        {
            float at = 0.01f + pant * 0.4f;
            Breathe(c, at, 0.16f, 1100, 1300, 0.55f, noise);
            Breathe(c, at + 0.17f, 0.21f, 1200, 900, 0.9f, noise);
            Voice(c, at + 0.18f, 0.12f, _ => 150, _ => (600, 1100, 2500), t => Envelope.Swell(t, 0.12f) * 0.12f, 0.5f, noise);
        }
        return c.ToClip("Shortness");
    }

    public static AudioClip Shotgun1()
    {
        var c = new SoundCanvas(1.3f);
        var noise = new SynthNoise(139);
        c.Burst(0.005f, 0.03f, 0.7f, Biquad.HighPass(R, 1200), 0.0002f, 0.015f, noise);
        c.Burst(0.005f, 0.5f, 1f, Biquad.LowPass(R, 1400), 0.0008f, 0.22f, noise);
        c.Thump(0.005f, 100, 35, 0.4f, 1.1f);
        c.Burst(0.03f, 0.7f, 0.18f, Biquad.BandPass(R, 400, 0.6f), 0.02f, 0.5f, noise);
        c.Reverb(0.25f, 0.8f, 0.5f);
        // The fade must run before the pump is drawn: it covers everything from 0.7 s to the end,
        // which is where the pump sounds.
        FadeOut(c, 0.7f);
        // The pump is racked back and forward right by the ear, outside the echo.
        var slide = Biquad.BandPass(R, 1800, 1.2f);
        // Both strokes use the one filter. This works because Render finishes the first before the
        // second begins.
        c.Render(0.76f, 0.06f, t => slide.Process(noise.Next()) * 0.3f * Envelope.Swell(t, 0.06f));
        Click(c, 0.8f, 0.5f, 1300, noise, 0.012f);
        c.Render(0.93f, 0.05f, t => slide.Process(noise.Next()) * 0.3f * Envelope.Swell(t, 0.05f));
        Click(c, 0.98f, 0.6f, 1600, noise, 0.012f);
        c.Thump(0.98f, 300, 150, 0.04f, 0.3f);
        return c.ToClip("Shotgun1");
    }

    public static AudioClip Silenced1()
    {
        var c = new SoundCanvas(0.5f);
        var noise = new SynthNoise(143);
        // A 900 Hz cutoff takes the crack out of the blast, and there is no reverb, so the shot
        // stays small and near.
        c.Burst(0.005f, 0.12f, 1.3f, Biquad.LowPass(R, 900), 0.0005f, 0.045f, noise);
        c.Thump(0.005f, 190, 80, 0.08f, 1f);
        c.Burst(0.005f, 0.06f, 0.2f, Biquad.BandPass(R, 1800, 0.8f), 0.002f, 0.03f, noise);
        // With the blast kept in, the slide is what the ear hears: back, then forward into battery.
        Click(c, 0.025f, 0.4f, 2600, noise, 0.006f);
        Click(c, 0.075f, 0.45f, 2200, noise);
        c.Strike(0.075f, 1900, 0.15f, Metal(0.06f));
        c.Strike(0.33f, 5000, 0.05f, Glass(0.07f));
        return c.ToClip("Silenced1");
    }

    public static AudioClip Sniper1()
    {
        var c = new SoundCanvas(1.5f);
        var noise = new SynthNoise(140);
        // The bullet's supersonic snap comes a hair before the muzzle's blast.
        c.Burst(0.005f, 0.02f, 1f, Biquad.HighPass(R, 3000), 0.0001f, 0.004f, noise);
        // The shot is built on its own canvas so that it can be laid down three times: once
        // direct, twice as an echo.
        var shot = new SoundCanvas(0.5f);
        shot.Burst(0, 0.05f, 0.9f, Biquad.HighPass(R, 1800), 0.0002f, 0.01f, noise);
        shot.Burst(0, 0.35f, 0.9f, Biquad.LowPass(R, 2200), 0.0005f, 0.14f, noise);
        shot.Thump(0, 120, 40, 0.3f, 1f);
        c.Mix(shot, 0.008f, 1f);
        // The report comes back from far walls, duller and weaker each time.
        var distance = Biquad.LowPass(R, 900);
        // Filter rewrites the shot in place, so it must stand after the direct copy is mixed and
        // before the echoes. It runs once: both echoes have the same dullness and differ in delay
        // and gain.
        shot.Filter((_, x) => distance.Process(x));
        c.Mix(shot, 0.38f, 0.35f);
        c.Mix(shot, 0.78f, 0.18f);
        c.Reverb(0.35f, 1f, 0.55f);
        FadeOut(c, 1.2f);
        return c.ToClip("Sniper1");
    }

    public static AudioClip Snoring()
    {
        var c = new SoundCanvas(2.7f);
        var noise = new SynthNoise(133);
        var palate = Biquad.BandPass(R, 320, 2);
        var throat = Biquad.LowPass(R, 900);
        double phase = 0;
        c.Render(0.02f, 1.35f, t =>
        {
            // The soft palate flutters some thirty times a second and chops the breath into a rattle.
            phase += (30 + 4 * MathF.Sin(t * 5)) / R;
            // The fourth power of the positive half-wave gives short flaps with silence between
            // them, softer-edged than the zipper's eighth power.
            float flap = MathF.Pow(Math.Max(0f, MathF.Sin((float)(phase * 2 * Math.PI))), 4);
            // Noise rides on the flaps above a floor of 0.25, and the flap itself is added as a
            // pulse, which gives the rattle its low buzz.
            float x = noise.Next() * (0.25f + flap) + flap * 0.8f;
            return throat.Process(palate.Process(x)) * 2.5f * Envelope.Swell(t, 1.35f);
        });
        Breathe(c, 1.45f, 1.15f, 650, 500, 0.35f, noise);
        var whistle = new Oscillator(Waveform.Sine, R);
        // A thin whistle falls from 1400 to 1130 Hz inside the breath out, fainter than the breath
        // around it.
        c.Render(1.55f, 0.9f, t => whistle.Next(1400 - 300 * t) * 0.06f * Envelope.Swell(t, 0.9f));
        return c.ToClip("Snoring");
    }

    public static AudioClip Swallowing()
    {
        var c = new SoundCanvas(0.9f);
        var noise = new SynthNoise(134);
        // Each gulp is a rising bloop with a thump 20 ms behind and a small wet tick at its front.
        foreach (float gulp in new[] { 0.03f, 0.48f })
        {
            Bloop(c, gulp, 260, 620, 0.06f, 0.7f);
            c.Thump(gulp + 0.02f, 130, 70, 0.12f, 0.6f);
            c.Burst(gulp, 0.03f, 0.25f, Biquad.BandPass(R, 1500, 2), 0.001f, 0.01f, noise);
        }
        return c.ToClip("Swallowing");
    }

    public static AudioClip Win()
    {
        var c = new SoundCanvas(2.0f);
        float[] run = { 392f, 523.3f, 659.3f };
        // Three rising notes of 0.12 s, 0.13 s apart, lead up to the chord at 0.4 s; the last ends
        // at 0.39 s, so they don't blur into it.
        for (int i = 0; i < run.Length; i++) Brass(c, 0.01f + i * 0.13f, 0.12f, run[i], 0.5f);
        foreach (float f in new[] { 523.3f, 659.3f, 784f, 1046.5f }) Brass(c, 0.4f, 1.5f, f, 0.35f);
        c.Reverb(0.25f, 0.7f, 0.5f);
        return c.ToClip("Win");
    }

    /// <summary>A brass note: two slightly detuned saws whose brightness flares at the attack.</summary>
    static void Brass(SoundCanvas c, float at, float length, float frequency, float amplitude)
    {
        var a = new Oscillator(Waveform.Saw, R);
        var b = new Oscillator(Waveform.Saw, R, 0.3);
        var tone = Biquad.LowPass(R, 2000);
        int n = 0;
        c.Render(at, length, t =>
        {
            // The cutoff follows the note, from six times its frequency at the attack down towards
            // twice, so high and low notes keep the same colour: 1046.5 Hz opens at 6279 Hz and
            // settles near 2093 Hz.
            if (n++ % 16 == 0) tone.Tune(frequency * (2 + 4 * MathF.Exp(-t * 12)), 0.9f);
            // The vibrato, 0.4% at 5.5 Hz, grows to full depth over half a second. Long notes come
            // alive, while a 0.12 s note gets less than a quarter of it.
            float vibrato = 1 + 0.004f * MathF.Sin(t * 2 * MathF.PI * 5.5f) * Math.Min(1f, t * 2);
            // The 0.3% detuning makes the two saws beat slowly against each other. The release is
            // 0.3 s at most, or 40% of a short note: 48 ms for 0.12 s.
            return tone.Process(a.Next(frequency * vibrato) + b.Next(frequency * 1.003f * vibrato)) * amplitude
                * Envelope.Hold(t, 0.02f, Math.Min(0.3f, length * 0.4f), length);
        });
    }

    public static AudioClip Yawn()
    {
        var c = new SoundCanvas(2.4f);
        var noise = new SynthNoise(136);
        Breathe(c, 0.01f, 0.45f, 700, 900, 0.3f, noise);
        // The pitch rises from 170 to 235 Hz, sags to 205, then drops to 110. The pieces share
        // their end values at 0.35 and 1.3 s, so the voice doesn't jump. Between 1.0 and 1.8 s
        // both lower resonances fall as the mouth closes.
        Voice(c, 0.2f, 2.1f,
            t => t < 0.35f ? Lerp(170, 235, t / 0.35f)
                : t < 1.3f ? Lerp(235, 205, (t - 0.35f) / 0.95f)
                : Lerp(205, 110, (t - 1.3f) / 0.8f),
            t => (Lerp(780, 430, Envelope.Smooth(t, 1.0f, 1.8f)), Lerp(1250, 800, Envelope.Smooth(t, 1.0f, 1.8f)), 2600),
            t => Envelope.Hold(t, 0.3f, 0.6f, 2.1f) * (1 + 0.03f * MathF.Sin(t * 2 * MathF.PI * 5)),
            0.45f, noise);
        return c.ToClip("Yawn");
    }

    /// <summary>Lets a ringing tail die away smoothly from <paramref name="from"/> to the canvas's end.</summary>
    static void FadeOut(SoundCanvas c, float from)
    {
        // The canvas's own length sets the end, so lengthening a recipe stretches its fade too.
        // The value of from should lie before that end.
        float end = (float)c.Length / c.rate;
        // Changes what is already in the canvas; layers added afterwards are not faded. The gain
        // depends on time alone and keeps no state between samples.
        c.Filter((t, x) => x * (1 - Envelope.Smooth(t, from, end)));
    }

    /// <summary>
    /// The clamp holds the end value when t runs outside 0 to 1, so callers can pass elapsed time
    /// over a length without checking: Lerp(560, 420, 0.5) is 490, and any t above 1 stays at 420.
    /// </summary>
    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
