using System.Collections;

namespace Afterwar;

/// <summary>
/// The playing scene's loading screen, shown on every opening of the scene: the place the hero stands in, its
/// picture and a survivor's advice, with a bar that fills over seven seconds of game time. Then the journal opens
/// and the screen decides on the tutorial, the present's notice and the chat. A hero whose death is not settled
/// yet goes straight to the death panel instead. Once the scene has started, a click or Space goes in at once.
/// </summary>
public class LoadInfo : Component
{
    public const float LoadSeconds = 7f;
    /// <summary>Set once the tutorial is finished or skipped.</summary>
    public const string TutorialKey = "Tutorial";
    /// <summary>Set ("yes") once the event present has been taken.</summary>
    public const string EventPresentKey = Present.TakenKey;

    public Text nameLoc;
    public Image locImage;
    public GameObject loadingPanel;
    public GameObject JornalPanel;
    public GameObject downInfoPanel;
    public GameObject mapPanel;
    public GameObject tradPanel;
    /// <summary>Showing it starts the tutorial.</summary>
    public GameObject tutorial;
    /// <summary>Keeps the pointer off the playing screen while loading.</summary>
    public GameObject lockBord;
    /// <summary>The tab buttons and the menu's, hidden while loading, so no key reaches behind the screen either.</summary>
    public List<Button> tabButtons = new();
    public GameObject DieBord;
    public GameObject eventMessage;
    public GameObject chatButton;
    public GameObject chatBlock;
    public Text adviceText;
    /// <summary>The advice shown this time.</summary>
    public string s;
    public IReadOnlyList<string> advice;
    public IReadOnlyList<string> adviceRus;
    public IReadOnlyList<string> adviceEng;
    public Image progress;
    /// <summary>Goes in at once; shown once the scene is ready.</summary>
    public Button skipButton;

    Routine waiting;
    double startedAt;
    bool ready;
    bool done;

    /// <summary>The journal, the status and the tabs wait behind the screen; their keys wait with them.</summary>
    public override void Awake()
    {
        JornalPanel.SetActive(false);
        downInfoPanel.SetActive(false);
        skipButton.SetActive(false);
        foreach (var button in tabButtons) button.SetActive(false);
    }

    public override void Start()
    {
        lockBord.SetActive(true);
        var prefs = Services.Preferences;
        if (prefs.HasKey(LoseTab.DieKey))
        {
            loadingPanel.SetActive(false);
            downInfoPanel.SetActive(false);
            DieBord.SetActive(true);
            return;
        }
        // A battle is not kept when the scene closes, so a name left by one the player walked out of would blame
        // that enemy for whatever kills the hero next.
        prefs.DeleteKey(Hero.Data.KillerKey);

        bool russian = Hero.data.language == GameLanguage.Russian;
        var place = Hero.data.currentLocation;
        nameLoc.text = place ? (russian ? place.nameRus : place.nameEng) : "";
        // The place's picture is drawn in the background while the screen opens, and shows once it is done.
        placePicture = place && place.look != null ? WorldPictures.PlacePath(place.look) : null;
        locImage.sprite = null;
        locImage.SetActive(false);
        placeDrawing = placePicture != null ? Services.Resources?.LoadPictureAsync(placePicture) : null;

        advice = russian ? adviceRus : adviceEng;
        s = advice.Count > 0 ? advice[Matan.Rnd(0, advice.Count)] : "";
        adviceText.text = s;

        // Both panels do their own start-up work while hidden, before the player first opens them.
        mapPanel.SetActive(true);
        mapPanel.SetActive(false);
        tradPanel.SetActive(true);
        tradPanel.SetActive(false);

        startedAt = Engine.Time;
        waiting = StartCoroutine(WaitAndStart());
    }

    IEnumerator WaitAndStart()
    {
        yield return new WaitForSeconds(LoadSeconds);
        StartGame();
    }

    string placePicture;
    ResourceRequest<Picture> placeDrawing;

    public override void Update()
    {
        if (placeDrawing is { isDone: true })
        {
            locImage.sprite = placeDrawing.Asset != null ? placePicture : null;
            locImage.SetActive(locImage.sprite != null);
            placeDrawing = null;
        }
        if (done || !loadingPanel.ActiveSelf) return;
        progress.fillAmount = (float)((Engine.Time - startedAt) / LoadSeconds);
        if (ready) return;
        ready = true;
        skipButton.SetActive(true);
    }

    /// <summary>Goes in without waiting out the rest, once every part of the scene has started.</summary>
    public void Skip()
    {
        if (!ready || done) return;
        StopCoroutine(waiting);
        StartGame();
    }

    /// <summary>The journal opens; the tutorial, the present's notice and the chat are decided.</summary>
    public void StartGame()
    {
        if (done) return;
        done = true;
        progress.fillAmount = 1f;
        lockBord.SetActive(false);
        loadingPanel.SetActive(false);
        JornalPanel.SetActive(true);
        downInfoPanel.SetActive(true);
        foreach (var button in tabButtons) button.SetActive(true);

        var prefs = Services.Preferences;
        if (!prefs.HasKey(TutorialKey)) tutorial.SetActive(true);
        if (eventMessage) eventMessage.SetActive(!prefs.HasKey(EventPresentKey));
        // The chat is for heroes of the online difficulty alone.
        bool chat = Hero.data.difficulty > 1;
        chatBlock.SetActive(chat);
        chatButton.SetActive(chat);
    }

    /// <summary>
    /// The loading screen over the whole playing screen (under the death panel and the popups), and the clear
    /// lock under it. The scene hands in the tutorial, the present's notice and the chat's corner.
    /// </summary>
    public static LoadInfo Build(MainScreen screen, GameObject tutorial, GameObject eventMessage, GameObject chatButton, GameObject chatBlock)
    {
        var root = (Element)screen.gameObject;
        int under = screen.loseTab.gameObject.SiblingIndex;
        var lockBord = new Panel("lockBord") { Background = Theme.LoadingLock };
        lockBord.SetActive(false);
        lockBord.SetParent(root, under);
        var panel = new Panel("Loading") { Background = Theme.LoadingScreen };
        panel.SetActive(false);
        panel.SetParent(root, under + 1);
        panel.Add(new Image("Loading surface", ScreenPictures.Concrete) { Tiled = true, PreserveAspect = false, HitTestVisible = false, color = Theme.LoadingSurface });

        var card = panel.Add(new UI.Stack("Loading card", Orientation.Vertical, 10)
        {
            Width = 760,
            HorizontalAlignment = Align.Center,
            VerticalAlignment = Align.Center,
            Padding = new Thickness(30, 22),
            Background = Theme.LoadingCard,
            HitTestVisible = false,
        });
        var caption = card.Add(new Text("Loading caption") { FontSize = 15, Bold = true, Color = Theme.Hint, Alignment = TextAlign.Center, HitTestVisible = false });
        LanguageComponent.Put(caption, "loadingCaption");
        var name = card.Add(new Text("nameLoc") { FontSize = 30, Bold = true, Color = Theme.LoadingPlace, Alignment = TextAlign.Center, HitTestVisible = false });
        var picture = card.Add(new Image("locImage") { Width = 400, Height = 225, HorizontalAlignment = Align.Center, HitTestVisible = false });
        var adviceTitle = card.Add(new Text("Advice title") { FontSize = 14, Bold = true, Color = Theme.Heading, Margin = new Thickness(0, 6, 0, 0), HitTestVisible = false });
        LanguageComponent.Put(adviceTitle, "loadingAdviceTitle");
        var adviceText = card.Add(new Text("adviceText") { FontSize = 18, Color = Theme.LoadingAdvice, HitTestVisible = false });
        var track = card.Add(new Panel("Loading track") { Height = 12, Background = Theme.LoadingTrack, Margin = new Thickness(0, 8, 0, 0), HitTestVisible = false });
        var fill = track.Add(new Image("Loading fill") { color = Theme.LoadingFill, PreserveAspect = false, fillAmount = 0, HitTestVisible = false });
        var skip = card.Add(new Button("Go in", "") { Width = 220, Height = 40, Hotkey = "Space", HorizontalAlignment = Align.End, NormalColor = Theme.StartButton });
        skip.Label.FontSize = 16;
        skip.Label.Bold = true;
        skip.Label.Wrap = false;
        LanguageComponent.Put(skip.Label, "loadingSkip");

        var holder = new GameObject("LoadInfo");
        holder.SetActive(false);
        var load = holder.AddComponent<LoadInfo>();
        holder.AddComponent<StartMainStage>().loadPanel = panel;
        load.nameLoc = name;
        load.locImage = picture;
        load.adviceText = adviceText;
        load.progress = fill;
        load.skipButton = skip;
        load.loadingPanel = panel;
        load.lockBord = lockBord;
        load.JornalPanel = screen.Tab("JournalEvent");
        load.downInfoPanel = screen.status.gameObject;
        load.mapPanel = screen.Tab("Map");
        load.tradPanel = screen.Tab("Trader");
        load.DieBord = screen.loseTab.gameObject;
        load.tutorial = tutorial;
        load.eventMessage = eventMessage;
        load.chatButton = chatButton;
        load.chatBlock = chatBlock;
        load.adviceRus = Texts.Variants("loadingAdvice", russian: true);
        load.adviceEng = Texts.Variants("loadingAdvice", russian: false);
        load.tabButtons = MainScreen.TabNames.Select(screen.TabButton).Append(screen.menu.menuButton).ToList();
        skip.onClick += load.Skip;
        panel.PointerUp += load.Skip;
        holder.SetActive(true);
        return load;
    }
}
