namespace Afterwar;

/// <summary>
/// The home's stores in the location tab: a button for the storage box and one for the safe over the chosen
/// store's screen. The storage box is shown first.
/// </summary>
public class HomeStores : Component
{
    public SaveBox saveBox;
    public SafeBox safeBox;
    public Button saveBoxButton, safeBoxButton;
    bool shownRussian, textsShown;

    public override void Update()
    {
        if (textsShown && shownRussian == Texts.Russian) return;
        (textsShown, shownRussian) = (true, Texts.Russian);
        saveBoxButton.Label.text = Texts.Get("storesBoxButton");
        safeBoxButton.Label.text = Texts.Get("storesSafeButton");
    }

    public void Show(HomeBox store)
    {
        saveBox.gameObject.SetActive(store == saveBox);
        safeBox.gameObject.SetActive(store == safeBox);
        saveBoxButton.NormalColor = store == saveBox ? Theme.PressedTab : Theme.Tab;
        safeBoxButton.NormalColor = store == safeBox ? Theme.PressedTab : Theme.Tab;
    }

    /// <summary>Left hidden: shown once it lies in its tab, so the stores open (door and all) only with the tab.</summary>
    public static HomeStores Build(Messager popups, Inventory inventory)
    {
        var root = new Panel("HomeStores");
        root.SetActive(false);
        var stores = root.AddComponent<HomeStores>();
        var scroll = root.Add(new ScrollView("HomeStores scroll"));
        var column = scroll.Add(new Stack("HomeStores column", Orientation.Vertical, 12) { HorizontalAlignment = Align.Center });
        var buttons = column.Add(new Stack("HomeStores buttons", Orientation.Horizontal, 10) { HorizontalAlignment = Align.Center });
        stores.saveBoxButton = buttons.Add(new Button("Storage box button", "") { Width = 200, Height = 42 });
        stores.safeBoxButton = buttons.Add(new Button("Safe button", "") { Width = 200, Height = 42 });
        stores.saveBox = HomeBox.Create<SaveBox>("SaveBox", popups, inventory);
        stores.safeBox = HomeBox.Create<SafeBox>("SafeBox", popups, inventory);
        ((Element)stores.saveBox.gameObject).SetParent(column);
        ((Element)stores.safeBox.gameObject).SetParent(column);
        stores.saveBoxButton.onClick += () => stores.Show(stores.saveBox);
        stores.safeBoxButton.onClick += () => stores.Show(stores.safeBox);
        stores.Show(stores.saveBox);
        return stores;
    }
}
