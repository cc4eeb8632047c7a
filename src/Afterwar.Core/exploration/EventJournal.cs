namespace Afterwar;

/// <summary>
/// The journal, the main playing surface: the two newest lines stamped with the game time, the search bar
/// that searches the current place when it fills, and the battles fought in turns inside it. It has three
/// modes, shown by which panels are active: searching, an enemy sighted, and in battle.
/// </summary>
public partial class EventJournal : Component
{
    /// <summary>Flashes on the map tab when a new place is discovered.</summary>
    public Element flashMapButton;
    /// <summary>The icon of a received item; its parent shows when loot arrives and hides as a search starts.</summary>
    public Image GettedItemIcon;
    /// <summary>The tutorial driver, when the tutorial is built into the scene.</summary>
    public TutorManager Tutorial;
    /// <summary>The enemy the tutorial's first battle is fought against.</summary>
    public Enemy TutorialEnemy;
    public EventStorage eventStorage;
    public Messager messager;
    public Inventory inventory;
    public ItemStorage itemStorage;
    /// <summary>The journal's lines: element 0 the newest, element 1 the one before.</summary>
    public Text[] eventText = new Text[2];
    public Element journal;
    /// <summary>The search controls: the search bar and its buttons.</summary>
    public Element standartInterface;
    /// <summary>The controls shown while an enemy is sighted.</summary>
    public Element detectedInterface;
    /// <summary>The controls of a battle.</summary>
    public Element battleInterface;
    /// <summary>Covers over the rest of the interface during a battle.</summary>
    public Element blockInBattle1;
    public Element blockInBattle2;
    /// <summary>The enemy fought or watched, or none.</summary>
    public Enemy currentEnemy;
    /// <summary>The enemy's health on the sighting panel and on the battle panel, filled in its quality colour.</summary>
    public Slider enemySlider0;
    public Slider enemySlider;
    public Text enemyName0;
    public Text enemyName;
    /// <summary>The enemy's picture and its damage on the sighting panel and on the battle panel.</summary>
    public Image enemyPicture0;
    public Image enemyPicture;
    public Text enemyDamage0;
    public Text enemyDamage;
    /// <summary>The special attack panel with its sweeping marker.</summary>
    public Element sliderCrit;
    public SpecialAttack specialAttack;
    public Slider expSlider;
    public Text expText;
    /// <summary>The panels of special events, of lock boxes and the advertising machine; each takes the journal's place.</summary>
    public List<Element> specialEvent = new();
    public List<Element> lockBoxEvent = new();
    public Element adsBoxEvent;
    public TextLogs textLogs;
    /// <summary>Tutorial: ordinary lines written before the tutorial battle; not saved.</summary>
    public int Counter;
    /// <summary>Tutorial: ordinary lines written on the way to the bunker; not saved.</summary>
    public int CounterToBunker;

    /// <summary>A second after a battle: the status panel may ask the player to rate the game.</summary>
    public event Action RateRequested;

    /// <summary>The difficulty as the journal started; a search's costs and pay follow it.</summary>
    int diff;

    /// <summary>The page opens on where the hero stands, so a journal is never blank when he comes out.</summary>
    public override void Start()
    {
        RefreshExperience();
        SoundManager.PlayMusic(MusicNames.Background, true);
        diff = Hero.data.difficulty;
        var place = Hero.data.currentLocation;
        if (place && string.IsNullOrEmpty(eventText[0].text))
            WriteEvent(Texts.Get("journalArrival", ("place", Texts.Russian ? place.nameRus : place.nameEng),
                ("about", Texts.Russian ? place.informationRus : place.informationEng)));
    }

    public override void OnEnable() => RefreshExperience();

    /// <summary>
    /// The enemy's bars glide towards its health, 4 percent of the way a frame (the sighting bar follows the battle
    /// bar); the labels name it with its health, beside its picture and its damage.
    /// </summary>
    public override void Update()
    {
        var enemy = currentEnemy;
        if (!enemy) return;
        enemySlider.maxValue = enemy.maxHealth;
        enemySlider0.maxValue = enemy.maxHealth;
        enemySlider.value += (enemy.health - enemySlider.value) * 0.04f;
        enemySlider0.value = enemySlider.value;
        // The labels are composed again only when what they say has changed: a battle frame writes no text.
        var shown = (enemy, enemy.health, enemy.maxHealth, Hero.data.language);
        if (shown == labelled) return;
        labelled = shown;
        string label = Texts.Get("enemyHealthLabel", ("name", enemy.names), ("health", enemy.health), ("maxHealth", enemy.maxHealth));
        enemyName.text = label;
        enemyName0.text = label;
        string damage = Texts.Get("enemyDamage", ("minDamage", enemy.minDamage), ("maxDamage", enemy.maxDamage));
        enemyDamage.text = damage;
        enemyDamage0.text = damage;
        ShowPicture(enemyPicture, enemy.picture);
        ShowPicture(enemyPicture0, enemy.picture);
    }

    (Enemy enemy, int health, int maxHealth, string language) labelled;

    /// <summary>An enemy without a picture leaves its frame empty.</summary>
    static void ShowPicture(Image image, string picture)
    {
        image.sprite = picture;
        image.SetActive(picture != null);
    }

    /// <summary>A new line on top, stamped with the game time; the line before moves down and the oldest is gone.</summary>
    public void WriteEvent(string s)
    {
        eventText[1].text = eventText[0].text;
        eventText[0].text = Texts.Get("journalLine", ("time", Hero.data.ReturnTime()), ("text", s));
        LineWritten?.Invoke(eventText[0].text);
    }

    /// <summary>Each line as the journal wrote it, for its log.</summary>
    public event Action<string> LineWritten;

    /// <summary>The search, run by every change of the search bar; it acts once the bar has passed 99.</summary>
    public void EnterEvent(Slider slider)
    {
        if (slider.value <= 99) return;
        var hero = Hero.data;
        if (hero.weight > hero.maxWeight)
        {
            PutBack(slider);
            Messager.Say(messager, "overweightTitle", "overweightText");
            return;
        }
        ShowReceivedItem(null);
        if (Tutorial && Tutorial.isInTutorial)
        {
            Tutorial.EventJournal();
            return;
        }

        Services.Analytics.Report("move_next_journal");
        PutBack(slider);
        SoundManager.PlaySound(SoundNames.Coins);
        var outcome = Search.Run(hero, diff, new SearchWorld(hero.currentLocation, eventStorage, itemStorage.Drop,
            () => inventory.FindEmptySlot() != -1, EventsThatMayHappen(hero.currentLocation).Count, lockBoxEvent.Count,
            adsBoxEvent && Services.Preferences.GetString("adsboxon") == "yes"));
        if (outcome.Died) return;
        // Refreshed once the experience is in, so the bar never lags a search behind the status strip.
        RefreshExperience();
        Show(outcome);
    }

    static void PutBack(Slider slider)
    {
        slider.value = 0;
        if (slider.GetComponent<SliderController>() is { } controller) controller.touch = false;
    }

    /// <summary>A search's outcome on the page: its lines, the find beside the journal, the battle, the map's flash or the panel.</summary>
    void Show(SearchOutcome outcome)
    {
        foreach (var line in outcome.Lines) WriteEvent(line);
        if (outcome.Found) ShowReceivedItem(outcome.Found);
        if (outcome.Attacker) StartBattle(outcome.Attacker);
        if (outcome.Sighted) EnemyDetected(outcome.Sighted);
        if (outcome.Discovered) flashMapButton.SetActive(true);
        if (outcome.SpecialEvent >= 0) ShowEventPanel(possibleEvents[outcome.SpecialEvent]);
        if (outcome.LockBox >= 0)
        {
            ShowEventPanel(lockBoxEvent[outcome.LockBox]);
            Services.Analytics.Report("event_lockBox");
        }
        if (outcome.AdsBox)
        {
            ShowEventPanel(adsBoxEvent);
            Services.Analytics.Report("event_adsBox");
        }
    }

    /// <summary>The icon of a received item, or none: the icon's panel hides.</summary>
    public void ShowReceivedItem(ItemMain item)
    {
        bool received = item;
        if (received) GettedItemIcon.sprite = item.PictureKey;
        GettedItemIcon.Parent.SetActive(received);
    }

    /// <summary>An event panel takes the place of the journal and the search controls.</summary>
    void ShowEventPanel(Element panel)
    {
        journal.SetActive(false);
        standartInterface.SetActive(false);
        panel.SetActive(true);
    }

    readonly List<Element> possibleEvents = new();

    /// <summary>The event panels a search here may meet: those of no condition, of this place's holder, of the hero's karma.</summary>
    List<Element> EventsThatMayHappen(Location place)
    {
        possibleEvents.Clear();
        foreach (var panel in specialEvent)
        {
            var story = panel.GetComponent<SpecialEventPanel>()?.story;
            if (story == null || story.MayHappen(Hero.data, place)) possibleEvents.Add(panel);
        }
        return possibleEvents;
    }

    void WriteOrdinaryEvent() => WriteEvent(Search.Draw(eventStorage.ordinaryEvent));

    /// <summary>The experience bar: the experience gathered against what the level needs.</summary>
    public void RefreshExperience()
    {
        var hero = Hero.data;
        expSlider.maxValue = hero.level * 300;
        expSlider.value = hero.exp;
        expText.text = Texts.Get("journalExperience", ("exp", hero.exp), ("needed", hero.level * 300));
    }

    /// <summary>Back from a battle or an event panel to the journal and its search.</summary>
    public void JournalOn()
    {
        battleInterface.SetActive(false);
        detectedInterface.SetActive(false);
        journal.SetActive(true);
        standartInterface.SetActive(true);
        RefreshExperience();
    }

    // The tutorial's searches each take half an hour; the status strip shows the clock every frame.

    /// <summary>The tutorial's first searches: three ordinary lines, and the fourth meets the tutorial's rat.</summary>
    public void TutorialStart()
    {
        Hero.data.GetTime(30);
        if (Counter > 2)
        {
            StartBattle(TutorialEnemy);
            if (Tutorial) Tutorial.StageNum1();
        }
        else
        {
            WriteOrdinaryEvent();
            Counter += 1;
        }
    }

    /// <summary>The tutorial's search that finds the trader.</summary>
    public void TutorStage7()
    {
        Hero.data.GetTime(30);
        WriteEvent(Texts.Get("tutorialTraderSeen"));
        if (Tutorial) Tutorial.StageNum8();
    }

    /// <summary>The tutorial's way home: two ordinary lines, and the third sees the bunker.</summary>
    public void MoveToBunker()
    {
        Hero.data.GetTime(30);
        if (CounterToBunker > 1)
        {
            WriteEvent(Texts.Get("tutorialBunkerSeen"));
            if (Tutorial) Tutorial.StageNum15();
        }
        else
        {
            WriteOrdinaryEvent();
            CounterToBunker += 1;
        }
    }

    /// <summary>The status panel's prompt to rate the game.</summary>
    public void Rate() => RateRequested?.Invoke();
}
