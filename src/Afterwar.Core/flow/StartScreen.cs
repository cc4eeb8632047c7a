namespace Afterwar;

/// <summary>
/// The start screen: the game's name over a slowly drifting ruined city, the choice of language and the
/// way into the game. Choosing a language stores it for the next runs and redraws the texts at once.
/// </summary>
public class StartScreen : Component
{
    public Text tagline;
    public Text footer;
    public Button russianButton;
    public Button englishButton;
    public Button startButton;

    public static void Build(Engine engine)
    {
        var root = new Panel("StartScreen");
        root.SetActive(false);

        var backdrop = root.Add(new Image("Backdrop", StartBackdrop.Path) { PreserveAspect = false, HitTestVisible = false });
        var scroll = root.AddComponent<Scroll>();
        scroll.projectMode = ProjectMode.moveX;
        scroll.firstBG = backdrop;
        root.AddComponent<FpsFix>();

        var menu = root.Add(new Stack("Menu", Orientation.Vertical, 14)
        {
            Width = 500,
            HorizontalAlignment = Align.Start,
            VerticalAlignment = Align.Center,
            Margin = new Thickness(84, 0, 0, 0),
            Padding = new Thickness(38, 34),
            Background = Theme.StartMenu,
        });
        menu.Add(new Text("Title", "AFTERWAR") { FontSize = 68, Bold = true, Color = Theme.Title });
        menu.Add(new Text("Subtitle", "ПОСЛЕ ВОЙНЫ · ХРОНИКИ ВЫЖИВШЕГО") { FontSize = 19, Color = Theme.Subtitle, Margin = new Thickness(2, -6, 0, 0) });
        menu.Add(new Image("Rule") { Height = 2, color = Theme.StartRule, Margin = new Thickness(0, 4, 0, 6) });

        var screen = root.AddComponent<StartScreen>();
        screen.tagline = menu.Add(new Text("Tagline") { FontSize = 18, Color = Theme.BodyText });

        var languages = menu.Add(new Stack("Languages", Orientation.Horizontal, 10) { Margin = new Thickness(0, 12, 0, 0) });
        screen.russianButton = languages.Add(LanguageButton("RUS"));
        screen.englishButton = languages.Add(LanguageButton("ENG"));
        screen.russianButton.onClick += () => screen.ChooseLanguage("RUS");
        screen.englishButton.onClick += () => screen.ChooseLanguage("ENG");

        screen.startButton = menu.Add(new Button("Start", "") { Height = 58, Hotkey = "Enter", NormalColor = Theme.StartButton, Margin = new Thickness(0, 8, 0, 0) });
        screen.startButton.Label.FontSize = 24;
        screen.startButton.Label.Bold = true;
        screen.startButton.Label.Color = Theme.StartLabel;
        screen.startButton.onClick += screen.StartGame;

        screen.footer = menu.Add(new Text("Footer") { FontSize = 14, Color = Theme.Hint, Margin = new Thickness(0, 10, 0, 0) });

        root.SetActive(true);
    }

    static Button LanguageButton(string code)
    {
        var button = new Button(code, code) { Width = 96, Height = 40 };
        button.Label.FontSize = 17;
        button.Label.Bold = true;
        return button;
    }

    public override void Start() => ShowTexts();

    /// <summary>Switches the game's texts to "RUS" or "ENG" and keeps the choice.</summary>
    public void ChooseLanguage(string language)
    {
        Hero.data.language = language == "ENG" ? "ENG" : "RUS";
        Services.Preferences.SetString("language", Hero.data.language);
        Services.Preferences.Save();
        ShowTexts();
    }

    /// <summary>Opens the playing scene when the game has one.</summary>
    public void StartGame()
    {
        if (Engine.HasScene(MainScene.Name)) Engine.LoadScene(MainScene.Name);
    }

    void ShowTexts()
    {
        bool russian = Hero.data.language == "RUS";
        tagline.text = russian
            ? "Город молчит третью зиму. <color=#c1599e>Выжившие</color> ищут воду, патроны и друг друга среди руин."
            : "The city has been silent for three winters. <color=#c1599e>Survivors</color> search the ruins for water, bullets and each other.";
        startButton.Label.text = russian ? "НАЧАТЬ" : "START";
        footer.text = russian
            ? "Ctrl +/− — размер интерфейса   ·   Esc — закрыть окно"
            : "Ctrl +/− — interface size   ·   Esc — close a window";
        russianButton.NormalColor = russian ? Theme.ChosenLanguage : Theme.OtherLanguage;
        englishButton.NormalColor = russian ? Theme.OtherLanguage : Theme.ChosenLanguage;
    }
}
