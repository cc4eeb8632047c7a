/*
 * Holds samples with their rate, from which the duration is derived.
 */
namespace Afterwar.Platform;

/// <summary>A mono clip of 16-bit-range float samples (-1..1).</summary>
public sealed class AudioClip
{
    public readonly string name;
    public readonly int sampleRate;
    public readonly float[] samples;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        this.name = name;
        this.sampleRate = sampleRate;
        // The array is kept by reference, so later changes to it alter the clip.
        this.samples = samples;
    }

    /// <summary>
    /// Seconds: 11025 samples at 22050 per second last 0.5.
    /// </summary>
    public float length => (float)samples.Length / sampleRate;
}
