using Afterwar.Platform;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Tests;

/// <summary>A fresh engine on test services for each test; every roll is scripted or seeded.</summary>
public sealed class TestGame
{
    public MemoryPreferences Preferences { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public SilentAudioOutput Audio { get; } = new();
    public TestPointer Pointer { get; } = new();
    public RecordingApplication Application { get; } = new();
    public FixedDeviceClock Clock { get; } = new();
    public Engine Engine { get; }

    public TestGame(IResources resources = null, ILocalizationTable localization = null, ILogger log = null)
    {
        Matan.Source = new SeededRandomSource(1234);
        Engine = new Engine(new GameServices
        {
            Preferences = Preferences,
            Json = new NewtonsoftJsonSerializer(),
            Analytics = Analytics,
            Audio = Audio,
            Pointer = Pointer,
            Application = Application,
            Clock = Clock,
            Resources = resources,
            Localization = localization,
            Log = log ?? NullLogger.Instance,
        });
    }

    /// <summary>Runs frames of the given length until the game time has advanced by <paramref name="seconds"/>.</summary>
    public void Run(float seconds, float frame = 1f / 60f)
    {
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Engine.Tick(frame);
    }

    public void Frame(float seconds = 1f / 60f) => Engine.Tick(seconds);
}
