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
        // A folder that cannot be made leaves the store unkept, which the store says; the game starts all the same.
        string folder = DataFolder.Locate(options.DataDir);
        var preferences = new SqlitePreferences(Path.Combine(folder, DataFolder.PreferencesFileName), log,
            options.OtherCopyRuns ? StoreProblem.InUse : StoreProblem.None);
        try
        {
            var read = content?.GetAwaiter().GetResult() ?? RegisteredContent.Read(options.ContentDir ?? HostOptions.BuiltContent);
            var engine = GameBoot.Start(Services(read, folder, preferences, application, log, !options.OtherCopyRuns, options.ChatUrl), new GameOptions
            {
                Language = options.Language,
                Seed = options.Seed,
                Scene = options.OtherCopyRuns ? GameBoot.StartSceneName : options.Scene ?? GameBoot.StartSceneName,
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
    static GameServices Services(RegisteredContent content, string folder, SqlitePreferences preferences, IApplication application, ILogger log,
        bool writesToFolder, Uri chatUrl)
    {
        var clock = new SystemDeviceClock();
        return new GameServices
        {
            Preferences = preferences,
            Json = new NewtonsoftJsonSerializer(),
            Resources = content.Resources,
            Audio = new MonoGameAudioOutput(log),
            Analytics = new JsonLinesAnalytics(folder, clock, log, writesToFolder),
            Localization = new LocalizationTable(content.Content.Localization, preferences),
            Clock = clock,
            DeviceLanguage = new SystemDeviceLanguage(),
            Application = application,
            Log = log,
            DataFolder = folder,
            // A second copy on the same data folder would claim the same chat id with the same secret: it stays off the chat.
            ChatClients = writesToFolder ? ChatConnections.Factory(chatUrl, preferences, folder, log) : null,
        };
    }

    /// <summary>
    /// The program is closing: the game saves itself (its components hear of the quit through the engine), then
    /// everything the preference store holds is written and waited for, so a quit never loses anything. False,
    /// and logged as an error, when it could not be written.
    /// </summary>
    public bool Quit()
    {
        Engine.NotifyQuit();
        ChatConnections.Stop(log);
        preferences.Save();
        if (preferences.Flush())
        {
            log.LogInformation("Saved on quit");
            return true;
        }
        if (preferences.Problem is StoreProblem.None or StoreProblem.MovedAside)
            log.LogError("The game could not be saved on quit; the last save that went through is kept");
        else
            log.LogError("Nothing was saved on quit: the preference store is not kept this run ({Problem})", preferences.Problem);
        return false;
    }

    /// <summary>
    /// From any thread, while the frame thread is stuck: writes what the last save handed to the store and waits
    /// for it (the values of a frame that never ended are not whole, so they are not taken). False when it could not.
    /// </summary>
    public bool SaveHandedOver()
    {
        if (preferences.Flush())
        {
            log.LogInformation("Saved on quit");
            return true;
        }
        log.LogError("The game could not be saved on quit ({Problem}); the last save that went through is kept", preferences.Problem);
        return false;
    }

    public void Dispose() => preferences.Dispose();
}
