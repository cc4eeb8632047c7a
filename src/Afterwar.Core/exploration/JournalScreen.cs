namespace Afterwar;

/// <summary>
/// The journal's tab: the page with the two newest lines (the newest on top) and the last find beside them, the
/// controls of the mode the journal is in (the search bar, the sighting panel or the battle panel, each enemy panel
/// with its picture, name, health bar and damage) and the experience bar. Every action has its key written on it:
/// Space holds the search and fires the special shot, 1 to 5 are the actions of a sighting and a battle.
/// </summary>
public static class JournalScreen
{
    // The search's button and bar, and the room kept between the page and whatever lies under it.
    const int SearchHeight = 88 + 6 + 20;
    const int PageGap = 12;
    // Under the search, the online hero's chat button and strip.
    const int ChatRoom = 30;
    const int ControlsHeight = 236;
    const int ExperienceHeight = 30;
    /// <summary>The room at the foot of the tab kept for the experience bar.</summary>
    public const int ExperienceRoom = ExperienceHeight + 12;
    const int ActionsWidth = 560;
    const int PictureSize = 140;
    const int AimBarWidth = 520;

    /// <summary>How much the search bar grows every fixed step while held: full in about a second.</summary>
    public const float SearchSpeed = 2f;

    /// <summary>
    /// Builds the journal's screen with its journal and event texts for the tab of <paramref name="screen"/>, a lock
    /// box panel for every kind of <paramref name="boxes"/>, and the panels of the special events when content gives
    /// them; the covers that shut the tabs during a battle and while a box is open go over the screen's tab row.
    /// </summary>
    public static EventJournal Build(MainScreen screen, LockBoxContents boxes = null, SpecialEvents events = null, AdsBoxContents adsBoxes = null)
    {
        var root = new Panel("JournalScreen");
        root.SetActive(false);
        var journal = root.AddComponent<EventJournal>();
        journal.eventStorage = root.AddComponent<EventStorage>();

        var page = BuildPage(root, journal);
        var controls = root.Add(new Panel("Controls")
        {
            Height = ControlsHeight,
            VerticalAlignment = Align.End,
            Margin = new Thickness(0, 0, 0, ExperienceHeight + 12),
        });
        journal.standartInterface = BuildSearch(controls, journal);
        journal.detectedInterface = BuildSighting(controls, journal);
        journal.battleInterface = BuildBattle(controls, journal);
        if (events) SpecialEventScreen.Build(root, journal, events, ExperienceHeight + 12);
        BuildExperience(root, journal);
        var fit = root.AddComponent<JournalPageFit>();
        (fit.journal, fit.page) = (journal, page);
        fit.searchRoom = SearchHeight + ChatRoom + ExperienceHeight + 12 + PageGap;
        fit.enemyRoom = ControlsHeight + ExperienceHeight + 12 + PageGap;
        journal.blockInBattle1 = BuildTabCover(screen, "blockInBattle1");
        // Over the status strip and the menu: while a battle lasts only its own controls answer.
        journal.blockInBattle2 = screen.AddTopCover("blockInBattle2");
        journal.flashMapButton = BuildMapFlash(screen);
        if (boxes) LockBoxScreen.Build(journal, BuildTabCover(screen, "locBloc"), boxes.boxes);
        journal.textLogs = TextLogs.Build(journal, page, screen.menu ? screen.menu.menuButton : null);
        if (adsBoxes && adsBoxes.kinds.Count > 0) journal.adsBoxEvent = AdsBoxScreen.Build(journal, BuildTabCover(screen, "adsLocBloc"), adsBoxes).adsBox;

        root.SetActive(true);
        return journal;
    }

    static Panel BuildPage(Panel root, EventJournal journal)
    {
        var page = root.Add(new Panel("journal")
        {
            Background = Theme.JournalPage,
            Padding = new Thickness(20, 16),
        });
        journal.journal = page;
        var lines = page.Add(new Stack("Lines", Orientation.Vertical, 12) { Margin = new Thickness(0, 0, 170, 0) });
        journal.eventText[0] = lines.Add(new Text("Newest line") { FontSize = 24, Color = Theme.NewestLine });
        lines.Add(new Panel("Rule") { Height = 1, Background = Theme.JournalRule });
        journal.eventText[1] = lines.Add(new Text("Older line") { FontSize = 19, Color = Theme.OlderLine });

        var received = page.Add(new Stack("Received item", Orientation.Vertical, 6)
        {
            Width = 140,
            HorizontalAlignment = Align.End,
            VerticalAlignment = Align.Start,
        });
        received.Add(new Text("Received label", Texts.Get("receivedItem")) { FontSize = 16, Color = Theme.Label, Alignment = TextAlign.Center });
        journal.GettedItemIcon = received.Add(new Image("GettedItemIcon")
        {
            Width = 128,
            Height = 128,
            HorizontalAlignment = Align.Center,
            Background = Theme.WornFrame,
            color = Theme.ItemPicture,
            HitTestVisible = false,
        });
        received.SetActive(false);
        return page;
    }

    /// <summary>The search: a button held by the pointer or by Space, and the bar that fills under it while held.</summary>
    static Element BuildSearch(Panel controls, EventJournal journal)
    {
        var search = controls.Add(new Stack("standartInterface", Orientation.Vertical, 6)
        {
            Width = 720,
            HorizontalAlignment = Align.Center,
            VerticalAlignment = Align.End,
            Margin = new Thickness(0, 0, 0, ChatRoom),
        });
        var hold = search.Add(new Button("Search", Texts.Get("searchHold")) { Height = 88, Hotkey = "Space", NormalColor = Theme.SearchButton });
        hold.Label.FontSize = 26;
        hold.Label.Bold = true;
        var bar = search.Add(new Slider("Search bar", 0f, 100f)
        {
            Height = 20,
            interactable = false,
            ShowHandle = false,
            HitTestVisible = false,
            FillColor = Theme.SearchFill,
        });
        var controller = bar.AddComponent<SliderController>();
        controller.slider = bar;
        controller.speed = SearchSpeed;
        hold.PressedChanged += controller.ChangeTouch;
        bar.onValueChanged += _ => journal.EnterEvent(bar);
        return search;
    }

    static Element BuildSighting(Panel controls, EventJournal journal)
    {
        var panel = controls.Add(new Panel("detectedInterface"));
        (journal.enemyPicture0, journal.enemyName0, journal.enemySlider0, journal.enemyDamage0) = BuildEnemyCard(panel, Texts.Get("sightingTitle"));
        var actions = Actions(panel, "Sighting actions");
        var leave = Action(actions, "Leave", Texts.Get("actionLeave"), "1", Theme.SightingButton, journal.Leave);
        var attack = Action(actions, "Attack0", Texts.Get("actionAttack"), "2", Theme.BattleButton, journal.Attack0);
        var sniper = Action(actions, "Sniper", Texts.Get("actionSniper"), "3", Theme.SightingButton, () => journal.SpecialAttack(EventJournal.SniperAttack));
        var silent = Action(actions, "Silent", Texts.Get("actionSilent"), "4", Theme.SightingButton, () => journal.SpecialAttack(EventJournal.SilentAttack));
        BuildSpecialAttack(panel, journal, leave, attack, sniper, silent);
        panel.SetActive(false);
        return panel;
    }

    static Element BuildBattle(Panel controls, EventJournal journal)
    {
        var panel = controls.Add(new Panel("battleInterface"));
        (journal.enemyPicture, journal.enemyName, journal.enemySlider, journal.enemyDamage) = BuildEnemyCard(panel, Texts.Get("battleTitle"));
        var actions = Actions(panel, "Battle actions");
        Action(actions, "Attack", Texts.Get("actionAttack"), "1", Theme.BattleButton, journal.Attack);
        Action(actions, "Defense", Texts.Get("actionDefense"), "2", Theme.SightingButton, journal.Defense);
        Action(actions, "Grenade", Texts.Get("actionGrenade"), "3", Theme.BattleButton, journal.ThrowGrenade);
        Action(actions, "Molotov", Texts.Get("actionMolotov"), "4", Theme.BattleButton, journal.ThrowMolotov);
        Action(actions, "Escape", Texts.Get("actionEscape"), "5", Theme.SightingButton, journal.Escape);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The enemy's panel: its picture in a frame, and beside it what the panel is, the name and health, the bar, the damage.</summary>
    static (Image, Text, Slider, Text) BuildEnemyCard(Panel parent, string title)
    {
        var card = parent.Add(new Panel("Enemy card")
        {
            Margin = new Thickness(0, 0, ActionsWidth + 16, 0),
            Background = Theme.EnemyCard,
            Padding = new Thickness(14),
        });
        var row = card.Add(new Stack("Enemy row", Orientation.Horizontal, 18));
        var frame = row.Add(new Panel("Enemy frame") { Width = PictureSize + 12, Height = PictureSize + 12, Background = Theme.EnemyFrame });
        var picture = frame.Add(new Image("Enemy picture")
        {
            Width = PictureSize,
            Height = PictureSize,
            HorizontalAlignment = Align.Center,
            VerticalAlignment = Align.Center,
            HitTestVisible = false,
        });
        var facts = row.Add(new Stack("Enemy facts", Orientation.Vertical, 10) { Width = 440, VerticalAlignment = Align.Center });
        facts.Add(new Text("Enemy panel title", title) { FontSize = 16, Bold = true, Color = Theme.BattleTitle });
        var name = facts.Add(new Text("Enemy name") { FontSize = 24, Bold = true, Color = Theme.NewestLine });
        var bar = facts.Add(new Slider("Enemy health", 0f, 1f)
        {
            Height = 22,
            interactable = false,
            ShowHandle = false,
            HitTestVisible = false,
        });
        var damage = facts.Add(new Text("Enemy damage") { FontSize = 19, Color = Theme.BodyText });
        return (picture, name, bar, damage);
    }

    static Grid Actions(Panel parent, string name) => parent.Add(new Grid(name, columns: 2, spacing: 10)
    {
        Width = ActionsWidth,
        HorizontalAlignment = Align.End,
        VerticalAlignment = Align.Center,
        UniformColumns = true,
    });

    static Button Action(Grid actions, string name, string label, string key, Color color, Action act)
    {
        var button = actions.Add(new Button(name, label) { Height = 56, Hotkey = key, NormalColor = color });
        button.Label.FontSize = 19;
        button.onClick += act;
        return button;
    }

    /// <summary>
    /// The aiming panel, over the sighting's actions while shown (which do not react meanwhile): the multipliers over
    /// the bar, the centre marked, the sweeping marker and the shot.
    /// </summary>
    static void BuildSpecialAttack(Panel parent, EventJournal journal, params Button[] covered)
    {
        var panel = parent.Add(new Panel("sliderCrit")
        {
            Width = ActionsWidth,
            HorizontalAlignment = Align.End,
            Background = Theme.AimPanel,
            Padding = new Thickness(20, 14),
        });
        panel.SetActive(false);
        var aim = panel.AddComponent<SpecialAttack>();
        aim.eventJournal = journal;
        foreach (var button in covered) panel.AddComponent<DisableButton>().button = button;

        var column = panel.Add(new Stack("Aim", Orientation.Vertical, 8) { Width = AimBarWidth, HorizontalAlignment = Align.Center });
        column.Add(new Text("Aim hint", Texts.Get("specialAttackHint")) { FontSize = 16, Color = Theme.Label, Alignment = TextAlign.Center });
        var labels = column.Add(new Panel("Multipliers") { Height = 26 });
        aim.text1 = labels.Add(Multiplier("Left multiplier", TextAlign.Left));
        aim.text2 = labels.Add(Multiplier("Centre multiplier", TextAlign.Center));
        aim.text3 = labels.Add(Multiplier("Right multiplier", TextAlign.Right));
        var bar = column.Add(new Panel("Aim bar") { Height = 34 });
        aim.slider = bar.Add(new Slider("Marker", 0f, 100f) { interactable = false, HitTestVisible = false, FillColor = Theme.NoFill });
        // The centred span, 43 to 57, is a seventh of the bar; the marker shows through it.
        aim.mark = bar.Add(new Panel("Centre")
        {
            Width = AimBarWidth * 14 / 100,
            HorizontalAlignment = Align.Center,
            Background = Theme.AimCentre,
            HitTestVisible = false,
        });
        var shoot = column.Add(new Button("Shoot", Texts.Get("actionShoot")) { Height = 52, Hotkey = "Space", NormalColor = Theme.BattleButton });
        shoot.Label.FontSize = 22;
        shoot.Label.Bold = true;
        shoot.onClick += aim.Shoot;
        journal.sliderCrit = panel;
        journal.specialAttack = aim;
    }

    static Text Multiplier(string name, TextAlign alignment) =>
        new(name) { FontSize = 20, Bold = true, Color = Theme.AimMultiplier, Alignment = alignment, Wrap = false };

    static void BuildExperience(Panel root, EventJournal journal)
    {
        var row = root.Add(new Panel("Experience") { Height = ExperienceHeight, VerticalAlignment = Align.End });
        journal.expText = row.Add(new Text("Experience label") { FontSize = 16, Color = Theme.Label, Width = 260, VerticalAlignment = Align.Center, Wrap = false });
        journal.expSlider = row.Add(new Slider("expSlider", 0f, 1f)
        {
            Height = 14,
            Margin = new Thickness(270, 0, 0, 0),
            VerticalAlignment = Align.Center,
            interactable = false,
            ShowHandle = false,
            HitTestVisible = false,
            FillColor = Theme.Experience,
        });
    }

    /// <summary>A veil over the tab row (during a battle, or while a box is open): the tabs neither take the pointer nor answer their keys.</summary>
    static Element BuildTabCover(MainScreen screen, string name)
    {
        var tabs = screen.TabButton(MainScreen.TabNames[0]).Parent as Element;
        var cover = new Panel(name)
        {
            Height = tabs.Height,
            Margin = tabs.Margin,
            VerticalAlignment = tabs.VerticalAlignment,
            Background = Theme.BattleVeil,
        };
        cover.SetActive(false);
        cover.SetParent(screen.gameObject, tabs.SiblingIndex + 1);
        foreach (var tab in MainScreen.TabNames) cover.AddComponent<DisableButton>().button = screen.TabButton(tab);
        return cover;
    }

    /// <summary>The mark on the map's tab that a new place is on the map; opening the map puts it out.</summary>
    static Element BuildMapFlash(MainScreen screen)
    {
        var mapTab = screen.TabButton("Map");
        var flash = mapTab.Add(new Panel("flashMapButton")
        {
            Width = 12,
            Height = 12,
            Margin = new Thickness(6),
            HorizontalAlignment = Align.Start,
            VerticalAlignment = Align.Start,
            Background = Theme.FlashRed,
            HitTestVisible = false,
        });
        flash.SetActive(false);
        mapTab.onClick += () => flash.SetActive(false);
        return flash;
    }
}
