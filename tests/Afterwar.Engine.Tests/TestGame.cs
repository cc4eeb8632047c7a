using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Tests;

/// <summary>A bare engine on the runtime's test doubles, with no game on it; frames are driven by hand.</summary>
public sealed class TestGame
{
    public TestGame()
    {
        EngineStatics.Reset();
        Engine = new Engine(new GameServices
        {
            Preferences = new MemoryPreferences(),
            Json = new NewtonsoftJsonSerializer(),
            Audio = new SilentAudioOutput(),
            Pointer = new TestPointer(),
            Application = new RecordingApplication(),
            Clock = new FixedDeviceClock(),
            Random = new SeededRandomSource(1234),
            Log = NullLogger.Instance,
        });
    }

    public Engine Engine { get; }

    /// <summary>Runs frames of the given length until the game time has advanced by <paramref name="seconds"/>.</summary>
    public void Run(float seconds, float frame = 1f / 60f)
    {
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Engine.Tick(frame);
    }

    public void Frame(float seconds = 1f / 60f) => Engine.Tick(seconds);
}
