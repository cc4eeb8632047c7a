namespace Afterwar;

/// <summary>
/// The playing screen's frame: the status area on top, a row of tabs under it, one main panel at a
/// time below, the death panel over them and the popup layer over everything. Other parts of the game
/// put their screens into the tabs with <see cref="SetTabContent"/>.
/// </summary>
public class MainScreen : Component
{
    // Laid out for a landscape window; the tab row and the bars share whatever width the window has.
    const int StatusHeight = 124;
    const int TabRowHeight = 44;
    const int MenuButtonWidth = 84;
    const int ContentTop = StatusHeight + TabRowHeight + 12;

    /// <summary>The tabs in their order on screen (<see cref="Tabs"/>); the panels carry these names.</summary>
    public static readonly string[] TabNames = Tabs.All.Select(tab => tab.Id).ToArray();

    /// <summary>The playing screen of the running scene.</summary>
    public static MainScreen instance;

    public StatusArea status;
    public Panel mainArea;
    public Messager messager;
    public LoseTab loseTab;
    public GameMenu menu;
    /// <summary>The game to a file and back, for Settings and the menu.</summary>
    public SaveTransfer saveTransfer;

    const int TabRowRight = 8 + MenuButtonWidth + 4;

    Grid tabRow;
    Button notice;
    readonly Dictionary<string, Panel> tabPanels = new();
    readonly Dictionary<string, Button> tabButtons = new();
    string shownLanguage;

    /// <summary>The name of the tab whose panel is shown.</summary>
    public string OpenTabName => TabNames.FirstOrDefault(name => tabPanels[name].ActiveSelf);

    public override void Awake()
    {
        instance = this;
        if (Services.Keys != null) Services.Keys.Commanded += StepTab;
    }

    /// <summary>The tab captions follow a change of language at once; the tabs make room for a notice while it shows.</summary>
    public override void LateUpdate()
    {
        int reserved = TabRowRight + (notice && notice.ActiveSelf ? TabRowHeight + 4 : 0);
        if (tabRow.Margin.Right != reserved) tabRow.Margin = new Thickness(8, StatusHeight + 6, reserved, 0);
        if (Hero.data.language == shownLanguage) return;
        shownLanguage = Hero.data.language;
        foreach (var (name, button) in tabButtons) button.Label.text = TabLabel(name);
    }

    public override void OnDestroy()
    {
        if (Services.Keys != null) Services.Keys.Commanded -= StepTab;
        if (instance == this) instance = null;
    }

    /// <summary>The previous or next tab along the row, going round at the ends, as its button does (not while the tabs are veiled).</summary>
    void StepTab(string line)
    {
        int step = line == GameKeys.NextTab ? 1 : line == GameKeys.PreviousTab ? -1 : 0;
        if (step == 0) return;
        int open = Array.IndexOf(TabNames, OpenTabName);
        TabButton(TabNames[(open + step + TabNames.Length) % TabNames.Length]).Click();
    }

    public Panel Tab(string tabName) =>
        tabPanels.TryGetValue(tabName, out var panel) ? panel : throw new ArgumentException($"The playing screen has no tab \"{tabName}\".");

    public Button TabButton(string tabName) =>
        tabButtons.TryGetValue(tabName, out var button) ? button : throw new ArgumentException($"The playing screen has no tab \"{tabName}\".");

    /// <summary>Puts a screen into a tab of the running playing screen, in place of what the tab showed before.</summary>
    public static void SetTabContent(string tabName, Element content) => Current.PutIntoTab(tabName, content);

    /// <summary>Shows one tab's panel and hides the others.</summary>
    public static void ShowTab(string tabName) => Current.Open(tabName);

    static MainScreen Current => instance ? instance : throw new InvalidOperationException("No playing screen is running.");

    void PutIntoTab(string tabName, Element content)
    {
        var panel = Tab(tabName);
        foreach (var child in panel.Children.ToArray())
            if (child != content) Destroy(child);
        content.SetParent(panel);
    }

    void Open(string tabName) => TabButton(tabName).GetComponent<OpenTab>().Open(Tab(tabName));

    // The first tab is shown as the screen is built, quietly: nobody pressed anything yet.
    void Preselect(string tabName)
    {
        foreach (var (name, panel) in tabPanels)
        {
            panel.SetActive(name == tabName);
            tabButtons[name].NormalColor = name == tabName ? Theme.PressedTab : Theme.Tab;
        }
    }

    /// <summary>
    /// A veil over everything above the main panel (the status strip, the tab row's corner with its notice and
    /// the menu button), hidden until shown: while it is up, neither the pointer nor the menu's key reaches them.
    /// </summary>
    public Element AddTopCover(string name)
    {
        var cover = new Panel(name)
        {
            Height = StatusHeight + 6 + TabRowHeight,
            VerticalAlignment = Align.Start,
            Background = Theme.BattleStatusVeil,
        };
        cover.SetActive(false);
        cover.SetParent(gameObject, mainArea.SiblingIndex);
        if (menu && menu.menuButton) cover.AddComponent<DisableButton>().button = menu.menuButton;
        return cover;
    }

    /// <summary>Builds the whole frame for a landscape window; the journal's tab is open.</summary>
    public static MainScreen Create()
    {
        var root = new Panel("MainScreen") { Background = Theme.ScreenBackground };
        var screen = root.AddComponent<MainScreen>();

        screen.status = StatusArea.Create(root, StatusHeight);

        var tabRow = root.Add(new Grid("Tabs", TabNames.Length, 4)
        {
            UniformColumns = true,
            Height = TabRowHeight,
            VerticalAlignment = Align.Start,
            Margin = new Thickness(8, StatusHeight + 6, TabRowRight, 0),
        });
        screen.tabRow = tabRow;
        var menuButton = root.Add(new Button("Menu button", "")
        {
            Width = MenuButtonWidth,
            Height = TabRowHeight,
            HorizontalAlignment = Align.End,
            VerticalAlignment = Align.Start,
            Margin = new Thickness(0, StatusHeight + 6, 8, 0),
            NormalColor = Theme.Tab,
        });
        menuButton.HotkeyBelow = true;
        menuButton.Label.FontSize = 15;
        menuButton.Label.Wrap = false;
        screen.mainArea = root.Add(new Panel("MainArea")
        {
            Margin = new Thickness(8, ContentTop, 8, 8),
            Background = Theme.MainArea,
        });
        screen.mainArea.Add(Surface(ScreenPictures.Concrete));

        foreach (var definition in Tabs.All)
        {
            var name = definition.Id;
            var button = tabRow.Add(new Button(name + " tab", TabLabel(name))
            {
                Hotkey = definition.Hotkey,
                HotkeyBelow = true,
                NormalColor = Theme.Tab,
            });
            // One line: a caption too long for a narrow window is set smaller, never broken inside a word.
            button.Label.FontSize = 15;
            button.Label.Wrap = false;
            screen.tabButtons[name] = button;

            var panel = screen.mainArea.Add(new Panel(name) { Padding = new Thickness(14) });
            panel.Add(new Text(name + " closed", Texts.Get("tabClosed"))
            {
                FontSize = 20,
                Color = Theme.ClosedTab,
                Alignment = TextAlign.Center,
                VerticalAlignment = Align.Center,
            });
            screen.tabPanels[name] = panel;
        }

        foreach (var name in TabNames)
        {
            var button = screen.tabButtons[name];
            var tab = button.AddComponent<OpenTab>();
            tab.pressedColor = Theme.PressedTab;
            tab.standartColor = Theme.Tab;
            tab.allButtons = screen.tabButtons.Values.ToList();
            tab.closesTabs = screen.tabPanels.Values.ToList<GameObject>();
            var panel = screen.tabPanels[name];
            button.onClick += () => tab.Open(panel);
        }

        screen.loseTab = DeathScreen.Build(root, screen.tabPanels.Values.Append<Element>(tabRow).Append(menuButton), screen.tabButtons.Values.Append(menuButton), (Element)screen.status.gameObject);

        var popupLayer = root.Add(new Panel("Popups") { HitTestVisible = false });
        popupLayer.tag = Messager.Tag;
        screen.messager = popupLayer.AddComponent<Messager>();
        screen.messager.message = Message.NewTemplate("Message");
        screen.messager.AddItemTemplates();
        screen.saveTransfer = SaveTransfer.Create(root, screen.messager);
        screen.menu = GameMenu.Create(screen.messager, menuButton);

        screen.Preselect(TabNames[0]);
        return screen;
    }

    /// <summary>
    /// A square button at the end of the tab row, left of the menu, for news the player should not miss (a parcel
    /// at the door); hidden until shown, and the tabs move over for it only while it shows. It lies under anything
    /// that covers the tab row.
    /// </summary>
    public Button AddNotice(string name, string picture)
    {
        notice = new Button(name, "")
        {
            Width = TabRowHeight,
            Height = TabRowHeight,
            HorizontalAlignment = Align.End,
            VerticalAlignment = Align.Start,
            Margin = new Thickness(0, StatusHeight + 6, TabRowRight, 0),
            NormalColor = Theme.PresentMark,
        };
        // Right over the tab row, so that whatever veils the tabs (a battle) veils the notice too.
        notice.SetParent(gameObject, tabRow.SiblingIndex + 1);
        notice.Add(new Image(name + " picture", picture) { Width = 34, Height = 34, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center, HitTestVisible = false });
        notice.SetActive(false);
        // The death screen veils the tab row's place but not what lies over it: it shuts the notice with the tabs.
        loseTab.tabs.Add(notice);
        return notice;
    }

    /// <summary>A worn picture tiled behind a panel's content.</summary>
    public static Image Surface(string picture) => new("Surface", picture)
    {
        Tiled = true,
        PreserveAspect = false,
        HitTestVisible = false,
    };

    /// <summary>The caption of a tab in the language of the moment.</summary>
    public static string TabLabel(string tabName) => Tabs.Find(tabName) is { } tab ? tab.Caption() : tabName;
}
