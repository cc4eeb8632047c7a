using Microsoft.Extensions.Logging;

namespace Afterwar;

/// <summary>
/// The one way a game starts: content registered as resources, then <see cref="Start"/> builds a running
/// game from its services and options. The desktop host, the tests, the benchmarks and the autoplay all
/// start the game through here.
/// </summary>
public static class GameBoot
{
    public const string StartSceneName = "StartScene";
    public const string LanguagePreference = GameLanguage.Preference;

    /// <summary>The scenes a run may open first.</summary>
    public static readonly IReadOnlyList<string> SceneNames = new[] { StartSceneName, HeroScene.Name, MainScene.Name };

    /// <summary>
    /// Registers the drawn pictures, the sounds and everything under <paramref name="contentFolder"/> (the game's
    /// content/ folder), and checks it all; a <see cref="ContentException"/> lists every fault found.
    /// </summary>
    public static GameContent RegisterContent(ResourceRegistry resources, string contentFolder)
    {
        SoundLibrary.Register(resources);
        ScreenPictures.Register(resources);
        InventoryScreen.RegisterPictures(resources);
        RadioScreen.RegisterPictures(resources);
        StartBackdrop.Register(resources);
        ParcelPicture.Register(resources);
        LockPictures.Register(resources);
        WorldPictures.Register(resources);
        PerkPictures.Register(resources);
        GravePicture.Register(resources);
        BroadcastPictures.Register(resources);
        BroadcastJingle.Register(resources);
        TutorScreen.RegisterPictures(resources);
        var content = GameContent.Load(resources, contentFolder);
        Texts.Use(content.Texts);
        return content;
    }

    /// <summary>
    /// Puts every static back to a fresh program start, gives the run its random source (seeded from the
    /// options, or a seed of its own that is logged so the run can be replayed), holds the language given
    /// for the run (never stored: each scene reads the player's choice as it starts), registers the scenes
    /// and opens the first one.
    /// </summary>
    public static Engine Start(GameServices services, GameOptions options)
    {
        GameStatics.Reset();
        if (services.Random == null)
        {
            int seed = options.Seed ?? SeededRandomSource.NewSeed();
            services.Random = new SeededRandomSource(seed);
            services.Log?.LogInformation("Random seed {Seed}", seed);
        }
        GameLanguage.HoldForRun(options.Language);
        services.Keys ??= new UI.KeyBindings(GameKeys.Table, services.Preferences);
        QualityMarks.Apply(services.Preferences);
        // Pictures drawn before, or shared by the games of one process, carry the described colours.
        if (UI.Theme.ColourBlind && services.Resources is Platform.ResourceRegistry registry) registry.RedrawPictures();
        var engine = new Engine(services);
        engine.RegisterScene(StartSceneName, StartScreen.Build);
        engine.RegisterScene(HeroScene.Name, HeroScene.Build);
        engine.RegisterScene(MainScene.Name, MainScene.Build);
        if (options.Scene != null)
        {
            if (!engine.HasScene(options.Scene)) throw new ArgumentException($"There is no scene named \"{options.Scene}\".");
            engine.LoadSceneNow(options.Scene);
        }
        return engine;
    }
}
