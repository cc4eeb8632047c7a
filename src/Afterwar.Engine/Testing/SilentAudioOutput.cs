namespace Afterwar.Platform;

/// <summary>Plays nothing but keeps track of what would be heard; used with no sound device and in tests.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public List<SilentVoice> Voices { get; } = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool mute, bool loop)
    {
        var v = new SilentVoice(clip, volume, mute, loop);
        Voices.Add(v);
        return v;
    }

    public sealed class SilentVoice : IAudioVoice
    {
        public SilentVoice(AudioClip clip, float volume, bool mute, bool loop)
        {
            Clip = clip;
            Volume = volume;
            Mute = mute;
            Loop = loop;
        }

        public AudioClip Clip { get; }
        public bool Loop { get; }
        public float Volume { get; set; }
        public bool Mute { get; set; }
        public bool IsPlaying { get; private set; } = true;
        public void Stop() => IsPlaying = false;
    }
}
