using Afterwar.Platform;

namespace Afterwar.Tests.HeroTests;

/// <summary>
/// The playing scene started on a store that holds what the test puts there, the way a run starts on the
/// player's saved game: with the game's content (the start equipment and every template) or without it. Every
/// log line is kept.
/// </summary>
public sealed class SavedGame
{
    public readonly TestGame game;
    public readonly RecordingLogger log = new();

    public SavedGame(IReadOnlyDictionary<string, string> stored = null, bool withContent = false)
    {
        ResourceRegistry resources = null;
        if (withContent)
        {
            resources = new ResourceRegistry();
            GameBoot.RegisterContent(resources, RepositoryFolder.Content);
        }
        game = new TestGame(resources, log: log);
        foreach (var (key, value) in stored ?? new Dictionary<string, string>()) game.Preferences.SetString(key, value);
        game.Engine.LoadSceneNow(MainScene.Name);
        game.SkipLoading();
    }

    public Hero.Data Data => Hero.data;

    public MemoryPreferences Store => game.Preferences;

    public StatusArea Status => MainScreen.instance.status;

    /// <summary>Every text value of the store, as a restart finds them.</summary>
    public Dictionary<string, string> Strings() =>
        Store.Keys.Where(key => Store.HasKey(key) && Store.GetString(key, null) != null).ToDictionary(key => key, key => Store.GetString(key));

    /// <summary>The game closes and starts again on what it stored.</summary>
    public SavedGame Restart(bool withContent = false) => new(Strings(), withContent);

    /// <summary>Runs the playing scene for that many seconds of game time, in frames of 1/60 s.</summary>
    public void Run(float seconds) => game.Run(seconds);
}
