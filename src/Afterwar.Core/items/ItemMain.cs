namespace Afterwar;

/// <summary>
/// Everything the hero can carry: one of six kinds, always a copy of a template or rebuilt from its stored
/// record. The item lives on a picture element inside its container; the fields below, in this order, are
/// its stored record.
/// </summary>
public partial class ItemMain : Component
{
    public string names;
    public string nameRus;
    public string nameEng;
    public string types;
    public string quality = "common";
    [SerializeField] ItemType _type;
    [SerializeField] ItemQuality _quality;
    public string description;
    public string informationRus;
    public string informationEng;
    public int weight;
    public int price;
    public int details;
    public int sellPrice;
    public int buyPrice;
    public int buySpecPrice;
    public Messager messager;
    public int durabilityReal;
    /// <summary>
    /// The English name shown to the player when the lookup name <see cref="nameEng"/> is no readable
    /// English (legacy names kept for stored records); content, never stored: a loaded record asks its template.
    /// </summary>
    [NonSerialized] public string displayNameEng;
    /// <summary>A copy that only shows an item kept elsewhere (the last-found cell): no action ever takes it.</summary>
    [NonSerialized] public bool shownOnly;

    public ItemType Type => _type;
    public ItemQuality Quality => _quality;

    public void SetType(ItemType type) => _type = type;
    public void SetQuality(ItemQuality value) => _quality = value;

    /// <summary>
    /// The item's picture key; the picture element it lives on carries it, it is never stored. An item that has not
    /// started yet (a loaded one in a tab never shown) finds it by its kind's rule.
    /// </summary>
    public string sprite
    {
        get => (gameObject as Image)?.sprite ?? FindPicture();
        set
        {
            if (gameObject is Image image) image.sprite = value;
        }
    }

    /// <summary>
    /// The element an item lives on. It is never drawn itself: the cell that holds the item shows its picture
    /// through the cell's own image, so the holder is see-through and lets the pointer pass.
    /// </summary>
    public static Image NewItemElement(string name) => Configure(new Image(name));

    /// <summary>An inert template of the given kind, the source of every copy in play.</summary>
    public static T NewTemplate<T>(string name) where T : ItemMain, new() =>
        Configure(GameObject.NewTemplate<Image>(name)).AddComponent<T>();

    static Image Configure(Image element)
    {
        element.Opacity = 0f;
        element.HitTestVisible = false;
        return element;
    }

    protected static bool Russian => Texts.Russian;

    /// <summary>The name the player reads in the current language.</summary>
    public string DisplayName => Russian ? nameRus : EnglishName;

    /// <summary>The readable English name: the content's display name, else the lookup name.</summary>
    public string EnglishName
    {
        get
        {
            if (string.IsNullOrEmpty(displayNameEng))
            {
                var template = Platform.Engine.Current?.Services?.Resources?.Load<ItemMain>(ItemCatalogueLoader.PathOf(Type, nameEng));
                displayNameEng = template && !ReferenceEquals(template, this) && !string.IsNullOrEmpty(template.displayNameEng)
                    ? template.displayNameEng : nameEng;
            }
            return displayNameEng;
        }
    }

    /// <summary>The item's name in its quality colour, the way messages name an item.</summary>
    public string ColoredName => "<color=" + ItemStorage.SwitchQualityColorHex(this) + ">[" + names + "]</color>";

    /// <summary>A new copy or a loaded record restores what is never stored: picture, popup service, texts.</summary>
    public override void Start()
    {
        sprite = FindPicture();
        messager = FindMessager();
        ComposeDescription();
    }

    /// <summary>The picture key of this item by its kind's rule, or null when the resources have none.</summary>
    protected virtual string FindPicture() => null;

    /// <summary>The picture key by the kind's rule, for a template too, whose picture is found only once copied.</summary>
    public string PictureKey => FindPicture();

    protected string AtlasEntry(string atlasPath, int index)
    {
        var atlas = Services.Resources?.LoadAtlas(atlasPath);
        return atlas != null && index >= 0 && index < atlas.Count ? atlas[index].name : null;
    }

    protected Messager FindMessager() => Engine.FindWithTag(Messager.Tag)?.GetComponent<Messager>();

    public virtual void Use() { }

    public virtual void Delete() { }

    public virtual void ComposeDescription() { }

    /// <summary>The item's own popup; the plain card with its name and description until the item menus exist.</summary>
    public virtual void FillMainMessage() => ShowCard();

    /// <summary>The item's card in the guide.</summary>
    public void FillDirectoryMessage()
    {
        var popups = ReadyForPopup();
        if (popups) popups.SendDirectoryMessage(this);
    }

    /// <summary>The put-in popup of the storage box, or (false) the take-out popup of either store.</summary>
    public void FillSaveBoxMessage(bool save)
    {
        var popups = ReadyForPopup();
        if (!popups) return;
        if (save) popups.SendSaveBoxMessageSave(this);
        else popups.SendSaveBoxMessageTake(this);
    }

    /// <summary>The put-in popup of the safe, or (false) the take-out popup shared with the storage box.</summary>
    public void FillSafeBoxMessage(bool save)
    {
        var popups = ReadyForPopup();
        if (!popups) return;
        if (save) popups.SendSafeBoxMessageSave(this);
        else popups.SendSaveBoxMessageTake(this);
    }

    /// <summary>Finds the popup service again and composes the texts, so a menu shows the item in the current language.</summary>
    protected Messager ReadyForPopup()
    {
        messager = FindMessager();
        ComposeDescription();
        return messager;
    }

    protected void ShowCard()
    {
        messager = FindMessager();
        ComposeDescription();
        if (messager) messager.SendStandartMessage(names, description);
    }

    /// <summary>From the inventory into the storage box.</summary>
    public void SaveItem()
    {
        if (!MoveIntoBox(Hero.data.saveBox)) Messager.Warn(Hero.data.messager, "cannotPutTitle", "cannotPutInBoxText");
    }

    /// <summary>From the inventory into the safe.</summary>
    public void SafeItem()
    {
        if (!MoveIntoBox(Hero.data.safeBox)) Messager.Warn(Hero.data.messager, "cannotPutTitle", "cannotPutInSafeText");
    }

    /// <summary>False, and nothing moves, when the box has no free usable cell.</summary>
    bool MoveIntoBox(HomeBox box)
    {
        if (!box || !HomeStores.AtHome || box.FindEmptySlot() == -1) return false;
        SoundManager.PlaySound(SoundNames.Door);
        box.AddItem(this);
        Destroy(gameObject);
        // Recomputed rather than lowered, so the weight combat reads stays in step with the hero's.
        if (Hero.data.inventory) Hero.data.inventory.CalculateInventoryWeight();
        if (box == Hero.data.saveBox && TutorManager.instance) TutorManager.instance.PutItemInBox();
        return true;
    }

    /// <summary>From either box into the inventory.</summary>
    public void TakeItem()
    {
        var inventory = Hero.data.inventory;
        if (!inventory || inventory.FindEmptySlot() == -1)
        {
            Messager.Warn(Hero.data.messager, "cannotTakeTitle", "cannotTakeText");
            return;
        }
        SoundManager.PlaySound(SoundNames.Door);
        inventory.AddItem(this);
        Destroy(gameObject);
    }

    // Ceilings for values read back from the store: far above any item of the game, low enough that the sums
    // and markups of weights and prices never overflow.
    public const int MostWeight = 1_000;
    public const int MostPrice = 1_000_000;
    public const int MostDetails = 10_000;
    public const int MostStat = 10_000;
    public const int MostDurability = 100;

    /// <summary>Mends the values of a record read back from the store that lie outside their ranges (the kind is checked by the loader).</summary>
    public virtual void MendLoaded(LoadCheck check)
    {
        _quality = check.Member(_quality, nameof(_quality));
        weight = check.Range(weight, 0, MostWeight, nameof(weight));
        price = check.Range(price, 0, MostPrice, nameof(price));
        details = check.Range(details, 0, MostDetails, nameof(details));
        sellPrice = check.Range(sellPrice, 0, MostPrice, nameof(sellPrice));
        buyPrice = check.Range(buyPrice, 0, MostPrice, nameof(buyPrice));
        buySpecPrice = check.Range(buySpecPrice, 0, MostPrice, nameof(buySpecPrice));
        durabilityReal = check.Range(durabilityReal, 0, MostDurability, nameof(durabilityReal));
    }

    /// <summary>Older records name the kind and quality by text codes; they win over the numbers and are emptied.</summary>
    public virtual void ConvertLegacyFields()
    {
        if (!string.IsNullOrEmpty(types))
        {
            if (TryParseLegacyType(types, out var type)) _type = type;
            types = "";
        }
        if (!string.IsNullOrEmpty(quality))
        {
            if (TryParseLegacyQuality(quality, out var q)) _quality = q;
            quality = "";
        }
    }

    public static bool TryParseLegacyType(string code, out ItemType type)
    {
        switch (code)
        {
            case "bag": type = ItemType.Bag; return true;
            case "body": type = ItemType.Body; return true;
            case "cons": type = ItemType.Consumable; return true;
            case "head": type = ItemType.Head; return true;
            case "stuff": type = ItemType.Stuff; return true;
            case "wepn": type = ItemType.Weapon; return true;
            default: type = default; return false;
        }
    }

    public static bool TryParseLegacyQuality(string code, out ItemQuality value)
    {
        switch (code)
        {
            case "common": value = ItemQuality.Common; return true;
            case "rare": value = ItemQuality.Rare; return true;
            case "legend": value = ItemQuality.Legendary; return true;
            case "myth": value = ItemQuality.Mythic; return true;
            case "unique": value = ItemQuality.Unique; return true;
            default: value = default; return false;
        }
    }
}
