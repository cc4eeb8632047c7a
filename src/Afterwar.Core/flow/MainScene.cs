/*
 * Builds the whole playing scene in one pass: the screen frame first, then the screens that fill
 * its tabs, then the hero, the map, the chat and the loading screen over them. The parts are
 * joined by handing the same messager, inventory, item storage and tutorial from one builder to
 * the next, so a part must be built before the first one that takes it. The hero's object stays
 * inactive while its references are filled in, and is switched on only after that. Content is
 * looked up in the engine's resources, and without these the lookups give null.
 */
namespace Afterwar;

/// <summary>
/// The playing scene: the hero bound to the playing screen's services. The hero's start-up runs once
/// its references are set, before any other component of the scene starts.
/// </summary>
public static class MainScene
{
    public const string Name = "MainScene";

    /// <summary>What a new hero walks out of the bunker with, by English name.</summary>
    public const string StartWeapon = "Pistol \"Rusty\"";
    public const string StartHead = "Cap \"Dacha\"";
    public const string StartBody = "Windbreaker";
    public const string StartBackpack = "School backpack";

    /// <summary>What the tutorial gives after the first night at home: the way to sleep away from it.</summary>
    public const string TutorialGift = OtherLocations.SleepingBag;
    /// <summary>The tutorial's gifts at its end, by English name.</summary>
    public const string TutorialAidkit = "First-aid kit";
    public const string TutorialBackpack = "Backpack \"Tourist\"";

    public static void Build(Engine engine)
    {
        // Comes before any screen, since captions such as the tab labels are read in the current
        // language while the frame is being built.
        GameLanguage.Apply(engine.Services.Preferences);
        var sound = new GameObject("SoundManager").AddComponent<SoundManager>();

        // Must precede every SetTabContent call: those go through MainScreen.instance, which the
        // screen sets in Awake, and throw InvalidOperationException while there is none.
        var screen = MainScreen.Create();
        // Destroys what the tab held, at first its "closed" text, so a tab that is never filled
        // keeps that text. A name missing from the tab table throws ArgumentException.
        MainScreen.SetTabContent("Settings", (Element)SettingsScreen.Build(screen.messager, sound).gameObject);
        // Sits on the tab's own panel, not on its content, so it survives when the map replaces
        // the panel's children further down.
        screen.Tab("Map").AddComponent<FactionWar>();
        var inventory = InventoryScreen.Build();
        MainScreen.SetTabContent("Inventory", (Element)inventory.gameObject);
        inventory.inventory.messager = screen.messager;
        var resources = engine.Services.Resources;
        var catalogue = resources?.Load<ItemStorage>(ItemStorage.ResourcePath);
        // An instance of the catalogue is used, so the inventory set next goes on this scene's
        // storage and not on the loaded template. With no catalogue a bare ItemStorage stands in,
        // and the builders below still get an object.
        var storage = catalogue ? EngineObject.Instantiate(catalogue) : new GameObject("ItemStorage").AddComponent<ItemStorage>();
        storage.inventory = inventory.inventory;

        // The tutorial waits hidden until the loading screen decides whether it starts.
        var tutorial = new GameObject("Tutorial");
        tutorial.SetActive(false);
        var tutor = tutorial.AddComponent<TutorManager>();

        var journal = JournalScreen.Build(screen, resources?.Load<LockBoxContents>(LockBoxContents.ResourcePath),
            resources?.Load<SpecialEvents>(SpecialEvents.ResourcePath), resources?.Load<AdsBoxContents>(AdsBoxContents.ResourcePath));
        MainScreen.SetTabContent("JournalEvent", (Element)journal.gameObject);
        journal.messager = screen.messager;
        journal.inventory = inventory.inventory;
        journal.itemStorage = storage;
        journal.Tutorial = tutor;

        var radio = RadioScreen.Build(new GameObject("Radio"), screen.TabButton("Radio"), screen.messager, inventory.inventory);
        MainScreen.SetTabContent("Radio", (Element)radio.gameObject);
        radio.gameObject.SetActive(true);
        var periphery = new GameObject("Periphery").AddComponent<Periphery>();
        periphery.messager = screen.messager;
        periphery.links = resources?.Load<GameLinks>(GameLinks.ResourcePath);
        periphery.rateTemplate = Periphery.RateTemplate();
        journal.RateRequested += periphery.ShowRatePanel;

        var tutorialGift = resources?.Load<ItemMain>(ItemCatalogueLoader.PathOf(ItemType.Stuff, TutorialGift));
        var home = LocationScreen.Build(tutor, tutorialGift);

        var guide = DirectoryScreen.Build(storage.templates);
        MainScreen.SetTabContent("Guide", (Element)guide.gameObject);
        guide.gameObject.SetActive(true);

        var skills = SkillsScreen.Build(resources?.Load<PerkOffers>(PerkOffers.ResourcePath), TutorManager.instance);
        MainScreen.SetTabContent("Perks", (Element)skills.gameObject);
        skills.gameObject.SetActive(true);

        var heroObject = new GameObject("Hero");
        // Holds back the hero's start-up: a reference it needs must be assigned between here and
        // the SetActive(true) below.
        heroObject.SetActive(false);
        var hero = heroObject.AddComponent<Hero>();
        hero.messager = screen.messager;
        screen.loseTab.hero = hero;
        hero.inventory = inventory.inventory;
        var reception = TraderScreen.BuildReception(resources?.Load<TraderSpecial>(TraderSpecial.ResourcePath));
        MainScreen.SetTabContent("Trader", (Element)reception.gameObject);
        reception.gameObject.SetActive(true);
        var stall = TraderScreen.BuildStall(storage, inventory.inventory, reception, TutorManager.instance);
        MainScreen.SetTabContent("Trade", (Element)stall.gameObject);
        stall.gameObject.SetActive(true);
        var stores = HomeStores.Build(screen.messager, inventory.inventory, (Element)home.gameObject, resources?.Load<CraftRecipes>(CraftRecipes.ResourcePath));
        // The home screen is not put into a tab itself: HomeStores.Build takes it, and the result
        // fills the Location tab.
        MainScreen.SetTabContent("Location", (Element)stores.gameObject);
        stores.gameObject.SetActive(true);
        hero.saveBox = stores.saveBox;
        hero.safeBox = stores.safeBox;
        // Runs while the hero is still inactive, so its events are wired before its start-up.
        GameEventListeners.Wire(hero.events, engine.Services.Analytics, screen.messager, screen.loseTab, stall, radio.radio, tutor);
        // The path is made from the item's type and its English name, so both must match the
        // catalogue entry.
        hero.startWeapon = resources?.Load<Weapon>(ItemCatalogueLoader.PathOf(ItemType.Weapon, StartWeapon));
        hero.startHead = resources?.Load<Head>(ItemCatalogueLoader.PathOf(ItemType.Head, StartHead));
        hero.startBody = resources?.Load<Body>(ItemCatalogueLoader.PathOf(ItemType.Body, StartBody));
        hero.startBackpack = resources?.Load<Backpack>(ItemCatalogueLoader.PathOf(ItemType.Bag, StartBackpack));

        // The world: the map of the places in the map tab, and the hero standing in the place the record names.
        var world = resources?.Load<World>(World.ResourcePath);
        // Without a world there is no map: the tab keeps its "closed" text, and the hero's map,
        // start location and current location are not set here.
        var map = world ? MapScreen.Build(world, screen) : null;
        if (map)
        {
            MainScreen.SetTabContent("Map", (Element)map.gameObject);
            hero.map = map;
            // The first place in the list is where a hero starts, so the list must not be empty
            // and its order matters.
            hero.startLocation = map.locationList[0];
            journal.TutorialEnemy = world.tutorialEnemy;
        }
        TutorScreen.Build(tutor, screen, journal, stall, skills.skills, stores);
        tutor.Aidkit = resources?.Load<ItemMain>(ItemCatalogueLoader.PathOf(ItemType.Consumable, TutorialAidkit));
        tutor.BackPack = resources?.Load<ItemMain>(ItemCatalogueLoader.PathOf(ItemType.Bag, TutorialBackpack));
        var chat = new GameObject("ChatManager").AddComponent<ChatManager>();
        chat.inventory = inventory.inventory;
        chat.messager = screen.messager;

        var gift = resources?.Load<ItemMain>(ItemCatalogueLoader.PathOf(ItemType.Consumable, Present.Gift));
        // With no gift item there is no present, and the loading screen then gets null for the
        // notice and skips it.
        var present = gift ? Present.Create((Element)screen.gameObject, screen.messager, inventory.inventory, gift) : null;
        heroObject.SetActive(true);
        // The record keeps the place as an index into locationList: 0 is the start location, 2 the
        // third place. Reordering the list would move heroes, and an index outside it throws. The
        // loading screen reads this place for its name and picture.
        if (map) Hero.data.currentLocation = map.locationList[Hero.data.currentLocationNum];

        var journalTab = screen.Tab("JournalEvent");
        var (chatButton, chatBlock) = ChatCorner.Create(journalTab, journal);
        chat.chatArea = chatBlock;
        var chatScreen = chat.chatWindow = ChatScreen.Build(journalTab, chat);
        // The strip writes into the chat block's first child, which must be a Text or the cast
        // below fails.
        var strip = chatBlock.AddComponent<ChatStrip>();
        (strip.chat, strip.text) = (chat, (Text)chatBlock.GetChild(0));
        chatButton.onClick += chatScreen.Toggle;
        if (journalTab.GetComponent<ChatCornerPlace>() is { } place) place.window = chatScreen;
        tutor.ChatButtons.Add(chatButton);
        tutor.ChatButtons.Add(chatBlock);
        // Comes after the tabs, status area and menu are in place, because it collects them and,
        // once activated, hides the journal, the status and the tab buttons until loading ends. It
        // then shows the tutorial object only if the preferences hold no tutorial key.
        LoadInfo.Build(screen, tutorial, present ? present.mailPresent : null, chatButton, chatBlock);
        BroadcastScreen.Build((Element)screen.gameObject, screen.menu ? screen.menu.menuButton : null);
    }
}
