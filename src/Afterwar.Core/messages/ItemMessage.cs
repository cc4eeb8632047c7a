namespace Afterwar;

/// <summary>
/// An item's menu: its quality, name, picture in a frame of its quality colour and stat block over a row of
/// action buttons, each with its number key. The buttons hold the item only by reference: once the item is
/// gone (used up, dismantled, stored or put on through another popup) a press closes this popup and does
/// nothing else.
/// </summary>
public class ItemMessage : Message
{
    public const int PictureSize = 96;
    public const int WindowWidth = 560;
    const int Frame = 3, Inset = 18, ButtonSpacing = 10;
    /// <summary>Three action buttons span the row from the picture's edge to the text's, as the title rule does.</summary>
    public const int ActionWidth = (WindowWidth - 2 * Frame - 2 * Inset - 2 * ButtonSpacing) / 3;

    public Image image;
    /// <summary>The picture handed over before the popup is first drawn.</summary>
    public string sprite;
    /// <summary>The frame around the picture, in the item's quality colour.</summary>
    public Panel frame;
    /// <summary>The item shown; the buttons act on it while it lives.</summary>
    public ItemMain item;

    public override void Start()
    {
        if (image) image.sprite = sprite;
    }

    /// <summary>The header every item popup opens with.</summary>
    public void ShowItem(ItemMain shown)
    {
        item = shown;
        sprite = shown.sprite ?? shown.PictureKey;
        if (image) image.sprite = sprite;
        var colour = ItemStorage.SwitchQualityColor(shown);
        if (frame) frame.Background = colour;
        qualityText.text = ItemStorage.SwitchQualityText(shown);
        qualityText.Color = colour;
        nameText.text = shown.names;
        descText.text = shown.description;
    }

    /// <summary>
    /// The button does <paramref name="action"/> on the live item, then shows what it has become, or closes the
    /// popup once the item is gone; a press after the item has gone elsewhere only closes.
    /// </summary>
    public void Bind(Button button, string label, Action action)
    {
        button.Label.text = label;
        button.onClick += () =>
        {
            if (item && !item.shownOnly) action();
            if (!item) CloseMessage();
            else
            {
                item.ComposeDescription();
                descText.text = item.description;
            }
        };
    }

    /// <summary>
    /// The template: a window with the header and one button per name, keyed 1, 2, 3 … in order; the kind's
    /// component is added and handed the buttons.
    /// </summary>
    public static T NewTemplate<T>(string name, out Button[] actions, params string[] buttonNames) where T : ItemMessage, new()
    {
        var window = GameObject.NewTemplate<Window>(name);
        window.Width = WindowWidth;
        window.Padding = new Thickness(Frame, 0, Frame, Frame);
        window.Background = Theme.PopupFrame;
        window.AsksDecision = true;
        var column = window.Add(new Stack(name + " column", Orientation.Vertical, 8)
        {
            Padding = new Thickness(Inset, 10, Inset, 16),
            Background = Theme.PopupBody,
        });
        var quality = column.Add(new Text("qualityText") { FontSize = 15, Bold = true });
        var title = column.Add(new Text("nameText") { FontSize = 22, Bold = true, Color = Theme.Heading });
        column.Add(new Image("Title rule") { Height = 2, color = Theme.PopupRule, PreserveAspect = false, HitTestVisible = false });
        var body = column.Add(new Stack(name + " body", Orientation.Horizontal, 14));
        var frame = body.Add(new Panel("Picture frame")
        {
            Width = PictureSize + 8, Height = PictureSize + 8, VerticalAlignment = Align.Start, HitTestVisible = false,
        });
        frame.Add(new Panel("Picture well") { Margin = new Thickness(4), Background = Theme.CellWell, HitTestVisible = false });
        var picture = frame.Add(new Image("image")
        {
            Width = PictureSize, Height = PictureSize, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center,
            color = Theme.ItemPicture, HitTestVisible = false,
        });
        var textColumn = body.Add(new Stack(name + " text", Orientation.Vertical, 10) { Width = 400 });
        var text = textColumn.Add(new Text("descText") { FontSize = 17, Color = Theme.PopupText });
        var row = column.Add(new Stack(name + " actions", Orientation.Horizontal, ButtonSpacing) { Margin = new Thickness(0, 6, 0, 0) });
        actions = new Button[buttonNames.Length];
        for (int i = 0; i < buttonNames.Length; i++)
        {
            actions[i] = row.Add(new Button(buttonNames[i], "") { Height = 42, Width = ActionWidth, Hotkey = (i + 1).ToString() });
            actions[i].Label.FontSize = 17;
            actions[i].Label.Wrap = false;
        }
        var popup = window.AddComponent<T>();
        (popup.qualityText, popup.nameText, popup.descText, popup.image, popup.frame) = (quality, title, text, picture, frame);
        popup.buttons = actions;
        return popup;
    }
}
