namespace Afterwar;

/// <summary>
/// The start screen: the game's name over a slowly drifting ruined city, the choice of language and the
/// way into the game. Choosing a language stores it for the next runs and redraws the texts at once.
/// </summary>
public class StartScreen : Component
{
    static readonly Color Accent = new(0.52f, 0.30f, 0.16f);
    static readonly Color Idle = new(0.17f, 0.165f, 0.155f);

    public Text title;
    public Text subtitle;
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
            Background = new Color(0.045f, 0.04f, 0.035f, 0.84f),
        });
        var screen = root.AddComponent<StartScreen>();
        screen.title = menu.Add(new Text("Title") { FontSize = 68, Bold = true, Color = new Color(0.90f, 0.85f, 0.73f) });
        screen.subtitle = menu.Add(new Text("Subtitle") { FontSize = 19, Color = new Color(0.80f, 0.58f, 0.33f), Margin = new Thickness(2, -6, 0, 0) });
        menu.Add(new Image("Rule") { Height = 2, color = new Color(0.55f, 0.36f, 0.2f, 0.7f), Margin = new Thickness(0, 4, 0, 6) });

        screen.tagline = menu.Add(new Text("Tagline") { FontSize = 18, Color = new Color(0.78f, 0.76f, 0.70f) });

        var languages = menu.Add(new Stack("Languages", Orientation.Horizontal, 10) { Margin = new Thickness(0, 12, 0, 0) });
        screen.russianButton = languages.Add(LanguageButton("RUS"));
        screen.englishButton = languages.Add(LanguageButton("ENG"));
        screen.russianButton.onClick += () => screen.ChooseLanguage("RUS");
        screen.englishButton.onClick += () => screen.ChooseLanguage("ENG");

        screen.startButton = menu.Add(new Button("Start", "") { Height = 58, Hotkey = "Enter", NormalColor = new Color(0.36f, 0.19f, 0.11f), Margin = new Thickness(0, 8, 0, 0) });
        screen.startButton.Label.FontSize = 24;
        screen.startButton.Label.Bold = true;
        screen.startButton.Label.Color = new Color(0.95f, 0.88f, 0.74f);
        screen.startButton.onClick += screen.StartGame;

        screen.footer = menu.Add(new Text("Footer") { FontSize = 14, Color = new Color(0.55f, 0.53f, 0.49f), Margin = new Thickness(0, 10, 0, 0) });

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
        Services.Preferences.SetString(GameBoot.LanguagePreference, Hero.data.language);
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
        title.text = Texts.Get("startTitle");
        subtitle.text = Texts.Get("startSubtitle");
        tagline.text = Texts.Get("startTagline");
        startButton.Label.text = Texts.Get("startButton");
        footer.text = Texts.Get("startFooter");
        bool russian = Texts.Russian;
        russianButton.NormalColor = russian ? Accent : Idle;
        englishButton.NormalColor = russian ? Idle : Accent;
    }
}
