namespace Afterwar;

/// <summary>
/// The start screen: the game's name over a slowly drifting ruined city, the choice of language and the
/// way into the game. Choosing a language stores it for the next runs and redraws the texts at once. When the
/// save could not be opened as it should, a notice under the menu says what became of it.
/// The city takes a while to draw, so it is drawn on another thread and plain dusk shows until it is done.
/// </summary>
public class StartScreen : Component
{
    public Image backdrop;
    public Text title;
    public Text subtitle;
    public Text tagline;
    public Text footer;
    public Text storeNotice;
    public Button russianButton;
    public Button englishButton;
    public Button startButton;

    public static void Build(Engine engine)
    {
        var root = new Panel("StartScreen");
        root.SetActive(false);

        var backdrop = root.Add(new Image("Backdrop") { color = Theme.StartDusk, PreserveAspect = false, HitTestVisible = false });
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
        var screen = root.AddComponent<StartScreen>();
        screen.backdrop = backdrop;
        screen.title = menu.Add(new Text("Title") { FontSize = 68, Bold = true, Color = Theme.Title });
        screen.subtitle = menu.Add(new Text("Subtitle") { FontSize = 19, Color = Theme.Subtitle, Margin = new Thickness(2, -6, 0, 0) });
        menu.Add(new Image("Rule") { Height = 2, color = Theme.StartRule, Margin = new Thickness(0, 4, 0, 6) });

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
        screen.storeNotice = menu.Add(new Text("StoreNotice") { FontSize = 16, Color = Theme.Warning, Margin = new Thickness(0, 6, 0, 0) });

        root.SetActive(true);
    }

    static Button LanguageButton(string code)
    {
        var button = new Button(code, code) { Width = 96, Height = 40 };
        button.Label.FontSize = 17;
        button.Label.Bold = true;
        return button;
    }

    ResourceRequest<Picture> backdropDrawing;

    public override void Awake() => backdropDrawing = Services.Resources?.LoadPictureAsync(StartBackdrop.Path);

    /// <summary>The screen opens in the language the player chose before (a returning player is not greeted in another).</summary>
    public override void Start()
    {
        GameLanguage.Apply(Services.Preferences);
        ShowTexts();
    }

    public override void Update()
    {
        if (backdropDrawing is not { isDone: true }) return;
        if (backdropDrawing.Asset != null)
        {
            backdrop.sprite = StartBackdrop.Path;
            backdrop.color = Color.white;
        }
        backdropDrawing = null;
    }

    /// <summary>Switches the game's texts to "RUS" or "ENG" and keeps the choice.</summary>
    public void ChooseLanguage(string language)
    {
        GameLanguage.Choose(Services.Preferences, language);
        ShowTexts();
    }

    /// <summary>A saved hero goes straight into the playing scene; a new player first makes a hero.</summary>
    public void StartGame()
    {
        string scene = Services.Preferences.HasKey(Hero.SaveGameKey) ? MainScene.Name : HeroScene.Name;
        if (Engine.HasScene(scene)) Engine.LoadScene(scene);
    }

    void ShowTexts()
    {
        title.text = Texts.Get("startTitle");
        subtitle.text = Texts.Get("startSubtitle");
        tagline.text = Texts.Get("startTagline");
        startButton.Label.text = Texts.Get("startButton");
        footer.text = Texts.Get("startFooter");
        storeNotice.text = StoreNotice(Services.Preferences);
        storeNotice.SetActive(storeNotice.text.Length > 0);
        bool russian = Texts.Russian;
        russianButton.NormalColor = russian ? Theme.ChosenLanguage : Theme.OtherLanguage;
        englishButton.NormalColor = russian ? Theme.OtherLanguage : Theme.ChosenLanguage;
    }

    /// <summary>What the player is told of a save that began anew or that this run cannot keep; empty when all is well.</summary>
    static string StoreNotice(IPreferences preferences) => preferences?.Problem switch
    {
        StoreProblem.MovedAside => Texts.Get("storeMovedAside", ("file", preferences.MovedAsideAs)),
        StoreProblem.DiskFull => Texts.Get("storeNotKept", ("reason", Texts.Get("storeDiskFull"))),
        StoreProblem.ReadOnly => Texts.Get("storeNotKept", ("reason", Texts.Get("storeReadOnly"))),
        StoreProblem.NoPermission => Texts.Get("storeNotKept", ("reason", Texts.Get("storeNoPermission"))),
        StoreProblem.InUse => Texts.Get("storeNotKept", ("reason", Texts.Get("storeInUse"))),
        StoreProblem.CannotOpen => Texts.Get("storeNotKept", ("reason", Texts.Get("storeCannotOpen"))),
        _ => "",
    };
}
