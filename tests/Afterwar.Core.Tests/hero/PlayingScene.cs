using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Tests.HeroTests;

/// <summary>
/// A new game in the playing scene on test services, every static at a fresh start, and every clip of the
/// sound library as a short silence, so the sounds heard can be read back by name.
/// </summary>
public sealed class PlayingScene
{
    public readonly TestGame game;
    public readonly MainScreen screen;

    public PlayingScene(Action<Hero.Data> beforeStart = null, Action<TestGame> beforeLoad = null,
        ILocalizationTable localization = null, Microsoft.Extensions.Logging.ILogger log = null)
    {
        var resources = new ResourceRegistry();
        foreach (var name in SoundLibrary.Sounds.Keys)
            resources.AddClip(SoundLibrary.SoundFolder + name, () => new AudioClip(name, 1000, new float[10]));
        game = new TestGame(resources, localization, log);
        beforeLoad?.Invoke(game);
        beforeStart?.Invoke(Hero.data);
        game.Engine.LoadSceneNow(MainScene.Name);
        screen = MainScreen.instance;
        game.SkipLoading();
    }

    public Hero.Data Data => Hero.data;

    /// <summary>Every clip started since the scene opened, by name, in order.</summary>
    public List<string> Sounds => game.Audio.Voices.Select(v => v.Clip.name).ToList();

    /// <summary>The open popups, oldest first.</summary>
    public List<Message> Popups => screen.messager.gameObject.GetComponentsInChildren<Message>();

    public List<string> PopupTitles => Popups.Select(p => p.nameText.text).ToList();

    public bool DeathPanelShown => screen.loseTab.gameObject.ActiveSelf;

    public void WearArmour(int helmetProtection, int bodyProtection)
    {
        Data.head = new GameObject("Helmet").AddComponent<Head>();
        Data.head.radArmorTrue = helmetProtection;
        Data.body = new GameObject("Body armour").AddComponent<Body>();
        Data.body.radArmorTrue = bodyProtection;
    }
}
