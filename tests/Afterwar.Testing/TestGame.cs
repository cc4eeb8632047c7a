using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Afterwar.Tests;

/// <summary>
/// A game started the one way games start, on test services: every static back to a fresh start, rolls
/// from a seeded source unless the test hands in its own (<see cref="Rolls"/> scripts them), and no
/// scene unless one is asked for. Frames are driven by hand.
/// </summary>
public sealed class TestGame
{
    public const int DefaultSeed = 1234;

    public MemoryPreferences Preferences { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public SilentAudioOutput Audio { get; } = new();
    public TestPointer Pointer { get; } = new();
    public RecordingApplication Application { get; } = new();
    public FixedDeviceClock Clock { get; } = new();
    public FixedDeviceLanguage DeviceLanguage { get; } = new();
    public GameServices Services { get; }
    public Engine Engine { get; }

    public TestGame(IResources resources = null, ILocalizationTable localization = null, ILogger log = null,
        IRandomSource random = null, string scene = null, string language = null,
        Dictionary<string, Dictionary<string, string>> localizationTexts = null, bool tutorial = false)
    {
        // A test plays past the tutorial unless it asks for it: the tutorial takes over the searches and the battle.
        if (!tutorial) Preferences.SetString(LoadInfo.TutorialKey, TutorManager.Finish);
        localization ??= localizationTexts == null ? null : new LocalizationTable(localizationTexts, Preferences);
        Services = new GameServices
        {
            Preferences = Preferences,
            Json = new NewtonsoftJsonSerializer(),
            Analytics = Analytics,
            Audio = Audio,
            Pointer = Pointer,
            Application = Application,
            Clock = Clock,
            DeviceLanguage = DeviceLanguage,
            Resources = resources ?? new ResourceRegistry(),
            Localization = localization,
            Random = random ?? new SeededRandomSource(DefaultSeed),
            Log = log ?? NullLogger.Instance,
        };
        Engine = GameBoot.Start(Services, new GameOptions { Scene = scene, Language = language });
    }

    /// <summary>The rolls the game draws next, in order; a roll beyond them is an error of the test.</summary>
    public ScriptedRandomSource Rolls(params int[] values)
    {
        var rolls = new ScriptedRandomSource().Ints(values);
        Services.Random = rolls;
        return rolls;
    }

    /// <summary>Hands the game another random source from now on.</summary>
    public T UseRandom<T>(T source) where T : IRandomSource
    {
        Services.Random = source;
        return source;
    }

    /// <summary>Runs frames of the given length until the game time has advanced by <paramref name="seconds"/>.</summary>
    public void Run(float seconds, float frame = 1f / 60f)
    {
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Engine.Tick(frame);
    }

    public void Frame(float seconds = 1f / 60f) => Engine.Tick(seconds);

    /// <summary>
    /// Goes through the playing scene's loading screen the way a player in a hurry does: one frame for the scene to
    /// start, then the skip, and one frame in which the journal and the status start.
    /// </summary>
    public void SkipLoading()
    {
        Frame();
        Engine.FindObjectOfType<LoadInfo>().Skip();
        Frame();
    }
}
