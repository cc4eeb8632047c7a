namespace Afterwar;

/// <summary>
/// The playing scene's hero component: binds the one game-state record to the scene's objects
/// when the scene starts, loads the saved game and keeps saving it.
/// </summary>
public partial class Hero : Component
{
    public const string SaveGameKey = "Hero";

    public Messager messager;
    public Inventory inventory;
    public SaveBox saveBox;
    public SafeBox safeBox;
    public Map map;
    /// <summary>The scene's stream of game events, carried by the record to the rules.</summary>
    public GameEvents events = new();

    public Head startHead;
    public Body startBody;
    public Backpack startBackpack;
    public Weapon startWeapon;

    public Location startLocation;

    public const string RateNotShown = "Not shown";
    public const string RateShown = "Shown";

    public static string showRate = RateNotShown;

    public static Data data = new();

    /// <summary>Binds the record to this scene and loads the saved game, before any other component starts.</summary>
    public override void Awake()
    {
        data.messager = messager;
        data.inventory = inventory;
        data.saveBox = saveBox;
        data.safeBox = safeBox;
        data.events = events;
        data.map = map;
        data.analytics = Services.Analytics;

        data.weapon = CopyOf(startWeapon);
        data.head = CopyOf(startHead);
        data.body = CopyOf(startBody);
        data.backpack = CopyOf(startBackpack);
        data.currentLocation = startLocation;
        if (map) map.GiveName();

        var prefs = Services.Preferences;
        if (prefs.HasKey(SaveGameKey))
        {
            LoadAll();
            if (data.maxWeight <= 39) data.maxWeight = 40;
        }
        // A new hero's loot chances follow his luck from the first search, as the skills panel writes them;
        // a loaded hero keeps the ones he saved.
        else data.RefreshLootChances();
        if (prefs.HasKey("showRate")) showRate = prefs.GetString("showRate");
        prefs.SetString("adsboxon", "yes");
    }

    /// <summary>After every start-up: a loaded hero with no health dies again, and the karma title follows the language.</summary>
    public override void Start()
    {
        data.HealthControl(0);
        data.KarmaControl(0);
    }

    /// <summary>Puts the start weapon, helmet and body armour back on; the backpack stays.</summary>
    public void StartEquipment()
    {
        Replace(ref data.weapon, startWeapon);
        Replace(ref data.head, startHead);
        Replace(ref data.body, startBody);
    }

    static void Replace<T>(ref T worn, T template) where T : ItemMain
    {
        if (worn) Destroy(worn.gameObject);
        worn = CopyOf(template);
    }

    // Until the item catalogue fills the start set, a missing template leaves the place empty.
    static T CopyOf<T>(T template) where T : ItemMain => template ? Instantiate(template) : null;

    /// <summary>The whole state of a game in progress.</summary>
    [Serializable]
    public partial class Data
    {
        [NonSerialized] public Inventory inventory;
        [NonSerialized] public SaveBox saveBox;
        [NonSerialized] public SafeBox safeBox;
        [NonSerialized] public Messager messager;
        [NonSerialized] public Map map;
        [NonSerialized] public GameEvents events = new();
        /// <summary>The analytics service, bound at start-up like the screen references.</summary>
        [NonSerialized] public IAnalytics analytics;

        public int health = 100;
        public int maxHealth = 100;
        public int energy = 100;
        public int maxEnergy = 100;
        public int hungry = 100;
        public int thirst = 100;
        public int vigor = 100;
        public int karma;
        public int expBonus;
        public int difficulty;
        public List<string> effects = new();
        public List<EffectType> Effects = new();
        public int rads;
        public int weight;
        public int maxWeight = 40;
        public int rubles = 2000;
        public int caps;
        [NonSerialized] public Location currentLocation;
        public int currentLocationNum;
        public bool[] locationList = NewLocationList();
        public int COMMUNE;
        public int UP;
        public int NNATO;
        public int NCR;
        public int SIN = -100;
        public int locNum1 = 1;
        public int locNum2 = 2;
        public int locNum3 = 3;
        public int locNum4 = 4;
        public int locNum5 = 1;
        public int locNum6 = 2;
        public int locNum7 = 3;
        public int locNum8 = 4;
        public int locNum9 = 1;
        public int locNum10 = 5;
        public int locNum11 = 3;
        public int locNum12 = 4;
        public int locNum13 = 1;
        public int locNum14 = 2;
        public int locNum15 = 3;
        public int locNum16 = 4;
        public float intensSect = 0.05f;
        public string player_name = "Merevan";
        public string player_skin = "Avatar1";
        public string player_proff = "Грузчик";
        public string player_proff_e = "Loader";
        public string player_karma = "ОБЫЧНЫЙ БРОДЯГА";
        public Vector3 time = new(1, 9, 0);
        public int battles;
        public int deaths;
        public int level = 1;
        public int exp;
        public int points = 5;
        public int commonDetails;
        public int rareDetails;
        public int legendDetails;
        public int mythDetails;
        public int lockpicks = 5;
        public int craftLevel = 1;
        public int saveBoxLevel = 1;
        public int safeBoxLevel = 1;
        public int traderRubles = 1000;
        public int radioEnergy = 99;
        public int strength;
        public int medicine;
        public int endurance;
        public int carrying;
        public int agility;
        public int lightWeapon;
        public int mediumWeapon;
        public int heavyWeapon;
        public int intelligence;
        public int charisma;
        public int luck;
        public int chanceCommon;
        public int chanceRare;
        public int chanceLegend;
        public int chanceMyth;
        public bool cowboy;
        public bool economical;
        /// <summary>The perks learned beyond the cowboy and the economical, by their English names.</summary>
        public List<string> perks = new();
        [NonSerialized] public Head head;
        [NonSerialized] public Body body;
        [NonSerialized] public Backpack backpack;
        [NonSerialized] public Weapon weapon;
        /// <summary>The game's language, "RUS" or "ENG": held by <see cref="GameLanguage"/>, not by the record.</summary>
        public string language
        {
            get => GameLanguage.Current;
            set => GameLanguage.Current = value;
        }
        public string[] FriendsList = { "", "", "", "", "", "" };
        bool messageBool;

        /// <summary>Places on the map, each discovered or not.</summary>
        public const int Places = 18;

        static bool[] NewLocationList()
        {
            var list = new bool[Places];
            list[0] = true;
            return list;
        }
    }
}
