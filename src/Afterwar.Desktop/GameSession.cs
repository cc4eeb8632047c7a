using Afterwar.Desktop.Audio;
using Afterwar.Platform;
using Microsoft.Extensions.Logging;

namespace Afterwar.Desktop;

/// <summary>
/// The composition root of a run: the player's data folder and preference store, the content registered
/// as resources, the services, the engine with the game's scenes, and the first scene opened.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string LanguagePreference = "language";

    readonly SqlitePreferences preferences;
    readonly ILogger log;

    GameSession(Engine engine, SqlitePreferences preferences, ILogger log)
    {
        Engine = engine;
        this.preferences = preferences;
        this.log = log;
    }

    public Engine Engine { get; }

    public static GameSession Start(HostOptions options, IApplication application, ILoggerFactory logging)
    {
        var log = logging.CreateLogger("Afterwar");
        string folder = DataFolder.Create(options.DataDir);
        var preferences = new SqlitePreferences(Path.Combine(folder, DataFolder.PreferencesFileName), log);
        if (options.Language != null)
        {
            preferences.SetString(LanguagePreference, options.Language);
            preferences.Save();
            Hero.data.language = options.Language;
        }

        var resources = new ResourceRegistry();
        GameContent content;
        try
        {
            content = GameBoot.RegisterContent(resources, options.ContentDir ?? HostOptions.BuiltContent);
        }
        catch (ContentException)
        {
            preferences.Dispose();
            throw;
        }
        var clock = new SystemDeviceClock();
        var services = new GameServices
        {
            Preferences = preferences,
            Json = new NewtonsoftJsonSerializer(),
            Resources = resources,
            Audio = new MonoGameAudioOutput(log),
            Analytics = new JsonLinesAnalytics(folder, clock, log),
            Localization = new LocalizationTable(content.Localization, preferences),
            Clock = clock,
            Application = application,
            Log = log,
        };
        var engine = new Engine(services);
        GameBoot.RegisterScenes(engine);
        string scene = options.Scene ?? GameBoot.StartSceneName;
        if (!engine.HasScene(scene))
        {
            preferences.Dispose();
            throw new ArgumentException($"There is no scene named \"{scene}\".");
        }
        engine.LoadSceneNow(scene);
        log.LogInformation("Data folder {Folder}; scene {Scene}", folder, scene);
        return new GameSession(engine, preferences, log);
    }

    /// <summary>
    /// The program is closing: everything the game keeps is written here, so a quit never loses what
    /// the preference store holds.
    /// </summary>
    public void Quit()
    {
        preferences.Save();
        log.LogInformation("Saved on quit");
    }

    public void Dispose() => preferences.Dispose();
}
