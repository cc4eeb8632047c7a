using System.Runtime.CompilerServices;
using Afterwar.Platform;
using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Audio;

namespace Afterwar.Desktop.Audio;

/// <summary>
/// Plays the game's clips through MonoGame's OpenAL device. The device opens at the first sound; a machine
/// without one (or with a broken driver) gets one log line and a silent game from then on.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput
{
    readonly ILogger log;
    readonly Action openDevice;
    readonly SilentAudioOutput silent = new();
    readonly ConditionalWeakTable<AudioClip, SoundEffect> effects = new();
    bool opened;
    bool failed;

    public MonoGameAudioOutput(ILogger log) : this(log, SoundEffect.Initialize) { }

    internal MonoGameAudioOutput(ILogger log, Action openDevice)
    {
        this.log = log;
        this.openDevice = openDevice;
    }

    /// <summary>True once the device could not be opened and every sound is silent.</summary>
    public bool IsSilent => failed;

    public IAudioVoice Play(AudioClip clip, float volume, bool mute, bool loop)
    {
        if (!failed && !opened) Open();
        if (failed) return silent.Play(clip, volume, mute, loop);
        try
        {
            var instance = EffectOf(clip).CreateInstance();
            instance.IsLooped = loop;
            var voice = new MonoGameVoice(instance, volume, mute);
            instance.Play();
            return voice;
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is skipped, the next may find a free channel.
            return silent.Play(clip, volume, mute, loop);
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            GoSilent(e);
            return silent.Play(clip, volume, mute, loop);
        }
    }

    void Open()
    {
        try
        {
            openDevice();
            opened = true;
        }
        catch (Exception e) when (IsDeviceFailure(e) || e is InstancePlayLimitException)
        {
            GoSilent(e);
        }
    }

    static bool IsDeviceFailure(Exception e) =>
        e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException;

    void GoSilent(Exception e)
    {
        failed = true;
        log?.LogWarning("No sound device ({Reason}); the game goes on without sound.", e.Message);
    }

    SoundEffect EffectOf(AudioClip clip) => effects.GetValue(clip, c => new SoundEffect(Pcm16(c.samples), c.sampleRate, AudioChannels.Mono));

    internal static byte[] Pcm16(float[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            short s = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            bytes[2 * i] = (byte)s;
            bytes[2 * i + 1] = (byte)(s >> 8);
        }
        return bytes;
    }
}
