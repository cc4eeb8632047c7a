/*
 * Wraps one sound instance as a voice whose wanted volume and mute flag are kept apart, with Apply
 * combining them into the instance's volume after each change.
 */
using Afterwar.Platform;
using Microsoft.Xna.Framework.Audio;

namespace Afterwar.Desktop.Audio;

/// <summary>One playing instance; a muted voice plays on at zero volume so it can be unmuted in place.</summary>
internal sealed class MonoGameVoice : IAudioVoice
{
    internal readonly SoundEffectInstance instance;
    float volume;
    bool mute;

    public MonoGameVoice(SoundEffectInstance instance, float volume, bool mute)
    {
        this.instance = instance;
        this.volume = volume;
        this.mute = mute;
        Apply();
    }

    public float Volume
    {
        get => volume;
        // Values outside 0 to 1 are clamped, so 1.5 is kept as 1. While muted, the new volume is
        // only remembered and is heard after unmuting.
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            Apply();
        }
    }

    public bool IsPlaying => !instance.IsDisposed && instance.State == SoundState.Playing;

    /// <summary>
    /// Ends the voice for good by releasing its instance; a second call does nothing.
    /// </summary>
    public void Stop()
    {
        if (instance.IsDisposed) return;
        instance.Stop();
        instance.Dispose();
    }

    void Apply()
    {
        if (!instance.IsDisposed) instance.Volume = mute ? 0f : volume;
    }
}
