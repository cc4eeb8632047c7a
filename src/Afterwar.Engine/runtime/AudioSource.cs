/*
 * Holds playback settings and at most one current voice, obtained from the audio service on play.
 * Volume and mute changes reach that voice at once, while clip and loop are read only when playing
 * starts.
 */
namespace Afterwar.Platform;

/// <summary>Plays one clip through the sound device; stopping or destroying it silences the clip.</summary>
public sealed class AudioSource : Component
{
    public AudioClip clip;
    public string outputGroup = "";
    public bool loop;
    public bool playOnAwake;
    float volume = 1f;
    bool mute;
    IAudioVoice voice;

    public float Volume
    {
        get => volume;
        set
        {
            // Clamped before it is stored, so 1.5 becomes 1 for this voice and later ones.
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != null) voice.Volume = volume;
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (voice != null) voice.Mute = value;
        }
    }

    public bool isPlaying => voice != null && voice.IsPlaying;

    public void Play()
    {
        // Stopping first keeps a replay from leaving the earlier voice sounding with no reference
        // to stop it; a null clip therefore still silences the source.
        Stop();
        if (clip == null) return;
        voice = Services.Audio.Play(clip, volume, mute, loop);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    public override void OnDestroy() => Stop();
}
