namespace Afterwar;

/// <summary>
/// The home in the location tab: buttons for the services, the storage box and the safe over the chosen page.
/// The services are shown first.
/// </summary>
public class HomeStores : Component
{
    public SaveBox saveBox;
    public SafeBox safeBox;
    public Button servicesButton, saveBoxButton, safeBoxButton;
    public Element services;
    public Element storesPage;
    bool shownRussian, textsShown;

    public override void Update()
    {
        if (textsShown && shownRussian == Texts.Russian) return;
        (textsShown, shownRussian) = (true, Texts.Russian);
        servicesButton.Label.text = Texts.Get("storesServicesButton");
        saveBoxButton.Label.text = Texts.Get("storesBoxButton");
        safeBoxButton.Label.text = Texts.Get("storesSafeButton");
    }

    public void ShowServices()
    {
        services.SetActive(true);
        storesPage.SetActive(false);
        servicesButton.NormalColor = Theme.PressedTab;
        saveBoxButton.NormalColor = Theme.Tab;
        safeBoxButton.NormalColor = Theme.Tab;
    }

    public void Show(HomeBox store)
    {
        services.SetActive(false);
        storesPage.SetActive(true);
        servicesButton.NormalColor = Theme.Tab;
        saveBox.gameObject.SetActive(store == saveBox);
        safeBox.gameObject.SetActive(store == safeBox);
        saveBoxButton.NormalColor = store == saveBox ? Theme.PressedTab : Theme.Tab;
        safeBoxButton.NormalColor = store == safeBox ? Theme.PressedTab : Theme.Tab;
    }

    /// <summary>Left hidden: shown once it lies in its tab, so the stores open (door and all) only with the tab.</summary>
    public static HomeStores Build(Messager popups, Inventory inventory, Element services)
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
        var body = root.Add(new Panel("HomeStores body") { Margin = new Thickness(0, 52, 0, 0) });
        stores.services = services;
        services.SetParent(body);
        var scroll = body.Add(new ScrollView("HomeStores scroll"));
        stores.storesPage = scroll;
        var column = scroll.Add(new Stack("HomeStores column", Orientation.Vertical, 12) { HorizontalAlignment = Align.Center });
        stores.servicesButton = buttons.Add(new Button("Services button", "") { Width = 200, Height = 42 });
        stores.saveBoxButton = buttons.Add(new Button("Storage box button", "") { Width = 200, Height = 42 });
        stores.safeBoxButton = buttons.Add(new Button("Safe button", "") { Width = 200, Height = 42 });
        stores.saveBox = HomeBox.Create<SaveBox>("SaveBox", popups, inventory);
        stores.safeBox = HomeBox.Create<SafeBox>("SafeBox", popups, inventory);
        ((Element)stores.saveBox.gameObject).SetParent(column);
        ((Element)stores.safeBox.gameObject).SetParent(column);
        stores.servicesButton.onClick += stores.ShowServices;
        stores.saveBoxButton.onClick += () => stores.Show(stores.saveBox);
        stores.safeBoxButton.onClick += () => stores.Show(stores.safeBox);
        stores.Show(stores.saveBox);
        stores.ShowServices();
        return stores;
    }
}
