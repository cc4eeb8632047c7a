namespace Afterwar;

/// <summary>
/// The popup service of the playing scene, found by the tag "Messager". Each call opens a new,
/// independent popup from its kind's template over the game and returns at once.
/// </summary>
public class Messager : Component
{
    public const string Tag = "Messager";

    // Each popup opens below and right of the one before, far enough for the older title to show.
    const int CascadeStepX = 36;
    const int CascadeStepY = 64;
    const int CascadeLength = 4;

    /// <summary>Template of the plain popup.</summary>
    public Message message;
    public WeaponMessage weaponMessage;
    public WearableMessage headMessage;
    public WearableMessage bodyMessage;
    public WearableMessage backpackMessage;
    public StuffMessage stuffMessage;
    public ConsumablesMessage consumablesMessage;
    public SaveBoxMessage saveBoxMessage;
    public PackageMessage packageMessage;
    public TradeMessage tradeMessage;
    public PerksMessage perksMessage;
    public DirectoryMessage directoryMessage;

    static bool TutorialRuns => TutorManager.instance && TutorManager.instance.isInTutorial;

    /// <summary>The templates of the item menus.</summary>
    public void AddItemTemplates()
    {
        weaponMessage = WeaponMessage.NewTemplate();
        headMessage = WearableMessage.NewTemplate<WearableMessage>("HeadMessage");
        bodyMessage = WearableMessage.NewTemplate<WearableMessage>("BodyMessage");
        backpackMessage = WearableMessage.NewTemplate<WearableMessage>("BackpackMessage");
        stuffMessage = StuffMessage.NewTemplate();
        consumablesMessage = ConsumablesMessage.NewTemplate();
        saveBoxMessage = SaveBoxMessage.NewTemplate();
        packageMessage = PackageMessage.NewTemplate();
        tradeMessage = TradeMessage.NewTemplate();
        perksMessage = PerksMessage.NewTemplate();
        directoryMessage = DirectoryMessage.NewTemplate();
    }

    /// <summary>The card of an item of the guide: its header with the name in its quality colour, its stats and its story.</summary>
    public void SendDirectoryMessage(ItemMain item)
    {
        var popup = Open(directoryMessage);
        popup.ShowItem(item);
        popup.nameText.Color = ItemStorage.SwitchQualityColor(item);
        popup.paramText.text = item.description;
        popup.descText.text = Texts.Russian ? item.informationRus : item.informationEng;
        popup.closeButton.Label.text = Texts.Get("directoryClose");
        popup.closeButton.onClick += popup.CloseMessage;
    }

    public void SendWeaponMessage(Weapon weapon) => Open(weaponMessage).Show(weapon, weapon.Use, weapon.Repair, weapon.Demount);

    public void SendHeadMessage(Head head) => Open(headMessage).Show(head, head.Use, head.Repair, head.Demount);

    public void SendBodyMessage(Body body) => Open(bodyMessage).Show(body, body.Use, body.Repair, body.Demount);

    public void SendBackpackMessage(Backpack backpack) =>
        Open(backpackMessage).Show(backpack, backpack.Use, backpack.Repair, backpack.Demount);

    public void SendStuffMessage(Stuff stuff)
    {
        var popup = Open(stuffMessage);
        popup.ShowItem(stuff);
        popup.information.text = Texts.Russian ? stuff.informationRus : stuff.informationEng;
        popup.Bind(popup.demountButton, Texts.Get("itemDemountButton"), stuff.Demount);
    }

    /// <summary>While the tutorial runs, the popup closes once the item is in the box.</summary>
    public void SendSaveBoxMessageSave(ItemMain item)
    {
        var popup = Open(saveBoxMessage);
        popup.ShowSave(item, Texts.Get("boxSaveButton"), () =>
        {
            item.SaveItem();
            if (TutorialRuns) popup.CloseMessage();
        });
    }

    public void SendSafeBoxMessageSave(ItemMain item) => Open(saveBoxMessage).ShowSave(item, Texts.Get("safeSaveButton"), item.SafeItem);

    /// <summary>Taking out of either store.</summary>
    public void SendSaveBoxMessageTake(ItemMain item) => Open(saveBoxMessage).ShowTake(item);

    /// <summary>Buying an offer for rubles at its worked-out price; while the tutorial runs, the popup closes after the purchase.</summary>
    public void SendTradeMessageBuy(ItemMain item)
    {
        var popup = Open(tradeMessage);
        popup.Show(item, popup.buyButton, Texts.Get("tradeBuyButton", ("price", item.buyPrice)), () =>
        {
            item.BuyItem();
            Services.Analytics.Report("buy_item_" + item.nameEng);
            if (TutorialRuns) popup.CloseMessage();
        });
    }

    /// <summary>Selling a carried item; the popup closes once the item is sold.</summary>
    public void SendTradeMessageSell(ItemMain item)
    {
        var popup = Open(tradeMessage);
        popup.Show(item, popup.sellButton, Texts.Get("tradeSellButton", ("price", item.sellPrice)), () => item.SellItem());
    }

    public void SendTradeSpecMessageBuy(ItemMain item)
    {
        var popup = Open(tradeMessage);
        popup.Show(item, popup.buySpecButton, Texts.Get("tradeBuySpecButton", ("price", item.buySpecPrice)), () => item.BuySpecItem());
    }

    /// <summary>While the tutorial runs, using closes the menu and throwing away is not allowed.</summary>
    public void SendConsumablesMessage(Consumables consumables)
    {
        var popup = Open(consumablesMessage);
        popup.ShowItem(consumables);
        popup.Bind(popup.useButton, Texts.Get("itemUseButton"), () =>
        {
            consumables.Use();
            if (TutorialRuns) popup.CloseMessage();
        });
        popup.Bind(popup.deletButton, Texts.Get("itemDeleteButton"), () =>
        {
            if (!TutorialRuns) consumables.Delete();
        });
    }

    /// <summary>
    /// The card of a package <paramref name="item"/> (its whole package text) from the player <paramref name="m_name"/>;
    /// its buttons take it, send it back or throw it away through the chat. Without a chat in the scene they only close.
    /// </summary>
    public void ShowPackageMessage(string m_name, string item)
    {
        SoundManager.PlaySound(SoundNames.Message);
        var popup = Open(packageMessage);
        popup.nameText.text = L.Localize("Communication.PackageName") + "\n<color=white>" + m_name + "</color>";
        popup.descText.text = L.Localize("Communication.SentYouItem") + "\n" + L.Localize("Communication.DoNotTake");
        var chat = ChatManager.instance;
        popup.Bind(popup.buttons[0], Texts.Get("packageTakeButton"), () => { if (chat) chat.TakePackageFromFriend(m_name); });
        popup.Bind(popup.buttons[1], Texts.Get("packageSendBackButton"), () => { if (chat) chat.RemovePackage(m_name, item); });
        popup.Bind(popup.buttons[2], Texts.Get("packageDeleteButton"), () => { if (chat) chat.DeletePackageFromFriend(m_name); });
    }

    /// <summary>A perk's card as its offer composed it; the card closes once the perk is learned.</summary>
    public void SendLearnMessage(PerksSlots perksSlots)
    {
        var popup = Open(perksMessage);
        popup.nameText.text = perksSlots.names;
        popup.descText.text = perksSlots.description;
        popup.sprite = perksSlots.sprite;
        popup.image.sprite = perksSlots.sprite;
        popup.useButton.Label.text = Texts.Get("perkLearnButton");
        popup.useButton.onClick += () =>
        {
            perksSlots.LearnPerks();
            if (perksSlots.Learned) popup.CloseMessage();
        };
    }

    /// <summary>Closes every open menu of the item (a double-click acts on the item past the menu its first click opened).</summary>
    public void CloseItemPopups(ItemMain item)
    {
        foreach (var popup in gameObject.GetComponentsInChildren<ItemMessage>())
            if (ReferenceEquals(popup.item, item)) popup.CloseMessage();
    }

    /// <summary>A plain popup with its title and text as given (the caller picks the language).</summary>
    public Message SendStandartMessage(string messageName, string messageDescription)
    {
        SoundManager.PlaySound(SoundNames.Message);
        var popup = Open(message);
        popup.nameText.text = messageName;
        popup.descText.text = messageDescription;
        return popup;
    }

    /// <summary>
    /// A warning that comes again search after search (thirst, hunger, radiation, disease, bleeding, exhaustion):
    /// it takes the place of its own popup still open rather than piling up beside it.
    /// </summary>
    public static void Warn(Messager popups, string titleKey, string textKey, params (string name, object value)[] values)
    {
        if (!popups) return;
        string warning = titleKey + "/" + textKey;
        foreach (var open in popups.gameObject.GetComponentsInChildren<Message>())
            if (open.warning == warning) Destroy(open.gameObject);
        popups.SendStandartMessage(Texts.Get(titleKey, values), Texts.Get(textKey, values)).warning = warning;
    }

    /// <summary>
    /// A plain popup of two texts of the table in the player's language, the values filling the placeholders of
    /// both; nothing when the scene has no popup service.
    /// </summary>
    public static void Say(Messager popups, string titleKey, string textKey, params (string name, object value)[] values)
    {
        if (popups) popups.SendStandartMessage(Texts.Get(titleKey, values), Texts.Get(textKey, values));
    }

    /// <summary>The steps every kind of popup opens with: a copy of the template placed over the game.</summary>
    public T Open<T>(T template) where T : Message
    {
        int alreadyOpen = gameObject.GetComponentsInChildren<Message>().Count;
        var popup = Instantiate(template, gameObject);
        var window = popup.window;
        if (window)
        {
            int step = alreadyOpen % CascadeLength;
            window.Left += step * CascadeStepX;
            window.Top += step * CascadeStepY;
        }
        return popup;
    }
}
