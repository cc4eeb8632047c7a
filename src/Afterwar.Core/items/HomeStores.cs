/*
 * Builds the home tab and switches it between three pages: the services, a scrolled page holding
 * both boxes, and the workbench. Build assembles everything under a hidden root, wires the buttons
 * and leaves the services chosen. A button press ends in ShowPage, which turns one page on, the
 * others off, and colours the buttons; Show then adds what the boxes need, choosing between them
 * or putting the away cover in place of their page. Update only writes the texts.
 */
namespace Afterwar;

/// <summary>
/// The home in the location tab: buttons for the services, the storage box, the safe and the workbench over the
/// chosen page. The services are shown first.
/// </summary>
public class HomeStores : Component
{
    public SaveBox saveBox;
    public SafeBox safeBox;
    public CraftTabs workbench;
    public Button servicesButton, saveBoxButton, safeBoxButton, workbenchButton;
    public Element services;
    public Element storesPage;
    /// <summary>What the stores' page shows away from home: they stay in the bunker, like the workbench.</summary>
    public Element awayCover;
    [NonSerialized] public Text awayText;
    /// <summary>
    /// The language the texts were last written in; textsShown makes the first pass write them even
    /// when the language equals the field's default of false.
    /// </summary>
    bool shownRussian, textsShown;

    /// <summary>The boxes live in the bunker: they open only where the home services are offered.</summary>
    public static bool AtHome => Hero.data.currentLocation && Hero.data.currentLocation.livingLocation;

    public override void Update()
    {
        // Build gives the buttons empty labels, so the first Update fills them; later ones return
        // here until the language changes.
        if (textsShown && shownRussian == Texts.Russian) return;
        (textsShown, shownRussian) = (true, Texts.Russian);
        servicesButton.Label.text = Texts.Get("storesServicesButton");
        saveBoxButton.Label.text = Texts.Get("storesBoxButton");
        safeBoxButton.Label.text = Texts.Get("storesSafeButton");
        workbenchButton.Label.text = Texts.Get("storesWorkbenchButton");
        if (awayText) awayText.text = Texts.Get("storesAway");
    }

    public void ShowServices() => ShowPage(services, servicesButton);

    /// <summary>
    /// Where the hero is gets read at the call, through Hero.data, which must exist by then. Away
    /// from home, a tap on the safe colours its button and raises the cover, while the page and
    /// both boxes are off.
    /// </summary>
    public void Show(HomeBox store)
    {
        bool home = AtHome;
        // This has to come first: ShowPage turns the boxes' page on and the cover off, and the
        // lines below correct both for a hero away from home.
        ShowPage(storesPage, store == saveBox ? saveBoxButton : safeBoxButton);
        if (awayCover) awayCover.SetActive(!home);
        storesPage.SetActive(home);
        saveBox.gameObject.SetActive(home && store == saveBox);
        safeBox.gameObject.SetActive(home && store == safeBox);
    }

    public void ShowWorkbench() => ShowPage(workbench.gameObject, workbenchButton);

    /// <summary>
    /// Pages are compared by reference, so the page passed must be one of the three held here. The
    /// cover is lowered on each switch, and only Show raises it again.
    /// </summary>
    void ShowPage(GameObject page, Button button)
    {
        services.SetActive(page == services);
        storesPage.SetActive(page == storesPage);
        if (awayCover) awayCover.SetActive(false);
        if (workbench) workbench.gameObject.SetActive(page == workbench.gameObject);
        foreach (var other in new[] { servicesButton, saveBoxButton, safeBoxButton, workbenchButton })
            if (other) other.NormalColor = other == button ? Theme.PressedTab : Theme.Tab;
    }

    /// <summary>Left hidden: shown once it lies in its tab, so the stores open (door and all) only with the tab.</summary>
    public static HomeStores Build(Messager popups, Inventory inventory, Element services, CraftRecipes recipes = null)
    {
        var root = new Panel("HomeStores");
        root.SetActive(false);
        var stores = root.AddComponent<HomeStores>();
        var buttons = root.Add(new Stack("HomeStores buttons", Orientation.Horizontal, 10)
        {
            HorizontalAlignment = Align.Center,
            VerticalAlignment = Align.Start,
            Height = 42,
        });
        // The top margin clears the button row: its height of 42 and a gap of 10.
        var body = root.Add(new Panel("HomeStores body") { Margin = new Thickness(0, 52, 0, 0) });
        stores.services = services;
        // The caller's services element is moved under this body, so it is shown and hidden with
        // the tab from here on.
        services.SetParent(body);
        var scroll = body.Add(new ScrollView("HomeStores scroll"));
        stores.storesPage = scroll;
        var column = scroll.Add(new Stack("HomeStores column", Orientation.Vertical, 12) { HorizontalAlignment = Align.Center });
        stores.servicesButton = buttons.Add(new Button("Services button", "") { Width = 200, Height = 42 });
        stores.saveBoxButton = buttons.Add(new Button("Storage box button", "") { Width = 200, Height = 42 });
        stores.safeBoxButton = buttons.Add(new Button("Safe button", "") { Width = 200, Height = 42 });
        stores.workbenchButton = buttons.Add(new Button("Workbench button", "") { Width = 200, Height = 42 });
        stores.workbench = CraftTabs.Build(recipes);
        ((Element)stores.workbench.gameObject).SetParent(body);
        stores.saveBox = HomeBox.Create<SaveBox>("SaveBox", popups, inventory);
        stores.safeBox = HomeBox.Create<SafeBox>("SafeBox", popups, inventory);
        ((Element)stores.saveBox.gameObject).SetParent(column);
        ((Element)stores.safeBox.gameObject).SetParent(column);
        // The cover lies beside the scrolled page, not in it, so it can show while that page is
        // off.
        var away = body.Add(new Panel("HomeStores away") { Background = Theme.MainArea });
        stores.awayText = away.Add(new Text("HomeStores away text")
        {
            Width = 640, FontSize = 18, Color = Theme.Hint, Alignment = TextAlign.Center,
            HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center,
        });
        away.SetActive(false);
        stores.awayCover = away;
        stores.servicesButton.onClick += stores.ShowServices;
        stores.saveBoxButton.onClick += () => stores.Show(stores.saveBox);
        stores.safeBoxButton.onClick += () => stores.Show(stores.safeBox);
        stores.workbenchButton.onClick += stores.ShowWorkbench;
        // Sets the boxes' own switches, with the storage box chosen if the hero is home;
        // ShowServices must follow, as the last call decides the page the tab opens on.
        stores.Show(stores.saveBox);
        stores.ShowServices();
        return stores;
    }
}
