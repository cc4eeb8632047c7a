namespace Afterwar;

/// <summary>
/// The broadcasts' jingle: a bright little march on a celesta and a brass chord over a walking bass, the way the
/// programmes of before the war opened and closed.
/// </summary>
public static class BroadcastJingle
{
    public const string Path = "GameSounds/Broadcasts/Jingle";
    const int R = SoundCanvas.Rate;

    public static void Register(ResourceRegistry resources) => resources.AddClip(Path, Make);

    public static AudioClip Make()
    {
        var c = new SoundCanvas(6.5f);
        float beat = 0.25f;
        // G major: the tune climbs, turns and lands on the tonic.
        float[] tune = { 392f, 493.9f, 587.3f, 784f, 659.3f, 587.3f, 493.9f, 587.3f, 659.3f, 740f, 784f, 0f, 784f, 0f, 0f, 0f };
        for (int i = 0; i < tune.Length; i++)
            if (tune[i] > 0) c.Strike(0.05f + i * beat, tune[i], 0.35f, (1f, 1f, 3.5f), (4f, 0.25f, 9f), (2.76f, 0.08f, 6f));
        float[] bass = { 98f, 123.5f, 146.8f, 123.5f, 98f, 123.5f, 146.8f, 185f };
        for (int i = 0; i < bass.Length; i++) c.Tone(0.05f + i * 2 * beat, beat * 1.6f, bass[i], 0.28f, Waveform.Triangle);
        foreach (float f in new[] { 392f, 493.9f, 587.3f, 784f }) Horn(c, 0.05f + 12 * beat, 2.6f, f, 0.16f);
        c.Reverb(0.22f, 0.6f, 0.5f);
        return c.ToClip("BroadcastJingle");
    }

    static void Horn(SoundCanvas c, float at, float length, float frequency, float amplitude)
    {
        var a = new Oscillator(Waveform.Saw, R);
        var tone = Biquad.LowPass(R, 1800);
        c.Render(at, length, t => tone.Process(a.Next(frequency)) * amplitude * Envelope.Hold(t, 0.04f, 0.8f, length));
    }
}
