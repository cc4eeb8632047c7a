namespace Afterwar;

/// <summary>
/// Everything a run needs before the first frame: the content registered as resources and the scenes
/// registered by name. The desktop host, the tests and the benchmarks all start the game through here.
/// </summary>
public static class GameBoot
{
    public const string StartSceneName = "StartScene";

    /// <summary>Registers the drawn pictures, the sounds and everything under <paramref name="contentFolder"/> (the game's content/ folder), and loads the text table.</summary>
    public static void RegisterContent(ResourceRegistry resources, string contentFolder)
    {
        Texts.Load(Path.Combine(contentFolder, Texts.Folder));
        SoundLibrary.Register(resources);
        ScreenPictures.Register(resources);
        InventoryScreen.RegisterPictures(resources);
        StartBackdrop.Register(resources);
        ItemCatalogueLoader.Load(resources, Path.Combine(contentFolder, "items"));
    }

    public static void RegisterScenes(Engine engine)
    {
        engine.RegisterScene(StartSceneName, StartScreen.Build);
        engine.RegisterScene(MainScene.Name, MainScene.Build);
    }
}
