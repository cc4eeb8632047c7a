namespace Afterwar;

/// <summary>
/// One entry of the item guide: a catalogue template shown as a dark silhouette until the player has looked the
/// item over from the backpack (the mark <see cref="InventorySlot.SaveDirectory"/> leaves in the store), then in
/// its quality colour, naming itself to the pointer and opening its card when tapped. The marks live outside the
/// hero's record, so a new hero keeps them; only a wipe of the whole store forgets them.
/// </summary>
public class DirectorySlot : Component
{
    public const string MarkSuffix = "direct";

    public ItemMain item;
    public Messager messager;
    /// <summary>The picture the entry shows; the item's own, found when the entry is first shown, when not set.</summary>
    public string uiMask;
    /// <summary>The entry's picture: its first child.</summary>
    public Image img;
    /// <summary>Known from the start, mark or none.</summary>
    public bool donateItem;

    Button Entry => gameObject as Button;

    /// <summary>The store's key of the mark of an item; every item of one Russian name shares it.</summary>
    public static string MarkKey(ItemMain item) => item.nameRus + MarkSuffix;

    public bool Known => donateItem || Services.Preferences.HasKey(MarkKey(item));

    public override void Awake()
    {
        if (!img && gameObject.ChildCount > 0) img = gameObject.GetChild(0) as Image;
        if (Entry is not { } entry) return;
        entry.onClick += OpenThisSlot;
        entry.PointerEnter += () => entry.Tooltip = Known ? "<color=" + ItemStorage.SwitchQualityColorHex(item) + ">" + item.DisplayName + "</color>" : null;
    }

    public override void OnEnable() => Load();

    public override void Start() => messager = Engine.FindWithTag(Messager.Tag)?.GetComponent<Messager>();

    /// <summary>
    /// A known entry shows its picture as drawn in a frame of its quality colour; an unknown one (again, once its
    /// mark is deleted) only the dimmed shape in a dark frame.
    /// </summary>
    public void Load()
    {
        if (!img) return;
        uiMask ??= item.PictureKey;
        img.sprite = uiMask;
        bool known = Known;
        img.color = known ? Theme.ItemPicture : Theme.UnknownItem;
        if (Entry is { } entry) entry.NormalColor = known ? ItemStorage.SwitchQualityColor(item) : Theme.UnknownEntry;
    }

    /// <summary>An unknown entry refuses; a known one hands its picture to the template and opens the card.</summary>
    public void OpenThisSlot()
    {
        if (!Known)
        {
            Messager.Say(messager, "directoryUnknownTitle", "directoryUnknownText");
            return;
        }
        if (img) item.sprite = img.sprite;
        item.FillDirectoryMessage();
    }

    /// <summary>Forgets that the player has seen the item.</summary>
    public void DeleteAll()
    {
        var prefs = Services.Preferences;
        if (prefs.HasKey(MarkKey(item))) prefs.DeleteKey(MarkKey(item));
    }
}
