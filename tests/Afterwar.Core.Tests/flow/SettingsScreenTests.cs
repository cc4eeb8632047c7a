/*
 * Exercises the settings tab and the menu window of a playing scene: language, volumes, interface
 * size, a new game, and resuming or quitting. The constructor fixes the largest interface scale,
 * takes the SettingsScreen from the first child of its tab and opens that tab, so the tests begin
 * with it on screen. They press its controls and compare three places that must agree: the
 * preferences, the static state in Hero and SoundManager, and the texts drawn. The size buttons
 * write their preference at once, while labels are read after a frame.
 */
using Afterwar.Platform;
using Afterwar.Tests.HeroTests;

namespace Afterwar.Tests.Flow;

public class SettingsScreenTests
{
    readonly PlayingScene scene;
    readonly SettingsScreen settings;

    public SettingsScreenTests()
    {
        // The scale service is replaced before the scene loads, so that the screen is built with a
        // known limit of 1.5 instead of one that depends on a window.
        scene = new PlayingScene(beforeLoad: game => game.Services.InterfaceScale = new FixedInterfaceScale(game.Preferences, largest: 1.5f));
        settings = scene.screen.Tab("Settings").GetChild(0).GetComponent<SettingsScreen>();
        scene.screen.TabButton("Settings").Click();
        scene.game.Frame();
    }

    [Fact]
    public void TheSettingsAreTheTenthTabOnF10()
    {
        Assert.Same(scene.screen.Tab("Settings"), settings.gameObject.Parent);
        Assert.Equal("F10", scene.screen.TabButton("Settings").Hotkey);
        Assert.Equal("Настройки", settings.title.text);
    }

    [Fact]
    public void ALanguageChosenHereIsStoredAndEveryOpenScreenSpeaksItAtOnce()
    {
        settings.englishButton.Click();
        scene.game.Frame();

        Assert.Equal("ENG", scene.game.Preferences.GetString("language"));
        Assert.Equal("ENG", Hero.data.language);
        Assert.Equal("Settings", settings.title.text);
        Assert.Equal("Journal", scene.screen.TabButton("JournalEvent").Label.text);
        Assert.Equal("Health", scene.screen.status.health.label.text);
        Assert.Equal("Karma: UNKNOWN", scene.screen.status.karmaTitle.text);
        Assert.Equal("Menu", scene.screen.menu.menuButton.Label.text);

        // Going back matters as much as going there: the stored value and the tab labels must
        // follow the second choice too.
        settings.russianButton.Click();
        scene.game.Frame();
        Assert.Equal("RUS", scene.game.Preferences.GetString("language"));
        Assert.Equal("Журнал", scene.screen.TabButton("JournalEvent").Label.text);
    }

    [Theory]
    [InlineData("music", "musicVolume")]
    [InlineData("sound", "soundVolume")]
    public void TheVolumeSlidersAreTheSoundManagersAndKeepTheirKeys(string which, string key)
    {
        var slider = which == "music" ? settings.musicSlider : settings.soundSlider;
        var sound = scene.game.Engine.FindObjectOfType<SoundManager>();
        // The sliders on this tab are the very objects the SoundManager holds, so one movement has
        // to reach the preference, the static volume and the label below.
        Assert.Same(slider, which == "music" ? sound.musicSlider : sound.soundSlider);

        slider.SetByUser(0.3f);
        scene.game.Frame();

        // Compared to three decimals, since the value is a float that passes through the slider
        // and the store.
        Assert.Equal(0.3f, scene.game.Preferences.GetFloat(key), 3);
        Assert.Equal(0.3f, which == "music" ? SoundManager.musicVolume : SoundManager.soundVolume, 3);
        Assert.Equal("30 %", (which == "music" ? settings.musicValue : settings.soundValue).text);
    }

    [Fact]
    public void AStoredVolumeIsWhereTheSliderStands()
    {
        // Needs a scene of its own: the volume has to be stored before loading, and the
        // constructor's scene is already built.
        var again = new PlayingScene(beforeLoad: game => game.Preferences.SetFloat("musicVolume", 0.4f));
        again.screen.TabButton("Settings").Click();
        again.game.Frame();
        Assert.Equal(0.4f, again.screen.Tab("Settings").GetChild(0).GetComponent<SettingsScreen>().musicSlider.value, 3);
    }

    [Fact]
    public void TheInterfaceSizeStepsAreKeptAndALargerStepStopsAtWhatFits()
    {
        settings.largerButton.Click();
        Assert.Equal(1.1f, scene.game.Preferences.GetFloat("uiScale"), 3);
        // From 1.1 four clicks reach 1.5, and the other four must leave it there.
        for (int i = 0; i < 8; i++) settings.largerButton.Click();
        Assert.Equal(1.5f, scene.game.Preferences.GetFloat("uiScale"), 3);
        scene.game.Frame();
        Assert.False(settings.largerButton.interactable);
        Assert.Equal("Сейчас 150 %; в это окно помещается до 150 %", settings.scaleValue.text);

        // One step down gives 1.4, which shows that the four surplus clicks were not counted up
        // behind the limit.
        settings.smallerButton.Click();
        Assert.Equal(1.4f, scene.game.Preferences.GetFloat("uiScale"), 3);
        settings.normalButton.Click();
        Assert.Equal(1f, scene.game.Preferences.GetFloat("uiScale"), 3);
    }

    /// <summary>The size drawn now is shown lit between the steps, and the reset names itself and rests while there is nothing to reset.</summary>
    [Fact]
    public void TheInterfaceSizeReadsAsAChoiceWithAResetNamedSo()
    {
        scene.game.Frame();
        Assert.Equal("100 %", settings.scaleShown.text);
        Assert.Equal("Сбросить: 100 %", settings.normalButton.Label.text);
        // At 100 % there is nothing to reset, so the button is off until the size differs.
        Assert.False(settings.normalButton.interactable);

        settings.largerButton.Click();
        scene.game.Frame();

        Assert.Equal("110 %", settings.scaleShown.text);
        Assert.True(settings.normalButton.interactable);
    }

    [Fact]
    public void ANewGameAsksFirstNamingWhatIsLostAndThenWipesEverything()
    {
        Hero.data.player_name = "Седой";
        Hero.data.level = 4;
        // Only the presence of this key matters here; its content is not read by the test.
        scene.game.Preferences.SetString("Hero", "{}");
        settings.newGameButton.Click();

        var popup = scene.Popups.Single();
        Assert.Equal("Начать заново?", popup.nameText.text);
        Assert.Contains("Седой", popup.descText.PlainText);
        Assert.Contains("уровень 4", popup.descText.PlainText);
        Assert.Contains("сейф", popup.descText.PlainText);
        // Asking must not erase anything: the save is still there while the window is open.
        Assert.True(scene.game.Preferences.HasKey("Hero"));

        // The first button confirms and the second cancels. The wipe is immediate, but the change
        // to the start scene needs the frame further down.
        popup.buttons[0].Click();
        Assert.False(scene.game.Preferences.HasKey("Hero"));
        Assert.False(scene.game.Preferences.HasKey("language"));

        scene.game.Frame();
        Assert.Equal(GameBoot.StartSceneName, scene.game.Engine.ActiveScene);
        // The hero in memory has to go as well, not just the stored one.
        Assert.NotEqual("Седой", Hero.data.player_name);
    }

    [Fact]
    public void CancellingTheNewGameKeepsEverything()
    {
        scene.game.Preferences.SetString("Hero", "{}");
        settings.newGameButton.Click();
        scene.Popups.Single().buttons[1].Click();
        scene.game.Frame();
        Assert.Empty(scene.Popups);
        Assert.True(scene.game.Preferences.HasKey("Hero"));
        Assert.Equal(MainScene.Name, scene.game.Engine.ActiveScene);
    }

    [Fact]
    public void TheMenuResumesOpensTheSettingsOrQuits()
    {
        var menu = scene.screen.menu;
        Assert.Equal("Esc", menu.menuButton.Hotkey);
        // Leaves the settings tab that the constructor opened; otherwise the later check that the
        // menu leads there would pass without the menu doing anything.
        scene.screen.TabButton("JournalEvent").Click();

        menu.menuButton.Click();
        var popup = scene.Popups.Single();
        // Fixes the order of the buttons, on which the indices 0, 1 and 4 used in this test rest.
        Assert.Equal(new[] { "Вернуться в игру", "Настройки", "Сохранить в файл", "Загрузить из файла", "Выйти из игры" }, popup.buttons.Select(b => b.Label.text));
        popup.buttons[0].Click();
        scene.game.Frame();
        Assert.Empty(scene.Popups);

        // Open returns the new window itself, so no search among the popups is needed.
        menu.Open().buttons[1].Click();
        scene.game.Frame();
        Assert.Empty(scene.Popups);
        Assert.Equal("Settings", scene.screen.OpenTabName);

        menu.Open().buttons[4].Click();
        Assert.True(scene.game.Application.QuitRequested);
    }
}
