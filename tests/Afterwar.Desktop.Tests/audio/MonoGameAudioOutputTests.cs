/*
 * Checks how MonoGameAudioOutput turns clips into playing voices and what it does when no audio
 * device can be opened. Most tests play a generated tone, then read the voice's own state and the
 * sound instance under it, so a change made through the voice is checked where it takes effect. A
 * logger that keeps its lines in memory shows what the output reported.
 */
using Afterwar.Desktop.Audio;
using Afterwar.Platform;
using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Audio;

namespace Afterwar.Desktop.Tests.Audio;

public class MonoGameAudioOutputTests
{
    sealed class LineLogger : ILogger
    {
        public List<string> Lines { get; } = new();
        public IDisposable BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel logLevel) => true;
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception exception, Func<TState, Exception, string> formatter)
            => Lines.Add(formatter(state, exception));
    }

    /// <summary>
    /// A sine at half of full scale, stepping 0.1 radian per sample, which is about 351 Hz at 22050
    /// samples a second. The length is cut to whole samples: 0.5 seconds gives 11025.
    /// </summary>
    static AudioClip Tone(float seconds) =>
        new("tone", 22050, Enumerable.Range(0, (int)(seconds * 22050)).Select(i => 0.5f * MathF.Sin(i * 0.1f)).ToArray());

    // The tests run on OpenAL's null device (ALSOFT_DRIVERS=null), which plays in real time without a sound card.
    [Fact]
    public void AVoiceChangesVolumeAndMuteWhilePlayingAndStopsForGood()
    {
        var log = new LineLogger();
        var output = new MonoGameAudioOutput(log);

        var voice = (MonoGameVoice)output.Play(Tone(5), 0.8f, mute: false, loop: true);

        Assert.False(output.IsSilent);
        Assert.Empty(log.Lines);
        Assert.True(voice.IsPlaying);
        Assert.True(voice.instance.IsLooped);
        Assert.Equal(0.8f, voice.instance.Volume, 3);
        voice.Mute = true;
        Assert.Equal(0f, voice.instance.Volume);
        voice.Volume = 0.3f;
        // A volume set during mute must be remembered without being heard; it reaches the instance
        // only on unmuting, as the 0.3 below shows.
        Assert.Equal(0f, voice.instance.Volume);
        voice.Mute = false;
        Assert.Equal(0.3f, voice.instance.Volume, 3);

        voice.Stop();
        Assert.False(voice.IsPlaying);
        // Stopping again and setting the volume of a stopped voice must not throw; the test passes
        // by getting to its end.
        voice.Stop();
        voice.Volume = 1f;
    }

    [Fact]
    public void AOneShotDoesNotLoopAndOneClipServesManyVoices()
    {
        var output = new MonoGameAudioOutput(null);
        var clip = Tone(0.5f);

        var first = (MonoGameVoice)output.Play(clip, 1f, mute: true, loop: false);
        var second = (MonoGameVoice)output.Play(clip, 1f, mute: false, loop: false);

        Assert.False(first.instance.IsLooped);
        Assert.Equal(0f, first.instance.Volume);
        Assert.True(second.IsPlaying);
        first.Stop();
        Assert.True(second.IsPlaying);
        second.Stop();
    }

    [Theory]
    [InlineData(typeof(NoAudioHardwareException))]
    [InlineData(typeof(DllNotFoundException))]
    public void WithoutADeviceTheGameGoesOnSilentAfterOneLogLine(Type failure)
    {
        var log = new LineLogger();
        int attempts = 0;
        var output = new MonoGameAudioOutput(log, () =>
        {
            attempts++;
            throw (Exception)Activator.CreateInstance(failure, "no device here");
        });

        var first = output.Play(Tone(0.1f), 1f, false, false);
        var second = output.Play(Tone(0.1f), 0.5f, true, true);
        second.Volume = 0.2f;
        second.Stop();

        Assert.True(output.IsSilent);
        // Two plays but one attempt: the failure is remembered, so the device is not tried again
        // for each sound.
        Assert.Equal(1, attempts);
        Assert.Contains("no device here", Assert.Single(log.Lines));
        // Even without a device a voice keeps its state: the one never stopped still counts as
        // playing, the stopped one does not.
        Assert.True(first.IsPlaying);
        Assert.False(second.IsPlaying);
    }

    [Fact]
    public void SamplesBecomeLittleEndianSixteenBitPcmClampedToFullScale()
    {
        var bytes = MonoGameAudioOutput.Pcm16(new[] { 0f, 1f, -1f, 1.5f, 0.5f });
        var values = Enumerable.Range(0, 5).Select(i => BitConverter.ToInt16(bytes, 2 * i)).ToArray();
        // The scale is 32767 both ways, so -1 gives -32767 and not -32768. 1.5 is clamped to 1,
        // and 0.5 gives 16383.5, which rounds to 16384 where truncation would give 16383.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, 16384 }, values);
    }
}
