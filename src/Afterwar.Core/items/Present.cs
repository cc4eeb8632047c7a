namespace Afterwar;

/// <summary>
/// The one-time gift: a parcel mark on the playing screen opens a panel that tells where the parcel came from
/// and hands over one item. Once taken, the preference <see cref="TakenKey"/> says so and the mark never shows
/// again; the loading screen decides whether the mark shows at all.
/// </summary>
public class Present : Component
{
    public const string TakenKey = "eventPresent3";
    public const string TakenValue = "yes";
    /// <summary>What the parcel holds, by English name.</summary>
    public const string Gift = "Party hamper \"Raikom\"";

    public Messager messagerPresent;
    public string nameRus;
    public string nameEng;
    public string resultRus;
    public string resultEng;
    public Text nameText;
    public Text messageText;
    /// <summary>The panel itself (the window this component sits on).</summary>
    public GameObject message;
    /// <summary>The parcel mark that opens the panel.</summary>
    public GameObject mailPresent;
    public ItemMain itemPresent;
    public Inventory inventory;
    public Image giftPicture;
    public Panel giftFrame;
    public Button takeButton;
    public Button laterButton;

    /// <summary>Each time the panel opens it rustles and shows the story and the gift in the player's language.</summary>
    public override void OnEnable()
    {
        SoundManager.PlaySound(SoundNames.Hacked);
        bool russian = Texts.Russian;
        nameText.text = russian ? nameRus : nameEng;
        messageText.text = (russian ? resultRus : resultEng) + "\n\n <color=" + ItemStorage.SwitchQualityColorHex(itemPresent) + ">["
            + (russian ? itemPresent.nameRus : itemPresent.nameEng) + "]</color>";
        giftPicture.sprite = itemPresent.sprite ?? itemPresent.PictureKey;
        giftFrame.Background = ItemStorage.SwitchQualityColor(itemPresent);
        takeButton.Label.text = Texts.Get("presentTakeButton");
        laterButton.Label.text = Texts.Get("presentLaterButton");
    }

    /// <summary>The take button: the gift goes into the backpack once, or the panel stays when there is no room for it.</summary>
    public void TakePresent()
    {
        if (inventory.FindEmptySlot() == -1)
        {
            Messager.Say(messagerPresent, "presentNoRoomTitle", "presentNoRoomText");
            return;
        }
        inventory.AddItem(itemPresent);
        mailPresent.SetActive(false);
        Messager.Say(messagerPresent, "presentTakenTitle", "presentTakenText");
        SoundManager.PlaySound(SoundNames.Win);
        message.SetActive(false);
        Services.Preferences.SetString(TakenKey, TakenValue);
        Services.Analytics.Report("Take_Present2");
    }

    /// <summary>Puts the parcel mark away for this visit; it comes back at the next start until the gift is taken.</summary>
    public void ClosePresent() => mailPresent.SetActive(false);

    void OpenPanel() => message.SetActive(true);

    /// <summary>
    /// The parcel mark at the end of the playing screen's tab row and the hidden panel it opens; both stay hidden
    /// until the loading screen shows the mark.
    /// </summary>
    public static Present Create(Element screen, Messager messager, Inventory inventory, ItemMain gift)
    {
        var mark = MainScreen.instance.AddNotice("mailPresent", ParcelPicture.Path);
        mark.Tooltip = Texts.Get("presentMark");

        var window = screen.Add(new Window("PresentPanel") { Width = 560, Padding = new Thickness(3, 0, 3, 3), Background = Theme.PopupFrame, AsksDecision = true });
        var column = window.Add(new Stack("Present column", Orientation.Vertical, 10) { Padding = new Thickness(18, 10, 18, 16), Background = Theme.PopupBody });
        var title = column.Add(new Text("nameText") { FontSize = 22, Bold = true, Color = Theme.Heading });
        column.Add(new Image("Title rule") { Height = 2, color = Theme.PopupRule, PreserveAspect = false, HitTestVisible = false });
        var body = column.Add(new Stack("Present body", Orientation.Horizontal, 14));
        var frame = body.Add(new Panel("Gift frame") { Width = 104, Height = 104, VerticalAlignment = Align.Start, HitTestVisible = false });
        frame.Add(new Panel("Gift well") { Margin = new Thickness(4), Background = Theme.CellWell, HitTestVisible = false });
        var picture = frame.Add(new Image("Gift picture") { Width = 96, Height = 96, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center, HitTestVisible = false });
        var text = body.Add(new Text("messageText") { FontSize = 17, Color = Theme.PopupText, Width = 400 });
        var row = column.Add(new Stack("Present actions", Orientation.Horizontal, 10) { Margin = new Thickness(0, 6, 0, 0) });
        var take = row.Add(new Button("Take present", "") { Width = 180, Height = 42, Hotkey = "1", NormalColor = Theme.PressedTab });
        var later = row.Add(new Button("Later", "") { Width = 180, Height = 42, Hotkey = "2" });
        foreach (var button in new[] { take, later })
        {
            button.Label.FontSize = 17;
            button.Label.Wrap = false;
        }
        window.SetActive(false);

        var present = window.AddComponent<Present>();
        present.messagerPresent = messager;
        present.inventory = inventory;
        present.itemPresent = gift;
        present.message = window;
        present.mailPresent = mark;
        present.nameText = title;
        present.messageText = text;
        present.giftPicture = picture;
        present.giftFrame = frame;
        present.nameRus = Texts.In("presentTitle", russian: true);
        present.nameEng = Texts.In("presentTitle", russian: false);
        present.resultRus = Texts.In("presentStory", russian: true);
        present.resultEng = Texts.In("presentStory", russian: false);

        mark.onClick += present.OpenPanel;
        take.onClick += present.TakePresent;
        later.onClick += () =>
        {
            present.ClosePresent();
            window.SetActive(false);
        };
        window.CloseRequested += () => window.SetActive(false);
        present.takeButton = take;
        present.laterButton = later;
        return present;
    }
}
