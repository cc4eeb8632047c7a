using Microsoft.Extensions.Logging;

namespace Afterwar;

/// <summary>
/// The start screen: the game's name over a slowly drifting ruined city, the choice of language, the game's
/// pages, the wiping of every saved value and the way into the game. Choosing a language stores it for the next
/// runs and redraws the texts at once. When the save could not be opened as it should, a notice under the menu
/// says what became of it. The city takes a while to draw, so it is drawn on another thread and plain dusk shows
/// until it is done.
/// </summary>
public class StartScreen : Component
{
    /// <summary>The language buttons, named as the localization table names its languages.</summary>
    public const string Russian = "Russian", English = "English", Spanish = "Spanish";

    public Image backdrop;
    public Text title;
    public Text subtitle;
    public Text tagline;
    public Text spanishNote;
    public Text footer;
    public Text storeNotice;
    public Button russianButton;
    public Button englishButton;
    public Button spanishButton;
    public List<OnLanguageButton> languageButtons = new();
    public Button startButton;
    public Button siteButton;
    public Button feedbackButton;
    public Button deleteButton;
    public Messager messager;
    /// <summary>The popup that asks before every saved value is wiped.</summary>
    public Message confirmTemplate;
    public GameLinks links;

    public static void Build(Engine engine)
    {
        new GameObject("SoundManager").AddComponent<SoundManager>();
        var root = new Panel("StartScreen");
        root.SetActive(false);

        var backdrop = root.Add(new Image("Backdrop") { color = Theme.StartDusk, PreserveAspect = false, HitTestVisible = false });
        var scroll = root.AddComponent<Scroll>();
        scroll.projectMode = ProjectMode.moveX;
        scroll.firstBG = backdrop;
        root.AddComponent<FpsFix>();

        var menu = root.Add(new Stack("Menu", Orientation.Vertical, 12)
        {
            Width = 500,
            HorizontalAlignment = Align.Start,
            VerticalAlignment = Align.Center,
            Margin = new Thickness(84, 0, 0, 0),
            Padding = new Thickness(38, 30),
            Background = Theme.StartMenu,
        });
        var screen = root.AddComponent<StartScreen>();
        screen.backdrop = backdrop;
        screen.links = engine.Services.Resources?.Load<GameLinks>(GameLinks.ResourcePath);
        screen.title = menu.Add(new Text("Title") { FontSize = 68, Bold = true, Color = Theme.Title });
        screen.subtitle = menu.Add(new Text("Subtitle") { FontSize = 19, Color = Theme.Subtitle, Margin = new Thickness(2, -6, 0, 0) });
        menu.Add(new Image("Rule") { Height = 2, color = Theme.StartRule, Margin = new Thickness(0, 4, 0, 6) });

        screen.tagline = menu.Add(new Text("Tagline") { FontSize = 18, Color = Theme.BodyText });

        var languages = menu.Add(new Grid("Languages", columns: 3, spacing: 10) { UniformColumns = true, Margin = new Thickness(0, 10, 0, 0) });
        screen.russianButton = screen.LanguageButton(languages, Russian);
        screen.englishButton = screen.LanguageButton(languages, English);
        screen.spanishButton = screen.LanguageButton(languages, Spanish);
        foreach (var button in screen.languageButtons)
            button.enableObjs = screen.languageButtons.Where(other => other != button).Select(other => (GameObject)other.img).ToList();
        screen.spanishNote = menu.Add(new Text("SpanishNote") { FontSize = 14, Color = Theme.Hint, Margin = new Thickness(0, -4, 0, 0) });

        screen.startButton = menu.Add(new Button("Start", "") { Height = 58, Hotkey = "Enter", NormalColor = Theme.StartButton, Margin = new Thickness(0, 6, 0, 0) });
        screen.startButton.Label.FontSize = 24;
        screen.startButton.Label.Bold = true;
        screen.startButton.Label.Color = Theme.StartLabel;
        screen.startButton.onClick += screen.StartGame;

        var row = menu.Add(new Grid("Links", columns: 3, spacing: 8) { UniformColumns = true });
        screen.siteButton = row.Add(SmallButton("Site", Theme.StartLink));
        screen.feedbackButton = row.Add(SmallButton("Feedback", Theme.StartLink));
        screen.deleteButton = row.Add(SmallButton("Delete", Theme.StartDelete));
        screen.siteButton.onClick += () => screen.OpenUrl(screen.links?.Address(GameLinks.Site)?.AbsoluteUri);
        screen.feedbackButton.onClick += () => screen.OpenUrl(screen.links?.Address(GameLinks.Feedback)?.AbsoluteUri);
        screen.deleteButton.onClick += screen.AskDeleteAllKeys;

        screen.footer = menu.Add(new Text("Footer") { FontSize = 14, Color = Theme.Hint, Margin = new Thickness(0, 6, 0, 0) });
        screen.storeNotice = menu.Add(new Text("StoreNotice") { FontSize = 16, Color = Theme.Warning, Margin = new Thickness(0, 4, 0, 0) });

        var popupLayer = root.Add(new Panel("Popups") { HitTestVisible = false });
        popupLayer.tag = Messager.Tag;
        screen.messager = popupLayer.AddComponent<Messager>();
        screen.messager.message = Message.NewTemplate("Message");
        screen.confirmTemplate = SettingsScreen.ConfirmTemplate();

        root.SetActive(true);
    }

    Button LanguageButton(Grid row, string language)
    {
        var button = row.Add(new Button(language, "") { Height = 40, NormalColor = Theme.ChosenLanguage });
        button.Label.FontSize = 17;
        button.Label.Bold = true;
        button.Label.Wrap = false;
        var cover = button.Add(new Image(language + " cover") { color = Theme.LanguageCover, PreserveAspect = false, HitTestVisible = false });
        var choice = button.AddComponent<OnLanguageButton>();
        choice.img = cover;
        languageButtons.Add(choice);
        button.onClick += () =>
        {
            ChangeLanguage(language);
            choice.PressButton();
        };
        return button;
    }

    static Button SmallButton(string name, Color color)
    {
        var button = new Button(name, "") { Height = 34, NormalColor = color };
        button.Label.FontSize = 14;
        button.Label.Wrap = false;
        return button;
    }

    ResourceRequest<Picture> backdropDrawing;

    public override void Awake() => backdropDrawing = Services.Resources?.LoadPictureAsync(StartBackdrop.Path);

    /// <summary>
    /// The screen opens in the language the player chose before (a returning player is not greeted in another).
    /// A player who never chose one is greeted in the language the buttons show as chosen (the system's, when
    /// the game knows it), and that becomes the choice, so the texts and the bright button agree from the start.
    /// </summary>
    public override void Start()
    {
        SoundManager.PlaySound(SoundNames.Loading);
        Services.Analytics.Report("Start_button");
        GameLanguage.Apply(Services.Preferences);
        if (!Services.Preferences.HasKey(GameLanguage.Preference) && !GameLanguage.IsHeldForRun)
            ChangeLanguage(OnLanguageButton.ChosenLanguage(Services));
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

    /// <summary>
    /// "Russian" plays in Russian; anything else plays in English, the chat's texts in Spanish for "Spanish" and in
    /// English otherwise. The choice is kept for the next runs.
    /// </summary>
    public void ChangeLanguage(string l)
    {
        L.ChangeLanguage(l == Russian ? Russian : l == Spanish ? Spanish : English);
        GameLanguage.Choose(Services.Preferences, l == Russian ? GameLanguage.Russian : GameLanguage.English);
        ShowTexts();
    }

    /// <summary>A saved hero goes straight into the playing scene; a new player first makes a hero.</summary>
    public void StartGame()
    {
        bool saved = Services.Preferences.HasKey(Hero.SaveGameKey);
        string scene = saved ? MainScene.Name : HeroScene.Name;
        if (!Engine.HasScene(scene))
        {
            Services.Log?.LogWarning("The start button found no scene \"{Scene}\" to open", scene);
            return;
        }
        Engine.LoadScene(scene);
        Services.Analytics.Report(saved ? "start_old_game" : "creating_new_game");
    }

    /// <summary>Opens one of the game's own pages in the browser; any other address is refused and logged.</summary>
    public void OpenUrl(string s)
    {
        if (InfoDirect.TryWebAddress(s, out var address) && links && links.IsOwn(address)) Services.Application.OpenBrowser(address);
        else Services.Log?.LogWarning("Refused to open the address \"{Address}\": it is none of the game's pages", s);
    }

    /// <summary>Asks before wiping, naming everything that goes.</summary>
    public void AskDeleteAllKeys()
    {
        var popup = messager.Open(confirmTemplate);
        popup.nameText.text = Texts.Get("deleteAllTitle");
        popup.descText.text = Texts.Get("deleteAllText");
        popup.buttons[0].Label.text = Texts.Get("deleteAllConfirm");
        popup.buttons[1].Label.text = Texts.Get("newGameCancel");
        popup.buttons[0].onClick += DeleteAllKeys;
        popup.buttons[1].onClick += popup.CloseMessage;
    }

    /// <summary>
    /// Deletes every saved value (the hero, the boxes, the settings and volumes, the tutorial's state) and saves the
    /// store at once; the start screen then opens anew, as on the game's first run.
    /// </summary>
    public void DeleteAllKeys()
    {
        var preferences = Services.Preferences;
        preferences.DeleteAll();
        preferences.Save();
        Hero.data = new Hero.Data();
        Hero.showRate = Hero.RateNotShown;
        Inventory.weight = 0;
        Engine.LoadScene(GameBoot.StartSceneName);
    }

    void ShowTexts()
    {
        title.text = Texts.Get("startTitle");
        subtitle.text = Texts.Get("startSubtitle");
        tagline.text = Texts.Get("startTagline");
        russianButton.Label.text = Texts.Get("languageRussian");
        englishButton.Label.text = Texts.Get("languageEnglish");
        spanishButton.Label.text = Texts.Get("languageSpanish");
        foreach (var button in languageButtons) button.ShowCover();
        spanishNote.text = Texts.Get("languageSpanishNote");
        spanishNote.SetActive(L.Language == Spanish);
        startButton.Label.text = Texts.Get("startButton");
        siteButton.Label.text = Texts.Get("startLinkSite");
        feedbackButton.Label.text = Texts.Get("startLinkFeedback");
        deleteButton.Label.text = Texts.Get("deleteAllButton");
        var keys = Services.Keys;
        footer.text = Texts.Get("startFooter", ("full", KeySettings.KeyName(keys?.KeyOf(GameKeys.FullScreen) ?? "F11")),
            ("close", KeySettings.KeyName(keys?.KeyOf(GameKeys.Menu) ?? GameMenu.MenuKey)));
        storeNotice.text = StoreNotice(Services.Preferences);
        storeNotice.SetActive(storeNotice.text.Length > 0);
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
