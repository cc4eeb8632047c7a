namespace Afterwar.Platform;

/// <summary>The sound device. A silent implementation stands in when there is none.</summary>
public interface IAudioOutput
{
    IAudioVoice Play(AudioClip clip, float volume, bool mute, bool loop);
}

/// <summary>One playing clip; volume and mute may change while it plays.</summary>
public interface IAudioVoice
{
    float Volume { get; set; }
    bool Mute { get; set; }
    bool IsPlaying { get; }
    void Stop();
}
