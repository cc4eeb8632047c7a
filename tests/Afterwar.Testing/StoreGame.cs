using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Tests;

/// <summary>
/// The playing scene on the game's content and on a store of the caller's (a real file, for the probes and the
/// benchmarks), every other service a test one; one frame has run, so the saved game is loaded and started.
/// </summary>
public static class StoreGame
{
    /// <param name="chatClients">The chat's connections, for a probe on a real server; none by default.</param>
    public static Engine Start(IPreferences preferences, string contentFolder, Func<IChatListener, IChatClient> chatClients = null)
    {
        var resources = new ResourceRegistry();
        GameBoot.RegisterContent(resources, contentFolder);
        var engine = GameBoot.Start(new GameServices
        {
            Preferences = preferences,
            Json = new NewtonsoftJsonSerializer(),
            Resources = resources,
            Audio = new SilentAudioOutput(),
            Analytics = new RecordingAnalytics(),
            Clock = new FixedDeviceClock(),
            Application = new RecordingApplication(),
            Pointer = new TestPointer(),
            Random = new SeededRandomSource(TestGame.DefaultSeed),
            Log = NullLogger.Instance,
            ChatClients = chatClients,
        }, new GameOptions { Scene = MainScene.Name });
        engine.Tick(Frame);
        return engine;
    }

    public const float Frame = 1f / 60f;

    /// <summary>The hero component of the running playing scene.</summary>
    public static Hero Hero(Engine engine) => engine.FindObjectOfType<Hero>();
}
