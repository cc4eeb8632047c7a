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
    readonly SqlitePreferences preferences;
    readonly ILogger log;

    GameSession(Engine engine, SqlitePreferences preferences, ILogger log)
    {
        Engine = engine;
        this.preferences = preferences;
        this.log = log;
    }

    public Engine Engine { get; }

    /// <summary>
    /// Starts the run. The content is the one being read by <paramref name="content"/> when given (the host
    /// starts reading it before the window opens), else it is read here; its faults end the start either way.
    /// </summary>
    public static GameSession Start(HostOptions options, IApplication application, ILoggerFactory logging, Task<RegisteredContent> content = null)
    {
        var log = logging.CreateLogger("Afterwar");
        string folder = DataFolder.Create(options.DataDir);
        var preferences = new SqlitePreferences(Path.Combine(folder, DataFolder.PreferencesFileName), log);
        try
        {
            var read = content?.GetAwaiter().GetResult() ?? RegisteredContent.Read(options.ContentDir ?? HostOptions.BuiltContent);
            var engine = GameBoot.Start(Services(read, folder, preferences, application, log), new GameOptions
            {
                Language = options.Language,
                Seed = options.Seed,
                Scene = options.Scene ?? GameBoot.StartSceneName,
            });
            log.LogInformation("Data folder {Folder}; scene {Scene}", folder, engine.ActiveScene);
            return new GameSession(engine, preferences, log);
        }
        catch
        {
            preferences.Dispose();
            throw;
        }
    }

    /// <summary>The real services of a run on the player's machine.</summary>
    static GameServices Services(RegisteredContent content, string folder, SqlitePreferences preferences, IApplication application, ILogger log)
    {
        var clock = new SystemDeviceClock();
        return new GameServices
        {
            Preferences = preferences,
            Json = new NewtonsoftJsonSerializer(),
            Resources = content.Resources,
            Audio = new MonoGameAudioOutput(log),
            Analytics = new JsonLinesAnalytics(folder, clock, log),
            Localization = new LocalizationTable(content.Content.Localization, preferences),
            Clock = clock,
            Application = application,
            Log = log,
        };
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
